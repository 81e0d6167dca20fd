using Catwalk.Engine;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.Home;

/// <summary>Paths and helpers for driving the home screen.</summary>
internal static class HomeGame
{
    public const string Hud = "Canvas/Screens/ScreenStart/hud/";

    public static ScreenStart Home(this GameDriver game) => game.Screen<ScreenStart>();

    /// <summary>Shows the home screen again, as a return from a mode does, and lets the pose start.</summary>
    public static void ReturnHome(this GameDriver game)
    {
        game.UI.HideScreen<ScreenStart>();
        game.UI.ShowScreen<ScreenStart>();
        game.Advance(ScreenStart.PoseDelaySeconds + 0.05f);
    }

    /// <summary>The catalogue character a view was built from (views are named after the character's type).</summary>
    public static CharacterAssetItem Record(CharacterController view) =>
        DataManager.Instance.GetAsset<CharacterAsset>()!.dataList.First(c => c.Type.ToString() == view.SceneObject.Name);

    public static string Wears(CharacterController view, EquipmentTypeEnum slot) =>
        view.FindAttachment(slot)!.Skeleton!.InitialSkinName;

    /// <summary>The skin an item puts on a character, as the catalogue names it.</summary>
    public static string SkinOf(CharacterAssetItem record, AttachmentDataItem item) =>
        EquipmentAssetFor(item.Type).GetData(item.Index, record.SpecialType)!.GetSkinName(record.Type)!;

    private static EquipmentAsset EquipmentAssetFor(EquipmentTypeEnum type) => type switch
    {
        EquipmentTypeEnum.Hair => DataManager.Instance.GetAsset<HairAsset>()!,
        EquipmentTypeEnum.Shirt => DataManager.Instance.GetAsset<ShirtAsset>()!,
        EquipmentTypeEnum.Skirt => DataManager.Instance.GetAsset<SkirtAsset>()!,
        EquipmentTypeEnum.Shoe => DataManager.Instance.GetAsset<ShoeAsset>()!,
        EquipmentTypeEnum.Accessory => DataManager.Instance.GetAsset<AccessoryAsset>()!,
        _ => DataManager.Instance.GetAsset<FaceAsset>()!,
    };

    /// <summary>The driver's path of an object, for clicking cloned cells.</summary>
    public static string PathOf(SceneObject o)
    {
        var parts = new List<string>();
        for (var p = o; p != null; p = p.Parent) parts.Add(p.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
