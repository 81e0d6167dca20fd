/*
 * Runs a show past its first milestone, ends it in one of four ways and checks that the save then
 * holds exactly one more unlocked item. ResultGame prepares the round, and Owned lists the
 * unlocked items before and after, so their difference is the payment. The temporary folder
 * carries the save into the restarted game and is deleted at the end.
 */
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Tests.DressUp;

public class MilestonePaymentTests
{
    public enum Exit { Photo, Home, Replay, QuitAndRestart }

    [Theory]
    [InlineData(Exit.Photo)]
    [InlineData(Exit.Home)]
    [InlineData(Exit.Replay)]
    [InlineData(Exit.QuitAndRestart)]
    public void A_milestone_reached_in_the_show_is_paid_however_the_show_ends(Exit exit)
    {
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-" + Guid.NewGuid().ToString("N"));
        try
        {
            var game = ResultGame.Start(folder: folder);
            var owned = Owned(game);
            var screen = game.ShowResult();
            game.Advance(FirstMilestoneSeconds);
            // At 2.5 seconds two full seconds have counted, 2 x 2000 = 4000 viewers, so exactly
            // the first milestone is reached.
            Assert.Equal(1, screen.GetRewardCount());
            switch (exit)
            {
                case Exit.Photo:
                    var opening = game.Popup<PopupGetReward>();
                    game.AdvanceUntil(() => opening.IsOpen, ScreenResult.ShowSeconds + ScreenResult.FlashSeconds + 0.1f, "the reward popup");
                    var popSize = opening.board!.Rect!.SizeDelta;
                    game.Advance(1.5f);
                    Assert.Equal(popSize, opening.board.Rect.SizeDelta); // pops in at the size it settles at
                    break;
                case Exit.Home: screen.OnBtnHomeClick(); game.Advance(2f); break;
                case Exit.Replay: screen.OnBtnReplayClick(); game.Advance(2f); break;
            }
            if (exit == Exit.QuitAndRestart)
            {
                // The first game must be disposed before the second opens the same folder. The
                // show is cut off here without any exit button, so the payment has to be in the
                // save already.
                game.Dispose();
                game = GameDriver.StartAtMainScene(folder);
                game.Advance(0.5f);
            }
            using (game)
            {
                // The tuples compare by value, so entries reloaded from disk after a restart still
                // match those read before it.
                var paid = Owned(game).Except(owned).ToList();
                Assert.Single(paid);
                Assert.True(game.Save!.ClaimProcess[0]);
                var popup = game.Popup<PopupGetReward>();
                Assert.NotNull(popup.GetEquipmentItem(new EquipmentData(paid[0].Index, paid[0].Type)));
                if (exit == Exit.Photo)
                {
                    // The popup shows the very item the milestone paid, and grants nothing more.
                    Assert.Equal(popup.GetEquipmentItem(new EquipmentData(paid[0].Index, paid[0].Type))!.Icon, popup.rewardUIItemList[0].imgIcon!.Sprite!.Id);
                    Assert.Equal(1, popup.rewardUIItemList.Count(c => c.SceneObject.ActiveSelf));
                }
            }
        }
        finally
        {
            // Cleanup is best effort: a folder that cannot be deleted must not turn a passed test
            // into a failed one.
            try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>2000 viewers a second reach the first milestone (4000) at the end of the second second.</summary>
    private const float FirstMilestoneSeconds = 2.5f;

    /// <summary>
    /// ToList takes a snapshot. A lazy query would read the save again later and would already
    /// include the paid item in the list taken before the show.
    /// </summary>
    private static List<(int Index, EquipmentTypeEnum Type)> Owned(GameDriver game) =>
        game.Save!.unlockedEquipment.Select(e => (e.Index, e.Type)).ToList();
}
