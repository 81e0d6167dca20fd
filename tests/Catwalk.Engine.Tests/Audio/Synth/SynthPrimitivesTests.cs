/*
 * Tests the building blocks of the synthesiser one by one, then the renderer that combines them.
 * Envelope, limiter and filter are driven sample by sample and held to numeric bounds. The
 * rendering tests load short songs from JSON and compare whole clips, for repeatability, for loops
 * that wrap round and for buffers shared between songs.
 */
using Catwalk.Engine.Audio.Synth;

namespace Catwalk.Engine.Tests.Audio.Synth;

public sealed class SynthPrimitivesTests
{
    /// <summary>
    /// The gate is the moment the note is let go, so the first two cases start the release from a
    /// level other than the sustain.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.1f, 0.5f, 0.2f, 0.005f)] // released during the attack
    [InlineData(0.01f, 0.1f, 0.5f, 0.2f, 0.05f)]  // released during the decay
    [InlineData(0f, 0f, 1f, 0f, 0.3f)]            // zero edges still ramp
    public void Envelope_never_jumps_and_ends_at_zero(float a, float d, float s, float r, float gate)
    {
        var env = new Adsr(a, d, s, r);
        const float dt = 1f / 44100;
        float prev = 0, worst = 0;
        // Runs 10 ms past the end, so that a drop at the very end is measured as well and the last
        // level read is the resting one.
        for (float t = 0; t < env.End(gate) + 0.01f; t += dt)
        {
            float v = env.Level(t, gate);
            worst = MathF.Max(worst, MathF.Abs(v - prev));
            prev = v;
        }
        Assert.Equal(0f, prev);
        // A rise from 0 to 1 must therefore spread over more than 50 samples, about 1.1 ms, even
        // with an attack of zero.
        Assert.True(worst < 0.02f, $"level jumps by {worst}");
    }

    [Fact]
    public void Soft_limiter_keeps_quiet_samples_and_bends_loud_ones_under_the_ceiling()
    {
        Assert.Equal(0.5f, SoftLimiter.Process(0.5f));
        Assert.Equal(-0.8f, SoftLimiter.Process(-0.8f));
        float prev = 0;
        for (float x = 0; x < 20; x += 0.01f)
        {
            float y = SoftLimiter.Process(x);
            // The curve may flatten near the ceiling but never turn back, hence >= and not >.
            Assert.True(y <= SoftLimiter.Ceiling && y >= prev, $"at {x}: {y}");
            Assert.Equal(-y, SoftLimiter.Process(-x));
            prev = y;
        }
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 200f, 8000f)]
    [InlineData(FilterKind.HighPass, 8000f, 200f)]
    public void Filters_pass_one_side_of_the_cutoff(FilterKind kind, float passHz, float stopHz)
    {
        float Gain(float hz)
        {
            // A new filter for each tone, so that no state from the previous one leaks into the
            // measurement.
            var f = new BiquadFilter(kind, 1000f, 0.707f, 44100);
            float peak = 0;
            for (int i = 0; i < 44100; i++)
            {
                float y = f.Process(MathF.Sin(2 * MathF.PI * hz * i / 44100));
                // Only the second half second counts, when the filter's response to the sudden
                // start has died away.
                if (i > 22050) peak = MathF.Max(peak, MathF.Abs(y));
            }
            return peak;
        }
        float pass = Gain(passHz), stop = Gain(stopHz);
        // A second-order filter falls with the square of the frequency ratio: 200 Hz under a 1000
        // Hz high-pass keeps about 0.04, which the 0.06 limit just admits.
        Assert.True(pass > 0.9f && stop < 0.06f, $"pass {pass}, stop {stop}");
    }

    [Fact]
    public void Rendering_is_deterministic_including_noise()
    {
        const string json = """
            { "tempo": 120, "length": 0.5, "tracks": [
                { "instrument": { "wave": "noise", "filter": "bandPass", "cutoff": 2000 }, "notes": ["0 C4 2"] },
                { "instrument": { "drums": true }, "notes": ["hat xxxx"] } ] }
            """;
        var a = SongRenderer.Render(SongLoader.Load(json, "n"));
        // The song is loaded and rendered afresh, so the noise must not depend on a clock or on
        // state left by the first render.
        var b = SongRenderer.Render(SongLoader.Load(json, "n"));
        Assert.Equal(a.Samples, b.Samples);
    }

    [Fact]
    public void A_loop_hears_its_last_note_ring_on_over_the_start()
    {
        // One bar at 120 bpm; a long note at the last step rings past the end and must reappear at the start.
        var song = SongLoader.Load("""
            { "tempo": 120, "bars": 1, "loop": true, "stereo": false,
              "tracks": [ { "instrument": { "wave": "sine", "attack": 0.001, "decay": 0, "sustain": 1, "release": 0.3 }, "notes": ["15 A4 1"] } ] }
            """, "wrap");
        var clip = SongRenderer.Render(song);
        Assert.Equal(88200, clip.FrameCount); // exactly one bar: 2 s
        // Step 15 starts at 1.875 s and the note ends at 2 s, so its 0.3 s release lands on the
        // first 13,230 frames. The first 4410 must sound, and those from 30000 must be exactly
        // silent. The clip is mono, so samples and frames count alike.
        float startEnergy = clip.Samples.Take(4410).Max(MathF.Abs);
        float middle = clip.Samples.Skip(30000).Take(4410).Max(MathF.Abs);
        Assert.True(startEnergy > 0.3f, $"start {startEnergy}");
        Assert.Equal(0f, middle);
    }

    [Fact]
    public void Reused_buffers_render_exactly_what_new_ones_do_after_a_longer_song()
    {
        // A longer, louder song leaves its echo, reverb and tail in the buffers; the next song must not hear them.
        var longer = SongLoader.Load("""
            { "tempo": 120, "bars": 2, "loop": true, "tracks": [
                { "instrument": { "wave": "saw", "reverb": 0.6, "delayBeats": 0.5, "delayFeedback": 0.5, "delayMix": 0.5 }, "notes": ["0 C3 32"] } ] }
            """, "long");
        var shorter = SongLoader.Load("""
            { "tempo": 140, "length": 0.6, "tracks": [
                { "instrument": { "wave": "square", "reverb": 0.3 }, "notes": ["0 E5 2"] },
                { "instrument": { "drums": true }, "notes": ["kick x.x."] } ] }
            """, "short");
        var buffers = new SongRenderBuffers();
        SongRenderer.Render(longer, buffers);
        int grown = buffers.Capacity;
        // The buffers grow to exactly the frames the longer song needs, tail included.
        Assert.Equal(SongRenderer.RenderFrames(longer), grown);

        var reused = SongRenderer.Render(shorter, buffers);
        Assert.Equal(grown, buffers.Capacity); // no new working set for a shorter song
        Assert.Equal(SongRenderer.Render(shorter).Pcm, reused.Pcm);
        // Rendering the longer song again checks the other order, with the shorter song's remains
        // in the buffers.
        Assert.Equal(SongRenderer.Render(longer).Pcm, SongRenderer.Render(longer, buffers).Pcm);
    }
}
