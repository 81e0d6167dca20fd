/*
 * Tests small visual components one at a time on a bare headless host, without the game's main
 * scene: button breathing, touch sparkles, following, cycling text and timed removal. Make builds
 * an object with its component fully set up before Awake runs, then Advance or Step moves time and
 * the test reads scale, position or state. Expected values come from timing, so changing a
 * duration in a component means recalculating them here.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Ui;
using Catwalk.Game.App.Effects;

namespace Catwalk.Game.Tests.App;

public class FeedbackEffectTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so hosts and data folders are not
    /// shared between tests.
    /// </summary>
    private readonly GameHost host = HeadlessPlatform.CreateHost(Path.Combine(Path.GetTempPath(), "catwalk-" + Guid.NewGuid().ToString("N")), 1);

    public void Dispose()
    {
        // The path is read while the host is still alive, and the folder is deleted after the host
        // has let go of it.
        var folder = host.DataFolder;
        host.Dispose();
        Directory.Delete(folder, true);
    }

    private void Advance(float seconds) => HeadlessPlatform.Advance(host, seconds);

    private T Make<T>(Vector3 scale, Action<T>? setup = null) where T : ViewComponent, new()
    {
        T c;
        // Awake is held back until this block ends, so the scale and the fields set by setup are
        // in place when the component first reads them. The returned component has already woken.
        using (host.Objects.DeferAwake())
        {
            var o = host.Scenes.Active.CreateObject(typeof(T).Name);
            o.LocalScale = scale;
            c = o.AddComponent<T>();
            setup?.Invoke(c);
        }
        return c;
    }

    [Theory]
    [InlineData(0f, 1f)]   // placed at 0 for an entry animation: breathes around 1
    [InlineData(2f, 2f)]
    public void Breathing_swings_between_105_and_95_percent_of_the_base_in_half_a_second(float placed, float expectedBase)
    {
        var b = Make<ButtonEffect>(new Vector3(placed), e => e.isScale = true);
        Assert.Equal(new Vector3(expectedBase), b.baseScale);
        // Breathing starts at the large end straight away. With a base of 2 the scale runs 2.1,
        // 1.9 after half a second, and 2.1 again after a full one.
        Assert.Equal(expectedBase * 1.05f, b.SceneObject.LocalScale.X, 4);
        Advance(0.5f);
        Assert.Equal(expectedBase * 0.95f, b.SceneObject.LocalScale.X, 2);
        Advance(0.5f);
        Assert.Equal(expectedBase * 1.05f, b.SceneObject.LocalScale.X, 2);
    }

    [Theory]
    [InlineData(false, 0.9f)]
    [InlineData(true, 1.1f)]
    public void Finger_down_shrinks_or_grows_and_release_restores_and_breathes_again(bool scaleVariant, float pressed)
    {
        ButtonEffect b = scaleVariant
            ? Make<ScaleButtonEffect>(Vector3.One, e => e.isScale = true)
            : Make<ButtonEffect>(Vector3.One, e => e.isScale = true);
        Advance(0.2f);
        // The handlers are called directly, so no canvas or hit test is involved.
        b.OnPointerDown(new PointerEventData());
        Advance(0.3f);
        Assert.Equal(pressed, b.SceneObject.LocalScale.X, 4); // breathing stopped while held
        b.OnPointerUp(new PointerEventData());
        // No frame has run since the release, so the scale jumps back to the start of the
        // breathing instead of easing there.
        Assert.Equal(1.05f, b.SceneObject.LocalScale.X, 4);
        Advance(0.25f);
        // A quarter second is midway through a swing. The upper bound lies just under 1.05 to
        // prove the scale is moving again.
        Assert.InRange(b.SceneObject.LocalScale.X, 0.95f, 1.049f);
    }

    [Fact]
    public void Gentle_breathing_waits_a_second_when_asked_and_is_linear()
    {
        var b = Make<ButtonEffectV2>(Vector3.One, e => { e.isScale = true; e.hasDelay = true; });
        Advance(0.9f);
        // Still inside the one second delay, resting at the large end of the swing.
        Assert.Equal(1.03f, b.SceneObject.LocalScale.X, 4);
        Advance(0.6f); // half-way through the first swing, linear
        // 0.9 + 0.6 = 1.5 s in total: one second of delay and half a second of movement, which
        // brings 1.03 down to 1.
        Assert.Equal(1.0f, b.SceneObject.LocalScale.X, 2);
    }

    [Fact]
    public void Ten_quick_touches_use_ten_sparkle_objects_and_later_touches_reuse_them()
    {
        var controller = Make<ClickEffectController>(Vector3.One, c =>
        {
            var template = c.SceneObject.CreateChild("fx");
            var item = template.AddComponent<ClickEffectItem>();
            item.fxClick = template.AddComponent<ParticleSystem>();
            item.fxClick.PlayOnAwake = false;
            // The template is switched off and assigned before the controller wakes, so it serves
            // for making sparkles and is not one of them.
            template.SetActive(false);
            c.template = item;
        });
        for (int i = 0; i < 10; i++)
        {
            host.Input.PointerDown(new Vector2(100 + i * 50, 500));
            host.Input.PointerUp(new Vector2(100 + i * 50, 500));
            // Ten touches take 0.9 s together, too short for the first sparkle to finish, so none
            // is free for reuse and the pool grows to ten.
            Advance(0.09f);
        }
        Assert.Equal(10, controller.effectPool.Count);
        // The last touch, at (550, 500), becomes (10, 460): the origin moves by 540 and 960, and y
        // turns to point upwards.
        Assert.Equal(new Vector3(100 + 9 * 50 - 540, 960 - 500, 0), controller.mousePos);
        Advance(1.1f);
        Assert.All(controller.effectPool, e => Assert.False(e.SceneObject.ActiveSelf));
        host.Input.PointerDown(new Vector2(10, 10));
        host.Step(1f / 60);
        Assert.Equal(10, controller.effectPool.Count);
        // One pooled sparkle wakes for the new touch, on finger down, and the pool does not grow.
        Assert.Single(controller.effectPool, e => e.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Follower_closes_ninety_percent_of_the_gap_each_frame()
    {
        var target = host.Scenes.Active.CreateObject("target");
        target.LocalPosition = new Vector3(100, 0, 0);
        var f = Make<FollowTransformController>(Vector3.One, c => { c.followTarget = target; c.isFollow = true; });
        host.Step(1f / 60);
        // From 0 towards 100 the first frame covers 90; the second covers 90% of the remaining 10
        // and reaches 99. The share is taken per frame.
        Assert.Equal(90f, f.SceneObject.WorldPosition.X, 3);
        host.Step(1f / 60);
        Assert.Equal(99f, f.SceneObject.WorldPosition.X, 3);
    }

    [Fact]
    public void Text_cycles_through_its_contents_at_its_interval()
    {
        var t = Make<TextAnim>(Vector3.One, a =>
        {
            a.SceneObject.AddComponent<RectTransform>();
            a._tmp = a.SceneObject.AddComponent<Label>();
            a._contents = ["Loading", "Loading.", "Loading.."];
            a._timeInterval = 0.5f;
        });
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // One frame lets the text update before it is read, and the rest of the interval
            // follows, so a round lasts exactly 0.5 s. The fourth reading shows the wrap to the
            // first text.
            host.Step(1f / 60);
            seen.Add(t._tmp!.Text);
            Advance(0.5f - 1f / 60);
        }
        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading"], seen);
    }

    [Fact]
    public void Timed_removals_take_their_object_away()
    {
        var d = Make<AutoDestroy>(Vector3.One, a => a.time = 0.5f);
        var despawn = Make<AutoDespawn>(Vector3.One);
        Advance(0.25f);
        // AutoDespawn merely switches its object off, while AutoDestroy below destroys it for good
        // once 0.55 s have passed its 0.5 s.
        Assert.False(despawn.SceneObject.ActiveSelf); // default life 0.2 s
        Assert.False(d.SceneObject.IsDestroyed);
        Advance(0.3f);
        Assert.True(d.SceneObject.IsDestroyed);
    }
}
