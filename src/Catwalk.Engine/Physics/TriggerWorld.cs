using System.Numerics;

namespace Catwalk.Engine.Physics;

/// <summary>
/// Resolves the trigger areas below its object once a frame, after every update has moved them.
/// Contacts of one frame are handed out in the order they happened along the frame's sweep, so an
/// area switched off by an earlier contact takes no part in the later ones.
/// </summary>
public sealed class TriggerWorld : ViewComponent
{
    private readonly List<TriggerArea> areas = new();
    private readonly HashSet<long> touching = new();
    private readonly HashSet<long> stillTouching = new();
    private readonly List<(float Time, TriggerArea A, TriggerArea B)> found = new();
    private int nextId;

    public IReadOnlyList<TriggerArea> Areas => areas;

    /// <summary>Off when the owner calls <see cref="Resolve"/> itself, right after it has placed everything.</summary>
    public bool ResolveInLateUpdate { get; set; } = true;

    internal void Add(TriggerArea area)
    {
        area.Id = ++nextId;
        areas.Add(area);
    }

    internal void Remove(TriggerArea area) => areas.Remove(area);

    internal Vector2 ToLocal(TriggerArea area)
    {
        var p = area.SceneObject.WorldPosition;
        var world = new Vector2(p.X, p.Y) + area.Offset;
        return Matrix3x2.Invert(SceneObject.WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : world;
    }

    protected override void LateUpdate()
    {
        if (ResolveInLateUpdate) Resolve();
    }

    /// <summary>Finds and reports the contacts since the last call; runs by itself after the updates unless told otherwise.</summary>
    public void Resolve()
    {
        foreach (var a in areas)
        {
            a.Current = ToLocal(a);
            if (!a.HasPrevious) a.Previous = a.Current;
        }
        found.Clear();
        stillTouching.Clear();
        for (int i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            if (!a.IsOn) continue;
            bool aStill = a.HasPrevious && a.Previous == a.Current;
            for (int j = i + 1; j < areas.Count; j++)
            {
                var b = areas[j];
                if (!b.IsOn) continue;
                long key = Key(a, b);
                bool wasTouching = touching.Contains(key);
                // Two resting areas that met nothing last frame meet nothing now.
                if (aStill && !wasTouching && b.HasPrevious && b.Previous == b.Current) continue;
                if (SweptBox.Overlaps(a.Current, a.HalfSize, b.Current, b.HalfSize)) stillTouching.Add(key);
                if (wasTouching) continue;
                var t = SweptBox.EntryTime(a.Previous, a.Current, a.HalfSize, b.Previous, b.Current, b.HalfSize);
                if (t != null) found.Add((t.Value, a, b));
            }
        }
        touching.Clear();
        touching.UnionWith(stillTouching);
        foreach (var a in areas)
        {
            a.Previous = a.Current;
            a.HasPrevious = true;
        }
        if (found.Count == 0) return;
        found.Sort((x, y) => x.Time.CompareTo(y.Time));
        foreach (var (_, a, b) in found.ToArray())
        {
            if (!a.IsOn || !b.IsOn || !a.IsActiveAndEnabled || !b.IsActiveAndEnabled) continue;
            // Both sides hear of the contact, whatever the first one does about it.
            a.RaiseEntered(b);
            if (!b.IsDestroyed) b.RaiseEntered(a);
        }
    }

    private static long Key(TriggerArea a, TriggerArea b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
