using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.App.Effects;

/// <summary>Breathes like the plain effect but grows under the finger.</summary>
public class ScaleButtonEffect : ButtonEffect
{
    public const float GrowScale = 1.1f;

    public override void OnPointerDown(PointerEventData eventData)
    {
        SceneObject.KillTweens();
        SceneObject.LocalScale = baseScale * GrowScale;
    }
}
