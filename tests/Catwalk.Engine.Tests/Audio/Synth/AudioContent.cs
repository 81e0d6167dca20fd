namespace Catwalk.Engine.Tests.Audio.Synth;

/// <summary>Finds the repository's content/audio folder (not the copy next to the binaries, so
/// regenerated charts land in the files that are committed).</summary>
internal static class AudioContent
{
    public static string Folder { get; } = Locate();

    private static string Locate()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "audio");
            if (File.Exists(Path.Combine(dir.FullName, "Catwalk.slnx")) && Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("content/audio not found above " + AppContext.BaseDirectory);
    }
}
