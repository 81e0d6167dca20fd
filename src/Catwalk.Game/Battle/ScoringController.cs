/*
 * Runs the score reveal for either side of a battle. ShowScoreAnim picks that side's markers and
 * figure and staggers three PopUp calls; the first marker's arrival calls Count, which hides the
 * markers and runs the figure up to the new score. Delayed calls are targeted at this controller,
 * while tweens belong to the marker, figure or background they change, and StopAll relies on those
 * targets to cancel a reveal halfway. Init hides the markers and the burst before the first
 * reveal.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Battle;

/// <summary>
/// The battle's score board and its reveal: three markers pop up on three items of a character's
/// outfit, lift off, fly into that side's figure, and the figure counts up to the new score.
/// </summary>
public partial class ScoringController : ViewComponent
{
    public const float BgAlpha = 0.9f;
    public const float BgShowSeconds = 0.5f;
    public const float BgHideSeconds = 0.1f;
    public const float MarkerGap = 0.5f;
    /// <summary>
    /// Counted from the first marker's appearance. Keep it at or above 2 * MarkerGap, because the
    /// third marker waits only LiftDelay - 2 * MarkerGap = 1 second.
    /// </summary>
    public const float LiftDelay = 2f;
    public const float LiftSeconds = 0.5f;
    /// <summary>How far a marker lifts before it flies, in canvas pixels.</summary>
    public const float LiftHeight = 134f;
    public const float FlySeconds = 0.5f;
    public const float FigureGrow = 1.2f;
    public const float FigureGrowSeconds = 0.5f;
    public const float CountSeconds = 1f;
    public const int MarkSoundCount = 3;
    /// <summary>
    /// Groups thousands and still prints a digit for zero: under an English culture 12500 gives
    /// 12,500 and 0 gives 0.
    /// </summary>
    public const string ScoreFormat = "{0:#,0}";

    /// <summary>
    /// The opponent's markers; type2EffectList holds the player's. A reveal uses the first three of
    /// its list and does nothing when there are fewer.
    /// </summary>
    public List<SceneObject> type1EffectList = new();
    public List<SceneObject> type2EffectList = new();
    public Image? imgBG;
    public SceneObject? goScoreBoard;
    public Label? txtPlayerScore, txtOpponentScore;
    public ParticleSystem? fxAppear;
    /// <summary>The screen the board belongs to; a reveal runs only while it shows.</summary>
    public ScreenBase? stage;

    /// <summary>
    /// A board without a stage counts as showing, so its reveals are not blocked.
    /// </summary>
    private bool StageShowing => stage == null || stage.isShowing;

    private static AudioManager Audio => MonoSingleton<AudioManager>.Instance;

    /// <summary>Hides every marker and the burst; once, when the stage is registered.</summary>
    public void Init()
    {
        foreach (var m in type1EffectList.Concat(type2EffectList)) m.SetActive(false);
        fxAppear?.SceneObject.SetActive(false);
    }

    public void ShowScoreBg(bool isShowing)
    {
        if (imgBG == null) return;
        // A fade still running would keep writing the same alpha, so it is killed before the new
        // one starts.
        Host.Tweens.Kill(imgBG);
        imgBG.FadeTo(isShowing ? BgAlpha : 0f, isShowing ? BgShowSeconds : BgHideSeconds).SetTarget(imgBG);
    }

    public void ShowScoreBoard(bool isShowing)
    {
        goScoreBoard?.SetActive(isShowing);
        if (txtPlayerScore != null) txtPlayerScore.Text = "0";
        if (txtOpponentScore != null) txtOpponentScore.Text = "0";
    }

    /// <summary>Stops every reveal in flight and clears the board, for a stage that is going away.</summary>
    public void StopAll()
    {
        // Cancels the pending pop-ups of the second and third markers, which could otherwise
        // switch a marker back on after this cleanup.
        Host.Tweens.Kill(this);
        foreach (var m in type1EffectList.Concat(type2EffectList))
        {
            m.KillTweens();
            m.SetActive(false);
        }
        foreach (var figure in new[] { txtPlayerScore, txtOpponentScore })
        {
            if (figure == null) continue;
            Host.Tweens.Kill(figure);
            figure.SceneObject.KillTweens();
            // Count may have been cut off while the figure was enlarged, so its scale is put back
            // by hand.
            figure.SceneObject.LocalScale = Vector3.One;
        }
        if (imgBG != null)
        {
            Host.Tweens.Kill(imgBG);
            imgBG.Color = imgBG.Color.WithAlpha(0f);
        }
        goScoreBoard?.SetActive(false);
        fxAppear?.SceneObject.SetActive(false);
    }

    public void ShowScoreAnim(int startScore, int endScore, SceneObject? tfPos1, SceneObject? tfPos2, SceneObject? tfPos3, bool isPlayer)
    {
        if (!StageShowing) return;
        var markers = isPlayer ? type2EffectList : type1EffectList;
        var figure = isPlayer ? txtPlayerScore : txtOpponentScore;
        if (figure == null || markers.Count < 3) return;
        figure.Text = Format(startScore);

        // The markers appear at 0, 0.5 and 1 second and wait 2, 1.5 and 1 seconds, so they lift
        // together at 2, fly at 2.5 and land at 3. Only the first carries the callback, so the
        // count starts once.
        PopUp(markers[0], tfPos1, figure, LiftDelay, () => Count(markers, figure, startScore, endScore));
        Host.Tweens.DelayedCall(MarkerGap, () =>
        {
            // The stage may have closed during the gap, so it is checked again when the call
            // fires.
            if (StageShowing) PopUp(markers[1], tfPos2, figure, LiftDelay - MarkerGap, null);
        }, ignoreTimeScale: false).SetTarget(this);
        Host.Tweens.DelayedCall(2 * MarkerGap, () =>
        {
            if (StageShowing) PopUp(markers[2], tfPos3, figure, LiftDelay - 2 * MarkerGap, null);
        }, ignoreTimeScale: false).SetTarget(this);
    }

    private void PopUp(SceneObject marker, SceneObject? at, Label figure, float liftDelay, Action? onArrive)
    {
        marker.KillTweens();
        // An item the character lacks still shows its marker, from the figure's own side.
        var start = at?.WorldPosition ?? figure.SceneObject.WorldPosition;
        marker.WorldPosition = start;
        marker.LocalScale = Vector3.One;
        marker.SetActive(true);
        if (fxAppear != null)
        {
            fxAppear.SceneObject.WorldPosition = start;
            fxAppear.SceneObject.SetActive(true);
            fxAppear.Play();
        }
        Audio.PlayOnceShot(AudioType.Mark_1, MarkSoundCount);
        // InBack dips the marker slightly before it rises. The flight is created when the lift
        // completes, so it aims at where the figure is then.
        marker.MoveTo(start + new Vector3(0, LiftHeight, 0), LiftSeconds).SetEase(Ease.InBack).SetDelay(liftDelay)
            .OnStart(() =>
            {
                if (StageShowing) Audio.PlayOnceShot(AudioType.Mark_2, MarkSoundCount);
            })
            .OnComplete(() => marker.MoveTo(figure.SceneObject.WorldPosition, FlySeconds).SetEase(Ease.Linear).OnComplete(onArrive));
    }

    private void Count(List<SceneObject> markers, Label figure, int from, int to)
    {
        foreach (var m in markers) m.SetActive(false);
        var o = figure.SceneObject;
        o.KillTweens();
        o.ScaleTo(FigureGrow, FigureGrowSeconds);
        Host.Tweens.Kill(figure);
        // Growing takes 0.5 seconds and counting 1, so the figure reaches full size before it
        // shrinks back.
        figure.CountTo(from, to, CountSeconds, ScoreFormat).OnComplete(() => o.ScaleTo(1f, FigureGrowSeconds));
    }

    private static string Format(int score) => string.Format(System.Globalization.CultureInfo.CurrentCulture, ScoreFormat, score);
}
