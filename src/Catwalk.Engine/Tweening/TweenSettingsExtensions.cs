namespace Catwalk.Engine.Tweening;

/// <summary>Chaining setters; each returns the tween itself with its own type, so a
/// <see cref="Sequence"/> stays a sequence along the chain.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before the first cycle; has no effect once the tween has started.</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (!tween.started) tween.delay = delay > 0 ? delay : 0;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> whole cycles; -1 (or any negative) plays forever, 0 counts as 1.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = type;
        tween.Parent?.ClampChildLoops(tween);
        return tween;
    }

    /// <summary>True runs the tween on the unscaled clock, unaffected by the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>The object the tween belongs to: killed with it by target, stopped when it is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        if (tween.listed) tween.Manager.Retarget(tween.target, target);
        tween.target = target;
        return tween;
    }

    /// <summary>Fires once, when the tween first plays after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.onStart = action;
        return tween;
    }

    /// <summary>Fires after every update of the values.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.onUpdate = action;
        return tween;
    }

    /// <summary>Fires after the last cycle; never for an endless tween unless it is completed by hand.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onComplete = action;
        return tween;
    }
}
