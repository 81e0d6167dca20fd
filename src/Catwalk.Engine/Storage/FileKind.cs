namespace Catwalk.Engine.Storage;

/// <summary>What a path names, as <see cref="DataFile"/> finds it without opening it.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    /// <summary>A pipe, socket or device.</summary>
    Special,
    /// <summary>A symbolic link whose target is missing or that loops (only when links are not followed).</summary>
    Link,
}

