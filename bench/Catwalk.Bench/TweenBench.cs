/*
 * Measures the cost of advancing 10,000 live tweens by one step of a sixtieth of a second. Setup
 * builds a headless host over its own temporary folder and gives each object one endless tween.
 * The benchmark then calls the tween update directly instead of stepping the host, so other frame
 * work stays out of the figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Tweening;

namespace Catwalk.Bench;

/// <summary>One frame of 10,000 live tweens.</summary>
[MemoryDiagnoser]
public class TweenBench
{
    public const int TweenCount = 10_000;
    private GameHost host = null!;
    private string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "catwalk-bench-" + Guid.NewGuid().ToString("N"));
        host = HeadlessPlatform.CreateHost(folder, 1);
        var scene = host.Scenes.Active;
        for (int i = 0; i < TweenCount; i++)
        {
            // The remainder picks the kind: 3,334 moves, 3,333 scalings and 3,333 rotations.
            var o = scene.CreateObject("o" + i);
            // Long infinite loops so every tween stays alive through the whole run.
            switch (i % 3)
            {
                case 0: o.LocalMoveTo(new Vector3(i, 100, 0), 5f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: o.ScaleTo(2f, 3f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Restart); break;
                default: o.RotateTo(360f, 4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo); break;
            }
        }
        host.Tweens.Update(1f / 60, 1f / 60);
    }

    [Benchmark(Description = "10,000 tweens, one frame")]
    public void UpdateFrame() => host.Tweens.Update(1f / 60, 1f / 60);

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes first, so it is finished with the folder before the delete.
        host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
