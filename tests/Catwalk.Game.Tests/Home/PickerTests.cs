/*
 * Checks the pose and background panels on their own, built on a LiveFixture stage without the
 * surrounding home screen. A test may first change the save, then calls Build and steps one frame,
 * and only after that reads the cells. Cell state comes from the catalogue combined with the
 * unlocked lists in the save, while selection, taps and sliding are driven directly on the
 * controllers. Expected values lean on the authored catalogue, so changing its prices, order or
 * locks means changing the rows here too.
 */
using System.Numerics;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Tests.Battle.Live;

namespace Catwalk.Game.Tests.Home;

public class PickerTests
{
    // The authored catalogue: pose 0 is open and poses 1-9 locked; backgrounds 0-1 open,
    // 2 coin 200, 3 video, 4 coin 500, 5 video, 6 coin 800, 7 video.

    private static bool[] VideoBadges(SelectPoseController poses) => poses.poseUIItemList.Select(c => c.goAds!.ActiveSelf).ToArray();

    [Fact]
    public void Pose_cells_follow_the_catalogue_and_lose_the_badge_once_unlocked_in_the_save()
    {
        using var f = new LiveFixture();
        // Added before Build, so the cells meet this unlock when they are first filled, without
        // any event.
        f.Save.UnlockedPose.Add(3); // locked in the catalogue, already bought
        var poses = SelectPoseController.Build(f.Stage);
        f.Step();

        // The cell that serves as the pattern for the others must stay hidden, or it would appear
        // as an extra entry.
        Assert.False(poses.cellItem!.SceneObject.ActiveSelf);
        Assert.True(poses.isShow);
        var catalogue = f.Data.Manager.GetAsset<PoseAsset>()!.dataList;
        Assert.Equal(catalogue.Select(p => p.Index), poses.poseUIItemList.Select(c => c.GetIndex()));
        Assert.Equal(catalogue.Select(p => p.Icon), poses.poseUIItemList.Select(c => c.imgIcon!.Sprite!.Id));
        // Position 0 is open in the catalogue and position 3 through the save; the other eight
        // still show the video badge.
        Assert.Equal([false, true, true, false, true, true, true, true, true, true], VideoBadges(poses));
        // A locked pose is paid by video only, so badge and lock must match cell by cell.
        Assert.Equal(VideoBadges(poses), poses.poseUIItemList.Select(c => c.IsLock));
        // Index 3 yields its own animation, while 42 is not in the catalogue and falls back to
        // idle_battle.
        Assert.Equal(["pose_4", "idle_battle"], new[] { poses.GetItemAnimName(3), poses.GetItemAnimName(42) });
    }

    [Fact]
    public void An_unlocked_pose_refills_the_cells_and_clears_the_selection()
    {
        using var f = new LiveFixture();
        var poses = SelectPoseController.Build(f.Stage);
        f.Step();
        poses.SelectItem(2);
        Assert.Equal(2, Assert.Single(poses.poseUIItemList, c => c.goSelected!.ActiveSelf).GetIndex());

        f.Save.UnlockedPose.Add(2);
        // The refill triggered here also drops the frame set by SelectItem(2), so a caller that
        // wants the pose to stay marked must select it again afterwards.
        f.Data.Manager.RaisePoseUnlocked();
        Assert.False(poses.poseUIItemList[2].IsLock);
        Assert.False(poses.poseUIItemList[2].goAds!.ActiveSelf);
        Assert.DoesNotContain(poses.poseUIItemList, c => c.goSelected!.ActiveSelf);
        Assert.Equal(10, poses.poseUIItemList.Count); // refilled, not added to

        // Unlock acts on the single cell at once: the test neither adds 5 to the save nor raises
        // the event.
        poses.poseUIItemList[5].Unlock();
        Assert.False(poses.poseUIItemList[5].IsLock);
        Assert.False(poses.poseUIItemList[5].goAds!.ActiveSelf);
    }

    [Theory]
    // background index, coin badge, price, video badge, locked
    [InlineData(0, false, "", false, false)]
    [InlineData(2, true, "200", false, true)]
    [InlineData(3, false, "", true, true)]
    [InlineData(4, true, "500", false, true)]
    public void Background_cells_show_how_a_locked_background_is_paid(int index, bool coin, string price, bool video, bool locked)
    {
        using var f = new LiveFixture();
        var boards = SelectBackgroundController.Build(f.Stage);
        f.Step();
        var cell = boards.bgItemList.Single(c => c.GetIndex() == index);
        Assert.Equal((coin, video, locked), (cell.goCoin!.ActiveSelf, cell.goAds!.ActiveSelf, cell.IsLock));
        // The price text is compared only where the coin badge shows; the empty strings in the
        // other rows are never checked.
        if (coin) Assert.Equal(price, cell.txtPrice!.Text);
        var record = f.Data.Manager.GetAsset<BackgroundAsset>()!.GetData(index)!;
        Assert.Equal((record.BGSprite, record.BuyType, record.BuyPrice), (cell.GetBGSprite(), cell.GetBuyType(), cell.GetBuyPrice()));
    }

    [Fact]
    public void A_background_in_the_save_shows_no_price_and_a_bought_one_loses_its_badge()
    {
        using var f = new LiveFixture();
        f.Save.UnlockedBackground.Add(4);
        var boards = SelectBackgroundController.Build(f.Stage);
        f.Step();
        // List position equals catalogue index here, because the indices run from 0 without gaps.
        var bought = boards.bgItemList[4];
        Assert.Equal((false, false, false), (bought.goCoin!.ActiveSelf, bought.goAds!.ActiveSelf, bought.IsLock));

        var video = boards.bgItemList[3];
        video.Unlock();
        Assert.Equal((false, false), (video.goAds!.ActiveSelf, video.IsLock));
        Assert.Equal(0f, boards.scroll!.HorizontalNormalizedPosition);
    }

    /// <summary>
    /// Index 5 exists in both lists and is framed in both. Index 99 exists in neither, so the
    /// expected value is -1, which stands for no framed cell.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(99, -1)]
    public void Select_item_frames_at_most_the_cell_that_carries_the_identifier(int index, int framed)
    {
        using var f = new LiveFixture();
        var poses = SelectPoseController.Build(f.Stage);
        var boards = SelectBackgroundController.Build(f.Stage);
        f.Step();
        // Frames another cell first, so the test also shows that the old frame goes away, even
        // when the next identifier is unknown.
        poses.SelectItem(1);
        poses.SelectItem(index);
        boards.SelectItem(index);
        Assert.Equal(framed, poses.poseUIItemList.SingleOrDefault(c => c.goSelected!.ActiveSelf)?.GetIndex() ?? -1);
        // The boards are fewer than the poses, so an index past their end expects no frame: 5 < 8
        // stays 5, and -1 passes through unchanged.
        int expectedBoard = framed < boards.bgItemList.Count ? framed : -1;
        Assert.Equal(expectedBoard, boards.bgItemList.SingleOrDefault(c => c.goSelected!.ActiveSelf)?.GetIndex() ?? -1);
    }

    [Fact]
    public void Cell_taps_reach_the_owner_with_the_cell_even_on_copies()
    {
        using var f = new LiveFixture();
        var tapped = new List<int>();
        var poses = SelectPoseController.Build(f.Stage, c => tapped.Add(c.GetIndex()));
        // The offset of 100 tells the two callbacks apart in one shared list: board 6 arrives as
        // 106, pose 4 as plain 4.
        var boards = SelectBackgroundController.Build(f.Stage, c => tapped.Add(100 + c.GetIndex()));
        f.Step();
        poses.poseUIItemList[4].button!.Click();
        boards.bgItemList[6].button!.Click();
        Assert.Equal([4, 106], tapped);
    }

    [Fact]
    public void Panels_slide_once_per_request_and_a_toggle_mid_slide_turns_back()
    {
        using var f = new LiveFixture();
        var poses = SelectPoseController.Build(f.Stage);
        f.Step();
        var holder = poses.tfPoseHolder!;
        // Moves the holder at once, with no time advanced, which gives the slide a known starting
        // point.
        poses.ForceHide();
        Assert.Equal(poses.tfHidePos!.WorldPosition, holder.WorldPosition);

        poses.HidePoseList(); // already away
        Assert.False(f.Host.Tweens.IsTweening(holder));
        poses.ShowPoseList();
        f.Advance(0.3f);
        var midway = holder.WorldPosition;
        poses.ShowPoseList(); // a second show does not restart the slide
        f.Step();
        // One frame of ordinary sliding covers only a short distance; a jump back to the start of
        // the slide would exceed the bound of 60.
        Assert.True(Vector3.Distance(midway, holder.WorldPosition) < 60f);
        f.Advance(SelectPoseController.SlideSeconds);
        Assert.Equal(poses.tfShowPos!.WorldPosition, holder.WorldPosition);

        poses.HandleShowHide();
        f.Advance(0.2f);
        // isShow flips with the request, not at the end of the slide, which is why a second toggle
        // after 0.2 s reads it as hidden and turns back.
        Assert.False(poses.isShow);
        poses.HandleShowHide();
        Assert.True(poses.isShow);
        f.Advance(SelectPoseController.SlideSeconds + 0.05f);
        Assert.Equal(poses.tfShowPos.WorldPosition, holder.WorldPosition);
    }

    [Fact]
    public void The_background_backdrop_comes_and_goes_with_the_board()
    {
        using var f = new LiveFixture();
        var boards = SelectBackgroundController.Build(f.Stage);
        f.Step();
        boards.ForceHide();
        Assert.False(boards.goBG!.ActiveSelf);
        Assert.Equal(boards.tfHidePos!.WorldPosition, boards.tfBoard!.WorldPosition);
        boards.HandleShowHide();
        Assert.True(boards.goBG.ActiveSelf);
        f.Advance(SelectBackgroundController.SlideSeconds + 0.05f);
        Assert.Equal(boards.tfShowPos!.WorldPosition, boards.tfBoard.WorldPosition);
        boards.HideBoard();
        // Checked before time advances: the backdrop goes as soon as hiding is asked for, while
        // the board still needs its slide to reach the hidden position.
        Assert.False(boards.goBG.ActiveSelf);
        f.Advance(SelectBackgroundController.SlideSeconds + 0.05f);
        Assert.Equal(boards.tfHidePos.WorldPosition, boards.tfBoard.WorldPosition);
    }
}
