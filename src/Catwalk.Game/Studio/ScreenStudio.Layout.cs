/*
 * Builds the studio's object tree in code and wires its buttons to the handlers that change or
 * keep the look. BuildLayout puts the stage, floor, tap area, character holder and pet straight
 * under the screen, then a hud that sorts above them and carries the top bar, the side columns,
 * the closet and the two pickers. The objects it stores in fields are what the rest of the screen
 * later fills: Dress parents her view to characterHolder, and Apply refreshes the tabs, the closet
 * and the pickers. Apply also ends in RefreshEditButtons, which shades the buttons by the history
 * and the current look.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads.House;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Sharing;

namespace Catwalk.Game.Studio;

public partial class ScreenStudio
{
    /// <summary>Her size and where her feet stand, as on the photo screen, so a picture frames her the same.</summary>
    public const float CharacterScale = 0.78f;
    /// <summary>
    /// Height above the bottom edge, shared by the floor, her tap area, her holder and the pet, so
    /// moving it moves them together.
    /// </summary>
    public const float FeetHeight = 850f;
    /// <summary>
    /// Dress puts her view on sorting layer 1; the hud has to stay above that or she would cover
    /// the buttons.
    /// </summary>
    public const int HudSortingOrder = 2;
    public const int GridColumns = 5;
    public static readonly Vector2 ClosetSize = new(1080, 680);

    public SceneObject? characterHolder;

    /// <summary>
    /// BuildTabs reads this by the index of Look.Slots, so the order must follow the slots, and
    /// fewer icons than slots would throw there.
    /// </summary>
    private static readonly string[] TabIcons =
    {
        "items/hair/hair_1_icon", "items/shirt/shirt_1_icon", "items/skirt/skirt_1_icon",
        "items/accessory/accessory_3_icon", "items/shoe/shoe_1_icon", "items/face/face_1_icon",
    };

    /// <summary>
    /// Buttons that RefreshEditButtons enables only while she wears something; btnClear is the one
    /// added.
    /// </summary>
    private readonly List<Button> editButtons = new();
    private Button? btnUndo, btnRedo;

    public override void BuildLayout()
    {
        SceneObject.AddComponent(new SortingGroup());
        // PhotoLayers finds imgBG, floor, characterHolder and pet by these names and skips a name
        // it can't find, so renaming one drops it from the saved picture without an error.
        imgBG = UiBuild.Image(UiBuild.Fill(SceneObject, "imgBG"), ScreenStart.DefaultBackground, Color.White, raycast: false);
        var floor = UiBuild.Rect(SceneObject, "floor", UiBuild.Bottom, new Vector2(620, 150), new Vector2(0, FeetHeight - 30));
        UiBuild.Image(floor, "fx/photo_floor", Color.White, raycast: false);
        // An invisible tap area over her body. Its centre lies 380 above her feet, half of its 760
        // height, so its lower edge meets them.
        var model = UiBuild.Rect(SceneObject, "btnModel", UiBuild.Bottom, new Vector2(440, 760), new Vector2(0, FeetHeight + 380));
        UiBuild.Image(model, null, Color.Clear);
        model.AddComponent<Button>().Clicked += OnModelClick;
        // Only a point to stand on: Dress places each new view at local zero in it, and does
        // nothing while this is null.
        characterHolder = UiBuild.Rect(SceneObject, "characterHolder", UiBuild.Bottom, new Vector2(10, 10), new Vector2(0, FeetHeight));
        var pet = UiBuild.Rect(SceneObject, "pet", UiBuild.Bottom, new Vector2(220, 220), new Vector2(290, FeetHeight - 20));
        // With the pivot at the bottom centre the pet stands on its position, whatever the height
        // of its box.
        pet.Rect!.Pivot = new Vector2(0.5f, 0);
        imgPet = UiBuild.Image(pet, null, Color.White, raycast: false);
        imgPet.PreserveAspect = true;
        // Stays hidden until ShowPet finds a pet for petIndex, which OnShow sets to -1.
        pet.SetActive(false);

        // Controls go under their own parent, which PhotoLayers leaves out, so pictures hold no
        // buttons.
        var hud = UiBuild.Fill(SceneObject, "hud");
        hud.AddComponent(new SortingGroup { SortingOrder = HudSortingOrder });
        BuildTopBar(hud);
        BuildColumns(hud);
        BuildCloset(hud);
        sparks = DressUpWidgets.Sparks(hud);
        selectPoseController = SelectPoseController.Build(hud, OnPoseItemClick, y: 150f);
        selectBGController = SelectBackgroundController.Build(hud, OnStageItemClick);
        // The stage board comes out above the banner, as the home's does.
        selectBGController.SceneObject.Rect!.Stretch(0, HouseAdLayer.BannerHeight, 0, 0);
        // The hide point drops by the same banner height, to make up for the board's raised lower
        // edge.
        selectBGController.tfHidePos!.Rect!.AnchoredPosition -= new Vector2(0, HouseAdLayer.BannerHeight);
    }

    private void BuildTopBar(SceneObject hud)
    {
        Round(hud, "btnBack", "ui/btn_round_sky", "ui/icon_back", null, UiBuild.TopLeft, new Vector2(100, -105), OnBtnBackClick);
        var plate = UiBuild.Rect(hud, "model", UiBuild.Top, new Vector2(380, 104), new Vector2(-60, -105));
        UiBuild.Image(plate, "ui/badge_price", Color.White, sliced: true, raycast: false);
        txtModelName = UiBuild.Label(plate, "txtModelName", "", 44, UiKit.Plum, UiBuild.Center, new Vector2(250, 80), new Vector2(0, 2));
        txtModelName.AutoShrink = true;
        Arrow(plate, "btnPrevModel", "ui/icon_arrow_left", new Vector2(0, 0.5f), new Vector2(10, 0), () => OnBtnModelClick(-1));
        Arrow(plate, "btnNextModel", "ui/icon_arrow_right", new Vector2(1, 0.5f), new Vector2(-10, 0), () => OnBtnModelClick(1));
        Round(hud, "btnRandom", "ui/btn_round_sky", "icons/icon_dice", "Random", UiBuild.TopRight, new Vector2(-265, -100), OnBtnRandomClick);
        editButtons.Add(Round(hud, "btnClear", "ui/btn_round_grey", "icons/icon_hanger", "Clear", UiBuild.TopRight, new Vector2(-95, -100), OnBtnClearClick));
    }

    private static void Arrow(SceneObject plate, string name, string sprite, Vector2 anchor, Vector2 position, Action onClick)
    {
        var o = UiBuild.Rect(plate, name, anchor, new Vector2(96, 96), position);
        UiBuild.Image(o, "ui/btn_round_pink", Color.White);
        ArrowIcon(o, sprite);
        o.AddComponent<Button>().Clicked += onClick;
        o.AddComponent<ButtonEffect>();
    }

    private static void ArrowIcon(SceneObject o, string sprite) =>
        UiBuild.Image(UiBuild.Rect(o, "icon", UiBuild.Center, new Vector2(56, 56), new Vector2(0, 4)), sprite, Color.White, raycast: false).PreserveAspect = true;

    private void BuildColumns(SceneObject hud)
    {
        // Offsets down from the top edge: rows fall at -310, -515, -720 and -925, and only the
        // right column uses the fourth.
        const float top = -310f, step = 205f;
        // Left: how she stands and with whom; right: the ways to keep the look.
        Round(hud, "btnPose", "ui/btn_round_pink", "icons/icon_pose", "Pose", UiBuild.TopLeft, new Vector2(95, top), OnBtnPoseClick);
        Round(hud, "btnStage", "ui/btn_round_lilac", "icons/icon_background", "Stage", UiBuild.TopLeft, new Vector2(95, top - step), OnBtnStageClick);
        Round(hud, "btnPet", "ui/btn_round_mint", "icons/icon_pet", "Pet", UiBuild.TopLeft, new Vector2(95, top - 2 * step), OnBtnPetClick);
        Round(hud, "btnSaveAlbum", "ui/btn_round_mint", "ui/icon_album", "Album", UiBuild.TopRight, new Vector2(-95, top), OnBtnSaveAlbumClick);
        Round(hud, ShareButtons.SavePictureName, "ui/btn_round_sky", "ui/icon_camera", "Picture", UiBuild.TopRight, new Vector2(-95, top - step), OnBtnSavePictureClick);
        Round(hud, ShareButtons.CopyLookName, "ui/btn_round_lilac", "icons/icon_share", "Code", UiBuild.TopRight, new Vector2(-95, top - 2 * step), OnBtnCopyLookClick);
        Round(hud, "btnWearHome", "ui/btn_round_pink", "ui/icon_home", "Wear", UiBuild.TopRight, new Vector2(-95, top - 3 * step), OnBtnWearHomeClick);
    }

    private void BuildCloset(SceneObject hud)
    {
        // The centre is half the panel's height above the banner, less 10, so the panel's lower
        // edge tucks 10 units under the banner's top.
        var panel = UiBuild.Rect(hud, "closet", UiBuild.Bottom, ClosetSize, new Vector2(0, HouseAdLayer.BannerHeight + ClosetSize.Y / 2 - 10));
        UiBuild.Image(panel, UiKit.Panel, Color.White, sliced: true);
        tabs = BuildTabs(panel);
        // Undo and redo at the ends of the tab row, by the clothes they step through.
        btnUndo = Small(panel, "btnUndo", new Vector2(0, 1), new Vector2(76, -90), Undo);
        btnRedo = Small(panel, "btnRedo", UiBuild.TopRight, new Vector2(-76, -90), Redo);
        // Redo is undo's arrow turned round.
        if (btnRedo.SceneObject.Find("icon") is { } glyph) glyph.LocalScale = new Vector3(-1, 1, 1);
        txtHint = UiBuild.Label(panel, "txtHint", "", 36, UiKit.Plum, UiBuild.Top, new Vector2(980, 76), new Vector2(0, -196));
        txtHint.Wrap = true;
        txtHint.AutoShrink = true;
        // 212 is half the grid's height of 424, so it runs from 240 to 664 below the panel's top,
        // just under the hint and inside the 680 of ClosetSize.
        closet = ClosetGrid.Build(panel, "grid", new Vector2(1000, 424), new Vector2(0, -240 - 212), GridColumns);
        closet.onCellClick = OnCellClick;
    }

    /// <summary>The six slot tabs in the round's order, drawn as the round's menu: the open one in
    /// pink, a worn slot showing its item in a mint frame with a tick.</summary>
    private EquipmentMenuController BuildTabs(SceneObject panel)
    {
        var row = UiBuild.Rect(panel, "tabs", UiBuild.Top, new Vector2(820, 150), new Vector2(0, -90));
        var controller = row.AddComponent<EquipmentMenuController>();
        for (int i = 0; i < Look.Slots.Length; i++)
        {
            // A local of the loop body, so every click handler below keeps its own slot; capturing
            // i would leave them all with its final value.
            var slot = Look.Slots[i];
            // Centres run from -325 to 325 in steps of 130. The 2.5 is the middle of indexes 0 to
            // 5, so another number of slots would sit off centre.
            var o = UiBuild.Rect(row, slot.ToString(), UiBuild.Center, new Vector2(112, 112), new Vector2((i - 2.5f) * 130f, 0));
            // Both frames are made before the 108 plate and are larger than it, so only a rim
            // shows: 12 units of pink, 8 of mint. With both on, 4 units of pink remain outside the
            // mint.
            var usingMark = Frame(o, "goUsing", 132, UiKit.Pink);
            var done = Frame(o, "goDone", 124, UiKit.Mint);
            UiBuild.Image(UiBuild.Rect(o, "plate", UiBuild.Center, new Vector2(108, 108), Vector2.Zero), "ui/panel_inset", Color.White, sliced: true);
            var picture = UiBuild.Image(UiBuild.Rect(o, "icon", UiBuild.Center, new Vector2(90, 90), Vector2.Zero), TabIcons[i], Color.White, raycast: false);
            picture.PreserveAspect = true;
            var tick = UiBuild.Rect(o, "goTickDone", UiBuild.TopRight, new Vector2(52, 52), new Vector2(6, 6));
            UiBuild.Image(tick, "ui/icon_tick", Color.White, raycast: false);
            // The digit shown must match TabKeys, where Digit1 opens slot 0.
            var key = UiBuild.Label(o, "txtKey", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30, UiKit.Lilac, UiBuild.TopLeft, new Vector2(40, 40), new Vector2(14, -14));
            key.OutlineColor = Color.White;
            key.OutlineWidth = 3;
            o.AddComponent<Button>().Clicked += () => OnTabClick(slot);
            o.AddComponent<ButtonEffect>();
            // defaultIcon keeps the sprite from TabIcons, because imgIcon shows the item once the
            // slot is worn.
            controller.menuItemList.Add(o.AddComponent(new EquipmentMenuItem
            {
                type = slot, goDone = done, goTickDone = tick, goUsing = usingMark, imgIcon = picture, defaultIcon = picture.Sprite,
            }));
            done.SetActive(false);
            tick.SetActive(false);
            usingMark.SetActive(false);
        }
        return controller;
    }

    private static SceneObject Frame(SceneObject parent, string name, float size, Color color)
    {
        var o = UiBuild.Rect(parent, name, UiBuild.Center, new Vector2(size), Vector2.Zero);
        UiBuild.Image(o, "ui/panel_inset", color, sliced: true, raycast: false);
        return o;
    }

    /// <summary>
    /// Draws the undo arrow for both buttons; BuildCloset mirrors it for redo. The child must be
    /// called "icon", as BuildCloset and SetPressable look it up by that name.
    /// </summary>
    private static Button Small(SceneObject parent, string name, Vector2 anchor, Vector2 position, Action onClick)
    {
        var o = UiBuild.Rect(parent, name, anchor, new Vector2(112, 119), position);
        UiBuild.Image(o, "ui/btn_round_lilac", Color.White);
        UiBuild.Image(UiBuild.Rect(o, "icon", UiBuild.Center, new Vector2(70, 70), new Vector2(0, 4)), "icons/icon_undo", Color.White, raycast: false).PreserveAspect = true;
        o.AddComponent<Button>().Clicked += onClick;
        o.AddComponent<ButtonEffect>();
        return o.GetComponent<Button>()!;
    }

    /// <summary>A round button of the home kit with its caption under it.</summary>
    private static Button Round(SceneObject parent, string name, string plate, string icon, string? caption, Vector2 anchor, Vector2 position, Action onClick)
    {
        var o = DressUpWidgets.RoundButton(parent, name, plate, icon, anchor, position, onClick);
        if (o.Find("icon")?.GetComponent<Image>() is { } glyph) glyph.PreserveAspect = true;
        if (caption != null)
        {
            var label = UiBuild.Label(o, "txt", caption, 34, Color.White, UiBuild.Bottom, new Vector2(200, 56), new Vector2(0, -24));
            label.OutlineColor = UiKit.Plum.WithAlpha(0.8f);
            label.OutlineWidth = 4;
        }
        // Relies on RoundButton having put a Button on the object it returns.
        return o.GetComponent<Button>()!;
    }

    /// <summary>Undo, redo and clear look pressable only when they would change something.</summary>
    private void RefreshEditButtons()
    {
        // Shading guards only the buttons: Ctrl+Z and Ctrl+Y call Undo and Redo directly, where an
        // empty history returns false and nothing is applied.
        SetPressable(btnUndo, history.CanUndo);
        SetPressable(btnRedo, history.CanRedo);
        foreach (var b in editButtons) SetPressable(b, CurrentLook.WornCount > 0);
    }

    private static void SetPressable(Button? button, bool on)
    {
        // The undo and redo fields are null until BuildCloset has run.
        if (button == null) return;
        button.Interactable = on;
        // Writes plain white at full or half alpha, so a tint on the plate or icon would be lost.
        // A caption keeps its full colour.
        var shade = on ? Color.White : Color.White.WithAlpha(0.5f);
        if (button.GetComponent<Image>() is { } plate) plate.Color = shade;
        if (button.SceneObject.Find("icon")?.GetComponent<Image>() is { } glyph) glyph.Color = shade;
    }
}
