/*
 * Drives the album screen by clicks, from a pasted code to a shared picture and back to a code.
 * The clipboard carries the code in and out, and a recording exporter takes the place of real
 * picture writing. The steps build on each other: the look pasted first is the one opened,
 * pictured and copied at the end.
 */
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Game.Data;
using Catwalk.Game.Sharing;
using Catwalk.Game.Tests.Album;
using Xunit;

namespace Catwalk.Game.Tests.Sharing;

public class AlbumShareTests
{
    private sealed class Recorder : IPictureExporter
    {
        public DrawList? Drawn;
        public (int W, int H) Size;
        public TimeSpan LastDuration => TimeSpan.Zero;

        public string? SavePng(DrawList list, int width, int height, Color background, string path)
        {
            (Drawn, Size) = (list, (width, height));
            // Null means the picture was saved; a string would be the reason it failed.
            return null;
        }
    }

    [Fact]
    public void A_friend_look_pasted_in_the_album_gets_a_cell_and_its_picture_frames_the_stage_alone()
    {
        using var game = AlbumGame.AtHome();
        var friend = new SavedCharacterItemData
        {
            CharacterIndex = 1, PoseIndex = 2,
            equipmentList = { new() { Type = EquipmentTypeEnum.Hair, Index = 3 }, new() { Type = EquipmentTypeEnum.Face, Index = 1 } },
        };
        game.Host.Clipboard.SetText(AlbumLooks.CodeOf(friend, 0)!);
        var album = game.OpenAlbum();
        Assert.Empty(game.Save!.savedCharacterList);
        game.Click(AlbumGame.Album + "board/btnPasteLook");
        // The list was empty before the click, so this one entry can only come from the paste.
        Assert.Single(game.Save!.savedCharacterList);
        Assert.Equal(AlbumLooks.Added, game.Find(AlbumGame.Album + "toast/txt").GetComponent<Catwalk.Engine.Ui.Label>()!.Text);
        game.Advance(1f);
        Assert.True(album.archiveUIItemList[0].SceneObject.ActiveSelf);

        game.Click(AlbumGame.Album + "board/btnPasteLook");
        Assert.Equal(AlbumLooks.AlreadyThere, game.Find(AlbumGame.Album + "toast/txt").GetComponent<Catwalk.Engine.Ui.Label>()!.Text);
        game.Host.Clipboard.SetText("hello");
        game.Click(AlbumGame.Album + "board/btnPasteLook");
        Assert.Equal(LookCode.NotACode, game.Find(AlbumGame.Album + "toast/txt").GetComponent<Catwalk.Engine.Ui.Label>()!.Text);
        // Three clicks, one entry: the duplicate and the plain text only changed the toast.
        Assert.Single(game.Save!.savedCharacterList);

        var recorder = new Recorder();
        game.Host.PictureExporter = recorder;
        PicturesFolder.Override = Path.Combine(Path.GetTempPath(), "catwalk-pics-" + Guid.NewGuid().ToString("N"));
        game.OpenLook(0);
        game.Click(AlbumGame.Inspect + "archiveUIItem/stage/overlay/" + ShareButtons.SavePictureName);
        // The override is static and would carry over into later tests. It can be cleared here
        // because the export has run by the time the click returns.
        PicturesFolder.Override = null;
        Assert.NotNull(recorder.Drawn);
        // The stage's shape, grown to the canvas width; nothing of the panels laid over it.
        Assert.Equal(1080, recorder.Size.W);
        // Both ends count as in range. The full photo screen exports at 1920 high, so a height
        // near that would mean more than the stage was framed.
        Assert.InRange(recorder.Size.H, 1500, 1600);
        Assert.DoesNotContain(recorder.Drawn!.Commands, c => c.Kind == DrawKind.Text);

        game.Click(AlbumGame.Inspect + "archiveUIItem/stage/overlay/" + ShareButtons.CopyLookName);
        var look = LookCode.Decode(game.Host.Clipboard.GetText(), DataManager.Instance.Catalogue, out _);
        // Character 1, pose 2 and hair 3 are the friend's values, so they survived decoding,
        // saving and encoding again.
        Assert.Equal((1, 2, 3), (look!.Character, look.Pose, look.ItemIn(EquipmentTypeEnum.Hair)));
    }
}
