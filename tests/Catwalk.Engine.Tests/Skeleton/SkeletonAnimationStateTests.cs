/*
 * Tests how AnimationState plays entries on tracks: looping, replacing, layering, queueing, time
 * scales and the Start, Complete and End events. The test framework creates a new instance for
 * each test, so data, skeleton and state start fresh every time. Run alternates Update, which
 * moves time on, with Apply, which writes the pose; the checks then read local bone values. The
 * expected angles come from the keys in SkeletonFixture.
 */
using Catwalk.Engine.Skeletal;

namespace Catwalk.Engine.Tests.Skeletal;

public class SkeletonAnimationStateTests
{
    private readonly SkeletonData data = SkeletonFixture.Load();
    private readonly Skeleton skeleton;
    private readonly AnimationState state;

    public SkeletonAnimationStateTests()
    {
        skeleton = new Skeleton(data);
        state = new AnimationState(data);
    }

    /// <summary>
    /// The default step of 0.125 is exact in binary, so the sums land precisely on key and loop
    /// times. Run(0.25f) makes two steps. World transforms are not updated here, so only local
    /// values may be checked.
    /// </summary>
    private void Run(float seconds, float step = 0.125f)
    {
        for (float t = 0; t < seconds; t += step)
        {
            state.Update(step);
            state.Apply(skeleton);
        }
    }

    private float Rotation(string bone) => skeleton.FindBone(bone)!.Rotation;

    [Fact]
    public void Looped_entry_completes_every_cycle_and_never_ends_by_itself()
    {
        var events = new List<string>();
        var entry = state.SetAnimation(0, "wave", loop: true); // 0.5 s cycle
        // Subscribing after SetAnimation still catches Start, because it is raised only once time
        // advances.
        entry.Start += _ => events.Add("start");
        entry.Complete += e => events.Add($"complete@{e.TrackTime}");
        entry.End += _ => events.Add("end");
        Run(1.375f);
        Assert.Equal(["start", "complete@0.5", "complete@1"], events);
        Assert.Same(entry, state.GetCurrent(0));
        // Track time keeps growing while animation time wraps: 1.375 - 2·0.5 = 0.375.
        Assert.Equal(0.375f, entry.AnimationTime, 4);
    }

    [Fact]
    public void Non_looped_entry_completes_once_and_holds_its_last_frame()
    {
        int completes = 0;
        var entry = state.SetAnimation(0, "wave", loop: false);
        entry.Complete += _ => completes++;
        Run(2f);
        Assert.Equal(1, completes);
        Assert.Equal(40f, Rotation("upper"));
        Assert.Same(entry, state.GetCurrent(0));
    }

    [Fact]
    public void Setting_an_animation_ends_the_old_entry_and_resets_what_only_it_keyed()
    {
        var wave = state.SetAnimation(0, "wave", true);
        var ended = new List<TrackEntry>();
        state.End += ended.Add;
        Run(0.25f);
        // Halfway through its 0.5 s, "wave" has turned the upper bone by 40·0.25/0.5 = 20, while
        // its single key holds the lower one at 10.
        Assert.Equal((20f, 10f), (Rotation("upper"), Rotation("lower")));
        state.SetAnimation(0, "nod", true);
        // End is raised inside SetAnimation, before any further step.
        Assert.Equal([wave], ended);
        Run(0.125f);
        // "nod" keys only the root, so both arm bones return to their setup rotation of 0.
        Assert.Equal((0f, 0f), (Rotation("upper"), Rotation("lower")));
    }

    [Fact]
    public void Higher_track_overrides_lower_one_only_on_what_it_keys()
    {
        state.SetAnimation(0, "wave", true);
        state.SetAnimation(1, "point", true);
        Run(0.25f);
        Assert.Equal(20f, Rotation("upper")); // track 0 only
        Assert.Equal(-30f, Rotation("lower")); // both key it: track 1 wins
        Assert.Equal(2f, skeleton.FindBone("lower")!.ScaleX);

        // "nod" does not key the lower bone, so track 0 shows through again with 10, and the
        // scale, now keyed by no track, returns to 1.
        state.SetAnimation(1, "nod", true); // lower falls back to track 0's key
        Run(0.125f);
        Assert.Equal(10f, Rotation("lower"));
        Assert.Equal(1f, skeleton.FindBone("lower")!.ScaleX);
    }

    [Fact]
    public void Clearing_a_track_ends_its_entry_and_leaves_the_pose()
    {
        var entry = state.SetAnimation(0, "wave", false);
        bool ended = false;
        entry.End += _ => ended = true;
        Run(1f);
        state.ClearTrack(0);
        Run(0.5f);
        Assert.True(ended);
        Assert.Null(state.GetCurrent(0));
        // Unlike replacing an entry, clearing the track does not reset the bones it had keyed: the
        // upper one stays at 40.
        Assert.Equal(40f, Rotation("upper"));
    }

    [Theory]
    [InlineData(0f, 0.5f)] // at the end of the first
    [InlineData(-0.25f, 0.25f)] // that long before its end
    [InlineData(0.75f, 0.75f)] // seconds after the first started
    public void Queued_animation_takes_over_after_its_delay(float delay, float takeOver)
    {
        var first = state.SetAnimation(0, "wave", true);
        var second = state.AddAnimation(0, "nod", false, delay);
        var log = new List<string>();
        first.End += _ => log.Add("first end");
        second.Start += e => log.Add($"second start {e.TrackTime}");
        // Stops one step short of the hand-over. The following 0.25 s update overshoots it by
        // 0.125 s, which is the track time the second entry must start with.
        Run(takeOver - 0.125f);
        Assert.Same(first, state.GetCurrent(0));
        state.Update(0.25f); // crosses the hand-over; the rest of the step goes to the new entry
        Assert.Same(second, state.GetCurrent(0));
        Assert.Equal(["first end", "second start 0.125"], log);
    }

    [Fact]
    public void Handlers_may_replace_the_animation_from_a_completion()
    {
        var once = state.SetAnimation(0, "wave", false);
        // The state must tolerate having its current entry replaced while it is still raising that
        // entry's event. Completion comes at 0.5 s, leaving 0.25 s to play "point".
        once.Complete += _ => state.SetAnimation(0, "point", true);
        Run(0.75f);
        Assert.Equal("point", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0f, Rotation("upper"));
        Assert.Equal(-30f, Rotation("lower"));
    }

    [Fact]
    public void Time_scales_multiply_and_unknown_names_are_refused()
    {
        state.TimeScale = 2;
        var entry = state.SetAnimation(0, "nod", false);
        entry.TimeScale = 0.5f;
        // The scales cancel out, 2·0.5 = 1, so half a second of updates gives half a second of
        // track time; either one alone would give 1 or 0.25.
        Run(0.5f);
        Assert.Equal(0.5f, entry.TrackTime, 4);
        var e = Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "moonwalk", true));
        Assert.Contains("animation 'moonwalk' not found", e.Message);
    }
}
