namespace Catwalk.Engine;

/// <summary>
/// The components that run one per-frame call (Update or LateUpdate), in the order they were
/// added. Entries join when they become started, enabled and active, and are dropped lazily: a
/// pass checks each entry as it reaches it, so changes made by the calls themselves take effect
/// in the same pass exactly as a walk over every component would. Components under a closed
/// canvas group stay listed but are passed over while it is closed.
/// </summary>
internal sealed class UpdateList(bool late)
{
    private readonly List<ViewComponent> items = new();
    private int cursor = -1; // index being run during a pass, -1 outside one
    private bool compactNeeded;

    public int Count => items.Count;

    private bool IsMember(ViewComponent c) => late ? c.inLateUpdates : c.inUpdates;

    private void SetMember(ViewComponent c, bool value)
    {
        if (late) c.inLateUpdates = value;
        else c.inUpdates = value;
    }

    public void Add(ViewComponent c)
    {
        if (IsMember(c)) return;
        SetMember(c, true);
        int index = items.Count;
        if (index > 0 && items[index - 1].sequence > c.sequence)
        {
            // Back into its place among the older components (binary search by creation order).
            int lo = 0, hi = items.Count;
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                if (items[mid].sequence < c.sequence) lo = mid + 1;
                else hi = mid;
            }
            index = lo;
        }
        items.Insert(index, c);
        // Inserted behind the pass: it was already passed over, as it would have been.
        if (cursor >= 0 && index <= cursor) cursor++;
    }

    /// <summary>The component no longer qualifies; it leaves at the next compaction.</summary>
    public void Drop() => compactNeeded = true;

    public static bool Runs(ViewComponent c) => c.started && c.activeState && !c.IsDestroyed;

    /// <summary>Runs every qualifying component added before the pass began.</summary>
    public void Run(long sequenceLimit, Action<ViewComponent> call)
    {
        for (cursor = 0; cursor < items.Count; cursor++)
        {
            var c = items[cursor];
            if (c.sequence >= sequenceLimit) break; // made during this pass: runs from the next frame
            if (!Runs(c)) continue;
            // Hidden means idle: a component under a closed group keeps its place and its state.
            if (c.Owner!.InClosedGroup) continue;
            call(c);
        }
        cursor = -1;
        Compact();
    }

    public void Compact()
    {
        if (!compactNeeded || cursor >= 0) return;
        compactNeeded = false;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var c = items[read];
            if (Runs(c)) items[write++] = c;
            else SetMember(c, false);
        }
        items.RemoveRange(write, items.Count - write);
    }
}
