/*
 * Checks how particles move, age, scale, tint and sort by reading what is drawn, or how many
 * particles are left, after a counted number of steps. A ParticleFixture takes a callback that
 * sets up the system; a test then emits, steps and compares the drawn rectangles with values
 * worked out by hand. The expected values hold for a step of 1/60 s, so 60 steps make one second.
 * World y points up and canvas y down, so a rise shows as a negative offset from CanvasCentre.
 */
using System.Numerics;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Particles;

public class ParticleMotionTests
{
    // Canvas pixels (y down) of the world origin.
    private static readonly Vector2 CanvasCentre = new(540f, 960f);

    [Fact]
    public void Gravity_and_start_speed_move_particles_along_the_exact_parabola()
    {
        using var f = new ParticleFixture(s =>
        {
            s.Shape = ParticleShape.Cone(0f, 0f); // straight along +x
            s.StartSpeed = 100f;
            s.Gravity = new Vector2(0f, -1000f);
        });
        f.EmitDuringFrame(1); // a particle born during a frame starts moving on the next
        Assert.Equal(CanvasCentre, ParticleFixture.Centre(Assert.Single(f.Drawn)));
        // One second of flight gives x = 100·1 = 100 and a fall of ½·1000·1² = 500.
        f.Step(60);
        var p = ParticleFixture.Centre(Assert.Single(f.Drawn)) - CanvasCentre;
        Assert.Equal(100f, p.X, 2);
        Assert.Equal(500f, p.Y, 1); // ½·g·t², downwards on the canvas
    }

    /// <summary>
    /// Gravity belongs to the world, not to the object: turned by 90 degrees it would push the
    /// particle sideways, and doubled by the scale it would fall 1000 instead of 500.
    /// </summary>
    [Fact]
    public void Gravity_pulls_down_the_screen_when_the_object_is_turned_and_scaled()
    {
        using var f = new ParticleFixture(s => s.Gravity = new Vector2(0f, -1000f));
        f.Object.LocalRotation = 90f;
        f.Object.LocalScale = new Vector3(2f, 2f, 1f);
        f.System.Emit(1);
        f.Step(60);
        var p = ParticleFixture.Centre(Assert.Single(f.Drawn)) - CanvasCentre;
        Assert.Equal(0f, p.X, 1);
        Assert.Equal(500f, p.Y, 1);
    }

    /// <summary>
    /// With drag 2 the speed decays as 100·e^(-2t), so the distance is 50·(1 - e^(-2t)): about
    /// 49.88 after 3 s and 50.00 after 6 s. The second half adds only about 0.12, which is why its
    /// bound is 0.2.
    /// </summary>
    [Fact]
    public void Drag_bounds_the_distance_to_about_speed_over_drag()
    {
        using var f = new ParticleFixture(s =>
        {
            s.Shape = ParticleShape.Cone(0f, 0f);
            s.StartSpeed = 100f;
            s.Drag = 2f;
        });
        f.System.Emit(1);
        f.Step(180);
        float at3 = ParticleFixture.Centre(f.Drawn[0]).X - CanvasCentre.X;
        f.Step(180);
        float at6 = ParticleFixture.Centre(f.Drawn[0]).X - CanvasCentre.X;
        Assert.InRange(at3, 49f, 51f);
        Assert.InRange(at6 - at3, 0f, 0.2f);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_runs_out()
    {
        // Each particle draws its own lifetime between 0.5 and 1 s, so the checks fall at 30, 40
        // and 61 steps: 0.5 s when all live, 0.67 s when some have died, and just past 1 s when
        // none can remain.
        using var f = new ParticleFixture(s => s.StartLifetime = new MinMax(0.5f, 1f));
        f.System.Emit(50);
        f.Step(30);
        Assert.Equal(50, f.System.ParticleCount); // none is shorter than 0.5 s
        f.Step(10);
        Assert.InRange(f.System.ParticleCount, 1, 49);
        f.Step(21);
        Assert.Equal(0, f.System.ParticleCount);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 300f)]
    [InlineData(SimulationSpace.World, 100f)]
    public void Only_local_particles_follow_the_moving_object(SimulationSpace space, float expectedX)
    {
        // The object moves from 100 to 300 after the birth. A local particle is carried along to
        // 300, while a world particle stays at 100, where it was born.
        using var f = new ParticleFixture(s => s.Space = space);
        f.Object.LocalPosition = new Vector3(100f, 0f, 0f);
        f.System.Emit(1);
        f.Step();
        f.Object.LocalPosition = new Vector3(300f, 0f, 0f);
        f.Step();
        Assert.Equal(CanvasCentre.X + expectedX, ParticleFixture.Centre(Assert.Single(f.Drawn)).X, 3);
    }

    [Fact]
    public void World_particles_take_the_object_scale_and_turn_when_born()
    {
        using var f = new ParticleFixture(s =>
        {
            s.Space = SimulationSpace.World;
            s.StartSize = 10f;
            s.Shape = ParticleShape.Cone(0f, 0f);
            s.StartSpeed = 60f;
        });
        f.Object.LocalScale = new Vector3(3f, 3f, 1f);
        f.Object.LocalRotation = 90f;
        f.System.Emit(1);
        // Resetting the scale before the first step proves that it was taken at birth: the size
        // stays 10·3 = 30 and the speed 60·3 = 180 units a second.
        f.Object.LocalScale = Vector3.One;
        f.Step(60);
        var c = Assert.Single(f.Drawn);
        Assert.Equal(30f, c.Rect.Width, 3);
        var p = ParticleFixture.Centre(c) - CanvasCentre;
        Assert.Equal(0f, p.X, 1);
        Assert.Equal(-180f, p.Y, 1); // +x turned to +y (up), three times as fast
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_life_and_the_canvas_alpha()
    {
        using var f = new ParticleFixture(s =>
        {
            s.StartLifetime = 2f;
            s.StartSize = 40f;
            s.StartColor = new Color(1f, 0.5f, 0.5f, 1f);
            s.SizeOverLifetime = Curve.Linear(1f, 0.5f);
            s.ColorOverLifetime = Gradient.Between(Color.White, new Color(0f, 1f, 1f, 0f));
        });
        f.Object.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // Emitting during the frame draws the particle at age zero, so the first check sees the
        // start values, with alpha 1 halved by the canvas group.
        f.EmitDuringFrame(1);
        var born = Assert.Single(f.Drawn);
        Assert.Equal(40f, born.Rect.Width, 3);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), born.Color);
        // One second is half of the 2 s life. Size is 40·0.75 = 30; the gradient gives (0.5, 1, 1,
        // 0.5), which times the start colour and the group's 0.5 leaves red 0.5, green 0.5 and
        // alpha 0.25.
        f.Step(60);
        var half = Assert.Single(f.Drawn);
        Assert.Equal(30f, half.Rect.Width, 2);
        Assert.Equal(0.5f, half.Color.R, 3);
        Assert.Equal(0.5f, half.Color.G, 3);
        Assert.Equal(0.25f, half.Color.A, 3);
    }

    [Fact]
    public void A_sprite_keeps_its_aspect_and_sorting_applies_to_every_particle()
    {
        using var t = new TestHost();
        var sprite = new Engine.Rendering.Sprite("star", 20f, 40f);
        // The front object is created first, so only its higher sorting order can put it behind
        // the other two commands in the list.
        var front = t.Scene.CreateObject("front").AddComponent<ParticleSystem>();
        var back = t.Scene.CreateObject("back").AddComponent<ParticleSystem>();
        foreach (var s in new[] { front, back })
        {
            s.PlayOnAwake = false;
            s.StartLifetime = 10f;
            s.StartSize = 10f;
        }
        front.Sprite = sprite;
        front.SortingOrder = 5;
        front.Emit(2);
        back.Emit(2);
        t.Step();
        var drawn = t.Host.DrawList.Commands;
        Assert.Equal(4, drawn.Count);
        Assert.All(drawn.Take(2), c => Assert.Null(c.Sprite));
        Assert.All(drawn.Skip(2), c => Assert.Same(sprite, c.Sprite));
        // StartSize sets the width; the height follows the 20 by 40 sprite: 10·40/20 = 20.
        Assert.Equal(20f, drawn[3].Rect.Height, 3);
    }
}
