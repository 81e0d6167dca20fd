/*
 * Runs a coroutine that sends one emoji at a time from a random start point to a random end point.
 * SpawnOne reuses a hidden emoji from spawnedEmojiList, or has Create clone a random template, and
 * ShowEmoji takes over from there. The templates and both point lists must be filled before
 * anything can spawn.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Timing;

namespace Catwalk.Game.Battle;

/// <summary>A stream of emojis floating across the stage, drawn from a pool that only grows.</summary>
public partial class SpawnEmojiController : ViewComponent
{
    public List<EmojiItem> emojiList = new();
    public List<SceneObject> startPosList = new();
    public List<SceneObject> endPosList = new();
    public SceneObject? tfParent;
    /// <summary>
    /// Seconds to wait between spawns, so a smaller value gives a denser stream: 0.1 is about ten
    /// emojis a second.
    /// </summary>
    public float spawnSpeed = 0.1f;
    public List<EmojiItem> spawnedEmojiList = new();

    private Coroutine? stream;

    public bool IsSpawning => stream is { IsRunning: true };

    public void SpawnEmoji()
    {
        StopSpawn();
        stream = StartCoroutine(IESpawn());
    }

    /// <summary>Stops creating; emojis in flight finish their way.</summary>
    public void StopSpawn()
    {
        StopCoroutine(stream);
        stream = null;
    }

    /// <summary>Stops creating and hides every emoji at once.</summary>
    public void HideEffect()
    {
        StopSpawn();
        foreach (var emoji in spawnedEmojiList)
        {
            emoji.ForceKill();
            // Hiding also frees the emoji, since SpawnOne looks for inactive ones.
            emoji.SceneObject.SetActive(false);
        }
    }

    /// <summary>Freezes every emoji where it is.</summary>
    public void ForceStop()
    {
        // The stream keeps running; call StopSpawn as well if no new emojis should appear.
        foreach (var emoji in spawnedEmojiList) emoji.ForceKill();
    }

    private IEnumerator IESpawn()
    {
        while (true)
        {
            SpawnOne();
            yield return new WaitForSeconds(spawnSpeed);
        }
    }

    private void SpawnOne()
    {
        if (startPosList.Count == 0 || endPosList.Count == 0) return;
        var emoji = spawnedEmojiList.Find(e => !e.SceneObject.ActiveSelf) ?? Create();
        if (emoji == null) return;
        var random = Host.Random;
        var start = startPosList[random.Range(0, startPosList.Count)].WorldPosition;
        // Drawn independently of the start: with two points per side in both lists, 8 of the 16
        // pairs cross the screen.
        var end = endPosList[random.Range(0, endPosList.Count)].WorldPosition;
        emoji.ShowEmoji(start, end);
    }

    private EmojiItem? Create()
    {
        if (emojiList.Count == 0) return null;
        var template = emojiList[Host.Random.Range(0, emojiList.Count)];
        var copy = template.SceneObject.Clone(tfParent ?? SceneObject).GetComponent<EmojiItem>()!;
        spawnedEmojiList.Add(copy);
        return copy;
    }
}
