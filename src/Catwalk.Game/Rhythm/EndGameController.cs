/*
 * Plays the closing sequence of a round. ShowEndGame puts the panel in its starting state, with
 * buttons and stars hidden and the score at 0, and then starts Count. Count waits, runs the score
 * up and schedules the stars alongside it. When the score is done, ShowButtons brings in the
 * buttons and sets IsSettled.
 */
using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.App;

namespace Catwalk.Game.Rhythm;

/// <summary>The end panel: win or loss, the score counted up, a star spinning in for each life left.</summary>
public sealed class EndGameController : ViewComponent
{
    public const float CountDelay = 1f;
    public const float CountSeconds = 3f;
    public const float StarGap = 1f;
    public const float SpinSeconds = 0.5f;

    public SceneObject? goWinContent, goLoseContent, goBtnHome, goBtnContinue, goBtnCancel;
    public List<SceneObject> starList = new();
    public Label? txtScore, txtSongName;
    public SceneObject? winFx;
    public SceneObject? board;

    /// <summary>The buttons show once the count is done; tests wait for it.</summary>
    public bool IsSettled { get; private set; }

    public void ShowEndGame(int life, int score, string songName)
    {
        SceneObject.SetActive(true);
        IsSettled = false;
        AdsManager.instance?.ShowMRECsCenter();
        if (life <= 0)
        {
            goLoseContent?.SetActive(true);
            goWinContent?.SetActive(false);
            Master.HapticHard();
            life = 0;
        }
        else
        {
            goWinContent?.SetActive(true);
            goLoseContent?.SetActive(false);
            Master.HapticMedium();
        }
        foreach (var star in starList) star.SetActive(false);
        if (txtScore != null) txtScore.Text = "0";
        if (txtSongName != null) txtSongName.Text = songName;
        foreach (var b in new[] { goBtnHome, goBtnContinue, goBtnCancel }) b?.SetActive(false);
        if (board != null)
        {
            board.LocalScale = Vector3.Zero;
            board.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
        }
        // Ends a count left from an earlier call, so that two do not run together.
        StopAllCoroutines();
        StartCoroutine(Count(life, score));
    }

    private IEnumerator Count(int life, int score)
    {
        yield return new WaitForSeconds(CountDelay);
        var count = txtScore?.CountTo(0, score, CountSeconds, "{0:#,0}").SetEase(Ease.Linear);
        // With no score label there is nothing to wait for, so the buttons come at once.
        if (count != null) count.OnComplete(ShowButtons);
        else ShowButtons();
        for (int i = 0; i < starList.Count && i < life; i++)
        {
            var star = starList[i];
            star.LocalScale = Vector3.Zero;
            star.SetActive(true);
            // Stars follow one another: with life 3 the delays are 0, 1 and 2 s, and each grows
            // for 0.4 + 0.2 = 0.6 s, so the last settles at 2.6 s, before the 3 s count ends.
            float delay = i * StarGap;
            // One full turn from the current angle, so the star ends at the angle it had.
            star.RotateTo(star.LocalRotation + 360f, SpinSeconds).SetDelay(delay).SetEase(Ease.Linear);
            var grow = Host.Tweens.Sequence();
            grow.AppendInterval(delay);
            grow.Append(star.ScaleTo(1.1f, 0.4f));
            grow.Append(star.ScaleTo(1f, 0.2f));
            grow.AppendCallback(() => MonoSingleton<AudioManager>.Instance.PlayOnceShot(Data.AudioType.Mark_1));
        }
    }

    private void ShowButtons()
    {
        foreach (var b in new[] { goBtnHome, goBtnContinue, goBtnCancel })
        {
            if (b == null) continue;
            b.SetActive(true);
            b.LocalScale = Vector3.Zero;
            b.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        }
        IsSettled = true;
    }
}
