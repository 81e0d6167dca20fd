using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Timing;

namespace Catwalk.Game.App.Effects;

/// <summary>A pooled effect that hands itself back to its pool after a short life.</summary>
public class AutoDespawn : ViewComponent
{
    public float timeLife = 0.2f;
    /// <summary>The pool this object came from; without one it just deactivates.</summary>
    public ObjectPool? pool;

    protected override void OnEnable() => StartCoroutine(Despawn());

    private IEnumerator Despawn()
    {
        yield return new WaitForSeconds(timeLife);
        if (pool != null) pool.Release(SceneObject);
        else SceneObject.SetActive(false);
    }
}
