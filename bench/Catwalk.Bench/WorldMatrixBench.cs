/*
 * Measures how fast world positions are read along a 24-object parent chain, first with nothing
 * changed and then after the top has moved. Setup nests twelve rectangles and hangs twelve plain
 * objects from the innermost one, recording all of them in order from the top down. Both
 * benchmarks read the whole chain, and their figures are per object, so the second spreads the
 * cost of its one move over 24 reads.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;

namespace Catwalk.Bench;

/// <summary>World-matrix queries on a deep tree: 12 nested rectangles under a canvas, with a chain
/// of 12 plain objects below (a character's bones under a screen). Queried as is, and after a move
/// of the top rectangle (which has to reach every cached descendant).</summary>
[MemoryDiagnoser]
public class WorldMatrixBench
{
    public const int Depth = 12;
    private GameHost host = null!;
    private string folder = null!;
    private SceneObject top = null!;
    private readonly List<SceneObject> chain = new();
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "catwalk-bench-" + Guid.NewGuid().ToString("N"));
        host = HeadlessPlatform.CreateHost(folder, 1);
        var canvas = host.Scenes.Active.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 1920);
        var parent = canvas;
        for (int i = 0; i < Depth; i++)
        {
            var o = parent.CreateChild("r" + i);
            // Even levels stretch to their parent and odd ones have a fixed size, so both ways of
            // placing a rectangle are in the chain. Fixed widths shrink from 780 at level 1 to 580
            // at level 11.
            if (i % 2 == 0) o.AddComponent<RectTransform>().Stretch(10, 10, 10, 10);
            else o.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(800 - i * 20, 1000), new Vector2(5, 7));
            if (i == 0) top = o;
            chain.Add(o);
            parent = o;
        }
        // Parent is still the last rectangle here, so the plain objects continue the same chain.
        // Turns and scales add up: the last one is turned 60 degrees against that rectangle and
        // scaled to about 0.78.
        for (int i = 0; i < Depth; i++)
        {
            var o = parent.CreateChild("b" + i);
            o.LocalPosition = new Vector3(3, 20, 0);
            o.LocalRotation = 5;
            o.LocalScale = new Vector3(0.98f, 0.98f, 1);
            chain.Add(o);
            parent = o;
        }
        host.Step(1f / 60);
    }

    [Benchmark(Description = "World position of every object of a 24-deep chain", OperationsPerInvoke = 2 * Depth)]
    public float Query()
    {
        float sum = 0;
        // The sum is returned so that the reads cannot be optimised away.
        foreach (var o in chain) sum += o.WorldPosition.X;
        return sum;
    }

    [Benchmark(Description = "Move the top, then world position of every object of the chain", OperationsPerInvoke = 2 * Depth)]
    public float MoveThenQuery()
    {
        // The offset cycles through 0 to 6, so consecutive calls set different positions and each
        // call is a real move.
        top.Rect!.AnchoredPosition = new Vector2(frame++ % 7, 0);
        float sum = 0;
        foreach (var o in chain) sum += o.WorldPosition.X;
        return sum;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
