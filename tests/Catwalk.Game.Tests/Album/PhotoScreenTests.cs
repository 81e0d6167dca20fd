// Clickable paths of the photo screen, for end-to-end drives:
//   Canvas/Screens/ScreenSaveArchives/buttons/btnHome             home, through the "home" placement
//   Canvas/Screens/ScreenSaveArchives/buttons/btnDressUp          the level list
//   Canvas/Screens/ScreenSaveArchives/stickers/scroll/content/stickerN   palette cell N (from 0)
//   Canvas/Screens/ScreenSaveArchives/photo/placedStickerN        sticker N on the photo (drag it)
//   Canvas/Screens/ScreenSaveArchives/photo/placedStickerN/btnDelete
using System.Numerics;
using Catwalk.Engine.Audio;
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Tests.DressUp;
using Catwalk.Game.Tests.Popups;

namespace Catwalk.Game.Tests.Album;

/// <summary>
/// Tests the photo screen shown after a makeover: what it files in the album and as the home
/// outfit, its stickers, its effects and its two ways out. ResultGame.Start supplies a dressed
/// character, and ShowPhoto opens the screen, which does the filing. Some tests call the screen's
/// handlers or OnHide directly to reach moments that a click through the UI would not.
/// </summary>
public class PhotoScreenTests
{
    /// <summary>
    /// Sticker paths take a number at the end: the palette cell here, the place in
    /// moveableStickerUIItemList for Placed.
    /// </summary>
    private const string Palette = ResultGame.Photo + "stickers/scroll/content/sticker";
    private const string Placed = ResultGame.Photo + "photo/placedSticker";

    /// <summary>
    /// Showing the screen is what saves the outfit, so each call is one more photograph. The half
    /// second lets the opening run before a test taps or checks.
    /// </summary>
    private static ScreenSaveArchives ShowPhoto(GameDriver game)
    {
        var photo = game.UI.ShowScreen<ScreenSaveArchives>()!;
        game.Advance(0.5f);
        return photo;
    }

    [Fact]
    public void The_outfit_goes_home_and_into_the_album_once_however_often_it_is_photographed()
    {
        using var game = ResultGame.Start();
        var save = game.Save!;
        // Emptied so that the single entry found below can only come from this photo.
        save.savedCharacterList.Clear();
        var photo = ShowPhoto(game);

        var entry = Assert.Single(save.savedCharacterList);
        Assert.Equal(ResultGame.Level, entry.CharacterIndex);
        Assert.Equal(0, entry.PoseIndex);
        Assert.Equal(DataManager.Instance.equipmentList.Select(e => (e.Type, e.Index)), entry.equipmentList.Select(e => (e.Type, e.Index)));
        // The album must hold copies of the items; with shared objects, later changes to the
        // current outfit would alter the filed look.
        Assert.NotSame(DataManager.Instance.equipmentList[0], entry.equipmentList[0]);
        Assert.Equal(ResultGame.Level, save.latestCharacterData.Index);
        Assert.Equal(entry.equipmentList.Select(e => (e.Type, e.Index)), save.latestCharacterData.equipmentList.Select(e => (e.Type, e.Index)));

        photo.OnHide();
        ShowPhoto(game);
        Assert.Single(save.savedCharacterList);
        // Photographing the same outfit again adds no entry but logs the index of the one already
        // there.
        Assert.True(game.Logged($"saved at index {entry.Index}", Engine.Diagnostics.LogLevel.Info));

        photo.OnHide();
        // One changed item makes it a different outfit, so the next photo adds a second entry with
        // the next index.
        ResultGame.Dress(EquipmentTypeEnum.Shirt, 4);
        ShowPhoto(game);
        Assert.Equal(2, save.savedCharacterList.Count);
        Assert.Equal(entry.Index + 1, save.savedCharacterList[1].Index);
    }

    [Fact]
    public void A_pinned_home_outfit_stays_while_the_album_still_grows()
    {
        using var game = ResultGame.Start();
        var save = game.Save!;
        save.isLockHomeCharacter = true;
        // The pinned outfit is given a single Hair item, so the checks below would notice if the
        // photographed outfit replaced it.
        save.latestCharacterData = new SavedCharacterItemData { Index = 0, PoseIndex = 2, equipmentList = { new AttachmentDataItem(EquipmentTypeEnum.Hair, 1) } };
        int albumBefore = save.savedCharacterList.Count;
        ShowPhoto(game);
        Assert.Equal(0, save.latestCharacterData.Index);
        Assert.Equal(EquipmentTypeEnum.Hair, Assert.Single(save.latestCharacterData.equipmentList).Type);
        Assert.Equal(albumBefore + 1, save.savedCharacterList.Count);
    }

    [Fact]
    public void The_first_photo_clears_the_tutorial_flag_and_points_at_home_once()
    {
        using var game = ResultGame.Start(firstMakeover: true);
        var photo = ShowPhoto(game);
        Assert.False(game.Save!.tutorial.IsFirstMakeoverPlay);
        Assert.True(photo.goHandHomeTutorial!.ActiveSelf);
        // The preference holds base64 of UTF-8 JSON. Reading it back proves that the cleared flag
        // was stored and not only changed in memory.
        var stored = System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(game.Host.Preferences.GetString("DataUser")));
        Assert.Contains("\"IsFirstMakeoverPlay\":false", stored);

        photo.OnHide();
        // The flag is already cleared by now, so the second showing leaves the hand hidden.
        ShowPhoto(game);
        Assert.False(photo.goHandHomeTutorial.ActiveSelf);
    }

    [Fact]
    public void Home_flashes_white_through_the_home_placement_and_adds_nothing()
    {
        using var game = ResultGame.Start();
        var photo = ShowPhoto(game);
        int album = game.Save!.savedCharacterList.Count;
        Assert.True(photo.goCameraFilter!.ActiveSelf);
        // The white overlay starts fully transparent, which makes the alpha of 1 after leaving a
        // real change.
        Assert.Equal(0f, photo.imgFlashEffect!.Color.A);

        game.Click(ResultGame.Photo + "buttons/btnHome");
        // The limit is generous because the trip passes through the flash and the ad placement
        // before the home screen shows.
        game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 30f, "home");
        Assert.False(photo.isShowing);
        Assert.False(photo.goBtnHome!.ActiveSelf);
        Assert.Equal(1f, photo.imgFlashEffect.Color.A, 3);
        Assert.Equal("0", photo.txtCoinGain!.Text);
        // Leaving for home files nothing more: the look was already saved when the screen opened.
        Assert.Equal(album, game.Save.savedCharacterList.Count);
    }

    [Fact]
    public void Home_is_taken_once_and_a_dress_up_tap_during_the_flash_is_not_followed_by_home()
    {
        using var game = ResultGame.Start();
        var photo = ShowPhoto(game);
        int clicks = game.Clicks();
        game.Click(ResultGame.Photo + "buttons/btnHome");
        // Calls the handler directly, as a second tap would. The click count rises by one for the
        // two calls, so the repeat is dropped before its sound.
        photo.OnBtnHomeClick();
        Assert.Equal(clicks + 1, game.Clicks());

        // The home button goes off before the screen does, which gives a moment when home is under
        // way but the photo still shows.
        game.AdvanceUntil(() => !photo.goBtnHome!.ActiveSelf, 20f, "the flash to white");
        Assert.True(photo.isShowing);
        photo.OnBtnDressUpClick();
        game.Advance(1f);
        // After a further second only the level list shows; a home trip that was still pending
        // would have brought up the start screen.
        Assert.Equal([nameof(ScreenHome)], game.ShowingScreens);
    }

    [Fact]
    public void Placed_stickers_are_dragged_deleted_and_reused_and_their_places_are_stored()
    {
        using var game = ResultGame.Start();
        game.Save!.savedCharacterList.Clear();
        var photo = ShowPhoto(game);
        var stickers = DataManager.Instance.GetAsset<StickerAsset>()!.dataList;
        // Palette cells may outnumber the stickers, so only active ones are counted, one for each
        // sticker in the asset.
        Assert.Equal(stickers.Count, photo.stickerUIItemList.Count(c => c.SceneObject.ActiveSelf));

        game.Click(Palette + "0");
        game.Click(Palette + "2");
        Assert.Equal(2, photo.moveableStickerUIItemList.Count);
        game.Drag(Placed + "1", new Vector2(5000, 0)); // far past the photo's edge: it stops at the edge
        game.Drag(Placed + "0", new Vector2(-200, -150));
        // Deleting sticker 0 keeps its object in the list, so the other one is still found at
        // index 1 below.
        game.Click(Placed + "0/btnDelete");

        var kept = photo.moveableStickerUIItemList[1];
        var stored = Assert.Single(game.Save.savedCharacterList[0].StickerList);
        Assert.Equal(stickers[2].Index, stored.StickerIndex);
        // Both checks together show that the stored place is where the sticker really stopped, and
        // that this is the drag limit, not the 5000 pixels asked for.
        Assert.Equal(kept.SceneObject.LocalPosition.X, stored.Position.x);
        Assert.Equal(kept.dragBounds.X, stored.Position.x);
        // The home outfit keeps its own sticker list, which has to follow the album entry's.
        Assert.Equal(stickers[2].Index, Assert.Single(game.Save.latestCharacterData.StickerList).StickerIndex);

        game.Click(Palette + "1");
        // Still two: the new sticker takes over the deleted one's object and no third is made.
        Assert.Equal(2, photo.moveableStickerUIItemList.Count);
        var reused = photo.moveableStickerUIItemList[0];
        Assert.True(reused.SceneObject.ActiveSelf);
        Assert.Equal(stickers[1].Index, reused.Index);
        // That object had been dragged to the left before its deletion, so reuse has to put it
        // back at the centre.
        Assert.Equal(Vector3.Zero, reused.SceneObject.LocalPosition);
        // Sorted before comparing, so the order of storing does not matter. The expected pair
        // relies on the asset's indices rising.
        Assert.Equal([stickers[1].Index, stickers[2].Index], game.Save.savedCharacterList[0].StickerList.Select(s => s.StickerIndex).Order());
    }

    [Fact]
    public void A_sticker_dragged_on_the_photo_keeps_where_it_was_dropped()
    {
        using var game = ResultGame.Start();
        game.Save!.savedCharacterList.Clear();
        var photo = ShowPhoto(game);
        game.Click(Palette + "3");
        game.Drag(Placed + "0", new Vector2(-200, -150)); // canvas pixels, y down
        var moved = photo.moveableStickerUIItemList[0].SceneObject.LocalPosition;
        Assert.Equal(-200f, moved.X, 0);
        // The drag of -150 is upwards on the canvas, and local Y grows upwards, so it ends at
        // +150. Precision 0 compares whole units.
        Assert.Equal(150f, moved.Y, 0);
        var stored = Assert.Single(game.Save.savedCharacterList[0].StickerList).Position;
        Assert.Equal((moved.X, moved.Y), (stored.x, stored.y));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_camera_bursts_at_once_and_stars_fall_a_second_later_only_on_a_showing_screen(bool stillShowing)
    {
        using var game = ResultGame.Start();
        var photo = ShowPhoto(game);
        var flash = MonoSingleton<AudioManager>.Instance.GetClip(AudioType.CameraFlash);
        var played = ((NullAudioBackend)game.Host.AudioBackend).PlayedClips;
        // Counted beforehand because the flash may already have played when the screen opened;
        // only the one from ShowFx should be added.
        int before = played.Count(c => c == flash);
        photo.ShowFx();
        Assert.True(photo.fxCamera!.IsPlaying);
        Assert.Equal(before + 1, played.Count(c => c == flash));
        // Hides the screen while the star fall is still waiting for its delay, which must then
        // come to nothing.
        if (!stillShowing) photo.OnHide();
        game.Advance(ScreenSaveArchives.StarFallDelay - 0.1f);
        Assert.False(photo.fxStarFall!.SceneObject.ActiveSelf);
        // The two steps look 0.1 s before and 0.1 s after the delay, so stars that fall too early
        // or too late both fail.
        game.Advance(0.2f);
        Assert.Equal(stillShowing, photo.fxStarFall.SceneObject.ActiveSelf);
        Assert.Equal(stillShowing, photo.fxStarFall.IsPlaying);
    }

    [Fact]
    public void The_coin_figure_counts_up_popping_and_settles_back()
    {
        using var game = ResultGame.Start();
        var photo = ShowPhoto(game);
        photo.SetCoinGain(12345);
        var text = photo.txtCoinGain!;
        game.Advance(ScreenSaveArchives.CoinPopSeconds + 0.05f);
        Assert.Equal(1.1f, text.SceneObject.LocalScale.X, 2);
        // The count is under way, strictly between 0 and the full gain. The text carries a sign
        // and group separators in the current culture, so the parse has to allow both.
        Assert.InRange(int.Parse(text.Text, System.Globalization.NumberStyles.AllowThousands | System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.CurrentCulture), 1, 12344);
        game.Advance(ScreenSaveArchives.CoinCountSeconds);
        Assert.Equal("+" + 12345.ToString("#,0", System.Globalization.CultureInfo.CurrentCulture), text.Text); // a gain reads as one
        // The text shrinks back only after the count has ended, so this takes another pop's time.
        game.Advance(ScreenSaveArchives.CoinPopSeconds + 0.05f);
        Assert.Equal(1f, text.SceneObject.LocalScale.X, 2);
    }

    [Fact]
    public void Dress_up_goes_straight_to_the_level_list_in_makeover_mode()
    {
        using var game = ResultGame.Start();
        // Starts in another mode, so that finding DressUp at the end proves the button switched
        // it.
        DataManager.Instance.currentGameMode = GameModeEnum.Solo;
        ShowPhoto(game);
        game.Click(ResultGame.Photo + "buttons/btnDressUp");
        // Checked straight after the click with no further time advanced, so a detour or a delay
        // on the way to the list would fail.
        Assert.Equal([nameof(ScreenHome)], game.ShowingScreens);
        Assert.Equal(GameModeEnum.DressUp, DataManager.Instance.currentGameMode);
    }
}
