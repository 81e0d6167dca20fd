using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;

namespace Catwalk.Game.DressUp;

public partial class ScreenResult
{
    /// <summary>The pad over the stage: every tap boosts the audience, pulses the tap hint and keeps
    /// the up-arrows lit until a second after the last tap.</summary>
    public sealed class TapController : ViewComponent
    {
        public const float ArrowSeconds = 1f;
        public const float PulseScale = 1.15f;
        public const float PulseHalfSeconds = 0.05f;

        public ScreenResult? screen;
        public List<SceneObject> tfScale = new();
        public List<SceneObject> goUpArrowList = new();

        private Coroutine? hideArrow;
        private bool ended;

        protected override void Awake() => SetArrows(false);

        /// <summary>A new show: the hint asks for taps again.</summary>
        public void StartTaps()
        {
            ended = false;
            foreach (var t in tfScale) t.SetActive(true);
        }

        /// <summary>The counter has stopped, so nothing on the stage asks for taps any more.</summary>
        public void EndTaps()
        {
            ended = true;
            StopCoroutine(hideArrow);
            hideArrow = null;
            SetArrows(false);
            foreach (var t in tfScale)
            {
                t.KillTweens();
                t.SetActive(false);
            }
        }

        public void OnBtnTapClick()
        {
            if (ended) return;
            screen?.OnTapHandle();
            UpdateArrowTime();
            foreach (var t in tfScale)
            {
                t.KillTweens();
                t.LocalScale = System.Numerics.Vector3.One;
                t.ScaleTo(PulseScale, PulseHalfSeconds).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
            }
        }

        public void UpdateArrowTime()
        {
            StopCoroutine(hideArrow);
            hideArrow = StartCoroutine(IEHideArrow());
        }

        private IEnumerator IEHideArrow()
        {
            SetArrows(true);
            yield return new WaitForSeconds(ArrowSeconds);
            SetArrows(false);
            hideArrow = null;
        }

        private void SetArrows(bool on)
        {
            foreach (var a in goUpArrowList) a.SetActive(on);
        }
    }
}
