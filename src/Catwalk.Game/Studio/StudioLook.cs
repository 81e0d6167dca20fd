using Catwalk.Game.Data;
using Catwalk.Game.Sharing;

namespace Catwalk.Game.Studio;

/// <summary>
/// One state of the studio: the model (a level, and so her body), an item or nothing in each of
/// the six slots, the pose and the stage. Values, so undo, redo and "was it kept?" compare them.
/// </summary>
public sealed class StudioLook : IEquatable<StudioLook>
{
    public const int None = -1;

    private readonly int[] items;

    public int Character { get; }
    public int Pose { get; }
    public int Stage { get; }

    public StudioLook(int character, int pose, int stage, IReadOnlyList<AttachmentDataItem>? worn = null)
    {
        Character = character;
        Pose = pose;
        Stage = stage;
        items = new int[Look.Slots.Length];
        Array.Fill(items, None);
        if (worn == null) return;
        // The first entry of a slot counts, as it does on the character.
        for (int i = worn.Count - 1; i >= 0; i--)
            if (SlotAt(worn[i].Type) is int at) items[at] = worn[i].Index;
    }

    private StudioLook(int character, int pose, int stage, int[] items)
    {
        Character = character;
        Pose = pose;
        Stage = stage;
        this.items = items;
    }

    /// <summary>The item worn in a slot, or <see cref="None"/>.</summary>
    public int ItemIn(EquipmentTypeEnum slot) => SlotAt(slot) is int at ? items[at] : None;

    public StudioLook Wearing(EquipmentTypeEnum slot, int index)
    {
        if (SlotAt(slot) is not int at || items[at] == index) return this;
        var copy = (int[])items.Clone();
        copy[at] = index;
        return new StudioLook(Character, Pose, Stage, copy);
    }

    public StudioLook Cleared() => new(Character, Pose, Stage, NoItems());

    public StudioLook WithCharacter(int character) => new(character, Pose, Stage, items);
    public StudioLook WithPose(int pose) => new(Character, pose, Stage, items);
    public StudioLook WithStage(int stage) => new(Character, Pose, stage, items);
    public StudioLook WithItems(IReadOnlyDictionary<EquipmentTypeEnum, int> chosen)
    {
        var copy = NoItems();
        foreach (var (slot, index) in chosen)
            if (SlotAt(slot) is int at) copy[at] = index;
        return new StudioLook(Character, Pose, Stage, copy);
    }

    /// <summary>What is worn, Hair to Face (hair before face, as the camera woman's face needs).</summary>
    public List<AttachmentDataItem> Worn()
    {
        var list = new List<AttachmentDataItem>(items.Length);
        for (int i = 0; i < items.Length; i++)
            if (items[i] != None) list.Add(new AttachmentDataItem { Type = Look.Slots[i], Index = items[i] });
        return list;
    }

    public int WornCount => items.Count(i => i != None);

    /// <summary>The look as an outfit record (what the album and the home keep).</summary>
    public SavedCharacterItemData ToOutfit() => new() { CharacterIndex = Character, PoseIndex = Pose, equipmentList = Worn() };

    public Look ToLook() => new(Character, Worn(), Pose, Stage);

    private static int[] NoItems()
    {
        var a = new int[Look.Slots.Length];
        Array.Fill(a, None);
        return a;
    }

    private static int? SlotAt(EquipmentTypeEnum slot)
    {
        int at = Array.IndexOf(Look.Slots, slot);
        return at < 0 ? null : at;
    }

    public bool Equals(StudioLook? other) =>
        other != null && other.Character == Character && other.Pose == Pose && other.Stage == Stage && other.items.AsSpan().SequenceEqual(items);

    public override bool Equals(object? obj) => Equals(obj as StudioLook);

    public override int GetHashCode() => HashCode.Combine(Character, Pose, Stage, items[0], items[1], items[2], items[3], items[4]) ^ items[5];

    public override string ToString() => $"character {Character}, pose {Pose}, stage {Stage}, items [{string.Join(",", items)}]";
}
