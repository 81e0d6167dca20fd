/*
 * Builds the horizontal strip of rank rewards and the single cell it is copied from. BuildStrip
 * lays out the scroll view and stores the result of BuildCell in the controller's cellItem;
 * LoadRewardData later clones that template once per reward, so a change to the cell here reaches
 * every copy. BuildCell hands the parts that change to a RankRewardUIItem, whose Show method
 * switches them with the player's place and the claimed flag.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Battle.Ranking;

public partial class RankRewardUIItemController
{
    /// <summary>
    /// The cell's height has to hold card and bar together: the card covers 4 to 236 from the top
    /// and the bar 6 to 40 from the bottom, which leaves 24 between them.
    /// </summary>
    public static readonly Vector2 CellSize = new(200, 300);
    public static readonly Vector2 CardSize = new(176, 232);
    public const float BarHeight = 34f;

    /// <summary>A horizontal scroll view of reward cells filling <paramref name="viewport"/>; the
    /// cells sit side by side so their bars join into one track. Returns the scroll view.</summary>
    public static ScrollView BuildStrip(SceneObject viewport, RankRewardUIItemController controller)
    {
        float height = viewport.Rect!.SizeDelta.Y;
        var content = viewport.CreateChild("content");
        // Anchor and pivot sit on the left edge, so the content grows to the right as cells are
        // added. The width given here is only a start; FitToContent replaces it, for example with
        // 10 * 200 plus the padding for ten cells.
        var contentRect = content.AddComponent(new RectTransform())
            .Place(new Vector2(0, 0.5f), new Vector2(CellSize.X, height), Vector2.Zero, new Vector2(0, 0.5f));
        content.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 0, FitToContent = true, ChildAlignment = TextAlign.Left, Padding = new Padding(10, 10, 0, 0),
        });
        var scroll = viewport.AddComponent(new ScrollView { Content = contentRect, Horizontal = true, Vertical = false });
        scroll.Viewport = viewport.Rect!;
        controller.cellItem = BuildCell(content);
        return scroll;
    }

    /// <summary>
    /// Builds the template back to front: track and star, plain card, reached look, texts, claim
    /// mark, claimed cover. The order matters, since later children are drawn over earlier ones.
    /// </summary>
    private static RankRewardUIItem BuildCell(SceneObject parent)
    {
        var o = UiBuild.Rect(parent, "RankRewardUIItem", new Vector2(0, 0.5f), CellSize, Vector2.Zero);
        // Show turns this mask on for each cell, and LoadRewardData then takes it off the first
        // one.
        var mask = o.AddComponent<RectMask>();

        var track = UiBuild.Rect(o, "bar", UiBuild.Bottom, new Vector2(CellSize.X, BarHeight), new Vector2(0, BarHeight / 2 + 6));
        UiBuild.Image(track, null, UiKit.Lilac.WithAlpha(0.25f), raycast: false);
        var fill = UiBuild.Fill(track, "ImgProcess");
        var bar = UiBuild.Image(fill, null, UiKit.Pink, raycast: false);
        // Only a filled image answers to FillAmount, which Show sets between 0 and 1.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        var node = UiBuild.Rect(o, "node", UiBuild.Bottom, new Vector2(58, 58), new Vector2(0, BarHeight / 2 + 6));
        UiBuild.Image(node, "ui/icon_star_empty", Color.White, raycast: false).PreserveAspect = true;

        var plate = UiBuild.Rect(o, "card", UiBuild.Top, CardSize, new Vector2(0, -CardSize.Y / 2 - 4));
        // This image keeps the default raycast setting, unlike the others drawn here with
        // UiBuild.Image, because the button added to the plate below needs it to receive taps.
        UiBuild.Image(plate, "battle/reward_card", Color.White, sliced: true);
        // Repeats the card and the star at the same size and position as the plain ones, so
        // switching this node on changes the look without moving anything.
        var reached = UiBuild.Fill(o, "goReached");
        var gold = UiBuild.Rect(reached, "plate", UiBuild.Top, CardSize, new Vector2(0, -CardSize.Y / 2 - 4));
        UiBuild.Image(gold, "battle/reward_card_reached", Color.White, sliced: true, raycast: false);
        var lit = UiBuild.Rect(reached, "star", UiBuild.Bottom, new Vector2(58, 58), new Vector2(0, BarHeight / 2 + 6));
        UiBuild.Image(lit, "ui/icon_star", Color.White, raycast: false).PreserveAspect = true;
        var card = UiBuild.Rect(o, "content", UiBuild.Top, CardSize, new Vector2(0, -CardSize.Y / 2 - 4));

        UiBuild.Label(card, "txtTop", "TOP", 28, UiKit.Lilac, UiBuild.Top, new Vector2(150, 36), new Vector2(0, -30));
        // The number is a placeholder that Show overwrites.
        var rank = UiBuild.Label(card, "txtRank", "950", 46, UiKit.Plum, UiBuild.Top, new Vector2(160, 56), new Vector2(0, -70));
        rank.AutoShrink = true;
        PopupLayout.Icon(card, "gift", "ui/icon_gift", UiBuild.Center, new Vector2(92, 92), new Vector2(0, -18));
        // Fixed text that matches PopupRanking.RewardCoins; a new amount has to be entered in both
        // places.
        var coins = UiBuild.Label(card, "txtCoin", "2,000", 28, UiKit.Plum, UiBuild.Bottom, new Vector2(120, 36), new Vector2(18, 30));
        PopupLayout.Icon(card, "coin", PopupLayout.IconCoin, UiBuild.Bottom, new Vector2(36, 36), new Vector2(-56, 30));
        coins.Alignment = TextAlign.Left;

        // The claim mark takes the coin line's place while the reward waits to be claimed.
        var canClaim = UiBuild.Rect(card, "goCanClaim", UiBuild.Bottom, new Vector2(164, 62), new Vector2(0, 30));
        UiBuild.Image(canClaim, UiKit.ButtonMint, Color.White, sliced: true, raycast: false);
        var claimText = UiBuild.Label(canClaim, "txt", "Claim", 32, Color.White, UiBuild.Center, new Vector2(130, 44), new Vector2(0, 2));
        claimText.OutlineColor = UiKit.Plum.WithAlpha(0.55f);
        claimText.OutlineWidth = 3;

        // Created last in the card and partly transparent, so a claimed reward still shows faintly
        // beneath the tick.
        var claimedMark = UiBuild.Fill(card, "goClaimed");
        UiBuild.Image(claimedMark, "battle/reward_card", Color.White.WithAlpha(0.72f), sliced: true, raycast: false);
        PopupLayout.Icon(claimedMark, "tick", "ui/icon_tick", UiBuild.Center, new Vector2(110, 110), new Vector2(0, -10));

        // No handler is added here, as a copy would not keep it; LoadRewardData wires the button
        // of each clone.
        var button = plate.AddComponent<Button>();
        var item = o.AddComponent(new RankRewardUIItem
        {
            ImgProcess = bar, goReached = reached, goCanClaim = canClaim, goClaimed = claimedMark, txtRank = rank,
            mask = mask, button = button,
        });
        reached.SetActive(false);
        canClaim.SetActive(false);
        claimedMark.SetActive(false);
        return item;
    }
}
