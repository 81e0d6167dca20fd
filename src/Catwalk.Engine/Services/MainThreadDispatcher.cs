using System.Collections.Concurrent;

namespace Catwalk.Engine.Services;

/// <summary>Hands work finished on other threads back to the main loop, which runs it between frames.</summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> queue = new();

    public int Pending => queue.Count;

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => queue.Enqueue(action);

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal void RunPending(Diagnostics.Log log)
    {
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { log.Exception(e, "Dispatched work"); }
        }
    }
}
