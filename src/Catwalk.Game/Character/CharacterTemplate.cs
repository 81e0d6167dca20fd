using Catwalk.Game.Data;

namespace Catwalk.Game.Character;

/// <summary>
/// What a character view is built from (<c>content/characters/&lt;type&gt;.json</c>): its skeletons
/// in their fixed order, the parts of them that sort on their own, the hand groups and the special
/// pieces the dressing rules touch. Names inside the file refer to its own skeletons and parts.
/// </summary>
public sealed class CharacterTemplate
{
    public CharacterEnum type;
    /// <summary>Height of the standing character in skeleton units, for laying views out.</summary>
    public float height;
    public int handBackSortingIndex;
    public int handFrontSortingIndex = 21;
    public List<SkeletonEntry> skeletons = new();
    public List<PartEntry> renderParts = new();
    public List<HandGroupEntry> handGroups = new();
    public string? baseLegSkeleton;
    /// <summary>A render part or a skeleton drawn behind the skirt.</summary>
    public string? goBehindSkirt;
    /// <summary>A skeleton or a point switched on once a shirt is worn.</summary>
    public string? goCustomForSheep;
    public HandPoints? hands;

    /// <summary>Where the template was read from, for messages.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string SourceName { get; set; } = "";

    public sealed class SkeletonEntry
    {
        public string name = "";
        /// <summary>Skeleton file under content/ ("rigs/slots/hair.json").</summary>
        public string file = "";
        /// <summary>The equipment slot it wears. Absent: not an attachment, so neither dressed nor animated with
        /// the others; None: animated with them but never dressed (the bare body).</summary>
        public EquipmentTypeEnum? slot;
        public string? skin;
        public int sortingOrder;
        public bool active = true;
        public BonePoint? fx;
    }

    public sealed class PartEntry
    {
        public string name = "";
        public string skeleton = "";
        public List<string> slots = new();
        /// <summary>Or a range of the draw order, first to last.</summary>
        public string? first;
        public string? last;
        public int sortingOrder;
        /// <summary>A part that starts hidden (it is shown by switching its object on).</summary>
        public bool enabled = true;
    }

    public sealed class HandGroupEntry
    {
        public AnimNameEnum type;
        public List<string> parts = new();
    }

    public sealed class HandPoints
    {
        public BonePoint? left;
        public BonePoint? right;
    }

    /// <summary>A point on a skeleton's bone (following it), or a fixed point of the view when no bone is named.</summary>
    public sealed class BonePoint
    {
        public string? skeleton;
        public string? bone;
        public float x;
        public float y;
    }
}
