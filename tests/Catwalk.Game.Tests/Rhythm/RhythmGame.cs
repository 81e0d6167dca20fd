using Catwalk.Engine;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Tests.Rhythm;

/// <summary>Paths and small steps of the rhythm scenes for driven tests.</summary>
internal static class RhythmGame
{
    public const string Menu = "Canvas/LevelMenu/";
    public const string Play = "Canvas/GamePlay/";
    public const string End = Play + "Panels/endGame/board/";
    public const string Pause = Play + "Panels/goPausePanel/board/";
    public const string RhythmButton = "Canvas/Screens/ScreenStart/hud/btnRhythm";

    public static string Cell(int i) => Menu + "scroll/ParentLevel/ItemLevel" + i + "/";

    /// <summary>A player past the first makeover, at home with coins (and, unless asked, past the demo).</summary>
    public static GameDriver AtHome(string? folder = null, int coins = 0, bool demoPlayed = true, int seed = 1)
    {
        var game = GameDriver.StartAtMainScene(folder, seed, new GameOptions { NoAds = true });
        game.Advance(0.2f);
        var save = game.Save!;
        save.tutorial.IsFirstMakeoverPlay = false;
        save.tutorial.IsFirstPFPlay = !demoPlayed;
        save.coin = coins;
        DataManager.Instance.GetData<DataUser>()!.SaveData();
        game.ReloadHome();
        return game;
    }

    /// <summary>Loads the main scene again, as leaving the rhythm game does, and waits for home.</summary>
    public static void ReloadHome(this GameDriver game)
    {
        game.Host.Scenes.LoadScene(GameScenes.Home);
        game.AdvanceUntil(() => UIManager.HasInstance && game.ShowingScreens.Contains("ScreenStart"), 5f, "home");
        game.Advance(0.5f);
    }

    /// <summary>Straight into play with a song, as the result screen and the album do.</summary>
    public static GameControl IntoPlay(this GameDriver game, int song)
    {
        DataManager.Instance.CurrentPFLevel = song;
        game.Host.Scenes.LoadScene(GameScenes.GamePlay);
        game.Step();
        return GameControl.Instance!;
    }

    /// <summary>Waits until the scene is active and its components have started.</summary>
    public static void WaitForScene(this GameDriver game, string name)
    {
        game.AdvanceUntil(() => game.Host.Scenes.Active.Name == name, 10f, "the scene " + name);
        game.Step();
    }

    /// <summary>Waits until the score is counted and the end panel's buttons have popped in.</summary>
    public static void WaitForEndPanel(this GameDriver game)
    {
        game.AdvanceUntil(() => GameControl.Instance?.endGameController is { IsSettled: true }, 10f, "the end panel's buttons");
        game.Advance(0.4f);
    }

    public static List<InforLevel> Records(this GameDriver game) =>
        JsonHelper.FromJson<InforLevel>(game.Save!.inforLevel).ToList();

    /// <summary>How many live instances of each manager the loaded scenes hold.</summary>
    public static Dictionary<string, int> ManagerCounts(this GameDriver game)
    {
        var counts = new Dictionary<string, int>();
        foreach (var scene in game.Host.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                foreach (var c in root.GetComponentsInChildren<ViewComponent>(includeInactive: true))
                {
                    if (c.IsDestroyed || c is not (DataManager or AudioManager or UIManager or Master)) continue;
                    var name = c.GetType().Name;
                    counts[name] = counts.GetValueOrDefault(name) + 1;
                }
        return counts;
    }
}
