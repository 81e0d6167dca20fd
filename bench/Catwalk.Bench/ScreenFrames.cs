using System.Diagnostics;
using Catwalk.Engine;
using Catwalk.Game.DressUp;
using Catwalk.Game.Hosting;

namespace Catwalk.Bench;

/// <summary>
/// "screens": the engine's share of a drawn frame on each place of the game, headless: one step
/// plus the draw-list build the desktop would make of it (the rasterising itself is the backend's).
/// Prints the median and range over 600 frames per place, and the draw commands of its list.
/// </summary>
internal static class ScreenFrames
{
    public const string Command = "screens";
    private const int Frames = 600;

    public static int Run()
    {
        using var game = MakeoverPlayer.StartAtHome();
        game.Advance(2f);
        Measure(game, "home");
        game.UI.ShowPopup("PopupQuest");
        game.Advance(1f);
        Measure(game, "quests popup over home");
        game.UI.HidePopup("PopupQuest");
        game.Advance(1f);
        game.UI.ShowPopup("PopupRanking");
        game.Advance(1.5f);
        Measure(game, "ranking popup over home");
        game.UI.HidePopup("PopupRanking");
        game.Advance(1f);
        MakeoverPlayer.EnterRound(game);
        Measure(game, "dress-up, waiting for a card");
        return 0;
    }

    private static void Measure(GameDriver game, string place)
    {
        var host = game.Host;
        for (int i = 0; i < 60; i++)
        {
            host.Step(Engine.Hosting.HeadlessPlatform.StepSeconds);
            _ = host.DrawList;
        }
        var times = new List<double>();
        var watch = new Stopwatch();
        for (int i = 0; i < Frames; i++)
        {
            watch.Restart();
            host.Step(Engine.Hosting.HeadlessPlatform.StepSeconds);
            _ = host.DrawList;
            times.Add(watch.Elapsed.TotalMilliseconds * 1000);
        }
        times.Sort();
        Console.WriteLine($"{place}: median {times[Frames / 2]:F0} us (range {times[0]:F0}-{times[^1]:F0}, p95 {times[Frames * 95 / 100]:F0}), " +
                          $"{host.DrawList.Commands.Count} draw commands");
    }
}
