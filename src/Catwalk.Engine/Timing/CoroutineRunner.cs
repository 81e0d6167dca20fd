/*
 * Steps enumerators as coroutines, keeping the live ones in one list. Start adds a coroutine and
 * runs it to its first yield; each Tick then resumes those whose wait is over and finally removes
 * the ended ones. Stopping, failing or losing an active owner only clears IsRunning, so the list
 * never shrinks while it is being walked.
 */
using System.Collections;

namespace Catwalk.Engine.Timing;

/// <summary>Runs timed sequences once per frame after the updates.</summary>
public sealed class CoroutineRunner
{
    private readonly GameHost host;
    private readonly List<Coroutine> running = new();

    /// <summary>
    /// Runs once per removed coroutine, so the owner's count, raised in Start, comes down here; it
    /// still includes stopped coroutines until the next Tick.
    /// </summary>
    private readonly Predicate<Coroutine> removeEnded = co =>
    {
        if (co.IsRunning) return false;
        if (co.Owner != null) co.Owner.coroutineCount--;
        return true;
    };

    internal CoroutineRunner(GameHost host) => this.host = host;

    public int Count => running.Count;

    /// <summary>Starts a sequence; it runs at once up to its first yield.</summary>
    public Coroutine Start(ViewComponent? owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine, this);
        if (owner != null && !owner.IsActiveAndEnabled)
        {
            host.Log.Warning($"Coroutine couldn't be started because {owner} is inactive");
            co.IsRunning = false;
            return co;
        }
        // Listed and counted before the first step, so StopAll called from inside the routine
        // finds it.
        running.Add(co);
        if (owner != null) owner.coroutineCount++;
        Step(co, firstStep: true);
        return co;
    }

    public void StopAll(ViewComponent owner)
    {
        if (owner.coroutineCount == 0) return;
        foreach (var co in running)
            if (co.Owner == owner) co.IsRunning = false;
    }

    internal void Tick()
    {
        // The count is taken up front: a coroutine started by another during this loop has already
        // run its first step and waits for the next frame.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            if (!co.IsRunning) continue;
            if (co.Owner != null && (co.Owner.IsDestroyed || !co.Owner.IsActiveAndEnabled)) { co.IsRunning = false; continue; }
            if (IsWaiting(co)) continue;
            Step(co, firstStep: false);
        }
        running.RemoveAll(removeEnded);
    }

    private bool IsWaiting(Coroutine co) => co.Waiting switch
    {
        null => false,
        IYieldInstruction y => y.KeepWaiting(host.Time),
        Coroutine other => other.IsRunning,
        _ => false,
    };

    private void Step(Coroutine co, bool firstStep)
    {
        co.Waiting = null;
        while (co.IsRunning && co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                host.Log.Exception(e, $"Coroutine of {co.Owner?.ToString() ?? "(no owner)"}");
                co.IsRunning = false;
                return;
            }
            // A finished nested enumerator hands over to its parent within the same frame.
            if (!moved) { co.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                // This first call also lets a timed wait fix its end from the current time, not
                // the next frame's.
                case IYieldInstruction y:
                    // An instruction that is already satisfied still costs the frame it was yielded in.
                    y.KeepWaiting(host.Time);
                    co.Waiting = y;
                    return;
                case Coroutine other:
                    co.Waiting = other;
                    return;
                default:
                    co.Waiting = null; // null or anything else: wait one frame
                    return;
            }
        }
        if (co.Stack.Count == 0) co.IsRunning = false;
        _ = firstStep;
    }
}
