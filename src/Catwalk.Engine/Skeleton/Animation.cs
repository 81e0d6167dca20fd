namespace Catwalk.Engine.Skeletal;

/// <summary>Named timelines over a duration, all relative to the setup pose.</summary>
public sealed class Animation
{
    private readonly Timeline[] timelines;

    public Animation(string name, IEnumerable<Timeline> timelines, float? duration = null)
    {
        Name = name;
        this.timelines = timelines.ToArray();
        float end = 0;
        foreach (var t in this.timelines) end = MathF.Max(end, t.Duration);
        Duration = MathF.Max(duration ?? end, 0);
    }

    public string Name { get; }
    /// <summary>Length of one cycle: the given duration, else the time of the last key.</summary>
    public float Duration { get; }
    public IReadOnlyList<Timeline> Timelines => timelines;

    /// <summary>Poses the skeleton at the time; a looping animation wraps it into one cycle.
    /// Properties without a timeline are left as they are.</summary>
    public void Apply(Skeleton skeleton, float time, bool loop)
    {
        if (loop && Duration > 0) time %= Duration;
        else time = MathF.Min(time, Duration);
        for (int i = 0; i < timelines.Length; i++) timelines[i].Apply(skeleton, time);
    }

    /// <summary>Puts every property this animation keys back to the setup pose.</summary>
    public void SetKeyedToSetupPose(Skeleton skeleton)
    {
        for (int i = 0; i < timelines.Length; i++) timelines[i].SetToSetupPose(skeleton);
    }

    public override string ToString() => Name;
}
