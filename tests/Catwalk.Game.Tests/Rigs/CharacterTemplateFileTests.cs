/*
 * Reads the character templates as raw JSON and checks their cross-references against the skeleton
 * files they name, so that a misspelt name fails here and not while a character is being dressed
 * or animated. Skeletons and Parts index a template by name, and FileOf loads the rig behind a
 * skeleton entry. Most tests run once for each type in RigContent.Types. The sorting tests compare
 * numbers within one template, because what matters is which piece is drawn over which.
 */
using System.Text.Json;
using Catwalk.Engine.Skeletal;

namespace Catwalk.Game.Tests.Rigs;

/// <summary>Each character template names skeletons, skins, slots, parts and bones that exist, and
/// its sorting orders put the hand groups where their animations need them.</summary>
public class CharacterTemplateFileTests
{
    public static TheoryData<string> Types => new(RigContent.Types);

    /// <summary>
    /// Throws on a repeated name, so a template with two skeletons of the same name fails any test
    /// that calls this.
    /// </summary>
    private static Dictionary<string, JsonElement> Skeletons(JsonElement t) =>
        t.GetProperty("skeletons").EnumerateArray().ToDictionary(s => s.GetProperty("name").GetString()!);

    private static Dictionary<string, JsonElement> Parts(JsonElement t) =>
        t.GetProperty("renderParts").EnumerateArray().ToDictionary(p => p.GetProperty("name").GetString()!);

    private static SkeletonData FileOf(JsonElement skeleton) => RigContent.Load(skeleton.GetProperty("file").GetString()!);

    private static int Order(JsonElement e) => e.GetProperty("sortingOrder").GetInt32();

    [Fact]
    public void EveryCatalogueCharacterHasATemplateOfItsType()
    {
        var c = RigContent.Catalogue.Get<Catwalk.Game.Data.CharacterAsset>()!;
        foreach (var item in c.dataList.Concat(c.deliverDataList))
        {
            // The asset path and the template's own type must both follow the enum name: type
            // sheep needs characters/sheep and a template whose type is sheep.
            Assert.Equal($"characters/{item.Type}", item.Character);
            Assert.Equal(item.Type.ToString(), RigContent.Template(item.Type.ToString()).GetProperty("type").GetString());
        }
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void NamesOnlyWhatItsSkeletonFilesHold(string type)
    {
        var t = RigContent.Template(type);
        var skeletons = Skeletons(t);
        var slotTypes = new List<string>();
        foreach (var (name, s) in skeletons)
        {
            var data = FileOf(s);
            var skin = s.GetProperty("skin").GetString()!;
            // An empty skin name is accepted without a lookup; any other must exist in the file.
            Assert.True(skin == "" || data.HasSkin(skin), $"{type}: {name} starts in skin '{skin}', which {data.SourceName} lacks");
            if (s.TryGetProperty("fx", out var fx))
                Assert.NotNull(data.FindBone(fx.GetProperty("bone").GetString()!));
            slotTypes.Add(s.GetProperty("slot").GetString()!);
        }
        // Every slot once (dressing takes the first match), plus the undressed body and legs.
        Assert.Equal(["Accessory", "Base", "Face", "Hair", "None", "None", "Shirt", "Shoe", "Skirt"], slotTypes.Order());

        foreach (var (name, p) in Parts(t))
        {
            var data = FileOf(skeletons[p.GetProperty("skeleton").GetString()!]);
            // Slots are looked up in the file of the skeleton the part belongs to, so a slot that
            // exists only in another skeleton doesn't count.
            foreach (var slot in p.GetProperty("slots").EnumerateArray().Select(x => x.GetString()!))
                Assert.True(data.FindSlot(slot) != null, $"{type}: part {name} claims '{slot}', which {data.SourceName} lacks");
        }

        // Single also fails the test when there is no Base skeleton or more than one.
        var basis = skeletons.Values.Single(s => s.GetProperty("slot").GetString() == "Base");
        Assert.True(FileOf(basis).HasSkin("empty"));
        var legs = skeletons[t.GetProperty("baseLegSkeleton").GetString()!];
        Assert.True(FileOf(legs).HasSkin("leg_basic"));
        Assert.Equal("None", legs.GetProperty("slot").GetString()); // animated with the rest, never dressed

        // The value names a render part, not a skeleton, and that part must be cut from the skirt.
        Assert.Equal("skirt", Parts(t)[t.GetProperty("goBehindSkirt").GetString()!].GetProperty("skeleton").GetString());
        foreach (var side in new[] { "left", "right" })
        {
            var hand = t.GetProperty("hands").GetProperty(side);
            Assert.NotNull(FileOf(skeletons[hand.GetProperty("skeleton").GetString()!]).FindBone(hand.GetProperty("bone").GetString()!));
        }
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void HandGroupsGoBehindTheBodyOrInFrontOfEverythingAndAllPutsThemBack(string type)
    {
        var t = RigContent.Template(type);
        var parts = Parts(t);
        var skeletons = Skeletons(t);
        var groups = t.GetProperty("handGroups").EnumerateArray()
            .ToDictionary(g => g.GetProperty("type").GetString()!, g => g.GetProperty("parts").EnumerateArray().Select(p => p.GetString()!).ToList());
        var all = groups["all"];
        // Every group must be a subset of "all"; a part outside it would be moved by its group and
        // never put back.
        foreach (var (name, members) in groups)
            Assert.All(members, m => Assert.True(parts.ContainsKey(m) && all.Contains(m), $"{type}: {name} names '{m}', not a part of 'all'"));

        // "all" goes back to the shirt's order when each animation starts: that must be where the parts begin.
        int shirt = Order(skeletons["shirt"]);
        // If a part began at another order, the first reset would shift it for good.
        Assert.All(all, p => Assert.Equal(shirt, Order(parts[p])));

        int back = t.GetProperty("handBackSortingIndex").GetInt32();
        int front = t.GetProperty("handFrontSortingIndex").GetInt32();
        Assert.True(back < Order(skeletons["body"]), "back hands must sort under the head and torso");
        // The highest order among skeletons and parts together; the front index must be strictly
        // greater, as a tie would not put the hands clearly on top.
        int top = skeletons.Values.Select(Order).Concat(parts.Values.Select(Order)).Max();
        Assert.True(front > top, "front hands must sort over every other part");
        // The group names are matched exactly, so adding or removing a group means changing this
        // list too.
        Assert.Equal(["all", "congrat", "congrat2", "dance1", "dance3", "dance4"], groups.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void InDance3TheLegsMoveAfterTheBodyTheyShareTheirOrderWith(string type)
    {
        var t = RigContent.Template(type);
        // Relies on the keys coming in the order of the file, which a dictionary filled without
        // removals gives in practice.
        var order = Skeletons(t).Keys.ToList();
        var legs = t.GetProperty("baseLegSkeleton").GetString()!;
        Assert.Equal(0, order.IndexOf(legs));
        Assert.Equal(Order(Skeletons(t)[legs]), Order(Skeletons(t)["body"]));
        // Moves the legs from first place to index 3, behind three other skeletons. The body must
        // be one of those three, so it has to stand at index 1, 2 or 3 in the file: legs, body, a,
        // b becomes body, a, b, legs.
        order.Remove(legs);
        order.Insert(3, legs);
        Assert.True(order.IndexOf("body") < order.IndexOf(legs));
    }

    [Fact]
    public void OnlyTheSheepHasWoolAndItStartsHidden()
    {
        foreach (var type in RigContent.Types)
        {
            var t = RigContent.Template(type);
            // The property must be present in every template, since GetProperty throws when it is
            // missing; types without wool hold an explicit null.
            var wool = t.GetProperty("goCustomForSheep");
            if (type != "sheep")
            {
                Assert.Equal(JsonValueKind.Null, wool.ValueKind);
                continue;
            }
            // For the sheep the value must name an existing render part, or this lookup throws.
            var part = Parts(t)[wool.GetString()!];
            Assert.False(part.GetProperty("enabled").GetBoolean());
        }
    }
}
