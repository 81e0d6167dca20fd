using System.Numerics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Hosting;

/// <summary>
/// Where the reference canvas sits in a window of any size: scaled uniformly to fit, centred,
/// with bars on the spare sides (pillarbox in a wide window, letterbox in a tall one).
/// Window and canvas pixels both have their origin top-left and y down.
/// </summary>
public readonly struct CanvasViewport
{
    public CanvasViewport(float windowWidth, float windowHeight)
        : this(windowWidth, windowHeight, DrawListBuilder.CanvasWidth, DrawListBuilder.CanvasHeight)
    {
    }

    public CanvasViewport(float windowWidth, float windowHeight, float canvasWidth, float canvasHeight)
    {
        if (canvasWidth <= 0 || canvasHeight <= 0) throw new ArgumentOutOfRangeException(nameof(canvasWidth));
        // A minimised window reports 0x0; keep the maths finite so input mapping never yields NaN.
        WindowWidth = MathF.Max(1f, windowWidth);
        WindowHeight = MathF.Max(1f, windowHeight);
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
        Scale = MathF.Min(WindowWidth / canvasWidth, WindowHeight / canvasHeight);
        // Whole-pixel offsets keep the canvas edges and the bars crisp.
        Offset = new Vector2(
            RoundHalfUp((WindowWidth - canvasWidth * Scale) / 2f),
            RoundHalfUp((WindowHeight - canvasHeight * Scale) / 2f));
    }

    public float WindowWidth { get; }
    public float WindowHeight { get; }
    public float CanvasWidth { get; }
    public float CanvasHeight { get; }
    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale { get; }
    /// <summary>Window position of the canvas's top-left corner.</summary>
    public Vector2 Offset { get; }

    /// <summary>The part of the window the canvas covers, in window pixels.</summary>
    public RectF CanvasRect => new(Offset.X, Offset.Y, CanvasWidth * Scale, CanvasHeight * Scale);

    /// <summary>Canvas pixels to window pixels, for vertices (row-vector convention).</summary>
    public Matrix3x2 CanvasToWindowMatrix => new(Scale, 0, 0, Scale, Offset.X, Offset.Y);

    public Vector2 CanvasToWindow(Vector2 canvas) => canvas * Scale + Offset;

    /// <summary>May fall outside the canvas when the point is in a bar.</summary>
    public Vector2 WindowToCanvas(Vector2 window) => (window - Offset) / Scale;

    public bool IsInsideCanvas(Vector2 canvas) =>
        canvas.X >= 0 && canvas.Y >= 0 && canvas.X < CanvasWidth && canvas.Y < CanvasHeight;

    /// <summary>
    /// A canvas clip rectangle as whole window pixels, never reaching into the bars, so content
    /// that slides off the canvas is not seen. Edges are rounded, not floored, so neighbouring
    /// clips tile without a gap; an empty result has zero width or height.
    /// </summary>
    public RectF ScissorFor(RectF canvasClip)
    {
        var canvas = CanvasRect;
        float x0 = MathF.Max(canvas.XMin, canvasClip.XMin * Scale + Offset.X);
        float y0 = MathF.Max(canvas.YMin, canvasClip.YMin * Scale + Offset.Y);
        float x1 = MathF.Min(canvas.XMax, canvasClip.XMax * Scale + Offset.X);
        float y1 = MathF.Min(canvas.YMax, canvasClip.YMax * Scale + Offset.Y);
        x0 = RoundHalfUp(x0);
        y0 = RoundHalfUp(y0);
        x1 = RoundHalfUp(x1);
        y1 = RoundHalfUp(y1);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private static float RoundHalfUp(float v) => MathF.Floor(v + 0.5f);
}
