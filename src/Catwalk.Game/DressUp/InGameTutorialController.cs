/*
 * Runs the choice hint as a coroutine that fades the left hint in and out, then the right one, and
 * starts itself again. Each fade-in comes with a pulse of the card's face and its shines.
 * ShowSelectTutorial and HideSelectTutorial start and stop the loop, and the sequence field holds
 * the running round and tells whether the hint is showing.
 */
using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.DressUp;

/// <summary>The choice hint: a pointing hand with a caption that shows on the left card, then on
/// the right one, in turn, while the card pulses, until it is hidden.</summary>
public class InGameTutorialController : ViewComponent
{
    public const float FadeSeconds = 1f;
    /// <summary>
    /// One round is four waits of FadeSeconds, 4 × 1 s = 4 s, so the two constants have to change
    /// together.
    /// </summary>
    public const float CycleSeconds = 4f;

    public Image? imgHandLeft;
    public Image? imgBGLeft;
    public Label? txtLeft;
    public Image? imgHandRight;
    public Image? imgBGRight;
    public Label? txtRight;
    public SceneObject? tfLeftHolder;
    public SceneObject? tfRightHolder;
    public SceneObject? tfSelectionLeft;
    public SceneObject? tfSelectionRight;
    public SceneObject? goRefreshAds;
    public SceneObject? goRefreshTutorial;
    public List<ParticleShine> leftShines = new();
    public List<ParticleShine> rightShines = new();

    // The hand, backing and caption of a side fade together as one group.
    public CanvasGroup? leftGroup;
    public CanvasGroup? rightGroup;

    private Coroutine? sequence;

    public bool IsShowing => sequence != null;

    public void ShowSelectTutorial()
    {
        // Stopping the earlier round first keeps two loops from fading the same groups when this
        // is called twice.
        StopCoroutine(sequence);
        sequence = StartCoroutine(IEShowSelectTutorial());
        tfLeftHolder?.SetActive(true);
        tfRightHolder?.SetActive(true);
        if (tfLeftHolder != null && tfSelectionLeft != null) tfLeftHolder.WorldPosition = tfSelectionLeft.WorldPosition;
        if (tfRightHolder != null && tfSelectionRight != null) tfRightHolder.WorldPosition = tfSelectionRight.WorldPosition;
    }

    public void HideSelectTutorial()
    {
        StopCoroutine(sequence);
        sequence = null;
        tfLeftHolder?.SetActive(false);
        tfRightHolder?.SetActive(false);
        // Fades run on the tween host, not in the coroutine, so they must be killed separately.
        StopGroups();
    }

    public IEnumerator IEShowSelectTutorial()
    {
        if (rightGroup != null) Host.Tweens.Kill(rightGroup);
        StopGroups();
        leftGroup?.FadeTo(1f, FadeSeconds);
        Pulse(tfSelectionLeft);
        foreach (var shine in leftShines) shine.Play();
        yield return new WaitForSeconds(FadeSeconds);
        leftGroup?.FadeTo(0f, FadeSeconds);
        yield return new WaitForSeconds(FadeSeconds);
        rightGroup?.FadeTo(1f, FadeSeconds);
        Pulse(tfSelectionRight);
        foreach (var shine in rightShines) shine.Play();
        yield return new WaitForSeconds(FadeSeconds);
        rightGroup?.FadeTo(0f, FadeSeconds);
        yield return new WaitForSeconds(FadeSeconds);
        // The new handle replaces the finished one, so HideSelectTutorial stops the round now
        // running.
        sequence = StartCoroutine(IEShowSelectTutorial());
    }

    private void StopGroups()
    {
        foreach (var group in new[] { leftGroup, rightGroup })
        {
            if (group == null) continue;
            Host.Tweens.Kill(group);
            group.Alpha = 0f;
        }
    }

    /// <summary>The card's face swells and settles once; the stage pops the card's root, so the two never fight.</summary>
    private void Pulse(SceneObject? card)
    {
        if (card == null) return;
        card.KillTweens();
        // Killing a pulse midway can leave the face enlarged, so each one starts again from scale
        // 1.
        card.LocalScale = Vector3.One;
        var pulse = Host.Tweens.Sequence();
        pulse.Append(card.ScaleTo(1.2f, 0.2f).SetDelay(0.2f).SetEase(Ease.Linear));
        pulse.Append(card.ScaleTo(1f, 0.2f).SetDelay(0.5f).SetEase(Ease.Linear));
        // Ties the whole sequence to the card, so the KillTweens call above can find it. With its
        // delays a pulse takes 0.2 + 0.2 + 0.5 + 0.2 = 1.1 s, well inside the 4 s cycle.
        pulse.SetTarget(card);
    }
}
