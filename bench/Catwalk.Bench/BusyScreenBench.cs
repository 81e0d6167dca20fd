using BenchmarkDotNet.Attributes;
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Game.Hosting;

namespace Catwalk.Bench;

/// <summary>The engine's share of a frame of the busy screen (500 moving sprites, 100 texts):
/// tweens, layout and the draw list, without a window.</summary>
[MemoryDiagnoser]
public class BusyScreenBench
{
    private GameHost host = null!;
    private string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "catwalk-bench-" + Guid.NewGuid().ToString("N"));
        host = HeadlessPlatform.CreateHost(folder, 1);
        GameBootstrap.Start(host, new GameOptions { StartScene = BenchSceneBuilder.Name, Headless = true });
        for (int i = 0; i < 10; i++) host.Step(1f / 60);
    }

    [Benchmark(Description = "Busy screen (500 sprites, 100 texts), one engine frame")]
    public void Frame() => host.Step(1f / 60);

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
