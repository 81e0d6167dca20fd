using System.Numerics;
using Catwalk.Engine;

namespace Catwalk.Game.Rhythm;

/// <summary>A point that wanders across the lane; each new note takes its horizontal place from it.</summary>
public sealed class TarGetPoint : ViewComponent
{
    public const float Speed = 5f;
    public const float MinChange = 0.3f;
    public const float MaxChange = 0.8f;

    public float minX = -4f;
    public float maxX = 4f;
    public Vector3 targetPos;
    public float timechange;
    /// <summary>Where the point is, world units.</summary>
    public Vector3 position;

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        timechange -= dt;
        if (timechange <= 0)
        {
            timechange = Host.Random.Range(MinChange, MaxChange);
            targetPos = new Vector3(Host.Random.Range(minX, maxX), -20f, 0f);
        }
        var to = targetPos - position;
        float len = to.Length();
        float step = Speed * dt;
        position = len <= step || len < 1e-6f ? targetPos : position + to / len * step;
    }
}
