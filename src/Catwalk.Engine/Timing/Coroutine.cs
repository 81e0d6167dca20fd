/*
 * Carries one sequence's enumerator stack, pending wait and running flag, which CoroutineRunner
 * reads and updates as it steps.
 */
using System.Collections;

namespace Catwalk.Engine.Timing;

/// <summary>Handle of a running timed sequence.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;

    internal Coroutine(ViewComponent? owner, IEnumerator routine, CoroutineRunner runner)
    {
        Owner = owner;
        Runner = runner;
        Stack.Push(routine);
    }

    internal CoroutineRunner Runner { get; }
    public ViewComponent? Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    /// <summary>
    /// Only clears the flag; the runner removes the entry in Tick.
    /// </summary>
    public void Stop() => IsRunning = false;
}
