namespace Catwalk.Engine.Tweening;

/// <summary>Easing curves a tween maps its progress through; see <see cref="Easing"/>.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InBack,
    OutBack,
    InOutSine,
    OutBounce,
    InCubic,
    OutCubic,
    InOutCubic,
    InOutBack,
}
