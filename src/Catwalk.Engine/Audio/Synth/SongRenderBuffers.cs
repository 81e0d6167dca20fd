namespace Catwalk.Engine.Audio.Synth;

/// <summary>The renderer's six float buffers (mix, reverb send and track, each stereo), kept from one
/// song to the next so a run of long songs reuses one working set instead of leaving a set of
/// large-object garbage behind each.</summary>
public sealed class SongRenderBuffers
{
    public const int Count = 6;
    private readonly float[][] buffers = new float[Count][];

    /// <param name="frames">Frames to allocate up front (the longest song this set will render).</param>
    public SongRenderBuffers(int frames = 0)
    {
        for (int i = 0; i < Count; i++) buffers[i] = new float[Math.Max(frames, 0)];
    }

    /// <summary>Frames each buffer holds now.</summary>
    public int Capacity => buffers[0].Length;

    /// <summary>Buffer <paramref name="index"/> cut to <paramref name="frames"/>, zeroed; grows it when short.</summary>
    public Span<float> Take(int index, int frames)
    {
        if (buffers[index].Length < frames) buffers[index] = new float[frames];
        else buffers[index].AsSpan(0, frames).Clear();
        return buffers[index].AsSpan(0, frames);
    }
}
