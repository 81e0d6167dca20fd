/*
 * Drives the popup for choosing a saved look inside a running game, from home or from the album's
 * play button, by clicking object paths. The tests start their own game through AtHome, and where
 * looks are needed they file makeovers before the album is opened. WaitSettled comes before a
 * button is clicked, because a popup ignores its buttons while it is still popping in. The last
 * test follows a chosen look out of the save, through DataManager, and onto the dancer in the
 * rhythm scene.
 */
using Catwalk.Game.Album;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using static Catwalk.Game.Tests.Album.AlbumGame;

namespace Catwalk.Game.Tests.Album;

/// <summary>Choosing an album look for the rhythm game.</summary>
public class LookChooserTests
{
    [Fact]
    public void An_empty_chooser_still_pops_in_visibly_and_closes()
    {
        using var game = AtHome();
        // Twice: the second time the board starts from where the last closing left it, at nothing.
        for (int round = 0; round < 2; round++)
        {
            // No makeover has been filed, so the list is empty: the empty notice shows, and the
            // list and play button stay hidden.
            var chooser = game.UI.ShowPopup<PopupSelectArchive>()!;
            game.WaitSettled("PopupSelectArchive");
            Assert.True(chooser.goEmptyContent!.ActiveSelf);
            Assert.False(chooser.goArchiveContent!.ActiveSelf);
            Assert.False(chooser.goBtnPlay!.ActiveSelf);
            game.Click(Chooser + "btnClose");
            game.WaitClosed("PopupSelectArchive");
        }
        // Nothing unseen is left taking touches over home.
        game.Click(HomeAlbumButton);
        // The click above only gets through if nothing covers home's album button, so the album
        // showing within five seconds proves the popup let go of touches.
        game.AdvanceUntil(() => game.Screen<ScreenArchives>().isShowing, 5f, "the album");
    }

    [Fact]
    public void Home_from_the_chooser_goes_past_the_album_to_the_home_screen()
    {
        using var game = AtHome();
        game.FileMakeover(1, (EquipmentTypeEnum.Hair, 2));
        game.OpenAlbum();
        game.Click(AlbumPlay);
        game.WaitSettled("PopupSelectArchive");
        game.Click(Chooser + "btnHome");
        game.WaitClosed("PopupSelectArchive");
        // The whole list is compared, so the album must have closed along with the popup and not
        // merely be hidden behind home.
        Assert.Equal(["ScreenStart"], game.ShowingScreens);
        Assert.True(game.Screen<Catwalk.Game.Home.ScreenStart>().character!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Play_wears_the_chosen_look_into_a_random_song_once()
    {
        using var game = AtHome();
        // The two looks differ on purpose: only the first has a shirt, so a shirt left on after
        // choosing the second would show up below. The first argument comes back later as
        // CurrentLRLevel.
        game.FileMakeover(2, (EquipmentTypeEnum.Hair, 2), (EquipmentTypeEnum.Shirt, 3));
        game.FileMakeover(6, (EquipmentTypeEnum.Hair, 1), (EquipmentTypeEnum.Skirt, 4), (EquipmentTypeEnum.Face, 2));
        game.OpenAlbum();
        game.Click(AlbumPlay);
        game.WaitSettled("PopupSelectArchive");
        var chooser = game.Popup<PopupSelectArchive>();
        Assert.False(chooser.goBtnPlay!.ActiveSelf); // nothing chosen yet
        game.Advance(1f);

        game.Click(ChooserCell(0));
        game.Click(ChooserCell(1));
        Assert.True(chooser.goBtnPlay.ActiveSelf);
        // Choosing the second cell takes the mark off the first, so one look is selected at a
        // time.
        Assert.Equal([false, true], chooser.archiveUIItemList.Select(c => c.goSelected!.ActiveSelf));

        var data = DataManager.Instance;
        // Index 1 in the save is the look behind cell 1, so the cells follow the order of filing.
        var look = game.Save!.savedCharacterList[1];
        var songs = data.GetAsset<MusicLevelAsset>()!.dataList;
        int loads = 0;
        game.Host.Scenes.SceneLoaded += s => { if (s.Name == GameScenes.GamePlay) loads++; };
        var press = game.TouchPoint(Chooser + "btnPlay");
        // Two full presses are sent with no frame between them, which Click could not do because
        // it runs a frame itself. A play button that accepted both would start the load twice.
        game.Host.Input.PointerDown(press);
        game.Host.Input.PointerUp(press);
        game.Host.Input.PointerDown(press);
        game.Host.Input.PointerUp(press);
        game.Advance(0.5f);

        Assert.Equal(1, loads);
        Assert.Equal(6, data.CurrentLRLevel);
        Assert.Equal(SpecialTypeEnum.cameraWoman, data.currentSpecialType);
        // Items are matched by type rather than position, since a look holds just some of the
        // types.
        foreach (var item in look.equipmentList) Assert.Equal(item.Index, data.equipmentList.First(e => e.Type == item.Type).Index);
        Assert.Equal(0, data.equipmentList.First(e => e.Type == EquipmentTypeEnum.Shirt).Index); // not in the look: reset
        // The song is random, so the level is checked by range and the character against whichever
        // song was drawn.
        Assert.InRange(data.CurrentPFLevel, 0, songs.Count - 1);
        Assert.Equal(songs[data.CurrentPFLevel].character, data.Character);

        // In the rhythm scene the dancing character wears the look.
        game.AdvanceUntil(() => game.Host.Scenes.Active.Name == GameScenes.GamePlay && DataManager.HasInstance && DataManager.Instance != data, 10f, "the rhythm scene");
        game.Advance(0.5f);
        var dancer = game.Host.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<Catwalk.Game.Rhythm.characters>()).Single().playerCharacter!;
        // The wait above ended once DataManager.Instance differed from data, so this asks the
        // rhythm scene's own manager and shows that the look survived the change.
        var type = DataManager.Instance.GetCurrentCharacterType();
        int worn = 0;
        foreach (var item in look.equipmentList)
        {
            var skin = dancer.GetAsset(item.Type)?.GetData(item.Index, SpecialTypeEnum.cameraWoman)?.GetSkinName(type);
            // Items without skin data are passed over, so the count after the loop is needed to
            // keep the test from passing with nothing compared.
            if (skin == null) continue;
            // The camera woman wears her faces in their "_head_3" cut.
            Assert.StartsWith(skin, dancer.FindAttachment(item.Type)!.Skeleton!.InitialSkinName);
            worn++;
        }
        Assert.True(worn >= 2);
    }
}
