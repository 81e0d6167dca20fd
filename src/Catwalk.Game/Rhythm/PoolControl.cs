using System.Numerics;
using Catwalk.Engine;

namespace Catwalk.Game.Rhythm;

/// <summary>Reuses the first hidden object of a pool and makes a new one only when none is free.</summary>
public sealed class PoolControl : ViewComponent
{
    public static PoolControl? Instance;

    public List<MPool> pools = new();

    /// <summary>Where new objects are put; the template's parent when unset.</summary>
    public SceneObject? parent;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public SceneObject? Spawn(PoolType type)
    {
        var pool = Find(type);
        if (pool?.template == null)
        {
            Host.Log.Error("Pool not exist!");
            return null;
        }
        foreach (var o in pool.list)
        {
            if (o.IsDestroyed || o.ActiveSelf) continue;
            o.SetActive(true);
            return o;
        }
        var made = pool.template.Clone(parent ?? pool.template.Parent);
        made.Name = pool.template.Name;
        made.LocalPosition = Vector3.Zero;
        pool.list.Add(made);
        Host.Log.Info("Add Gamobject to List");
        made.SetActive(true);
        return made;
    }

    public void DeSpawn(PoolType type, SceneObject obj)
    {
        if (Find(type) == null)
        {
            Host.Log.Error("Pool not exist!");
            return;
        }
        if (!obj.IsDestroyed) obj.SetActive(false);
    }

    // A loop, not a predicate: a spawn on every hit makes no garbage.
    private MPool? Find(PoolType type)
    {
        foreach (var p in pools)
            if (p.type == type) return p;
        return null;
    }

    /// <summary>Objects of the pool that are in use now.</summary>
    public int ActiveCount(PoolType type) => pools.Find(p => p.type == type)?.list.Count(o => !o.IsDestroyed && o.ActiveSelf) ?? 0;
}
