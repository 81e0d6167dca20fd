namespace Catwalk.Engine.Tweening;

/// <summary>Waits its duration, then runs a callback (before any on-complete).</summary>
internal sealed class DelayedCallTween : Tween
{
    private readonly Action callback;

    public DelayedCallTween(TweenManager manager, float delay, Action callback)
        : base(manager, delay, Ease.Linear) => this.callback = callback;

    private protected override void ApplyCycle(int cycle, double local, bool reversed) { }

    private protected override void OnEndReached() => callback();
}
