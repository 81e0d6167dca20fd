using System.Numerics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Ui;

/// <summary>
/// Text in the object's rectangle. Lines are broken here, with the host's font metrics, and kept
/// until the text, its style or the rectangle's size changes.
/// </summary>
public class Label : Graphic
{
    /// <summary>Smallest fraction of the font size that shrinking to fit goes down to.</summary>
    public const float MinShrink = 0.6f;

    private string text = "";
    private float fontSize = 48f;
    private bool bold;
    private TextAlign alignment = TextAlign.Center;
    private bool wrap = true;
    private bool autoShrink;

    private TextLine[]? lines;
    private float resolvedSize;
    private RectF layoutRect;
    private IFontMetrics? layoutMetrics;

    public Label() => RaycastTarget = false;

    public string Text { get => text; set => Set(ref text, value ?? ""); }

    /// <summary>Reference pixels.</summary>
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public bool Bold { get => bold; set => Set(ref bold, value); }
    public TextAlign Alignment { get => alignment; set => Set(ref alignment, value); }
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }

    /// <summary>Shrinks the font (down to <see cref="MinShrink"/> of its size) until the text fits the box.</summary>
    public bool AutoShrink { get => autoShrink; set => Set(ref autoShrink, value); }

    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    public Color ShadowColor { get; set; } = Color.Clear;
    public Vector2 ShadowOffset { get; set; }

    /// <summary>Width of the widest line at the full font size, without wrapping.</summary>
    public float PreferredWidth => TextLayout.PreferredWidth(text, fontSize, bold, Host.FontMetrics);

    /// <summary>Height the text takes at the full font size within the rectangle's width.</summary>
    public float PreferredHeight => TextLayout.PreferredHeight(text, RectTransform.Width, fontSize, bold, wrap, Host.FontMetrics);

    /// <summary>The lines as they are drawn.</summary>
    public IReadOnlyList<TextLine> Lines => EnsureLayout(RectTransform.LocalRect);

    /// <summary>The size drawn: the font size, or less when shrunk to fit.</summary>
    public float ResolvedFontSize
    {
        get
        {
            EnsureLayout(RectTransform.LocalRect);
            return resolvedSize;
        }
    }

    /// <summary>Top of the caret after the last character, in local space, and its height.</summary>
    public Vector2 CaretPosition(out float height)
    {
        var rect = RectTransform.LocalRect;
        var ls = EnsureLayout(rect);
        height = Host.FontMetrics.LineHeight(resolvedSize);
        var last = ls.Length > 0 ? ls[^1] : TextLayout.EmptyLine(rect, alignment, height);
        return new Vector2(last.X + last.Width, last.Y);
    }

    protected override void EmitGraphic(DrawContext context, RectF rect, Color color)
    {
        if (text.Length == 0) return;
        var ls = EnsureLayout(rect);
        float a = context.Alpha;
        context.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Rect = rect, Transform = context.ToCanvas, Color = color, Clip = context.Clip,
            Lines = ls, FontSize = resolvedSize, Bold = bold,
            OutlineColor = OutlineColor with { A = OutlineColor.A * a }, OutlineWidth = OutlineWidth,
            ShadowColor = ShadowColor with { A = ShadowColor.A * a }, ShadowOffset = ShadowOffset,
        });
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        lines = null;
    }

    private TextLine[] EnsureLayout(RectF rect)
    {
        var metrics = Host.FontMetrics;
        if (lines != null && layoutRect == rect && ReferenceEquals(metrics, layoutMetrics)) return lines;
        resolvedSize = autoShrink
            ? TextLayout.FitFontSize(text, rect, fontSize, fontSize * MinShrink, bold, wrap, metrics)
            : fontSize;
        lines = TextLayout.Layout(text, rect, resolvedSize, bold, alignment, wrap, metrics);
        layoutRect = rect;
        layoutMetrics = metrics;
        return lines;
    }
}
