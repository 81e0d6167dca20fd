namespace Catwalk.Engine.Skeletal;

/// <summary>
/// Keys of one property over time. Before its first key a timeline holds the setup pose; after its
/// last key it holds the last key.
/// </summary>
public abstract class Timeline
{
    private protected readonly float[] times;

    private protected Timeline(float[] times)
    {
        if (times.Length == 0) throw new ArgumentException("A timeline needs at least one key", nameof(times));
        this.times = times;
    }

    public int KeyCount => times.Length;
    public float GetKeyTime(int key) => times[key];
    /// <summary>Time of the last key.</summary>
    public float Duration => times[^1];

    /// <summary>Sets the property to its value at the given animation time.</summary>
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Puts the property this timeline keys back to the setup pose.</summary>
    public abstract void SetToSetupPose(Skeleton skeleton);

    /// <summary>The same keys bound to another skeleton's slots, or null when it lacks the slot.</summary>
    internal abstract Timeline? Rebind(IReadOnlyList<SlotData> slots);

    private protected static int IndexOfSlot(IReadOnlyList<SlotData> slots, string name)
    {
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].Name == name) return i;
        return -1;
    }

    /// <summary>Index of the last key at or before the time; -1 before the first key.</summary>
    private protected int Search(float time)
    {
        if (time < times[0]) return -1;
        int lo = 0, hi = times.Length - 1;
        if (time >= times[hi]) return hi;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }
}
