/*
 * Maps a pointer position to a number between two limits and shows it by moving anchors. A press
 * or drag becomes a fraction of the track's width and passes through NormalizedValue and Value to
 * Set, where the setters for the limits and rounding end as well. Set clamps, stores and redraws
 * before it raises ValueChanged, so a listener reads the new value with fill and handle already in
 * place.
 */
using System.Numerics;

namespace Catwalk.Engine.Ui;

/// <summary>
/// A value between a minimum and a maximum, set left to right by pressing or dragging along the
/// track (the handle's parent, else the fill's parent, else the slider itself). The fill stretches
/// from the track's left edge to the value; the handle sits at the value.
/// </summary>
public class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public event Action<float>? ValueChanged;

    /// <summary>
    /// The stored value is fitted again to each new limit, so the order of setting shows: from the
    /// defaults, MinValue = 5 makes the range 1 to 5 and the value 1, then MaxValue = 10 makes the
    /// value 5.
    /// </summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, notify: true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, notify: true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, notify: true); } }

    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    public RectTransform? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    protected override void OnEnable() => UpdateVisuals();

    private RectTransform Track =>
        (handleRect?.SceneObject.Parent?.Rect) ?? (fillRect?.SceneObject.Parent?.Rect) ?? RectTransform;

    private void SetFromPointer(Vector2 world)
    {
        var track = Track;
        if (!Matrix3x2.Invert(track.SceneObject.WorldMatrix, out var inv)) return;
        var local = Vector2.Transform(world, inv);
        var r = track.LocalRect;
        if (r.Width <= 0) return;
        // With XMin -100 and a width of 200, a local X of 50 gives 150 / 200 = 0.75; points past
        // either end stop at 0 or 1.
        NormalizedValue = Math.Clamp((local.X - r.XMin) / r.Width, 0f, 1f);
    }

    private float Clamp(float v)
    {
        // Sorted because Math.Clamp throws when the lower limit exceeds the upper, as can happen
        // between two limit changes.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        // Math.Clamp lets NaN through, and NaN differs even from itself, so it would count as a
        // change on each call.
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        bool changed = v != value;
        value = v;
        // Runs even for an unchanged value, since a new limit moves its fraction.
        UpdateVisuals();
        if (changed && notify) ValueChanged?.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        if (fillRect != null)
        {
            fillRect.AnchorMin = new Vector2(0, fillRect.AnchorMin.Y);
            fillRect.AnchorMax = new Vector2(t, fillRect.AnchorMax.Y);
        }
        if (handleRect != null)
        {
            handleRect.AnchorMin = new Vector2(t, handleRect.AnchorMin.Y);
            handleRect.AnchorMax = new Vector2(t, handleRect.AnchorMax.Y);
        }
    }
}
