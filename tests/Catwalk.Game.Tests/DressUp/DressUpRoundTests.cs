/*
 * Plays makeover rounds through real clicks on the stage and checks what the player ends up
 * wearing, paying and seeing. A round walks the slots from hair to face: two cards come up, one is
 * chosen, the cover goes up and the next slot follows, until the curtain leads to the screen of
 * the game mode. FirstMakeover starts a new player, for whom cards are free; Returning starts one
 * past that, where coins and videos count. Game time moves only when a test advances it, so call
 * WaitForSlot before clicking a card and WaitForRefreshButton before a refresh.
 */
using Catwalk.Game.Ads.House;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.App;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using static Catwalk.Game.Tests.DressUp.DressUpGame;

namespace Catwalk.Game.Tests.DressUp;

public class DressUpRoundTests
{
    [Fact]
    public void A_first_makeover_is_free_from_hair_to_face_and_ends_on_the_result_screen()
    {
        using var game = FirstMakeover();
        var stage = game.InGame();
        var save = game.Save!;
        int coins = save.coin;
        Assert.False(stage.goBtnHome!.ActiveSelf);
        Assert.False(stage.goBtnSpecialOffer!.ActiveSelf);

        var chosen = new Dictionary<EquipmentTypeEnum, int>();
        bool petTaken = false;
        for (int i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            game.WaitForSlot(slot);
            Assert.False(stage.leftSelection!.IsLock(), $"the first card of {slot} must be free");
            var pet = stage.petSelectUIItem!;
            // In the first slot the pet is scaled to nothing, since the offer begins with the
            // second one.
            if (i == 0) Assert.Equal(0f, pet.SceneObject.LocalScale.X);
            else Assert.True(pet.CanClick, $"a pet is on offer before {slot} is chosen");
            if (i == 2)
            {
                game.Click(Pet);
                game.AdvanceUntil(() => DataManager.Instance.petIndex >= 0, 3f, "the pet to arrive");
                Assert.Equal(pet.PetItem!.index, DataManager.Instance.petIndex);
                petTaken = true;
            }
            // Alternate sides; a locked right card is free during the first makeover too.
            bool left = i % 2 == 0;
            var card = left ? stage.leftSelection! : stage.rightSelection!;
            // Read before the click, because the card is given another item for the next slot.
            int index = card.GetIndex();
            game.Click(left ? LeftCard : RightCard);
            // The cover becoming active marks that the choice was accepted; WaitForSlot in the
            // next turn waits for it to go away again.
            game.AdvanceUntil(() => stage.goCover!.ActiveSelf, 3f, $"{slot} to be chosen");
            chosen[slot] = index;
        }
        game.AdvanceUntil(() => game.Screen<ScreenResult>().isShowing, 10f, "the result screen");

        Assert.False(stage.isShowing);
        Assert.True(petTaken && save.isDoneGetFreePet);
        Assert.True(save.tutorial.IsDoneSelectTutorial);
        // Holds even if a right card taken on an odd turn was locked, as nothing is charged during
        // the first makeover.
        Assert.Equal(coins, save.coin);
        var outfit = DataManager.Instance.equipmentList;
        // One entry per slot: a choice replaces what was worn there and doesn't add a second
        // entry.
        Assert.Equal(Slots.Length, outfit.Count);
        Assert.All(Slots, s => Assert.Equal(chosen[s], game.Worn(s)));
        var curtain = stage.curtainController!;
        // The result screen already shows while the curtain is still opening in front of it; the
        // curtain object is switched off only after CurtainOpenSeconds.
        Assert.True(curtain.SceneObject.ActiveSelf);
        Assert.Equal(CurtainController.OPEN, curtain.CurrentAnimation);
        game.Advance(ScreenInGame.CurtainOpenSeconds + 0.1f);
        Assert.False(curtain.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_choice_hint_shows_until_the_first_choice()
    {
        using var game = FirstMakeover();
        var stage = game.InGame();
        // The hint's delay is waited for after the pair is fully presented, which the refresh
        // button coming up signals.
        game.WaitForRefreshButton();
        game.Advance(ScreenInGame.HintDelay + 0.1f);
        var hint = stage.inGameTutorialController!;
        Assert.True(hint.IsShowing);
        Assert.True(hint.tfLeftHolder!.ActiveSelf);

        game.Click(LeftCard);
        game.AdvanceUntil(() => stage.goCover!.ActiveSelf, 3f);
        Assert.False(hint.IsShowing);
        Assert.False(hint.tfLeftHolder!.ActiveSelf);
        Assert.Equal(0f, hint.leftGroup!.Alpha);
        Assert.Equal(0f, hint.rightGroup!.Alpha);

        game.WaitForRefreshButton();
        // Waits well past the delay in the second slot, so a hint that came back late would be
        // caught.
        game.Advance(ScreenInGame.HintDelay + 0.5f);
        Assert.False(hint.IsShowing);
    }

    [Theory]
    [InlineData(0, 0)]   // exactly the price: all of it is spent
    [InlineData(1, 1)]
    [InlineData(-1, -1)] // one short: the shortage popup, and the card stays on offer
    public void A_coin_card_costs_its_price_and_needs_the_coins(int moreThanPrice, int coinsLeft)
    {
        using var game = Returning();
        var stage = game.InGame();
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        // A price above 1 leaves at least one coin in the shortage case. With a price of 300 the
        // three cases start with 300, 301 and 299 coins and should end with 0, 1 and an untouched
        // 299.
        var item = game.Offer(left: false, i => i.IsLock && i.BuyType == BuyType.Coin && i.BuyPrice > 1);
        game.Save!.coin = item.BuyPrice + moreThanPrice;
        int before = game.Worn(EquipmentTypeEnum.Hair);

        game.Click(RightCard);
        game.Advance(0.5f);

        // Here -1 selects the shortage case and is not a balance: the coins must stay at the price
        // minus one.
        if (coinsLeft < 0)
        {
            Assert.True(game.Popups[nameof(PopupNotEnoughCoin)].IsOpen);
            Assert.Equal(item.BuyPrice - 1, game.Save.coin);
            Assert.Equal(before, game.Worn(EquipmentTypeEnum.Hair));
            Assert.True(stage.rightSelection!.CanSelect);
            Assert.False(stage.goCover!.ActiveSelf);
        }
        else
        {
            Assert.Equal(coinsLeft, game.Save.coin);
            // The balance on the stage counts down to what is left.
            game.Advance(Catwalk.Game.Home.CoinController.CountSeconds);
            Assert.Equal(NumberText.Whole(coinsLeft), stage.coinCounter!.txtCoin!.Text);
            Assert.Equal(item.Index, game.Worn(EquipmentTypeEnum.Hair));
            // Paying lets the item be worn but leaves no entry among the saved unlocks, and the
            // shared catalogue item must not be altered either.
            Assert.DoesNotContain(game.Save.unlockedEquipment, e => e.Type == item.Type && e.Index == item.Index);
            Assert.True(item.IsLock, "the catalogue item itself stays locked");
        }
    }

    [Theory]
    [InlineData(false, BuyType.Ads, AdOutcome.Shown, true)]
    [InlineData(false, BuyType.Ads, AdOutcome.ClosedEarly, false)]
    [InlineData(false, BuyType.Ads, AdOutcome.NotLoaded, false)]
    // A locked left card (a cosplay sample's item) asks for a video whatever its price.
    [InlineData(true, BuyType.Coin, AdOutcome.Shown, true)]
    [InlineData(true, BuyType.Coin, AdOutcome.ClosedEarly, false)]
    public void A_video_card_is_taken_only_when_the_video_was_watched(bool left, BuyType buyType, AdOutcome outcome, bool taken)
    {
        using var game = Returning(coins: 5000);
        var stage = game.InGame();
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        var item = game.Offer(left, i => i.IsLock && !i.IsRewardAdItem && i.BuyType == buyType);
        int before = game.Worn(EquipmentTypeEnum.Hair);
        game.SetNextAdOutcome(outcome);
        // The placement is static and could still hold the right value from an earlier test; a
        // marker proves that this click set it.
        Ads.AdsManager.rewardAdsPosition = "unset";

        game.Click(left ? LeftCard : RightCard);
        // A fixed stretch of time and not a wait for a condition, because in the refused cases no
        // change will come.
        game.Advance(8f);

        Assert.Equal(ScreenInGame.VideoPlacement, Ads.AdsManager.rewardAdsPosition); // the general rewarded placement
        Assert.Equal(taken ? item.Index : before, game.Worn(EquipmentTypeEnum.Hair));
        // The left coin card is paid for by the video alone, so its price must not be taken as
        // well.
        Assert.Equal(5000, game.Save!.coin);
        if (!taken) Assert.True((left ? stage.leftSelection! : stage.rightSelection!).CanSelect);
    }

    [Fact]
    public void A_paid_refresh_never_offers_the_pair_it_replaces_and_needs_a_watched_video()
    {
        using var game = Returning();
        var stage = game.InGame();
        // Marks the free refresh as used, so the button shows its video sign and asks for a video.
        game.Save!.tutorial.IsDoneRefreshTutorial = true;
        game.SetNextAdOutcome(AdOutcome.Shown);
        game.WaitForRefreshButton();
        Assert.True(stage.goAdsBtnRefresh!.ActiveSelf);

        for (int round = 0; round < 6; round++)
        {
            var replaced = game.Pair();
            game.Click(Refresh);
            // The button must be seen going down first. It is still up right after the click, so
            // waiting only for it to be up would return at once, with the old pair still on the
            // cards.
            game.AdvanceUntil(() => !stage.goBtnRefresh!.ActiveSelf, 8f, "the refresh to start");
            game.WaitForRefreshButton();
            var offered = game.Pair();
            Assert.NotEqual(offered.Left, offered.Right);
            // Both new items must differ from each other and from both old ones, which takes at
            // least four items in the slot; that is why refresh is offered only for slots with
            // more than three.
            Assert.DoesNotContain(offered.Left, new[] { replaced.Left, replaced.Right });
            Assert.DoesNotContain(offered.Right, new[] { replaced.Left, replaced.Right });
            Assert.False(stage.leftSelection!.IsLock());
        }

        // With the video closed early the same click must leave both cards as they were.
        var kept = game.Pair();
        game.SetNextAdOutcome(AdOutcome.ClosedEarly);
        game.Click(Refresh);
        game.Advance(8f);
        Assert.Equal(kept, game.Pair());
    }

    [Fact]
    public void The_first_refresh_of_a_life_is_free_even_without_videos()
    {
        using var game = Returning();
        // No video can be shown, so the refresh can only go through by the free route, which then
        // records itself in IsDoneRefreshTutorial.
        game.SetNextAdOutcome(AdOutcome.NotLoaded);
        game.WaitForRefreshButton();
        var replaced = game.Pair();
        game.Click(Refresh);
        game.WaitForRefreshButton();
        Assert.True(game.Save!.tutorial.IsDoneRefreshTutorial);
        Assert.DoesNotContain(game.Pair().Left, new[] { replaced.Left, replaced.Right });
    }

    [Fact]
    public void Leaving_in_the_fourth_slot_stops_the_round_there()
    {
        using var game = Returning();
        var stage = game.InGame();
        // Three choices, hair, shirt and skirt, bring the round to its fourth slot, the accessory.
        foreach (var slot in Slots.Take(3))
        {
            game.WaitForSlot(slot);
            game.Click(LeftCard);
            game.AdvanceUntil(() => stage.goCover!.ActiveSelf, 3f);
        }
        game.WaitForSlot(EquipmentTypeEnum.Accessory);
        // Qualified because plain Home would resolve to the namespace Catwalk.Game.Home before the
        // static import is considered.
        game.Click(DressUpGame.Home);
        game.Advance(0.5f);
        var popup = game.Popup<PopupBackToHome>();
        Assert.True(popup.IsOpen);
        game.Click("Canvas/Popups/PopupBackToHome/" + PopupBase.BoardName + "/btnConfirm");
        game.AdvanceUntil(() => game.Screens["ScreenStart"].isShowing, 5f, "the home screen");

        // Leaves ample time for any step of the round still pending to run. None may move the slot
        // on, open the result or raise the curtain once the player has left.
        game.Advance(10f);
        Assert.False(stage.isShowing);
        Assert.Equal(EquipmentTypeEnum.Accessory, stage.currentStep);
        Assert.False(game.Screen<ScreenResult>().isShowing);
        Assert.False(stage.curtainController!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The null case stands for a mode after which no screen is showing once the curtain opens.
    /// </summary>
    [Theory]
    [InlineData(GameModeEnum.DressUp, "ScreenResult")]
    [InlineData(GameModeEnum.Cosplay, "ScreenResult")]
    [InlineData(GameModeEnum.Solo, "ScreenInGameSolo")]
    [InlineData(GameModeEnum.Challenge, null)]
    public void A_whole_outfit_from_a_pack_closes_the_curtain_and_opens_the_screen_of_the_mode(GameModeEnum mode, string? next)
    {
        using var game = Returning(mode: mode);
        var stage = game.InGame();
        game.WaitForSlot(EquipmentTypeEnum.Hair);

        stage.CallDoneAllStep();
        Assert.Equal(CurtainController.CLOSE, stage.curtainController!.CurrentAnimation);
        // The stage stays up while the curtain closes and is swapped only after CurtainDelay,
        // behind the closed curtain, which then opens.
        Assert.True(stage.isShowing);
        game.Advance(ScreenInGame.CurtainDelay + 0.05f);

        Assert.False(stage.isShowing);
        // Compares the whole list of showing screens, so a second one left open would fail too.
        Assert.Equal(next == null ? [] : [next], game.ShowingScreens);
        Assert.Equal(CurtainController.OPEN, stage.curtainController.CurrentAnimation);
    }
}
