using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Album;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Tests.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Tests.Album;

/// <summary>
/// A driven game for the album. Its touchable objects:
///   Canvas/Screens/ScreenStart/hud/btnArchive                          the home screen's album button
///   Canvas/Screens/ScreenArchives/board/buttons/btnHome, .../btnPlay         back home; the rhythm look chooser
///   Canvas/Screens/ScreenArchives/board/goArchiveContent/content/ArchiveUIItemN   album cell N (while look N is in view)
///   Canvas/Popups/PopupInspectCharacter/board/buttons/btnSetHome, btnDelete; board/btnClose; .../stage/overlay/btnPose
///   Canvas/Popups/PopupInspectCharacter/board/archiveUIItem/stage/overlay/SelectPose/tfPoseHolder/grid/PoseUIItemN
///   Canvas/Popups/PopupConfirmDelete/board/btnDelete, btnKeep
///   Canvas/Popups/PopupSelectArchive/board/goArchiveContent/content/ArchiveUIItemN; board/btnPlay, btnHome, btnClose
/// </summary>
internal static class AlbumGame
{
    public const string HomeAlbumButton = "Canvas/Screens/ScreenStart/hud/btnArchive";
    public const string Album = "Canvas/Screens/ScreenArchives/";
    public const string AlbumHome = Album + "board/buttons/btnHome";
    public const string AlbumPlay = Album + "board/buttons/btnPlay";
    public const string Inspect = "Canvas/Popups/PopupInspectCharacter/board/";
    public const string SetHome = Inspect + "buttons/btnSetHome";
    public const string Delete = Inspect + "buttons/btnDelete";
    public const string Poses = Inspect + "archiveUIItem/stage/overlay/btnPose";
    public const string Close = Inspect + "btnClose";
    public const string PoseGrid = Inspect + "archiveUIItem/stage/overlay/SelectPose/tfPoseHolder/grid/";
    public const string Confirm = "Canvas/Popups/PopupConfirmDelete/board/";
    public const string Chooser = "Canvas/Popups/PopupSelectArchive/board/";
    private const string Photo = "Canvas/Screens/ScreenSaveArchives/buttons/btnHome";

    public static string Cell(int i) => Album + "board/goArchiveContent/content/ArchiveUIItem" + i;
    public static string ChooserCell(int i) => Chooser + "goArchiveContent/content/ArchiveUIItem" + i;

    /// <summary>A player past the first makeover, on the home screen. A null folder is a fresh one.</summary>
    public static GameDriver AtHome(string? folder = null)
    {
        var game = GameDriver.StartAtMainScene(folder);
        game.Advance(0.2f);
        var save = game.Save!;
        if (save.tutorial.IsFirstMakeoverPlay)
        {
            save.tutorial.IsFirstMakeoverPlay = false;
            save.tutorial.IsDoneSelectTutorial = true;
            game.UI.HideScreen("ScreenInGame");
            game.UI.ShowScreen<ScreenStart>();
        }
        game.Advance(0.5f);
        return game;
    }

    /// <summary>
    /// A new player's first makeover, played by touches: the left card of every slot, the live
    /// show, the photo screen and home. Returns the outfit worn.
    /// </summary>
    public static List<(EquipmentTypeEnum, int)> PlayFirstMakeover(this GameDriver game)
    {
        game.Host.Preferences.SetInt("Rating", 1); // the rating prompt was offered before
        game.AdvanceUntil(() => game.InGame().isShowing, 5f, "the first makeover");
        foreach (var slot in DressUpGame.Slots)
        {
            game.WaitForSlot(slot);
            game.Click(DressUpGame.LeftCard);
            game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 3f, $"{slot} to be chosen");
        }
        var outfit = DataManager.Instance.equipmentList.Select(e => (e.Type, e.Index)).ToList();
        game.AdvanceUntil(() => game.Screen<ScreenSaveArchives>().isShowing, 30f, "the photo screen after the show");
        game.Advance(1.5f);
        if (game.Popups["PopupGetReward"].IsOpen)
        {
            game.Advance(2f);
            game.Click("Canvas/Popups/PopupGetReward/board/btnOK");
        }
        game.AdvanceUntil(() => !game.OpenPopups.Any(), 10f, "the popups to close");
        game.Click(Photo);
        game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 30f, "home");
        game.Advance(0.5f);
        return outfit;
    }

    /// <summary>Ends a makeover of the level in the given items on the photo screen, which files it, and goes home.</summary>
    public static void FileMakeover(this GameDriver game, int level, params (EquipmentTypeEnum Slot, int Index)[] items)
    {
        var data = DataManager.Instance;
        game.Screen<ScreenStart>().OnHide();
        data.ResetEquipmentData();
        data.CurrentLRLevel = level;
        data.currentGameMode = GameModeEnum.DressUp;
        foreach (var (slot, index) in items) data.equipmentList.First(e => e.Type == slot).Index = index;
        game.UI.ShowScreen<ScreenSaveArchives>();
        game.Advance(1f);
        game.Click(Photo);
        game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 10f, "home after the photo");
        game.Advance(0.3f);
    }

    public static ScreenArchives OpenAlbum(this GameDriver game)
    {
        game.Click(HomeAlbumButton);
        game.AdvanceUntil(() => game.Screen<ScreenArchives>().isShowing, 5f, "the album");
        game.Advance(0.5f);
        return game.Screen<ScreenArchives>();
    }

    /// <summary>Taps an album cell once it has popped in and waits for the inspection to settle.</summary>
    public static PopupInspectCharacter OpenLook(this GameDriver game, int i)
    {
        var album = game.Screen<ScreenArchives>();
        game.AdvanceUntil(() => album.CellOf(i)?.SceneObject.LocalScale.X >= 0.999f, 10f, $"cell {i} to pop in");
        game.Click(Cell(i));
        game.WaitSettled("PopupInspectCharacter");
        return game.Popup<PopupInspectCharacter>();
    }

    public static void WaitSettled(this GameDriver game, string popup)
    {
        var p = game.Popups[popup];
        game.AdvanceUntil(() => p.IsOpen && p.board!.LocalScale == System.Numerics.Vector3.One, 5f, popup + " to settle");
    }

    public static void WaitClosed(this GameDriver game, string popup) =>
        game.AdvanceUntil(() => !game.Popups[popup].IsOpen, 5f, popup + " to close");

    /// <summary>Deletes the look open in the inspection, answering the question with Delete.</summary>
    public static void DeleteOpenLook(this GameDriver game)
    {
        game.Click(Delete);
        game.WaitSettled("PopupConfirmDelete");
        game.Click(Confirm + "btnDelete");
        game.WaitClosed("PopupInspectCharacter");
        game.Advance(0.5f);
    }

    /// <summary>Waits until no advertisement covers the game.</summary>
    public static void WaitAdsClosed(this GameDriver game)
    {
        var layer = game.Find(AdsBootstrap.LayerName).GetComponent<HouseAdLayer>()!;
        game.AdvanceUntil(() => !layer.IsBusy, 60f, "the advertisement to close");
    }

    public static List<int> AlbumNumbers(this GameDriver game) => game.Save!.savedCharacterList.Select(e => e.Index).ToList();
}
