namespace Catwalk.Engine.Skeletal;

/// <summary>One animation playing (or queued) on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    internal bool started;
    internal bool completeFired;
    internal float delayRemaining;

    internal TrackEntry(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }
    public Animation Animation { get; }
    public bool Loop { get; set; }
    /// <summary>Seconds this entry has played, speed included; it keeps growing past the end.</summary>
    public float TrackTime { get; set; }
    /// <summary>Speed of this entry, on top of the state's.</summary>
    public float TimeScale { get; set; } = 1;
    /// <summary>For a queued entry: seconds after the previous entry started at which this one takes over.</summary>
    public float Delay { get; internal set; }
    /// <summary>The entry queued to follow this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Where in the animation it is: wrapped into one cycle when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            if (Loop) return d > 0 ? TrackTime % d : 0;
            return MathF.Min(TrackTime, d);
        }
    }

    /// <summary>True once the first cycle has played through.</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    /// <summary>The entry starts playing (its first update on the track).</summary>
    public event Action<TrackEntry>? Start;
    /// <summary>A cycle ended: each loop of a looping entry (at most once per update), or once at the end otherwise.</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>The entry was replaced or cleared and will not be applied again.</summary>
    public event Action<TrackEntry>? End;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);

    public override string ToString() => $"{TrackIndex}: {Animation.Name}{(Loop ? " (loop)" : "")}";
}
