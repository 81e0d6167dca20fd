using Catwalk.Engine;

namespace Catwalk.Game.Rhythm;

/// <summary>
/// Writes chart files under the data folder's "ListInforMusic". Names come from data, so only
/// letters, digits, '_' and '-' pass, and the full path must stay inside the folder. An existing
/// file is never overwritten: the write reports it and suggests a free name.
/// </summary>
public sealed class CreateText : ViewComponent
{
    public const string FolderName = "ListInforMusic";

    /// <summary>The chart <see cref="DeleteFileText"/> removes.</summary>
    public string Level = "Level";

    public string Folder => Path.Combine(Host.DataFolder, FolderName);

    protected override void Start() => CreateFoder();

    public void CreateFoder() => Directory.CreateDirectory(Folder);

    /// <summary>Why a name is refused, or null when it is fine.</summary>
    public static string? CheckName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "the name is empty";
        if (name.Contains("..")) return "the name may not contain '..'";
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_' || c == '-')) return $"'{c}' is not allowed (letters, digits, _ and - only)";
        return null;
    }

    /// <summary>The file's full path, or null (logged) when the name is refused or would leave the folder.</summary>
    public string? PathOf(string? name)
    {
        var problem = CheckName(name);
        if (problem != null)
        {
            Host.Log.Error($"Chart name refused: {problem}");
            return null;
        }
        var folder = Path.GetFullPath(Folder) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(folder, name + ".txt"));
        if (!full.StartsWith(folder, StringComparison.Ordinal))
        {
            Host.Log.Error("Chart name refused: it leaves the chart folder");
            return null;
        }
        return full;
    }

    /// <summary>Writes the file unless it exists or the name is refused; says which.</summary>
    public WriteResult CreateTextFile(string name, string? content)
    {
        var path = PathOf(name);
        if (path == null) return WriteResult.Refused;
        CreateFoder();
        if (File.Exists(path))
        {
            Host.Log.Warning($"{name}.txt exists already and is kept; try {FreeName(name)}");
            return WriteResult.Exists;
        }
        try
        {
            // CreateNew: a file that appeared since the check is still not overwritten.
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            using var writer = new StreamWriter(stream);
            writer.Write(content ?? "");
            return WriteResult.Written;
        }
        catch (IOException e)
        {
            Host.Log.Error($"Could not write {name}.txt: {e.Message}");
            return File.Exists(path) ? WriteResult.Exists : WriteResult.Refused;
        }
    }

    /// <summary>The first of name_2, name_3, ... with no file yet.</summary>
    public string FreeName(string name)
    {
        for (int i = 2; ; i++)
        {
            var candidate = $"{name}_{i}";
            var path = PathOf(candidate);
            if (path == null || !File.Exists(path)) return candidate;
        }
    }

    public bool DeleteFileText()
    {
        var path = PathOf(Level);
        if (path == null || !File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    public enum WriteResult
    {
        Written,
        Exists,
        Refused,
    }
}
