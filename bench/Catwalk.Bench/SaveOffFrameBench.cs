using BenchmarkDotNet.Attributes;
using Catwalk.Engine;
using Catwalk.Engine.Audio;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Services;
using Catwalk.Game.Data;

namespace Catwalk.Bench;

/// <summary>
/// What a save costs the frame that makes it, at 2,000 album looks and 1,000 rivals: with the
/// store's writer thread (the game as shipped: a copy of the record on the main thread, encoding
/// and writing on the writer) beside the same save made wholly on the main thread. The writer
/// runs on the other pinned core; run with two cores.
/// </summary>
[MemoryDiagnoser]
public class SaveOffFrameBench
{
    private GameHost background = null!;
    private GameHost inline = null!;
    private readonly List<string> folders = new();
    private DataSaveUser record = null!;

    [Params(2000)]
    public int AlbumEntries { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        record = SaveBench.BigRecord(AlbumEntries);
        background = Host(backgroundSaves: true);
        inline = Host(backgroundSaves: false);
    }

    private GameHost Host(bool backgroundSaves)
    {
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-bench-saves-" + Guid.NewGuid().ToString("N"));
        folders.Add(folder);
        return new GameHost(new GameHostOptions
        {
            DataFolder = folder, Seed = 1, DeviceClock = new ManualDeviceClock(HeadlessPlatform.DefaultStart),
            AudioBackend = new NullAudioBackend(), LogToFile = false, BackgroundSaves = backgroundSaves,
        });
    }

    private void Save(GameHost host)
    {
        record.coin++;
        host.Preferences.SetUtf8FromSnapshot("DataUser", record.TakeSaveCopy);
        host.Preferences.FlushAtFrameEnd();
    }

    [Benchmark(Description = "Main-thread cost of a frame-end save, writer thread (snapshot, hand-over)")]
    public void OffFrame() => Save(background);

    [Benchmark(Baseline = true, Description = "Main-thread cost of a frame-end save, all on the main thread (encode, temp file, rename)")]
    public void OnFrame() => Save(inline);

    [Benchmark(Description = "Save copy of the record only")]
    public Action<System.Buffers.IBufferWriter<byte>> Snapshot()
    {
        record.coin++;
        return record.TakeSaveCopy();
    }

    public const string FramesCommand = "save-frames";

    /// <summary>
    /// The same saves paced as the game makes them, one per 60 Hz frame with the writer free to work
    /// between frames, timed with a stopwatch: the median and range of the main thread's part, with
    /// the writer thread and wholly on the main thread.
    ///   dotnet run -c Release --project bench/Catwalk.Bench -- save-frames [frames]
    /// </summary>
    public static int RunFrames(string[] args)
    {
        int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600;
        var bench = new SaveOffFrameBench { AlbumEntries = 2000 };
        bench.Setup();
        try
        {
            foreach (var (name, host) in new[] { ("writer thread", bench.background), ("main thread", bench.inline) })
            {
                var costs = new List<double>();
                long allocated = 0, mainAllocated = 0;
                int[] collections = new int[3];
                var frameClock = System.Diagnostics.Stopwatch.StartNew();
                for (int f = 0; f < frames + 60; f++)
                {
                    if (f == 60)
                    {
                        allocated = GC.GetTotalAllocatedBytes(precise: true);
                        mainAllocated = GC.GetAllocatedBytesForCurrentThread();
                        for (int g = 0; g < 3; g++) collections[g] = GC.CollectionCount(g);
                    }
                    var watch = System.Diagnostics.Stopwatch.StartNew();
                    bench.Save(host);
                    double ms = watch.Elapsed.TotalMilliseconds;
                    if (f >= 60) costs.Add(ms); // the first second warms the JIT
                    double due = (f + 1) * 1000.0 / 60;
                    while (frameClock.Elapsed.TotalMilliseconds < due) Thread.Sleep(1);
                }
                host.Preferences.WaitForWriter();
                long total = GC.GetTotalAllocatedBytes(precise: true) - allocated;
                long main = GC.GetAllocatedBytesForCurrentThread() - mainAllocated;
                string gcs = string.Join("/", Enumerable.Range(0, 3).Select(g => GC.CollectionCount(g) - collections[g]));
                costs.Sort();
                double P(double q) => costs[(int)Math.Min(costs.Count - 1, Math.Round(q * (costs.Count - 1)))];
                Console.WriteLine($"{name}: main-thread cost of a frame-end save at 2,000 looks over {frames} frames: median {P(0.5):0.000} ms, p10 {P(0.1):0.000}, p90 {P(0.9):0.000}, p99 {P(0.99):0.000}, max {costs[^1]:0.000} ms; {host.Preferences.WriteCount} writes; " +
                                  $"allocated a save {main / frames / 1024.0:0.0} KB on the main thread, {total / frames / 1024.0:0.0} KB in all; collections gen0/1/2 {gcs}");
            }
        }
        finally
        {
            bench.Cleanup();
        }
        return 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        background.Dispose();
        inline.Dispose();
        foreach (var f in folders)
            try { Directory.Delete(f, true); } catch (IOException) { }
    }
}
