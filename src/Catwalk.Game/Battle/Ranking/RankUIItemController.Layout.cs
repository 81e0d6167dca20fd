/*
 * Builds the two views of the ranking: the scrolling list with its template row, and the podium
 * for the first three places. BuildList stores the row from BuildRow in the controller's cellItem,
 * while BuildPodium makes three finished cells through BuildTopCell and adds them to
 * topRankUIItemList. Both take a controller that need not be attached yet and read the size of the
 * parent they are given, so that parent must be sized first. Places count from 0 in the code and
 * from 1 in names and on screen.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Battle.Ranking;

public partial class RankUIItemController
{
    /// <summary>
    /// Rows follow each other every 118 + 12 = 130 units. Five rows with the padding need 5 * 118 +
    /// 4 * 12 + 20 = 658, already more than the popup's 640 viewport, so the list scrolls from
    /// there.
    /// </summary>
    public const float RowHeight = 118f;
    public const float RowGap = 12f;
    public const float ListPadding = 10f;
    public const string Row = "battle/rank_row";
    public const string RowOfPlayer = "battle/rank_row_player";
    public const string Ring = "battle/avatar_ring";
    /// <summary>
    /// Indexed by place, like StepHeights; PlaceAt turns a column into that index.
    /// </summary>
    private static readonly string[] Steps = { "battle/podium_gold", "battle/podium_silver", "battle/podium_bronze" };
    /// <summary>Step heights of the podium, first place tallest.</summary>
    private static readonly float[] StepHeights = { 150f, 115f, 90f };
    /// <summary>A deeper pink than the kit's, so the player's name reads on the lilac podium.</summary>
    private static readonly Color PodiumPlayerText = Color.FromHex("#d9438a");
    /// <summary>Podium places from the left: second, first, third.</summary>
    private static readonly int[] PlaceAt = { 1, 0, 2 };

    /// <summary>A vertical scroll view of rows under <paramref name="viewport"/>, its template row
    /// given to the controller. Returns the scroll view.</summary>
    public static ScrollView BuildList(SceneObject viewport, RankUIItemController controller)
    {
        float width = viewport.Rect!.SizeDelta.X;
        var content = viewport.CreateChild("content");
        // With the pivot on the top edge the content grows downwards as rows are added, and
        // FitToContent replaces the starting height of one row.
        var contentRect = content.AddComponent(new RectTransform())
            .Place(UiBuild.Top, new Vector2(width, RowHeight), Vector2.Zero, new Vector2(0.5f, 1f));
        content.AddComponent(new VerticalLayoutGroup
        {
            Spacing = RowGap, FitToContent = true, ChildAlignment = TextAlign.Top, Padding = new Padding(0, 0, ListPadding, ListPadding),
        });
        var scroll = viewport.AddComponent(new ScrollView { Content = contentRect, Horizontal = false, Vertical = true });
        scroll.Viewport = viewport.Rect!;
        // The row is 16 narrower than the viewport, which leaves 8 free on either side.
        controller.cellItem = BuildRow(content, new Vector2(width - 16, RowHeight));
        return scroll;
    }

    /// <summary>One row: place, round avatar, name, and the score with a star; the player's row
    /// lies on a pink plate with a "You" tag.</summary>
    public static RankUIItem BuildRow(SceneObject parent, Vector2 size)
    {
        var o = UiBuild.Rect(parent, "RankUIItem", UiBuild.Top, size, Vector2.Zero);
        var plate = UiBuild.Fill(o, "bg");
        UiBuild.Image(plate, Row, Color.White, sliced: true, raycast: false);
        // Covers the plain plate completely, so RankUIItem.SetData only has to switch this node to
        // recolour the row.
        var highlight = UiBuild.Fill(o, "goHighlight");
        UiBuild.Image(highlight, RowOfPlayer, Color.White, sliced: true, raycast: false);

        var place = UiBuild.Label(o, "txtRankNumber", "#1", 42, UiKit.Plum, new Vector2(0, 0.5f), new Vector2(150, 70), new Vector2(95, 2));
        place.AutoShrink = true;
        var avatar = UiBuild.Rect(o, "avatar", new Vector2(0, 0.5f), new Vector2(92, 92), new Vector2(225, 0));
        var img = UiBuild.Image(avatar, "avatars/avatar_1", Color.White, raycast: false);
        img.PreserveAspect = true;
        var ring = UiBuild.Fill(avatar, "ring");
        UiBuild.Image(ring, Ring, Color.White, raycast: false);

        // The name takes what the fixed columns leave. A row of 864 gives 864 - 300 - 230 = 334,
        // so the name runs from 290 to 624 and the star starts at 636; that gap of 12 holds at any
        // width. The row must be wider than 530 or no room remains.
        float nameWidth = size.X - 300 - 230;
        var name = UiBuild.Label(o, "txtName", "", 40, UiKit.Plum, new Vector2(0, 0.5f), new Vector2(nameWidth, 64), new Vector2(290 + nameWidth / 2, 2));
        name.Alignment = TextAlign.Left;
        name.AutoShrink = true;

        var star = UiBuild.Rect(o, "icon", new Vector2(1, 0.5f), new Vector2(56, 56), new Vector2(-200, 2));
        UiBuild.Image(star, "ui/icon_star", Color.White, raycast: false).PreserveAspect = true;
        var score = UiBuild.Label(o, "txtBattleScore", "0", 40, UiKit.Plum, new Vector2(1, 0.5f), new Vector2(150, 64), new Vector2(-95, 2));
        score.Alignment = TextAlign.Right;
        score.AutoShrink = true;

        // The "You" tag hangs under the player's avatar, inside the row.
        var you = UiBuild.Rect(o, "goSubHighlight", new Vector2(0, 0.5f), new Vector2(96, 42), new Vector2(225, -36));
        // The tag reaches 57 below the row's centre, and half of RowHeight is 59, so a row lower
        // than 114 would let it stick out.
        UiBuild.Image(you, UiKit.Panel, Color.White, sliced: true, raycast: false);
        UiBuild.Label(you, "txt", "YOU", 26, UiKit.Pink, UiBuild.Center, new Vector2(84, 36), new Vector2(0, 1));

        var item = o.AddComponent(new RankUIItem
        {
            ImgAvatar = img, txtRankNumber = place, txtName = name, txtBattleScore = score,
            goHighlight = highlight, goSubHighlight = you,
        });
        highlight.SetActive(false);
        you.SetActive(false);
        return item;
    }

    /// <summary>The podium: three coloured steps (second, first, third from the left) with the place
    /// holders standing on them. The steps stay when a place has no holder.</summary>
    /// <paramref name="textScale"/> enlarges the names and scores of a podium drawn scaled down.
    public static void BuildPodium(SceneObject parent, RankUIItemController controller, float cellWidth = 250f, float textScale = 1f)
    {
        float width = parent.Rect!.SizeDelta.X;
        // Columns stand 266 apart for the default cell, or a third of the parent when that is
        // less, which happens below a width of 798. The popup's 880 gives centres at -266, 0 and
        // 266.
        float pitch = Math.Min(cellWidth + 16, width / 3);
        var cells = new TopRankUIItem[3];
        for (int column = 0; column < 3; column++)
        {
            // The left column, 0, yields place 1: the silver step, 115 high, at x = -pitch.
            int place = PlaceAt[column];
            float x = (column - 1) * pitch;
            // Half the height as offset puts the step's foot on the parent's bottom edge. The step
            // hangs on the parent and not on the cell, so hiding a cell leaves step and number
            // visible.
            var step = UiBuild.Rect(parent, "step" + (place + 1), UiBuild.Bottom, new Vector2(cellWidth - 20, StepHeights[place]), new Vector2(x, StepHeights[place] / 2));
            UiBuild.Image(step, Steps[place], Color.White, sliced: true, raycast: false);
            var number = UiBuild.Label(step, "txtPlace", (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 64, Color.White, UiBuild.Center, new Vector2(120, 80), new Vector2(0, 4));
            number.OutlineColor = UiKit.Plum.WithAlpha(0.5f);
            number.OutlineWidth = 4;
            // Stored by place and not by column, so the array runs first, second, third whatever
            // the order on screen. The holder's feet stand 4 above the step.
            cells[place] = BuildTopCell(parent, "TopRankUIItem" + (place + 1), place, new Vector2(x, StepHeights[place] + 4), cellWidth, textScale);
        }
        // Appends without clearing, so a second call with the same controller would leave six
        // cells in the list.
        controller.topRankUIItemList.AddRange(cells);
    }

    /// <summary>
    /// Builds one place holder whose bottom centre rests on feet, measured from the parent's bottom
    /// centre. Only place 0 gets a crown.
    /// </summary>
    private static TopRankUIItem BuildTopCell(SceneObject parent, string name, int place, Vector2 feet, float width, float textScale)
    {
        const float height = 250f;
        var o = UiBuild.Rect(parent, name, UiBuild.Bottom, new Vector2(width, height), feet + new Vector2(0, height / 2));
        // Shares the avatar's centre and is 34 wider, so a rim of 17 shows around the picture; it
        // is created first to lie behind it.
        var glow = UiBuild.Rect(o, "goHighlight", UiBuild.Top, new Vector2(164, 164), new Vector2(0, -92));
        UiBuild.Image(glow, "fx/particle_glow", UiKit.Pink, raycast: false);
        var avatar = UiBuild.Rect(o, "avatar", UiBuild.Top, new Vector2(130, 130), new Vector2(0, -92));
        var img = UiBuild.Image(avatar, "avatars/avatar_1", Color.White, raycast: false);
        img.PreserveAspect = true;
        var ring = UiBuild.Fill(avatar, "ring");
        UiBuild.Image(ring, Ring, Color.White, raycast: false);
        if (place == 0)
        {
            var crown = UiBuild.Rect(o, "crown", UiBuild.Top, new Vector2(80, 80), new Vector2(0, -10));
            UiBuild.Image(crown, "ui/icon_crown", Color.White, raycast: false).PreserveAspect = true;
            crown.LocalRotation = 12f;
        }
        // At scale 1 the name box ends 91 above the cell's bottom, just under the avatar's lower
        // edge at 93. A larger textScale makes it reach up over the picture.
        var label = UiBuild.Label(o, "txtName", "", 34 * textScale, UiKit.Plum, UiBuild.Bottom, new Vector2(width - 10, 46 * textScale), new Vector2(0, 28 + 40 * textScale));
        label.AutoShrink = true;
        label.OutlineColor = Color.White;
        label.OutlineWidth = 4;
        // The offset grows by half the box height, 20 of 40 per unit of scale, so the score's
        // lower edge stays 8 above the cell's bottom at any textScale.
        var score = UiBuild.Label(o, "txtBattleScore", "0", 30 * textScale, UiKit.Lilac, UiBuild.Bottom, new Vector2(width - 10, 40 * textScale), new Vector2(0, 8 + 20 * textScale));
        score.OutlineColor = Color.White;
        score.OutlineWidth = 3;
        var item = o.AddComponent(new TopRankUIItem
        {
            ImgAvatar = img, txtName = label, txtBattleScore = score, goHighlight = glow,
            textColor = UiKit.Plum, playerTextColor = PodiumPlayerText,
        });
        glow.SetActive(false);
        return item;
    }
}
