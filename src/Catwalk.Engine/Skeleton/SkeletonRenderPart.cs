using Catwalk.Engine.Diagnostics;

namespace Catwalk.Engine.Skeletal;

/// <summary>
/// Some slots of a skeleton renderer drawn at their own sorting order, so that (say) a character's
/// hands can sort above or below the other parts of its group. It claims named slots, a range of
/// the current draw order (first to last, both included), or both. Disabling it hides its slots.
/// A component, so that copies of a character keep pointing at their own parts.
/// </summary>
public sealed class SkeletonRenderPart : ViewComponent
{
    private readonly List<string> slotNames = new();
    private SkeletonData? resolvedFor;
    private int resolvedVersion = -1;
    private int version;
    private bool[] claimed = [];
    private int firstIndex = -1, lastIndex = -1;
    private bool inRange;

    public string PartName { get; set; } = "";
    public int SortingOrder { get; set; }
    public IReadOnlyList<string> SlotNames => slotNames;
    public string? FirstSlot { get; private set; }
    public string? LastSlot { get; private set; }

    public SkeletonRenderPart AddSlots(params string[] names)
    {
        slotNames.AddRange(names);
        version++;
        return this;
    }

    /// <summary>Claims the slots from <paramref name="first"/> to <paramref name="last"/> as they come in the draw order.</summary>
    public SkeletonRenderPart SetRange(string first, string last)
    {
        FirstSlot = first;
        LastSlot = last;
        version++;
        return this;
    }

    internal void BeginEmit(SkeletonData data, Log log)
    {
        inRange = false;
        if (ReferenceEquals(resolvedFor, data) && resolvedVersion == version) return;
        resolvedFor = data;
        resolvedVersion = version;
        claimed = new bool[data.Slots.Count];
        foreach (var name in slotNames)
        {
            if (data.FindSlot(name) is { } s) claimed[s.Index] = true;
            else log.Error($"{data.SourceName}: render part '{PartName}' names slot '{name}', which is not defined");
        }
        firstIndex = Resolve(data, FirstSlot, log);
        lastIndex = Resolve(data, LastSlot, log);
    }

    private int Resolve(SkeletonData data, string? name, Log log)
    {
        if (name == null) return -1;
        if (data.FindSlot(name) is { } s) return s.Index;
        log.Error($"{data.SourceName}: render part '{PartName}' names slot '{name}', which is not defined");
        return -1;
    }

    /// <summary>Called for every slot in draw order, so a range can open and close.</summary>
    internal bool Claims(int slotIndex)
    {
        bool result = slotIndex < claimed.Length && claimed[slotIndex];
        if (firstIndex < 0 || lastIndex < 0) return result;
        if (!inRange && slotIndex == firstIndex) inRange = true;
        if (inRange)
        {
            result = true;
            if (slotIndex == lastIndex) inRange = false;
        }
        return result;
    }

    protected override void OnCloned(ViewComponent original)
    {
        resolvedFor = null;
        resolvedVersion = -1;
    }
}
