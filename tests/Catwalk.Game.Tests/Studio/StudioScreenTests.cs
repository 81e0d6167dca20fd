/*
 * Plays the studio screen through clicks, key presses and advanced game time, then checks what the
 * screen, the save data and the log hold afterwards. The first test starts from the main scene
 * with the first makeover still open; the other two load a returning player from a folder and open
 * the studio from home. Each test runs its own game, disposed when its scope ends. Where there is
 * a folder, the game is declared inside the try block, so it is disposed before the finally block
 * deletes the folder.
 */
using Catwalk.Engine;
using Catwalk.Engine.Input;
using Catwalk.Engine.Rendering;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Sharing;
using Catwalk.Game.Studio;
using Catwalk.Game.Tests.Album;
using Catwalk.Game.Tests.Home;
using Xunit;
using static Catwalk.Game.Tests.Studio.StudioGame;

namespace Catwalk.Game.Tests.Studio;

public class StudioScreenTests
{
    /// <summary>Keeps every picture asked for instead of writing it.</summary>
    private sealed class PictureCatcher : IPictureExporter
    {
        public readonly List<(DrawList List, int Width, int Height)> Pictures = new();
        public TimeSpan LastDuration { get; } = TimeSpan.FromMilliseconds(1);

        /// <summary>
        /// Only the draw list and the size are kept; the background and path are dropped and
        /// nothing reaches the disk.
        /// </summary>
        public string? SavePng(DrawList list, int width, int height, Color background, string path)
        {
            Pictures.Add((list, width, height));
            return null;
        }
    }

    [Fact]
    public void The_studio_stays_shut_until_the_first_makeover_is_done()
    {
        using var game = GameDriver.StartAtMainScene();
        game.Advance(0.3f);
        // Guards the setup: the lock checks below mean something only while this flag is still
        // set.
        Assert.True(game.Save!.tutorial.IsFirstMakeoverPlay);
        // Swapping the screens by hand reaches home without playing the makeover, which leaves the
        // flag as it was.
        game.UI.HideScreen("ScreenInGame");
        game.UI.ShowScreen<ScreenStart>();
        game.Advance(0.3f);
        Assert.True(game.Find(HomeButton + "/goLockStudio").ActiveSelf);
        game.Click(HomeButton);
        Assert.False(game.Screen<ScreenStudio>().isShowing);
        Assert.True(game.Screen<ScreenStart>().isShowing);
        Assert.True(game.Logged("Toast: Finish your first makeover"));
    }

    [Fact]
    public void Pickers_offer_only_what_is_unlocked_poses_and_stages_are_steps_a_tap_dances_and_the_picture_has_no_buttons()
    {
        var folder = ReturningPlayer();
        try
        {
            using var game = AlbumGame.AtHome(folder);
            var studio = game.OpenStudio();
            var save = game.Save!;

            var poses = studio.selectPoseController!.poseUIItemList;
            Assert.All(poses, p => Assert.Equal(!p.IsLock, p.SceneObject.ActiveSelf));
            // The check above would also pass on an empty list, so the number of visible poses is
            // tied to the save as well.
            Assert.Equal(save.UnlockedPose.Count, poses.Count(p => p.SceneObject.ActiveSelf));
            var stages = studio.selectBGController!.bgItemList;
            Assert.All(stages, s => Assert.Equal(!s.IsLock, s.SceneObject.ActiveSelf));

            // Escape puts an open picker away before it asks anything.
            game.Click(Hud + "btnPose");
            game.Back();
            Assert.False(studio.selectPoseController.isShow);
            Assert.True(studio.isShowing);
            Assert.Empty(game.OpenPopups);
            game.Click(Hud + "btnPose");
            game.Advance(1.2f);
            // The pick must be visible and differ from the current pose, so that the click really
            // changes the look and leaves a step to undo.
            var other = poses.First(p => p.SceneObject.ActiveSelf && p.GetIndex() != studio.CurrentLook.Pose);
            game.Click(HomeGame.PathOf(other.SceneObject));
            Assert.Equal(other.GetIndex(), studio.CurrentLook.Pose);
            Assert.Equal(other.GetAnimName(), studio.character!.currentAnimationName);
            game.Click(Hud + "btnPose");
            game.Click(Hud + "btnStage");
            game.Advance(1.2f);
            var stage = stages.First(s => s.SceneObject.ActiveSelf && s.GetIndex() != studio.CurrentLook.Stage);
            game.Click(HomeGame.PathOf(stage.SceneObject));
            Assert.Equal(stage.GetIndex(), studio.CurrentLook.Stage);
            Assert.Equal(stage.GetBGSprite(), studio.imgBG!.Sprite!.Id);
            Assert.Equal(1, save.bgIndex); // home keeps its own stage until the look is worn home
            // Two picks were made, a pose and then a stage, and each chord takes one back, which
            // returns the look to pose 2 and stage 1.
            game.Chord(Key.Z);
            game.Chord(Key.Z);
            Assert.Equal((2, 1), (studio.CurrentLook.Pose, studio.CurrentLook.Stage));
            game.Click(Hud + "SelectBackground/goBG"); // the board's backdrop puts it away
            game.Advance(1.2f);

            // A tap on her is a short dance, then her pose again.
            game.Click("Canvas/Screens/ScreenStudio/btnModel");
            Assert.StartsWith("dance", studio.character!.currentAnimationName);
            // The extra 0.1 s carries the clock just past the end of the dance; the pose expected
            // next is number 2, the one the undo restored.
            game.Advance(ScreenStudio.DanceSeconds + 0.1f);
            Assert.Equal(studio.selectPoseController.GetItemAnimName(2), studio.character.currentAnimationName);

            // The pet joins the picture; the buttons never do.
            game.Click(Hud + "btnPet");
            Assert.True(studio.imgPet!.SceneObject.ActiveSelf);
            // The catcher has to be in place before the save button is clicked, or the picture
            // would go to the game's own exporter.
            var catcher = new PictureCatcher();
            game.Host.PictureExporter = catcher;
            PicturesFolder.Override = Path.Combine(Path.GetTempPath(), "catwalk-studio-pics-" + Guid.NewGuid().ToString("N"));
            // The override is static and would outlast this test, so it is cleared even when the
            // click throws.
            try { game.Click(Hud + ShareButtons.SavePictureName); }
            finally { PicturesFolder.Override = null; }
            // Fails unless exactly one picture was caught, so a click that saves nothing or saves
            // twice is noticed.
            var (picture, width, height) = Assert.Single(catcher.Pictures);
            Assert.Equal((1080, 1920), (width, height));
            // Text commands stand in for the buttons here, while the pet is looked up by name
            // among the studio's photo layers instead of in the caught list.
            Assert.DoesNotContain(picture.Commands, c => c.Kind == DrawKind.Text);
            Assert.Contains(studio.PhotoLayers(), o => o.Name == "pet");
        }
        finally
        {
            DeleteFolder(folder);
        }
    }

    [Fact]
    public void Keys_leave_the_look_alone_while_the_question_is_up_and_a_hidden_studio_keeps_no_model()
    {
        var folder = ReturningPlayer();
        try
        {
            using var game = AlbumGame.AtHome(folder);
            var studio = game.OpenStudio();
            game.Click(Hud + "btnClear");
            // Kept for comparison after the keys. An empty look makes a stray undo visible, since
            // it would bring the clothes back.
            var cleared = studio.CurrentLook;
            Assert.Equal(0, cleared.WornCount);
            // No picker is open this time, so going back raises the question instead of closing a
            // board.
            game.Back();
            game.WaitSettled(nameof(Catwalk.Game.Popups.PopupBackToHome));
            foreach (var key in new[] { Key.R, Key.Digit3, Key.Right })
                game.PressKey(key);
            game.Chord(Key.Z);
            Assert.Equal(cleared, studio.CurrentLook);
            Assert.Equal(EquipmentTypeEnum.Hair, studio.currentTab);
            // Enter answers the question and leads home, where the studio must be hidden and its
            // character gone.
            game.PressKey(Key.Enter);
            game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 5f, "home");
            Assert.False(studio.isShowing);
            Assert.Null(studio.character);
            // The look she left without keeping is not home's.
            Assert.Equal(3, save(game).latestCharacterData.equipmentList.Count);
        }
        finally
        {
            DeleteFolder(folder);
        }

        static DataSaveUser save(GameDriver g) => g.Save!;
    }
}
