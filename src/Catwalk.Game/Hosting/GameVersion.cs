using System.Reflection;

namespace Catwalk.Game.Hosting;

/// <summary>The release number, set once for every project of the build (the Version property).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
