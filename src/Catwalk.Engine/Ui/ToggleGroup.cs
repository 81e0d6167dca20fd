namespace Catwalk.Engine.Ui;

/// <summary>Keeps at most one of its toggles on; unless switching off is allowed, tapping the one
/// that is on leaves it on.</summary>
public sealed class ToggleGroup : ViewComponent
{
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
            if (t.IsOn) return true;
        return false;
    }

    public void SetAllTogglesOff()
    {
        foreach (var t in toggles.ToArray()) t.IsOn = false;
    }

    internal bool IsAnotherOn(Toggle toggle)
    {
        foreach (var t in toggles)
            if (t != toggle && t.IsOn) return true;
        return false;
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.IsOn) t.IsOn = false;
    }

    // Toggles register themselves when enabled; a copied list would name the original's toggles.
    protected override void OnCloned(ViewComponent original) => toggles.Clear();
}
