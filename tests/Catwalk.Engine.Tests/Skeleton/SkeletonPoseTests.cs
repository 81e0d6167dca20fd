/*
 * Checks how animation keys and bone settings turn into a pose. Each test loads skeleton data,
 * builds a Skeleton on it, then applies an animation at a given time or sets bone values by hand,
 * and reads back bones, slots or draw order. Time is passed to Apply as a plain number, so no host
 * or clock takes part. Interpolation and draw order offsets are tested on small JSON texts written
 * here, the rest on the rig from SkeletonFixture.
 */
using System.Numerics;
using Catwalk.Engine.Skeletal;

namespace Catwalk.Engine.Tests.Skeletal;

public class SkeletonPoseTests
{
    /// <summary>
    /// Gives the bone's rotation at a time, from two keys: angle 0 at time 1 and angle 100 at time
    /// 3. The curve sits on the first key because it shapes the span up to the next one. It is
    /// pasted in as raw JSON, so a curve name must bring its own quotes and a Bezier curve its
    /// brackets.
    /// </summary>
    private static float RotationAt(string curve, float time)
    {
        var json = $$"""
        {
          "bones": [ { "name": "b" } ],
          "animations": { "a": { "bones": { "b": { "rotate": [
            { "time": 1, "angle": 0, "curve": {{curve}} }, { "time": 3, "angle": 100 } ] } } } }
        }
        """;
        var data = SkeletonJson.Load(json, "curve.json");
        var s = new Skeleton(data);
        data.FindAnimation("a")!.Apply(s, time, loop: false);
        return s.Bones[0].Rotation;
    }

    /// <summary>
    /// The span is 2 long, so linear at 1.5 is a quarter of the way, (1.5 - 1) / 2 = 0.25, and
    /// gives 25. Stepped holds 0 up to 2.9 and jumps to 100 exactly at the second key's time.
    /// </summary>
    [Theory]
    [InlineData("\"linear\"", 1.0f, 0f)]
    [InlineData("\"linear\"", 1.5f, 25f)]
    [InlineData("\"linear\"", 2.9f, 95f)]
    [InlineData("\"stepped\"", 2.9f, 0f)]
    [InlineData("\"stepped\"", 3.0f, 100f)]
    [InlineData("\"linear\"", 7.0f, 100f)] // past the last key: held
    public void Linear_and_stepped_keys_interpolate_between_key_times(string curve, float time, float expected) =>
        Assert.Equal(expected, RotationAt(curve, time), 3);

    [Theory]
    [InlineData(0.42f, 0f, 0.58f, 1f)] // ease in-out
    [InlineData(0.1f, 0.9f, 0.2f, 1f)] // fast start
    [InlineData(0.3f, -0.5f, 0.7f, 1.5f)] // dips below the start and overshoots the end
    public void Bezier_curve_follows_the_cubic_through_its_control_points(float cx1, float cy1, float cx2, float cy2)
    {
        foreach (float t in new[] { 0.1f, 0.3f, 0.5f, 0.8f })
        {
            // A point of the curve at parameter t: time fraction x(t), value fraction y(t).
            float u = 1 - t;
            float x = 3 * u * u * t * cx1 + 3 * u * t * t * cx2 + t * t * t;
            float y = 3 * u * u * t * cy1 + 3 * u * t * t * cy2 + t * t * t;
            // The curve works in fractions of the span, so x becomes time 1 + 2x and y becomes
            // angle 100y. For the first curve at t = 0.5, x and y are both 0.5: time 2 must give
            // about 50.
            float rotation = RotationAt($"[{cx1}, {cy1}, {cx2}, {cy2}]", 1 + 2 * x);
            // One degree either way is 1% of the value range, which leaves room for a solver that
            // approximates the curve.
            Assert.InRange(rotation, 100 * y - 1f, 100 * y + 1f);
        }
    }

    [Fact]
    public void Before_the_first_key_a_timeline_holds_the_setup_pose() =>
        Assert.Equal(0f, RotationAt("\"linear\"", 0.5f));

    /// <summary>
    /// In the setup pose upper sits 100 along root and lower 50 along upper, so the point is at 100
    /// + 50 + 10 = 160. With upper turned by 90 the last 60 point upwards, giving (100, 60), and
    /// doubling either root's y scale or upper's x scale stretches that 60 to 120. A skeleton x
    /// scale of -1 mirrors before the skeleton position is added: 10 - 160 = -150.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float, float, Vector2> Chains => new()
    {
        // root rotation, root scale x, root scale y, upper rotation, upper scale x, skeleton x, skeleton y, skeleton scale x → point (10, 0) of the lower bone
        { 0, 1, 1, 0, 1, 0, 0, 1, new Vector2(160, 0) },
        { 0, 1, 1, 90, 1, 0, 0, 1, new Vector2(100, 60) },
        { 0, 2, 1, 0, 1, 0, 0, 1, new Vector2(320, 0) },
        { 90, 1, 1, -90, 1, 0, 0, 1, new Vector2(60, 100) },
        { 0, 1, 2, 90, 1, 0, 0, 1, new Vector2(100, 120) },
        { 0, 1, 1, 90, 2, 0, 0, 1, new Vector2(100, 120) },
        { 0, 1, 1, 0, 1, 10, 20, -1, new Vector2(-150, 20) },
        { 180, 1, 1, 0, 1, 5, 0, 1, new Vector2(-155, 0) },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void World_transforms_compose_down_a_chain(float rootRot, float rootSx, float rootSy, float upperRot, float upperSx,
        float skelX, float skelY, float skelSx, Vector2 expected)
    {
        var s = new Skeleton(SkeletonFixture.Load()) { X = skelX, Y = skelY, ScaleX = skelSx };
        var root = s.FindBone("root")!;
        root.Rotation = rootRot;
        root.ScaleX = rootSx;
        root.ScaleY = rootSy;
        s.FindBone("upper")!.Rotation = upperRot;
        s.FindBone("upper")!.ScaleX = upperSx;
        // Setting rotation or scale changes only local values; the world transforms read below are
        // worked out here, from all the values set above.
        s.UpdateWorldTransform();
        var p = s.FindBone("lower")!.LocalToWorld(new Vector2(10, 0));
        Assert.Equal(expected.X, p.X, 3);
        Assert.Equal(expected.Y, p.Y, 3);
        // Compared without a tolerance: LocalToWorld and WorldMatrix must give the very same
        // floats, not just close ones.
        Assert.Equal(p, Vector2.Transform(new Vector2(10, 0), s.FindBone("lower")!.WorldMatrix));
    }

    [Fact]
    public void Translate_adds_to_and_scale_multiplies_the_setup_pose()
    {
        var data = SkeletonFixture.Load();
        var s = new Skeleton(data);
        // Both animations go onto one skeleton with no reset between them. The root offset comes
        // from the first and lower's rotation from the second, so an Apply that cleared bones it
        // has no keys for would fail here.
        data.FindAnimation("nod")!.Apply(s, 0.5f, loop: false);
        data.FindAnimation("point")!.Apply(s, 0, loop: false);
        Assert.Equal((5f, -10f), (s.FindBone("root")!.X, s.FindBone("root")!.Y));
        var lower = s.FindBone("lower")!;
        // X is still 50, the setup distance along upper.
        Assert.Equal((50f, -30f, 2f, 0.5f), (lower.X, lower.Rotation, lower.ScaleX, lower.ScaleY));
    }

    [Theory]
    [InlineData(0.1f, "back arm_plain hand")] // before the first key: setup attachment
    [InlineData(0.3f, "back arm_plain fist")]
    [InlineData(0.6f, "back arm_plain hand")]
    [InlineData(0.8f, "back arm_plain")] // a null key hides the slot
    public void Attachment_keys_switch_and_hide(float time, string shown)
    {
        var data = SkeletonFixture.Load();
        var s = new Skeleton(data);
        data.FindAnimation("grab")!.Apply(s, time, loop: false);
        Assert.Equal(shown, SkeletonFixture.Shown(s));
    }

    [Fact]
    public void Attachment_keys_look_the_name_up_in_the_current_skin()
    {
        var data = SkeletonFixture.Load();
        var s = new Skeleton(data);
        s.SetSkin("red");
        var grab = data.FindAnimation("grab")!;
        // At 0.6 the active key names "hand". The same key gives the image "hand" now and "glove"
        // after the skin change, so the name has to be resolved on each Apply and not once at
        // load.
        grab.Apply(s, 0.6f, false);
        Assert.Equal("hand", s.FindSlot("hand")!.Attachment!.ImageId);
        // The default hand did not come from red, so the skin switch leaves it; the next key apply swaps it.
        s.SetSkin("gloves");
        grab.Apply(s, 0.6f, false);
        Assert.Equal("glove", s.FindSlot("hand")!.Attachment!.ImageId);
    }

    [Theory]
    [InlineData(0.5f, "arm hand back")]
    [InlineData(1.5f, "back arm hand")] // a key without offsets restores the setup order
    public void Draw_order_keys_move_slots_by_offsets(float time, string order)
    {
        var data = SkeletonFixture.Load();
        var s = new Skeleton(data);
        data.FindAnimation("swap")!.Apply(s, time, false);
        Assert.Equal(order, string.Join(" ", s.DrawOrder.Select(x => x.Data.Name)));
    }

    /// <summary>
    /// Offsets count from the setup order a b c d e. Slot d goes from place 3 to 0 and b from 1 to
    /// 4; a, c and e then fill places 1 to 3 in their old order. The key lists d ahead of b, so
    /// offsets need not follow setup order, and it has no time, which counts as 0.
    /// </summary>
    [Fact]
    public void Draw_order_offsets_keep_the_other_slots_in_their_relative_order()
    {
        var json = """
        {
          "bones": [ { "name": "b" } ],
          "slots": [ { "name": "a", "bone": "b" }, { "name": "b", "bone": "b" }, { "name": "c", "bone": "b" },
                     { "name": "d", "bone": "b" }, { "name": "e", "bone": "b" } ],
          "animations": { "x": { "drawOrder": [ { "offsets": [ { "slot": "d", "offset": -3 }, { "slot": "b", "offset": 3 } ] } ] } }
        }
        """;
        var data = SkeletonJson.Load(json, "order.json");
        var s = new Skeleton(data);
        data.FindAnimation("x")!.Apply(s, 0, false);
        Assert.Equal("d a c e b", string.Join(" ", s.DrawOrder.Select(x => x.Data.Name)));
    }
}
