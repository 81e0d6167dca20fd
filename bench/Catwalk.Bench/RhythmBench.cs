using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Catwalk.Engine.Hosting;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Rhythm;

namespace Catwalk.Bench;

/// <summary>
/// A frame of rhythm play with about 40 notes on the field and the dancing pair: placing, sweeping
/// the trigger areas, the counters and the draw list. The goal is under 2 ms. The set-up also plays
/// a thousand frames with a hit (and its save) every few frames and prints the slowest frame. Saves go
/// through the store's writer thread as in the game: run on two cores.
/// </summary>
[MemoryDiagnoser]
public class RhythmBench
{
    public const float Frame = 1f / 60f;
    /// <summary>Notes live 3.5 s from placement, so this spacing keeps about 40 on the field.</summary>
    public const float NoteGap = 0.0875f;

    private GameDriver game = null!;
    private GameControl play = null!;

    /// <summary>Saves through the store's writer thread, as the game does, or wholly on the main thread (as before it).</summary>
    [Params(true, false)]
    public bool WriterThread { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = GameDriver.StartAtMainScene(options: new GameOptions { NoAds = true });
        game.Host.Preferences.BackgroundWriter = WriterThread;
        game.Advance(0.2f);
        game.Save!.tutorial.IsFirstPFPlay = false;
        DataManager.Instance.CurrentPFLevel = 0;
        game.Host.Scenes.LoadScene(GameScenes.GamePlay);
        game.Step();
        play = GameControl.Instance!;
        // A long, dense chart so the field stays full for every measured frame: BenchmarkDotNet
        // steps a million frames or more (hours of play), and a chart that ends leaves it timing the end panel.
        play.ListInforClick.Clear();
        for (int i = 0; i < 1_000_000; i++) play.ListInforClick.Add(new InforClick { _idTime = 2f + i * NoteGap });
        play.MaxScore = play.ListInforClick.Count;
        play.nextTime = play.ListInforClick[0]._idTime;
        game.AdvanceUntil(() => play.TrackRunning, 10f, "the track");
        play.Life = int.MaxValue;
        game.Advance(6f);

        var watch = new Stopwatch();
        // Warm up first, so the slowest frame measures the play, not the JIT.
        for (int i = 0; i < 2000; i++)
        {
            if (i % 5 == 0) SteerUnderNextNote();
            game.Host.Step(Frame);
        }
        double slowest = 0, slowestHit = 0, slowestQuiet = 0, total = 0;
        int hits = 0;
        play.NoteHit += _ => hits++;
        for (int i = 0; i < 1000; i++)
        {
            int before = hits;
            // Under every fifth note, so hits (each writing the save) come often.
            if (i % 5 == 0) SteerUnderNextNote();
            watch.Restart();
            game.Host.Step(Frame);
            double ms = watch.Elapsed.TotalMilliseconds;
            total += ms;
            slowest = Math.Max(slowest, ms);
            if (hits > before) slowestHit = Math.Max(slowestHit, ms);
            else slowestQuiet = Math.Max(slowestQuiet, ms);
        }
        int onField = PoolControl.Instance!.ActiveCount(PoolType.Break);
        int skeletons = game.Host.Scenes.Active.Roots.Sum(r => r.GetComponentsInChildren<Catwalk.Engine.Skeletal.SkeletonRenderer>().Count);
        Console.WriteLine($"// {skeletons} skeletons in the dancing pair, {game.Host.DrawList.Commands.Count} draw commands a frame");
        Console.WriteLine($"// {onField} notes on the field; 1000 frames: mean {total / 1000:0.000} ms, slowest {slowest:0.000} ms, slowest with a hit and its save {slowestHit:0.000} ms, slowest without {slowestQuiet:0.000} ms, {hits} hits");
    }

    internal Catwalk.Engine.GameHost Host => game.Host;
    internal GameControl Play => play;

    private List<Catwalk.Engine.SceneObject>? notes;

    internal void SteerUnderNextNote()
    {
        var ball = play.Ball!;
        float best = float.MaxValue;
        // The notes of the pool, not a walk of the track's tree: the steering is the bench's, not the game's work.
        notes ??= PoolControl.Instance!.pools.Find(p => p.type == PoolType.Break)!.list;
        foreach (var o in notes)
        {
            if (!o.ActiveSelf || o.GetComponent<PoinControl>() is not { } n) continue;
            float y = KeySave.NoteHeight(n.idTime);
            if (n.StatusAnim == 0 && y > ball.Y && y < best)
            {
                best = y;
                ball.X = n.SceneObject.LocalPosition.X / GameControl.PixelsPerUnit;
            }
        }
    }

    [Benchmark(Description = "Rhythm play, one frame (40 notes, dancing pair)")]
    public void PlayFrame() => game.Host.Step(Frame);

    [Benchmark(Description = "Rhythm play, one frame with a hit and its save")]
    public void HitFrame()
    {
        SteerUnderNextNote();
        play.AddEFBonues(play.Ball!.SceneObject);
        game.Host.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
