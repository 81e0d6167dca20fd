/*
 * Runs the count-in as one coroutine that shows a single word at a time and hides them all at the
 * end.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;

namespace Catwalk.Game.Rhythm;

/// <summary>"Ready", "Set", "Go", a second each, popping in.</summary>
public sealed class ReadyGoController : ViewComponent
{
    public const float StepSeconds = 1f;

    public SceneObject? goReady, goSet, goGo;

    public void ShowAction()
    {
        // A repeated call starts over; two running counts would hide each other's words.
        StopAllCoroutines();
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        foreach (var word in new[] { goReady, goSet, goGo })
        {
            HideAll();
            if (word != null)
            {
                word.SetActive(true);
                // Starts from nothing so the tween has something to grow.
                word.LocalScale = System.Numerics.Vector3.Zero;
                word.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
            }
            // A missing word still takes its second, so the count lasts three.
            yield return new WaitForSeconds(StepSeconds);
        }
        HideAll();
    }

    private void HideAll()
    {
        goReady?.SetActive(false);
        goSet?.SetActive(false);
        goGo?.SetActive(false);
    }
}
