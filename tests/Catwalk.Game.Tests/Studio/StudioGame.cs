using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Studio;
using Catwalk.Game.Tests.Album;

namespace Catwalk.Game.Tests.Studio;

/// <summary>
/// A driven game for the studio. Its touchable objects:
///   Canvas/Screens/ScreenStart/hud/btnStudio                           home's way in
///   Canvas/Screens/ScreenStudio/hud/btnBack, btnPose, btnStage, btnPet, btnRandom, btnClear; hud/closet/btnUndo, btnRedo
///   Canvas/Screens/ScreenStudio/hud/btnSaveAlbum, btnSavePicture, btnCopyLook, btnWearHome
///   Canvas/Screens/ScreenStudio/hud/closet/tabs/Hair ... Face          the slot tabs
///   Canvas/Screens/ScreenStudio/hud/closet/grid/content/ClosetCellN    cell N of the open slot
///   Canvas/Screens/ScreenStudio/btnModel                               a tap on her
/// </summary>
internal static class StudioGame
{
    public const string HomeButton = "Canvas/Screens/ScreenStart/hud/btnStudio";
    public const string Hud = "Canvas/Screens/ScreenStudio/hud/";

    /// <summary>What the returning player owns for good beyond the free items: one locked item per slot.</summary>
    public static readonly (EquipmentTypeEnum Slot, int Index)[] Owned =
    {
        (EquipmentTypeEnum.Hair, 5), (EquipmentTypeEnum.Shirt, 7), (EquipmentTypeEnum.Skirt, 6),
        (EquipmentTypeEnum.Accessory, 9), (EquipmentTypeEnum.Shoe, 10), (EquipmentTypeEnum.Face, 5),
    };

    /// <summary>Her home look in the save: Amanda in three items, on stage 1 in pose 2.</summary>
    public static readonly (EquipmentTypeEnum Slot, int Index)[] HomeItems =
    {
        (EquipmentTypeEnum.Hair, 2), (EquipmentTypeEnum.Shirt, 1), (EquipmentTypeEnum.Shoe, 3),
    };

    public static string Cell(int i) => Hud + "closet/grid/content/ClosetCell" + i;
    public static string Tab(EquipmentTypeEnum slot) => Hud + "closet/tabs/" + slot;

    /// <summary>Writes a returning player's save into a new folder: past the first makeover, one
    /// album look, items won, a pose and a stage unlocked, a home look on that stage.</summary>
    public static string ReturningPlayer()
    {
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-studio-" + Guid.NewGuid().ToString("N"));
        using var game = AlbumGame.AtHome(folder);
        var save = game.Save!;
        foreach (var (slot, index) in Owned) save.unlockedEquipment.Add(new EquipmentData(index, slot));
        save.UnlockedPose.Add(2);
        save.UnlockedBackground.Add(1);
        save.bgIndex = 1;
        save.dressUpGameCount = 3;
        save.latestCharacterData = new SavedCharacterItemData { Index = 2, PoseIndex = 2, equipmentList = Items(HomeItems) };
        save.savedCharacterList.Add(new SavedCharacterItemData { Index = 0, CharacterIndex = 1, equipmentList = Items(HomeItems) });
        DataManager.Instance.GetData<DataUser>()!.SaveData();
        game.Advance(0.2f);
        return folder;
    }

    public static List<AttachmentDataItem> Items(IEnumerable<(EquipmentTypeEnum Slot, int Index)> items) =>
        items.Select(i => new AttachmentDataItem { Type = i.Slot, Index = i.Index }).ToList();

    public static ScreenStudio OpenStudio(this GameDriver game)
    {
        game.Click(HomeButton);
        var studio = game.Screen<ScreenStudio>();
        game.AdvanceUntil(() => studio.isShowing, 2f, "the studio");
        game.Advance(0.3f);
        return studio;
    }

    /// <summary>Taps the cell holding an item of the open slot.</summary>
    public static void TapItem(this GameDriver game, int itemIndex)
    {
        var studio = game.Screen<ScreenStudio>();
        int at = studio.closet!.cells.FindIndex(c => c.Item?.Index == itemIndex);
        // The lower rows are scrolled to first, by a drag up the grid.
        if (at >= 2 * ScreenStudio.GridColumns)
        {
            game.Drag(Hud + "closet/grid", new System.Numerics.Vector2(0, -300), 0.3f);
            game.Advance(0.5f);
        }
        game.Click(Cell(at));
    }

    public static void Chord(this GameDriver game, Engine.Input.Key key)
    {
        game.KeyDown(Engine.Input.Key.LeftControl);
        game.PressKey(key);
        game.KeyUp(Engine.Input.Key.LeftControl);
    }

    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
