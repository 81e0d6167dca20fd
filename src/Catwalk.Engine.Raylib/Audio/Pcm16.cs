using Catwalk.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib.Audio;

/// <summary>The engine's 16-bit PCM handed to the device as it is.</summary>
internal static class Pcm16
{
    public static short[] Convert(AudioClip clip) => clip.Pcm;

    public static unsafe Sound LoadSound(AudioClip clip)
    {
        var pcm = Convert(clip);
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                // The binding's SampleCount is raylib's frame count (samples per channel).
                SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 16,
                Channels = (uint)clip.Channels, Data = p,
            };
            // The sound keeps its own copy of the samples.
            return RL.LoadSoundFromWave(wave);
        }
    }
}
