/*
 * Guards the per-frame cost of animation: once warmed up, posing a skeleton must not allocate
 * managed memory. ThirtyBones writes a rig as JSON text and loads it, and the test plays its two
 * animations on separate tracks, comparing the thread's allocation counter before and after 600
 * frames.
 */
using System.Globalization;
using System.Text;
using Catwalk.Engine.Skeletal;

namespace Catwalk.Engine.Tests.Skeletal;

public class SkeletonAllocationTests
{
    /// <summary>A 30-bone chain with a slot per bone; "walk" keys every bone, "wave" the last ten
    /// plus attachments and the draw order.</summary>
    private static SkeletonData ThirtyBones()
    {
        // Each loop puts the comma before every item but its first. Interpolated strings double
        // their braces, plain ones do not.
        var sb = new StringBuilder("{ \"bones\": [ { \"name\": \"b0\" }");
        for (int i = 1; i < 30; i++) sb.Append(CultureInfo.InvariantCulture, $", {{ \"name\": \"b{i}\", \"parent\": \"b{i - 1}\", \"x\": 10 }}");
        sb.Append("], \"slots\": [");
        for (int i = 0; i < 30; i++) sb.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")} {{ \"name\": \"s{i}\", \"bone\": \"b{i}\", \"attachment\": \"a\" }}");
        sb.Append("], \"skins\": { \"default\": {");
        // Every slot gets attachments "a" and "b" so that the attachment keys of "wave" find their
        // names.
        for (int i = 0; i < 30; i++) sb.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")} \"s{i}\": {{ \"a\": {{}}, \"b\": {{}} }}");
        sb.Append("} }, \"animations\": { \"walk\": { \"bones\": {");
        // The keys mix a four-number curve, a stepped one and default ones, so that the different
        // kinds of interpolation are all measured.
        for (int i = 0; i < 30; i++)
            sb.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")} \"b{i}\": {{ ").Append(
                "\"rotate\": [ { \"time\": 0, \"curve\": [0.4, 0, 0.6, 1] }, { \"time\": 0.4, \"angle\": 20 }, { \"time\": 0.8 } ], " +
                "\"translate\": [ { \"time\": 0 }, { \"time\": 0.8, \"x\": 3, \"y\": 2 } ], \"scale\": [ { \"time\": 0.2, \"curve\": \"stepped\" }, { \"time\": 0.6, \"x\": 1.1 } ] }");
        sb.Append("} }, \"wave\": { \"bones\": {");
        for (int i = 20; i < 30; i++) sb.Append(CultureInfo.InvariantCulture, $"{(i > 20 ? "," : "")} \"b{i}\": {{ \"rotate\": [ {{ \"time\": 0 }}, {{ \"time\": 0.5, \"angle\": -15 }} ] }}");
        sb.Append("}, \"slots\": { \"s3\": { \"attachment\": [ { \"time\": 0.1, \"name\": \"b\" }, { \"time\": 0.3, \"name\": null }, { \"time\": 0.4, \"name\": \"a\" } ] } }, ");
        // Offset 29 carries s0 from the first to the last of the 30 places, the farthest move that
        // stays inside the draw order.
        sb.Append("\"drawOrder\": [ { \"time\": 0.2, \"offsets\": [ { \"slot\": \"s0\", \"offset\": 29 } ] }, { \"time\": 0.4 } ] } } }");
        return SkeletonJson.Load(sb.ToString(), "thirty.json");
    }

    [Fact]
    public void Posing_a_thirty_bone_skeleton_every_frame_allocates_nothing()
    {
        var data = ThirtyBones();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        int completes = 0;
        state.Complete += _ => completes++;
        state.SetAnimation(0, "walk", true);
        state.SetAnimation(1, "wave", true);
        // Time must advance before the pose is applied, and world transforms are derived from that
        // pose last.
        void Frame()
        {
            state.Update(1f / 60);
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
        }
        // One second of warm-up takes both loops, 0.8 s and 0.5 s long, past their end, so that
        // one-time allocations fall outside the measurement.
        for (int i = 0; i < 60; i++) Frame();

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The 10 measured seconds hold about 12 ends of "walk" and 20 of "wave"; the count also
        // includes about three from the warm-up.
        Assert.True(completes > 20); // the measured frames crossed many loop ends, attachment and order keys
    }
}
