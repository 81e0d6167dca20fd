/*
 * Turns life-cycle calls into text entries of the form Tag.Method, which tests compare with an
 * expected sequence.
 */
namespace Catwalk.Engine.Tests.Core;

/// <summary>Records its life-cycle calls into a shared journal.</summary>
public sealed class Probe : ViewComponent
{
    /// <summary>
    /// Set it in the initializer, before AddComponent: Awake may run inside that call and would
    /// otherwise land in the default list.
    /// </summary>
    public List<string> Journal = new();
    /// <summary>
    /// Tells probes apart when several write to one journal.
    /// </summary>
    public string Tag = "p";
    public SceneObject? Other;
    public Probe? Peer;

    private void Note(string what) => Journal.Add($"{Tag}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
