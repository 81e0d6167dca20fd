/*
 * Builds the makeover stage in code: two character holders, a pair of cards, the controls, an
 * invisible cover and the curtain. BuildLayout calls the builders in an order that matters,
 * because the tutorial and the cover are given the finished cards. Stacking rests on the canvas
 * sorting orders, 3 for the cards and 5 for the controls. Objects that the round switches on and
 * off are kept in fields, and the buttons are wired to the round's click handlers. The cards, the
 * cover, the refresh button and the menu marks start hidden.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Data;

namespace Catwalk.Game.DressUp;

public partial class ScreenInGame
{
    /// <summary>
    /// The face, glow and inset are sized from this, but the item picture and badges have fixed
    /// sizes and need adjusting by hand if it changes.
    /// </summary>
    public static readonly Vector2 CardSize = new(330, 390);
    public static readonly Vector3 BackCharacterScale = new(0.7f);
    public static readonly Vector3 FrontCharacterScale = new(0.88f);

    /// <summary>
    /// Left to right in the menu. EquipmentMenuController marks the last entry when the round ends,
    /// so Face has to stay at the end. Each picture is also the one its slot returns to on reset.
    /// </summary>
    private static readonly (EquipmentTypeEnum Type, string Icon)[] MenuSlots =
    [
        (EquipmentTypeEnum.Hair, "items/hair/hair_1_icon"), (EquipmentTypeEnum.Shirt, "items/shirt/shirt_1_icon"),
        (EquipmentTypeEnum.Skirt, "items/skirt/skirt_1_icon"), (EquipmentTypeEnum.Accessory, "items/accessory/accessory_3_icon"),
        (EquipmentTypeEnum.Shoe, "items/shoe/shoe_1_icon"), (EquipmentTypeEnum.Face, "items/face/face_1_icon"),
    ];

    public override void BuildLayout()
    {
        for (int i = 1; i <= 8; i++) Bgs.Add($"backgrounds/bg_{i}");
        var root = SceneObject;
        imgBG = UiBuild.Image(UiBuild.Fill(root, "imgBG"), Bgs[0], Color.White);

        // The deliverer stands further back and a step to the side, so her head and the model's
        // never line up into one stacked figure.
        tfBackCharacterHolder = UiBuild.Rect(root, "backCharacter", UiBuild.Center, Vector2.One, new Vector2(-90, -330));
        tfBackCharacterHolder.LocalScale = BackCharacterScale;
        var cards = UiBuild.Fill(root, "cards");
        // Above the model (her sorting order is 2) and under the controls: her head and hair never
        // cover a card or its price.
        cards.AddComponent(new Canvas { SortingOrder = 3 });
        // Built before the controls because the tutorial and the cover are both handed the two
        // cards further down.
        leftSelection = BuildCard(cards, "left", new Vector2(-260, 260), OnSelectLeftClick);
        rightSelection = BuildCard(cards, "right", new Vector2(260, 260), OnSelectRightClick);
        leftItemFollower = leftSelection.SceneObject.AddComponent<FollowTransformController>();
        rightItemFollower = rightSelection.SceneObject.AddComponent<FollowTransformController>();

        // The model's feet stay above the banner strip at the bottom.
        tfFrontCharacterHolder = UiBuild.Rect(root, "frontCharacter", UiBuild.Center, Vector2.One, new Vector2(70, -730));
        tfFrontCharacterHolder.LocalScale = FrontCharacterScale;

        // Over both characters (their sorting orders are 0 and 2): the controls and the effects.
        var hud = UiBuild.Fill(root, "hud");
        hud.AddComponent(new Canvas { SortingOrder = 5 });
        BuildTopBar(hud);
        equipmentMenuController = BuildMenu(hud);
        petSelectUIItem = DressUpWidgets.Pet(hud, OnPetClick);
        BuildRefresh(hud);
        inGameTutorialController = DressUpWidgets.Tutorial(hud, leftSelection, rightSelection);
        // The enlarged sample's backdrop covers the stage and the hint.
        cosplaySampleController = DressUpWidgets.CosplaySample(hud, OnBtnShowCosplaySample, OnBtnHideCosplaySample);
        equipSparkController = DressUpWidgets.Sparks(hud);
        deliveryEquipmentController = DressUpWidgets.Delivery(hud);

        // Comes last in the controls so that it lies over them. Its image is fully transparent and
        // serves to catch presses while Choose carries out a pick; CoverTapAnswer then answers
        // them without starting another choice.
        goCover = UiBuild.Fill(hud, "cover");
        UiBuild.Image(goCover, null, Color.White.WithAlpha(0f));
        goCover.AddComponent(new CoverTapAnswer { cards = { leftSelection, rightSelection } });
        goCover.SetActive(false);

        // A sibling of the screens, not a child of this one: it has to stay up over the next
        // screen while this one hides.
        curtainController = DressUpWidgets.Curtain(root.Parent ?? root, "InGameCurtain");
    }

    /// <summary>
    /// Home and the offer button are kept in fields, while the settings button needs no reference
    /// once built. The coin counter is also the point from which the coins fly when a card is paid
    /// for.
    /// </summary>
    private void BuildTopBar(SceneObject hud)
    {
        goBtnHome = DressUpWidgets.RoundButton(hud, "btnHome", "ui/btn_round_sky", "ui/icon_home", UiBuild.TopLeft, new Vector2(100, -105), OnBtnHomeClick);
        DressUpWidgets.RoundButton(hud, "btnSetting", "ui/btn_round_lilac", "ui/icon_gear", UiBuild.TopRight, new Vector2(-100, -105), OnBtnSettingClick);
        goBtnSpecialOffer = DressUpWidgets.RoundButton(hud, "btnSpecialOffer", "ui/btn_round_pink", "ui/icon_gift", UiBuild.TopRight, new Vector2(-270, -105), OnBtnFashionPackClick);
        var caption = UiBuild.Label(goBtnSpecialOffer, "txt", "Pack", 34, Color.White, UiBuild.Bottom, new Vector2(160, 50), new Vector2(0, -14));
        caption.OutlineColor = UiKit.Plum.WithAlpha(0.6f);
        caption.OutlineWidth = 3;
        // Prices are on the cards: the balance they are paid from stays in sight.
        coinCounter = Home.CoinController.Build(hud, UiBuild.Top, new Vector2(-40, -105));
    }

    /// <summary>
    /// Stacks each slot from back to front: current mark, done mark, plate, picture, tick. The
    /// marks are larger than the 108 plate, so just their rims show: 10 units for the current mark
    /// at 128, 8 for the done mark at 124.
    /// </summary>
    private EquipmentMenuController BuildMenu(SceneObject hud)
    {
        // Low enough that the buttons' captions above it stay clear.
        var menu = UiBuild.Rect(hud, "menu", UiBuild.Top, new Vector2(820, 150), new Vector2(0, -300));
        UiBuild.Image(menu, UiKit.Panel, Color.White, sliced: true, raycast: false);
        var controller = menu.AddComponent<EquipmentMenuController>();
        const float step = 128f;
        for (int i = 0; i < MenuSlots.Length; i++)
        {
            var (type, icon) = MenuSlots[i];
            // Centres the six slots: i - 2.5 runs from -2.5 to 2.5, so the first sits at -320 and
            // the last at 320. Slots 112 wide leave gaps of 16, and the row spans 752 of the
            // panel's 820. Another number of slots needs another midpoint, (count - 1) / 2.
            var o = UiBuild.Rect(menu, type.ToString(), UiBuild.Center, new Vector2(112, 112), new Vector2((i - 2.5f) * step, 0));
            var usingMark = UiBuild.Rect(o, "goUsing", UiBuild.Center, new Vector2(128, 128), Vector2.Zero);
            UiBuild.Image(usingMark, "ui/panel_inset", UiKit.Pink, sliced: true, raycast: false);
            // A bright mint frame round a chosen slot, under its plate: chosen, not disabled.
            var done = UiBuild.Rect(o, "goDone", UiBuild.Center, new Vector2(124, 124), Vector2.Zero);
            UiBuild.Image(done, "ui/panel_inset", UiKit.Mint, sliced: true, raycast: false);
            UiBuild.Image(UiBuild.Rect(o, "plate", UiBuild.Center, new Vector2(108, 108), Vector2.Zero), "ui/panel_inset", Color.White, sliced: true, raycast: false);
            var picture = UiBuild.Image(UiBuild.Rect(o, "icon", UiBuild.Center, new Vector2(92, 92), Vector2.Zero), icon, Color.White, raycast: false);
            picture.PreserveAspect = true;
            var tick = UiBuild.Rect(o, "goTickDone", UiBuild.TopRight, new Vector2(58, 58), new Vector2(4, 4));
            UiBuild.Image(tick, "ui/icon_tick", Color.White, raycast: false);
            // defaultIcon is taken while the picture still shows its starting icon, since SetDone
            // later replaces the picture and needs a way back.
            controller.menuItemList.Add(o.AddComponent(new EquipmentMenuItem
            {
                type = type, goDone = done, goTickDone = tick, goUsing = usingMark, imgIcon = picture, defaultIcon = picture.Sprite,
            }));
            // The slot's state is read from whether these objects are active, so a mark left on
            // would make the slot count as done or current before the round starts.
            done.SetActive(false);
            tick.SetActive(false);
            usingMark.SetActive(false);
        }
        controller.chosenIcon = ChosenIcon;
        return controller;
    }

    /// <summary>
    /// Finds the slot's outfit entry, then the item with the same Index in that slot's asset,
    /// whatever its place in the list. With no entry, asset or matching item the result is null,
    /// and a slot marked done keeps the picture it has.
    /// </summary>
    private string? ChosenIcon(EquipmentTypeEnum type)
    {
        var worn = Data.equipmentList.Find(e => e.Type == type);
        return worn == null ? null : GetAsset(type)?.dataList.Find(i => i.Index == worn.Index)?.Icon;
    }

    /// <summary>
    /// The video badge and the caption are children of the button, so hiding the button hides them
    /// too; the badge has its own field so that it can be switched separately.
    /// </summary>
    private void BuildRefresh(SceneObject hud)
    {
        goBtnRefresh = DressUpWidgets.RoundButton(hud, "btnRefresh", "ui/btn_round_mint", "ui/icon_refresh", UiBuild.Center, new Vector2(400, -120), RefreshItem);
        goAdsBtnRefresh = UiBuild.Rect(goBtnRefresh, "video", UiBuild.TopRight, new Vector2(64, 64), new Vector2(-8, -4));
        UiBuild.Image(goAdsBtnRefresh, "ui/icon_video", Color.White, raycast: false);
        // On a pill of its own, so it reads over whatever the stage has behind it.
        var plate = UiBuild.Rect(goBtnRefresh, "plate", UiBuild.Bottom, new Vector2(190, 56), new Vector2(0, -16));
        UiBuild.Image(plate, "ui/badge_price", Color.White, sliced: true, raycast: false);
        UiBuild.Label(plate, "txt", "New pair", 32, UiKit.Plum, UiBuild.Center, new Vector2(170, 46), new Vector2(0, 2));
        goBtnRefresh.SetActive(false);
    }

    /// <summary>
    /// Builds one hidden card with every background and badge it may need; SelectionUIItem receives
    /// the references and can show those that suit its item. The root takes the position, while the
    /// face holds what is seen and touched.
    /// </summary>
    private SelectionUIItem BuildCard(SceneObject cards, string name, Vector2 position, Action<SelectionUIItem> onClick)
    {
        // The face is raised by 390 / 2 - 70 = 125, which leaves its lower edge 70 units below
        // this object's origin.
        var card = UiBuild.Rect(cards, name, UiBuild.Center, CardSize, position);
        // The face sits above the card's origin, so the hand the card follows holds it by its lower edge.
        var face = UiBuild.Rect(card, "face", UiBuild.Center, CardSize, new Vector2(0, CardSize.Y / 2 - 70));
        // The chosen card's glow, round and behind the card.
        var chosen = UiBuild.Rect(face, "goChosen", UiBuild.Center, CardSize + new Vector2(44, 44), Vector2.Zero);
        UiBuild.Image(chosen, "ui/panel_inset", UiKit.Lemon, sliced: true, raycast: false);
        var adsBG = UiBuild.Fill(face, "goAdsBG");
        UiBuild.Image(adsBG, UiKit.ButtonLilac, Color.White, sliced: true);
        var normalBG = UiBuild.Fill(face, "goNormalBG");
        UiBuild.Image(normalBG, UiKit.Panel, Color.White, sliced: true);
        // Measures 280 by 340 and sits 10 above the centre, so the border is 25 at the sides, 15
        // at the top and 35 at the bottom, where the badges are.
        var inset = UiBuild.Rect(face, "inset", UiBuild.Center, CardSize - new Vector2(50, 50), new Vector2(0, 10));
        // The inset takes the touch whichever background is up.
        UiBuild.Image(inset, "ui/panel_inset", Color.White, sliced: true);
        var item = UiBuild.Rect(face, "imgItem", UiBuild.Center, new Vector2(250, 250), new Vector2(0, 14));
        var imgItem = UiBuild.Image(item, null, Color.White, raycast: false);
        imgItem.PreserveAspect = true;

        var lockBadge = UiBuild.Rect(face, "goLock", UiBuild.TopLeft, new Vector2(78, 78), new Vector2(34, -34));
        UiBuild.Image(lockBadge, "ui/icon_lock", Color.White, raycast: false);
        var coin = UiBuild.Rect(face, "goBtnCoin", UiBuild.Bottom, new Vector2(230, 86), new Vector2(0, 4));
        UiBuild.Image(coin, "ui/badge_price", Color.White, sliced: true, raycast: false);
        UiBuild.Image(UiBuild.Rect(coin, "icon", new Vector2(0, 0.5f), new Vector2(58, 58), new Vector2(44, 2)), "ui/icon_coin", Color.White, raycast: false);
        var price = UiBuild.Label(coin, "txtCoinPrice", "0", 44, Color.White, UiBuild.Center, new Vector2(130, 70), new Vector2(28, 2));
        price.OutlineColor = UiKit.Plum.WithAlpha(0.6f);
        price.OutlineWidth = 3;
        // Has the same place and size as the coin badge, so the two would overlap if both were up.
        var ads = UiBuild.Rect(face, "goBtnAds", UiBuild.Bottom, new Vector2(230, 86), new Vector2(0, 4));
        UiBuild.Image(ads, UiKit.ButtonPink, Color.White, sliced: true, raycast: false);
        UiBuild.Image(UiBuild.Rect(ads, "icon", new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(46, 2)), "ui/icon_video", Color.White, raycast: false);
        var free = UiBuild.Label(ads, "txt", "Free", 40, Color.White, UiBuild.Center, new Vector2(130, 70), new Vector2(30, 2));
        free.OutlineColor = UiKit.Plum.WithAlpha(0.6f);
        free.OutlineWidth = 3;

        // Added after the badges so that it darkens them too, and before the tick, which stays
        // bright. It takes no touches, so a dimmed card can still be pressed.
        var dim = UiBuild.Image(UiBuild.Fill(face, "goDim"), "ui/panel_inset", UiKit.Plum.WithAlpha(SelectionUIItem.DimAlpha), sliced: true, raycast: false);
        dim.SceneObject.SetActive(false);
        // The chosen card's tick, in its top corner like a slot icon's.
        var tick = UiBuild.Rect(face, "goTick", UiBuild.TopRight, new Vector2(96, 96), new Vector2(-26, -26));
        UiBuild.Image(tick, "ui/icon_tick", Color.White, raycast: false);
        chosen.SetActive(false);
        tick.SetActive(false);

        var bubble = DressUpWidgets.BubbleBurst(face);
        var effect = face.AddComponent<ButtonEffect>();
        var selection = card.AddComponent(new SelectionUIItem
        {
            imgItem = imgItem, goBtnAds = ads, goAdsBG = adsBG, goNormalBG = normalBG, goBtnCoin = coin, txtCoinPrice = price,
            goLock = lockBadge, bubbleBreakEffect = bubble, scaleButtonEffect = effect, face = face, goChosen = chosen, goTick = tick, imgDim = dim,
        });
        // Wired after the SelectionUIItem exists, because the click handler is given that
        // component and not the button.
        face.AddComponent<Button>().Clicked += () => onClick(selection);
        card.SetActive(false);
        return selection;
    }
}
