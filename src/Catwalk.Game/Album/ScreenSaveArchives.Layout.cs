/*
 * Builds the photo screen's object tree in code and fills the fields the rest of the class works
 * through, such as the character holder, the sticker templates, the coin label and the tutorial
 * hand. BuildLayout is the entry point and calls the private builders in turn; BuildCoinLine is
 * handed to BuildOverlay as a callback instead. The palette cell and the placed sticker are
 * templates that OnInit switches off, so the layout has to exist before OnInit runs. PhotoLayers
 * finds "tfCharacterHolder" and "photo" by name, so renaming either drops it from the saved
 * picture without an error.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.App;

namespace Catwalk.Game.Album;

public partial class ScreenSaveArchives
{
    public const float CharacterScale = 0.78f;
    protected override float CharacterViewScale => CharacterScale;
    /// <summary>The character's feet, from the bottom of the screen.</summary>
    private const float FeetHeight = 850;
    private static readonly Vector2 StickerCell = new(130, 130);
    private static readonly Vector2 PlacedSize = new(170, 170);
    /// <summary>Over the character (order 1) and under the frame and the flash.</summary>
    private const int StickerOrder = 2;
    private const int FlashOrder = 4;

    public override void BuildLayout()
    {
        BuildBackdrop();
        // A little stage under her feet, so the model stands rather than floats.
        var floor = UiBuild.Rect(SceneObject, "floor", UiBuild.Bottom, new Vector2(620, 150), new Vector2(0, FeetHeight - 30));
        UiBuild.Image(floor, "fx/photo_floor", Color.White, raycast: false);
        tfCharacterHolder = UiBuild.Rect(SceneObject, "tfCharacterHolder", UiBuild.Bottom, new Vector2(10, 10), new Vector2(0, FeetHeight));

        var photo = UiBuild.Rect(SceneObject, "photo", UiBuild.Center, new Vector2(1000, 1000), new Vector2(0, 300));
        photo.AddComponent(new Canvas { SortingOrder = StickerOrder });
        // The template is a child of the photo, so it shares the photo's sorting order and its
        // drag limits are measured around the photo's origin.
        movableStickerUIItem = PlacedTemplate(photo);

        BuildPalette(SceneObject);
        BuildButtons(SceneObject);
        BuildShare(SceneObject);
        itemNativeAds = ItemNativeAds.Build(SceneObject, "itemNativeAds", UiBuild.Bottom, new Vector2(0, 320));
        itemNativeAds.SceneObject.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // Falls back to a lookup on this object when cvGroup has not been assigned yet.
        SceneObject.AddComponent(new NativeAdsLoadOnce { itemNativeAds = itemNativeAds, canvasGroup = cvGroup ?? GetComponent<CanvasGroup>() });

        // The coin line is part of the camera's display, drawn over a tall hat rather than under it.
        BuildOverlay(FlashOrder, BuildCoinLine);
    }

    private void BuildCoinLine(SceneObject parent)
    {
        var pill = UiBuild.Rect(parent, "coinGain", UiBuild.Top, new Vector2(380, 110), new Vector2(0, -190));
        UiBuild.Image(pill, UiKit.Panel, Color.White, sliced: true, raycast: false);
        var icon = UiBuild.Rect(pill, "icon", new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(62, 0));
        UiBuild.Image(icon, "ui/icon_coin", Color.White, raycast: false).PreserveAspect = true;
        // Starts at "0", the text OnHide also restores. SetCoinGain scales this label alone, so
        // the pill and icon stay still while the figure pops.
        txtCoinGain = UiBuild.Label(pill, "txtCoinGain", "0", 56, UiKit.Plum, UiBuild.Center, new Vector2(240, 80), new Vector2(40, 2));
    }

    private void BuildPalette(SceneObject parent)
    {
        var strip = UiBuild.Rect(parent, "stickers", UiBuild.Bottom, new Vector2(1040, 160), new Vector2(0, 720));
        UiBuild.Image(strip, UiKit.Panel, Color.White.WithAlpha(0.85f), sliced: true, raycast: false);
        var viewport = UiBuild.Fill(strip, "scroll");
        // The insets leave 1040 - 40 = 1000 by 160 - 20 = 140, so the viewport is exactly as high
        // as the content.
        viewport.Rect!.Stretch(20, 10, 20, 10);
        viewport.AddComponent<RectMask>();
        var content = viewport.CreateChild("content");
        var contentRect = content.AddComponent(new RectTransform())
            .Place(new Vector2(0, 0.5f), new Vector2(100, 140), Vector2.Zero, new Vector2(0, 0.5f));
        // The content widens with its cells: seven take 7 * 130 + 6 * 16 + 12 = 1018 units, just
        // over the 1000 visible, so scrolling starts there.
        content.AddComponent(new HorizontalLayoutGroup { Spacing = 16, FitToContent = true, ChildAlignment = TextAlign.Left, Padding = new Padding(6, 6, 5, 5) });
        var scroll = viewport.AddComponent(new ScrollView { Content = contentRect, Horizontal = true, Vertical = false });
        scroll.Viewport = viewport.Rect!;

        var cell = UiBuild.Rect(content, "sticker", new Vector2(0, 0.5f), StickerCell, Vector2.Zero);
        UiBuild.Image(cell, "ui/panel_inset", Color.White, sliced: true);
        // 130 - 26 = 104 units a side, which leaves a 13-unit rim of the cell around the picture.
        var pic = UiBuild.Rect(cell, "img", UiBuild.Center, StickerCell - new Vector2(26, 26), Vector2.Zero);
        var img = UiBuild.Image(pic, null, Color.White, raycast: false);
        img.PreserveAspect = true;
        cell.AddComponent<Button>();
        // movable stays false here, so the drag handlers ignore palette cells.
        stickerUIItem = cell.AddComponent(new StickerUIItem { imgSticker = img });
    }

    private static StickerUIItem PlacedTemplate(SceneObject photo)
    {
        var o = UiBuild.Rect(photo, "placedSticker", UiBuild.Center, PlacedSize, Vector2.Zero);
        var img = UiBuild.Image(o, null, Color.White);
        img.PreserveAspect = true;
        var delete = UiBuild.Rect(o, "btnDelete", UiBuild.TopRight, new Vector2(64, 64), new Vector2(-6, -6));
        UiBuild.Image(delete, UiKit.Close, Color.White);
        delete.AddComponent<Button>();
        // dragBounds limits the sticker's centre, not its edges: at x = 440 and scale 1 it reaches
        // 440 + 170 / 2 = 525, 25 past the photo's half width of 500.
        var item = o.AddComponent(new StickerUIItem { imgSticker = img, movable = true, dragBounds = new Vector2(440, 440) });
        return item;
    }

    private void BuildButtons(SceneObject parent)
    {
        var row = UiBuild.Rect(parent, "buttons", UiBuild.Bottom, new Vector2(1040, 140), new Vector2(0, 560));
        goBtnHome = UiBuild.PillButton(row, "btnHome", "Home", UiKit.ButtonSky, UiBuild.Center, new Vector2(420, 130), new Vector2(-230, 0), OnBtnHomeClick).SceneObject;
        UiBuild.PillButton(row, "btnDressUp", "Dress up", UiKit.ButtonPink, UiBuild.Center, new Vector2(420, 130), new Vector2(230, 0), OnBtnDressUpClick);
        goHandHomeTutorial = UiBuild.Rect(row, "goHandHomeTutorial", UiBuild.Center, new Vector2(130, 130), new Vector2(-170, -90));
        // The hand overlaps the home button, so it must not take raycasts or it would block the
        // tap it asks for.
        UiBuild.Image(goHandHomeTutorial, "icons/icon_hand", Color.White, raycast: false);
        // Hidden until OnShow turns it on for a first makeover.
        goHandHomeTutorial.SetActive(false);
    }
}
