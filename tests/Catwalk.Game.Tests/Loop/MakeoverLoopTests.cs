using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Album;
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Tests.DressUp;
using static Catwalk.Game.Tests.DressUp.DressUpGame;

namespace Catwalk.Game.Tests.Loop;

/// <summary>The whole makeover loop, twice, from a fresh data folder, by touches only.</summary>
public class MakeoverLoopTests
{
    private const string ResultStage = "Canvas/Screens/ScreenResult/";
    private const string Photo = "Canvas/Screens/ScreenSaveArchives/";
    private const string HomeHud = "Canvas/Screens/ScreenStart/hud/";

    [Fact]
    public void A_new_player_makes_over_twice_and_the_save_records_both_rounds()
    {
        using var game = FirstMakeover(seed: 5);
        var save = game.Save!;
        Assert.True(save.tutorial.IsFirstMakeoverPlay);
        Assert.Equal(0, DataManager.Instance.CurrentLRLevel);

        // Round 1, the tutorial makeover: six cards, the free pet.
        bool petTaken = false;
        foreach (var slot in Slots)
        {
            game.WaitForSlot(slot);
            var pet = game.InGame().petSelectUIItem!;
            if (slot == Slots[0])
            {
                game.Advance(1f);
                Assert.False(pet.CanClick); // no pet in the first slot
            }
            else if (!petTaken)
            {
                game.AdvanceUntil(() => pet.CanClick, 5f, "the pet offer");
                game.Click(Pet);
                petTaken = true;
                game.Advance(1.5f); // the pet flies to the menu
            }
            game.Click(LeftCard);
            game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 3f, $"{slot} to be chosen");
        }
        Assert.True(petTaken);
        Assert.True(save.isDoneGetFreePet);
        Assert.Equal(0, save.coin); // everything was free
        var firstOutfit = Outfit();

        int counted1 = PlayShow(game);
        ToPhotoAndHome(game);
        Assert.False(save.tutorial.IsFirstMakeoverPlay); // cleared by the photo screen
        Assert.Equal(counted1, save.coin);
        Assert.Single(save.savedCharacterList);
        Assert.Equal(firstOutfit, Items(save.savedCharacterList[0].equipmentList));
        Assert.Equal(firstOutfit, Items(save.latestCharacterData.equipmentList));
        Assert.Equal(1, save.dressUpGameCount);

        // Round 2, from home on a random level: a coin purchase and a paid refresh.
        const int Gift = 2000;
        DataManager.Instance.GetData<DataUser>()!.AddCoin(Gift);
        int before = save.coin;
        game.Click(HomeHud + "btnDressUp");
        game.AdvanceUntil(() => game.InGame().isShowing, 10f, "the second makeover");
        Assert.False(save.tutorial.IsFirstMakeoverPlay);

        int paid = 0;
        foreach (var slot in Slots)
        {
            game.WaitForSlot(slot);
            if (slot == EquipmentTypeEnum.Hair)
            {
                // The first refresh of a career is free; the next costs a watched video.
                game.WaitForRefreshButton();
                var replaced = game.Pair();
                game.Click(Refresh);
                game.WaitForSlot(slot);
                Assert.NotEqual(replaced, game.Pair());
                game.WaitForRefreshButton();
                replaced = game.Pair();
                game.SetNextAdOutcome(Catwalk.Game.Ads.House.AdOutcome.Shown);
                game.Click(Refresh);
                game.AdvanceUntil(() => game.Pair() != replaced, 20f, "the paid refresh");
                game.WaitForSlot(slot);
                Assert.NotEqual(replaced, game.Pair());
            }
            if (slot == EquipmentTypeEnum.Shirt)
            {
                // Coin prices sit on the right card (a locked left card goes by video).
                var bought = game.Offer(left: false, i => i.IsLock && !i.IsRewardAdItem && i.BuyType == BuyType.Coin && i.BuyPrice > 0 && i.BuyPrice <= save.coin);
                paid = bought.BuyPrice;
                game.Click(RightCard);
                game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 3f, "the bought shirt");
                Assert.Equal(bought.Index, game.Worn(EquipmentTypeEnum.Shirt));
                continue;
            }
            game.Click(LeftCard);
            game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 3f, $"{slot} to be chosen");
        }
        Assert.Equal(before - paid, save.coin);
        var secondOutfit = Outfit();

        int counted2 = PlayShow(game);
        ToPhotoAndHome(game);
        Assert.Equal(before - paid + counted2, save.coin); // coins paid equal the coins counted
        Assert.Equal(2, save.dressUpGameCount);
        Assert.Equal(2, save.savedCharacterList.Count);
        Assert.Equal(secondOutfit, Items(save.latestCharacterData.equipmentList));
        var quest = save.questData.QuestList.First(q => q.Type == QuestType.DressUpGame);
        Assert.Equal(quest.MaxProcess, quest.Process);
        Assert.True(save.viewData.latestViewCount > 0); // the milestones' progress was kept
        Assert.True(game.Screen<ScreenStart>().isShowing);

        // Nothing went wrong along the way, so nothing is logged as an error.
        Assert.Empty(game.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }

    /// <summary>Taps the show twenty times, lets it run out and returns the coins it counted.</summary>
    private static int PlayShow(GameDriver game)
    {
        game.AdvanceUntil(() => game.Screen<ScreenResult>().isShowing, 10f, "the result show");
        var live = game.Screen<ScreenResult>().liveEffect!;
        game.Advance(1.2f);
        for (int taps = 0; taps < 20;)
        {
            // The rating prompt comes up during the first show; the player answers it and taps on.
            if (game.Popups["PopupRating"].IsOpen)
            {
                game.Advance(0.8f);
                game.Click("Canvas/Popups/PopupRating/board/stars/star4"); // five stars; it closes itself
                game.AdvanceUntil(() => !game.Popups["PopupRating"].IsOpen, 5f, "the rating prompt to close");
                continue;
            }
            game.Click(ResultStage + "tapPad");
            taps++;
            game.Advance(0.2f);
        }
        game.AdvanceUntil(() => game.Screen<ScreenSaveArchives>().isShowing, 10f, "the photo screen");
        return live.coinCount;
    }

    private static void ToPhotoAndHome(GameDriver game)
    {
        game.Advance(1.5f);
        // One reward per milestone reached.
        if (game.Popups["PopupGetReward"].IsOpen)
        {
            game.Advance(2f);
            game.Click("Canvas/Popups/PopupGetReward/board/btnOK");
            game.Advance(0.5f);
        }
        game.AdvanceUntil(() => !game.OpenPopups.Any(), 10f, "the popups to close");
        game.Click(Photo + "buttons/btnHome");
        game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 30f, "home");
        game.Advance(0.5f);
    }

    private static List<(EquipmentTypeEnum, int)> Outfit() => Items(DataManager.Instance.equipmentList);

    private static List<(EquipmentTypeEnum, int)> Items(IEnumerable<AttachmentDataItem> list) =>
        list.Select(e => (e.Type, e.Index)).OrderBy(e => e.Type).ToList();
}
