using System.Diagnostics;

namespace Catwalk.Bench;

/// <summary>
/// "rhythm-frames": frames of rhythm play paced as the game plays them, the shooter steered under
/// every note so about one frame in five breaks one. Frames with a hit and frames without are timed
/// apart, each as a headless step and as a drawn frame (the step plus the draw-list build the
/// desktop makes of it), with what the main thread allocated.
///   dotnet run -c Release --project bench/Catwalk.Bench -- rhythm-frames [frames]
/// </summary>
internal static class RhythmFrames
{
    public const string Command = "rhythm-frames";

    public static int Run(string[] args)
    {
        int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3000;
        var bench = new RhythmBench { WriterThread = true };
        bench.Setup();
        if (args.Length > 2 && args[2] == "loop")
        {
            for (int i = 0; i < frames; i++) bench.HitFrame();
            return 0;
        }
        try
        {
            foreach (bool drawn in new[] { false, true })
                Measure(bench, frames, drawn);
        }
        finally
        {
            bench.Cleanup();
        }
        return 0;
    }

    private static void Measure(RhythmBench bench, int frames, bool drawn)
    {
        var host = bench.Host;
        int hits = 0;
        void Count(Catwalk.Game.Rhythm.PoinControl _) => hits++;
        bench.Play.NoteHit += Count;
        var hit = new List<double>();
        var quiet = new List<double>();
        long hitBytes = 0, quietBytes = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < frames + 300; i++)
        {
            bench.SteerUnderNextNote();
            int before = hits;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step(RhythmBench.Frame);
            if (drawn) _ = host.DrawList;
            double us = watch.Elapsed.TotalMilliseconds * 1000;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (i < 300) continue; // warm-up
            if (hits > before) { hit.Add(us); hitBytes += bytes; }
            else { quiet.Add(us); quietBytes += bytes; }
        }
        bench.Play.NoteHit -= Count;
        string kind = drawn ? "drawn (step + draw list)" : "headless step";
        Console.WriteLine($"{kind}: without a hit {Describe(quiet)}, {quietBytes / Math.Max(1, quiet.Count)} B/frame");
        Console.WriteLine($"{kind}: with a hit    {Describe(hit)}, {hitBytes / Math.Max(1, hit.Count)} B/frame");
        hit.Sort();
        quiet.Sort();
        if (hit.Count > 0 && quiet.Count > 0)
            Console.WriteLine($"{kind}: hit / plain median = {hit[hit.Count / 2] / quiet[quiet.Count / 2]:0.00}x");
    }

    private static string Describe(List<double> us)
    {
        if (us.Count == 0) return "none";
        var s = us.OrderBy(x => x).ToList();
        double P(double q) => s[(int)Math.Round(q * (s.Count - 1))];
        return $"{s.Count} frames, median {P(0.5):0.0} us (p10 {P(0.1):0.0}, p90 {P(0.9):0.0}, max {s[^1]:0.0})";
    }
}
