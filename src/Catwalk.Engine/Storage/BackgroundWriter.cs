namespace Catwalk.Engine.Storage;

/// <summary>
/// One thread doing jobs in the order they come. A job not started yet is merged with the next
/// one (the newer holds all the older would have written), so a busy disk never builds a queue
/// and never writes an older state after a newer.
/// <para>Waking a sleeping thread costs the poster a system call and a switch (tens of
/// microseconds on a busy machine), which a frame that saves on every rhythm hit felt. So for a
/// while after a job the thread looks for the next one by itself every <see cref="PollInterval"/>,
/// and a job posted then is left for it to find, <see cref="PollInterval"/> later at most;
/// <see cref="WaitUntilIdle"/> and <see cref="Dispose"/> always wake it.</para>
/// </summary>
internal sealed class BackgroundWriter<T>(string name, Action<T> run, Func<T, T, T> merge) : IDisposable where T : class
{
    public static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);
    /// <summary>How long after its last job the thread goes on looking by itself before it sleeps until woken.</summary>
    public static readonly TimeSpan PollFor = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    private T? next;
    private bool busy;
    private bool stopping;
    // True while the thread wakes by itself to look (under the gate): a post then needs no wake.
    private bool polling;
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
            // Busy, it takes the job when done; polling, it finds it within an interval.
            if (!busy && !polling) Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until every posted job is done.</summary>
    public void WaitUntilIdle()
    {
        lock (gate)
        {
            if (next != null) Monitor.PulseAll(gate);
            while (next != null || busy) Monitor.Wait(gate);
        }
    }

    private void Loop()
    {
        int pollsLeft = 0;
        int pollsAfterJob = (int)Math.Max(1, PollFor / PollInterval);
        while (true)
        {
            T job;
            lock (gate)
            {
                while (next == null && !stopping)
                {
                    polling = pollsLeft > 0;
                    if (polling)
                    {
                        pollsLeft--;
                        Monitor.Wait(gate, PollInterval);
                    }
                    else Monitor.Wait(gate);
                }
                polling = false;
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
                pollsLeft = pollsAfterJob;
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
