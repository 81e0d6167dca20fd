/*
 * Lays out the profile board: avatar button, name field with its edit button, four figure tiles
 * and a sideways strip of avatars. BuildLayout stores the controls in fields that the rest of the
 * class fills and listens to. AvatarPicture, Tile and BuildStrip each make one block, while
 * BuildAvatarCell makes the template cell that PopupChooseAvatar uses too, so a change to it shows
 * in both popups.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Profile;

public partial class PopupPlayerProfile
{
    public static readonly Vector2 AvatarCellSize = new(150, 150);
    /// <summary>
    /// Two by two in the 840 x 400 block: centres at x ±210 and y ±100 leave gaps of 20 between
    /// columns and 10 between rows.
    /// </summary>
    private static readonly Vector2 TileSize = new(400, 190);

    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(940, 1560), new Vector2(0, -10));
        PopupLayout.Title(b, "Profile");
        closeMark = PopupLayout.CloseMark(b, "btnClose", OnBtnCloseClick).SceneObject;

        imgAvatar = AvatarPicture(b, "btnAvatar", new Vector2(260, 260), new Vector2(0, -330), OnBtnAvatarClick);
        // imgAvatar is the inner picture, so its parent is the ring; the pencil hangs on the
        // ring's lower right corner.
        var pencil = UiBuild.Rect(imgAvatar.SceneObject.Parent!, "edit", new Vector2(1f, 0f), new Vector2(80, 80), new Vector2(-20, 20));
        UiBuild.Image(pencil, "ui/btn_round_lilac", Color.White, raycast: false).PreserveAspect = true;
        PopupLayout.Icon(pencil, "icon", "icons/icon_edit", UiBuild.Center, new Vector2(46, 46), new Vector2(0, 3));

        BuildNameField(b);

        var stats = UiBuild.Rect(b, "stats", UiBuild.Top, new Vector2(840, 400), new Vector2(0, -880));
        txtMatch = Tile(stats, "tileMatch", "Battles", "icons/icon_battle", new Vector2(-210, 100));
        txtAlbum = Tile(stats, "tileAlbum", "Album", "ui/icon_album", new Vector2(210, 100));
        txtWinRate = Tile(stats, "tileWinRate", "Win rate", "ui/icon_trophy", new Vector2(-210, -100));
        txtRanking = Tile(stats, "tileRanking", "Ranking", "ui/icon_crown", new Vector2(210, -100));

        BuildStrip(b);
    }

    /// <summary>A round framed avatar picture that is also a button.</summary>
    internal static Image AvatarPicture(SceneObject parent, string name, Vector2 size, Vector2 position, Action onClick)
    {
        var ring = UiBuild.Rect(parent, name, UiBuild.Top, size, position);
        // The ring takes the taps for the whole button; the picture inside is built with raycast
        // off.
        UiBuild.Image(ring, "ui/btn_round_pink", Color.White).PreserveAspect = true;
        // Sizes follow the ring: at 260 the picture is 202.8 wide and sits 10.4 above the centre.
        var pic = UiBuild.Rect(ring, "imgAvatar", UiBuild.Center, size * 0.78f, new Vector2(0, size.Y * 0.04f));
        var image = UiBuild.Image(pic, null, Color.White, raycast: false);
        image.PreserveAspect = true;
        ring.AddComponent<Button>().Clicked += onClick;
        ring.AddComponent<ButtonEffect>();
        return image;
    }

    private void BuildNameField(SceneObject b)
    {
        // Shifted left to leave room for the edit button: the box runs from -360 to 260 and the
        // button from 270 to 390.
        var box = UiBuild.Rect(b, "name", UiBuild.Top, new Vector2(620, 120), new Vector2(-50, -560));
        UiBuild.Image(box, "ui/panel_inset", Color.White, sliced: true);
        var text = UiBuild.Label(box, "txtName", "", 52, UiKit.Plum, UiBuild.Center, new Vector2(560, 90), new Vector2(0, 2));
        text.AutoShrink = true;
        // Read-only until OnEditNameClick unlocks it, so a tap on the field itself starts no
        // rename.
        inputName = box.AddComponent(new InputField { ReadOnly = true, CharacterLimit = Catwalk.Game.Data.DataUser.NameMaxLength });
        inputName.TextComponent = text;
        // How much of the name is used, so a cut at the limit is never silent; shown while renaming.
        txtNameCount = UiBuild.Label(b, "txtNameCount", "", 32, UiKit.Plum.WithAlpha(0.8f), UiBuild.Top, new Vector2(200, 44), new Vector2(170, -650), bold: false);
        txtNameCount.Alignment = TextAlign.Right;
        txtNameCount.SceneObject.SetActive(false);

        var edit = UiBuild.Rect(b, "btnEditName", UiBuild.Top, new Vector2(120, 128), new Vector2(330, -560));
        UiBuild.Image(edit, "ui/btn_round_mint", Color.White).PreserveAspect = true;
        PopupLayout.Icon(edit, "icon", "icons/icon_edit", UiBuild.Center, new Vector2(70, 70), new Vector2(0, 5));
        edit.AddComponent<Button>().Clicked += OnEditNameClick;
        edit.AddComponent<ButtonEffect>();
    }

    /// <summary>
    /// Gives back the value label alone, for ReloadData to fill; the caption is fixed here.
    /// </summary>
    private static Label Tile(SceneObject parent, string name, string caption, string icon, Vector2 position)
    {
        var tile = UiBuild.Rect(parent, name, UiBuild.Center, TileSize, position);
        UiBuild.Image(tile, UiKit.Panel, UiKit.Sky.WithAlpha(0.35f), sliced: true, raycast: false);
        PopupLayout.Icon(tile, "icon", icon, new Vector2(0f, 0.5f), new Vector2(110, 110), new Vector2(80, 0));
        var value = UiBuild.Label(tile, "txtValue", "", 60, UiKit.Plum, new Vector2(0f, 0.5f), new Vector2(250, 80), new Vector2(270, 26));
        value.AutoShrink = true;
        UiBuild.Label(tile, "txtCaption", caption, 34, UiKit.Plum.WithAlpha(0.8f), new Vector2(0f, 0.5f), new Vector2(250, 50), new Vector2(270, -44), bold: false);
        return value;
    }

    private void BuildStrip(SceneObject b)
    {
        UiBuild.Label(b, "txtAvatars", "Pick your avatar", 40, UiKit.Plum, UiBuild.Bottom, new Vector2(700, 60), new Vector2(0, 330));
        var viewport = UiBuild.Rect(b, "scroll", UiBuild.Bottom, new Vector2(840, 190), new Vector2(0, 190));
        UiBuild.Image(viewport, "ui/panel_inset", Color.White, sliced: true);
        var content = viewport.CreateChild("content");
        // The 100 is just a starting width, as the layout group below fits the content to its
        // cells. Anchor and pivot are at the left edge, so the strip grows to the right.
        var rect = content.AddComponent(new RectTransform()).Place(new Vector2(0f, 0.5f), new Vector2(100, AvatarCellSize.Y), Vector2.Zero, new Vector2(0f, 0.5f));
        content.AddComponent(new HorizontalLayoutGroup { Spacing = 16, FitToContent = true, ChildAlignment = TextAlign.Left, Padding = new Padding(20, 20, 0, 0) });
        scroll = viewport.AddComponent(new ScrollView { Content = rect, Horizontal = true, Vertical = false });
        scroll.Viewport = viewport.Rect!;
        // Kept so that OnShow can hide the cells and OnBoardShown can bring them back.
        goScrollContent = content;
        // Serves as a template: OnInit hides it, and FillAvatars puts the copies beside it in this
        // content.
        cellItem = BuildAvatarCell(content, AvatarCellSize);
    }

    /// <summary>The avatar cell both choosers copy: picture, selection frame and tick.</summary>
    internal static AvatarUIItem BuildAvatarCell(SceneObject parent, Vector2 size)
    {
        var cell = UiBuild.Rect(parent, "AvatarUIItem", new Vector2(0f, 0.5f), size, Vector2.Zero);
        UiBuild.Image(cell, "ui/btn_round_sky", Color.White).PreserveAspect = true;
        // Everything in the cell scales with its size: at 150 the picture is 120 wide, raised by
        // 4.5.
        var pic = UiBuild.Rect(cell, "imgAvatar", UiBuild.Center, size * 0.8f, new Vector2(0, size.Y * 0.03f));
        var image = UiBuild.Image(pic, null, Color.White, raycast: false);
        image.PreserveAspect = true;
        // Larger than the cell by 14, so a rim of 7 shows on each side.
        var frame = UiBuild.Rect(cell, "goSelected", UiBuild.Center, size + new Vector2(14, 14), Vector2.Zero);
        UiBuild.Image(frame, "ui/btn_round_pink", UiKit.Pink.WithAlpha(0.55f), raycast: false).PreserveAspect = true;
        // Moved to the front of the child order so that the picture and the tick are drawn over
        // the frame.
        frame.SetSiblingIndex(0);
        // At a cell size of 150 the tick is 57 wide, with its position 18 in and 18 up from the
        // lower right corner.
        var tick = UiBuild.Rect(cell, "goTick", new Vector2(1f, 0f), new Vector2(size.X * 0.38f, size.X * 0.38f), new Vector2(-size.X * 0.12f, size.X * 0.12f));
        UiBuild.Image(tick, "ui/icon_tick", Color.White, raycast: false).PreserveAspect = true;
        // Frame and tick start hidden, the same state OnDeselect sets, so a fresh copy doesn't
        // look chosen.
        frame.SetActive(false);
        tick.SetActive(false);
        var button = cell.AddComponent<Button>();
        cell.AddComponent<ButtonEffect>();
        // The references are filled in before the component is added, because AvatarUIItem.Awake
        // binds its click through button and gives up when that is null.
        return cell.AddComponent(new AvatarUIItem { imgAvatar = image, goSelected = frame, goTick = tick, button = button });
    }
}
