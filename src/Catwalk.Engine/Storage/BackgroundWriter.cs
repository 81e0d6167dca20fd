namespace Catwalk.Engine.Storage;

/// <summary>
/// One thread doing jobs in the order they come. A job not started yet is merged with the next
/// one (the newer holds all the older would have written), so a busy disk never builds a queue
/// and never writes an older state after a newer.
/// </summary>
internal sealed class BackgroundWriter<T>(string name, Action<T> run, Func<T, T, T> merge) : IDisposable where T : class
{
    private readonly object gate = new();
    private T? next;
    private bool busy;
    private bool stopping;
    private Thread? thread;

    public void Post(T job)
    {
        lock (gate)
        {
            if (stopping) throw new ObjectDisposedException(name);
            next = next == null ? job : merge(next, job);
            if (thread == null)
            {
                // A background thread never keeps a killed process alive; quitting waits for it by WaitUntilIdle.
                thread = new Thread(Loop) { Name = name, IsBackground = true };
                thread.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until every posted job is done.</summary>
    public void WaitUntilIdle()
    {
        lock (gate)
            while (next != null || busy) Monitor.Wait(gate);
    }

    private void Loop()
    {
        while (true)
        {
            T job;
            lock (gate)
            {
                while (next == null && !stopping) Monitor.Wait(gate);
                if (next == null) return;
                job = next;
                next = null;
                busy = true;
            }
            try
            {
                run(job);
            }
            finally
            {
                lock (gate)
                {
                    busy = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    /// <summary>Finishes the posted jobs, then ends the thread.</summary>
    public void Dispose()
    {
        Thread? t;
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
            t = thread;
        }
        t?.Join();
    }
}
