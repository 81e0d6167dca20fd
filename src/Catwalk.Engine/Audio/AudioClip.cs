namespace Catwalk.Engine.Audio;

/// <summary>PCM sound, kept as 16-bit samples (interleaved when stereo): what the device plays,
/// at half the memory of floats. <see cref="Samples"/> gives them as floats in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
        : this(name, ToPcm(samples), sampleRate, channels)
    {
    }

    public AudioClip(string name, short[] pcm, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Pcm = pcm;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    /// <summary>The 16-bit samples themselves (not a copy).</summary>
    public short[] Pcm { get; }
    /// <summary>A new float copy of the samples, for analysis; playback uses <see cref="Pcm"/>.</summary>
    public float[] Samples
    {
        get
        {
            var f = new float[Pcm.Length];
            for (int i = 0; i < f.Length; i++) f[i] = Pcm[i] / 32767f;
            return f;
        }
    }
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount => Pcm.Length / Channels;
    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    public static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);

    public static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = ToPcm(samples[i]);
        return pcm;
    }

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
