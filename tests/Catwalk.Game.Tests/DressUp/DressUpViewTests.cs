/*
 * Checks what the makeover stage shows in a running game: the two cards, the slot menu, the pet
 * offer, the select hint, the refresh button and a cosplay round. Tests start from Returning,
 * whose before callback can alter the save or the shared DataManager catalogue ahead of play. They
 * then wait for a slot, act through a click or a direct call on a widget, and let game time run
 * before reading the scene. The wait matters because cards, pets and hints change by timed
 * effects, so a value read too early would be that of a half-finished one.
 */
using Catwalk.Game.Ads.House;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Hosting;
using static Catwalk.Game.Tests.DressUp.DressUpGame;

namespace Catwalk.Game.Tests.DressUp;

public class DressUpViewTests
{
    /// <summary>
    /// A row names one look and all four objects are checked against it, so a card that left a
    /// second badge on would fail. Coin, not owned, in a later makeover must give goBtnCoin on with
    /// goBtnAds, goAdsBG and goNormalBG off.
    /// </summary>
    [Theory]
    [InlineData(BuyType.Coin, false, false, "coin")]
    [InlineData(BuyType.Coin, true, false, "plain")]   // owned: no price
    [InlineData(BuyType.Ads, false, false, "video")]
    [InlineData(BuyType.Ads, true, false, "plain")]
    [InlineData(BuyType.Coin, false, true, "plain")]   // the first makeover shows every card free
    [InlineData(BuyType.Ads, false, true, "plain")]
    public void A_card_shows_the_price_of_its_lock(BuyType buyType, bool unlocked, bool firstMakeover, string look)
    {
        using var game = Returning();
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        game.Save!.tutorial.IsFirstMakeoverPlay = firstMakeover;
        var card = game.InGame().rightSelection!;
        // First throws when nothing matches, so the catalogue must keep a locked hair item that is
        // not a reward-ad item for both coin and video.
        var item = DataManager.Instance.GetAsset<HairAsset>()!.dataList.First(i => i.IsLock && !i.IsRewardAdItem && i.BuyType == buyType);

        card.SetData(item, unlocked);

        Assert.Equal(look == "coin", card.goBtnCoin!.ActiveSelf);
        Assert.Equal(look == "video", card.goBtnAds!.ActiveSelf);
        Assert.Equal(look == "video", card.goAdsBG!.ActiveSelf);
        Assert.Equal(look == "plain", card.goNormalBG!.ActiveSelf);
        if (look == "coin") Assert.Equal(item.BuyPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), card.txtCoinPrice!.Text);
        // The lock state follows the unlocked argument alone. In the first makeover a locked item
        // looks plain, yet the card still reports itself locked.
        Assert.Equal(!unlocked, card.IsLock());
        Assert.True(item.IsLock, "the catalogue item is never unlocked by a card");
    }

    [Fact]
    public void A_popped_card_ignores_taps_until_it_is_reset_and_is_selectable_while_it_grows()
    {
        using var game = Returning();
        var stage = game.InGame();
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        var card = stage.leftSelection!;
        int worn = game.Worn(EquipmentTypeEnum.Hair);

        card.ShowSelectEffect(true);
        // The handler is called directly, so no click routing can swallow the tap: the popped card
        // itself has to be refused.
        stage.OnSelectLeftClick(card);
        // Four seconds give a wrongly accepted pick time to change the outfit, and the pop time to
        // finish at scale zero.
        game.Advance(4f);
        Assert.False(card.CanSelect);
        Assert.Equal(worn, game.Worn(EquipmentTypeEnum.Hair));
        Assert.Equal(0f, card.SceneObject.LocalScale.X);

        card.ResetState();
        // One step after the reset the scale lies strictly between 0 and 1, which proves that the
        // card accepts taps before it has finished growing.
        game.Step();
        Assert.True(card.CanSelect);
        Assert.InRange(card.SceneObject.LocalScale.X, 0.001f, 0.99f);
    }

    [Fact]
    public void The_slot_menu_marks_the_slots_before_the_current_one_done()
    {
        using var game = Returning();
        var menu = game.InGame().equipmentMenuController!;
        // Skirt is entry 2 of the menu, so entries 0 and 1 count as done, entry 2 is in use and
        // the rest are neither.
        menu.GoToStep(EquipmentTypeEnum.Skirt);
        Assert.Equal([true, true, false, false, false, false], menu.menuItemList.Select(m => m.IsDone));
        Assert.Equal([false, false, true, false, false, false], menu.menuItemList.Select(m => m.IsUsing));
        // A done slot shows the item chosen for it; the others keep their slot picture.
        var hair = DataManager.Instance.equipmentList.Find(e => e.Type == EquipmentTypeEnum.Hair)!;
        var chosen = DataManager.Instance.GetAsset<HairAsset>()!.dataList.Find(i => i.Index == hair.Index)!;
        Assert.Equal(chosen.Icon, menu.menuItemList[0].imgIcon!.Sprite!.Id);
        Assert.Same(menu.menuItemList[2].defaultIcon, menu.menuItemList[2].imgIcon!.Sprite);
        // Going back makes hair the current slot again, so entry 0 has to drop the picture of the
        // chosen item.
        menu.GoToStep(EquipmentTypeEnum.Hair);
        Assert.Same(menu.menuItemList[0].defaultIcon, menu.menuItemList[0].imgIcon!.Sprite);
        Assert.Equal(EquipmentTypeEnum.Face, menu.menuItemList[^1].Type);
        // Moving to a slot marks only the ones before it, so the last slot needs this separate
        // call to become done.
        menu.DoneLastStep();
        Assert.True(menu.menuItemList[^1].IsDone);
    }

    [Fact]
    public void Hiding_a_pet_offer_that_never_showed_does_nothing()
    {
        using var game = Returning();
        var pet = game.InGame().petSelectUIItem!;
        pet.HidePet();
        // Half a second would reveal a scale effect started by mistake.
        game.Advance(0.5f);
        Assert.Equal(0f, pet.SceneObject.LocalScale.X);
        Assert.False(pet.CanClick);
    }

    [Fact]
    public void Hiding_the_hint_mid_cycle_leaves_it_clear_and_it_starts_again_on_the_left()
    {
        using var game = Returning();
        var hint = game.InGame().inGameTutorialController!;
        hint.HideSelectTutorial(); // never shown: nothing to undo
        Assert.False(hint.tfLeftHolder!.ActiveSelf);

        hint.ShowSelectTutorial();
        game.Advance(2.5f); // the right side is fading in
        Assert.True(hint.rightGroup!.Alpha > 0f);
        // Hiding has to stop the cycle as well as clear it: a fade still running would raise one
        // of the alphas again during the next second.
        hint.HideSelectTutorial();
        game.Advance(1f);
        Assert.Equal(0f, hint.leftGroup!.Alpha);
        Assert.Equal(0f, hint.rightGroup.Alpha);
        Assert.False(hint.tfLeftHolder.ActiveSelf || hint.tfRightHolder!.ActiveSelf);

        // The hide came during the right side's turn. Half a second after the new show the left is
        // visible and the right still at zero, so the cycle began anew instead of resuming.
        hint.ShowSelectTutorial();
        game.Advance(0.5f);
        Assert.True(hint.leftGroup.Alpha > 0.3f);
        Assert.Equal(0f, hint.rightGroup.Alpha);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_refresh_button_needs_more_than_three_items(int items, bool shown)
    {
        // This counts on a hair list of 12 items: for 3 it removes 9 from position 3 on, leaving
        // the first three. A shorter list would make RemoveRange throw.
        using var game = Returning(before: g => DataManager.Instance.GetAsset<HairAsset>()!.dataList.RemoveRange(items, 12 - items));
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        game.Advance(ScreenInGame.RightSoundDelay);
        Assert.Equal(shown, game.InGame().goBtnRefresh!.ActiveSelf);
    }

    [Fact]
    public void An_owned_item_is_offered_unlocked_on_the_right_card()
    {
        using var game = Returning(before: g =>
        {
            var hair = DataManager.Instance.GetAsset<HairAsset>()!.dataList;
            // With only items 0 and 5 left there is nothing else to offer, and item 5 is entered
            // in the save as owned, so its card must come up unlocked although the catalogue is
            // unchanged.
            hair.RemoveAll(i => i.Index != 0 && i.Index != 5);
            g.Save!.unlockedEquipment.Add(new EquipmentData(5, EquipmentTypeEnum.Hair));
        });
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        Assert.Equal((0, 5), game.Pair());
        Assert.False(game.InGame().rightSelection!.IsLock());
    }

    [Theory]
    [InlineData(AdOutcome.Shown, true)]
    [InlineData(AdOutcome.ClosedEarly, false)]
    public void A_later_pet_costs_a_watched_video(AdOutcome outcome, bool taken)
    {
        // With the free pet already taken, the next offer carries the video badge.
        using var game = Returning(before: g => g.Save!.isDoneGetFreePet = true);
        var stage = game.InGame();
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        // No pet can be clicked during the hair slot; the offer is there once hair is chosen and
        // the shirt slot has come up.
        Assert.False(stage.petSelectUIItem!.CanClick);
        game.Click(LeftCard);
        game.WaitForSlot(EquipmentTypeEnum.Shirt);
        Assert.True(stage.petSelectUIItem.goAds!.ActiveSelf);
        game.SetNextAdOutcome(outcome);

        game.Click(Pet);
        game.Advance(8f);

        // A negative petIndex means that no pet is worn, which is how it must stay when the video
        // is closed early.
        Assert.Equal(taken, DataManager.Instance.petIndex >= 0);
        Assert.Equal(taken, stage.petSelectUIItem.goUsingPetHolder!.ActiveSelf);
    }

    [Fact]
    public void A_cosplay_round_offers_the_sample_item_on_one_card_per_slot_and_no_pets()
    {
        var sample = Slots.Select(s => new AttachmentDataItem(s, 7)).ToList();
        // The sample list is set in the callback so that it is in place before the round starts,
        // and the coins cover a sample card that has a price.
        using var game = Returning(coins: 10000, seed: 3, mode: GameModeEnum.Cosplay, before: g => DataManager.Instance.CosplayEquipmentList = sample);
        var stage = game.InGame();
        Assert.True(stage.cosplaySampleController!.SceneObject.ActiveSelf);
        foreach (var slot in Slots)
        {
            game.WaitForSlot(slot);
            var (left, right) = game.Pair();
            // The comparisons bind tighter than ^, so this holds when exactly one card carries
            // item 7; the sample on both cards fails as surely as on neither.
            Assert.True(left == 7 ^ right == 7, $"{slot}: ({left}, {right})");
            Assert.Equal(0f, stage.petSelectUIItem!.SceneObject.LocalScale.X);
            game.Click(left == 7 ? LeftCard : RightCard);
            game.Advance(0.3f);
            // The cover being up is the sign that the pick was accepted, so a free card needs no
            // further wait.
            if (stage.goCover!.ActiveSelf) continue;
            // A locked sample card on the left asks for a video (watched), on the right it may cost coins.
            game.AdvanceUntil(() => stage.goCover.ActiveSelf, 10f, $"{slot} to be chosen");
        }
        game.AdvanceUntil(() => game.Screen<ScreenResult>().isShowing, 10f, "the result screen");
        Assert.All(Slots, s => Assert.Equal(7, game.Worn(s)));
    }
}
