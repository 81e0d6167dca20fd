using BenchmarkDotNet.Attributes;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;

namespace Catwalk.Bench;

/// <summary>Laying out a name without spaces (what a pasted or damaged name looks like) in a
/// label-sized box, wrapped.</summary>
[MemoryDiagnoser]
public class TextLayoutBench
{
    private static readonly IFontMetrics Metrics = new ApproximateFontMetrics();
    private string text = "";

    [Params(10_000, 100_000)]
    public int Length { get; set; }

    [GlobalSetup]
    public void Setup() => text = new string('n', Length);

    [Benchmark(Description = "Layout of a name without spaces")]
    public int Layout() => TextLayout.Layout(text, new RectF(0, 0, 600, 120), 48, false, TextAlign.Center, true, Metrics).Length;
}
