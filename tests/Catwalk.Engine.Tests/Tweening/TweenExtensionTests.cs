/*
 * Checks the tween shortcuts on scene objects and canvas groups: the property each one drives, the
 * values it passes through and the target it registers. The transform shortcuts share one test
 * body, fed by a table of cases and run under a moved and scaled parent. Punch and fade have tests
 * of their own, because a punch returns to its start and a fade belongs to the component.
 */
using System.Numerics;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Tweening;

public class TweenExtensionTests
{
    /// <summary>
    /// Half and End assume the setup in the test: local position (10, 20) under a parent at x 100
    /// with scale 2 gives world position (120, 40). MoveXTo(300) is therefore at (120 + 300) / 2 =
    /// 210 halfway, while LocalMoveXTo(30) is at (10 + 30) / 2 = 20. Changing that setup means
    /// working these numbers out again.
    /// </summary>
    private static readonly Dictionary<string, (Func<SceneObject, Tween> Make, Func<SceneObject, Vector3> Read, Vector3 Half, Vector3 End)> Cases = new()
    {
        ["MoveTo"] = (o => o.MoveTo(new Vector3(300, 40, 0), 1f), o => o.WorldPosition, new(210, 40, 0), new(300, 40, 0)),
        ["MoveXTo"] = (o => o.MoveXTo(300, 1f), o => o.WorldPosition, new(210, 40, 0), new(300, 40, 0)),
        ["MoveYTo"] = (o => o.MoveYTo(0, 1f), o => o.WorldPosition, new(120, 20, 0), new(120, 0, 0)),
        ["LocalMoveTo"] = (o => o.LocalMoveTo(new Vector3(30, 60, 0), 1f), o => o.LocalPosition, new(20, 40, 0), new(30, 60, 0)),
        ["LocalMoveXTo"] = (o => o.LocalMoveXTo(30, 1f), o => o.LocalPosition, new(20, 20, 0), new(30, 20, 0)),
        ["LocalMoveYTo"] = (o => o.LocalMoveYTo(60, 1f), o => o.LocalPosition, new(10, 40, 0), new(10, 60, 0)),
        ["ScaleTo uniform"] = (o => o.ScaleTo(3f, 1f), o => o.LocalScale, new(2, 2, 2), new(3, 3, 3)),
        ["ScaleTo vector"] = (o => o.ScaleTo(new Vector3(3, 5, 1), 1f), o => o.LocalScale, new(2, 3, 1), new(3, 5, 1)),
        ["ScaleXTo"] = (o => o.ScaleXTo(3f, 1f), o => o.LocalScale, new(2, 1, 1), new(3, 1, 1)),
        ["ScaleYTo"] = (o => o.ScaleYTo(3f, 1f), o => o.LocalScale, new(1, 2, 1), new(1, 3, 1)),
        ["RotateTo"] = (o => o.RotateTo(360f, 1f), o => new Vector3(o.LocalRotation, 0, 0), new(180, 0, 0), new(360, 0, 0)),
    };

    /// <summary>
    /// Only the names go to xUnit, and the test looks up the delegates itself, so each case is
    /// listed under a readable name.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Transform_tweens_reach_their_values_and_belong_to_the_object(string name)
    {
        var (make, read, half, end) = Cases[name];
        using var t = new TestHost();
        // A moved and scaled parent tells world moves from local ones.
        var parent = t.Scene.CreateObject("parent");
        parent.LocalPosition = new Vector3(100, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var o = parent.CreateChild("o");
        o.LocalPosition = new Vector3(10, 20, 0);

        // The halfway values hold only for a linear curve, so the ease is set here for all cases.
        var tween = make(o).SetEase(Ease.Linear);
        Assert.Same(o, tween.Target);
        t.Advance(0.5f);
        Assert.True(Vector3.Distance(half, read(o)) < 1e-2f, $"{name} at half: {read(o)}");
        t.Advance(0.5f);
        Assert.True(Vector3.Distance(end, read(o)) < 1e-3f, $"{name} at end: {read(o)}");
        // Reaching the end must also release the object, not just set the last value.
        Assert.False(o.IsTweening());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Punch_kicks_out_wobbles_and_returns_to_the_start(float elasticity)
    {
        using var t = new TestHost();
        var o = t.Scene.CreateObject("button");
        var punch = o.PunchScale(new Vector3(0.5f, 0.5f, 0f), 0.5f, vibrato: 5, elasticity: elasticity);
        var xs = new List<float>();
        // 30 frames of 1/60 s cover exactly the 0.5 s of the punch, so the last step must restore
        // the scale.
        for (int i = 0; i < 30; i++)
        {
            t.Step();
            xs.Add(o.LocalScale.X);
        }
        Assert.True(xs[0] > 1f);
        // The first swing should come close to the full 1 + 0.5 without going over it.
        Assert.InRange(xs.Max(), 1.45f, 1.5f);
        // With elasticity 1 the scale swings below its start, and with 0 it stays on the punched
        // side; the 1e-6 only allows for rounding.
        if (elasticity > 0) Assert.True(xs.Min() < 0.9f, "swings past the start");
        else Assert.True(xs.Min() >= 1f - 1e-6f, "never below the start");
        Assert.Equal(Vector3.One, o.LocalScale);
        Assert.False(punch.IsActive);
    }

    [Fact]
    public void Canvas_group_fade_belongs_to_the_group()
    {
        using var t = new TestHost();
        var group = t.Scene.CreateObject("panel").AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.FadeTo(1f, 0.5f).SetEase(Ease.Linear);
        t.Advance(0.25f);
        Assert.Equal(0.5f, group.Alpha, 3);
        // The group itself is the target, so it finds the fade. Killing at 0.25 s leaves the alpha
        // at 0.5 for good.
        Assert.Equal(1, t.Host.Tweens.Kill(group));
        t.Advance(0.5f);
        Assert.Equal(0.5f, group.Alpha, 3);
    }
}
