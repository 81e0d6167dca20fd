/*
 * Builds the cosplay popup's widgets in code: a fixed header with title, coin badge and two round
 * buttons, and below it a two-column scrolling grid. BuildLayout puts a single cell into that grid
 * and keeps it in cellItem. OnInit hides that cell, and LoadCosplayData clones it once per sample,
 * so a change in BuildCell reaches the whole grid. The layout has to exist before OnInit runs for
 * the template to be hidden. Parts that change later are kept in fields of the popup or of the
 * cell's CosplayUIItem.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Cosplay;

public partial class PopupSelectCosplay
{
    /// <summary>
    /// Shared by the grid's slots and the template cell, so the two stay equal. BuildCell places
    /// its parts by fixed offsets, which need checking when this changes.
    /// </summary>
    public static readonly Vector2 CellSize = new(470, 640);
    private static readonly Vector2 CellGap = new(40, 44);
    private const float HeaderHeight = 330;
    private static readonly Vector2 BarSize = new(360, 56);

    public override void BuildLayout()
    {
        // Has to come before BuildCell, which takes entry 0 for the template's background.
        // LoadCosplayData then cycles through the list cell by cell.
        bgSpriteList.AddRange([UiKit.ButtonSky, UiKit.ButtonPink, UiKit.ButtonLilac, UiKit.ButtonMint]);
        UiBuild.Image(SceneObject, null, UiKit.Cream);
        BuildHeader();

        var viewport = UiBuild.Fill(SceneObject, "scroll");
        // The inset equals the header's height, so scrolled cells are cut off at the header's
        // lower edge instead of sliding under it.
        viewport.Rect!.Stretch(0, 0, 0, HeaderHeight);
        var content = viewport.CreateChild("content");
        // The width holds exactly two cells and one gap: 2 * 470 + 40 = 980, in step with
        // ColumnCount = 2 below. The pivot sits on the top edge, so the first row stays put when
        // the height changes.
        var contentRect = content.AddComponent(new RectTransform())
            .Place(UiBuild.Top, new Vector2(2 * CellSize.X + CellGap.X, 100), Vector2.Zero, new Vector2(0.5f, 1));
        content.AddComponent(new GridLayoutGroup
        {
            CellSize = CellSize, Spacing = CellGap, ColumnCount = 2, FitToContent = true, ChildAlignment = TextAlign.Top,
            Padding = new Padding(0, 0, 30, 80),
        });
        scroll = viewport.AddComponent(new ScrollView { Content = contentRect, Horizontal = false, Vertical = true });
        scroll.Viewport = viewport.Rect!;

        // Built in the grid's own content object because the clones are added to the template's
        // parent.
        cellItem = BuildCell(content);
    }

    private void BuildHeader()
    {
        // Placed by its centre: 330 high and 165 down, the header fills the band from the top edge
        // to 330.
        var header = UiBuild.Rect(SceneObject, "header", UiBuild.Top, new Vector2(1080, HeaderHeight), new Vector2(0, -HeaderHeight / 2));
        UiBuild.Image(UiBuild.Fill(header, "band"), null, UiKit.Sky.WithAlpha(0.22f), raycast: false);

        var ribbon = UiBuild.Rect(header, "ribbon", UiBuild.Top, new Vector2(640, 170), new Vector2(0, -120));
        UiBuild.Image(ribbon, PopupLayout.Ribbon, Color.White, sliced: true, raycast: false);
        var title = UiBuild.Label(ribbon, "txtTitle", "Cosplay", 66, Color.White, UiBuild.Center, new Vector2(460, 100), new Vector2(0, 12));
        title.OutlineColor = UiKit.Plum.WithAlpha(0.55f);
        title.OutlineWidth = 4;
        // On the 1080-wide header this text spans -440 to 200 from the middle and the coin badge
        // starts at 265, so the two stay 65 apart. AutoShrink keeps a longer text inside its box.
        UiBuild.Label(header, "txtHint", "Copy a star's look, piece by piece", 38, UiKit.Plum, UiBuild.Top, new Vector2(640, 60), new Vector2(-120, -268), bold: false)
            .AutoShrink = true;

        var coin = UiBuild.Rect(header, "coin", UiBuild.TopRight, new Vector2(250, 76), new Vector2(-150, -268));
        UiBuild.Image(coin, "ui/badge_price", Color.White, sliced: true, raycast: false);
        PopupLayout.Icon(coin, "icon", PopupLayout.IconCoin, new Vector2(0f, 0.5f), new Vector2(70, 70), new Vector2(36, 0));
        // The text is a placeholder until ShowCoin writes the balance. Inside the badge the icon
        // ends at 71 and this label starts at 73, so a long balance has to shrink rather than grow
        // to the left.
        txtCoin = UiBuild.Label(coin, "txtCoin", "0", 40, UiKit.Plum, UiBuild.Center, new Vector2(160, 60), new Vector2(28, 2));
        txtCoin.AutoShrink = true;

        RoundButton(header, "btnHome", "ui/btn_round_sky", "ui/icon_home", UiBuild.TopLeft, new Vector2(110, -120), OnBtnHomeClick);
        RoundButton(header, "btnSetting", "ui/btn_round_lilac", "ui/icon_gear", UiBuild.TopRight, new Vector2(-110, -120), OnBtnSettingClick);
    }

    /// <summary>
    /// The plate keeps its raycast and takes the tap for the whole 150 by 160 button; the glyph on
    /// top has it switched off so it cannot get in the way.
    /// </summary>
    private static void RoundButton(SceneObject parent, string name, string plate, string icon, Vector2 anchor, Vector2 position, Action onClick)
    {
        var o = UiBuild.Rect(parent, name, anchor, new Vector2(150, 160), position);
        UiBuild.Image(o, plate, Color.White);
        var glyph = UiBuild.Rect(o, "icon", UiBuild.Center, new Vector2(92, 92), new Vector2(0, 6));
        UiBuild.Image(glyph, icon, Color.White, raycast: false).PreserveAspect = true;
        o.AddComponent<Button>().Clicked += onClick;
        o.AddComponent<ButtonEffect>();
    }

    private CosplayUIItem BuildCell(SceneObject content)
    {
        var cell = UiBuild.Rect(content, "CosplayUIItem", UiBuild.TopLeft, CellSize, Vector2.Zero);
        var imgBG = UiBuild.Image(UiBuild.Fill(cell, "imgBG"), bgSpriteList[0], Color.White, sliced: true);

        var frame = UiBuild.Rect(cell, "frame", UiBuild.Top, new Vector2(370, 470), new Vector2(0, -262));
        UiBuild.Image(frame, UiKit.Panel, Color.White, sliced: true, raycast: false);
        var icon = UiBuild.Rect(frame, "imgIcon", UiBuild.Center, new Vector2(330, 440), Vector2.Zero);
        var imgIcon = UiBuild.Image(icon, null, Color.White, raycast: false);
        imgIcon.PreserveAspect = true;

        // Created early so that the parts built below can be stored in it at once; it joins the
        // cell in the last step.
        var item = new CosplayUIItem { owner = this, imgBG = imgBG, imgIcon = imgIcon };

        var done = UiBuild.Rect(cell, "goDoneProcess", UiBuild.Bottom, new Vector2(CellSize.X - 40, 110), new Vector2(0, 70));
        PopupLayout.Icon(done, "star", "ui/icon_star", new Vector2(0f, 0.5f), new Vector2(76, 76), new Vector2(46, 0));
        // The star ends at 84 from the row's left edge and the bar starts at 96. Half the bar's
        // width is added because the position is that of its centre.
        var track = UiBuild.Rect(done, "bar", new Vector2(0f, 0.5f), BarSize, new Vector2(96 + BarSize.X / 2, 0));
        UiBuild.Image(track, "ui/bar_track", Color.White, sliced: true, raycast: false);
        // Taking 14 off both sizes leaves a rim of 7 around the fill, which is 346 by 42.
        // FillAmount then uncovers it from 0 (empty) to 1 (full).
        var fill = UiBuild.Rect(track, "imgDoneProcess", UiBuild.Center, BarSize - new Vector2(14, 14), Vector2.Zero);
        item.imgDoneProcess = UiBuild.Image(fill, "ui/bar_fill", Color.White, raycast: false);
        item.imgDoneProcess.Type = ImageType.Filled;
        item.imgDoneProcess.FillMethod = FillMethod.Horizontal;
        item.imgDoneProcess.FillAmount = 0;
        item.txtDoneProcess = UiBuild.Label(track, "txtDoneProcess", "0/6", 38, Color.White, UiBuild.Center, new Vector2(200, 50), new Vector2(0, 2));
        item.txtDoneProcess.OutlineColor = UiKit.Plum.WithAlpha(0.8f);
        item.txtDoneProcess.OutlineWidth = 4;
        item.goDoneProcess = done;

        // The lock views cover the whole cell and take its touches, so a locked sample cannot be started.
        item.goLockByCoin = LockView(cell, "goLockByCoin", out var coinButton);
        PopupLayout.Icon(coinButton, "icon", PopupLayout.IconCoin, new Vector2(0f, 0.5f), new Vector2(78, 78), new Vector2(66, 6));
        item.txtCoinPrice = UiBuild.Label(coinButton, "txtCoinPrice", "", 48, Color.White, UiBuild.Center, new Vector2(200, 80), new Vector2(36, 6));
        item.txtCoinPrice.OutlineColor = UiKit.Plum.WithAlpha(0.6f);
        item.txtCoinPrice.OutlineWidth = 3;
        // The button sits on the full-cell root, not on the pill, so a tap anywhere on a locked
        // cell asks to unlock it.
        item.btnUnlockByCoin = item.goLockByCoin.AddComponent<Button>();

        item.goLockByAds = LockView(cell, "goLockByAds", out var adsButton);
        PopupLayout.Icon(adsButton, "icon", PopupLayout.IconVideo, new Vector2(0f, 0.5f), new Vector2(78, 78), new Vector2(66, 6));
        var free = UiBuild.Label(adsButton, "txtFree", "Free", 48, Color.White, UiBuild.Center, new Vector2(200, 80), new Vector2(36, 6));
        free.OutlineColor = UiKit.Plum.WithAlpha(0.6f);
        free.OutlineWidth = 3;
        item.btnUnlockByAds = item.goLockByAds.AddComponent<Button>();

        item.btnCosplay = cell.AddComponent<Button>();
        cell.AddComponent<ButtonEffect>();
        // Attached after its fields are filled, so the component is never on the cell with parts
        // missing.
        return cell.AddComponent(item);
    }

    /// <summary>
    /// Returns the full-cell root, which the caller shows, hides and makes a button, and hands out
    /// the pill so the caller can put a coin price or a "Free" label on it.
    /// </summary>
    private static SceneObject LockView(SceneObject cell, string name, out SceneObject button)
    {
        var root = UiBuild.Fill(cell, name);
        // Invisible, but it gives the root a surface that catches touches before they reach the
        // cell's own button.
        UiBuild.Image(root, null, Color.Clear);
        // Same size and offset as the cell's frame, so the tint covers the picture exactly; move
        // both together.
        var veil = UiBuild.Rect(root, "veil", UiBuild.Top, new Vector2(370, 470), new Vector2(0, -262));
        UiBuild.Image(veil, UiKit.Panel, UiKit.Plum.WithAlpha(0.45f), sliced: true);
        PopupLayout.Icon(veil, "lock", "ui/icon_lock", UiBuild.Center, new Vector2(150, 150), new Vector2(0, 10));
        // Shares the bottom offset of 70 with goDoneProcess, so the unlock pill takes the place of
        // the progress row.
        button = UiBuild.Rect(root, "btnUnlock", UiBuild.Bottom, new Vector2(330, 116), new Vector2(0, 70));
        UiBuild.Image(button, UiKit.ButtonMint, Color.White, sliced: true, raycast: false);
        return root;
    }
}
