namespace Catwalk.Engine;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();

    internal Scene(GameHost host, string name, int buildIndex)
    {
        Host = host;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameHost Host { get; }
    public string Name { get; }
    /// <summary>-1 for scenes that are not in the build list (the scene-surviving one).</summary>
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<SceneObject> Roots => RootList;

    public SceneObject CreateObject(string name)
    {
        var o = new SceneObject(name, this);
        RootList.Add(o);
        return o;
    }

    /// <summary>Finds an object by path from a root ("Canvas/ScreenStart/btnPlay").</summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var root in RootList)
        {
            if (root.Name != parts[0] || root.IsDestroyed) continue;
            if (parts.Length == 1) return root;
            var found = root.Find(parts[1]);
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
