namespace Catwalk.Engine.Storage;

/// <summary>Whether a folder can hold the game's data: it exists or can be made, and a file can be
/// created in it and removed again.</summary>
public static class DataFolderCheck
{
    private const string ProbeName = ".catwalk-write-check";

    /// <summary>Null when the folder is usable, else one line saying why not.</summary>
    public static string? Problem(string folder)
    {
        try
        {
            var full = Path.GetFullPath(folder);
            for (var up = full; up != null; up = Path.GetDirectoryName(up))
                if (DataFile.EntryKindOf(up) == FileKind.Link)
                    return up == full
                        ? $"'{full}' is a symbolic link that points nowhere or loops"
                        : $"'{full}' lies under '{up}', a symbolic link that points nowhere or loops";
            if (DataFile.KindOf(full) == FileKind.Special) return $"'{full}' is a pipe, socket or device, not a folder";
            if (File.Exists(full)) return $"'{full}' is a file, not a folder";
            for (var up = Path.GetDirectoryName(full); up != null; up = Path.GetDirectoryName(up))
                if (File.Exists(up)) return $"'{full}' lies under '{up}', which is a file, not a folder";
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, ProbeName);
            // Empty, so a full disk still passes: the game plays on and saves once space is back.
            File.Create(probe).Dispose();
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot use '{folder}' as the data folder: {e.Message}";
        }
    }
}
