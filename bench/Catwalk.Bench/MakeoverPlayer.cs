using System.Numerics;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Album;
using Catwalk.Game.Hosting;

namespace Catwalk.Bench;

/// <summary>Plays whole makeover rounds through the driver, by touches only: every slot's left
/// card, twenty taps on the show, then home from the photo screen.</summary>
internal static class MakeoverPlayer
{
    private const string Stage = "Canvas/Screens/ScreenInGame/";
    private const string ResultStage = "Canvas/Screens/ScreenResult/";
    private const string Photo = "Canvas/Screens/ScreenSaveArchives/";
    private const string HomeButton = "Canvas/Screens/ScreenStart/hud/btnDressUp";

    private static readonly EquipmentTypeEnum[] Slots =
    [
        EquipmentTypeEnum.Hair, EquipmentTypeEnum.Shirt, EquipmentTypeEnum.Skirt,
        EquipmentTypeEnum.Accessory, EquipmentTypeEnum.Shoe, EquipmentTypeEnum.Face,
    ];

    /// <summary>A fresh game through its first (tutorial) round, back on the home screen.</summary>
    public static GameDriver StartAtHome(int seed = 5)
    {
        var game = GameDriver.StartAtMainScene(seed: seed);
        game.AdvanceUntil(() => game.Screen<ScreenInGame>().isShowing, 5f, "the first makeover");
        PlayFromStage(game);
        return game;
    }

    /// <summary>One round from home back to home; returns the game frames it took.</summary>
    public static int PlayRound(GameDriver game)
    {
        int start = game.Host.Time.FrameCount;
        EnterRound(game);
        PlayFromStage(game);
        return game.Host.Time.FrameCount - start;
    }

    /// <summary>From home to the first slot's cards.</summary>
    public static void EnterRound(GameDriver game)
    {
        game.Click(HomeButton);
        game.AdvanceUntil(() => game.Screen<ScreenInGame>().isShowing, 10f, "the makeover");
        WaitForSlot(game, Slots[0]);
    }

    private static void PlayFromStage(GameDriver game)
    {
        DressAndStartShow(game);
        FinishShow(game);
    }

    private static void WaitForSlot(GameDriver game, EquipmentTypeEnum slot)
    {
        var stage = game.Screen<ScreenInGame>();
        game.AdvanceUntil(() => stage.currentStep == slot && Ready(stage.leftSelection!) && Ready(stage.rightSelection!)
            && !stage.goCover!.ActiveSelf, 10f, $"the {slot} cards");
    }

    /// <summary>Every slot's left card, until the live show is up.</summary>
    public static void DressAndStartShow(GameDriver game)
    {
        var stage = game.Screen<ScreenInGame>();
        foreach (var slot in Slots)
        {
            WaitForSlot(game, slot);
            game.Click(Stage + "cards/left");
            game.AdvanceUntil(() => stage.goCover!.ActiveSelf, 3f, $"{slot} to be chosen");
        }
        game.AdvanceUntil(() => game.Screen<ScreenResult>().isShowing, 10f, "the show");
    }

    /// <summary>Taps on the show (from its start), then the photo screen and home.</summary>
    public static void FinishShow(GameDriver game, int tapCount = 20)
    {
        if (tapCount > 0) game.Advance(1.2f);
        for (int taps = 0; taps < tapCount;)
        {
            if (game.Popups["PopupRating"].IsOpen)
            {
                // The prompt ignores taps for a moment after it settles.
                game.Advance(1f);
                game.Click("Canvas/Popups/PopupRating/board/stars/star4");
                game.AdvanceUntil(() => !game.Popups["PopupRating"].IsOpen, 5f, "the rating prompt to close");
                continue;
            }
            game.Click(ResultStage + "tapPad");
            taps++;
            game.Advance(0.2f);
        }
        game.AdvanceUntil(() => game.Screen<ScreenSaveArchives>().isShowing, 30f, "the photo screen after the show");
        game.Advance(1.5f);
        if (game.Popups["PopupGetReward"].IsOpen)
        {
            game.Advance(2f);
            game.Click("Canvas/Popups/PopupGetReward/board/btnOK");
            game.Advance(0.5f);
        }
        game.AdvanceUntil(() => !game.OpenPopups.Any(), 10f, "the popups to close");
        game.Click(Photo + "buttons/btnHome");
        game.AdvanceUntil(() => game.Screen<Catwalk.Game.Home.ScreenStart>().isShowing, 30f, "home");
        game.Advance(0.5f);
    }

    private static bool Ready(SelectionUIItem card)
    {
        var o = card.SceneObject;
        var hand = o.GetComponent<FollowTransformController>()?.followTarget;
        return o.ActiveSelf && card.CanSelect && o.LocalScale.X > 0.999f
            && hand != null && Vector3.Distance(hand.WorldPosition, o.WorldPosition) < 2f;
    }
}
