using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.App;

/// <summary>A popup drawn above the screens. Most pop their "board" in and out with the standard animation.</summary>
public abstract class PopupBase : ViewComponent
{
    public const float PopOvershoot = 1.1f;
    public const float PopGrowSeconds = 0.2f;
    public const float PopSettleSeconds = 0.1f;
    public const string BoardName = "board";

    public CanvasGroup? canvasGroup;
    /// <summary>Optional animator a popup may drive; none of ours needs one.</summary>
    public object? uiAnimator;
    /// <summary>The panel that pops; null for popups without the standard animation.</summary>
    public SceneObject? board;

    /// <summary>False for the popups that appear without the pop animation.</summary>
    protected virtual bool UsesStandardAnimation => true;

    /// <summary>True for popups that open by themselves over a screen the player may be tapping:
    /// a touch that began before they settled was meant for what lay beneath. A press made once
    /// the board has settled is the player's answer and acts at once.</summary>
    protected virtual bool GuardsEarlyTaps => false;

    private double settledAt = double.PositiveInfinity;

    protected override void Awake()
    {
        canvasGroup ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        board ??= SceneObject.Find(BoardName);
    }

    /// <summary>Buttons of an animated popup only answer once the board has settled at scale 1.</summary>
    protected bool IsBoardSettled => !UsesStandardAnimation || board == null || board.LocalScale == Vector3.One;

    /// <summary>Whether the touch now ending may answer this popup's buttons.</summary>
    protected bool TakesTap => IsBoardSettled && (!GuardsEarlyTaps || KeyboardButtons.KeyPressing || Host.Events.PressUnscaledTime >= settledAt);

    /// <summary>Creates the popup's widgets; called once while the scene is built.</summary>
    public virtual void BuildLayout() { }

    public virtual void OnInit() => HideImmediately();

    private static long showCount;

    /// <summary>When the popup was last shown, in the order of all shows: the latest is the topmost.</summary>
    public long ShownOrder { get; private set; }

    public virtual void OnShow()
    {
        ShownOrder = ++showCount;
        // The popup shown last draws above every other, whatever order they were made in.
        SceneObject.SetAsLastSibling();
        ScreenBase.SetGroup(canvasGroup, true);
        settledAt = double.PositiveInfinity;
        if (!UsesStandardAnimation || board == null)
        {
            settledAt = Host.Time.UnscaledTime;
            return;
        }
        board.KillTweens();
        board.LocalScale = Vector3.Zero;
        var seq = Host.Tweens.Sequence();
        seq.Append(board.ScaleTo(PopOvershoot, PopGrowSeconds));
        seq.Append(board.ScaleTo(1f, PopSettleSeconds));
        seq.SetTarget(board);
        seq.OnComplete(() =>
        {
            settledAt = Host.Time.UnscaledTime;
            OnBoardShown();
        });
    }

    public virtual void OnHide()
    {
        if (!UsesStandardAnimation || board == null)
        {
            HideImmediately();
            return;
        }
        settledAt = double.PositiveInfinity;
        board.KillTweens();
        board.LocalScale = Vector3.One;
        var seq = Host.Tweens.Sequence();
        seq.Append(board.ScaleTo(PopOvershoot, PopSettleSeconds));
        seq.Append(board.ScaleTo(0f, PopGrowSeconds));
        seq.SetTarget(board);
        seq.OnComplete(() =>
        {
            HideImmediately();
            OnBoardHidden();
        });
    }

    /// <summary>Runs when the board has popped in and settled at scale 1.</summary>
    protected virtual void OnBoardShown() { }

    /// <summary>Runs when the board has shrunk away and the popup is hidden.</summary>
    protected virtual void OnBoardHidden() { }

    /// <summary>The base hide: transparent and not taking touches.</summary>
    protected void HideImmediately() => ScreenBase.SetGroup(canvasGroup, false);

    public virtual void OnRelease() { }

    /// <summary>The back key: an open popup answers as its close (or cancel) button would, and keeps
    /// the key from the screens under it even when it has no way out of its own.</summary>
    public virtual bool OnBack()
    {
        if (!IsOpen) return false;
        // A popup whose only answer is its main button (a reward's OK) leaves through it.
        KeyboardButtons.Press(KeyboardButtons.Find(SceneObject, WayOutButtons) ?? KeyboardButtons.Find(SceneObject, MainButtons));
        return true;
    }

    /// <summary>Enter: an open popup presses its main button; one with only a way out (settings) takes that.</summary>
    public virtual bool OnSubmit()
    {
        if (!IsOpen) return false;
        KeyboardButtons.Press(KeyboardButtons.Find(SceneObject, MainButtons) ?? KeyboardButtons.Find(SceneObject, WayOutButtons));
        return true;
    }

    /// <summary>The names Enter looks for, most wanted first.</summary>
    protected virtual string[] MainButtons => KeyboardButtons.PopupMain;

    /// <summary>The names Escape looks for, most wanted first.</summary>
    protected virtual string[] WayOutButtons => KeyboardButtons.PopupBack;

    public virtual string GetName() => GetType().Name;

    /// <summary>True while the popup takes touches (shown and not yet hidden).</summary>
    public bool IsOpen => canvasGroup != null && canvasGroup.BlocksRaycasts;
}
