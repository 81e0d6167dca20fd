using System.Numerics;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.DressUp;

/// <summary>
/// A driven game on the makeover stage. The stage's clickable objects:
///   Canvas/Screens/ScreenInGame/cards/left         the left item card (its face takes the touch)
///   Canvas/Screens/ScreenInGame/cards/right        the right item card
///   Canvas/Screens/ScreenInGame/hud/pet            the pet offer (from the second slot on)
///   Canvas/Screens/ScreenInGame/hud/btnRefresh     redraw the pair (slots with more than 3 items)
///   Canvas/Screens/ScreenInGame/hud/btnHome        leave (hidden during the first makeover)
///   Canvas/Screens/ScreenInGame/hud/btnSetting     settings
///   Canvas/Screens/ScreenInGame/hud/btnSpecialOffer the fashion pack (hidden during the first makeover)
///   Canvas/Screens/ScreenInGame/hud/cosplaySample/btnShow, .../btnHide   the cosplay sample
/// A slot is ready for a tap once <see cref="WaitForSlot"/> returns.
/// </summary>
internal static class DressUpGame
{
    public const string Stage = "Canvas/Screens/ScreenInGame/";
    public const string LeftCard = Stage + "cards/left";
    public const string RightCard = Stage + "cards/right";
    public const string Pet = Stage + "hud/pet";
    public const string Refresh = Stage + "hud/btnRefresh";
    public const string Home = Stage + "hud/btnHome";

    public static readonly EquipmentTypeEnum[] Slots =
    [
        EquipmentTypeEnum.Hair, EquipmentTypeEnum.Shirt, EquipmentTypeEnum.Skirt,
        EquipmentTypeEnum.Accessory, EquipmentTypeEnum.Shoe, EquipmentTypeEnum.Face,
    ];

    public static ScreenInGame InGame(this GameDriver game) => game.Screen<ScreenInGame>();

    /// <summary>A new player: the game opens on the first makeover by itself.</summary>
    public static GameDriver FirstMakeover(int seed = 1, string? folder = null, DateTime? localNow = null)
    {
        var game = GameDriver.StartAtMainScene(folder, seed: seed, localNow: localNow);
        game.AdvanceUntil(() => game.InGame().isShowing, 5f, "the first makeover");
        return game;
    }

    /// <summary>A player past the first makeover and the choice hint, starting a dress-up round on level 0.</summary>
    public static GameDriver Returning(int coins = 0, int seed = 1, GameModeEnum mode = GameModeEnum.DressUp, Action<GameDriver>? before = null)
    {
        var game = GameDriver.StartAtMainScene(seed: seed);
        game.Advance(0.2f);
        var save = game.Save!;
        save.tutorial.IsFirstMakeoverPlay = false;
        save.tutorial.IsDoneSelectTutorial = true;
        save.coin = coins;
        game.UI.HideScreen("ScreenInGame");
        var data = DataManager.Instance;
        data.CurrentLRLevel = 0;
        data.currentSpecialType = SpecialTypeEnum.girl;
        data.currentGameMode = mode;
        before?.Invoke(game);
        game.UI.ShowScreen<ScreenInGame>();
        game.Step();
        return game;
    }

    /// <summary>Advances until the slot's two cards are up, full size and can be tapped.</summary>
    public static void WaitForSlot(this GameDriver game, EquipmentTypeEnum slot)
    {
        var stage = game.InGame();
        game.AdvanceUntil(() => stage.currentStep == slot && Ready(stage.leftSelection!) && Ready(stage.rightSelection!)
            && !stage.goCover!.ActiveSelf, 10f, $"the {slot} cards");
    }

    /// <summary>Advances until the pair has been presented in full (the refresh button comes up then).</summary>
    public static void WaitForRefreshButton(this GameDriver game) =>
        game.AdvanceUntil(() => game.InGame().goBtnRefresh!.ActiveSelf, 10f, "the refresh button");

    /// <summary>The two items on offer, as (index, index).</summary>
    public static (int Left, int Right) Pair(this GameDriver game) =>
        (game.InGame().leftSelection!.GetIndex(), game.InGame().rightSelection!.GetIndex());

    /// <summary>Puts a given catalogue item of the current slot on a card, as a draw could have.</summary>
    public static EquipmentItem Offer(this GameDriver game, bool left, Func<EquipmentItem, bool> which)
    {
        var stage = game.InGame();
        var item = stage.GetAsset(stage.currentStep)!.dataList.First(which);
        (left ? stage.leftSelection! : stage.rightSelection!).SetData(item, false);
        return item;
    }

    public static int Worn(this GameDriver game, EquipmentTypeEnum slot) =>
        DataManager.Instance.equipmentList.First(e => e.Type == slot).Index;

    /// <summary>Up, full size, selectable and in the deliverer's hand.</summary>
    private static bool Ready(SelectionUIItem card)
    {
        var o = card.SceneObject;
        var hand = o.GetComponent<FollowTransformController>()?.followTarget;
        return o.ActiveSelf && card.CanSelect && o.LocalScale.X > 0.999f
            && hand != null && Vector3.Distance(hand.WorldPosition, o.WorldPosition) < 2f;
    }
}
