using Catwalk.Game.Cosplay;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Hosting;
using Catwalk.Game.Tests.Popups;
using static Catwalk.Game.Tests.DressUp.DressUpGame;

namespace Catwalk.Game.Tests.Cosplay;

/// <summary>Paths and helpers for the cosplay list, a cosplay round and its result.</summary>
internal static class CosplayGame
{
    public const string List = "Canvas/Popups/PopupSelectCosplay/";
    public const string Cells = List + "scroll/content/CosplayUIItem";
    public const string ResultScreen = "Canvas/Screens/ScreenCosplayResult/";
    public const string HomeHud = "Canvas/Screens/ScreenStart/hud/";

    public static PopupSelectCosplay CosplayList(this GameDriver game) => game.Popup<PopupSelectCosplay>();

    public static ScreenCosplayResult CosplayResult(this GameDriver game) => game.Screen<ScreenCosplayResult>();

    public static CosplayUIItem Cell(this GameDriver game, int i) => game.CosplayList().cosplayUIItemList[i];

    /// <summary>A player past the first makeover and the choice hint, at home with the given coins.</summary>
    public static GameDriver AtHome(string? folder = null, int coins = 0)
    {
        var game = PopupGame.AtHome(folder);
        game.Save!.tutorial.IsDoneSelectTutorial = true;
        game.Save!.coin = coins;
        game.VideosEarned();
        return game;
    }

    public static void OpenList(this GameDriver game)
    {
        game.Click(HomeHud + "btnCosplay");
        game.AdvanceUntil(() => game.CosplayList().IsOpen, 10f, "the cosplay list");
        game.Step();
    }

    /// <summary>Starts sample i from the list and dresses it, matching every slot except those in <paramref name="miss"/>.</summary>
    public static void PlayRound(this GameDriver game, int cell, params EquipmentTypeEnum[] miss)
    {
        game.Click(Cells + cell);
        game.AdvanceUntil(() => game.InGame().isShowing, 10f, "the cosplay round");
        Dress(game, miss);
    }

    public static void Dress(GameDriver game, EquipmentTypeEnum[] miss)
    {
        var sample = DataManager.Instance.CosplayEquipmentList;
        foreach (var slot in Slots)
        {
            game.WaitForSlot(slot);
            int wanted = sample.First(e => e.Type == slot).Index;
            bool leftIsSample = game.InGame().leftSelection!.GetIndex() == wanted;
            bool takeLeft = miss.Contains(slot) ? !leftIsSample : leftIsSample;
            game.Click(takeLeft ? LeftCard : RightCard);
            game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 3f, $"{slot} to be chosen");
        }
        FinishShow(game);
    }

    /// <summary>The result show runs out (the rating prompt answered on the way) and hands over to the score.</summary>
    private static void FinishShow(GameDriver game)
    {
        game.AdvanceUntil(() => game.Screen<ScreenResult>().isShowing, 10f, "the result show");
        game.AdvanceUntil(() =>
        {
            if (game.Popups["PopupRating"].IsOpen && game.Popups["PopupRating"].board!.LocalScale.X == 1f)
                game.Click("Canvas/Popups/PopupRating/board/stars/star4");
            return game.CosplayResult().isShowing;
        }, 40f, "the cosplay result");
    }

    /// <summary>Waits until the bar has filled and the buttons have grown in.</summary>
    public static void WaitForButtons(this GameDriver game)
    {
        game.AdvanceUntil(() => game.CosplayResult().tfButtonHolder!.LocalScale.X == 1f && game.CosplayResult().ButtonsShown, 10f, "the result buttons");
        // The viewer milestones of the show may have earned an item; its popup comes first.
        var reward = game.Popups["PopupGetReward"];
        if (!reward.IsOpen) return;
        game.AdvanceUntil(() => reward.board!.LocalScale.X == 1f, 5f, "the reward popup");
        game.Advance(2f);
        game.Click("Canvas/Popups/PopupGetReward/board/btnOK");
        game.AdvanceUntil(() => !game.OpenPopups.Any(), 10f, "the reward popup to close");
    }
}
