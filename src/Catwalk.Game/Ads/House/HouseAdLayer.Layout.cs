/*
 * Builds the house ad widgets in code and keeps them in step with the state held by the rest of
 * the class. Build makes the canvas, the banner, the three cards and the toast, then hides the
 * cards and the banner. After that Present calls ShowCard to pick the visible card and Refresh(0)
 * to set its clock, and Update calls Refresh again as time passes. The cards' buttons go to
 * CloseTapped, so whether a card may close is decided there and in CloseFullScreen, not by the
 * widgets.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Ads.House;

public sealed partial class HouseAdLayer
{
    public const int LayerSortingOrder = 500;
    public const float BannerHeight = 170f;
    /// <summary>
    /// Width of the reward bar's fill when full. The track is 16 wider and the fill starts 8 in,
    /// which leaves a margin of 8 at both ends.
    /// </summary>
    private const float BarWidth = 760f;

    /// <summary>
    /// Order matters: the first entry fills the interstitial when it is built, and the last is what
    /// DrawInvitation falls back to, so the makeover stays at the end and the list may not be
    /// empty.
    /// </summary>
    public static readonly IReadOnlyList<HouseInvitation> Invitations =
    [
        new("Battle time!", "Challenge a rival on the runway and win the crowd", "ui/icon_trophy", "ui/btn_round_sky", Data.GameModeEnum.Solo),
        new("Cosplay club", "Recreate a star's look, piece by piece", "ui/icon_star", "ui/btn_round_lilac", Data.GameModeEnum.Cosplay),
        new("Pulsefire", "Shoot the beat in the rhythm stage", "ui/icon_music", "ui/btn_round_mint", Data.GameModeEnum.Pulsefire),
        new("New makeover", "Dress a new model from head to toe", "ui/icon_heart", "ui/btn_round_lilac", Data.GameModeEnum.DressUp),
    ];

    /// <summary>An invitation to a mode the player can enter now; the makeover is always open.</summary>
    public static HouseInvitation DrawInvitation(Catwalk.Engine.Services.RandomSource random)
    {
        var open = Invitations.Where(i => ModeAvailability.IsOpen(i.Mode)).ToList();
        return open.Count == 0 ? Invitations[^1] : open[random.Range(0, open.Count)];
    }

    /// <summary>
    /// Null until Build has run, hence the null checks in ShowCard and Refresh. One builder sets a
    /// card's fields together, so a check on its title also covers its body and pictures.
    /// </summary>
    public SceneObject? interstitialCard, rewardedCard, appOpenCard, bannerStrip;
    public Label? txtInterTitle, txtInterBody, txtCountdown, txtRewardTitle, txtRewardBody, txtRewardLeft;
    public Image? imgInterIcon, imgInterBacking;
    public SceneObject? btnInterClose, countdownBadge;
    public RectTransform? rewardBarFill;
    public ToastMessage? toast;

    /// <summary>Creates the layer's canvas under a scene-surviving root.</summary>
    public static HouseAdLayer Build(SceneObject root, HouseAdSettings settings)
    {
        root.AddComponent(new Canvas { SortingOrder = LayerSortingOrder });
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(DrawListBuilder.CanvasWidth, DrawListBuilder.CanvasHeight);
        var layer = root.AddComponent<HouseAdLayer>();
        layer.Settings = settings;
        layer.BuildBanner(root);
        layer.BuildInterstitial(root);
        layer.BuildRewarded(root);
        layer.BuildAppOpen(root);
        layer.toast = ToastMessage.Build(root);
        // Has to follow the builders: on null fields ShowCard would hide nothing. The banner is
        // outside its reach and is switched off on its own.
        layer.ShowCard(HouseAdKind.None);
        layer.bannerStrip!.SetActive(false);
        return layer;
    }

    /// <summary>
    /// Callers put their content on board, while the returned card, which carries the dark
    /// backdrop, is what ShowCard switches.
    /// </summary>
    private static SceneObject Card(SceneObject root, string name, Vector2 boardSize, out SceneObject board)
    {
        var card = UiBuild.Fill(root, name);
        UiBuild.Image(card, null, UiKit.Plum.WithAlpha(0.88f));
        board = UiBuild.Rect(card, "board", UiBuild.Center, boardSize, new Vector2(0, 40));
        UiBuild.Image(board, UiKit.PopupFrame, Color.White, sliced: true);
        var badge = UiBuild.Rect(board, "badgeAd", UiBuild.TopLeft, new Vector2(130, 70), new Vector2(150, -110));
        UiBuild.Image(badge, "ui/badge_price", Color.White, sliced: true, raycast: false);
        UiBuild.Label(badge, "txt", "Ad", 38, UiKit.Plum, UiBuild.Center, new Vector2(110, 60), new Vector2(0, 2));
        return card;
    }

    private static Image Picture(SceneObject board, string backing, string icon, Vector2 position, out Image iconImage)
    {
        var back = UiBuild.Rect(board, "picture", UiBuild.Center, new Vector2(400, 425), position);
        var backImage = UiBuild.Image(back, backing, Color.White, raycast: false);
        var ic = UiBuild.Rect(back, "icon", UiBuild.Center, new Vector2(240, 240), new Vector2(0, 12));
        iconImage = UiBuild.Image(ic, icon, Color.White, raycast: false);
        return backImage;
    }

    private static Label Body(SceneObject board, string name, string text, Vector2 position)
    {
        var l = UiBuild.Label(board, name, text, 46, UiKit.Lilac, UiBuild.Center, new Vector2(720, 150), position, bold: false);
        l.Wrap = true;
        l.AutoShrink = true;
        return l;
    }

    private static Label Title(SceneObject board, string name, string text, Vector2 position)
    {
        var l = UiBuild.Label(board, name, text, 76, UiKit.Plum, UiBuild.Center, new Vector2(720, 110), position);
        l.AutoShrink = true;
        return l;
    }

    private void BuildInterstitial(SceneObject root)
    {
        var first = Invitations[0];
        interstitialCard = Card(root, "Interstitial", new Vector2(900, 1300), out var board);
        imgInterBacking = Picture(board, first.Backing, first.Icon, new Vector2(0, 250), out var icon);
        imgInterIcon = icon;
        txtInterTitle = Title(board, "txtTitle", first.Title, new Vector2(0, -60));
        txtInterBody = Body(board, "txtBody", first.Body, new Vector2(0, -185));
        // Play now closes the card just as the close mark does, so it too has no effect in the
        // first 3 seconds unless ads are set to close early. OnSubmitKey finds the button by the
        // name btnPlay.
        UiBuild.PillButton(board, "btnPlay", "Play now", UiKit.ButtonPink, UiBuild.Center, new Vector2(520, 170), new Vector2(0, -410), CloseTapped);
        btnInterClose = UiBuild.Rect(board, "btnClose", UiBuild.TopRight, new Vector2(128, 136), new Vector2(-115, -115));
        UiBuild.Image(btnInterClose, UiKit.Close, Color.White);
        btnInterClose.AddComponent<Button>().Clicked += CloseTapped;
        // Sits at the same corner offset as the close mark: Refresh shows one or the other, so the
        // badge gives way to the mark.
        countdownBadge = UiBuild.Rect(board, "countdown", UiBuild.TopRight, new Vector2(110, 110), new Vector2(-115, -115));
        UiBuild.Image(countdownBadge, "ui/btn_round_grey", Color.White, raycast: false);
        txtCountdown = UiBuild.Label(countdownBadge, "txt", "3", 52, Color.White, UiBuild.Center, new Vector2(100, 80), new Vector2(0, 6));
    }

    private void BuildRewarded(SceneObject root)
    {
        rewardedCard = Card(root, "Rewarded", new Vector2(900, 1300), out var board);
        Picture(board, "ui/btn_round_mint", "ui/icon_video", new Vector2(0, 250), out _);
        txtRewardTitle = Title(board, "txtTitle", "Reward video", new Vector2(0, -60));
        txtRewardBody = Body(board, "txtBody", "Watch to the end to earn your reward", new Vector2(0, -185));
        var track = UiBuild.Rect(board, "bar", UiBuild.Center, new Vector2(BarWidth + 16, 60), new Vector2(0, -340));
        UiBuild.Image(track, "ui/bar_track", Color.White, sliced: true, raycast: false);
        var fill = track.CreateChild("fill");
        // Starts at zero width, held by its left end 8 units into the track, so Refresh only has
        // to change the width for the bar to grow rightwards.
        rewardBarFill = fill.AddComponent<RectTransform>().Place(new Vector2(0, 0.5f), new Vector2(0, 44), new Vector2(8, 0), new Vector2(0, 0.5f));
        UiBuild.Image(fill, "ui/bar_fill", Color.White, sliced: true, raycast: false);
        txtRewardLeft = UiBuild.Label(board, "txtLeft", "5 s", 40, UiKit.Plum, UiBuild.Center, new Vector2(400, 60), new Vector2(0, -430), bold: false);
        var close = UiBuild.Rect(board, "btnClose", UiBuild.TopRight, new Vector2(128, 136), new Vector2(-115, -115));
        UiBuild.Image(close, UiKit.Close, Color.White);
        close.AddComponent<Button>().Clicked += CloseTapped;
    }

    /// <summary>
    /// Keeps no reference to its texts, as they do not change between showings. OnSubmitKey looks
    /// for the button by the name btnContinue, so a rename here must be made in CardMainButtons
    /// too.
    /// </summary>
    private void BuildAppOpen(SceneObject root)
    {
        appOpenCard = Card(root, "AppOpen", new Vector2(860, 1120), out var board);
        Picture(board, "ui/btn_round_pink", "ui/icon_crown", new Vector2(0, 210), out _);
        Title(board, "txtTitle", "Ready to shine?", new Vector2(0, -100));
        Body(board, "txtBody", "Your models are waiting on the runway", new Vector2(0, -215));
        UiBuild.PillButton(board, "btnContinue", "Continue", UiKit.ButtonMint, UiBuild.Center, new Vector2(480, 160), new Vector2(0, -380), CloseTapped);
    }

    private void BuildBanner(SceneObject root)
    {
        bannerStrip = UiBuild.Rect(root, "Banner", UiBuild.Bottom, new Vector2(DrawListBuilder.CanvasWidth, BannerHeight), new Vector2(0, BannerHeight / 2));
        UiBuild.Image(bannerStrip, null, UiKit.Plum.WithAlpha(0.94f));
        var icon = UiBuild.Rect(bannerStrip, "icon", new Vector2(0, 0.5f), new Vector2(120, 128), new Vector2(90, 4));
        UiBuild.Image(icon, "ui/btn_round_pink", Color.White, raycast: false);
        var star = UiBuild.Rect(icon, "star", UiBuild.Center, new Vector2(72, 72), new Vector2(0, 6));
        UiBuild.Image(star, "ui/icon_star", Color.White, raycast: false);
        // Headline and advertiser share x 450 and width 560 and both align left, so their left
        // edges line up; change them together.
        var text = UiBuild.Label(bannerStrip, "txtHeadline", "Catwalk: new looks every day!", 42, UiKit.Cream, new Vector2(0, 0.5f), new Vector2(560, 70), new Vector2(450, 22));
        text.Alignment = TextAlign.Left;
        text.AutoShrink = true;
        var sub = UiBuild.Label(bannerStrip, "txtAdvertiser", "Sponsored by Catwalk Studio", 30, UiKit.Lemon, new Vector2(0, 0.5f), new Vector2(560, 50), new Vector2(450, -34), bold: false);
        sub.Alignment = TextAlign.Left;
        var open = UiBuild.Rect(bannerStrip, "btnOpen", new Vector2(1, 0.5f), new Vector2(220, 96), new Vector2(-140, 0));
        UiBuild.Image(open, UiKit.ButtonMint, Color.White, sliced: true, raycast: false);
        UiBuild.Label(open, "txt", "Open", 38, Color.White, UiBuild.Center, new Vector2(200, 70), new Vector2(0, 4));
    }

    /// <summary>
    /// Leaves one card active, or none for None. It does not set Showing: Present and
    /// CloseFullScreen do that before they call it.
    /// </summary>
    private void ShowCard(HouseAdKind kind)
    {
        if (kind == HouseAdKind.Interstitial && txtInterTitle != null)
        {
            var inv = DrawInvitation(Host.Random);
            txtInterTitle.Text = inv.Title;
            txtInterBody!.Text = inv.Body;
            imgInterIcon!.Sprite = Host.Sprites.Get(inv.Icon);
            imgInterBacking!.Sprite = Host.Sprites.Get(inv.Backing);
        }
        // Refresh overwrites both texts once the reward is paid, so they are put back before the
        // next video.
        if (kind == HouseAdKind.Rewarded && txtRewardTitle != null)
        {
            txtRewardTitle.Text = "Reward video";
            txtRewardBody!.Text = "Watch to the end to earn your reward";
        }
        interstitialCard?.SetActive(kind == HouseAdKind.Interstitial);
        rewardedCard?.SetActive(kind == HouseAdKind.Rewarded);
        appOpenCard?.SetActive(kind == HouseAdKind.AppOpen);
    }

    /// <summary>
    /// The elapsed time is in seconds since the card came up. The app-open card has nothing that
    /// changes with time, so it has no branch.
    /// </summary>
    private void Refresh(float elapsed)
    {
        if (Showing == HouseAdKind.Interstitial)
        {
            // The small tolerance absorbs float rounding: 2.99995 s already counts as 3.
            bool canClose = elapsed >= InterstitialCloseDelay - 1e-4f;
            btnInterClose?.SetActive(canClose);
            countdownBadge?.SetActive(!canClose);
            // Rounds up so the count starts at 3: at 1.2 s, 1.8 remain and it reads 2. It reaches
            // 0 only when the badge is hidden.
            if (txtCountdown != null) txtCountdown.Text = ((int)MathF.Ceiling(InterstitialCloseDelay - elapsed)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (Showing == HouseAdKind.Rewarded)
        {
            // A video can stay up after its 5 seconds, so the share is capped: 2.5 s gives 0.5 and
            // a fill of 380, while 6 s still gives 760.
            float t = Math.Clamp(elapsed / RewardedSeconds, 0f, 1f);
            if (rewardBarFill != null) rewardBarFill.SizeDelta = new Vector2(BarWidth * t, rewardBarFill.SizeDelta.Y);
            // Update sets rewardPaid before it calls here, so the text goes blank at payout rather
            // than counting to zero or below; at 2.5 s it reads "3 s".
            if (txtRewardLeft != null)
                txtRewardLeft.Text = rewardPaid ? "" : $"{(int)MathF.Ceiling(RewardedSeconds - elapsed)} s";
            if (rewardPaid && txtRewardTitle != null)
            {
                txtRewardTitle.Text = "Reward earned!";
                txtRewardBody!.Text = "Close the video to go on";
            }
        }
    }
}
