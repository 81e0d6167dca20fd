namespace Catwalk.Engine.Skeletal;

/// <summary>
/// Everything a skeleton is built from: bones (parents first), slots (in setup draw order), skins
/// and animations. Immutable and shared by every skeleton made from it.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly BoneData[] bones;
    private readonly SlotData[] slots;
    private readonly Skin[] skins;
    private readonly Animation[] animations;
    private readonly Dictionary<string, BoneData> boneByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SlotData> slotByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Skin> skinByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Animation> animationByName = new(StringComparer.Ordinal);

    internal SkeletonData(string name, string sourceName, SkeletonData? rig, BoneData[] bones, SlotData[] slots,
        Skin[] skins, Animation[] animations)
    {
        Name = name;
        SourceName = sourceName;
        Rig = rig;
        this.bones = bones;
        this.slots = slots;
        this.skins = skins;
        this.animations = animations;
        foreach (var b in bones) boneByName[b.Name] = b;
        foreach (var s in slots) slotByName[s.Name] = s;
        foreach (var s in skins)
        {
            s.Freeze();
            skinByName[s.Name] = s;
        }
        foreach (var a in animations) animationByName[a.Name] = a;
        DefaultSkin = FindSkin(DefaultSkinName);
    }

    public string Name { get; }
    /// <summary>The file (or name) it was loaded from, for messages.</summary>
    public string SourceName { get; }
    /// <summary>The shared rig whose bones and animations this data reuses, if any.</summary>
    public SkeletonData? Rig { get; }
    public IReadOnlyList<BoneData> Bones => bones;
    public IReadOnlyList<SlotData> Slots => slots;
    public IReadOnlyList<Skin> Skins => skins;
    public IReadOnlyList<Animation> Animations => animations;
    /// <summary>The skin named "default": where lookups go when the current skin lacks an attachment.</summary>
    public Skin? DefaultSkin { get; }

    public BoneData? FindBone(string name) => boneByName.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => slotByName.GetValueOrDefault(name);
    public Skin? FindSkin(string name) => skinByName.GetValueOrDefault(name);
    public Animation? FindAnimation(string name) => animationByName.GetValueOrDefault(name);
    public bool HasSkin(string name) => skinByName.ContainsKey(name);

    /// <summary>Loads a file (messages name it by its path from the working folder); a "rig" it
    /// names is read relative to it. Use a <see cref="SkeletonDataCache"/> to load each file only once.</summary>
    public static SkeletonData LoadFile(string path) => new SkeletonDataCache(Directory.GetCurrentDirectory()).Get(path);

    public override string ToString() => $"{Name} ({SourceName})";
}
