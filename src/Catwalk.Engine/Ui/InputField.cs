using System.Numerics;

namespace Catwalk.Engine.Ui;

/// <summary>
/// A one-field text editor. A tap focuses it (the field that had the keyboard lets go first);
/// typed characters are appended up to the limit; Submit, a press elsewhere or
/// <see cref="DeactivateInputField"/> ends the editing, and <see cref="EndEdit"/> fires once for it.
/// While focused a caret blinks after the last character.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    /// <summary>Seconds the caret stays lit, then dark.</summary>
    public const float CaretBlinkHalfPeriod = 0.5f;
    public const float CaretWidth = 4f;

    private string text = "";
    private int characterLimit;
    private Label? textComponent;
    private Label? placeholder;
    private Image? caret;
    private double blinkStart;

    public event Action<string>? ValueChanged;
    public event Action<string>? EndEdit;

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, notify: true);
        }
    }

    /// <summary>While true the field shows its text but cannot be focused or edited.</summary>
    public bool ReadOnly { get; set; }

    public Label? TextComponent { get => textComponent; set { textComponent = value; Refresh(); } }
    public Label? Placeholder { get => placeholder; set { placeholder = value; Refresh(); } }

    public bool IsFocused => Host.Events.Focused == this;

    /// <summary>Whether the caret is lit this frame.</summary>
    public bool CaretVisible => IsFocused && (Time.UnscaledTime - blinkStart) % (2 * CaretBlinkHalfPeriod) < CaretBlinkHalfPeriod;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the keyboard, unless it is read-only or not interactable.</summary>
    public void ActivateInputField()
    {
        if (ReadOnly || !IsInteractable() || !IsActiveAndEnabled) return;
        Host.Events.Focus(this);
    }

    public void DeactivateInputField() => Host.Events.Unfocus(this);

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    internal void OnFocusGained()
    {
        blinkStart = Time.UnscaledTime;
        Refresh();
    }

    internal void OnFocusLost()
    {
        Refresh();
        EndEdit?.Invoke(text);
    }

    internal void Type(char c)
    {
        if (ReadOnly || char.IsControl(c)) return;
        if (characterLimit > 0 && text.Length >= characterLimit) return;
        SetText(text + c, notify: true);
        blinkStart = Time.UnscaledTime;
    }

    internal void DeleteBackward()
    {
        if (ReadOnly || text.Length == 0) return;
        // A surrogate pair goes as one character.
        int n = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
        SetText(text[..^n], notify: true);
        blinkStart = Time.UnscaledTime;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => DeactivateInputField();

    protected override void LateUpdate() => PlaceCaret();

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == text) return;
        text = value;
        Refresh();
        if (notify) ValueChanged?.Invoke(text);
    }

    private void Refresh()
    {
        if (textComponent != null) textComponent.Text = text;
        if (placeholder != null) placeholder.Enabled = text.Length == 0;
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        bool show = CaretVisible && textComponent != null && textComponent.IsActiveAndEnabled;
        if (!show)
        {
            if (caret != null && !caret.IsDestroyed) caret.SceneObject.SetActive(false);
            return;
        }
        if (caret == null || caret.IsDestroyed)
        {
            var o = textComponent!.SceneObject.CreateChild("Caret");
            o.AddComponent(new RectTransform());
            caret = o.AddComponent(new Image { RaycastTarget = false });
        }
        var label = textComponent!;
        var top = label.CaretPosition(out float height);
        var rt = caret.RectTransform;
        rt.Place(label.RectTransform.Pivot, new Vector2(CaretWidth, height), top, new Vector2(0, 1));
        caret.Color = label.Color;
        caret.SceneObject.SetActive(true);
    }
}
