/*
 * Runs the photo screen's two share buttons in a started game and checks what the player gets.
 * AtPhoto sets the folder override, swaps in the fake exporter, dresses the model and opens the
 * screen; each test then clicks one button. Results are read from the exporter, the clipboard, the
 * disk and the logged toasts. The folder override is static, so each test sets it back to null at
 * its end.
 */
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Game.Album;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Sharing;
using Xunit;

namespace Catwalk.Game.Tests.Sharing;

public class PhotoShareTests
{
    private sealed class FakeExporter : IPictureExporter
    {
        /// <summary>
        /// The reason SavePng reports; while it is null the save succeeds and a file is written.
        /// </summary>
        public string? Fail;
        public DrawList? Drawn;
        public string? Path;
        public TimeSpan LastDuration => TimeSpan.Zero;

        public string? SavePng(DrawList list, int width, int height, Color background, string path)
        {
            Drawn = list;
            Path = path;
            Assert.Equal((1080, 1920), (width, height));
            // Two bytes are enough, because the test only asks whether the file exists. The target
            // folder must already be there, or this write throws.
            if (Fail == null) File.WriteAllBytes(path, new byte[] { 0x89, 0x50 });
            return Fail;
        }
    }

    private static GameDriver AtPhoto(FakeExporter exporter, string pictures)
    {
        PicturesFolder.Override = pictures;
        var game = GameDriver.StartAtMainScene(options: new GameOptions { NoAds = true });
        game.Host.PictureExporter = exporter;
        game.Advance(0.5f);
        game.UI.HideScreen("ScreenInGame");
        var data = DataManager.Instance;
        data.CurrentLRLevel = 0;
        // Clearing first leaves hair 2 and shirt 4 as the whole outfit, which the copied code is
        // compared with. The outfit is set before the screen is shown.
        data.equipmentList.Clear();
        data.equipmentList.Add(new AttachmentDataItem { Type = EquipmentTypeEnum.Hair, Index = 2 });
        data.equipmentList.Add(new AttachmentDataItem { Type = EquipmentTypeEnum.Shirt, Index = 4 });
        game.UI.ShowScreen<ScreenSaveArchives>();
        game.Advance(1f);
        return game;
    }

    /// <summary>
    /// Toasts are read from the host's log, not from the screen, so one that has already faded is
    /// still found. The result holds all toasts logged so far, one per line.
    /// </summary>
    private static string Toasts(GameDriver game) => string.Join("\n", game.Host.Log.Lines.Where(l => l.Message.StartsWith("Toast: ")).Select(l => l.Message));

    [Fact]
    public void Save_picture_draws_the_stage_and_the_model_without_any_button_and_says_where_it_went()
    {
        var pictures = Path.Combine(Path.GetTempPath(), "catwalk-pics-" + Guid.NewGuid().ToString("N"));
        var exporter = new FakeExporter();
        using var game = AtPhoto(exporter, pictures);
        game.Click("Canvas/Screens/ScreenSaveArchives/share/" + ShareButtons.SavePictureName);
        Assert.NotNull(exporter.Drawn);
        Assert.NotEmpty(exporter.Drawn!.Commands);
        Assert.DoesNotContain(exporter.Drawn.Commands, c => c.Kind == DrawKind.Text);
        Assert.StartsWith(pictures, exporter.Path);
        Assert.True(File.Exists(exporter.Path));
        Assert.Contains("Picture saved to", Toasts(game));
        // The window's own draw list still holds the buttons.
        Assert.Contains(game.Host.DrawList.Commands, c => c.Kind == DrawKind.Text);
        PicturesFolder.Override = null;
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_said_so_and_leaves_no_file()
    {
        var pictures = Path.Combine(Path.GetTempPath(), "catwalk-pics-" + Guid.NewGuid().ToString("N"));
        var exporter = new FakeExporter { Fail = "read-only file system" };
        using var game = AtPhoto(exporter, pictures);
        game.Click("Canvas/Screens/ScreenSaveArchives/share/" + ShareButtons.SavePictureName);
        Assert.Contains("Could not save the picture", Toasts(game));
        // GetFiles throws on a missing folder, so this also needs the folder to have been created
        // before the exporter failed.
        Assert.Empty(Directory.GetFiles(pictures));
        // A failed save must leave the player on the photo screen.
        Assert.Contains("ScreenSaveArchives", game.ShowingScreens);
        PicturesFolder.Override = null;
    }

    [Fact]
    public void Copy_look_puts_a_code_of_the_photo_outfit_on_the_clipboard()
    {
        using var game = AtPhoto(new FakeExporter(), Path.GetTempPath());
        game.Click("Canvas/Screens/ScreenSaveArchives/share/" + ShareButtons.CopyLookName);
        var look = LookCode.Decode(game.Host.Clipboard.GetText(), DataManager.Instance.Catalogue, out var error);
        Assert.Null(error);
        // Character 0 matches the level set in AtPhoto, and 2 and 4 are its hair and shirt.
        Assert.Equal((0, 2, 4), (look!.Character, look.ItemIn(EquipmentTypeEnum.Hair), look.ItemIn(EquipmentTypeEnum.Shirt)));
        Assert.Contains(AlbumLooks.Copied, Toasts(game));
        PicturesFolder.Override = null;
    }
}
