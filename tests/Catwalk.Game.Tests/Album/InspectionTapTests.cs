/*
 * Drives the album's inspection popup through simulated taps and checks the save, the open popups
 * and the pose picker afterwards. Each test starts its own game with AtHome, files looks with
 * FileMakeover, then opens the album and usually a look with OpenLook. Popups and the pose panel
 * are animated, so the tests advance time or wait for a popup to settle or close before they tap
 * or check again. The tap on a board that is still opening is the exception, made on purpose.
 */
using Catwalk.Game.Ads.House;
using Catwalk.Game.Album;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using static Catwalk.Game.Tests.Album.AlbumGame;

namespace Catwalk.Game.Tests.Album;

/// <summary>What the inspection's buttons answer, and when they do not.</summary>
public class InspectionTapTests
{
    /// <summary>
    /// Two outfits that differ in both items, so a test can file two makeovers that are not the
    /// same look.
    /// </summary>
    private static readonly (EquipmentTypeEnum, int)[] Look = [(EquipmentTypeEnum.Hair, 1), (EquipmentTypeEnum.Shirt, 2)];
    private static readonly (EquipmentTypeEnum, int)[] Other = [(EquipmentTypeEnum.Hair, 3), (EquipmentTypeEnum.Shirt, 1)];

    /// <summary>
    /// All four buttons share one set of checks: the look is still filed, nothing is pinned, the
    /// popup is still open, no delete question appeared and the pose panel is hidden. Whichever
    /// button got through would break one of them.
    /// </summary>
    [Theory]
    [InlineData(SetHome)]
    [InlineData(Delete)]
    [InlineData(Poses)]
    [InlineData(Close)]
    public void Buttons_do_nothing_while_the_board_is_still_popping_in(string button)
    {
        using var game = AtHome();
        game.FileMakeover(0, Look);
        game.OpenAlbum();
        game.Advance(1f);
        // Clicks the cell directly instead of using OpenLook, with no time advanced before the
        // next tap, so the button is hit while the popup is still opening.
        game.Click(Cell(0));
        game.Click(button);
        game.Advance(1f);
        var save = game.Save!;
        Assert.Single(save.savedCharacterList);
        Assert.False(save.isLockHomeCharacter);
        Assert.Contains("PopupInspectCharacter", game.OpenPopups);
        Assert.DoesNotContain("PopupConfirmDelete", game.OpenPopups);
        Assert.False(game.Popup<Catwalk.Game.Album.PopupInspectCharacter>().selectPoseController!.isShow);
    }

    [Theory]
    [InlineData(AdOutcome.Shown, true)]
    [InlineData(AdOutcome.ClosedEarly, false)]
    [InlineData(AdOutcome.NotLoaded, false)]
    public void A_locked_pose_is_worn_only_once_its_video_is_watched(AdOutcome outcome, bool earned)
    {
        using var game = AtHome();
        game.FileMakeover(0, Look);
        game.OpenAlbum();
        var inspect = game.OpenLook(0);
        game.Click(Poses);
        game.Advance(1.2f);
        // Needs at least one pose that is still locked in a new save; Last throws if there is
        // none.
        var locked = inspect.selectPoseController!.poseUIItemList.Last(c => c.IsLock);
        game.SetNextAdOutcome(outcome);
        game.Click(PoseGrid + locked.SceneObject.Name);
        game.Advance(1f);
        game.WaitAdsClosed();
        game.Advance(0.5f);

        var save = game.Save!;
        Assert.Equal(earned, save.UnlockedPose.Contains(locked.GetIndex()));
        // The item is looked up again by pose index, so the check reads the picker's list as it
        // stands after the video.
        Assert.Equal(!earned, inspect.selectPoseController.poseUIItemList.First(c => c.GetIndex() == locked.GetIndex()).IsLock);
        Assert.Equal(earned, locked.GetAnimName() == inspect.archiveUIItem!.Character!.currentAnimationName);
        Assert.Equal(0, save.savedCharacterList[0].PoseIndex); // the look keeps its own pose
    }

    [Fact]
    public void A_second_tap_on_the_delete_answer_deletes_nothing_more()
    {
        using var game = AtHome();
        game.FileMakeover(0, Look);
        game.FileMakeover(0, Other);
        game.OpenAlbum();
        game.OpenLook(0);
        game.Click(Delete);
        game.WaitSettled("PopupConfirmDelete");
        game.Click(Confirm + "btnDelete");
        // The second tap follows with no wait, while the popup is still on its way out. A second
        // deletion would take the other look too and leave the album empty.
        game.Click(Confirm + "btnDelete");
        game.WaitClosed("PopupConfirmDelete");
        Assert.Equal([1], game.AlbumNumbers());
    }

    [Fact]
    public void A_pinned_look_comes_home_in_its_own_pose_while_the_picker_marks_the_pose_tried_and_survives_a_later_makeover()
    {
        using var game = AtHome();
        game.FileMakeover(1, Look);
        var save = game.Save!;
        save.savedCharacterList[0].PoseIndex = 0;
        game.OpenAlbum();
        var inspect = game.OpenLook(0);
        game.Click(Poses);
        game.Advance(1.2f);
        game.Click(PoseGrid + inspect.selectPoseController!.poseUIItemList.First(c => c.GetIndex() == 0).SceneObject.Name);
        Assert.Equal(0, inspect.cachedPoseIndex);
        // The tried pose (3) now differs from the look's own pose (0), so the checks below can
        // tell which of the two the picker marks and which the character wears.
        inspect.cachedPoseIndex = 3; // as if pose 3 had been tried last
        game.Click(SetHome);
        game.WaitClosed("PopupInspectCharacter");
        var home = game.Screen<ScreenStart>();
        Assert.False(home.character!.SceneObject.ActiveSelf); // still under the album
        Assert.True(home.selectPoseController!.poseUIItemList.First(c => c.GetIndex() == 3).goSelected!.ActiveSelf);

        game.Click(AlbumHome);
        game.AdvanceUntil(() => !game.Screen<ScreenArchives>().isShowing, 10f, "home");
        game.Advance(0.5f);
        Assert.True(home.character.SceneObject.ActiveSelf);
        Assert.Equal("sophia", home.character.SceneObject.Name);
        // The character plays pose 0, the look's own, although the picker marked pose 3 above.
        Assert.Equal(home.selectPoseController.GetItemAnimName(0), home.character.currentAnimationName);

        game.FileMakeover(4, Other);
        // Level 1 is the pinned look and level 4 the later makeover: home keeps 1 while the album
        // grows to two.
        Assert.Equal(1, save.latestCharacterData.Index);
        Assert.Equal(2, save.savedCharacterList.Count);
    }

    [Fact]
    public void The_pose_panel_is_put_away_each_time_a_look_opens()
    {
        using var game = AtHome();
        game.FileMakeover(0, Look);
        game.OpenAlbum();
        // The second round matters: the first leaves the panel slid out when the popup closes, so
        // reopening has to put it back at its hidden place.
        for (int round = 0; round < 2; round++)
        {
            var inspect = game.OpenLook(0);
            var picker = inspect.selectPoseController!;
            Assert.False(picker.isShow);
            Assert.True(System.Numerics.Vector3.Distance(picker.tfHidePos!.WorldPosition, picker.tfPoseHolder!.WorldPosition) < 1f);
            game.Click(Poses);
            game.Advance(1.2f);
            Assert.True(System.Numerics.Vector3.Distance(picker.tfShowPos!.WorldPosition, picker.tfPoseHolder.WorldPosition) < 1f);
            game.Click(Close);
            game.WaitClosed("PopupInspectCharacter");
        }
    }

    [Fact]
    public void The_back_key_closes_the_inspection_then_leaves_the_album()
    {
        using var game = AtHome();
        game.FileMakeover(0, Look);
        game.OpenAlbum();
        game.OpenLook(0);
        game.Back();
        game.WaitClosed("PopupInspectCharacter");
        Assert.True(game.Screen<ScreenArchives>().isShowing);
        // The same key now acts on the album, because the popup above it has closed.
        game.Back();
        game.AdvanceUntil(() => !game.Screen<ScreenArchives>().isShowing, 10f, "home");
        Assert.True(game.Screen<ScreenStart>().character!.SceneObject.ActiveSelf);
    }
}
