namespace Catwalk.Engine.Ui;

/// <summary>Reports a tap. The touch is taken by a graphic on the same object or below it; a button
/// that is not interactable still blocks what lies underneath.</summary>
public class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>True between an accepted press and its release.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Raised with true at the press and false at the release, for press effects.</summary>
    public event Action<bool>? PressChanged;

    /// <summary>Runs the click listeners as a tap would, if the button is interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) Clicked?.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        SetPressed(true);
    }

    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    public void OnPointerClick(PointerEventData eventData) => Click();

    protected override void OnDisable() => SetPressed(false);

    private void SetPressed(bool value)
    {
        if (IsPressed == value) return;
        IsPressed = value;
        PressChanged?.Invoke(value);
    }
}
