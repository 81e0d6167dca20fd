/*
 * Checks the states a particle system passes through: playing, emitting, alive and stopped. Most
 * tests take a system from Running, which emits 20 particles a second, and count how often Stopped
 * is raised. Emission and life end separately: a system can stop emitting while its particles live
 * on, and Stopped follows only when none are left. Deactivation is the exception, as it clears the
 * system without raising the event.
 */
using Catwalk.Engine.Particles;

namespace Catwalk.Engine.Tests.Particles;

public class ParticleLifecycleTests
{
    /// <summary>
    /// Looping is left at its default, which is on, so tests that need an end switch it off. Half a
    /// second of play gives 20 * 0.5 = 10 particles.
    /// </summary>
    private static ParticleFixture Running(float lifetime = 1f) => new(s =>
    {
        s.EmissionRate = 20f;
        s.StartLifetime = lifetime;
    });

    [Fact]
    public void Stop_ends_emission_and_lets_the_particles_live_out()
    {
        using var f = Running();
        int stopped = 0;
        f.System.Stopped += () => stopped++;
        f.System.Play();
        f.T.Advance(0.5f);
        int before = f.System.ParticleCount;
        f.System.Stop();
        // An explicit Stop ends playing at once, even though particles are still alive.
        Assert.False(f.System.IsPlaying);
        Assert.True(f.System.IsAlive);
        f.Step(30);
        // Half a second later the particles, which live one second, are not all gone, and no new
        // ones may have joined them.
        Assert.InRange(f.System.ParticleCount, 1, before);
        Assert.Equal(0, stopped);
        // Makes 61 frames since Stop, just over one lifetime, so even the youngest particle has
        // died.
        f.Step(31);
        Assert.False(f.System.IsAlive);
        Assert.Equal(1, stopped);
        f.Step(10);
        // The event is raised once per stop, not on each idle frame.
        Assert.Equal(1, stopped);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stop_with_clear_ends_at_once_and_clear_alone_keeps_emitting(bool stopAndClear)
    {
        using var f = Running();
        int stopped = 0;
        f.System.Stopped += () => stopped++;
        f.System.Play();
        f.T.Advance(0.5f);
        if (stopAndClear) f.System.Stop(clear: true);
        else f.System.Clear();
        Assert.Equal(0, f.System.ParticleCount);
        // No frame has run since the call, so Stop with clear must raise Stopped itself. Clear
        // alone is no stop, and the rate refills the system to 10 below.
        Assert.Equal(stopAndClear ? 1 : 0, stopped);
        f.T.Advance(0.5f);
        Assert.Equal(stopAndClear ? 0 : 10, f.System.ParticleCount);
    }

    [Fact]
    public void A_system_that_does_not_loop_plays_until_its_last_particle_dies()
    {
        using var f = Running(lifetime: 0.5f);
        f.System.Looping = false;
        f.System.Duration = 1f;
        int stopped = 0;
        f.System.Stopped += () => stopped++;
        f.System.Play();
        f.T.Advance(1f);
        Assert.False(f.System.IsEmitting);
        // Unlike after Stop, a system that ran out its duration counts as playing until its last
        // particle dies, here half a second later.
        Assert.True(f.System.IsPlaying);
        Assert.True(f.System.IsAlive);
        f.T.Advance(0.5f);
        Assert.False(f.System.IsAlive);
        Assert.False(f.System.IsPlaying);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void A_looping_system_keeps_emitting_past_its_duration()
    {
        using var f = Running(lifetime: 0.5f);
        f.System.Duration = 1f;
        f.System.Play();
        f.T.Advance(5f);
        Assert.True(f.System.IsEmitting);
        // Births and deaths balance at rate times lifetime: 20 * 0.5 = 10.
        Assert.Equal(10, f.System.ParticleCount);
    }

    [Fact]
    public void Play_again_after_stop_restarts_the_cycle_and_keeps_old_particles()
    {
        using var f = new ParticleFixture(s => s.Bursts = [new(0f, 3)]);
        f.System.Play();
        f.System.Play(); // already playing: nothing new
        Assert.Equal(3, f.System.ParticleCount);
        f.Step(10);
        f.System.Stop();
        f.System.Play();
        // The three old particles live for 100 seconds, and the restarted cycle fires its burst at
        // time 0 again: 3 + 3.
        Assert.Equal(6, f.System.ParticleCount);
        Assert.Equal(0f, f.System.PlaybackTime);
    }

    [Fact]
    public void Deactivating_clears_the_system_quietly_and_play_on_awake_restarts_it()
    {
        using var f = Running();
        f.System.PlayOnAwake = true;
        int stopped = 0;
        f.System.Stopped += () => stopped++;
        f.System.Play();
        f.T.Advance(0.5f);
        f.Object.SetActive(false);
        Assert.Equal(0, f.System.ParticleCount);
        Assert.False(f.System.IsPlaying);
        // Listeners are not told, so code that waits for Stopped gets no call when the object is
        // deactivated.
        Assert.Equal(0, stopped);
        f.System.Play(); // an inactive system does not play
        Assert.False(f.System.IsPlaying);
        f.Object.SetActive(true);
        f.Step(31); // plays on the first frame, emits from the next
        Assert.True(f.System.IsPlaying);
        // The first of the 31 frames only starts play; the other 30 emit 10 particles.
        Assert.Equal(10, f.System.ParticleCount);
    }

    [Fact]
    public void Unscaled_systems_run_through_a_frozen_clock()
    {
        using var f = Running();
        // A second fixture brings its own host and clock, so both systems face the same freeze
        // independently.
        using var g = Running();
        g.System.UseUnscaledTime = true;
        f.T.Host.Time.TimeScale = 0f;
        g.T.Host.Time.TimeScale = 0f;
        f.System.Play();
        g.System.Play();
        f.T.Advance(0.5f);
        g.T.Advance(0.5f);
        Assert.Equal(0, f.System.ParticleCount);
        // Advance still moves unscaled time at a time scale of 0, so this system emits its usual
        // 10.
        Assert.Equal(10, g.System.ParticleCount);
    }

    [Fact]
    public void A_copy_starts_empty_and_leaves_the_original_alone()
    {
        using var f = new ParticleFixture(s => s.Bursts = [new(0f, 3)]);
        f.System.Play();
        var copy = f.Object.Clone(null).GetComponent<ParticleSystem>()!;
        Assert.Equal(0, copy.ParticleCount);
        copy.Bursts.Add(new ParticleBurst(0f, 5));
        copy.Emit(2);
        f.Step();
        // Neither the copy's two particles nor its added burst reach the original, so the clone
        // must own its burst list and not share it.
        Assert.Equal(3, f.System.ParticleCount);
        Assert.Single(f.System.Bursts);
    }
}
