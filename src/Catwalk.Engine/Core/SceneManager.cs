/*
 * Keeps one active scene, replaced whole on each load, beside a persistent one that loads leave
 * alone. Scenes must be registered before they can be loaded, as Resolve throws for an unknown
 * index or name. LoadScene goes straight to Activate, while LoadSceneAsync queues an operation
 * that each Tick advances until it may activate. Both ways share Activate, which tears down the
 * old scene before building the new one.
 */
namespace Catwalk.Engine;

/// <summary>Scenes by build index and by name, single-scene loading, and the scene-surviving objects.</summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes to reach 0.9 (stands in for disk time).</summary>
    public const int BackgroundLoadFrames = 6;
    public const float HeldProgress = 0.9f;

    private readonly GameHost host;
    private readonly List<SceneDefinition> buildList = new();
    private readonly List<SceneLoadOperation> loading = new();

    internal SceneManager(GameHost host)
    {
        this.host = host;
        Persistent = new Scene(host, "DontDestroyOnLoad", -1);
        Active = new Scene(host, "(empty)", -1);
    }

    public Scene Active { get; private set; }
    /// <summary>Holds objects that survive scene loads.</summary>
    public Scene Persistent { get; }
    public IReadOnlyList<SceneDefinition> BuildList => buildList;
    public event Action<Scene>? SceneLoaded;

    private Scene[] loaded = [];

    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            // Asked for every frame: one array, replaced when the active scene changes.
            if (loaded.Length == 0 || loaded[0] != Active) loaded = [Active, Persistent];
            return loaded;
        }
    }

    public void Register(SceneDefinition definition)
    {
        // Name and index must each be unique, so that either one resolves to a single definition.
        if (buildList.Any(d => d.Name == definition.Name || d.BuildIndex == definition.BuildIndex))
            throw new InvalidOperationException($"Scene '{definition.Name}' (#{definition.BuildIndex}) is registered twice");
        buildList.Add(definition);
        buildList.Sort((a, b) => a.BuildIndex.CompareTo(b.BuildIndex));
    }

    private SceneDefinition Resolve(int index) =>
        buildList.FirstOrDefault(d => d.BuildIndex == index)
        ?? throw new ArgumentException($"No scene with build index {index}");

    private SceneDefinition Resolve(string name) =>
        buildList.FirstOrDefault(d => d.Name == name)
        ?? throw new ArgumentException($"No scene named '{name}'");

    /// <summary>
    /// Switches within the call: when it returns, the old objects are destroyed and the new scene
    /// is built.
    /// </summary>
    public void LoadScene(int buildIndex) => Activate(Resolve(buildIndex));
    public void LoadScene(string name) => Activate(Resolve(name));

    public SceneLoadOperation LoadSceneAsync(int buildIndex) => StartAsync(Resolve(buildIndex));
    public SceneLoadOperation LoadSceneAsync(string name) => StartAsync(Resolve(name));

    private SceneLoadOperation StartAsync(SceneDefinition d)
    {
        var op = new SceneLoadOperation(d);
        loading.Add(op);
        return op;
    }

    /// <summary>Moves a root object into the scene that survives loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        // Climbs to the root first, since scenes list only roots; calling this on a child
        // therefore moves the whole tree it belongs to.
        var root = obj;
        while (root.Parent != null) root = root.Parent;
        if (root.Scene == Persistent) return;
        root.Scene.RootList.Remove(root);
        root.MoveToScene(Persistent);
        Persistent.RootList.Add(root);
    }

    internal void Tick()
    {
        if (loading.Count == 0) return;
        foreach (var op in loading.ToArray())
        {
            op.FramesLoading++;
            // Rises in equal steps, about 0.45 after three ticks, and is capped so that it waits
            // at HeldProgress while activation is withheld.
            op.Progress = MathF.Min(HeldProgress, HeldProgress * op.FramesLoading / BackgroundLoadFrames);
            if (op.Progress >= HeldProgress && op.AllowSceneActivation)
            {
                // Removed before activating, so a Build that throws is not tried again on the next
                // tick.
                loading.Remove(op);
                Activate(op.Definition);
                // Comes after Activate, so Completed handlers already find the new scene active
                // and SceneLoaded raised.
                op.Complete();
            }
        }
    }

    private void Activate(SceneDefinition d)
    {
        var old = Active;
        // Walks a copy because DestroyImmediate removes each root from the list.
        foreach (var root in old.RootList.ToArray()) host.Objects.DestroyImmediate(root);
        old.IsLoaded = false;
        host.Objects.ProcessDestroys();
        var scene = new Scene(host, d.Name, d.BuildIndex);
        // Made active before Build, so code run while building sees the new scene. Components wake
        // when the deferral ends, which is before SceneLoaded is raised.
        Active = scene;
        using (host.Objects.DeferAwake()) d.Build(scene);
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Every component of type T in the loaded scenes.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        // Returns the first match only: the active scene is searched before the persistent one,
        // depth first, skipping inactive objects.
        foreach (var s in LoadedScenes)
            foreach (var root in s.RootList)
            {
                var c = root.GetComponentInChildren<T>(includeInactive: false);
                if (c != null) return c;
            }
        return null;
    }
}
