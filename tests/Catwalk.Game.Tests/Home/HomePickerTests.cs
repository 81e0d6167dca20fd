/*
 * Plays the pose and background pickers of the home screen through a driven game, from button
 * click to stored save. Each test starts at home with PopupGame.AtHome, opens a panel through
 * OpenPoses or OpenBackgrounds, and taps the cell at its scene path. The outcome is then read from
 * three places that must agree: the save, the cell's own lock and frame, and the character or
 * background on screen. Panel buttons toggle, so a helper must be called while its panel is
 * closed.
 */
using Catwalk.Game.Ads.House;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.Popups;
using static Catwalk.Game.Tests.Home.HomeGame;

namespace Catwalk.Game.Tests.Home;

public class HomePickerTests
{
    /// <summary>
    /// The extra 0.1 s carries the clock past the end of the slide, so a cell is tapped at its
    /// resting place and not while it is still moving.
    /// </summary>
    private const float Slide = SelectPoseController.SlideSeconds + 0.1f;

    /// <summary>
    /// Looks the cell up by its catalogue index, not its list position; Single throws when no cell,
    /// or more than one, carries that index.
    /// </summary>
    private static PoseUIItem OpenPoses(GameDriver game, int index)
    {
        game.Click(Hud + "btnPose");
        game.Advance(Slide);
        return game.Home().selectPoseController!.poseUIItemList.Single(c => c.GetIndex() == index);
    }

    private static BackgroundUIItem OpenBackgrounds(GameDriver game, int index)
    {
        game.Click(Hud + "btnBG");
        game.Advance(Slide);
        return game.Home().selectBGController!.bgItemList.Single(c => c.GetIndex() == index);
    }

    [Fact]
    public void An_open_pose_is_recorded_once_and_kept_as_the_home_pose()
    {
        using var game = PopupGame.AtHome();
        game.Save!.UnlockedPose.Clear();
        int raised = 0;
        // Counts the unlock events, so that a second tap on an already open pose can be shown to
        // raise nothing further.
        DataManager.Instance.OnPoseUnlocked += () => raised++;
        var cell = OpenPoses(game, 0);

        game.Click(PathOf(cell.SceneObject));
        game.Click(PathOf(cell.SceneObject));

        // Comparing the whole list catches a duplicate: two taps must leave [0], not [0, 0].
        Assert.Equal([0], game.Save.UnlockedPose);
        Assert.Equal(1, raised);
        Assert.Equal(0, game.Save.latestCharacterData.PoseIndex);
        Assert.Equal("pose_1", game.Home().character!.currentAnimationName);
        Assert.True(cell.goSelected!.ActiveSelf);
    }

    [Fact]
    public void A_locked_pose_is_taken_only_for_a_watched_video_and_stays_after_a_return()
    {
        using var game = PopupGame.AtHome();
        var cell = OpenPoses(game, 3);
        var path = PathOf(cell.SceneObject);

        // The refusal comes first, on the same cell, so the later success also proves that a video
        // closed early does not block another try.
        game.SetNextAdOutcome(AdOutcome.ClosedEarly);
        game.Click(path);
        game.Advance(3f);
        Assert.True(cell.IsLock);
        Assert.DoesNotContain(3, game.Save!.UnlockedPose);
        Assert.Equal(0, game.Save.latestCharacterData.PoseIndex);

        game.SetNextAdOutcome(AdOutcome.Shown);
        game.Click(path);
        game.AdvanceUntil(() => !cell.IsLock, 40f, "the pose unlock");
        Assert.Contains(3, game.Save.UnlockedPose);
        Assert.Equal(3, game.Save.latestCharacterData.PoseIndex);
        // The live save object could be right while nothing was written, so the stored text is
        // checked as well.
        Assert.Contains("\"PoseIndex\":3", StoredRecord(game));
        Assert.Equal("pose_4", game.Home().character!.currentAnimationName);
        Assert.False(cell.goAds!.ActiveSelf);

        game.ReturnHome();
        Assert.Equal("pose_4", game.Home().character!.currentAnimationName);
    }

    /// <summary>
    /// The price is 200, so the two rows sit on either side of the limit: 200 coins leave 0 and
    /// unlock, while 199 stay untouched and bring up the not-enough-coins popup.
    /// </summary>
    [Theory]
    [InlineData(200, 0, true)]
    [InlineData(199, 199, false)]
    public void A_coin_background_is_bought_with_enough_coins(int coins, int left, bool bought)
    {
        using var game = PopupGame.AtHome();
        game.Save!.coin = coins;
        var home = game.Home();
        // Taken before the tap, because a refused purchase must leave this very sprite in place.
        var before = home.imgBG!.Sprite;
        var cell = OpenBackgrounds(game, 2);
        Assert.Equal(BuyType.Coin, cell.GetBuyType());
        Assert.Equal(200, cell.GetBuyPrice());

        game.Click(PathOf(cell.SceneObject));
        game.Advance(PopupGame.Settle);

        Assert.Equal(left, game.Save.coin);
        Assert.Equal(!bought, cell.IsLock);
        Assert.Equal(bought, game.Save.UnlockedBackground.Contains(2));
        Assert.Equal(!bought, game.Popup<PopupNotEnoughCoin>().IsOpen);
        var shown = bought ? game.Host.Sprites.Get("backgrounds/bg_3") : before;
        Assert.Same(shown, home.imgBG.Sprite);
        if (bought) Assert.Same(shown, home.imgBG2!.Sprite);
    }

    [Fact]
    public void A_bought_background_is_chosen_again_for_nothing()
    {
        using var game = PopupGame.AtHome();
        game.Save!.coin = 200;
        var bought = OpenBackgrounds(game, 2);
        // Read straight from the list because the panel is already open; calling OpenBackgrounds
        // again would click the toggle and slide it away.
        var open = game.Home().selectBGController!.bgItemList.Single(c => c.GetIndex() == 1);
        game.Click(PathOf(bought.SceneObject));
        game.Click(PathOf(open.SceneObject));
        game.Click(PathOf(bought.SceneObject));
        // Exactly one price was in the purse, so 200 - 200 = 0 after the first tap, and the third
        // tap has to succeed with no coins left.
        Assert.Equal(0, game.Save.coin);
        Assert.Equal(1, game.Save.UnlockedBackground.Count(i => i == 2));
        Assert.Equal(2, game.Home().cachedBGIndex);
        Assert.True(bought.goSelected!.ActiveSelf);
        Assert.False(open.goSelected!.ActiveSelf);
    }

    [Fact]
    public void The_chosen_background_is_shown_and_marked_at_the_next_launch()
    {
        // Both launches share this folder, and the Guid keeps it apart from other runs.
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-home-bg-" + Guid.NewGuid().ToString("N"));
        using (var first = PopupGame.AtHome(folder))
        {
            var cell = OpenBackgrounds(first, 1);
            first.Click(PathOf(cell.SceneObject));
            Assert.Equal(1, first.Save!.bgIndex);
            // Flushed before the first game is disposed, so the second launch finds the choice in
            // the folder.
            first.Host.Preferences.Flush();
        }
        using var game = PopupGame.AtHome(folder);
        var home = game.Home();
        Assert.Same(game.Host.Sprites.Get("backgrounds/bg_2"), home.imgBG!.Sprite);
        Assert.Same(home.imgBG.Sprite, home.imgBG2!.Sprite); // the stage button's picture agrees
        Assert.Equal(1, home.cachedBGIndex);
        Assert.True(home.selectBGController!.bgItemList.Single(c => c.GetIndex() == 1).goSelected!.ActiveSelf);
    }

    [Fact]
    public void Every_pose_cell_shows_the_icon_of_the_pose_it_gives()
    {
        using var game = PopupGame.AtHome();
        var poses = DataManager.Instance.GetAsset<PoseAsset>()!.dataList;
        // With every index in the save, a tap applies the pose directly instead of asking for a
        // video; the event raised next makes the cells take up the change.
        game.Save!.UnlockedPose.AddRange(poses.Select(p => p.Index));
        DataManager.Instance.RaisePoseUnlocked();
        // Each icon is drawn for one pose and named after its animation.
        Assert.All(poses, p => Assert.Equal("poses/" + p.AnimName + "_icon", p.Icon));
        Assert.Equal(poses.Count, poses.Select(p => p.Icon).Distinct().Count());
        foreach (var pose in poses)
        {
            var cell = OpenPoses(game, pose.Index);
            Assert.Equal(pose.Icon, cell.imgIcon!.Sprite!.Id);
            game.Click(PathOf(cell.SceneObject));
            Assert.Equal(pose.AnimName, game.Home().character!.currentAnimationName);
            // Closes the panel again, since the next round's OpenPoses clicks the same toggle and
            // needs to find it shut.
            game.Click(Hud + "btnPose");
            game.Advance(Slide);
        }
    }

    /// <summary>
    /// The preference holds the record as Base64 over UTF-8 text, so it must be decoded before a
    /// search for a JSON fragment can match.
    /// </summary>
    private static string StoredRecord(GameDriver game) =>
        System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(game.Stored()));
}
