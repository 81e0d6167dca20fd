namespace Catwalk.Engine.Audio.Synth;

/// <summary>Turns note data into PCM: voices per track, echo, a shared room, then the loop wrap
/// or the end fade, the level and the soft limiter.</summary>
public static class SongRenderer
{
    /// <summary>Raise whenever a change here alters the sound, so cached renders are redone.</summary>
    public const int Version = 1;

    /// <summary>Loops render at least this long past their end so echoes and releases wrap onto the start.</summary>
    public const float MinLoopTail = 2.5f;

    /// <summary>Frames the renderer works over: the body and the tail that rings past it.</summary>
    public static int RenderFrames(Song song)
    {
        const int sr = Song.SampleRate;
        int body = Math.Max(1, (int)Math.Round(song.BodySeconds * sr));
        int barFrames = (int)Math.Round(song.StepsPerBar * song.SecondsPerStep * sr);
        int tail = song.Loop
            ? Math.Max(barFrames, (int)(MinLoopTail * sr))
            : (int)(Math.Max(song.Tail, 0f) * sr);
        return body + tail;
    }

    /// <param name="buffers">Working buffers to reuse from song to song; null renders into new ones.</param>
    public static AudioClip Render(Song song, SongRenderBuffers? buffers = null)
    {
        const int sr = Song.SampleRate;
        int body = Math.Max(1, (int)Math.Round(song.BodySeconds * sr));
        int total = RenderFrames(song);

        buffers ??= new SongRenderBuffers(total);
        var mixL = buffers.Take(0, total);
        var mixR = buffers.Take(1, total);
        var sendL = buffers.Take(2, total);
        var sendR = buffers.Take(3, total);
        var trackL = buffers.Take(4, total);
        var trackR = buffers.Take(5, total);
        bool anySend = false;

        for (int ti = 0; ti < song.Tracks.Count; ti++)
        {
            var track = song.Tracks[ti];
            var ins = track.Instrument;
            trackL.Clear();
            trackR.Clear();
            for (int ni = 0; ni < track.Notes.Count; ni++)
            {
                var n = track.Notes[ni];
                int start = (int)Math.Round(n.At * song.SecondsPerStep * sr);
                if (start >= total) continue;
                uint seed = NoiseSource.SeedFrom(song.Name, ti * 100003 + ni);
                if (n.Drum is { } drum)
                    DrumVoice.Render(drum, ins, n.Velocity, start, trackL, trackR, sr, seed);
                else
                    SynthVoice.Render(ins, n.Midi, n.Velocity, start, (float)(n.Length * song.SecondsPerStep), trackL, trackR, sr, seed);
            }
            if (ins.DelayBeats > 0)
            {
                int d = (int)Math.Round(ins.DelayBeats * 60.0 / song.Tempo * sr);
                StereoDelay.Apply(trackL, trackR, d, ins.DelayFeedback, ins.DelayMix);
            }
            for (int i = 0; i < total; i++)
            {
                mixL[i] += trackL[i];
                mixR[i] += trackR[i];
            }
            if (ins.Reverb > 0)
            {
                anySend = true;
                for (int i = 0; i < total; i++)
                {
                    sendL[i] += trackL[i] * ins.Reverb;
                    sendR[i] += trackR[i] * ins.Reverb;
                }
            }
        }
        if (anySend) new Reverb(song.ReverbRoom, song.ReverbDamp, sr).Process(sendL, sendR, mixL, mixR, 1f);

        int frames;
        if (song.Loop)
        {
            // What rings past the end is what a listener hears at the start of the next pass.
            for (int i = body; i < total; i++)
            {
                int j = (i - body) % body;
                mixL[j] += mixL[i];
                mixR[j] += mixR[i];
            }
            frames = body;
        }
        else
        {
            frames = total;
            int fade = Math.Min(frames, (int)(Math.Max(song.FadeOut, 0.002f) * sr));
            for (int k = 0; k < fade; k++)
            {
                float g = k / (float)fade;
                g *= g;
                mixL[frames - 1 - k] *= g;
                mixR[frames - 1 - k] *= g;
            }
        }

        float peak = 0;
        for (int i = 0; i < frames; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(mixL[i]), MathF.Abs(mixR[i])));
        float gain = peak > 1e-9f ? song.Level / peak : 0f;

        short[] samples;
        if (song.Stereo)
        {
            samples = new short[frames * 2];
            for (int i = 0; i < frames; i++)
            {
                samples[2 * i] = AudioClip.ToPcm(SoftLimiter.Process(mixL[i] * gain));
                samples[2 * i + 1] = AudioClip.ToPcm(SoftLimiter.Process(mixR[i] * gain));
            }
        }
        else
        {
            samples = new short[frames];
            float monoGain = gain; // centre-panned sources add to the same peak in both channels
            for (int i = 0; i < frames; i++) samples[i] = AudioClip.ToPcm(SoftLimiter.Process((mixL[i] + mixR[i]) * 0.5f * monoGain));
        }
        return new AudioClip(song.Name, samples, sr, song.Stereo ? 2 : 1);
    }
}
