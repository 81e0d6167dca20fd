namespace Catwalk.Engine.Skeletal;

/// <summary>Reorders a skeleton's slots. Each key moves some slots by offsets from the setup
/// order and lets the others keep their relative order; a key without offsets restores it.</summary>
public sealed class DrawOrderTimeline : Timeline
{
    private readonly DrawOrderOffset[][] offsets;
    private readonly int[]?[] orders; // per key: setup slot index at each draw position, null = setup order

    /// <summary>Builds the orders for the given slots; throws ArgumentException for an unknown
    /// slot, a slot moved outside the order or two slots moved to one place.</summary>
    public DrawOrderTimeline(float[] times, DrawOrderOffset[][] offsets, IReadOnlyList<SlotData> slots) : base(times)
    {
        if (offsets.Length != times.Length) throw new ArgumentException("One offset list per key", nameof(offsets));
        this.offsets = offsets;
        orders = new int[]?[times.Length];
        for (int k = 0; k < times.Length; k++) orders[k] = offsets[k].Length == 0 ? null : BuildOrder(offsets[k], slots, k);
    }

    public int[]? GetKeyOrder(int key) => orders[key];

    private static int[] BuildOrder(DrawOrderOffset[] keyOffsets, IReadOnlyList<SlotData> slots, int key)
    {
        int count = slots.Count;
        var moved = new (int Slot, int Offset)[keyOffsets.Length];
        for (int i = 0; i < keyOffsets.Length; i++)
        {
            int index = IndexOfSlot(slots, keyOffsets[i].Slot);
            if (index < 0) throw new ArgumentException($"key {key}: slot '{keyOffsets[i].Slot}' is not defined");
            moved[i] = (index, keyOffsets[i].Offset);
        }
        Array.Sort(moved, (a, b) => a.Slot.CompareTo(b.Slot));
        var order = new int[count];
        Array.Fill(order, -1);
        var unchanged = new int[count];
        int original = 0, kept = 0;
        foreach (var (slot, offset) in moved)
        {
            if (slot < original) throw new ArgumentException($"key {key}: slot '{slots[slot].Name}' is listed twice");
            while (original != slot) unchanged[kept++] = original++;
            int target = original + offset;
            if (target < 0 || target >= count)
                throw new ArgumentException($"key {key}: slot '{slots[slot].Name}' moved outside the draw order");
            if (order[target] != -1)
                throw new ArgumentException($"key {key}: slots '{slots[order[target]].Name}' and '{slots[slot].Name}' moved to one place");
            order[target] = original++;
        }
        while (original < count) unchanged[kept++] = original++;
        for (int i = count - 1; i >= 0; i--)
            if (order[i] == -1) order[i] = unchanged[--kept];
        return order;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        int key = Search(time);
        var order = key < 0 ? null : orders[key];
        if (order == null) skeleton.SetDrawOrderToSetupPose();
        else skeleton.SetDrawOrder(order);
    }

    public override void SetToSetupPose(Skeleton skeleton) => skeleton.SetDrawOrderToSetupPose();

    /// <summary>Moves of slots the target lacks are dropped; the rest must still fit.</summary>
    internal override Timeline Rebind(IReadOnlyList<SlotData> slots)
    {
        var kept = new DrawOrderOffset[offsets.Length][];
        for (int k = 0; k < offsets.Length; k++)
            kept[k] = Array.FindAll(offsets[k], o => IndexOfSlot(slots, o.Slot) >= 0);
        return new DrawOrderTimeline(times, kept, slots);
    }
}
