using Catwalk.Engine;
using Catwalk.Engine.Input;
using Catwalk.Engine.Ui;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.AdsTests;

namespace Catwalk.Game.Tests.Popups;

/// <summary>Enter presses a popup's main button and Escape its way out, on every popup the game registers.</summary>
public class PopupKeyTests
{
    /// <summary>Popup, the button Enter stands for, the button Escape stands for. The rating popup's close
    /// mark stays hidden, so its way out is Rate with no star chosen; the cosplay picker is a list of
    /// cards with no one main button.</summary>
    public static readonly TheoryData<string, string?, string> Keys = new()
    {
        { "PopupGetReward", "btnOK", "btnOK" },
        { "PopupGetBoxReward", "btnClaim", "btnClaim" },
        { "PopupQuest", "btnClose", "btnClose" },
        { "PopupRanking", "btnBattle", "btnClose" },
        { "PopupWarningRanking", "btnBattle", "btnExit" },
        { "PopupFashionPack", "btnAds", "btnClose" },
        { "PopupPlayerProfile", "btnClose", "btnClose" },
        { "PopupChooseAvatar", "btnClose", "btnClose" },
        { "PopupInspectCharacter", "btnClose", "btnClose" },
        { "PopupNewModeUnlocked", "btnTryNow", "btnNoThank" },
        { "PopupNotEnoughCoin", "btnGetCoin", "btnClose" },
        { "PopupNotEnoughCondition", "btnDressUp", "btnClose" },
        { "PopupSetting", "btnClose", "btnClose" },
        { "PopupRating", "btnRate", "btnRate" },
        { "PopupBackToHome", "btnConfirm", "btnCancel" },
        { "PopupSelectCosplay", null, "btnHome" },
        { "PopupSelectArchive", "btnClose", "btnClose" },
        { "PopupConfirmDelete", "btnDelete", "btnKeep" },
    };

    /// <summary>Shown only by the advertising components, never by the player's moves.</summary>
    private static readonly string[] NotPlayerPopups = { "PopupLoadAds" };

    [Fact]
    public void The_table_names_every_registered_popup()
    {
        using var game = PopupGame.AtHome();
        var named = Keys.Select(row => (string)row[0]).Concat(NotPlayerPopups).Order();
        Assert.Equal(game.Popups.Keys.Order(), named);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Enter_presses_the_main_button_and_escape_the_way_out(string popup, string? main, string wayOut)
    {
        foreach (var (key, button) in new[] { (Key.Enter, main), (Key.Escape, wayOut) })
        {
            if (button == null)
            {
                var (unchanged, after) = Outcome(popup, game => game.PressKey(key));
                Assert.Equal(unchanged, after);
                continue;
            }
            var (before, tapped) = Outcome(popup, game =>
            {
                var target = Named(game.Popups[popup].SceneObject, button);
                Assert.True(target != null, $"{popup} shows no {button}");
                game.Click(target.SceneObject.Path);
            });
            var (_, keyed) = Outcome(popup, game =>
            {
                if (key == Key.Escape) game.Back(); else game.PressKey(key);
            });
            Assert.True(before != tapped, $"a tap on {popup}'s {button} changed nothing");
            Assert.True(tapped == keyed, $"{key} on {popup}: {keyed}, a tap on {button}: {tapped}");
        }
    }

    /// <summary>What the game shows before and after the act, the popup open and settled.</summary>
    private static (string Before, string After) Outcome(string popup, Action<GameDriver> act)
    {
        using var game = PopupGame.AtHome();
        game.VideosEarned();
        var shown = game.UI.ShowPopup(popup);
        // What leaving does is the caller's: here it opens the settings, so it shows.
        if (shown is PopupBackToHome leave) leave.ShowWithAction(() => game.UI.ShowPopup<PopupSetting>());
        game.Advance(PopupGame.Answerable);
        var before = State(game);
        act(game);
        game.Advance(1f);
        return (before, State(game));
    }

    private static string State(GameDriver game) =>
        $"popups [{string.Join(",", game.OpenPopups.Order())}] screens [{string.Join(",", game.ShowingScreens.Order())}] " +
        $"coins {game.Save!.coin} advertisement {game.Layer().Showing}";

    private static Button? Named(SceneObject obj, string name)
    {
        if (!obj.ActiveSelf) return null;
        if (obj.Name == name && obj.GetComponent<Button>() is { } b) return b;
        foreach (var child in obj.Children)
            if (Named(child, name) is { } found) return found;
        return null;
    }
}
