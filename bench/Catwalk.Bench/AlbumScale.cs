using System.Diagnostics;
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Bench;

/// <summary>
/// "album N": an album of N looks, headless. Prints the time to open it with its first frame
/// (draw list included) over several opens, then the engine work of each frame while the list
/// glides down and back up for 20 s (step plus draw-list build), and the process memory before
/// and after the scrolling.
/// </summary>
internal static class AlbumScale
{
    public const string Command = "album";

    public static int Run(string[] args)
    {
        int looks = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10_000;
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-perf-album-" + Guid.NewGuid().ToString("N"));
        using var host = HeadlessPlatform.CreateHost(folder, 1);
        try
        {
            GameBootstrap.Start(host, new GameOptions { StartScene = GameScenes.Home, Headless = true, NoAds = true });
            for (int i = 0; i < 10; i++) host.Step(HeadlessPlatform.StepSeconds);
            Seed(looks);
            var ui = UIManager.Instance;
            ui.HideScreen("ScreenInGame");
            ui.ShowScreen("ScreenStart");
            for (int i = 0; i < 30; i++) host.Step(HeadlessPlatform.StepSeconds);

            var opens = new List<double>();
            for (int i = 0; i < 7; i++)
            {
                var watch = Stopwatch.StartNew();
                ui.ShowScreen("ScreenArchives");
                host.Step(HeadlessPlatform.StepSeconds);
                _ = host.DrawList;
                opens.Add(watch.Elapsed.TotalMilliseconds);
                for (int f = 0; f < 30; f++) host.Step(HeadlessPlatform.StepSeconds);
                if (i < 6) ui.HideScreen("ScreenArchives");
            }
            Console.WriteLine($"album of {looks} looks: open {Stats(opens)} (7 opens, the first one cold)");
            for (int i = 0; i < 60 * 8; i++) host.Step(HeadlessPlatform.StepSeconds);

            var album = ui.GetScreen<ScreenArchives>()!;
            var scroll = album.goArchiveContent!.GetComponent<Engine.Ui.ScrollView>()!;
            // The first pass also warms the code up; read the second.
            for (int pass = 1; pass <= 2; pass++) Scroll(host, album, scroll, pass);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
        return 0;
    }

    private static void Scroll(GameHost host, ScreenArchives album, Engine.Ui.ScrollView scroll, int pass)
    {
        GC.Collect();
        long rssBefore = Environment.WorkingSet;
        var frames = new List<double>();
        var cpuFrames = new List<double>();
        long allocated = GC.GetTotalAllocatedBytes();
        var tick = Stopwatch.StartNew();
        for (int f = 0; f < 60 * 20; f++)
        {
            // A fling every two seconds, down for ten seconds and back up.
            if (f % 120 == 0) scroll.Velocity = new System.Numerics.Vector2(0, f < 600 ? 6000 : -6000);
            double cpu0 = ThreadCpu.Milliseconds();
            tick.Restart();
            host.Step(HeadlessPlatform.StepSeconds);
            _ = host.DrawList;
            frames.Add(tick.Elapsed.TotalMilliseconds);
            cpuFrames.Add(ThreadCpu.Milliseconds() - cpu0);
        }
        long rssAfter = Environment.WorkingSet;
        var sorted = frames.OrderBy(v => v).ToList();
        Console.WriteLine($"pass {pass}, scrolling, engine work a frame: {Stats(frames)}, mean {frames.Average():F3} ms, " +
                          $"p95 {sorted[(int)(sorted.Count * 0.95)]:F3} ms, {frames.Count(v => v > 1)} of {frames.Count} frames over 1 ms");
        var cpuSorted = cpuFrames.OrderBy(v => v).ToList();
        Console.WriteLine($"  main-thread CPU a frame: {Stats(cpuFrames)}, mean {cpuFrames.Average():F3} ms, " +
                          $"p95 {cpuSorted[(int)(cpuSorted.Count * 0.95)]:F3} ms, {cpuFrames.Count(v => v > 1)} of {cpuFrames.Count} frames over 1 ms");
        Console.WriteLine($"  RSS {rssBefore / 1048576} MB before, {rssAfter / 1048576} MB after ({(rssAfter - rssBefore) / 1048576:+0;-0} MB), " +
                          $"{(GC.GetTotalAllocatedBytes() - allocated) / 1048576} MB allocated; {album.archiveUIItemList.Count} cells, {host.DrawList.Commands.Count} draw commands");
    }

    /// <summary>"album-seed DIR N": a data folder past the first makeover with N looks in its album,
    /// for looking at the album in the desktop program.</summary>
    public static int SeedFolder(string folder, int looks)
    {
        using (var game = GameDriver.StartAtMainScene(folder))
        {
            game.Advance(0.5f);
            Seed(looks);
            DataManager.Instance.SaveRecord.tutorial.IsDoneSelectTutorial = true;
            DataManager.Instance.GetData<DataUser>()!.SaveData();
            game.Advance(0.1f);
            game.Host.Preferences.Flush();
        }
        Console.WriteLine($"{folder}: {looks} looks");
        return 0;
    }

    /// <summary>Files <paramref name="count"/> looks straight into the save, a level and four items each.</summary>
    internal static void Seed(int count)
    {
        var data = DataManager.Instance;
        var save = data.SaveRecord;
        save.tutorial.IsFirstMakeoverPlay = false;
        var levels = data.GetAsset<LevelAsset>()!.dataList;
        for (int i = 0; i < count; i++)
        {
            var look = new SavedCharacterItemData { Index = i, CharacterIndex = levels[i % levels.Count].Index };
            foreach (var slot in data.equipmentList)
                look.equipmentList.Add(new AttachmentDataItem { Type = slot.Type, Index = (i + (int)slot.Type) % 4 });
            save.savedCharacterList.Add(look);
        }
    }

    /// <summary>"median M ms (range A-B)".</summary>
    internal static string Stats(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return $"median {sorted[sorted.Count / 2]:F3} ms (range {sorted[0]:F3}-{sorted[^1]:F3})";
    }
}
