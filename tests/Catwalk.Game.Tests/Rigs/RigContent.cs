/*
 * Gives the rig tests one shared view of the content folder: skeletons, art, character templates
 * and the catalogue. Tests take file names from the two lists and pass them to Load, which goes
 * through a single cache. Animation names and equipment assets come from the catalogue, so new
 * catalogue entries are tested without a change here.
 */
using System.Text.Json;
using Catwalk.Engine.Skeletal;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.Rigs;

/// <summary>The authored rigs, templates and catalogue as the game ships them.</summary>
internal static class RigContent
{
    public static readonly string Folder = GameBootstrap.ContentFolder;
    public static readonly Catalogue Catalogue = Catalogue.Load(Catalogue.DefaultFolder);

    /// <summary>
    /// These names double as file names under rigs/ and as endings of skin names such as
    /// hair_velmora.
    /// </summary>
    public static readonly string[] Types = ["velmora", "sophia", "amanda", "sheep", "grubbo", "camera_man", "camera_woman"];
    public static readonly string[] Slots = ["hair", "shirt", "skirt", "accessory", "shoe", "face"];

    /// <summary>Every skeleton a character is made of: the seven bodies and the six slot files.</summary>
    public static IEnumerable<string> CharacterFiles =>
        Types.Select(t => $"rigs/{t}.json").Concat(Slots.Select(s => $"rigs/slots/{s}.json"));

    /// <summary>
    /// Found on disk, unlike CharacterFiles, which still names a file that has gone missing.
    /// Forward slashes and ordinal order give the same test names on any platform.
    /// </summary>
    public static IEnumerable<string> AllFiles =>
        Directory.EnumerateFiles(Path.Combine(Folder, "rigs"), "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Folder, f).Replace('\\', '/')).Order(StringComparer.Ordinal);

    /// <summary>
    /// Static fields are set in textual order, so this must stay below Folder, or the cache would
    /// be built with null.
    /// </summary>
    private static readonly SkeletonDataCache Cache = new(Folder);

    public static SkeletonData Load(string file) => Cache.Get(file);

    public static bool SvgExists(string spriteId) => File.Exists(Path.Combine(Folder, "art", spriteId + ".svg"));

    /// <summary>
    /// Comments and trailing commas are let through because the parser rejects both by default.
    /// </summary>
    public static JsonElement Template(string type) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, "characters", type + ".json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }).RootElement;

    /// <summary>Every animation the screens start on a character.</summary>
    public static IEnumerable<string> AnimationNames()
    {
        string[] fixedNames =
        [
            "idle_choose", "idle_battle", "congrat", "congrat2", "congrat3", "congrat4", "dance1", "dance2", "dance3", "dance4",
            "hands_left_up", "hands_right_up", "idle_deliver", "deliver_lor",
        ];
        var poses = Catalogue.Get<PoseAsset>()!.dataList.Select(p => p.AnimName);
        var dances = Catalogue.Get<DanceAsset>()!.dataList.SelectMany(d => d.danceList).Select(d => d.animName);
        // A name may be both fixed and in the catalogue, or be shared by several dances; it is
        // returned once.
        return fixedNames.Concat(poses).Concat(dances).Distinct();
    }

    public static EquipmentAsset Asset(string slot) => slot switch
    {
        "hair" => Catalogue.Get<HairAsset>()!,
        "shirt" => Catalogue.Get<ShirtAsset>()!,
        "skirt" => Catalogue.Get<SkirtAsset>()!,
        "accessory" => Catalogue.Get<AccessoryAsset>()!,
        "shoe" => Catalogue.Get<ShoeAsset>()!,
        "face" => Catalogue.Get<FaceAsset>()!,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };
}
