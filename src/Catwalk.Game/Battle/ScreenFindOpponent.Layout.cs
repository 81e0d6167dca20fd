/*
 * Builds the opponent search screen: the searching text, the theme panel, the Start and Next
 * buttons, the versus transition and the two player cards. BuildLayout creates objects in drawing
 * order, later ones in front, so moving a block changes what covers what. It delegates the theme
 * grid to BuildThemes and each side's card to BuildCard, and stores the results in fields for the
 * rest of the class to animate and switch. The versus rig is optional: LoadVersusRig returns null
 * when it cannot be had, and the screen is still built.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Skeletal;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Character;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Battle;

public partial class ScreenFindOpponent
{
    /// <summary>
    /// Relative to the content folder; LoadVersusRig joins the two to test for the file and hands
    /// this short form to the cache.
    /// </summary>
    public const string VersusRig = "rigs/fx/versus_fx.json";
    /// <summary>The line that tells the player what the flips are doing.</summary>
    public SceneObject? goSearching;

    public static readonly Vector2 CardSize = new(400, 420);
    /// <summary>
    /// Four of these with 14 between them make 4 * 230 + 3 * 14 = 962, which has to fit the theme
    /// panel's width of 1020.
    /// </summary>
    public static readonly Vector2 ThemeCellSize = new(230, 290);
    private const int ComingSoonCount = 1;

    // World positions (origin at the canvas centre, y up).
    private static readonly Vector2 PlayerRest = new(-270, 510);
    /// <summary>
    /// Mirrors PlayerRest across the vertical centre line; the small VS badge takes its height from
    /// PlayerRest, so all three share one row.
    /// </summary>
    private static readonly Vector2 OpponentRest = new(270, 510);

    public override void BuildLayout()
    {
        var root = SceneObject;
        UiBuild.Image(UiBuild.Fill(root, "imgBG"), "backgrounds/battle_stand", Color.White, raycast: false);
        UiBuild.Image(UiBuild.Fill(root, "dim"), null, UiKit.Plum.WithAlpha(0.45f));
        var title = UiBuild.Label(root, "txtTitle", "Fashion Battle", 78, Color.White, UiBuild.Top, new Vector2(900, 120), new Vector2(0, -130));
        title.OutlineColor = UiKit.Pink;
        title.OutlineWidth = 6;

        goSearching = UiBuild.Rect(root, "goSearching", UiBuild.Center, new Vector2(900, 200), new Vector2(0, -120));
        var searching = UiBuild.Label(goSearching, "txtSearching", "Finding a rival...", 64, Color.White, UiBuild.Center, new Vector2(900, 110), new Vector2(0, 30));
        searching.OutlineColor = UiKit.Lilac;
        searching.OutlineWidth = 5;
        UiBuild.Label(goSearching, "txtHint", "Then a theme is drawn for you", 40, UiKit.Cream, UiBuild.Center, new Vector2(900, 70), new Vector2(0, -60), bold: false);

        BuildThemes(root);
        // Start and Next have the same anchor and offset, so they overlap if both are active; show
        // one at a time.
        goBtnStart = PopupLayout.IconPill(root, "btnStart", "Start", UiKit.ButtonPink, "icons/icon_battle", UiBuild.Bottom, new Vector2(520, 180), new Vector2(0, 300), OnBtnStartClick).SceneObject;
        goBtnNext = UiBuild.PillButton(root, "btnNext", "Next", UiKit.ButtonSky, UiBuild.Bottom, new Vector2(420, 160), new Vector2(0, 300), OnBtnNextClick).SceneObject;

        // The frames are 300 wide and centred at -270 and 270, so their inner edges are at -120
        // and 120. The 190-wide badge fits between them with 25 to spare on each side.
        goSmallVS = UiBuild.Rect(root, "goSmallVS", UiBuild.Center, new Vector2(190, 190), new Vector2(0, PlayerRest.Y));
        UiBuild.Image(goSmallVS, "fx/versus_vs", Color.White, raycast: false).PreserveAspect = true;

        // The versus transition sits over everything above; the two cards fly in front of it.
        tfLeftBG = UiBuild.Rect(root, "tfLeftBG", UiBuild.Center, new Vector2(1080, 1100), new Vector2(-1080, 410));
        UiBuild.Image(tfLeftBG, "fx/versus_half_top", Color.White, raycast: false);
        tfRightBG = UiBuild.Rect(root, "tfRightBG", UiBuild.Center, new Vector2(1080, 1100), new Vector2(1080, -410));
        UiBuild.Image(tfRightBG, "fx/versus_half_bottom", Color.White, raycast: false);
        goWhiteMid = UiBuild.Rect(root, "goWhiteMid", UiBuild.Center, new Vector2(1080, 36), Vector2.Zero);
        UiBuild.Image(goWhiteMid, null, Color.White, raycast: false);
        goWhiteMid.LocalRotation = 8f;

        // The effect brings its own halves and letters; the cards fly in front of it.
        var vs = UiBuild.Fill(root, "vsSkeleton");
        // With no rig data the object is still created but vsSkeleton stays unset, so code that
        // plays the effect has to allow for null.
        var data = LoadVersusRig(root.Host);
        if (data != null) vsSkeleton = vs.AddComponent(new SkeletonGraphic { Data = data });
        vs.SetActive(false);

        // Created after the halves and the effect so that the cards are drawn in front of both.
        tfAvatarHolder = UiBuild.Fill(root, "tfAvatarHolder");
        tfPlayerAvatar = UiBuild.Rect(tfAvatarHolder, "tfPlayerAvatar", UiBuild.Center, CardSize, PlayerRest);
        player = BuildCard(tfPlayerAvatar, "player", UiKit.ButtonPink);
        tfOpponentAvatar = UiBuild.Rect(tfAvatarHolder, "tfOpponentAvatar", UiBuild.Center, CardSize, OpponentRest);
        opponent = BuildCard(tfOpponentAvatar, "opponent", UiKit.ButtonSky);
        // The path points for the cards' flight: in from the side, to a spot near the centre, then
        // a small drift outwards and away from the middle line. The opponent's points are the
        // player's with both signs flipped, (-240, 440) against (240, -440), so change them in
        // pairs. The resting places are separate.
        tfAvatarPlayerStartPos = Marker(tfAvatarHolder, "playerStart", new Vector2(-900, 420));
        tfAvatarPlayerEndPos = Marker(tfAvatarHolder, "playerEnd", new Vector2(-200, 420));
        tfAvatarPlayerEndPos2 = Marker(tfAvatarHolder, "playerEnd2", new Vector2(-240, 440));
        tfAvatarOpponentStartPos = Marker(tfAvatarHolder, "opponentStart", new Vector2(900, -420));
        tfAvatarOpponentEndPos = Marker(tfAvatarHolder, "opponentEnd", new Vector2(200, -420));
        tfAvatarOpponentEndPos2 = Marker(tfAvatarHolder, "opponentEnd2", new Vector2(240, -440));

        // The last child, so it can cover the whole screen when faded in. It starts transparent
        // and with raycasts off, so it does not take taps from the buttons.
        var cover = UiBuild.Fill(root, "imgTransition");
        imgTransition = UiBuild.Image(cover, null, UiKit.Cream.WithAlpha(0f), raycast: false);
    }

    private void BuildThemes(SceneObject root)
    {
        goThemeSelect = UiBuild.Rect(root, "goThemeSelect", UiBuild.Center, new Vector2(1020, 760), new Vector2(0, -150));
        UiBuild.Image(goThemeSelect, UiKit.Panel, Color.White, sliced: true);
        var caption = UiBuild.Label(goThemeSelect, "txtTheme", "Theme", 56, UiKit.Plum, UiBuild.Top, new Vector2(600, 80), new Vector2(0, -56));
        caption.OutlineColor = Color.White;
        caption.OutlineWidth = 3;

        // The grid spans 110 to 730 below the panel's top, clear of the caption, which ends at 96.
        // Two rows need 2 * 290 + 18 = 598 of its 620; a third would run out of the panel.
        var grid = UiBuild.Rect(goThemeSelect, "grid", UiBuild.Top, new Vector2(4 * ThemeCellSize.X + 3 * 14, 620), new Vector2(0, -420));
        grid.AddComponent(new GridLayoutGroup { CellSize = ThemeCellSize, Spacing = new Vector2(14, 18), ColumnCount = 4, ChildAlignment = TextAlign.Top });
        cellItem = BuildThemeCell(grid);
        // These cells sit in the same grid as the themes and so take up places in its four
        // columns.
        for (int i = 0; i < ComingSoonCount; i++) tfComingSoonList.Add(BuildComingSoon(grid, i));
    }

    private static ThemeUIItem BuildThemeCell(SceneObject grid)
    {
        var o = UiBuild.Rect(grid, "themeTemplate", UiBuild.Center, ThemeCellSize, Vector2.Zero);
        // Comes before the plate so that it is drawn behind it; stretched 10 past each edge, it
        // shows as a pink rim. The tick is its child, so one switch turns both on or off.
        var selected = UiBuild.Fill(o, "goSelected");
        selected.Rect!.Stretch(-10, -10, -10, -10);
        UiBuild.Image(selected, "ui/panel_inset", UiKit.Pink, sliced: true, raycast: false);
        UiBuild.Image(UiBuild.Fill(o, "plate"), "ui/panel_inset", Color.White, sliced: true, raycast: false);
        var icon = UiBuild.Rect(o, "imgThemeIcon", UiBuild.Top, new Vector2(200, 200), new Vector2(0, -112));
        var image = UiBuild.Image(icon, null, Color.White, raycast: false);
        image.PreserveAspect = true;
        var tick = UiBuild.Rect(selected, "tick", UiBuild.TopRight, new Vector2(72, 72), new Vector2(-4, -4));
        UiBuild.Image(tick, "ui/icon_tick", Color.White, raycast: false);

        var change = PopupLayout.IconPill(o, "btnChangeTheme", "Pick", UiKit.ButtonLilac, "ui/icon_video", UiBuild.Bottom, new Vector2(210, 76), new Vector2(0, 44), () => { }).SceneObject;
        // The template is left hidden, with its selection mark and pick button off, so a cell
        // shows nothing until it is switched on.
        selected.SetActive(false);
        change.SetActive(false);
        o.SetActive(false);
        return o.AddComponent(new ThemeUIItem { imgThemeIcon = image, goBtnChangeTheme = change, goSelected = selected });
    }

    /// <summary>
    /// A plain picture and text with no ThemeUIItem and no button, so it cannot be picked. The
    /// index only keeps the object names distinct.
    /// </summary>
    private static SceneObject BuildComingSoon(SceneObject grid, int i)
    {
        var o = UiBuild.Rect(grid, "comingSoon" + i, UiBuild.Center, ThemeCellSize, Vector2.Zero);
        UiBuild.Image(o, "ui/panel_inset", Color.FromHex("#e8e3ea"), sliced: true, raycast: false);
        PopupLayout.Icon(o, "icon", "icons/icon_question", UiBuild.Center, new Vector2(120, 120), new Vector2(0, 30));
        UiBuild.Label(o, "txt", "Soon", 40, Color.FromHex("#7a7080"), UiBuild.Bottom, new Vector2(200, 60), new Vector2(0, 50));
        return o;
    }

    /// <summary>One side's card: the avatar in a coloured frame and the name under it.</summary>
    public static PlayerAvatarUIItem BuildCard(SceneObject parent, string name, string frame)
    {
        // Fills its parent, so the parent's size sets the spacing. In a 420-high card the frame
        // takes the top 300 and the name strip runs from 310 to 410, which leaves 10 between them.
        // A shorter parent would make them overlap.
        var card = UiBuild.Fill(parent, name);
        var plate = UiBuild.Rect(card, "frame", UiBuild.Top, new Vector2(300, 300), new Vector2(0, -150));
        UiBuild.Image(plate, frame, Color.White, sliced: true, raycast: false);
        // At 250 inside the 300 frame, the avatar leaves a coloured border of 25 on each side.
        var avatar = UiBuild.Rect(plate, "imgAvatar", UiBuild.Center, new Vector2(250, 250), Vector2.Zero);
        var image = UiBuild.Image(avatar, null, Color.White, raycast: false);
        image.PreserveAspect = true;

        var before = UiBuild.Rect(card, "goBeforeName", UiBuild.Bottom, new Vector2(380, 100), new Vector2(0, 60));
        UiBuild.Image(before, UiKit.Panel, Color.White, sliced: true, raycast: false);
        var txtBefore = UiBuild.Label(before, "txtBeforeName", "", 46, UiKit.Plum, UiBuild.Center, new Vector2(350, 80), Vector2.Zero);
        // Names vary in length, so the text shrinks to stay within its 350 width.
        txtBefore.AutoShrink = true;

        var after = UiBuild.Rect(card, "tfAfterName", UiBuild.Bottom, new Vector2(400, 100), new Vector2(0, 60));
        var txtAfter = UiBuild.Label(after, "txtAfterName", "", 58, Color.White, UiBuild.Center, new Vector2(400, 100), Vector2.Zero);
        txtAfter.OutlineColor = UiKit.Plum;
        txtAfter.OutlineWidth = 5;
        txtAfter.AutoShrink = true;
        // Both name versions occupy the same spot. This one starts at zero scale, so only the
        // plain strip is seen until it is scaled up.
        after.LocalScale = Vector3.Zero;

        return card.AddComponent(new PlayerAvatarUIItem
        {
            imgAvatar = image, goBeforeName = before, txtBeforeName = txtBefore, tfAfterName = after, txtAfterName = txtAfter,
        });
    }

    /// <summary>
    /// A bare one-by-one object that is never drawn and serves only as a position. The coordinates
    /// are offsets from the parent's centre, and they match world positions as long as the parent
    /// fills the canvas.
    /// </summary>
    private static SceneObject Marker(SceneObject parent, string name, Vector2 world)
    {
        var o = UiBuild.Rect(parent, name, UiBuild.Center, Vector2.One, world);
        return o;
    }

    /// <summary>
    /// Static, so a rig that has been read is shared by later builds of the screen instead of
    /// belonging to one instance.
    /// </summary>
    private static SkeletonDataCache? rigCache;

    private static SkeletonData? LoadVersusRig(GameHost host)
    {
        var content = GameBootstrap.ContentFolder;
        // A missing file is an accepted case and returns null without a log entry; a file that is
        // present but cannot be read as a rig is logged below.
        if (!File.Exists(Path.Combine(content, VersusRig))) return null;
        // A cache is tied to one root folder, so it is replaced when the content folder changes.
        // The comparison uses the full path, since the folder may be given in relative form.
        if (rigCache == null || rigCache.RootFolder != Path.GetFullPath(content)) rigCache = new SkeletonDataCache(content);
        try
        {
            return rigCache.Get(VersusRig);
        }
        catch (SkeletonDataException e)
        {
            // Only rig errors are absorbed here, which costs the effect but not the screen; other
            // exceptions still reach BuildLayout.
            host.Log.Error(e.Message);
            return null;
        }
    }
}
