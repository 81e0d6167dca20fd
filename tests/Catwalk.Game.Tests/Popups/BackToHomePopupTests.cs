/*
 * Checks which caller action the back-to-home popup runs, and when. A test shows the popup, hands
 * it an action through ShowWithAction, lets the board settle and then presses a button. Confirming
 * runs the latest action before the popup closes, while cancelling closes it without running one.
 */
using Catwalk.Game.Popups;

namespace Catwalk.Game.Tests.Popups;

public class BackToHomePopupTests
{
    private const string Board = PopupGame.Popups + "PopupBackToHome/board/";

    [Fact]
    public void Confirming_runs_the_last_caller_action_first_and_then_closes()
    {
        using var game = PopupGame.AtHome();
        var order = new List<string>();
        var popup = game.UI.ShowPopup<PopupBackToHome>()!;
        popup.ShowWithAction(() => order.Add("first"));
        game.Advance(PopupGame.Settle);
        // Hiding without confirming leaves the first action unrun, and the second ShowWithAction
        // on the same popup must replace it.
        popup.OnHide();
        game.Advance(PopupGame.Settle);

        game.UI.ShowPopup<PopupBackToHome>();
        // The action records the popup's state as it runs, so the text proves the board was still
        // open at full size.
        popup.ShowWithAction(() => order.Add(popup.IsOpen && popup.board!.LocalScale.X == 1f ? "second, still open" : "second"));
        game.Advance(PopupGame.Settle);
        int pulses = game.Host.Vibration.Pulses.Count;
        game.Click(Board + "btnConfirm");

        Assert.Equal(["second, still open"], order);
        Assert.Equal(pulses + 1, game.Host.Vibration.Pulses.Count);
        game.Advance(PopupGame.Settle);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void Staying_runs_no_action()
    {
        using var game = PopupGame.AtHome();
        int runs = 0;
        var popup = game.UI.ShowPopup<PopupBackToHome>()!;
        popup.ShowWithAction(() => runs++);
        game.Advance(PopupGame.Settle);
        game.Click(Board + "btnCancel");
        game.Advance(PopupGame.Settle);
        Assert.Equal(0, runs);
        Assert.False(popup.IsOpen);
    }
}
