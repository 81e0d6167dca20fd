namespace Catwalk.Game.Rhythm;

/// <summary>Puts a pooled object back 3.5 s of game time after it was taken, so a pause holds it.
/// A due time checked each frame, not a coroutine: taking an object on every hit makes no garbage.</summary>
public sealed class AutoHidePool : Engine.ViewComponent
{
    public const float LifeSeconds = 3.5f;

    public PoolType poolType;
    public new float Time;

    private double hideAt = double.NaN;

    protected override void OnEnable() => hideAt = double.NaN;

    protected override void Update()
    {
        var clock = base.Time;
        // Counted from the first frame after the object was taken, as a wait started then would be.
        if (double.IsNaN(hideAt))
        {
            hideAt = clock.Time + LifeSeconds;
            return;
        }
        if (clock.Time < hideAt - 1e-6) return;
        hideAt = double.NaN;
        if (PoolControl.Instance is { } pools) pools.DeSpawn(poolType, SceneObject);
        else SceneObject.SetActive(false);
    }
}
