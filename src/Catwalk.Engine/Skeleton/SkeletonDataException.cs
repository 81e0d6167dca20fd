namespace Catwalk.Engine.Skeletal;

/// <summary>A skeleton file that cannot be used. The message names the file and the element:
/// "rigs/humanoid.json: bone 'arm_l': parent 'torso' is not defined before it".</summary>
public sealed class SkeletonDataException : Exception
{
    public SkeletonDataException(string sourceName, string? element, string detail, Exception? inner = null)
        : base(element == null ? $"{sourceName}: {detail}" : $"{sourceName}: {element}: {detail}", inner)
    {
        SourceName = sourceName;
        Element = element;
        Detail = detail;
    }

    public string SourceName { get; }
    /// <summary>The part of the file at fault ("bone 'arm_l'"), or null for the file as a whole.</summary>
    public string? Element { get; }
    public string Detail { get; }
}
