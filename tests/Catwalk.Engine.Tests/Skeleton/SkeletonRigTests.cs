/*
 * Checks skeleton files that name another file as their rig and take over its bones and
 * animations. Each test has its own temporary folder, where the constructor writes the humanoid
 * rig; the test then adds the files that refer to it and loads them through SkeletonDataCache by
 * paths relative to that folder. Files have to be written before the Get that reads them, as the
 * cache keeps what it has loaded. The later tests check how faults are reported, and against which
 * file.
 */
using Catwalk.Engine.Skeletal;

namespace Catwalk.Engine.Tests.Skeletal;

/// <summary>Per-slot skeletons that reuse one rig's bones and animations.</summary>
public sealed class SkeletonRigTests : IDisposable
{
    /// <summary>
    /// Draw order is body, face, eyes. "idle" lasts 1 here and shuts the eyes at 0.5; "bow" turns
    /// the head by -20 and moves body by two places, to the end.
    /// </summary>
    private const string Humanoid = """
    {
      "bones": [ { "name": "root" }, { "name": "torso", "parent": "root", "y": 100 }, { "name": "head", "parent": "torso", "y": 80 } ],
      "slots": [
        { "name": "body", "bone": "torso", "attachment": "body" },
        { "name": "face", "bone": "head", "attachment": "face" },
        { "name": "eyes", "bone": "head", "attachment": "eyes_open" }
      ],
      "skins": { "default": {
        "body": { "body": {} }, "face": { "face": {} }, "eyes": { "eyes_open": {}, "eyes_shut": {} } } },
      "animations": {
        "idle": {
          "bones": { "torso": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 10 } ] } },
          "slots": { "eyes": { "attachment": [ { "time": 0.5, "name": "eyes_shut" } ] } }
        },
        "bow": {
          "bones": { "head": { "rotate": [ { "time": 0, "angle": -20 } ] } },
          "drawOrder": [ { "time": 0, "offsets": [ { "slot": "body", "offset": 2 } ] } ]
        }
      }
    }
    """;

    /// <summary>
    /// The random part keeps tests that run side by side out of each other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "catwalk-rigs-" + Guid.NewGuid().ToString("N"));

    public SkeletonRigTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "rigs"));
        Write("rigs/humanoid.json", Humanoid);
    }

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind, so that clean-up does not fail a test
        // that passed.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    private void Write(string name, string json) => File.WriteAllText(Path.Combine(root, name), json);

    /// <summary>
    /// The rig name is looked up beside this file, in "rigs". The file has a single slot, and its
    /// "idle" adds head keys to the rig's animation of that name instead of replacing it.
    /// </summary>
    private const string Face = """
    {
      "rig": "humanoid.json",
      "slots": [ { "name": "eyes", "bone": "head", "attachment": "eyes_open" } ],
      "skins": { "velmora": { "eyes": { "eyes_open": { "image": "v_open" }, "eyes_shut": { "image": "v_shut" } } } },
      "animations": {
        "idle": { "bones": { "head": { "translate": [ { "time": 0 }, { "time": 2, "y": 4 } ] } } },
        "wink": { "slots": { "eyes": { "attachment": [ { "time": 0, "name": "eyes_shut" } ] } } }
      }
    }
    """;

    [Fact]
    public void Per_slot_skeleton_shares_the_rig_bones_and_binds_its_animations_to_its_own_slots()
    {
        Write("rigs/face.json", Face);
        var cache = new SkeletonDataCache(root);
        var face = cache.Get("rigs/face.json");
        var rig = face.Rig!;
        // The very same bone data object, not an equal copy.
        Assert.Same(rig.FindBone("head"), face.FindBone("head"));
        Assert.Equal(["eyes"], face.Slots.Select(s => s.Name));
        // The rig's animations come first in their order, then those only this file has; the
        // merged "idle" keeps its place.
        Assert.Equal(["idle", "bow", "wink"], face.Animations.Select(a => a.Name));

        var s = new Skeleton(face);
        s.SetSkin("velmora");
        var idle = face.FindAnimation("idle")!;
        Assert.Equal(2f, idle.Duration); // the file's own keys run longer than the rig's
        // Time 1 is the end of the rig's torso turn, giving 10, but only halfway through the
        // file's head move: 80 + 4 × 1/2 = 82. It is also past the rig's eye key at 0.5.
        idle.Apply(s, 1f, loop: false);
        Assert.Equal(10f, s.FindBone("torso")!.Rotation); // from the rig
        Assert.Equal(82f, s.FindBone("head")!.Y); // added by the file
        Assert.Equal("v_shut", s.Slots[0].Attachment!.ImageId); // rig key, bound to this file's slot

        // The rig's key moves "body", which this file does not have. Such a key must be passed
        // over without an error.
        face.FindAnimation("bow")!.Apply(s, 0, false); // moves only slots this file lacks
        Assert.Equal("eyes", s.DrawOrder[0].Data.Name);
    }

    [Fact]
    public async Task Threads_asking_for_the_same_file_share_one_load()
    {
        Write("rigs/face.json", Face);
        var cache = new SkeletonDataCache(root);
        // Without a lock a second thread would see the file mid-load and call it a rig cycle.
        var loads = Enumerable.Range(0, 8).Select(_ => Task.Run(() => cache.Get("rigs/face.json"))).ToArray();
        var results = await Task.WhenAll(loads);
        Assert.All(results, r => Assert.Same(results[0], r));
        // The face file and the rig it brought in each count as one entry.
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void Files_are_loaded_once_and_may_add_bones_after_the_rig()
    {
        Write("rigs/face.json", Face);
        Write("rigs/hair.json", """
        {
          "rig": "humanoid.json",
          "bones": [ { "name": "strand", "parent": "head", "y": 30 } ],
          "slots": [ { "name": "hair", "bone": "strand", "attachment": "hair" } ],
          "skins": { "default": { "hair": { "hair": {} } } }
        }
        """);
        var cache = new SkeletonDataCache(root);
        var hair = cache.Get("rigs/hair.json");
        Assert.Same(hair.Rig, cache.Get("rigs/face.json").Rig);
        // The path is normalised before the lookup, so another spelling of it finds the same entry
        // and the count below stays at three.
        Assert.Same(hair, cache.Get("rigs/../rigs/hair.json"));
        Assert.Equal(3, cache.Count);

        var s = new Skeleton(hair);
        hair.FindAnimation("bow")!.Apply(s, 0, false);
        s.UpdateWorldTransform();
        var tip = s.FindBone("strand")!.WorldPosition;
        // The rig's bones keep indices 0 to 2 and the added bone comes after them, so the rig's
        // animations still fit by index.
        Assert.Equal(3, s.FindBone("strand")!.Data.Index);
        // The strand is 30 above the head. Turning it by -20 degrees tips it towards positive x,
        // by 30 × sin 20° ≈ 10.26.
        Assert.Equal(30 * MathF.Sin(20 * MathF.PI / 180), tip.X, 3); // the head bows, the strand follows
    }

    /// <summary>
    /// No cache is handed in here, and the path is a full one; the rig still has to be found from
    /// the file's own folder.
    /// </summary>
    [Fact]
    public void A_file_loaded_on_its_own_still_finds_its_rig_beside_it()
    {
        Write("rigs/face.json", Face);
        var face = SkeletonData.LoadFile(Path.Combine(root, "rigs/face.json"));
        Assert.NotNull(face.FindAnimation("idle"));
    }

    /// <summary>
    /// In the last case the rig's default skin does have "eyes_open" for that slot. It is refused
    /// all the same: attachments must come from the skins of the file that owns the slot.
    /// </summary>
    [Theory]
    [InlineData("""{ "rig": "humanoidd.json" }""", "rigs/face.json: rig 'humanoidd.json': cannot be read")]
    [InlineData("""{ "rig": "face.json" }""", "rigs/face.json: its rig refers back to it")]
    [InlineData("""{ "rig": "humanoid.json", "bones": [ { "name": "head" } ] }""",
        "rigs/face.json: bone 'head': is already defined by the rig 'rigs/humanoid.json'")]
    [InlineData("""{ "rig": "humanoid.json", "slots": [ { "name": "eyes", "bone": "head" } ], "animations": { "idle": { "slots": { "eyes": { "attachment": [ { "name": "eyes_open" } ] } } } } }""",
        "rigs/face.json: animation 'idle', slot 'eyes', attachment key 0: attachment 'eyes_open' is in no skin")]
    public void Rig_faults_name_the_referring_file(string json, string expected)
    {
        Write("rigs/face.json", json);
        var e = Assert.Throws<SkeletonDataException>(() => new SkeletonDataCache(root).Get("rigs/face.json"));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Broken_rig_is_reported_against_the_rig_file()
    {
        // Replaces the good rig the constructor wrote. The whole message is compared, so it must
        // start with the rig's name and not that of the face file which asked for it.
        Write("rigs/humanoid.json", """{ "bones": [ { "name": "root", "parent": "hips" } ] }""");
        Write("rigs/face.json", Face);
        var e = Assert.Throws<SkeletonDataException>(() => new SkeletonDataCache(root).Get("rigs/face.json"));
        Assert.Equal("rigs/humanoid.json: bone 'root': parent 'hips' is not defined before it", e.Message);
    }
}
