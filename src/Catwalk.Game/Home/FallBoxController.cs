using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;

namespace Catwalk.Game.Home;

/// <summary>
/// Drops a gift box across the home screen: every 20.1 s a box starts at a random point of the
/// top line, falls slowly for 10 s and disappears; a tap (handled by the home screen) claims it.
/// </summary>
public partial class FallBoxController : ViewComponent
{
    public const float StartDelay = 0.1f;
    public const float WaitBeforeFall = 10f;
    public const float FallSeconds = 10f;
    public const float StayAfterFall = 0.1f;
    /// <summary>How far a box falls, a little over half the canvas height.</summary>
    public const float FallDistance = 1100f;

    public SceneObject? tfLeft;
    public SceneObject? tfRight;
    public SceneObject? tfGiftBox;
    public Vector3 randomPos;
    /// <summary>Fades the box in as it appears and out before it goes, instead of popping.</summary>
    public Engine.Ui.CanvasGroup? boxGroup;
    public const float FadeSeconds = 0.5f;

    private Coroutine? fallSequence;

    protected override void Start()
    {
        tfGiftBox?.SetActive(false);
        StartCoroutine(I_Start());
    }

    private IEnumerator I_Start()
    {
        yield return new WaitForSeconds(StartDelay);
        if (tfLeft != null) randomPos = tfLeft.WorldPosition;
        ShowGiftBox();
    }

    public void ShowGiftBox()
    {
        StopCoroutine(fallSequence);
        fallSequence = StartCoroutine(IEMakeFallBox());
    }

    public void HideGiftBox()
    {
        tfGiftBox?.SetActive(false);
        StopCoroutine(fallSequence);
        fallSequence = null;
    }

    /// <summary>The box on screen goes; the next one still comes on time.</summary>
    public void OnBoxClaimed() => tfGiftBox?.SetActive(false);

    private IEnumerator IEMakeFallBox()
    {
        while (true)
        {
            yield return new WaitForSeconds(WaitBeforeFall);
            if (tfGiftBox == null || tfLeft == null || tfRight == null) yield break;
            float x = Host.Random.Range(tfLeft.WorldPosition.X, tfRight.WorldPosition.X);
            randomPos.X = x;
            tfGiftBox.WorldPosition = new Vector3(x, randomPos.Y, randomPos.Z);
            tfGiftBox.SetActive(true);
            // Never stopped: a claimed or hidden box keeps falling unseen until the next pass places it.
            tfGiftBox.MoveYTo(randomPos.Y - FallDistance, FallSeconds).SetEase(Ease.Linear);
            if (boxGroup != null)
            {
                Host.Tweens.Kill(boxGroup);
                boxGroup.Alpha = 0f;
                var fade = Host.Tweens.Sequence();
                fade.Append(boxGroup.FadeTo(1f, FadeSeconds));
                fade.AppendInterval(FallSeconds - 2 * FadeSeconds);
                fade.Append(boxGroup.FadeTo(0f, FadeSeconds));
                fade.SetTarget(boxGroup);
            }
            yield return new WaitForSeconds(FallSeconds + StayAfterFall);
            tfGiftBox.SetActive(false);
        }
    }
}
