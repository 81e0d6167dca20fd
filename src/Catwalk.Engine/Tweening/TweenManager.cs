using System.Numerics;

namespace Catwalk.Engine.Tweening;

/// <summary>
/// Creates tweens and runs every live one once per frame (reached as <c>host.Tweens</c>).
/// A tween made during a frame's updates gets that frame's time; one made by a tween callback
/// during this update starts on the next.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> tweens = new(256);
    // Targets of the listed tweens and how many sequences are listed: a kill or a query for a
    // target that no tween has, outside any sequence, answers without a scan.
    private readonly Dictionary<object, int> targets = new();
    private int listedSequences;

    internal TweenManager(GameHost host) => Host = host;

    internal GameHost Host { get; }

    /// <summary>Tweens the manager runs itself: not ended, not nested in a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
                if (t.Parent == null && t.Alive) n++;
            return n;
        }
    }

    /// <summary>Tweens a virtual float; the getter is read when the tween starts.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new ValueTween<float>(this, Check(getter), default, Check(setter), endValue, duration, TweenLerp.Float));

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new ValueTween<Vector2>(this, Check(getter), default, Check(setter), endValue, duration, TweenLerp.Vector2));

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new ValueTween<Vector3>(this, Check(getter), default, Check(setter), endValue, duration, TweenLerp.Vector3));

    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new ValueTween<Color>(this, Check(getter), default, Check(setter), endValue, duration, TweenLerp.Color));

    /// <summary>Tweens a float between two fixed values, handing each value to <paramref name="onUpdate"/>.</summary>
    public Tween Float(float from, float to, float duration, Action<float> onUpdate) =>
        Add(new ValueTween<float>(this, null, from, Check(onUpdate), to, duration, TweenLerp.Float));

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="delay"/> seconds, by default
    /// of unscaled time.</summary>
    public Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true) =>
        Add(new DelayedCallTween(this, delay, Check(callback))).SetUpdate(ignoreTimeScale);

    public Sequence Sequence() => Add(new Sequence(this));

    internal Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato,
        float elasticity) =>
        Add(new PunchTween(this, getter, setter, punch, duration, vibrato, elasticity));

    /// <summary>Kills every tween of <paramref name="target"/>, nested ones included; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        if (target == null || !MayHave(target)) return 0;
        int killed = 0;
        // Snapshot the count: tweens made by on-complete callbacks are new and stay.
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.Parent != null || !t.Alive) continue;
            if (Equals(t.target, target))
            {
                t.Kill(complete);
                killed++;
            }
            else if (t is Sequence s) killed += s.KillNested(target, complete);
        }
        return killed;
    }

    /// <summary>Kills every tween the manager runs; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.Parent != null || !t.Alive) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>True while any tween of <paramref name="target"/>, paused or nested ones included, is alive.</summary>
    public bool IsTweening(object target)
    {
        if (target == null || !MayHave(target)) return false;
        foreach (var t in tweens)
        {
            if (t.Parent != null || !t.Alive) continue;
            if (Equals(t.target, target)) return true;
            if (t is Sequence s && s.HasNested(target)) return true;
        }
        return false;
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        int n = tweens.Count;
        int i = 0;
        // One guard around the whole pass keeps the per-tween loop free of exception frames.
        while (i < n)
        {
            try
            {
                for (; i < n; i++)
                {
                    var t = tweens[i];
                    if (t.Parent != null || !t.Alive || t.paused) continue;
                    if (t.TargetGone) t.killed = true;
                    else t.Tick(deltaTime, unscaledDeltaTime);
                }
            }
            catch (Exception e)
            {
                var failed = tweens[i++];
                Host.Log.Exception(e, $"Tween on {failed.target ?? "(no target)"}");
                failed.killed = true;
            }
        }
        Compact();
    }

    private bool MayHave(object target) => listedSequences > 0 || targets.ContainsKey(target);

    internal void Retarget(object? from, object? to)
    {
        if (from != null && targets.TryGetValue(from, out int n))
        {
            if (n <= 1) targets.Remove(from);
            else targets[from] = n - 1;
        }
        if (to != null) targets[to] = targets.GetValueOrDefault(to) + 1;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < tweens.Count; read++)
        {
            var t = tweens[read];
            if (t.Parent != null || !t.Alive)
            {
                Unlist(t);
                continue;
            }
            tweens[write++] = t;
        }
        if (write < tweens.Count) tweens.RemoveRange(write, tweens.Count - write);
    }

    private T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        tween.listed = true;
        if (tween is Sequence) listedSequences++;
        if (tween.target != null) Retarget(null, tween.target);
        return tween;
    }

    private void Unlist(Tween t)
    {
        t.listed = false;
        if (t is Sequence) listedSequences--;
        Retarget(t.target, null);
    }

    private static T Check<T>(T value) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        return value;
    }
}
