using System.Collections;
using Catwalk.Engine.Timing;

namespace Catwalk.Engine;

/// <summary>
/// Behaviour attached to a scene object. Life cycle: Awake (created) → OnEnable → Start (before
/// its first Update) → Update / LateUpdate each frame → OnDisable → OnDestroy.
/// </summary>
public abstract class ViewComponent
{
    private bool enabled = true;
    private SceneObject? sceneObject;
    internal bool awoken;
    internal bool started;
    internal bool activeState; // OnEnable delivered and no OnDisable since
    internal long sequence; // creation order, for the update lists
    internal bool inUpdates, inLateUpdates;
    internal int coroutineCount; // entries in the coroutine runner's list
    internal readonly ComponentKind kind;

    protected ViewComponent() => kind = ComponentKind.Of(GetType());

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public GameHost Host => SceneObject.Host;
    public GameTime Time => Host.Time;
    public bool IsDestroyed { get; internal set; }
    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (this is Ui.CanvasGroup && sceneObject != null) sceneObject.Host.Objects.VisibilityChanged();
            if (awoken && SceneObject.ActiveInHierarchy) SetActiveState(value);
        }
    }

    /// <summary>True when this component runs: enabled on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && sceneObject != null && sceneObject.ActiveInHierarchy;

    internal void Attach(SceneObject owner) => sceneObject = owner;
    internal ViewComponent ShallowCopy() => (ViewComponent)MemberwiseClone();
    /// <summary>The object, or null before the component is attached.</summary>
    internal SceneObject? Owner => sceneObject;

    internal void SetActiveState(bool active)
    {
        if (IsDestroyed) return;
        if (!awoken)
        {
            if (active) Host.Objects.Awaken(this);
            return;
        }
        if (active == activeState) return;
        activeState = active;
        Host.Objects.ActiveStateChanged(this);
        if (active)
        {
            OnEnable();
            if (!started) Host.Objects.ScheduleStart(this);
        }
        else
        {
            if (coroutineCount > 0) Host.Coroutines.StopAll(this);
            OnDisable();
        }
    }

    protected virtual void Awake() { }
    internal void InvokeAwake() => Awake();
    protected virtual void OnEnable() { }
    internal void InvokeOnEnable() => OnEnable();
    protected virtual void Start() { }
    internal void InvokeStart() => Start();
    protected virtual void Update() { }
    internal void InvokeUpdate() => Update();
    protected virtual void LateUpdate() { }
    internal void InvokeLateUpdate() => LateUpdate();
    protected virtual void OnDisable() { }
    internal void InvokeOnDisable() => OnDisable();
    protected virtual void OnDestroy() { }
    internal void InvokeOnDestroy() => OnDestroy();
    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);
    protected virtual void OnApplicationQuit() { }
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();

    /// <summary>Called on the copy after a scene object was cloned, before its Awake.</summary>
    protected virtual void OnCloned(ViewComponent original) { }
    internal void InvokeOnCloned(ViewComponent original) => OnCloned(original);

    public Coroutine StartCoroutine(IEnumerator routine) => Host.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? handle) => handle?.Stop();
    public void StopAllCoroutines() => Host.Coroutines.StopAll(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : ViewComponent, new() => SceneObject.AddComponent<T>();

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void DestroySelf() => Host.Objects.Destroy(this);

    public override string ToString() => $"{GetType().Name} on {sceneObject?.Path ?? "(detached)"}";
}
