namespace Catwalk.Engine.Skeletal;

/// <summary>
/// Plays animations on numbered tracks. Setting an animation replaces what plays on its track (what
/// the old one keyed goes back to the setup pose on the next apply); a non-looping one holds its
/// last frame; higher tracks apply after lower ones, and only keyed properties change.
/// </summary>
public sealed class AnimationState
{
    private enum EventKind : byte { Start, Complete, End }

    private readonly List<TrackEntry?> tracks = new();
    private readonly List<Animation> pendingResets = new();
    private readonly List<(TrackEntry Entry, EventKind Kind)> events = new();
    private bool draining;

    public AnimationState(SkeletonData data) => Data = data ?? throw new ArgumentNullException(nameof(data));

    public SkeletonData Data { get; internal set; }
    /// <summary>Speed of every track.</summary>
    public float TimeScale { get; set; } = 1;
    /// <summary>The current entry of each track (null where nothing plays).</summary>
    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    /// <summary>Raised for every entry, after the entry's own event.</summary>
    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays the named animation on the track now. Throws for a name the data lacks.</summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop) => SetAnimation(track, Find(animationName), loop);

    public TrackEntry SetAnimation(int track, Animation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        Retire(track);
        var entry = new TrackEntry(track, animation, loop);
        tracks[track] = entry;
        Drain();
        return entry;
    }

    /// <summary>Queues the animation after the track's last entry: <paramref name="delay"/> &gt; 0 is
    /// seconds after that entry starts, otherwise it is added to that entry's duration (0: right at
    /// its end). On an empty track it plays after <paramref name="delay"/> seconds.</summary>
    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay) =>
        AddAnimation(track, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int track, Animation animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        EnsureTrack(track);
        var entry = new TrackEntry(track, animation, loop);
        var last = tracks[track];
        if (last == null)
        {
            entry.delayRemaining = MathF.Max(delay, 0);
            tracks[track] = entry;
            return entry;
        }
        while (last.Next != null) last = last.Next;
        entry.Delay = delay > 0 ? delay : MathF.Max(delay + last.Animation.Duration, 0);
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops the track; the skeleton keeps its current pose.</summary>
    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current == null) return;
        current.Next = null;
        tracks[track] = null;
        events.Add((current, EventKind.End));
        Drain();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Drops every entry without raising events, as if newly made.</summary>
    internal void Reset()
    {
        tracks.Clear();
        pendingResets.Clear();
        events.Clear();
    }

    /// <summary>Advances every track by the seconds (times the state's and the entry's speed) and raises the events that fall in them.</summary>
    public void Update(float deltaTime)
    {
        float dt = MathF.Max(deltaTime * TimeScale, 0);
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry == null) continue;
            float d = dt * entry.TimeScale;
            if (entry.delayRemaining > 0)
            {
                entry.delayRemaining -= d;
                if (entry.delayRemaining > 0) continue;
                d = -entry.delayRemaining;
                entry.delayRemaining = 0;
            }
            Advance(entry, d);
            while (entry.Next is { } next && entry.TrackTime >= next.Delay)
            {
                float leftover = entry.TrackTime - next.Delay;
                if (entry.TimeScale != 0) leftover *= next.TimeScale / entry.TimeScale;
                entry.Next = null;
                tracks[i] = next;
                events.Add((entry, EventKind.End));
                pendingResets.Add(entry.Animation);
                Advance(next, leftover);
                entry = next;
            }
        }
        Drain();
    }

    /// <summary>Poses the skeleton from every track, lowest first. World transforms are not updated.</summary>
    public void Apply(Skeleton skeleton)
    {
        for (int i = 0; i < pendingResets.Count; i++) pendingResets[i].SetKeyedToSetupPose(skeleton);
        pendingResets.Clear();
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry == null || entry.delayRemaining > 0) continue;
            entry.Animation.Apply(skeleton, entry.TrackTime, entry.Loop);
        }
    }

    private void Advance(TrackEntry entry, float delta)
    {
        if (!entry.started)
        {
            entry.started = true;
            events.Add((entry, EventKind.Start));
        }
        float before = entry.TrackTime;
        entry.TrackTime = before + MathF.Max(delta, 0);
        float duration = entry.Animation.Duration;
        if (entry.Loop && duration > 0)
        {
            if (MathF.Floor(entry.TrackTime / duration) > MathF.Floor(before / duration)) events.Add((entry, EventKind.Complete));
        }
        else if (!entry.completeFired && entry.TrackTime >= duration)
        {
            entry.completeFired = true;
            events.Add((entry, EventKind.Complete));
        }
    }

    private void Retire(int track)
    {
        EnsureTrack(track);
        var current = tracks[track];
        if (current == null) return;
        current.Next = null;
        tracks[track] = null;
        events.Add((current, EventKind.End));
        if (current.started) pendingResets.Add(current.Animation);
    }

    private void EnsureTrack(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (tracks.Count <= track) tracks.Add(null);
    }

    private Animation Find(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"{Data.SourceName}: animation '{name}' not found", nameof(name));

    /// <summary>Raises queued events; handlers may change tracks, whose events join the same queue.</summary>
    private void Drain()
    {
        if (draining) return;
        draining = true;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var (entry, kind) = events[i];
                switch (kind)
                {
                    case EventKind.Start: entry.RaiseStart(); Start?.Invoke(entry); break;
                    case EventKind.Complete: entry.RaiseComplete(); Complete?.Invoke(entry); break;
                    default: entry.RaiseEnd(); End?.Invoke(entry); break;
                }
            }
        }
        finally
        {
            events.Clear();
            draining = false;
        }
    }
}
