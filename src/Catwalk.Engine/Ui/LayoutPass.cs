namespace Catwalk.Engine.Ui;

/// <summary>
/// The active layout groups, arranged once a frame, outer groups before the groups inside them,
/// as drawing would arrange them. Layout is game state (positions the game reads and touches
/// land on), so it cannot wait for a frame that is drawn. A group is arranged only when something
/// it reads changed, and not at all while it is hidden (it is arranged when it shows again).
/// </summary>
internal sealed class LayoutPass
{
    private readonly List<LayoutGroup> groups = new();
    private readonly List<(int Depth, int Index, LayoutGroup Group)> order = new();
    private bool orderStale = true;
    private int orderEpoch = -1;

    public void Track(LayoutGroup group, bool active)
    {
        if (!active) orderStale |= groups.Remove(group);
        else if (!groups.Contains(group))
        {
            groups.Add(group);
            orderStale = true;
        }
    }

    public void Run(Diagnostics.Log log, int treeEpoch)
    {
        if (groups.Count == 0) return;
        // Depths change only when the tree is reshaped (which moves the epoch) or the groups change.
        if (orderStale || treeEpoch != orderEpoch)
        {
            orderStale = false;
            orderEpoch = treeEpoch;
            order.Clear();
            for (int i = 0; i < groups.Count; i++)
            {
                int depth = 0;
                for (var o = groups[i].SceneObject.Parent; o != null; o = o.Parent) depth++;
                order.Add((depth, i, groups[i]));
            }
            order.Sort((a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Index.CompareTo(b.Index));
        }
        for (int i = 0; i < order.Count; i++)
        {
            var group = order[i].Group;
            // Tracked groups are enabled and active; a closed group above leaves them as they are.
            if (group.IsDestroyed || !group.activeState || group.SceneObject.InClosedGroup) continue;
            try { group.ArrangeIfChanged(); }
            catch (Exception e) { log.Exception(e, $"Layout of {group}"); }
        }
    }
}
