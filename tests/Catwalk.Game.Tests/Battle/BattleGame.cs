using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Tests.DressUp;
using static Catwalk.Game.Tests.DressUp.DressUpGame;

namespace Catwalk.Game.Tests.Battle;

/// <summary>
/// A driven game in battle mode. The clickable objects:
///   Canvas/Screens/ScreenFindOpponent/btnStart                                  start (once a theme is drawn)
///   Canvas/Screens/ScreenFindOpponent/goThemeSelect/grid/themeN/btnChangeTheme  swap the theme for theme N after a video
///   Canvas/Screens/ScreenInGameSolo/hud/btnHome, .../hud/btnSetting, .../hud/btnDances (the dance panel)
///   Canvas/Screens/ScreenInGameSolo/hud/selectDance/panel/cells/danceN         pick dance N
///   Canvas/Screens/ScreenInGameSolo/hud/btnDance                               the dance-off
///   Canvas/Screens/ScreenInGameSolo/hud/goLoseContent/btnReplay, .../btnHome   after a loss
/// </summary>
internal static class BattleGame
{
    public const string Search = "Canvas/Screens/ScreenFindOpponent/";
    public const string Start = Search + "btnStart";
    public const string StageHud = "Canvas/Screens/ScreenInGameSolo/hud/";
    public const string Themes = Search + "goThemeSelect/grid/";

    public static ScreenFindOpponent Finder(this GameDriver game) => game.Screen<ScreenFindOpponent>();
    public static ScreenInGameSolo Battle(this GameDriver game) => game.Screen<ScreenInGameSolo>();

    /// <summary>A player with battles open (three makeovers played), on home.</summary>
    public static GameDriver Player(int seed = 1, GameOptions? options = null)
    {
        var game = GameDriver.StartAtMainScene(seed: seed, options: options);
        game.Advance(0.2f);
        var save = game.Save!;
        save.tutorial.IsFirstMakeoverPlay = false;
        save.tutorial.IsDoneSelectTutorial = true;
        save.dressUpGameCount = 3;
        // The rating prompt would hold the stage.
        game.Host.Preferences.SetInt("Rating", 1);
        game.UI.HideScreen("ScreenInGame");
        game.UI.ShowScreen("ScreenStart");
        game.Step();
        return game;
    }

    /// <summary>Opens the search as the battle buttons do.</summary>
    public static void OpenSearch(this GameDriver game)
    {
        foreach (var name in game.ShowingScreens.ToList()) game.UI.HideScreen(name);
        DataManager.Instance.currentGameMode = GameModeEnum.Solo;
        game.UI.ShowScreen<ScreenFindOpponent>();
        game.Step();
    }

    public static void WaitForTheme(this GameDriver game) =>
        game.AdvanceUntil(() => game.Finder().State == ScreenFindOpponent.SearchState.ThemeChosen, 10f, "the theme");

    /// <summary>Start, the versus transition, six left cards, and the stage coming up.</summary>
    public static void StartAndDress(this GameDriver game)
    {
        game.Click(Start);
        game.AdvanceUntil(() => game.InGame().isShowing, 10f, "the dressing round");
        Dress(game);
    }

    public static void Dress(this GameDriver game)
    {
        foreach (var slot in Slots)
        {
            game.WaitForSlot(slot);
            game.Click(LeftCard);
            game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 20f, $"{slot} to be chosen");
        }
        game.AdvanceUntil(() => game.Battle().isShowing, 10f, "the battle stage");
    }

    /// <summary>Straight onto the stage with the current outfit, as the dressing round leaves it.</summary>
    public static ScreenInGameSolo ShowStage(this GameDriver game, int level = 0)
    {
        var data = DataManager.Instance;
        foreach (var name in game.ShowingScreens.ToList()) game.UI.HideScreen(name);
        data.currentGameMode = GameModeEnum.Solo;
        data.CurrentLRLevel = level;
        data.opponentItemData = new OpponentItemData { AvatarIndex = 3, Name = "Rival" };
        var stage = game.UI.ShowScreen<ScreenInGameSolo>()!;
        game.Step();
        return stage;
    }

    public static void WaitForResult(this GameDriver game) =>
        game.AdvanceUntil(() => game.Battle().isDone, 40f, "the battle's result");
}
