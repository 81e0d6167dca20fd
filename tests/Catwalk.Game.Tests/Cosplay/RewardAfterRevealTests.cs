/*
 * Plays a show through to the cosplay score and steps through the reveal, checking that the
 * new-items popup stays closed until the bar, the percentage and the reaction are done, and then
 * opens.
 */
using Catwalk.Engine.Tweening;
using Catwalk.Game.Cosplay;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.DressUp;

namespace Catwalk.Game.Tests.Cosplay;

public class RewardAfterRevealTests
{
    [Fact]
    public void New_items_open_only_once_the_bar_the_percentage_and_the_reaction_have_finished()
    {
        using var game = ResultGame.Start();
        DataManager.Instance.currentGameMode = GameModeEnum.Cosplay;
        var show = game.ShowResult();
        var result = game.Screen<ScreenCosplayResult>();
        var reward = game.Popup<PopupGetReward>();
        // The audience is kept busy until the show hands over to the score.
        for (float t = 0; !result.isShowing; t += 0.1f)
        {
            // The limit makes a stuck show fail instead of looping forever.
            Assert.True(t < 30f, "the show never handed over");
            show.OnTapHandle();
            game.Advance(0.1f);
        }
        // Without an earned reward the popup would have no reason to open, and the checks that it
        // is closed would prove nothing.
        Assert.True(show.GetRewardCount() > 0, "the show reached a milestone");

        while (!result.ButtonsShown)
        {
            Assert.False(reward.IsOpen, $"New items covered the reveal at {result.txtProcess!.Text}");
            game.Step();
        }
        var emoji = result.emojiList[ScreenCosplayResult.EmojiFor(result.donePart)];
        // ButtonsShown can turn true while the emoji and buttons are still growing, so their
        // tweens are waited out separately.
        while (emoji.IsTweening() || result.tfButtonHolder!.IsTweening())
        {
            Assert.False(reward.IsOpen, "New items covered the reaction");
            game.Step();
        }
        Assert.Equal(ScreenCosplayResult.PercentText(result.donePart), result.txtProcess!.Text);
        game.Step(2);
        Assert.True(reward.IsOpen, "New items follow the reveal");
        Assert.False(result.RewardsWaiting);
    }
}
