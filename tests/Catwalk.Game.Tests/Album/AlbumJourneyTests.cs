/*
 * Plays one long album story in a single data folder: filing looks, pinning one at home, deleting,
 * trying a locked pose, then restarting. The steps depend on each other, since every assertion
 * builds on the looks, pin and unlocked pose left by the step before. AlbumGame's helpers do the
 * touching and waiting, while the test compares the live save with what the screens show. The
 * first game is disposed before a second one opens the same folder, so the last checks read only
 * what was stored.
 */
using Catwalk.Game.Album;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using static Catwalk.Game.Tests.Album.AlbumGame;

namespace Catwalk.Game.Tests.Album;

/// <summary>The album from a fresh data folder to a restart, by touches only.</summary>
public class AlbumJourneyTests
{
    /// <summary>
    /// Look B is filed under level 0, the same character as the first makeover, and look C under
    /// level 1, which shows as sophia. B therefore tests that sharing a character with the home
    /// look is not enough to drop it.
    /// </summary>
    private static readonly (EquipmentTypeEnum, int)[] LookB = [(EquipmentTypeEnum.Hair, 2), (EquipmentTypeEnum.Shirt, 3), (EquipmentTypeEnum.Skirt, 2)];
    private static readonly (EquipmentTypeEnum, int)[] LookC = [(EquipmentTypeEnum.Hair, 3), (EquipmentTypeEnum.Shirt, 1), (EquipmentTypeEnum.Skirt, 4)];

    [Fact]
    public void Looks_are_filed_browsed_pinned_home_posed_and_deleted_and_a_restart_keeps_them()
    {
        // A new folder for each run keeps saves from other runs out.
        string folder = Path.Combine(Path.GetTempPath(), "catwalk-album-" + Guid.NewGuid().ToString("N"));
        try
        {
            int lockedPose;
            using (var game = GameDriver.StartAtMainScene(folder))
            {
                var save = game.Save!;
                // Reads the quest list again on every call, and gives 0 when there is no visit
                // quest.
                var visit = () => save.questData.QuestList.FirstOrDefault(q => q.Type == QuestType.VisitAlbum)?.Process ?? 0;

                // The first makeover, played, is filed by its photo; two more follow, one of the same character.
                var played = game.PlayFirstMakeover();
                // Both sides are sorted by slot, because the order in which items were chosen need
                // not match the order saved.
                Assert.Equal(Sorted(played), Items(save.savedCharacterList[0].equipmentList));
                Assert.Equal(0, save.savedCharacterList[0].CharacterIndex);
                game.FileMakeover(0, LookB);
                game.FileMakeover(1, LookC);
                Assert.Equal([0, 1, 2], game.AlbumNumbers());
                Assert.False(save.isLockHomeCharacter);
                Assert.Equal(0, visit());

                var album = game.OpenAlbum();
                Assert.False(game.Screen<ScreenStart>().character!.SceneObject.ActiveSelf); // hidden under the album
                Assert.Equal(1, visit());
                var pictures = ScreenArchives.StagePictures(game.Host).ToList();
                game.Advance(3f);
                for (int i = 0; i < 3; i++)
                {
                    var cell = album.archiveUIItemList[i];
                    // The cell must hold the save's own object, not an equal copy.
                    Assert.Same(save.savedCharacterList[i], cell.Data);
                    Assert.Same(pictures[i % pictures.Count], cell.imgBG!.Sprite);
                    Assert.Equal(1f, cell.SceneObject.LocalScale.X, 3);
                    Assert.Equal(cell.GetAnimName(0), cell.Character!.currentAnimationName); // the saved pose
                }
                Assert.Equal(CharacterEnum.sophia.ToString(), album.archiveUIItemList[2].Character!.SceneObject.Name);

                // Pin the first look as the home character.
                var inspect = game.OpenLook(0);
                Assert.False(inspect.goHomeBadge!.ActiveSelf);
                game.Click(SetHome);
                game.WaitClosed("PopupInspectCharacter");
                Assert.True(save.isLockHomeCharacter);
                Assert.Equal(0, save.latestCharacterData.Index);
                Assert.Equal(Items(save.savedCharacterList[0].equipmentList), Items(save.latestCharacterData.equipmentList));
                Assert.True(album.isShowing);

                // Deleting look B, of the same character, asks first and keeps the home look.
                inspect = game.OpenLook(1);
                // The first answer is Keep, which must leave the album as it is and the inspection
                // open; DeleteOpenLook can then press Delete again on the same look.
                game.Click(Delete);
                game.WaitSettled("PopupConfirmDelete");
                game.Click(Confirm + "btnKeep");
                game.WaitClosed("PopupConfirmDelete");
                Assert.Equal([0, 1, 2], game.AlbumNumbers());
                game.DeleteOpenLook();
                // Numbers are not handed out again after a deletion. Look C keeps number 2 but
                // moves up to position 1, which is why it is opened with OpenLook(1) next.
                Assert.Equal([0, 2], game.AlbumNumbers());
                Assert.True(save.isLockHomeCharacter);
                Assert.Equal(0, save.latestCharacterData.Index);

                // A locked pose is tried on look C for a video; the look keeps its own pose.
                inspect = game.OpenLook(1);
                Assert.Same(save.savedCharacterList[1], inspect.archiveUIItem!.Data);
                game.Click(Poses);
                game.Advance(1.2f);
                var picker = inspect.selectPoseController!;
                var locked = picker.poseUIItemList.First(c => c.IsLock);
                lockedPose = locked.GetIndex();
                // Has to be set before the tap, since the tap on a locked pose is what starts the
                // video.
                game.SetNextAdOutcome(Catwalk.Game.Ads.House.AdOutcome.Shown);
                game.Click(PoseGrid + locked.SceneObject.Name);
                // The pose is unlocked by the reward, which can come while the video still covers
                // the game, so the ad's closing is waited for separately.
                game.AdvanceUntil(() => save.UnlockedPose.Contains(lockedPose), 40f, "the pose video");
                game.WaitAdsClosed();
                Assert.Equal(locked.GetAnimName(), inspect.archiveUIItem.Character!.currentAnimationName);
                Assert.Equal(lockedPose, inspect.cachedPoseIndex);
                // Trying a pose changes only the inspected character and cachedPoseIndex; the
                // saved look stays at pose 0.
                Assert.Equal(0, save.savedCharacterList[1].PoseIndex);
                game.Click(Close);
                game.WaitClosed("PopupInspectCharacter");

                // Deleting the home look itself drops the home character and its pin.
                inspect = game.OpenLook(0);
                Assert.True(inspect.goHomeBadge!.ActiveSelf);
                // Kept so that the rebuilt home character can be told from the old one after the
                // deletion.
                var homeView = game.Screen<ScreenStart>().character;
                game.DeleteOpenLook();
                // The home view underneath is rebuilt at once, no longer wearing the look that is gone.
                Assert.NotSame(homeView, game.Screen<ScreenStart>().character);
                // The new home character must start switched off, because the album still covers
                // the home screen.
                Assert.False(game.Screen<ScreenStart>().character!.SceneObject.ActiveSelf);
                Assert.Equal([2], game.AlbumNumbers());
                Assert.Equal(-1, save.latestCharacterData.Index);
                Assert.False(save.isLockHomeCharacter);
                // Cells are counted by their active state, as the list may still hold unused ones.
                Assert.Single(album.archiveUIItemList, c => c.SceneObject.ActiveSelf);

                game.Click(AlbumHome);
                game.AdvanceUntil(() => !album.isShowing, 10f, "home");
            }

            // Everything below comes from disk: the remaining look, the unlocked pose and the
            // missing home character must all have been saved.
            using (var again = AtHome(folder))
            {
                var save = again.Save!;
                Assert.Equal([2], again.AlbumNumbers());
                Assert.Contains(lockedPose, save.UnlockedPose);
                Assert.Equal(-1, save.latestCharacterData.Index);
                var album = again.OpenAlbum();
                again.Advance(1f);
                Assert.Equal(CharacterEnum.sophia.ToString(), album.archiveUIItemList[0].Character!.SceneObject.Name);
            }
        }
        finally
        {
            // A file still in use must not turn a finished test into a failure, so a failed
            // clean-up is ignored.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    private static List<(EquipmentTypeEnum, int)> Sorted(IEnumerable<(EquipmentTypeEnum, int)> items) => items.OrderBy(e => e.Item1).ToList();

    /// <summary>
    /// Reduces items to slot and index pairs, so outfits compare by value and not by object.
    /// </summary>
    private static List<(EquipmentTypeEnum, int)> Items(IEnumerable<AttachmentDataItem> list) =>
        list.Select(e => (e.Type, e.Index)).OrderBy(e => e.Item1).ToList();
}
