/*
 * Checks the art of the shirt, skirt and shoe slots from catalogue to picture. Items lists a
 * slot's records, SlotFile loads the skeleton file holding its skins, and each theory runs once
 * per name in Slots. The tests build on one another: icons exist, named skins exist, skins show
 * drawn pictures, and those pictures sit where they were drawn. A later test skips what an earlier
 * one reports, so one missing skin or picture does not fail several tests.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Catwalk.Engine.Skeletal;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.Art;

/// <summary>Every top, skirt and shoe the catalogue offers has its icon, its skins and their pictures.</summary>
public class ItemArtShirtSkirtShoeTests
{
    private static readonly string Content = GameBootstrap.ContentFolder;
    private static readonly Catalogue Catalogue = Catalogue.Load(Catalogue.DefaultFolder);

    public static TheoryData<string> Slots => new() { "shirt", "skirt", "shoe" };

    private static List<EquipmentItem> Items(string slot) => slot switch
    {
        "shirt" => Catalogue.Get<ShirtAsset>()!.dataList,
        "skirt" => Catalogue.Get<SkirtAsset>()!.dataList,
        "shoe" => Catalogue.Get<ShoeAsset>()!.dataList,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };

    private static SkeletonData SlotFile(string slot) => new SkeletonDataCache(Content).Get($"rigs/slots/{slot}.json");

    /// <summary>
    /// The sprite id doubles as the path below the art folder, without its extension.
    /// </summary>
    private static bool SvgExists(string spriteId) => File.Exists(Path.Combine(Content, "art", spriteId + ".svg"));

    [Theory]
    [MemberData(nameof(Slots))]
    public void EveryIconIsDrawnUnderItsSlotsName(string slot)
    {
        var items = Items(slot);
        Assert.NotEmpty(items);
        Assert.All(items, item =>
        {
            Assert.Equal($"items/{slot}/{slot}_{item.Index + 1}_icon", item.Icon);
            Assert.True(SvgExists(item.Icon), $"no picture for {item.Icon}");
        });
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void EverySkinNamedForAnyCharacterIsInTheSlotFile(string slot)
    {
        var data = SlotFile(slot);
        // Takes the skin names listed for every character, not just one, and collects the gaps
        // first so that a failure names them together.
        var missing = Items(slot).SelectMany(i => i.SkinName).Select(s => s.SkinName).Distinct()
            .Where(name => !data.HasSkin(name)).ToList();
        Assert.True(missing.Count == 0, $"{slot}.json lacks {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void EveryPictureTheSkinsWearIsDrawn(string slot)
    {
        var data = SlotFile(slot);
        foreach (var name in Items(slot).SelectMany(i => i.SkinName).Select(s => s.SkinName).Distinct())
        {
            var skin = data.FindSkin(name);
            if (skin == null) continue; // reported by the skin test
            Assert.True(skin.Entries.Count > 0, $"{slot}.json: skin {name} puts nothing on");
            var undrawn = skin.Entries.Select(e => e.Attachment.ImageId).Where(id => !SvgExists(id)).ToList();
            Assert.True(undrawn.Count == 0, $"{slot}.json: skin {name} shows undrawn {string.Join(", ", undrawn)}");
        }
    }

    /// <summary>
    /// Part pictures are drawn in skeleton space (the viewBox is the slot's frame with y flipped),
    /// so in the setup pose each must land exactly where it was drawn; a wrong offset or frame
    /// makes the item float off the body.
    /// </summary>
    [Theory]
    [MemberData(nameof(Slots))]
    public void EveryPictureLandsOnTheBodyWhereItWasDrawn(string slot)
    {
        var data = SlotFile(slot);
        var skeleton = new Skeleton(data);
        // World positions are read straight from the bones below, so they have to be computed
        // before the loop starts.
        skeleton.UpdateWorldTransform();
        var misplaced = new List<string>();
        foreach (var name in Items(slot).SelectMany(i => i.SkinName).Select(s => s.SkinName).Distinct())
        {
            foreach (var entry in data.FindSkin(name)?.Entries ?? [])
            {
                var file = Path.Combine(Content, "art", entry.Attachment.ImageId + ".svg");
                if (!File.Exists(file)) continue; // reported by the picture test
                var (x, y, w, h, width, height) = ReadFrame(File.ReadAllText(file));
                var bone = skeleton.Bones[data.Slots[entry.SlotIndex].Bone.Index];
                // Applies the bone's 2x2 matrix (A, B, C, D) to the attachment's offset and adds
                // the bone's world position, giving the point where the picture's centre lands.
                float cx = bone.WorldX + bone.A * entry.Attachment.X + bone.B * entry.Attachment.Y;
                float cy = bone.WorldY + bone.C * entry.Attachment.X + bone.D * entry.Attachment.Y;
                // SVG y grows downwards and skeleton y upwards, so the two centres must cancel
                // out. With the viewBox "10 -60 20 40" the drawn centre is x 20, y -40, and the
                // attachment has to land on (20, 40), give or take 0.5. Width and height must
                // equal the viewBox exactly, or the picture would be scaled.
                if (MathF.Abs(cx - (x + w / 2)) > 0.5f || MathF.Abs(cy + (y + h / 2)) > 0.5f || width != w || height != h)
                    misplaced.Add($"{name}/{entry.Name}: centre ({cx}, {cy}), drawn at ({x + w / 2}, {-(y + h / 2)}) size {width}x{height} viewBox {w}x{h}");
            }
        }
        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }

    private static (float X, float Y, float W, float H, float Width, float Height) ReadFrame(string svg)
    {
        // Looks only inside the opening svg tag, so the width or height of a shape further down is
        // not mistaken for the picture's own.
        var root = Regex.Match(svg, "<svg[^>]*>").Value;
        // Reading stops at the first character that is not a digit, dot or minus, so "40px" gives
        // 40. A missing attribute leaves an empty text, and the parse throws.
        float Attr(string name) => float.Parse(Regex.Match(root, $"\\b{name}=\"([-0-9.]+)").Groups[1].Value, CultureInfo.InvariantCulture);
        var box = Regex.Match(root, "viewBox=\"([^\"]+)\"").Groups[1].Value
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return (box[0], box[1], box[2], box[3], Attr("width"), Attr("height"));
    }
}
