/*
 * Checks the two audience effects, the emoji stream and the meteor shower, by building each
 * controller on a LiveFixture stage, stepping once and then advancing time. Both controllers keep
 * their spawned items in a list that serves as a pool: a finished item is deactivated and stays in
 * the list. The tests therefore judge what is visible by ActiveSelf, and reuse or growth by the
 * length of the list. Waits are built from the items' own duration constants, so they follow if
 * those change.
 */
using System.Numerics;
using Catwalk.Game.Battle;

namespace Catwalk.Game.Tests.Battle.Live;

public class AudienceEffectTests
{
    [Fact]
    public void An_emoji_pops_in_flies_four_seconds_and_shrinks_away()
    {
        using var f = new LiveFixture();
        var stream = SpawnEmojiController.Build(f.Stage);
        f.Step();
        var emoji = stream.emojiList[1];
        var start = new Vector3(100, -500, 0);
        var end = new Vector3(300, 400, 0);
        emoji.ShowEmoji(start, end);
        var o = emoji.SceneObject;
        Assert.True(o.ActiveSelf);
        Assert.Equal(Vector3.Zero, o.LocalScale);
        // The extra 0.05 s carries through the later waits, so each check falls just after its
        // phase boundary: past growing, past landing, then past shrinking.
        f.Advance(EmojiItem.GrowSeconds + 0.05f);
        Assert.Equal(emoji.cachedScale, o.LocalScale.X, 3);
        f.Advance(EmojiItem.FlightSeconds - EmojiItem.GrowSeconds);
        Assert.Equal(end, o.WorldPosition);
        // Landing doesn't hide the emoji. It is still active at its end point here, and goes
        // inactive only once the shrink is over.
        Assert.True(o.ActiveSelf);
        f.Advance(EmojiItem.ShrinkSeconds);
        Assert.False(o.ActiveSelf);
    }

    [Fact]
    public void A_landed_emoji_is_reused_by_the_next_spawn()
    {
        using var f = new LiveFixture();
        var stream = SpawnEmojiController.Build(f.Stage);
        // The pause between spawns is made half a second longer than an emoji's whole life, so the
        // first has gone inactive before the second is due.
        stream.spawnSpeed = EmojiItem.FlightSeconds + EmojiItem.ShrinkSeconds + 0.5f;
        f.Step();
        stream.SpawnEmoji();
        f.Advance(0.1f);
        var first = Assert.Single(stream.spawnedEmojiList);
        f.Advance(stream.spawnSpeed);
        // By now the second spawn has happened, yet the list still holds the same single object,
        // active again.
        Assert.Same(first, Assert.Single(stream.spawnedEmojiList));
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal(stream.tfParent, first.SceneObject.Parent);
    }

    [Fact]
    public void The_stream_pool_grows_only_to_what_is_in_flight_and_stops_on_request()
    {
        using var f = new LiveFixture();
        var stream = SpawnEmojiController.Build(f.Stage);
        f.Step();
        stream.SpawnEmoji();
        stream.SpawnEmoji(); // a restart, not a second stream
        f.Advance(12f);
        // Life divided by pause gives the number alive together, plus two for slack. If a life
        // were 4.5 s and the pause 0.5 s, this would be 9 + 2 = 11, accepting 5 to 11, while two
        // parallel streams would need about 18.
        int inFlight = (int)MathF.Ceiling((EmojiItem.FlightSeconds + EmojiItem.ShrinkSeconds) / stream.spawnSpeed) + 2;
        Assert.InRange(stream.spawnedEmojiList.Count, inFlight - 6, inFlight);
        Assert.All(stream.spawnedEmojiList, e => Assert.Contains(e.spriteId, SpawnEmojiController.EmojiSprites));

        stream.StopSpawn();
        int pool = stream.spawnedEmojiList.Count;
        f.Advance(1f);
        Assert.Contains(stream.spawnedEmojiList, e => e.SceneObject.ActiveSelf); // those in flight carry on
        f.Advance(EmojiItem.FlightSeconds + EmojiItem.ShrinkSeconds);
        Assert.DoesNotContain(stream.spawnedEmojiList, e => e.SceneObject.ActiveSelf);
        // Stopping and landing leave the pool's length alone, so the items remain available.
        Assert.Equal(pool, stream.spawnedEmojiList.Count);
    }

    [Fact]
    public void Hiding_clears_the_stage_at_once_and_force_stop_freezes_it()
    {
        using var f = new LiveFixture();
        var stream = SpawnEmojiController.Build(f.Stage);
        f.Step();
        stream.SpawnEmoji();
        f.Advance(2f);
        stream.ForceStop();
        var where = stream.spawnedEmojiList.Select(e => (e.SceneObject.WorldPosition, e.SceneObject.LocalScale)).ToList();
        f.Advance(0.5f);
        // Only the emojis in the snapshot are compared, by position in the list. Equal positions
        // and scales half a second later show that flight and scaling both stopped.
        Assert.Equal(where, stream.spawnedEmojiList.Take(where.Count).Select(e => (e.SceneObject.WorldPosition, e.SceneObject.LocalScale)));

        stream.HideEffect();
        Assert.DoesNotContain(stream.spawnedEmojiList, e => e.SceneObject.ActiveSelf);
        int pool = stream.spawnedEmojiList.Count;
        // A stream still running after the hide could add to the pool during this second.
        f.Advance(1f);
        Assert.Equal(pool, stream.spawnedEmojiList.Count);
        Assert.False(stream.IsSpawning);
    }

    [Fact]
    public void Meteors_fall_inside_their_area_for_two_seconds_from_a_pool_that_only_grows()
    {
        using var f = new LiveFixture();
        var shower = MeteorEffectController.Build(f.Stage);
        f.Step();
        Assert.False(shower.meteor!.SceneObject.ActiveSelf); // the template never shows
        var topLeft = shower.tfTopLeft!.WorldPosition;
        var botRight = shower.tfBotRight!.WorldPosition;
        var pauses = new List<float>();

        shower.StartSpawnMeteor();
        var first = Assert.Single(shower.meteorList);
        Assert.True(first.UsesSkeleton); // the authored rig, not the sprite stand-in
        var track = first.skeleton!.State.GetCurrent(0)!;
        Assert.Equal((MeteorItem.AnimationName, false), (track.Animation.Name, track.Loop));
        // 480 steps, or eight seconds at sixty steps a second, so several meteors finish their two
        // seconds and can be reused.
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            if (pauses.Count == 0 || pauses[^1] != shower.timeSpace) pauses.Add(shower.timeSpace);
            foreach (var m in shower.meteorList.Where(m => m.SceneObject.ActiveSelf))
            {
                var p = m.SceneObject.WorldPosition;
                Assert.InRange(p.X, topLeft.X, botRight.X);
                // Y grows upwards, so the bottom right corner gives the lower bound and the top
                // left the upper.
                Assert.InRange(p.Y, botRight.Y, topLeft.Y);
            }
            f.Step();
        }
        // The first entry is whatever timeSpace held when the loop began, so only the later pauses
        // are held to the range.
        Assert.All(pauses.Skip(1), p => Assert.InRange(p, MeteorEffectController.MinPause, MeteorEffectController.MaxPause));
        // At most two seconds' worth of meteors at the shortest pause are ever out together.
        Assert.InRange(shower.meteorList.Count, 3, (int)(MeteorEffectController.ShowSeconds / MeteorEffectController.MinPause) + 1);

        shower.StopSpawnMeteor();
        int pool = shower.meteorList.Count;
        Assert.Contains(shower.meteorList, m => m.SceneObject.ActiveSelf);
        // The margin covers a meteor spawned just before the stop, which still plays out its full
        // time.
        f.Advance(MeteorEffectController.ShowSeconds + 0.1f);
        Assert.DoesNotContain(shower.meteorList, m => m.SceneObject.ActiveSelf);
        Assert.Equal(pool, shower.meteorList.Count);
    }
}
