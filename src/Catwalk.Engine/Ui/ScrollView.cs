using System.Numerics;

namespace Catwalk.Engine.Ui;

/// <summary>
/// Moves its content inside a clipped viewport by drags and the wheel. A released drag keeps its
/// speed and slows down on the unscaled clock. Edges are elastic: a drag past an edge stretches
/// with resistance and the content springs back within <see cref="Elasticity"/> seconds when let
/// go; an elasticity of 0 clamps hard at the edges instead. Content smaller than the viewport rests
/// at the side its pivot names (a list pivoted at its top sits at the top).
/// </summary>
public class ScrollView : ViewComponent, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Speeds below this, in pixels per second, count as stopped.</summary>
    public const float StopSpeed = 1f;

    private RectTransform? viewport;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousOrigin;
    private Vector2 lastReported = new(float.NaN);

    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Seconds the spring back from past an edge takes; 0 clamps at the edges.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Pixels moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in viewport pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with the normalized position whenever the content moves.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>The clipping window; the scroll view's own rectangle when none is set. Setting one
    /// gives it a mask and, when it has no graphic, an invisible one so gaps between cells still drag.</summary>
    public RectTransform Viewport
    {
        get => viewport ?? SceneObject.Rect ?? SceneObject.AddComponent(new RectTransform());
        set
        {
            viewport = value;
            var o = value.SceneObject;
            if (o.GetComponent<RectMask>() == null) o.AddComponent<RectMask>();
            if (o.GetComponent<Graphic>() == null) o.AddComponent(new Image { Color = Color.Clear });
        }
    }

    /// <summary>0..1 per axis: x 0 at the left end, y 1 at the top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 shows the left end, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>1 shows the top end, 0 the bottom end.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        pointerStart = ToView(eventData.Position);
        contentStart = Origin();
        previousOrigin = contentStart;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null) return;
        var origin = Origin();
        var target = contentStart + (ToView(eventData.Position) - pointerStart);
        if (!Horizontal) target.X = origin.X;
        if (!Vertical) target.Y = origin.Y;
        var offset = Offset(target - origin);
        var view = Viewport.LocalRect.Size;
        if (Elasticity > 0)
        {
            // Past an edge the content follows the finger ever more reluctantly.
            if (offset.X != 0) target.X += offset.X - Rubber(offset.X, view.X);
            if (offset.Y != 0) target.Y += offset.Y - Rubber(offset.Y, view.Y);
        }
        else target += offset;
        Move(target - origin);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        float amount = eventData.ScrollDelta * ScrollSensitivity;
        // Wheel up shows what is above (or, scrolling sideways only, what is to the left).
        var delta = Vertical ? new Vector2(0, -amount) : Horizontal ? new Vector2(amount, 0) : Vector2.Zero;
        Move(delta + Offset(delta));
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    // The content at rest inside the viewport as last seen: while it stays so, a frame has nothing to do.
    private bool resting;
    private Vector2 restPosition, restContentSize, restViewSize;

    private bool StillResting()
    {
        if (!resting || IsDragging || Velocity != Vector2.Zero || Content == null) return false;
        if (Content.SceneObject.Parent != Viewport.SceneObject) return false;
        return Content.AnchoredPosition == restPosition && Content.Size == restContentSize && Viewport.Size == restViewSize;
    }

    protected override void Update()
    {
        if (Content == null) return;
        if (StillResting()) return;
        resting = false;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        // A viewport shrunk to nothing (a popup board popping in) has no space to measure in.
        if (!Matrix3x2.Invert(Viewport.SceneObject.WorldMatrix, out _)) return;
        var origin = Origin();
        if (IsDragging)
        {
            if (Inertia) Velocity = Vector2.Lerp(Velocity, (origin - previousOrigin) / dt, MathF.Min(1f, dt * 10f));
        }
        else Glide(dt);
        previousOrigin = Origin();
    }

    private void Glide(float dt)
    {
        var offset = Offset(Vector2.Zero);
        var v = Velocity;
        if (offset == Vector2.Zero && v == Vector2.Zero)
        {
            resting = true;
            restPosition = Content!.AnchoredPosition;
            restContentSize = Content.Size;
            restViewSize = Viewport.Size;
            return;
        }
        var step = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float off = axis == 0 ? offset.X : offset.Y;
            float speed = axis == 0 ? v.X : v.Y;
            float move;
            if (Elasticity > 0 && off != 0)
            {
                move = SpringStep(off, ref speed, Elasticity, dt);
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(speed) < StopSpeed) speed = 0;
                move = speed * dt;
            }
            else
            {
                speed = 0;
                move = off;
            }
            if (axis == 0) { step.X = move; v.X = speed; }
            else { step.Y = move; v.Y = speed; }
        }
        if (Elasticity <= 0)
        {
            var clamp = Offset(step);
            step += clamp;
            if (clamp.X != 0) v.X = 0;
            if (clamp.Y != 0) v.Y = 0;
        }
        if (!Horizontal) { step.X = 0; v.X = 0; }
        if (!Vertical) { step.Y = 0; v.Y = 0; }
        Velocity = v;
        Move(step);
    }

    /// <summary>One step of a critically damped spring that closes a gap of <paramref name="gap"/>
    /// in about <paramref name="smoothTime"/> seconds; returns the distance moved.</summary>
    private static float SpringStep(float gap, ref float speed, float smoothTime, float dt)
    {
        float omega = 2f / MathF.Max(0.0001f, smoothTime);
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = -gap; // current minus target
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        float remaining = (change + temp) * decay;
        if (MathF.Abs(remaining) < 0.01f || MathF.Sign(remaining) != MathF.Sign(change))
        {
            speed = 0;
            return gap;
        }
        return gap + remaining;
    }

    private static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0 ? 0 : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    private float GetNormalized(int axis)
    {
        var (b, v) = Bounds();
        float hidden = axis == 0 ? b.Width - v.Width : b.Height - v.Height;
        if (hidden <= 0.001f) return axis == 0 ? 0f : 1f;
        float t = axis == 0 ? (v.XMin - b.XMin) / hidden : (v.YMin - b.YMin) / hidden;
        return t;
    }

    private void SetNormalized(int axis, float t)
    {
        if (Content == null) return;
        Content.SceneObject.GetComponent<LayoutGroup>()?.Arrange();
        t = Math.Clamp(float.IsNaN(t) ? 0 : t, 0f, 1f);
        var (b, v) = Bounds();
        float hidden = MathF.Max(0, axis == 0 ? b.Width - v.Width : b.Height - v.Height);
        var delta = axis == 0
            ? new Vector2(v.XMin - t * hidden - b.XMin, 0)
            : new Vector2(0, v.YMin - t * hidden - b.YMin);
        Velocity = Vector2.Zero;
        Move(delta);
    }

    private Matrix3x2 ViewFromWorld() => Matrix3x2.Invert(Viewport.SceneObject.WorldMatrix, out var inv) ? inv : Matrix3x2.Identity;

    private Vector2 ToView(Vector2 world) => Vector2.Transform(world, ViewFromWorld());

    private Vector2 Origin() => Content == null ? Vector2.Zero : Vector2.Transform(Vector2.Zero, Content.SceneObject.WorldMatrix * ViewFromWorld());

    /// <summary>The content's box and the viewport's, both in viewport space.</summary>
    private (RectF Content, RectF View) Bounds()
    {
        var view = Viewport.LocalRect;
        if (Content == null) return (view, view);
        var m = Content.SceneObject.WorldMatrix * ViewFromWorld();
        var r = Content.LocalRect;
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var min = Vector2.Min(a, b);
        var size = Vector2.Abs(b - a);
        var pivot = Content.Pivot;
        if (size.X < view.Width) { min.X -= (view.Width - size.X) * pivot.X; size.X = view.Width; }
        if (size.Y < view.Height) { min.Y -= (view.Height - size.Y) * pivot.Y; size.Y = view.Height; }
        return (new RectF(min.X, min.Y, size.X, size.Y), view);
    }

    /// <summary>The correction that would bring the content back inside after moving it by delta.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        var (b, v) = Bounds();
        var offset = Vector2.Zero;
        float xMin = b.XMin + delta.X, xMax = b.XMax + delta.X, yMin = b.YMin + delta.Y, yMax = b.YMax + delta.Y;
        if (Horizontal)
        {
            if (xMin > v.XMin) offset.X = v.XMin - xMin;
            else if (xMax < v.XMax) offset.X = v.XMax - xMax;
        }
        if (Vertical)
        {
            if (yMax < v.YMax) offset.Y = v.YMax - yMax;
            else if (yMin > v.YMin) offset.Y = v.YMin - yMin;
        }
        return offset;
    }

    private void Move(Vector2 viewDelta)
    {
        if (Content == null) return;
        if (viewDelta != Vector2.Zero)
        {
            var parent = Content.SceneObject.Parent;
            var toParent = parent == null ? Viewport.SceneObject.WorldMatrix
                : Viewport.SceneObject.WorldMatrix * (Matrix3x2.Invert(parent.WorldMatrix, out var inv) ? inv : Matrix3x2.Identity);
            Content.AnchoredPosition += Vector2.TransformNormal(viewDelta, toParent);
        }
        var now = NormalizedPosition;
        if (now != lastReported)
        {
            lastReported = now;
            ValueChanged?.Invoke(now);
        }
    }
}
