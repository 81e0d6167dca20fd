/*
 * Holds one on/off state and keeps its checkmark and group in step with it. Taps, both setters and
 * the check on enabling go through Set, which redraws, has the group turn its other toggles off
 * and then raises ValueChanged. Registration with the group follows enabling and disabling.
 */
namespace Catwalk.Engine.Ui;

/// <summary>An on/off switch flipped by a tap. Its checkmark graphic is drawn only while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Graphic? checkmark;
    private ToggleGroup? group;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowCheckmark();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            // A toggle that is not active yet registers in OnEnable instead.
            if (group != null && IsActiveAndEnabled)
            {
                group.Register(this);
                if (isOn) group.NotifyOn(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        // Only taps are held back here; code can still turn the last toggle off through IsOn.
        if (isOn && group != null && !group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        if (group != null)
        {
            group.Register(this);
            // A toggle that arrives on (a copied cell) yields to the one already on.
            if (isOn && group.IsAnotherOn(this)) Set(false, notify: false);
        }
        ShowCheckmark();
    }

    protected override void OnDisable() => group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowCheckmark();
        // The others go off through IsOn, so they raise their own ValueChanged before this one
        // does, even when this change is silent.
        if (value && group != null) group.NotifyOn(this);
        if (notify) ValueChanged?.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (checkmark != null && !checkmark.IsDestroyed) checkmark.Enabled = isOn;
    }
}
