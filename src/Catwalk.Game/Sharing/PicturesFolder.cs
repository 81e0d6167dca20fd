namespace Catwalk.Game.Sharing;

/// <summary>
/// Where exported pictures go: the desktop's pictures folder (XDG_PICTURES_DIR in user-dirs.dirs,
/// else ~/Pictures), in a "Catwalk" folder of its own.
/// </summary>
public static class PicturesFolder
{
    public const string AppFolder = "Catwalk";

    /// <summary>For tests and tools: a folder to use instead of the desktop's.</summary>
    public static string? Override { get; set; }

    public static string Resolve() => Override ?? Resolve(Environment.GetEnvironmentVariable, ReadSmall);

    /// <summary>The same, from a given environment and file reader (null when a file is missing).</summary>
    public static string Resolve(Func<string, string?> env, Func<string, string?> readFile)
    {
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = env("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config)) config = Path.Combine(home, ".config");
        var pictures = FromUserDirs(readFile(Path.Combine(config, "user-dirs.dirs")), home);
        // A pictures folder set to the home folder itself would scatter files there; keep them in Pictures.
        if (pictures == null || Path.TrimEndingDirectorySeparator(pictures) == Path.TrimEndingDirectorySeparator(home))
            pictures = Path.Combine(home, "Pictures");
        return Path.Combine(pictures, AppFolder);
    }

    /// <summary>The XDG_PICTURES_DIR line: "$HOME/…" or an absolute path, in double quotes.</summary>
    private static string? FromUserDirs(string? text, string home)
    {
        if (text == null) return null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim();
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"') return null;
            value = value[1..^1];
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            // Only a plain absolute path: nothing else of the shell's is expanded.
            if (!Path.IsPathRooted(value) || value.Contains('$') || value.Contains("..")) return null;
            return value;
        }
        return null;
    }

    private static string? ReadSmall(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists && info.Length < 64 * 1024 ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
