/*
 * Checks that the keyboard stands in for taps: arrows and digits pick a card, an open popup keeps
 * keys from the cards, and Space taps the result show. Tests press a key through the driver, let
 * time run, then read the outfit or the scene.
 */
using Catwalk.Engine.Input;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Popups;
using Xunit;
using static Catwalk.Game.Tests.DressUp.DressUpGame;

namespace Catwalk.Game.Tests.DressUp;

public class KeyboardPlayTests
{
    [Theory]
    [InlineData(Key.Left, true)]
    [InlineData(Key.Digit1, true)]
    [InlineData(Key.Right, false)]
    [InlineData(Key.Digit2, false)]
    public void A_key_picks_the_card_on_its_side(Key key, bool left)
    {
        using var game = Returning(coins: 10_000);
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        // An item without a lock is asked for on the chosen side, so the pick needs neither coins
        // nor a video.
        var free = game.Offer(left, i => !i.IsLock);
        game.PressKey(key);
        game.Advance(2f);
        Assert.Equal(free.Index, game.Worn(EquipmentTypeEnum.Hair));
    }

    [Fact]
    public void Keys_do_not_reach_the_cards_while_a_popup_is_open()
    {
        using var game = Returning(coins: 10_000);
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        var before = game.Worn(EquipmentTypeEnum.Hair);
        game.UI.ShowPopup<PopupSetting>();
        game.Advance(0.4f);
        game.PressKey(Key.Left);
        game.Advance(1f);
        // An accepted pick would move the stage on from hair, so the step is checked as well as
        // the outfit.
        Assert.Equal(EquipmentTypeEnum.Hair, game.InGame().currentStep);
        Assert.Equal(before, game.Worn(EquipmentTypeEnum.Hair));
    }

    [Fact]
    public void Space_taps_the_show()
    {
        using var game = Returning();
        game.UI.HideScreen<ScreenInGame>();
        game.UI.ShowScreen<ScreenResult>();
        game.Advance(1f);
        var hint = game.Screen<ScreenResult>().tapController!.tfScale[0];
        game.PressKey(Key.Space);
        game.Step(2);
        Assert.True(hint.LocalScale.X > 1.01f, "the tap hint pulses as it does under a finger");
    }
}
