/*
 * Builds the song menu in code and fills the fields the rest of MenuControl works with: the coin
 * and title labels, the list parent, the cell template and the toast. BuildLayout has to run
 * before Start, because AddItemLevel returns without making a cell while ItemLevel or ParentLevel
 * is null. BuildCell makes one hidden cell, which AddItemLevel clones for each song. A second
 * BuildLayout call would add a second set of widgets under the same object.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Rhythm;

/// <summary>The menu's widgets: title, home, coins, the playing song, and the song cell template.</summary>
public partial class MenuControl
{
    public static readonly Vector2 CellSize = new(980, 300);
    /// <summary>Where the song list starts below the top of the screen.</summary>
    public const float ListTop = 460f;
    /// <summary>
    /// Distance from the top of one cell to the top of the next. It must stay at or above
    /// CellSize.Y, or the spacing derived from it turns negative and cells overlap.
    /// </summary>
    public const float CellStep = 320f;

    /// <summary>
    /// Attaches everything to this component's own object; widgets made here start with empty or
    /// placeholder text that Start and PlayMusic later replace.
    /// </summary>
    public void BuildLayout()
    {
        var root = SceneObject;
        // The backdrop takes no raycasts, so it cannot swallow presses or drags.
        UiBuild.Image(UiBuild.Fill(root, "bg"), "rhythm/backdrop", Color.White, raycast: false);
        var title = UiBuild.Rect(root, "title", UiBuild.Top, new Vector2(760, 150), new Vector2(0, -300));
        PopupLayout.Title(title, "Rhythm Stage", 760);
        DressUpWidgets.RoundButton(root, "btnHome", "ui/btn_round_sky", "ui/icon_home", UiBuild.TopLeft, new Vector2(100, -105), OnBtnHomeClick);
        var coins = CoinController.Build(root, UiBuild.TopRight, new Vector2(-200, -100));
        // Kept so that CheckCoin can rewrite the balance after each purchase made through
        // ChangeCoin.
        txtCoint = coins.txtCoin;

        var now = UiBuild.Rect(root, "nowPlaying", UiBuild.Top, new Vector2(820, 90), new Vector2(0, -390));
        UiBuild.Image(now, UiKit.Panel, Color.White.WithAlpha(0.92f), sliced: true, raycast: false);
        PopupLayout.Icon(now, "icon", "ui/icon_music", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(60, 0));
        // Stays empty until PlayMusic writes the name of the song being previewed.
        txtSongTile = UiBuild.Label(now, "txtSongTile", "", 44, UiKit.Plum, UiBuild.Center, new Vector2(660, 70), new Vector2(30, 0));
        // Titles differ in length, so the text shrinks to stay inside the 660 wide box.
        txtSongTile.AutoShrink = true;

        // The songs scroll when there are more than the screen holds.
        var viewport = UiBuild.Fill(root, "scroll");
        viewport.Rect!.Stretch(0, 20, 0, ListTop);
        // Clips the cells, which would otherwise be drawn over the title and the song panel while
        // scrolling.
        viewport.AddComponent<RectMask>();
        ParentLevel = viewport.CreateChild("ParentLevel");
        // The pivot is at the top centre, so the content keeps its top edge and grows downwards as
        // cells are added. The height of 100 is only a start value, since the layout group fits it
        // to the cells.
        var content = ParentLevel.AddComponent(new RectTransform())
            .Place(UiBuild.Top, new Vector2(CellSize.X + 40, 100), Vector2.Zero, new Vector2(0.5f, 1));
        // Spacing is the gap between cells, not the step: 320 - 300 leaves 20.
        ParentLevel.AddComponent(new VerticalLayoutGroup
        {
            Spacing = CellStep - CellSize.Y, FitToContent = true, ChildAlignment = Engine.Rendering.TextAlign.Top,
            Padding = new Padding(0, 0, 20, 40),
        });
        var scroll = viewport.AddComponent(new ScrollView { Content = content, Horizontal = false, Vertical = true });
        scroll.Viewport = viewport.Rect!;
        ItemLevel = BuildCell(ParentLevel);
        // Hidden so the template does not show up as a song; AddItemLevel activates each clone
        // itself.
        ItemLevel.SceneObject.SetActive(false);

        var t = UiBuild.Rect(root, "toastCoins", UiBuild.Bottom, new Vector2(620, 110), new Vector2(0, 70));
        UiBuild.Image(t, UiKit.Panel, Color.White, sliced: true, raycast: false);
        UiBuild.Label(t, "txt", "Not enough coins yet!", 42, UiKit.Plum, UiBuild.Center, new Vector2(580, 80), new Vector2(0, 2));
        // The group fades panel and text together; ShowNotEnough sets it to 1 and tweens it back
        // to 0.
        toast = t.AddComponent<CanvasGroup>();
        toast.Alpha = 0f;
        // The toast stays in place at alpha 0, so it must let presses through to the songs behind
        // it.
        toast.BlocksRaycasts = false;
    }

    /// <summary>
    /// Makes the template with every widget reference set on its ItemLevel. Song data comes later,
    /// when AddItemLevel calls SetInfor on the clones.
    /// </summary>
    private static ItemLevel BuildCell(SceneObject parent)
    {
        var o = UiBuild.Rect(parent, "ItemLevel", UiBuild.Center, CellSize, Vector2.Zero);
        UiBuild.Image(o, UiKit.Panel, Color.White, sliced: true, raycast: false);
        var cell = o.AddComponent<ItemLevel>();
        // The highlight is 16 larger than the cell both ways, 996 by 316, so 8 shows as a rim on
        // each side.
        cell.goPlaying = UiBuild.Rect(o, "goPlaying", UiBuild.Center, CellSize + new Vector2(16, 16), Vector2.Zero);
        UiBuild.Image(cell.goPlaying, "ui/tab_on", UiKit.Lilac.WithAlpha(0.35f), sliced: true, raycast: false);
        cell.goPlaying.SetActive(false);

        var iconPlate = UiBuild.Rect(o, "iconPlate", new Vector2(0, 0.5f), new Vector2(230, 230), new Vector2(150, 0));
        UiBuild.Image(iconPlate, "ui/panel_inset", Color.White, sliced: true, raycast: false);
        cell.imIcon = PopupLayout.Icon(iconPlate, "imIcon", "rhythm/rhythm_1_logo", UiBuild.Center, new Vector2(200, 200), Vector2.Zero);

        cell.tmpSong = UiBuild.Label(o, "tmpSong", "", 52, UiKit.Plum, new Vector2(0, 0.5f), new Vector2(440, 70), new Vector2(510, 80));
        cell.tmpSong.Alignment = Engine.Rendering.TextAlign.Left;
        cell.tmpSong.AutoShrink = true;
        cell.tmpAuthor = UiBuild.Label(o, "tmpAuthor", "", 36, Color.FromHex("#8a5cc7"), new Vector2(0, 0.5f), new Vector2(440, 50), new Vector2(510, 22), bold: false);
        cell.tmpAuthor.Alignment = Engine.Rendering.TextAlign.Left;

        // Both badges sit at the same place, so a cell should show only one of them.
        cell.Easy = Badge(o, "Easy", "Easy", "ui/btn_mint");
        cell.Hard = Badge(o, "Hard", "Hard", "ui/btn_pink");

        // Stars stand 70 apart at x 330, 400 and 470; being 64 wide, they leave a gap of 6. Each
        // full star covers an empty one at the same position, so hiding it reveals the empty slot.
        for (int i = 0; i < 3; i++)
        {
            var pos = new Vector2(330 + i * 70, -70);
            PopupLayout.Icon(o, "slot" + i, "ui/icon_star_empty", new Vector2(0, 0.5f), new Vector2(64, 64), pos);
            var star = PopupLayout.Icon(o, "Star" + (i + 1), "ui/icon_star", new Vector2(0, 0.5f), new Vector2(64, 64), pos).SceneObject;
            if (i == 0) cell.Star1 = star;
            else if (i == 1) cell.Star2 = star;
            else cell.Star3 = star;
        }

        cell.btPlayMusic = DressUpWidgets.RoundButton(o, "btPlayMusic", "ui/btn_round_lilac", "ui/icon_music", new Vector2(1, 0.5f), new Vector2(-340, -60), () => { }).GetComponent<Button>();
        cell.btPlayMusic!.SceneObject.LocalScale = new Vector3(0.8f, 0.8f, 1);
        // Play and buy share one position and size and are alternatives: a cell shows one or the
        // other. The actions passed here do nothing.
        cell.btPlay = PopupLayout.IconPill(o, "btPlay", "Play", UiKit.ButtonPink, "icons/icon_play", new Vector2(1, 0.5f), new Vector2(250, 120), new Vector2(-150, -60), () => { });
        cell.btBuy = PopupLayout.IconPill(o, "btBuy", "0", UiKit.ButtonMint, "ui/icon_coin", new Vector2(1, 0.5f), new Vector2(250, 120), new Vector2(-150, -60), () => { });
        // The price is the buy button's own label, found by its child name "txt"; if that name
        // changes, this line throws.
        cell.tmpPrice = cell.btBuy.SceneObject.Find("txt")!.GetComponent<Label>();
        return cell;
    }

    /// <summary>
    /// Places the badge from the right edge of the cell, above the buttons, and returns the object
    /// so that the caller can switch it on and off.
    /// </summary>
    private static SceneObject Badge(SceneObject parent, string name, string text, string sprite)
    {
        var o = UiBuild.Rect(parent, name, new Vector2(1, 0.5f), new Vector2(170, 70), new Vector2(-130, 90));
        UiBuild.Image(o, sprite, Color.White, sliced: true, raycast: false);
        var label = UiBuild.Label(o, "txt", text, 36, Color.White, UiBuild.Center, new Vector2(150, 56), new Vector2(0, 3));
        label.OutlineColor = UiKit.Plum.WithAlpha(0.55f);
        label.OutlineWidth = 3;
        return o;
    }
}
