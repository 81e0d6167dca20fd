using Catwalk.Engine;
using Catwalk.Engine.Tweening;

namespace Catwalk.Game.App.Effects;

/// <summary>Destroys its object a set time after it starts.</summary>
public class AutoDestroy : ViewComponent
{
    public float time;

    protected override void Start()
    {
        var obj = SceneObject;
        Host.Tweens.DelayedCall(time, () =>
        {
            if (!obj.IsDestroyed) obj.Host.Destroy(obj);
        }, ignoreTimeScale: false).SetTarget(this);
    }
}
