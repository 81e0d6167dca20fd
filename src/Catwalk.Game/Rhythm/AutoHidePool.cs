using System.Collections;
using Catwalk.Engine.Timing;

namespace Catwalk.Game.Rhythm;

/// <summary>Puts a pooled object back 3.5 s of game time after it was taken, so a pause holds it.</summary>
public sealed class AutoHidePool : Engine.ViewComponent
{
    public const float LifeSeconds = 3.5f;

    public PoolType poolType;
    public new float Time;

    protected override void OnEnable() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(LifeSeconds);
        if (PoolControl.Instance is { } pools) pools.DeSpawn(poolType, SceneObject);
        else SceneObject.SetActive(false);
    }
}
