/*
 * Builds the live overlay from code and fills in the label, bar and milestone references that the
 * counting half of the class writes to. Build makes the controller object first, lets the helpers
 * store their widgets in it, and attaches it to the root last, when the references are complete.
 * Each gain exists twice: as a short figure for the viewer and as a plain integer in a hidden
 * label that is read back when the show ends.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Battle;

public partial class LiveController
{
    public const string GiftSprite = "fx/milestone_gift";
    public const string TickSprite = "fx/milestone_tick";

    /// <summary>Viewer counts of the five milestones in the first phase; the last one fills the bar.</summary>
    public static readonly long[] MilestoneBases = [4_000, 12_000, 25_000, 45_000, 80_000];

    public static readonly Vector2 PanelSize = new(1040, 400);
    /// <summary>
    /// Leaves 80 units on either side of the bar in the 1040-wide panel.
    /// </summary>
    private const float BarWidth = 880;
    private const float BarHeight = 60;
    private static readonly Color Ink = UiKit.Plum;

    /// <summary>Builds the live overlay (counters, viewer bar with its milestones) at the top of
    /// <paramref name="parent"/>; callers may move its rectangle.</summary>
    public static LiveController Build(SceneObject parent)
    {
        // The centre sits 240 below the parent's top (400 / 2 + 40), which leaves a gap of 40
        // above the panel.
        var root = UiBuild.Rect(parent, "LiveEffect", UiBuild.Top, PanelSize, new Vector2(0, -PanelSize.Y / 2 - 40));
        var panel = UiBuild.Fill(root, "panel");
        UiBuild.Image(panel, UiKit.Panel, Color.White.WithAlpha(0.94f), sliced: true, raycast: false);

        var live = new LiveController();
        BuildHeader(root, live);
        // Pills 310 wide at steps of 330 leave 20 between them; the outer edges at ±485 stay
        // inside the panel's ±520.
        live.txtView = Counter(root, "view", "ui/icon_eye", -330);
        live.txtHeart = Counter(root, "heart", "ui/icon_heart", 0);
        live.txtCoin = Counter(root, "coin", "ui/icon_coin", 330);
        BuildBar(root, live);

        // The counting tweens write plain integers here; the figures above are derived from them.
        var counters = root.CreateChild("counters");
        // HideEffect and SaveProcess parse the view and coin texts through ReadCounter, so these
        // must hold plain digits. A short figure such as "10k" would not parse and would count as
        // 0.
        live.txtCountView = UiBuild.Label(counters, "txtCountView", "0", 10, Ink, UiBuild.Center, Vector2.One, Vector2.Zero);
        live.txtCountHeart = UiBuild.Label(counters, "txtCountHeart", "0", 10, Ink, UiBuild.Center, Vector2.One, Vector2.Zero);
        live.txtCountCoin = UiBuild.Label(counters, "txtCountCoin", "0", 10, Ink, UiBuild.Center, Vector2.One, Vector2.Zero);
        // Inactive, so the labels are not drawn, yet their text can still be written and read.
        counters.SetActive(false);

        return root.AddComponent(live);
    }

    private static void BuildHeader(SceneObject root, LiveController live)
    {
        var badge = UiBuild.Rect(root, "badgeLive", UiBuild.TopLeft, new Vector2(200, 84), new Vector2(150, -70));
        UiBuild.Image(badge, UiKit.ButtonPink, Color.White, sliced: true, raycast: false);
        var dot = UiBuild.Rect(badge, "dot", UiBuild.Center, new Vector2(34, 34), new Vector2(-60, 4));
        // The on-air dot blinks for as long as the overlay exists.
        UiBuild.Image(dot, "ui/badge_dot", Color.White, raycast: false).FadeTo(0.25f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var caption = UiBuild.Label(badge, "txt", "LIVE", 40, Color.White, UiBuild.Center, new Vector2(120, 60), new Vector2(18, 4));
        caption.OutlineColor = UiKit.Plum.WithAlpha(0.5f);
        caption.OutlineWidth = 3;

        var eye = UiBuild.Rect(root, "iconTotal", UiBuild.TopLeft, new Vector2(72, 72), new Vector2(300, -70));
        UiBuild.Image(eye, "ui/icon_eye", Color.White, raycast: false);
        live.txtTotalView = UiBuild.Label(root, "txtTotalView", "0", 50, Ink, UiBuild.TopLeft, new Vector2(300, 70), new Vector2(500, -70));
        // Left-aligned so that the figure grows away from the eye icon: its box starts at 350 (500
        // - 150), just past the icon's edge at 336.
        live.txtTotalView.Alignment = TextAlign.Left;
        var fans = UiBuild.Label(root, "txtTotalCaption", "fans in total", 34, UiKit.Plum.WithAlpha(0.8f), UiBuild.TopRight, new Vector2(300, 60), new Vector2(-190, -72), bold: false);
        fans.Alignment = TextAlign.Right;
    }

    /// <summary>A pill with an icon and a figure.</summary>
    private static Label Counter(SceneObject root, string name, string icon, float x)
    {
        var pill = UiBuild.Rect(root, name, UiBuild.Top, new Vector2(310, 100), new Vector2(x, -185));
        UiBuild.Image(pill, "ui/panel_inset", Color.White, sliced: true, raycast: false);
        var img = UiBuild.Rect(pill, "icon", UiBuild.Center, new Vector2(84, 84), new Vector2(-100, 0));
        UiBuild.Image(img, icon, Color.White, raycast: false);
        // The object name comes from the counter's, "view" giving "txtView", so name must not be
        // empty.
        var figure = UiBuild.Label(pill, "txt" + char.ToUpperInvariant(name[0]) + name[1..], "0", 50, Ink, UiBuild.Center, new Vector2(190, 80), new Vector2(45, 2));
        // The box leaves 190 units beside the icon, and a long figure such as "123.456M" shrinks
        // to stay in it.
        figure.AutoShrink = true;
        return figure;
    }

    /// <summary>
    /// The progress is drawn twice, by the slider's fill and by the filled highlight. ShowViewers
    /// sets both to the same fraction, and IsBarFull reads the highlight when there is one, so the
    /// two have to be kept in step.
    /// </summary>
    private static void BuildBar(SceneObject root, LiveController live)
    {
        // High enough that the milestone figures under it stay inside the panel.
        var bar = UiBuild.Rect(root, "sliderViewProcess", UiBuild.Top, new Vector2(BarWidth, BarHeight), new Vector2(0, -292));
        UiBuild.Image(bar, "ui/bar_track", Color.White, sliced: true, raycast: false);

        var area = UiBuild.Fill(bar, "fillArea");
        // Insets of 8 keep the fill inside the track's rim, leaving 864 by 44 of the 880 by 60
        // bar.
        area.Rect!.Stretch(8, 8, 8, 8);
        var fill = area.CreateChild("fill");
        var fillRect = fill.AddComponent<RectTransform>().Stretch();
        UiBuild.Image(fill, "ui/bar_fill", Color.White, sliced: true, raycast: false);
        // A highlight over the top of the fill that the filled picture drives.
        var shine = UiBuild.Fill(area, "imgViewProcess");
        shine.Rect!.Stretch(14, 26, 14, 6);
        var img = UiBuild.Image(shine, null, Color.White.WithAlpha(0.35f), raycast: false);
        // Filled makes FillAmount, from 0 to 1, decide how much of the strip is drawn; ShowViewers
        // caps the value at 1.
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.FillAmount = 0;
        live.imgViewProcess = img;

        var slider = bar.AddComponent<Slider>();
        // Only code moves the bar; the player can't drag it.
        slider.Interactable = false;
        slider.FillRect = fillRect;
        slider.Value = 0;
        live.sliderViewProcess = slider;

        var markers = UiBuild.Fill(bar, "markers");
        // The bar's full length stands for the last milestone, so the list must stay in ascending
        // order and end above zero.
        long last = MilestoneBases[^1];
        // A marker's place in the list is also its index in the save's ClaimProcess, and
        // ShowEffect takes the bar's maximum from the last one, so reordering would mix up stored
        // claims. The cast to float avoids a whole-number division: 4,000 / 80,000 gives 0.05, not
        // 0.
        for (int i = 0; i < MilestoneBases.Length; i++)
            live.viewRewardItemList.Add(Marker(markers, i, MilestoneBases[i], (float)MilestoneBases[i] / last));
    }

    private static ViewRewardItem Marker(SceneObject markers, int index, long viewCountBase, float fraction)
    {
        // The fraction is the horizontal anchor, so 0.05 puts the first marker 44 units along the
        // 880-wide bar. The last one is pulled back by 30, so its 96-wide picture sticks out 18
        // units past the bar's end instead of 48.
        var o = UiBuild.Rect(markers, "viewReward" + index, new Vector2(fraction, 0.5f), new Vector2(96, 96), new Vector2(fraction >= 1f ? -30 : 0, 0));
        var canClaim = UiBuild.Fill(o, "goCanClaim");
        UiBuild.Image(canClaim, GiftSprite, Color.White, raycast: false);
        // A child of the gift, so the figure disappears with it. The marker's lower edge is 340
        // below the panel's top (292 + 48); the label's centre is 18 further down and its lower
        // edge at 378, inside the panel's 400.
        var threshold = UiBuild.Label(canClaim, "txtThreshold", GetTextValue(viewCountBase), 30, Ink, UiBuild.Bottom, new Vector2(140, 40), new Vector2(0, -18));
        threshold.OutlineColor = Color.White;
        threshold.OutlineWidth = 3;
        var claimed = UiBuild.Fill(o, "goClaimed");
        UiBuild.Image(claimed, TickSprite, Color.White, raycast: false);
        // A new marker starts unclaimed, with the gift showing; ShowEffect later applies the saved
        // claims through SetStep.
        claimed.SetActive(false);
        return o.AddComponent(new ViewRewardItem { index = index, viewCountBase = viewCountBase, goCanClaim = canClaim, goClaimed = claimed, txtThreshold = threshold });
    }
}
