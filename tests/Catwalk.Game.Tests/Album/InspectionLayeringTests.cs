using System.Numerics;
using Catwalk.Game.Data;
using static Catwalk.Game.Tests.Album.AlbumGame;

namespace Catwalk.Game.Tests.Album;

/// <summary>What sits over the inspected look: its stage buttons above it, and the pose panel
/// above the buttons it slides over.</summary>
public class InspectionLayeringTests
{
    [Theory]
    [InlineData(0)] // a bag held in the hand
    [InlineData(9)] // a wand held up while dancing
    public void A_held_item_never_draws_over_the_stage_buttons(int accessory)
    {
        using var game = AtHome();
        game.FileMakeover(0, (EquipmentTypeEnum.Accessory, accessory));
        game.OpenAlbum();
        game.OpenLook(0);
        for (int frame = 0; frame < 60; frame++)
        {
            game.Advance(0.15f);
            var cmds = game.Host.DrawList.Commands;
            int button = -1;
            for (int i = 0; i < cmds.Count; i++)
                if (cmds[i].Sprite?.Id == "icons/icon_pose") button = i;
            Assert.True(button >= 0, "the pose button is not drawn");
            var over = cmds.Skip(button + 1).Select(c => c.Sprite?.Id).FirstOrDefault(id => id?.StartsWith("characters/", StringComparison.Ordinal) == true);
            Assert.True(over == null, $"{over} draws over the pose button at {frame * 0.15f:0.00} s");
        }
    }

    [Fact]
    public void Every_pose_cell_in_view_takes_its_own_tap_while_the_panel_is_out()
    {
        using var game = AtHome();
        game.FileMakeover(0, (EquipmentTypeEnum.Hair, 1));
        game.Save!.UnlockedPose = Enumerable.Range(0, 20).ToList();
        DataManager.Instance.RaisePoseUnlocked();
        game.OpenAlbum();
        var inspect = game.OpenLook(0);
        game.Click(Poses);
        game.Advance(1.2f);
        // the top rows, where the panel meets the round buttons down the stage's edge
        foreach (var cell in inspect.selectPoseController!.poseUIItemList.Take(4))
        {
            var path = PoseGrid + cell.SceneObject.Name;
            var centre = game.TouchPoint(path);
            var half = cell.SceneObject.Rect!.Size * 0.3f;
            foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
            {
                var at = centre + corner * half;
                var hit = game.Host.Events.Raycast(at);
                Assert.True(hit?.Path.StartsWith(game.Find(path).Path, StringComparison.Ordinal) == true, $"{at} on {cell.SceneObject.Name} reaches {hit?.Path}");
            }
            game.Host.Input.PointerDown(centre + half);
            game.Host.Input.PointerUp(centre + half);
            game.Advance(0.5f);
            Assert.Equal(cell.GetAnimName(), inspect.archiveUIItem!.Character!.currentAnimationName);
        }
        game.Click(Poses);
        game.Advance(1.2f);
        game.Click(Inspect + "archiveUIItem/stage/overlay/btnSavePicture"); // back once the panel is away
    }
}
