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
        host.Preferences.SetStringFromSnapshot("DataUser", () =>
        {
            var copy = record.Snapshot();
            return () => SaveJson.Encode(copy);
        });
        host.Preferences.FlushAtFrameEnd();
    }

    [Benchmark(Description = "Main-thread cost of a frame-end save, writer thread (snapshot, hand-over)")]
    public void OffFrame() => Save(background);

    [Benchmark(Baseline = true, Description = "Main-thread cost of a frame-end save, all on the main thread (encode, temp file, rename)")]
    public void OnFrame() => Save(inline);

    [Benchmark(Description = "Snapshot of the record only")]
    public DataSaveUser Snapshot() => record.Snapshot();

    [GlobalCleanup]
    public void Cleanup()
    {
        background.Dispose();
        inline.Dispose();
        foreach (var f in folders)
            try { Directory.Delete(f, true); } catch (IOException) { }
    }
}
