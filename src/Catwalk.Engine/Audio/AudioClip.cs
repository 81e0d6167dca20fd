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
        : this(name, pcm.Length, sampleRate, channels)
    {
        pcm16 = pcm;
    }

    /// <summary>A clip whose samples are read when first needed (long music waits on disk until it plays).</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, int channels, Func<short[]> read)
        : this(name, sampleCount, sampleRate, channels)
    {
        deferred = new Lazy<short[]>(read, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private AudioClip(string name, int sampleCount, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        Channels = channels;
    }

    private readonly short[]? pcm16;
    private readonly Lazy<short[]>? deferred;

    public string Name { get; }
    /// <summary>A 16-bit PCM WAV file holding exactly these samples, which a device may stream
    /// from instead of reading them into memory; null when there is none.</summary>
    public string? StreamFile { get; init; }
    /// <summary>The 16-bit samples themselves (not a copy).</summary>
    public short[] Pcm => pcm16 ?? deferred!.Value;
    /// <summary>Samples over all channels, known without reading them.</summary>
    public int SampleCount { get; }
    /// <summary>False while a deferred clip's samples are still on disk.</summary>
    public bool IsResident => pcm16 != null || deferred!.IsValueCreated;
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
    public int FrameCount => SampleCount / Channels;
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
