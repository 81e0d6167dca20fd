/*
 * Builds and plays a timeline kept as a list of entries sorted by start time; edits are refused
 * once it has started. Startup measures the children again, then ApplyCycle turns a position
 * within a cycle into a playhead time, and MoveHead carries the playhead there, driving children
 * and firing the callbacks it passes. Callbacks may end the sequence at any point, so the moving
 * code keeps checking Alive and stops.
 */
namespace Catwalk.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Its children are driven by
/// it (not by the manager) and start, and read their start values, when the playhead reaches
/// them. A sequence's own default ease is Linear, so its timings read as written.
/// Build it before it starts playing; a child's settings should be final when it is added.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = new();
    /// <summary>
    /// Where Join places its tween; adding a callback leaves it unchanged.
    /// </summary>
    private float lastStart;
    private int headCycle;
    private double headTime;
    /// <summary>
    /// True when the next forward move must also fire callbacks lying exactly at the head, as at
    /// the very beginning; otherwise they would count as already passed.
    /// </summary>
    private bool headInclusive = true;

    internal Sequence(TweenManager manager) : base(manager, 0f, Ease.Linear) { }

    /// <summary>Adds the tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Add(Duration, tween);

    /// <summary>Adds the tween at the start time of the tween or interval added last.</summary>
    public Sequence Join(Tween tween) => Add(lastStart, tween);

    public Sequence Insert(float atTime, Tween tween) => Add(Math.Max(0f, atTime), tween);

    public Sequence AppendInterval(float interval)
    {
        if (!CanEdit()) return this;
        lastStart = Duration;
        Duration += Math.Max(0f, interval);
        return this;
    }

    /// <summary>Shifts everything already added later by <paramref name="interval"/> seconds.</summary>
    public Sequence PrependInterval(float interval)
    {
        if (!CanEdit() || interval <= 0f) return this;
        for (int i = 0; i < entries.Count; i++)
        {
            // Entry is a struct, so the changed copy has to be written back. A uniform shift keeps
            // the list sorted.
            var e = entries[i];
            e.Start += interval;
            entries[i] = e;
        }
        lastStart += interval;
        Duration += interval;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanEdit()) return this;
        atTime = Math.Max(0f, atTime);
        Insert(new Entry { Start = atTime, Callback = callback });
        // A callback beyond the end extends the timeline, otherwise the playhead would never reach
        // it.
        Duration = Math.Max(Duration, atTime);
        return this;
    }

    private Sequence Add(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit()) return this;
        if (!CanAdopt(tween, out string why))
        {
            manager.Host.Log.Warning($"Sequence: tween not added ({why})");
            return this;
        }
        tween.Parent = this;
        // Must come before Span is read, so the entry is measured with a finite loop count.
        ClampChildLoops(tween);
        Insert(new Entry { Start = atTime, Tween = tween, Span = tween.Span });
        lastStart = atTime;
        Duration = Math.Max(Duration, (float)(atTime + tween.Span));
        return this;
    }

    private bool CanEdit()
    {
        if (!started && Alive) return true;
        manager.Host.Log.Warning("Sequence: cannot be changed once it has started or ended");
        return false;
    }

    private bool CanAdopt(Tween tween, out string why)
    {
        why = tween == this ? "a sequence cannot hold itself"
            : tween.Parent != null ? "it already belongs to a sequence"
            : !tween.Alive ? "it has already ended"
            : tween.started ? "it has already started"
            : "";
        // Walks up the ancestors, since adopting one would close a loop of parents.
        for (var s = Parent; s != null && why.Length == 0; s = s.Parent)
            if (s == tween) why = "a sequence cannot hold its own parent";
        return why.Length == 0;
    }

    internal void ClampChildLoops(Tween child)
    {
        if (child.loops >= 0) return;
        manager.Host.Log.Warning("Sequence: a nested tween cannot loop forever; it plays once");
        child.loops = 1;
    }

    private void Insert(Entry entry)
    {
        // Searches from the end and stops at an equal start, so entries with the same time keep
        // the order they were added in. MoveForward relies on this sorting to stop early.
        int i = entries.Count;
        while (i > 0 && entries[i - 1].Start > entry.Start) i--;
        entries.Insert(i, entry);
    }

    private protected override void Startup()
    {
        // Children may have been configured after they were added.
        float duration = Duration;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Tween == null) continue;
            // Start times stay as built: a child lengthened from 1 s to 2 s after adding overlaps
            // whatever was appended at 1 s.
            e.Span = e.Tween.Span;
            entries[i] = e;
            duration = Math.Max(duration, (float)(e.Start + e.Span));
        }
        Duration = duration;
    }

    private protected override void ApplyCycle(int cycle, double local, bool reversed)
    {
        double d = Duration;
        double r = d > 0 ? local / d : 0;
        if (reversed) r = 1 - r;
        if (ease != Ease.Linear) r = Easing.Evaluate(ease, (float)r);
        // The clamp keeps eases that overshoot, such as OutBack, from pushing the playhead off the
        // timeline.
        double time = Math.Clamp(r, 0, 1) * d;

        // Finishes every cycle passed since the last call, so a long frame loses no callbacks.
        // When a 1 s Restart loop goes from 0.9 to 0.1 of the next cycle, the head runs to 1,
        // rewinds to 0 without firing, then moves to 0.1.
        while (headCycle < cycle)
        {
            MoveHead(IsReversedCycle(headCycle) ? 0 : d, fire: true);
            if (!Alive) return;
            headCycle++;
            if (loopType == LoopType.Restart)
            {
                MoveHead(0, fire: false);
                // Set after the rewind, because MoveHead clears it; callbacks at 0 then fire again
                // in the new cycle.
                headInclusive = true;
            }
            if (!Alive) return;
        }
        while (headCycle > cycle)
        {
            // Only an enclosing sequence playing backwards gets here.
            MoveHead(IsReversedCycle(headCycle) ? d : 0, fire: true);
            if (!Alive) return;
            headCycle--;
            if (loopType == LoopType.Restart) MoveHead(d, fire: false);
            if (!Alive) return;
        }
        MoveHead(time, fire: true);
    }

    private bool IsReversedCycle(int cycle) => loopType == LoopType.Yoyo && (cycle & 1) == 1;

    private void MoveHead(double to, bool fire)
    {
        double from = headTime;
        bool inclusive = headInclusive;
        headTime = to;
        headInclusive = false;
        if (to >= from) MoveForward(from, to, inclusive, fire);
        else MoveBackward(from, to, fire);
    }

    private void MoveForward(double from, double to, bool inclusive, bool fire)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Start > to + Tolerance) break;
            if (e.Callback != null)
            {
                // Normally fires in (from, to], so a callback where the last move ended does not
                // fire twice.
                bool passed = inclusive ? e.Start >= from - Tolerance : e.Start > from + Tolerance;
                if (fire && passed)
                {
                    e.Callback();
                    if (!Alive) return;
                }
                continue;
            }
            var child = e.Tween!;
            double childTime = Math.Clamp(to - e.Start, 0, e.Span);
            if (!DriveChild(child, childTime)) return;
        }
    }

    private void MoveBackward(double from, double to, bool fire)
    {
        // Reverse order lets the earliest child write last when several move the same property, so
        // a rewind ends on its value.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Start > from + Tolerance) continue;
            if (e.Callback != null)
            {
                // Fires in [to, from): a Yoyo callback at the very end fires on the way forward
                // and not again at the turn.
                if (fire && e.Start >= to - Tolerance && e.Start < from - Tolerance)
                {
                    e.Callback();
                    if (!Alive) return;
                }
                continue;
            }
            var child = e.Tween!;
            // A child that never started has nothing to undo, and driving it would start it too
            // early.
            if (!child.started) continue;
            double childTime = Math.Clamp(to - e.Start, 0, e.Span);
            if (!DriveChild(child, childTime)) return;
        }
    }

    /// <summary>Moves one child; false when the sequence itself ended meanwhile.</summary>
    private bool DriveChild(Tween child, double childTime)
    {
        // Ended children are passed over, and so is one already in place; an unstarted child is
        // driven even at 0 so that it starts.
        if (!child.Alive || (child.started && child.position == childTime)) return true;
        if (child.TargetGone)
        {
            child.killed = true;
            return true;
        }
        child.Drive(childTime);
        return Alive;
    }

    internal int KillNested(object target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var child = entries[i].Tween;
            if (child == null || !child.Alive) continue;
            // A matching nested sequence is killed whole and counts as one; only a non-matching
            // one is searched inside.
            if (Equals(child.target, target))
            {
                child.Kill(complete);
                killed++;
            }
            else if (child is Sequence inner) killed += inner.KillNested(target, complete);
            if (!IsActive) break;
        }
        return killed;
    }

    internal bool HasNested(object target)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var child = entries[i].Tween;
            if (child == null || !child.Alive) continue;
            if (Equals(child.target, target)) return true;
            if (child is Sequence inner && inner.HasNested(target)) return true;
        }
        return false;
    }

    /// <summary>
    /// Holds either a Tween or a Callback, never both; Span stays 0 for callbacks.
    /// </summary>
    private struct Entry
    {
        public float Start;
        public double Span;
        public Tween? Tween;
        public Action? Callback;
    }
}
