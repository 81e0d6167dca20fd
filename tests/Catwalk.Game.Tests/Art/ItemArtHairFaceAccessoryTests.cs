using System.Globalization;
using System.Xml.Linq;
using Catwalk.Engine.Skeletal;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.Art;

/// <summary>Every hair, face and accessory the catalogue offers has its icon, its skins and their pictures.</summary>
public class ItemArtHairFaceAccessoryTests
{
    private static readonly string Content = GameBootstrap.ContentFolder;
    private static readonly Catalogue Catalogue = Catalogue.Load(Catalogue.DefaultFolder);

    public static TheoryData<string> Slots => new() { "hair", "face", "accessory" };

    private static List<EquipmentItem> Items(string slot) => slot switch
    {
        "hair" => Catalogue.Get<HairAsset>()!.dataList,
        "face" => Catalogue.Get<FaceAsset>()!.dataList,
        "accessory" => Catalogue.Get<AccessoryAsset>()!.dataList,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };

    /// <summary>Every skin a character can be dressed in from this slot. A camera woman wearing the
    /// second hair switches her face to its "_head_3" variant, so each face needs one.</summary>
    private static List<string> SkinsWorn(string slot)
    {
        var names = Items(slot).SelectMany(i => i.SkinName).Select(s => s.SkinName).Distinct().ToList();
        if (slot == "face")
        {
            var worn = Items(slot).Select(i => i.GetSkinName(CharacterEnum.camera_woman)).OfType<string>();
            names.AddRange(worn.Select(n => n + "_head_3").Distinct());
        }
        return names;
    }

    private static SkeletonData SlotFile(string slot) => new SkeletonDataCache(Content).Get($"rigs/slots/{slot}.json");

    private static string SvgPath(string spriteId) => Path.Combine(Content, "art", spriteId + ".svg");

    [Theory]
    [MemberData(nameof(Slots))]
    public void EveryIconIsDrawnUnderItsSlotsName(string slot)
    {
        var items = Items(slot);
        Assert.Equal(Enumerable.Range(0, items.Count), items.Select(i => i.Index));
        Assert.All(items, item =>
        {
            Assert.Equal($"items/{slot}/{slot}_{item.Index + 1}_icon", item.Icon);
            Assert.True(File.Exists(SvgPath(item.Icon)), $"no picture for {item.Icon}");
        });
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void EverySkinACharacterCanWearIsInTheSlotFile(string slot)
    {
        var data = SlotFile(slot);
        var missing = SkinsWorn(slot).Where(name => !data.HasSkin(name)).ToList();
        Assert.True(missing.Count == 0, $"{slot}.json lacks {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void EverySkinPutsOnOnlyDrawnPictures(string slot)
    {
        var data = SlotFile(slot);
        foreach (var name in SkinsWorn(slot))
        {
            var skin = data.FindSkin(name);
            if (skin == null) continue; // the skin test names it
            Assert.True(skin.Entries.Count > 0, $"{slot}.json: skin {name} puts nothing on");
            var undrawn = skin.Entries.Select(e => e.Attachment.ImageId).Where(id => !File.Exists(SvgPath(id))).Distinct().ToList();
            Assert.True(undrawn.Count == 0, $"{slot}.json: skin {name} shows undrawn {string.Join(", ", undrawn)}");
        }
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void EveryPartSitsWhereItWasDrawn(string slot)
    {
        // Parts are drawn in skeleton space (the viewBox is the frame, y flipped), so the picture's
        // centre must land on the point its attachment names, or the piece floats off the body.
        var data = SlotFile(slot);
        var skeleton = new Skeleton(data);
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        var misplaced = new List<string>();
        foreach (var name in SkinsWorn(slot))
        {
            foreach (var entry in data.FindSkin(name)?.Entries ?? [])
            {
                var a = entry.Attachment;
                if (!File.Exists(SvgPath(a.ImageId))) continue; // the picture test names it
                var box = ViewBox(SvgPath(a.ImageId));
                var centre = skeleton.Slots[entry.SlotIndex].Bone.LocalToWorld(new(a.X, a.Y));
                float drawnX = box[0] + box[2] / 2, drawnY = -(box[1] + box[3] / 2);
                if (MathF.Abs(centre.X - drawnX) > 0.5f || MathF.Abs(centre.Y - drawnY) > 0.5f)
                    misplaced.Add($"{name}/{a.ImageId}: placed at ({centre.X}, {centre.Y}), drawn at ({drawnX}, {drawnY})");
            }
        }
        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }

    private static float[] ViewBox(string path) => XDocument.Load(path).Root!.Attribute("viewBox")!.Value
        .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();

    [Fact]
    public void EachFacesHeadVariantDiffersFromThePlainFace()
    {
        // A variant that repeats the plain face would make the camera woman's switch invisible.
        var data = SlotFile("face");
        foreach (var name in Items("face").Select(i => i.GetSkinName(CharacterEnum.camera_woman)).OfType<string>())
        {
            var plain = data.FindSkin(name);
            var variant = data.FindSkin(name + "_head_3");
            if (plain == null || variant == null) continue; // the skin test names it
            Assert.NotEqual(Describe(plain), Describe(variant));
        }
    }

    private static string Describe(Skin skin) => string.Join(";", skin.Entries
        .Select(e => $"{e.SlotIndex}:{e.Name}:{e.Attachment.ImageId}:{e.Attachment.X}:{e.Attachment.Y}:{e.Attachment.Rotation}:{e.Attachment.ScaleX}:{e.Attachment.ScaleY}")
        .Order(StringComparer.Ordinal));
}
