/*
 * Checks the popup that offers a whole outfit during a makeover: its preview, its price, the ways
 * to get the pack and what closing it does. Most tests build a Makeover, which sets up the save
 * and the shared DataManager, loads the pack and usually opens the popup. They then press a button
 * and judge the outcome by the worn items, the coins and the number of times the makeover was
 * ended. One test instead goes from the home screen through a real makeover to the result screen.
 */
using Catwalk.Game.Ads.House;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.Popups;
using static Catwalk.Game.Tests.Home.HomeGame;

namespace Catwalk.Game.Tests.Home;

public class FashionPackTests
{
    private const string Board = PopupGame.Popups + "PopupFashionPack/board/";
    /// <summary>
    /// Pack and level are fixed here so that the expected items and price do not depend on a random
    /// draw.
    /// </summary>
    private const int PackIndex = 2;
    private const int Level = 1;

    /// <summary>
    /// The slots a makeover fills by default. Pack items of other types are left out when a test
    /// compares the outfit with the pack.
    /// </summary>
    private static readonly EquipmentTypeEnum[] Slots =
    [
        EquipmentTypeEnum.Hair, EquipmentTypeEnum.Shirt, EquipmentTypeEnum.Skirt,
        EquipmentTypeEnum.Accessory, EquipmentTypeEnum.Shoe, EquipmentTypeEnum.Face,
    ];

    /// <summary>A makeover in progress: every slot on item 0, the pack drawn and loaded, the popup up.</summary>
    private sealed class Makeover : IDisposable
    {
        public readonly GameDriver Game;
        public readonly PopupFashionPack Popup;
        /// <summary>
        /// Counts the runs of onDoneAllStep rather than noting that it ran, so that ending the
        /// makeover twice fails as well.
        /// </summary>
        public int Ended;

        public Makeover(bool tutorial = false, int coins = 0, IEnumerable<EquipmentTypeEnum>? slots = null, bool open = true)
        {
            Game = PopupGame.AtHome();
            // The save and the DataManager fields are filled before the pack is loaded and the
            // popup opened, because the preview, the price and its colour depend on them.
            Game.Save!.tutorial.IsFirstMakeoverPlay = tutorial;
            Game.Save.coin = coins;
            var data = DataManager.Instance;
            data.CurrentLRLevel = Level;
            data.currentSpecialType = data.GetAsset<LevelAsset>()!.GetData(Level)!.SpecialType;
            data.fashionPackIndex = PackIndex;
            data.equipmentList = (slots ?? Slots).Select(t => new AttachmentDataItem { Type = t, Index = 0 }).ToList();
            Popup = Game.Popup<PopupFashionPack>();
            Popup.onDoneAllStep = () => Ended++;
            Popup.LoadPack();
            // Leaving the popup closed lets a test look at the state between loading and showing,
            // or catch the opening animation.
            if (open) Game.Open<PopupFashionPack>();
        }

        public List<AttachmentDataItem> Pack => DataManager.Instance.GetAsset<FashionPackAsset>()!.dataList[PackIndex].packItemList;

        /// <summary>
        /// Single throws when the slot is missing or listed twice, so this may only be asked for
        /// slots the makeover has.
        /// </summary>
        public int Worn(EquipmentTypeEnum slot) => DataManager.Instance.equipmentList.Single(e => e.Type == slot).Index;

        /// <summary>
        /// True when the pack's items are worn in the default slots and the makeover ended exactly
        /// once. With fewer slots than the default, Worn can throw here.
        /// </summary>
        public bool Applied => Pack.Where(p => Slots.Contains(p.Type)).All(p => Worn(p.Type) == p.Index) && Ended == 1;

        /// <summary>
        /// Not simply the opposite of Applied: an outfit changed in part, or a makeover ended
        /// without the pack, makes both false.
        /// </summary>
        public bool Untouched => DataManager.Instance.equipmentList.All(e => e.Index == 0) && Ended == 0;

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_preview_wears_the_pack_on_the_level_character_and_cheers_once_shown()
    {
        using var m = new Makeover(open: false);
        var view = m.Popup.character!;
        // LoadPack has already built and dressed the view, but it stays inactive until the popup
        // opens.
        Assert.False(view.SceneObject.ActiveSelf);
        var record = DataManager.Instance.GetAsset<CharacterAsset>()!.GetData(Level)!;
        Assert.Equal(record.Type.ToString(), view.SceneObject.Name);
        foreach (var item in m.Pack) Assert.Equal(SkinOf(record, item), Wears(view, item.Type));

        m.Game.Open<PopupFashionPack>();
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.StartsWith("congrat", view.currentAnimationName);

        // A new makeover rebuilds the preview; the old view goes.
        m.Popup.LoadPack();
        // One frame passes before the old view is checked, so its removal can finish in that step.
        m.Game.Step();
        Assert.True(view.IsDestroyed);
        Assert.Single(m.Popup.tfCharacterHolder!.Children);
    }

    /// <summary>
    /// The two cases sit on either side of the price. With exactly 500 the pack is bought and
    /// nothing is left. With 499 no coin is taken, the offer stays open and the popup about missing
    /// coins opens too.
    /// </summary>
    [Theory]
    [InlineData(500, 0, true)]
    [InlineData(499, 499, false)]
    public void Coins_buy_the_pack_only_when_they_reach_the_price(int coins, int left, bool bought)
    {
        using var m = new Makeover(coins: coins);
        Assert.Equal(500, m.Popup.coinPrice);
        Assert.Equal(bought ? PopupFashionPack.AffordColor : PopupFashionPack.ShortColor, m.Popup.txtCoinPrice!.Color);

        m.Game.Click(Board + "btnCoin");
        m.Game.Advance(PopupGame.Settle);

        Assert.Equal(left, m.Game.Save!.coin);
        Assert.Equal(bought, m.Applied);
        Assert.Equal(!bought, m.Untouched);
        Assert.Equal(!bought, m.Popup.IsOpen);
        Assert.Equal(!bought, m.Game.Popup<PopupNotEnoughCoin>().IsOpen);
    }

    [Theory]
    [InlineData(AdOutcome.Shown, true)]
    [InlineData(AdOutcome.ClosedEarly, false)]
    public void The_video_button_gives_the_pack_only_for_a_watched_video(AdOutcome outcome, bool given)
    {
        // The balance would cover the price, so finding all 1000 coins afterwards shows that the
        // video route charges nothing.
        using var m = new Makeover(coins: 1000);
        Assert.True(m.Popup.goAds!.ActiveSelf);
        m.Game.Advance(3f); // a video has loaded by now
        m.Game.SetNextAdOutcome(outcome);
        m.Game.Click(Board + "btnAds");
        // Longer than any video plays; a watched one ends the makeover.
        m.Game.Advance(40f);

        Assert.Equal(given, m.Applied);
        Assert.Equal(!given, m.Untouched);
        Assert.Equal(1000, m.Game.Save!.coin);
        Assert.Equal(!given, m.Popup.IsOpen);
    }

    [Theory]
    [InlineData("btnAds")]
    [InlineData("btnCoin")]
    public void The_first_makeover_gets_the_pack_free_by_either_button(string button)
    {
        using var m = new Makeover(tutorial: true, coins: 0);
        Assert.Equal("0", m.Popup.txtCoinPrice!.Text);
        Assert.Equal(PopupFashionPack.AffordColor, m.Popup.txtCoinPrice.Color);
        // goAds is hidden during the tutorial, yet the btnAds case below must still give the pack.
        Assert.False(m.Popup.goAds!.ActiveSelf);

        m.Game.Click(Board + button);
        m.Game.Advance(PopupGame.Settle);

        Assert.True(m.Applied);
        Assert.Equal(0, m.Game.Save!.coin);
        Assert.False(m.Game.Popup<PopupNotEnoughCoin>().IsOpen);
    }

    [Fact]
    public void The_price_colour_follows_the_coins_while_open()
    {
        using var m = new Makeover(coins: 500);
        Assert.Equal("500", m.Popup.txtCoinPrice!.Text);
        // One coin below the price and back again. No frame is stepped before the colours are
        // read, so the change must take effect within the AddCoin call.
        m.Game.User().AddCoin(-1);
        Assert.Equal(PopupFashionPack.ShortColor, m.Popup.txtCoinPrice.Color);
        m.Game.User().AddCoin(1);
        Assert.Equal(PopupFashionPack.AffordColor, m.Popup.txtCoinPrice.Color);
    }

    [Fact]
    public void Buying_does_nothing_until_the_board_has_popped_in()
    {
        using var m = new Makeover(coins: 5000, open: false);
        m.Game.UI.ShowPopup<PopupFashionPack>();
        m.Game.Advance(0.1f);
        // The handlers are called directly, so the refusal has to come from them and not from a
        // button that cannot be clicked yet.
        m.Popup.OnBtnCoinClick();
        m.Popup.OnBtnAdsClick();
        m.Game.Advance(PopupGame.Settle);
        Assert.True(m.Untouched);
        Assert.Equal(5000, m.Game.Save!.coin);
        Assert.True(m.Popup.IsShowing);

        // The same call now works, and the checks follow without a step: the pack is applied and
        // the popup stops showing within the call.
        m.Popup.OnBtnCoinClick();
        Assert.True(m.Applied);
        Assert.False(m.Popup.IsShowing);
    }

    [Fact]
    public void Pack_items_for_slots_the_makeover_lacks_are_skipped()
    {
        var slots = new[] { EquipmentTypeEnum.Hair, EquipmentTypeEnum.Shirt };
        using var m = new Makeover(coins: 500, slots: slots);
        m.Game.Click(Board + "btnCoin");
        // The sequences are compared whole, so the purchase may neither add a slot nor change the
        // order.
        Assert.Equal(slots, DataManager.Instance.equipmentList.Select(e => e.Type));
        // Applied is not used here, because Worn throws for a pack item whose slot is absent.
        foreach (var slot in slots) Assert.Equal(m.Pack.First(p => p.Type == slot).Index, m.Worn(slot));
        Assert.Equal(1, m.Ended);
    }

    [Fact]
    public void A_pack_bought_in_a_makeover_started_from_home_dresses_it_and_ends_it()
    {
        using var game = PopupGame.AtHome();
        game.Save!.coin = 500;
        game.Save.tutorial.IsDoneSelectTutorial = true;
        game.Click(HomeGame.Hud + "btnDressUp");
        game.AdvanceUntil(() => game.ShowingScreens.Contains("ScreenInGame"), 5f, "the makeover");
        game.Advance(1f);
        var data = DataManager.Instance;
        // The game picks the pack itself in this test, so the expected items come from
        // fashionPackIndex after the makeover has started, not from PackIndex.
        var pack = data.GetAsset<FashionPackAsset>()!.dataList[data.fashionPackIndex].packItemList;

        game.Click("Canvas/Screens/ScreenInGame/hud/btnSpecialOffer");
        game.Advance(PopupGame.Settle);
        var popup = game.Popup<PopupFashionPack>();
        var record = data.GetAsset<CharacterAsset>()!.GetData(data.CurrentLRLevel)!;
        Assert.Equal(record.Type.ToString(), popup.character!.SceneObject.Name);
        game.Click(Board + "btnCoin");
        game.AdvanceUntil(() => game.ShowingScreens.Contains("ScreenResult"), 10f, "the result");

        // The save began with exactly the price, so zero shows that the pack was paid for once.
        Assert.Equal(0, game.Save.coin);
        foreach (var item in pack.Where(p => Slots.Contains(p.Type)))
            Assert.Equal(item.Index, data.equipmentList.First(e => e.Type == item.Type).Index);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void Close_runs_its_placement_then_hides_and_leaves_the_outfit()
    {
        using var m = new Makeover(coins: 500);
        m.Game.Click(Board + "btnClose");
        // The placement is recorded by the time the click returns, while the popup may take a
        // while longer to close.
        Assert.Equal(PopupFashionPack.ClosePlacement, Ads.AdsManager.forceAdsPosition);
        m.Game.AdvanceUntil(() => !m.Popup.IsOpen, 5f, "the popup to close");
        Assert.True(m.Untouched);
        Assert.False(m.Popup.character!.SceneObject.ActiveSelf);
        Assert.Equal(500, m.Game.Save!.coin);
    }
}
