/*
 * Runs a coroutine that casts a meteor, waits a random pause and repeats until stopped. Each cast
 * takes a hidden item from meteorList, or clones the template when none is free, then places,
 * shows and plays it. A delayed call hides it again, and being hidden is what marks an item as
 * free.
 */
using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;

namespace Catwalk.Game.Battle;

/// <summary>A shower of meteors at random places inside a rectangle, from a pool that only grows.</summary>
public partial class MeteorEffectController : ViewComponent
{
    public const float ShowSeconds = 2f;
    public const float MinPause = 0.1f;
    public const float MaxPause = 0.7f;

    public MeteorItem? meteor;
    public List<MeteorItem> meteorList = new();
    public SceneObject? tfTopLeft;
    public SceneObject? tfBotRight;
    public float timeSpace;

    private Coroutine? shower;

    public bool IsSpawning => shower is { IsRunning: true };

    protected override void Awake() => meteor?.SceneObject.SetActive(false);

    public void StartSpawnMeteor()
    {
        // Ending the earlier coroutine first keeps a second start from running two showers at
        // once.
        StopSpawnMeteor();
        shower = StartCoroutine(IESpawnMeteor());
    }

    /// <summary>Stops casting; meteors already shown finish.</summary>
    public void StopSpawnMeteor()
    {
        StopCoroutine(shower);
        shower = null;
    }

    private IEnumerator IESpawnMeteor()
    {
        while (true)
        {
            CastMeteor();
            timeSpace = Host.Random.Range(MinPause, MaxPause);
            yield return new WaitForSeconds(timeSpace);
        }
    }

    private void CastMeteor()
    {
        if (meteor == null || tfTopLeft == null || tfBotRight == null) return;
        var item = meteorList.Find(m => !m.SceneObject.ActiveSelf);
        if (item == null)
        {
            item = meteor.SceneObject.Clone(meteor.SceneObject.Parent).GetComponent<MeteorItem>()!;
            meteorList.Add(item);
        }
        var topLeft = tfTopLeft.WorldPosition;
        var botRight = tfBotRight.WorldPosition;
        var random = Host.Random;
        float x = random.Range(topLeft.X, botRight.X);
        // The lower bound is the bottom marker because Y grows upward.
        float y = random.Range(botRight.Y, topLeft.Y);
        var o = item.SceneObject;
        o.WorldPosition = new Vector3(x, y, 0);
        o.SetActive(true);
        item.Play();
        // Two seconds outlast the 1.1 second sprite fall. The call does not depend on the
        // coroutine, so meteors return to the pool after a stop, and the check covers an object
        // destroyed during the wait.
        Host.Tweens.DelayedCall(ShowSeconds, () =>
        {
            if (!o.IsDestroyed) o.SetActive(false);
        }, ignoreTimeScale: false).SetTarget(o);
    }
}
