namespace Catwalk.Engine.Skeletal;

/// <summary>
/// Loads skeleton files under a root folder once each. A file's "rig" is a path relative to the
/// file itself; messages name files by their path under the root ("rigs/humanoid.json"). Safe to
/// use from several threads (a start-up worker may read ahead of the first character).
/// </summary>
public sealed class SkeletonDataCache
{
    private readonly Dictionary<string, SkeletonData> loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> loading = new(StringComparer.Ordinal);

    public SkeletonDataCache(string rootFolder) => RootFolder = Path.GetFullPath(rootFolder);

    public string RootFolder { get; }
    public int Count => loaded.Count;

    /// <summary>The data of the file (a path under the root, or absolute), loading it the first time.</summary>
    public SkeletonData Get(string path)
    {
        // Held through the load: a file asked for by two threads is read once, and the rig
        // cycle check below stays one thread's.
        lock (loaded) return GetLocked(path);
    }

    private SkeletonData GetLocked(string path)
    {
        var full = Path.GetFullPath(Path.Combine(RootFolder, path));
        if (loaded.TryGetValue(full, out var data)) return data;
        var name = DisplayName(full);
        if (!loading.Add(full)) throw new SkeletonDataException(name, null, "its rig refers back to it (a rig cycle)");
        try
        {
            string json;
            try { json = File.ReadAllText(full); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new SkeletonDataException(name, null, "cannot be read: " + e.Message, e);
            }
            var folder = Path.GetDirectoryName(full)!;
            data = SkeletonJson.Load(json, name, rig =>
            {
                var rigPath = Path.Combine(folder, rig);
                // A missing rig is the referring file's fault: let the loader name it.
                if (!File.Exists(rigPath)) throw new FileNotFoundException($"no file {DisplayName(Path.GetFullPath(rigPath))}");
                return Get(rigPath);
            });
            loaded[full] = data;
            return data;
        }
        finally
        {
            loading.Remove(full);
        }
    }

    public bool TryGetLoaded(string path, out SkeletonData data)
    {
        lock (loaded) return loaded.TryGetValue(Path.GetFullPath(Path.Combine(RootFolder, path)), out data!);
    }

    private string DisplayName(string full)
    {
        var relative = Path.GetRelativePath(RootFolder, full);
        if (relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative)) relative = full;
        return relative.Replace('\\', '/');
    }
}
