using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Ads.House;

/// <summary>
/// Where the house networks live on screen: the full-screen cards, the banner strip and the toast,
/// above everything the game draws. It also keeps the networks' timers, which run on real time
/// like a network's would.
/// </summary>
public sealed partial class HouseAdLayer : ViewComponent
{
    public const float InterstitialCloseDelay = 3f;
    public const float RewardedSeconds = 5f;
    public const float AutoCloseAfterReward = 0.5f;
    public const float AppOpenAutoClose = 2f;

    private readonly List<(double due, Action action)> timers = new();
    private Action? onReward;
    private Action? onClosed;
    private double shownAt;
    private bool closeEarly;
    private bool rewardPaid;

    public HouseAdSettings Settings { get; set; } = new();
    public HouseAdKind Showing { get; private set; }
    public bool IsBusy => Showing != HouseAdKind.None;

    /// <summary>Runs the action after the given seconds of real time (0: on the next frame).</summary>
    public void After(float seconds, Action action) => timers.Add((Time.UnscaledTime + seconds, action));

    public void PresentInterstitial(Action closed) => Present(HouseAdKind.Interstitial, null, closed);

    public void PresentRewarded(Action reward, Action closed) => Present(HouseAdKind.Rewarded, reward, closed);

    public void PresentAppOpen(Action closed) => Present(HouseAdKind.AppOpen, null, closed);

    private void Present(HouseAdKind kind, Action? reward, Action closed)
    {
        Showing = kind;
        onReward = reward;
        onClosed = closed;
        shownAt = Time.UnscaledTime;
        rewardPaid = false;
        closeEarly = Settings.Outcome == AdOutcome.ClosedEarly;
        ShowCard(kind);
        Refresh(0f);
    }

    /// <summary>The viewer closes the card on screen (a video closed before its end pays nothing).</summary>
    public void CloseFullScreen()
    {
        if (Showing == HouseAdKind.None) return;
        if (Showing == HouseAdKind.Interstitial && Elapsed < InterstitialCloseDelay && !closeEarly) return;
        Showing = HouseAdKind.None;
        ShowCard(HouseAdKind.None);
        var closed = onClosed;
        onClosed = null;
        onReward = null;
        closed?.Invoke();
    }

    /// <summary>A tap on a card's button. A touch that began before the card came up was meant
    /// for the screen beneath and is dropped; any press made on the card, and any key, acts at once.</summary>
    private void CloseTapped()
    {
        if (!KeyboardButtons.KeyPressing && Host.Events.PressUnscaledTime < shownAt) return;
        CloseFullScreen();
    }

    private float Elapsed => (float)(Time.UnscaledTime - shownAt);

    /// <summary>The back key while a card is up: it closes the card as its close mark would (not before
    /// an interstitial may be closed), and nothing under the card hears it.</summary>
    public bool OnBackKey()
    {
        if (Showing == HouseAdKind.None) return false;
        CloseFullScreen();
        return true;
    }

    /// <summary>Enter while a card is up: it presses the card's main button (Continue, Play now), as
    /// a tap would, and nothing under the card hears it.</summary>
    public bool OnSubmitKey()
    {
        var card = Showing switch
        {
            HouseAdKind.AppOpen => appOpenCard,
            HouseAdKind.Interstitial => interstitialCard,
            _ => null,
        };
        if (Showing == HouseAdKind.None) return false;
        if (card != null) KeyboardButtons.Press(KeyboardButtons.Find(card, CardMainButtons));
        return true;
    }

    private static readonly string[] CardMainButtons = { "btnContinue", "btnPlay" };

    protected override void Update()
    {
        // Where no interface manager hears the keys (the loading scene's start card), the layer does.
        if (!UIManager.HasInstance && Showing != HouseAdKind.None)
        {
            if (Host.Input.BackPressedThisFrame) OnBackKey();
            else if (Host.Input.WasKeyPressed(Engine.Input.Key.Enter)) OnSubmitKey();
        }
        if (timers.Count > 0)
        {
            double now = Time.UnscaledTime;
            var due = timers.Where(t => t.due <= now + 1e-5f).ToList();
            timers.RemoveAll(t => t.due <= now + 1e-5f);
            foreach (var t in due) t.action();
        }
        if (Showing == HouseAdKind.None) return;
        float elapsed = Elapsed;
        if (closeEarly)
        {
            CloseFullScreen();
            return;
        }
        if (Showing == HouseAdKind.Rewarded && !rewardPaid && elapsed >= RewardedSeconds - 1e-4f)
        {
            rewardPaid = true;
            onReward?.Invoke();
        }
        Refresh(elapsed);
        if (!Settings.AutoClose) return;
        float autoClose = Showing switch
        {
            HouseAdKind.Interstitial => InterstitialCloseDelay,
            HouseAdKind.Rewarded => RewardedSeconds + AutoCloseAfterReward,
            _ => AppOpenAutoClose,
        };
        if (elapsed >= autoClose - 1e-4f) CloseFullScreen();
    }

    protected override void OnDestroy()
    {
        timers.Clear();
        onClosed = null;
        onReward = null;
    }
}
