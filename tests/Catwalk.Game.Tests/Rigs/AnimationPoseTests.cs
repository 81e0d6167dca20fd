using System.Numerics;
using Catwalk.Engine.Skeletal;

namespace Catwalk.Game.Tests.Rigs;

/// <summary>Poses the rig through its animations the way the game plays them.</summary>
public class AnimationPoseTests
{
    private static readonly SkeletonData Rig = RigContent.Load("rigs/humanoid.json");

    private static readonly string[] OneShots = ["hands_left_up", "hands_right_up", "deliver_lor"];
    // Jumps and kicks lift the feet on purpose.
    private static readonly string[] Airborne = ["congrat", "congrat3", "dance3"];

    public static TheoryData<string> Looping => new(Rig.Animations.Select(a => a.Name).Where(n => !OneShots.Contains(n)));
    public static TheoryData<string> Grounded => new(Rig.Animations.Select(a => a.Name).Where(n => !Airborne.Contains(n)));

    private static Dictionary<string, Vector2> PoseAt(string animation, float time, bool loop)
    {
        var skeleton = new Skeleton(Rig);
        var state = new AnimationState(Rig);
        state.SetAnimation(0, animation, loop);
        state.Update(time);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton.Bones.ToDictionary(b => b.Data.Name, b => b.WorldPosition);
    }

    private static Dictionary<string, Vector2> Setup()
    {
        var skeleton = new Skeleton(Rig);
        skeleton.UpdateWorldTransform();
        return skeleton.Bones.ToDictionary(b => b.Data.Name, b => b.WorldPosition);
    }

    private static float Farthest(Dictionary<string, Vector2> a, Dictionary<string, Vector2> b) =>
        a.Keys.Max(k => Vector2.Distance(a[k], b[k]));

    [Theory]
    [MemberData(nameof(Looping))]
    public void LoopsWrapWithoutAJump(string name)
    {
        float d = Rig.FindAnimation(name)!.Duration;
        Assert.InRange(d, 1.5f, 4.5f);
        var start = PoseAt(name, 0, true);
        // A tenth of a millisecond either side of the seam: even a beat's snap moves less than a pixel.
        Assert.True(Farthest(start, PoseAt(name, d - 1e-4f, true)) < 1f, $"{name} jumps when it wraps");
        Assert.True(Farthest(start, PoseAt(name, d + 1e-4f, true)) < 1f, $"{name} jumps when it restarts");
    }

    /// <summary>The game starts the next animation 2.4 s in: a hand raise goes back to the idle,
    /// the delivery to the deliverer's idle, and neither may jump on the way.</summary>
    [Theory]
    [InlineData("hands_left_up", "idle_choose")]
    [InlineData("hands_right_up", "idle_choose")]
    [InlineData("deliver_lor", "idle_deliver")]
    public void OneShotsEndWhereTheAnimationAfterThemStarts(string name, string next)
    {
        var anim = Rig.FindAnimation(name)!;
        Assert.InRange(anim.Duration, 1.5f, 2.4f);
        var end = PoseAt(name, anim.Duration, false);
        Assert.True(Farthest(end, PoseAt(next, 0, true)) < 1f, $"{name} does not end where {next} starts");
        Assert.True(Farthest(end, PoseAt(name, 2.4f, false)) < 0.01f); // and holds its last frame
        Assert.True(Farthest(Setup(), PoseAt(name, anim.Duration / 2, false)) > 50, $"{name} barely moves");
    }

    /// <summary>The names are the character's own hands: facing us, her right hand is on the left of
    /// the picture, so choosing the left card (which plays hands_right_up) points at it.</summary>
    [Theory]
    [InlineData("hands_right_up", "hand_l", "hand_r")]
    [InlineData("hands_left_up", "hand_r", "hand_l")]
    public void AHandRaiseLiftsTheHandOnItsSideOfThePicture(string name, string raised, string resting)
    {
        var pose = PoseAt(name, 0.8f, false);
        Assert.True(pose[raised].Y > pose["head"].Y, $"{name}: {raised} is not up");
        Assert.True(pose[resting].Y < pose["chest"].Y, $"{name}: {resting} should rest");
    }

    [Fact]
    public void TheDelivererHoldsTheCardsApartAndUp()
    {
        var pose = PoseAt("idle_deliver", 0, true);
        var setup = Setup();
        Assert.True(pose["hand_r"].X - pose["hand_l"].X > 500, "the two cards would overlap");
        Assert.True(pose["hand_l"].Y > setup["upper_arm_l"].Y && pose["hand_r"].Y > setup["upper_arm_r"].Y, "hands below the shoulders");
    }

    [Theory]
    [MemberData(nameof(Grounded))]
    public void FeetStayOnTheFloor(string name)
    {
        float d = Rig.FindAnimation(name)!.Duration;
        var setup = Setup();
        for (int i = 0; i <= 24; i++)
        {
            var pose = PoseAt(name, d * i / 24, true);
            foreach (var foot in new[] { "foot_l", "foot_r" })
                Assert.True(Math.Abs(pose[foot].Y - setup[foot].Y) < 3, $"{name} at {d * i / 24:0.00}s: {foot} at y {pose[foot].Y:0.0}");
        }
    }

    /// <summary>Pieces on neighbouring bones overlap by a margin that only holds while the bones stay
    /// nearly aligned: the shirt's hem over the skirt's waistband, the head over the neck and collar.</summary>
    [Theory]
    [InlineData("torso", "skirt", 10f)]
    [InlineData("neck", "head", 15f)]
    [InlineData("torso", "hips", 10f)]
    public void NeighbouringPiecesNeverTurnFarEnoughToPart(string a, string b, float maxDegrees)
    {
        foreach (var anim in Rig.Animations)
            for (int i = 0; i <= 24; i++)
            {
                float t = anim.Duration * i / 24;
                var skeleton = new Skeleton(Rig);
                var state = new AnimationState(Rig);
                state.SetAnimation(0, anim.Name, true);
                state.Update(t);
                state.Apply(skeleton);
                skeleton.UpdateWorldTransform();
                float turn = Math.Abs(WorldAngle(skeleton.FindBone(a)!) - WorldAngle(skeleton.FindBone(b)!));
                Assert.True(turn <= maxDegrees, $"{anim.Name} at {t:0.00}s: {a} and {b} {turn:0.0} degrees apart");
            }
    }

    private static float WorldAngle(Bone bone) => MathF.Atan2(bone.WorldMatrix.M12, bone.WorldMatrix.M11) * 180 / MathF.PI;

    [Fact]
    public void TheFourDancesMoveDifferently()
    {
        var dances = new[] { "dance1", "dance2", "dance3", "dance4" };
        foreach (var a in dances)
            foreach (var b in dances.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                float apart = 0;
                for (int i = 0; i < 16; i++)
                {
                    float f = i / 16f;
                    apart = Math.Max(apart, Farthest(PoseAt(a, Rig.FindAnimation(a)!.Duration * f, true),
                        PoseAt(b, Rig.FindAnimation(b)!.Duration * f, true)));
                }
                Assert.True(apart > 100, $"{a} and {b} look alike");
            }
    }
}
