/*
 * Checks the rendered sounds and songs the game plays: that each required clip exists with its
 * length and looping, is loud enough without reaching full scale, and ends cleanly. The fixture is
 * shared by the tests of the class, which read two tables keyed by the same names: Clips holds the
 * samples and Songs holds the settings, such as Loop. That flag decides how an ending is judged: a
 * loop must join its own start, and a one-shot must reach silence.
 */
using Catwalk.Engine.Audio;

namespace Catwalk.Engine.Tests.Audio.Synth;

public sealed class BankContentTests(RenderedBankFixture bank) : IClassFixture<RenderedBankFixture>
{
    private const float SilenceRms = 0.01f;

    /// <summary>Every clip the game asks for by name, whether it loops, and its shortest allowed length.</summary>
    public static TheoryData<string, bool, float> RequiredClips => new()
    {
        { "Click", false, 0.03f }, { "Left", false, 0.2f }, { "Right", false, 0.2f }, { "Bubble_Pop", false, 0.1f },
        { "Mark_1", false, 0.5f }, { "Mark_2", false, 0.5f }, { "EndGame", false, 1f }, { "Finding", false, 0.5f },
        { "Loading_Start_Game", false, 0.5f }, { "Opponent_Appear", false, 0.5f }, { "SoundClock", true, 0.5f },
        { "CameraFlash", false, 0.2f }, { "GetItem", false, 0.3f }, { "GetCoin", false, 0.3f }, { "PF_Click", false, 0.1f },
        { "PF_Shoot", false, 0.1f }, { "Bounce", false, 0.2f },
        { "BGM_1", true, 60f }, { "BGM_2", true, 60f },
        { "Complete_1", true, 20f }, { "Complete_2", true, 20f }, { "Complete_3", true, 20f },
        { "Dance_1", true, 20f }, { "Dance_2", true, 20f }, { "Dance_3", true, 20f }, { "Dance_4", true, 20f },
        { "rhythm_1", false, 60f }, { "rhythm_2", false, 60f }, { "rhythm_3", false, 60f }, { "rhythm_4", false, 60f },
    };

    [Theory]
    [MemberData(nameof(RequiredClips))]
    public void Required_clip_exists_with_its_length_and_looping(string name, bool loops, float minSeconds)
    {
        Assert.True(bank.Clips.TryGetValue(name, out var clip), $"no clip {name}");
        Assert.Equal(loops, bank.Songs[name].Loop);
        Assert.True(clip!.Length >= minSeconds, $"{name} lasts {clip.Length:0.00} s");
        Assert.Equal(44100, clip.SampleRate);
    }

    [Fact]
    public void Every_clip_is_audible_and_never_clips()
    {
        foreach (var (name, clip) in bank.Clips)
        {
            double sum = 0;
            float peak = 0;
            foreach (var v in clip.Samples)
            {
                // Summed as double, because a float total would lose small squares over millions
                // of samples.
                sum += (double)v * v;
                peak = MathF.Max(peak, MathF.Abs(v));
                // Without this check a NaN would fail the loudness test below and be reported as
                // near silence.
                Assert.False(float.IsNaN(v), $"{name} has NaN");
            }
            double rms = Math.Sqrt(sum / clip.Samples.Length);
            Assert.True(rms > SilenceRms, $"{name} is nearly silent (rms {rms:0.0000})");
            Assert.True(peak <= 0.99f, $"{name} peaks at {peak}");
        }
    }

    [Fact]
    public void Loops_have_no_click_where_the_end_meets_the_start()
    {
        foreach (var (name, clip) in bank.Clips.Where(c => bank.Songs[c.Key].Loop))
        {
            int ch = clip.Channels;
            var x = clip.Samples;
            for (int c = 0; c < ch; c++)
            {
                var steps = new List<float>(x.Length / ch);
                // Channels are interleaved, so neighbours in one channel lie ch apart. In stereo,
                // channel 1 compares samples 3 and 1, then 5 and 3.
                for (int i = c + ch; i < x.Length; i += ch) steps.Add(MathF.Abs(x[i] - x[i - ch]));
                steps.Sort();
                // Of 100,000 sorted steps this takes number 99,900, so a few sharp attacks don't
                // raise the limit for the seam.
                float typical = steps[(int)(steps.Count * 0.999)];
                float seam = MathF.Abs(x[c] - x[x.Length - ch + c]);
                Assert.True(seam <= typical, $"{name} channel {c}: seam jump {seam:0.0000} above typical {typical:0.0000}");
            }
        }
    }

    [Fact]
    public void One_shots_fade_to_silence_at_their_end()
    {
        foreach (var (name, clip) in bank.Clips.Where(c => !bank.Songs[c.Key].Loop))
        {
            // The last frame holds one sample for each channel, and the loudest of them counts.
            float last = clip.Samples.TakeLast(clip.Channels).Max(MathF.Abs);
            Assert.True(last < 1e-3f, $"{name} ends at {last}");
        }
    }

    [Fact]
    public void Rhythm_songs_have_titles_and_last_one_to_one_and_a_half_minutes()
    {
        var songs = bank.Songs.Values.Where(s => s.ChartTrack != null).ToList();
        // Without a minimum count, an empty list would pass the loop below unchecked.
        Assert.True(songs.Count >= 4);
        foreach (var s in songs)
        {
            // A title that only repeats the clip's name counts as missing.
            Assert.False(string.IsNullOrWhiteSpace(s.DisplayName) || s.DisplayName == s.Name, $"{s.Name} has no title");
            Assert.InRange(bank.Clips[s.Name].Length, 60f, 90f);
        }
    }
}
