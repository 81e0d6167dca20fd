/*
 * Builds the host, the data and the hand-wired character view that character tests run on. The
 * constructor makes a skeleton from generated JSON for each row of Slots, adds the legs, the part
 * behind the skirt, the wool and the hand parts, and hands them to a CharacterController before
 * running one frame. Tests then act on Controller, move time with Advance and read the result from
 * Slot, HandGroups, Legs or Errors. The fixture owns its host, so it has to be disposed.
 */
using System.Text.Json.Nodes;
using Catwalk.Engine;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Skeletal;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.Tests.Data;

namespace Catwalk.Game.Tests.Character;

/// <summary>
/// A character view wired by hand over the real catalogue: one small skeleton per slot whose skins
/// carry the catalogue's names (some may be left out), a base body, base legs, a part behind the
/// skirt, the sheep's extra part and one hand group per <see cref="AnimNameEnum"/> value, each at
/// an order of its own so a test can see which group moved.
/// </summary>
internal sealed class CharacterFixture : IDisposable
{
    /// <summary>
    /// Also the order the "all" hand group returns to when an animation resets it.
    /// </summary>
    public const int ShirtOrder = 6;
    public const int BehindSkirtOrder = 1;
    public const int HandBack = -3;
    public const int LegsSiblingIndex = 1;

    /// <summary>
    /// The generated skeletons know only these names, so a test that plays another one reaches the
    /// missing-animation path.
    /// </summary>
    public static readonly string[] Animations =
    [
        "idle_choose", "idle_battle", "congrat", "congrat2", "congrat3", "congrat4", "hands_left_up", "hands_right_up",
        "idle_deliver", "deliver_lor", "dance1", "dance2", "dance3", "dance4", "pose_1",
    ];

    /// <summary>
    /// Orders 1 and 2 are left free for the part behind the skirt and the legs.
    /// </summary>
    private static readonly (EquipmentTypeEnum Type, string Slot, int Order)[] Slots =
    [
        (EquipmentTypeEnum.Base, "body", 0),
        (EquipmentTypeEnum.Shoe, "shoe", 3),
        (EquipmentTypeEnum.Skirt, "skirt", 4),
        (EquipmentTypeEnum.Shirt, "shirt", ShirtOrder),
        (EquipmentTypeEnum.Hair, "hair", 8),
        (EquipmentTypeEnum.Face, "face", 7),
        (EquipmentTypeEnum.Accessory, "accessory", 9),
    ];

    private readonly DataTestHost game = new();

    /// <param name="missingSkins">Skin names the slot skeletons leave out.</param>
    /// <param name="baseHasEmpty">Whether the base body has the invisible skin.</param>
    /// <param name="hidden">Builds the view inside a hidden holder, so none of its parts has woken.</param>
    public CharacterFixture(IEnumerable<string>? missingSkins = null, bool baseHasEmpty = true, bool hidden = false)
    {
        var missing = new HashSet<string>(missingSkins ?? []);
        var scene = Host.Scenes.Active;
        var holder = scene.CreateObject("Holder");
        // Hiding comes before anything is added under the holder, so no component wakes while the
        // view is put together.
        if (hidden) holder.SetActive(false);
        Root = holder.CreateChild("Character");
        var group = Root.AddComponent<SortingGroup>();
        var attachments = new List<AttachmentItem>();
        foreach (var (type, slot, order) in Slots)
        {
            var skins = SkinNames(type).Where(s => !missing.Contains(s)).ToList();
            if (type == EquipmentTypeEnum.Base && !baseHasEmpty) skins.Remove(CharacterController.EMPTY);
            var renderer = Skeleton(slot, skins, order);
            attachments.Add(new AttachmentItem { Type = type, Skeleton = renderer, tfFx = renderer.SceneObject.CreateChild("fx") });
            // The Base row is what assigns Legs, which the code after the loop relies on. The legs
            // stay out of the attachment list.
            if (type == EquipmentTypeEnum.Base) Legs = Skeleton("legs", ["leg_default", CharacterController.LEG_BASIC], 2);
        }
        Legs.SceneObject.SetSiblingIndex(LegsSiblingIndex);
        var behind = Skeleton("behind_skirt", ["default"], BehindSkirtOrder);
        var wool = Root.CreateChild("sheep_wool");
        wool.SetActive(false);

        var shirt = attachments.Single(a => a.Type == EquipmentTypeEnum.Shirt).Skeleton!;
        // The parts sit on the shirt skeleton at 100 plus the enum value, far from the slot orders
        // of 0 to 9, so an order changed by a test stands out.
        HandGroups = Enum.GetValues<AnimNameEnum>().ToDictionary(t => t, t => shirt.AddPart(t.ToString(), 100 + (int)t, "shirt"));
        // The fields are filled in before AddComponent receives the controller, so they are
        // already there when it wakes.
        Controller = Root.AddComponent(new CharacterController
        {
            handBackSortingIndex = HandBack,
            attachmentList = attachments,
            handRenderList = HandGroups.Select(g => new HandRenderListItem { Type = g.Key, meshRenderers = [g.Value] }).ToList(),
            sortingGroup = group,
            tfLeftHand = Root.CreateChild("hand_l"),
            tfRightHand = Root.CreateChild("hand_r"),
            goCustomForSheep = wool,
            goBehindSkirt = behind.SceneObject,
            baseLegSkeleton = Legs,
        });
        Host.Step(1f / 60);
        // Drops what was logged while building, so Errors reports only what comes after the
        // constructor.
        Host.Log.ClearCaptured();
    }

    public GameHost Host => game.Host;
    public DataManager Data => game.Manager;
    public SceneObject Root { get; }
    public CharacterController Controller { get; }
    public SkeletonRenderer Legs { get; private set; } = null!;
    public IReadOnlyDictionary<AnimNameEnum, SkeletonRenderPart> HandGroups { get; }
    public IEnumerable<string> Errors => Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public SkeletonRenderer Slot(EquipmentTypeEnum type) => Controller.attachmentList.First(a => a.Type == type).Skeleton!;

    /// <summary>The skin a slot's skeleton is built with.</summary>
    public string Skin(EquipmentTypeEnum type) => Slot(type).InitialSkinName;

    public EquipmentAsset Asset(EquipmentTypeEnum type) => Controller.GetAsset(type)!;

    public void Advance(float seconds)
    {
        // Runs whole frames, rounding up: 0.25 seconds is 15 frames and 0.02 is 2. The 1e-4 margin
        // keeps float error in the running sum from adding a frame at the end.
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 60) Host.Step(1f / 60);
    }

    /// <summary>
    /// Shirt gives shirt_1 to shirt_12. Hair adds two basic skins, Face adds a head_3 variant for
    /// each of its twelve, and Base has only its body and the invisible skin.
    /// </summary>
    public static IEnumerable<string> SkinNames(EquipmentTypeEnum type)
    {
        var slot = type.ToString().ToLowerInvariant();
        if (type == EquipmentTypeEnum.Base) return ["body", CharacterController.EMPTY];
        var names = Enumerable.Range(1, 12).Select(n => $"{slot}_{n}");
        if (type == EquipmentTypeEnum.Hair) names = names.Concat(["hair_basic_1", "hair_basic_2"]);
        if (type == EquipmentTypeEnum.Face) names = names.Concat(Enumerable.Range(1, 12).Select(n => $"face_{n}_head_3"));
        return names.ToList();
    }

    private SkeletonRenderer Skeleton(string slot, IReadOnlyList<string> skins, int order)
    {
        var renderer = Root.CreateChild(slot).AddComponent(new SkeletonAnimation
        {
            Data = SkeletonJson.Load(SkeletonText(slot, skins), slot),
            SortingOrder = order,
        });
        return renderer;
    }

    private static string SkeletonText(string slot, IReadOnlyList<string> skins)
    {
        var skinNodes = new JsonObject();
        foreach (var skin in skins)
            skinNodes[skin] = new JsonObject { [slot] = new JsonObject { [skin] = new JsonObject { ["width"] = 10, ["height"] = 10 } } };
        var animations = new JsonObject();
        // Each name gets the same one-second turn of the root. The text is parsed anew for each
        // because a JsonNode can have only one parent, and adding the same node twice throws.
        foreach (var name in Animations)
            animations[name] = JsonNode.Parse("""{"bones":{"root":{"rotate":[{"time":0,"angle":0},{"time":1,"angle":10}]}}}""");
        return new JsonObject
        {
            ["bones"] = new JsonArray(new JsonObject { ["name"] = "root" }),
            ["slots"] = new JsonArray(new JsonObject { ["name"] = slot, ["bone"] = "root" }),
            ["skins"] = skinNodes,
            ["animations"] = animations,
        }.ToJsonString();
    }

    public void Dispose() => game.Dispose();
}
