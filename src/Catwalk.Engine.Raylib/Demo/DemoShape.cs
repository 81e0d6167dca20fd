/*
 * Turns a set of public properties into one draw command per Emit call. Emit takes transform, clip
 * and alpha from the context; for text it also calls Layout, which splits the string and measures
 * it through the host's font metrics. Nothing is cached between calls, so a changed property takes
 * effect at the next Emit.
 */
using System.Numerics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Raylib.Demo;

/// <summary>Emits one draw command of any kind over a local rectangle centred on its object.</summary>
internal sealed class DemoShape : ViewComponent, IRenderable
{
    public DrawKind Kind { get; set; } = DrawKind.Sprite;
    public Sprite? Sprite { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);
    public Color Color { get; set; } = Color.White;
    public FillMethod FillMethod { get; set; }
    public float FillAmount { get; set; } = 1f;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 48;
    public bool Bold { get; set; }
    public Color OutlineColor { get; set; }
    public float OutlineWidth { get; set; }
    public Color ShadowColor { get; set; }
    public Vector2 ShadowOffset { get; set; }

    public void Emit(DrawContext context)
    {
        // A Size of 100 by 100 spans -50 to 50 on both axes, keeping the local origin in the
        // middle.
        var rect = new RectF(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);
        var cmd = new DrawCommand
        {
            Kind = Kind, Sprite = Sprite, Rect = rect, Transform = context.ToCanvas, Clip = context.Clip,
            Color = Color with { A = Color.A * context.Alpha },
            FillMethod = FillMethod, FillAmount = FillAmount, FillOrigin = FillOrigin, FillClockwise = FillClockwise,
        };
        if (Kind == DrawKind.Text)
        {
            cmd.Lines = Layout();
            cmd.FontSize = FontSize;
            cmd.Bold = Bold;
            cmd.OutlineColor = OutlineColor;
            cmd.OutlineWidth = OutlineWidth;
            cmd.ShadowColor = ShadowColor;
            cmd.ShadowOffset = ShadowOffset;
        }
        context.Add(cmd);
    }

    /// <summary>Centred lines, measured with the host's metrics as a real text widget would.</summary>
    private TextLine[] Layout()
    {
        var metrics = Host.FontMetrics;
        var parts = Text.Split('\n');
        float pitch = metrics.LineHeight(FontSize);
        // Half the block's height above the origin, with y up: three lines at a pitch of 60 get
        // tops of 90, 30 and -30. Empty text still splits into one part, so one empty line is laid
        // out.
        float top = parts.Length * pitch / 2;
        var lines = new TextLine[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            float w = metrics.MeasureWidth(parts[i], FontSize, Bold);
            lines[i] = new TextLine(parts[i], -w / 2, top - i * pitch, w);
        }
        return lines;
    }
}
