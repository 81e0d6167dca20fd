namespace Catwalk.Engine;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 and stays there while
/// <see cref="AllowSceneActivation"/> is false; once allowed, the scene replaces the current one.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition) => Definition = definition;

    internal SceneDefinition Definition { get; }
    internal int FramesLoading;
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
