namespace Catwalk.Engine.Tweening;

/// <summary>
/// One animation on the engine clock: an optional delay, then one or more cycles of
/// <see cref="Duration"/> seconds. Configure it with the chaining calls of
/// <see cref="TweenSettingsExtensions"/>; it plays from the next tween update after it was made.
/// </summary>
public abstract class Tween
{
    // Frame steps never sum exactly to a duration; a boundary this close counts as reached.
    internal const double Tolerance = 1e-5;

    private protected readonly TweenManager manager;
    internal TweenManager Manager => manager;
    internal Sequence? Parent;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal bool ignoreTimeScale;
    internal object? target;
    internal bool listed; // in its manager's list (which counts the targets listed there)
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal double position;
    internal bool started;
    internal bool killed;
    internal bool completed;
    internal bool paused;
    private bool atEnd;

    private protected Tween(TweenManager manager, float duration, Ease defaultEase)
    {
        this.manager = manager;
        Duration = duration > 0 ? duration : 0;
        ease = defaultEase;
    }

    /// <summary>Length of one cycle in seconds (for a sequence, of its timeline).</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds played since the delay ended, across every cycle.</summary>
    public float Elapsed => (float)Math.Clamp(position - delay, 0, Span - delay);

    public float Delay => delay;
    /// <summary>Number of cycles; -1 plays forever.</summary>
    public int Loops => loops;
    public LoopType LoopType => loopType;
    public Ease Ease => ease;
    public bool IgnoreTimeScale => ignoreTimeScale;
    public object? Target => target;

    /// <summary>False once the tween has completed or been killed (or its sequence has).</summary>
    public bool IsActive => Alive && (Parent == null || Parent.IsActive);

    public bool IsPlaying => IsActive && !paused && (Parent == null || Parent.IsPlaying);

    internal bool Alive => !killed && !completed;

    /// <summary>Seconds from the start of the delay to the end of the last cycle.</summary>
    internal double Span => delay + (loops < 0 ? double.PositiveInfinity : (double)loops * Duration);

    internal bool TargetGone => target switch
    {
        SceneObject o => o.IsDestroyed,
        ViewComponent c => c.IsDestroyed,
        _ => false,
    };

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its final state
    /// (an endless one to the end of its current cycle) and fires on-complete; otherwise nothing fires.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        // A dead target gets no last write and its callbacks no call.
        if (complete && !TargetGone) ForceComplete();
        killed = true;
    }

    /// <summary>Jumps to the final state, fires on-complete and ends the tween.</summary>
    public void Complete() => Kill(complete: true);

    public Tween Pause()
    {
        paused = true;
        return this;
    }

    public Tween Play()
    {
        paused = false;
        return this;
    }

    /// <summary>Reads the start values; runs once, when the delay is over.</summary>
    private protected virtual void Startup() { }

    /// <summary>Shows the state at <paramref name="local"/> seconds into cycle <paramref name="cycle"/>;
    /// <paramref name="reversed"/> is set on the backward cycles of a yoyo.</summary>
    private protected abstract void ApplyCycle(int cycle, double local, bool reversed);

    /// <summary>Runs when the last cycle ends, before on-complete.</summary>
    private protected virtual void OnEndReached() { }

    internal void Tick(float deltaTime, float unscaledDeltaTime) =>
        Drive(position + (ignoreTimeScale ? unscaledDeltaTime : deltaTime));

    /// <summary>Moves to <paramref name="newPosition"/> seconds from the start of the delay
    /// (forwards, or backwards when a sequence plays in reverse) and fires what that passes.</summary>
    internal void Drive(double newPosition)
    {
        position = newPosition;
        if (!started)
        {
            if (newPosition + Tolerance < delay) return;
            started = true;
            Startup();
            onStart?.Invoke();
            if (!Alive) return;
        }

        double played = newPosition - delay;
        if (played < 0) played = 0;
        bool end;
        int cycle;
        double local;
        if (loops == 1)
        {
            // The common single cycle needs no division.
            end = played + Tolerance >= Duration;
            cycle = 0;
            local = end ? Duration : played;
        }
        else
        {
            end = loops > 0 && played + Tolerance >= (double)loops * Duration;
            if (end)
            {
                cycle = loops - 1;
                local = Duration;
            }
            else if (Duration <= 0)
            {
                cycle = 0;
                local = 0;
            }
            else
            {
                cycle = (int)Math.Min(played / Duration, int.MaxValue - 1);
                local = played - (double)cycle * Duration;
            }
        }

        ApplyCycle(cycle, local, loopType == LoopType.Yoyo && (cycle & 1) == 1);
        if (!Alive) return;
        onUpdate?.Invoke();
        if (!Alive) return;

        if (!end)
        {
            atEnd = false;
            return;
        }
        if (atEnd) return;
        atEnd = true;
        // A nested tween can be rewound by its sequence, so only a free one is finished for good.
        if (Parent == null) completed = true;
        OnEndReached();
        onComplete?.Invoke();
    }

    private void ForceComplete()
    {
        if (loops < 0)
        {
            double played = Math.Max(0, position - delay);
            int cycle = Duration > 0 && started ? (int)Math.Min(played / Duration, int.MaxValue - 2) : 0;
            loops = cycle + 1;
        }
        Drive(Span);
    }
}
