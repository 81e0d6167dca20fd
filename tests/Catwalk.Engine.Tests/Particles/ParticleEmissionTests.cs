/*
 * Checks how many particles a system emits and when, through bursts, a steady rate, a start delay,
 * a particle limit and direct Emit calls. ParticleFixture supplies a system with no emission of
 * its own and a 100 second lifetime, so in these short runs ParticleCount acts as a running total
 * of what was emitted. Expected counts rest on frames of 1/60 second, so 30 frames are half a
 * second.
 */
using Catwalk.Engine.Particles;

namespace Catwalk.Engine.Tests.Particles;

public class ParticleEmissionTests
{
    [Fact]
    public void Bursts_emit_their_exact_counts_on_the_frames_that_reach_their_times()
    {
        using var f = new ParticleFixture(s =>
        {
            s.Looping = false;
            s.Duration = 3f;
            // The last burst fires 2 particles at 1, 1.25 and 1.5 seconds.
            s.Bursts = [new(0f, 5), new(0.5f, 3), new(1f, 2, Cycles: 3, Interval: 0.25f)];
        });
        f.System.Play();
        Assert.Equal(5, f.System.ParticleCount); // a burst at 0 fires with Play
        (int frames, int expected)[] timeline = [(29, 5), (1, 8), (29, 8), (1, 10), (15, 12), (15, 14), (60, 14)];
        foreach (var (frames, expected) in timeline)
        {
            f.Step(frames);
            Assert.Equal(expected, f.System.ParticleCount);
        }
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_every_cycle()
    {
        using var f = new ParticleFixture(s =>
        {
            s.Duration = 1f;
            // Zero cycles means repeating until the system's own cycle ends, not never firing.
            s.Bursts = [new(0f, 4), new(0.5f, 1, Cycles: 0, Interval: 0.1f)]; // 0.5..0.9: five per cycle
        });
        f.System.Play();
        f.Step(59);
        // Four from the start plus five repeats.
        Assert.Equal(9, f.System.ParticleCount);
        f.Step(); // 1 s: the next cycle starts
        Assert.Equal(13, f.System.ParticleCount);
        f.Step(60);
        // Another 60 frames add the five repeats of the second cycle and the four that open the
        // third: 13 + 9 = 22.
        Assert.Equal(22, f.System.ParticleCount);
    }

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(10f, 2.5f, 25)]
    [InlineData(60f, 1f, 60)]
    [InlineData(7f, 3f, 21)]
    [InlineData(0.5f, 4f, 2)]
    [InlineData(200f, 0.5f, 100)] // several per frame
    public void Rate_emission_gives_rate_times_seconds_across_cycles(float rate, float seconds, int expected)
    {
        using var f = new ParticleFixture(s =>
        {
            s.Duration = 0.7f; // cycle ends must not lose or add particles
            s.EmissionRate = rate;
        });
        f.System.Play();
        // With 10 per second over 2.5 seconds the run crosses three cycle ends and must still give
        // 25. Fractions of a particle have to carry over between frames and cycles.
        f.T.Advance(seconds);
        Assert.Equal(expected, f.System.ParticleCount);
    }

    [Fact]
    public void The_start_delay_holds_back_the_first_cycle()
    {
        using var f = new ParticleFixture(s =>
        {
            s.StartDelay = 0.5f;
            s.Bursts = [new(0f, 3)];
        });
        f.System.Play();
        // A system waiting out its delay already counts as emitting.
        Assert.True(f.System.IsEmitting);
        // Frame 29 is just short of 0.5 seconds; the next one reaches it and fires the burst.
        f.Step(29);
        Assert.Equal(0, f.System.ParticleCount);
        f.Step();
        Assert.Equal(3, f.System.ParticleCount);
    }

    [Fact]
    public void Emission_stops_at_the_particle_limit()
    {
        using var f = new ParticleFixture(s =>
        {
            s.MaxParticles = 5;
            s.Bursts = [new(0f, 8)];
            s.EmissionRate = 50;
        });
        f.System.Play();
        // The burst of 8 is cut to the 5 that fit rather than refused. The rate and a direct Emit
        // then add nothing, since the limit covers them too.
        Assert.Equal(5, f.System.ParticleCount);
        f.Step(10);
        f.System.Emit(3);
        Assert.Equal(5, f.System.ParticleCount);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Play_on_awake_starts_the_system_on_its_first_frame(bool playOnAwake, int expected)
    {
        using var f = new ParticleFixture(s =>
        {
            s.PlayOnAwake = playOnAwake;
            s.Bursts = [new(0f, 3)];
        });
        f.System.SceneObject.SetActive(false);
        f.System.SceneObject.SetActive(true); // the fixture configured it after its first enable
        // One frame is enough, because a burst at time 0 fires as soon as the system plays.
        f.Step();
        Assert.Equal(expected, f.System.ParticleCount);
        Assert.Equal(playOnAwake, f.System.IsPlaying);
    }

    [Fact]
    public void Emit_adds_particles_without_playing()
    {
        using var f = new ParticleFixture();
        f.System.Emit(4);
        Assert.Equal(4, f.System.ParticleCount);
        Assert.False(f.System.IsPlaying);
        f.Step();
        // A system that is not playing still draws its live particles, one command for each.
        Assert.Equal(4, f.Drawn.Count);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Builds a fresh system each time and leaves its seed untouched, so two runs match only if
        // equal seeds drive the same random draws. Ranges for speed and size and a circle shape
        // make those draws show in position and width.
        float[] Run()
        {
            using var f = new ParticleFixture(s =>
            {
                s.StartSpeed = new MinMax(50f, 150f);
                s.StartSize = new MinMax(5f, 30f);
                s.Shape = ParticleShape.Circle(40f);
            });
            f.System.Emit(20);
            f.Step(10);
            return f.Drawn.SelectMany(c => new[] { c.Transform.M31, c.Transform.M32, c.Rect.Width }).ToArray();
        }
        Assert.Equal(Run(), Run());
    }
}
