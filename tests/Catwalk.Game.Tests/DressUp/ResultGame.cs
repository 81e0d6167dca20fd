using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.DressUp;

/// <summary>A driven game just past its first makeover round, ready to show the result stage.</summary>
internal static class ResultGame
{
    public const string Stage = "Canvas/Screens/ScreenResult/";
    public const string Photo = "Canvas/Screens/ScreenSaveArchives/";
    public const int Level = 1;

    public static GameDriver Start(bool ratingOffered = true, bool firstMakeover = false, string? folder = null)
    {
        var game = GameDriver.StartAtMainScene(folder);
        game.Advance(0.2f);
        game.Save!.tutorial.IsFirstMakeoverPlay = firstMakeover;
        // The rating prompt holds the stage; most tests want the show to hand over by itself.
        if (ratingOffered) game.Host.Preferences.SetInt("Rating", 1);
        game.UI.HideScreen("ScreenInGame");
        var data = DataManager.Instance;
        data.currentGameMode = GameModeEnum.DressUp;
        data.CurrentLRLevel = Level;
        Dress(EquipmentTypeEnum.Shirt, 2);
        Dress(EquipmentTypeEnum.Skirt, 3);
        return game;
    }

    public static void Dress(EquipmentTypeEnum slot, int index)
    {
        var list = DataManager.Instance.equipmentList;
        list.RemoveAll(e => e.Type == slot);
        list.Add(new AttachmentDataItem(slot, index));
    }

    public static ScreenResult ShowResult(this GameDriver game)
    {
        var screen = game.UI.ShowScreen<ScreenResult>()!;
        game.Step();
        return screen;
    }
}
