/*
 * Checks the shipped skeleton files against what the game asks of them: animations, skins, shared
 * bones and drawn pictures. Theories take their file names from RigContent and run once per file,
 * while the facts walk a whole list themselves. Most checks gather what is missing into a list
 * before asserting, so one failure names the lot. All loads go through RigContent's single cache,
 * which the shared bones check depends on.
 */
using Catwalk.Engine.Skeletal;

namespace Catwalk.Game.Tests.Rigs;

/// <summary>The skeleton files load, and give the game every animation, skin and picture it asks for.</summary>
public class SkeletonFileTests
{
    public static TheoryData<string> AllFiles => new(RigContent.AllFiles);
    public static TheoryData<string> CharacterFiles => new(RigContent.CharacterFiles);

    [Theory]
    [MemberData(nameof(AllFiles))]
    public void Loads(string file)
    {
        var data = RigContent.Load(file);
        Assert.NotEmpty(data.Bones);
    }

    [Fact]
    public void EveryCharacterSkeletonHasEveryAnimationTheScreensStart()
    {
        // Pairs each character file with each animation name, slot files included, since a slot's
        // skeleton must be able to play whatever its body plays.
        var missing = (from file in RigContent.CharacterFiles
                       let data = RigContent.Load(file)
                       from name in RigContent.AnimationNames()
                       where data.FindAnimation(name) == null
                       select $"{file}: {name}").ToList();
        Assert.True(missing.Count == 0, "missing animations: " + string.Join(", ", missing));
        // pose_10 is not among the fixed names, so it can only come from the catalogue. Without
        // this line the test could pass on the fixed names alone if the pose list came back empty.
        Assert.Contains("pose_10", RigContent.AnimationNames());
    }

    [Theory]
    [InlineData("rigs/fx/curtain.json", "open")]
    [InlineData("rigs/fx/curtain.json", "close")]
    [InlineData("rigs/fx/versus_fx.json", "versus_fx")]
    [InlineData("rigs/fx/meteor.json", "meteor")]
    public void EffectSkeletonsHaveTheAnimationTheirViewsPlay(string file, string animation)
    {
        var a = RigContent.Load(file).FindAnimation(animation);
        Assert.NotNull(a);
        Assert.InRange(a.Duration, 0.5f, 2f); // the meteor view hides its meteor 2 s after it starts
    }

    [Fact]
    public void EveryCharacterSkeletonSharesTheRigsBones()
    {
        // Assert.Same asks for the very same rig object, not for equal bones. A file that carried
        // its own identical copy would fail.
        var rig = RigContent.Load("rigs/humanoid.json");
        foreach (var file in RigContent.CharacterFiles)
            Assert.Same(rig, RigContent.Load(file).Rig);
    }

    [Theory]
    [MemberData(nameof(AllFiles))]
    public void EveryPictureAnAttachmentShowsIsDrawn(string file)
    {
        var data = RigContent.Load(file);
        // Each picture is paired with its skin so that the message can say where it is used.
        // Distinct keeps a picture that fills several entries of one skin from being listed again.
        var undrawn = data.Skins.SelectMany(s => s.Entries.Select(e => (skin: s.Name, id: e.Attachment.ImageId)))
            .Where(e => !RigContent.SvgExists(e.id)).Select(e => $"{e.skin}: {e.id}").Distinct().ToList();
        Assert.True(undrawn.Count == 0, $"{file} shows pictures with no SVG: {string.Join(", ", undrawn)}");
    }

    [Theory]
    [MemberData(nameof(BodyTypes))]
    public void BodiesHaveTheirSkinsAndEmptyDrawsNothing(string type)
    {
        var data = RigContent.Load($"rigs/{type}.json");
        // The catalogue writes the path without its extension, as in rigs/sheep. Single throws
        // unless exactly one dance entry names this body, so a missing or doubled entry fails here
        // too.
        var demo = RigContent.Catalogue.Get<Catwalk.Game.Data.DanceAsset>()!.dataList
            .Single(d => d.skeletonData == $"rigs/{type}").demoSkin;
        foreach (var skin in new[] { "body", "base", "leg_basic", "empty", demo })
            Assert.True(data.HasSkin(skin), $"rigs/{type}.json has no skin '{skin}'");
        Assert.Empty(data.FindSkin("empty")!.Entries);
        Assert.Null(data.DefaultSkin); // a default skin would show through "empty"

        // The same rule is tried on a live skeleton. The skin has to be set before the slots go to
        // their setup pose, because that step fills them from the current skin.
        var skeleton = new Skeleton(data);
        skeleton.SetSkin("empty");
        skeleton.SetSlotsToSetupPose();
        Assert.All(skeleton.Slots, s => Assert.Null(s.Attachment));
    }

    public static TheoryData<string> BodyTypes => new(RigContent.Types);

    /// <summary>The first two items of each slot and the plain hairs are drawn with the bodies;
    /// the rest of the catalogue is checked by the item art tests as it arrives.</summary>
    [Fact]
    public void TheFirstItemsOfEverySlotAndThePlainHairsHaveTheirSkins()
    {
        var wanted = new List<(string slot, string skin)>();
        // An item can list several skins and repeat a name, hence the Distinct. Only indexes below
        // 2 are looked at here.
        foreach (var slot in RigContent.Slots)
            foreach (var item in RigContent.Asset(slot).dataList.Where(i => i.Index < 2))
                foreach (var name in item.SkinName.Select(s => s.SkinName).Distinct())
                {
                    wanted.Add((slot, name));
                    // A face skin needs a second version for another head: a face named x asks for
                    // both x and x_head_3.
                    if (slot == "face") wanted.Add((slot, name + "_head_3"));
                }
        wanted.Add(("hair", "hair_basic_1"));
        wanted.Add(("hair", "hair_basic_2"));
        foreach (var type in RigContent.Types)
        {
            // For sheep this asks for hair_sheep in hair.json and face_sheep in face.json.
            wanted.Add(("hair", "hair_" + type));
            wanted.Add(("face", "face_" + type));
        }
        var missing = wanted.Where(w => !RigContent.Load($"rigs/slots/{w.slot}.json").HasSkin(w.skin))
            .Select(w => $"{w.slot}.json: {w.skin}").ToList();
        Assert.True(missing.Count == 0, "missing skins: " + string.Join(", ", missing));
    }

    [Theory]
    [MemberData(nameof(CharacterFiles))]
    public void EverySkinPutsSomethingOnExceptEmpty(string file)
    {
        var data = RigContent.Load(file);
        // The skin named empty is exempt because the bodies test requires it to have no entries.
        var bare = data.Skins.Where(s => s.Name != "empty" && s.Entries.Count == 0).Select(s => s.Name).ToList();
        Assert.True(bare.Count == 0, $"{file}: skins that draw nothing: {string.Join(", ", bare)}");
    }
}
