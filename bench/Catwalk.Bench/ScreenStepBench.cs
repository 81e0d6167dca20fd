using BenchmarkDotNet.Attributes;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;

namespace Catwalk.Bench;

/// <summary>A frame of the home screen, of a dress-up round waiting for a card, and of the live
/// show, in the whole headless game. Each iteration is set up to be on its screen with time to spare.</summary>
[MemoryDiagnoser]
public class ScreenStepBench
{
    private const int Frames = 60;
    private GameDriver game = null!;
    private int showStart = int.MinValue;

    [Params("Home", "DressUp", "Live")]
    public string Screen { get; set; } = "Home";

    [GlobalSetup]
    public void Setup() => game = MakeoverPlayer.StartAtHome();

    [IterationSetup]
    public void Arrive()
    {
        switch (Screen)
        {
            case "Home":
                if (!game.Screen<ScreenStart>().isShowing) throw new InvalidOperationException("not at home");
                break;
            case "DressUp":
                if (!game.Screen<ScreenInGame>().isShowing) MakeoverPlayer.EnterRound(game);
                break;
            default:
                // The show runs ten game seconds: start a new one when less than three are left.
                if (!game.Screen<ScreenResult>().isShowing || game.Host.Time.FrameCount - showStart > 6 * 60)
                {
                    if (game.Screen<ScreenResult>().isShowing) MakeoverPlayer.FinishShow(game, tapCount: 0);
                    MakeoverPlayer.EnterRound(game);
                    MakeoverPlayer.DressAndStartShow(game);
                    game.Step(60); // past the opening of the show
                    showStart = game.Host.Time.FrameCount;
                }
                break;
        }
    }

    [Benchmark(Description = "One frame of the screen", OperationsPerInvoke = Frames)]
    public void Frame() => game.Step(Frames);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
