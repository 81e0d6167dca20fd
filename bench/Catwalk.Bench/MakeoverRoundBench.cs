using BenchmarkDotNet.Attributes;
using Catwalk.Engine.Hosting;
using Catwalk.Game.Hosting;

namespace Catwalk.Bench;

/// <summary>A whole headless makeover round (dress-up, live show, photo, home) through the driver.
/// Game seconds per wall second = the printed game seconds of a round over the measured time.</summary>
[MemoryDiagnoser]
public class MakeoverRoundBench
{
    private GameDriver game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = MakeoverPlayer.StartAtHome();
        int frames = MakeoverPlayer.PlayRound(game);
        Console.WriteLine($"// one round is {frames} frames, {frames * HeadlessPlatform.StepSeconds:F1} game seconds");
    }

    [Benchmark(Description = "Headless makeover round (home to home)")]
    public int Round() => MakeoverPlayer.PlayRound(game);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
