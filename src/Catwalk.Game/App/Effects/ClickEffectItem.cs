/*
 * Plays a burst for ShowSeconds and then deactivates its own object, which is the sign
 * ClickEffectController looks for when it reuses an item.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Timing;

namespace Catwalk.Game.App.Effects;

/// <summary>One pooled burst of sparkles at a touch.</summary>
public class ClickEffectItem : ViewComponent
{
    public const float ShowSeconds = 1f;

    public ParticleSystem? fxClick;
    private Coroutine? showRoutine;

    public void ShowFx()
    {
        // Ends any earlier run first; its pending wait would otherwise switch the new burst off
        // early.
        StopCoroutine(showRoutine);
        showRoutine = StartCoroutine(Show());
    }

    private IEnumerator Show()
    {
        fxClick?.Stop(clear: true);
        fxClick?.Play();
        yield return new WaitForSeconds(ShowSeconds);
        fxClick?.Stop();
        SceneObject.SetActive(false);
    }

    public void HideFx()
    {
        StopCoroutine(showRoutine);
        SceneObject.SetActive(false);
        fxClick?.Stop();
    }
}
