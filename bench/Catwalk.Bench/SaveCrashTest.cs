using System.Diagnostics;
using System.Text.Json;
using Catwalk.Engine;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Storage;
using Catwalk.Game.Data;

namespace Catwalk.Bench;

/// <summary>
/// Kills a process that saves without pause at random moments, again and again on one data
/// folder, and checks after every kill that the store reads back a record no older than the last
/// save the process reported complete, and a readable backup. Not part of the test suite: it
/// runs real processes for minutes.
///   dotnet run -c Release --project bench/Catwalk.Bench -- crash [kills] [folder]
/// </summary>
public static class SaveCrashTest
{
    public const string Command = "crash";
    public const string ChildCommand = "crash-child";

    public static int Run(string[] args)
    {
        int kills = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 300;
        var folder = args.Length > 2 ? args[2] : Path.Combine(Path.GetTempPath(), "catwalk-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var random = new Random(20261224);
        var self = Environment.ProcessPath!;
        var selfArgs = self.EndsWith("dotnet", StringComparison.Ordinal) ? typeof(SaveCrashTest).Assembly.Location + " " : "";
        int lastRecovered = 0, failures = 0, restoredFromOlder = 0, reportedTotal = 0;
        var clock = Stopwatch.StartNew();
        for (int run = 0; run < kills; run++)
        {
            var start = new ProcessStartInfo(self, $"{selfArgs}{ChildCommand} \"{folder}\"")
            {
                RedirectStandardOutput = true, UseShellExecute = false,
            };
            using var child = Process.Start(start)!;
            int lastReported = -1;
            bool backupReported = false;
            var reader = new Thread(() =>
            {
                string? line;
                while ((line = child.StandardOutput.ReadLine()) != null)
                {
                    var parts = line.Split(' ');
                    if (parts[0] == "saved") Volatile.Write(ref lastReported, int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
                    if (parts[0] == "durable" && int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) >= 2) backupReported = true;
                }
            }) { IsBackground = true };
            reader.Start();
            // Wait for the child to be saving, then kill it at a random moment of its work.
            // One kill in ten lands during the start-up, while the store is read and repaired.
            var until = DateTime.UtcNow.AddSeconds(random.Next(10) == 0 ? 0.05 : 5);
            while (Volatile.Read(ref lastReported) < 0 && DateTime.UtcNow < until && !child.HasExited) Thread.Yield();
            Thread.Sleep(random.Next(0, 60));
            int seen = Volatile.Read(ref lastReported);
            child.Kill();
            child.WaitForExit();
            reader.Join(2000);
            reportedTotal++;

            var (recovered, restored, problem) = Inspect(folder, backupReported);
            if (restored) restoredFromOlder++;
            if (problem == null && recovered < Math.Max(seen, lastRecovered)) problem = $"read back {recovered}, older than the last completed save {Math.Max(seen, lastRecovered)}";
            if (problem != null)
            {
                failures++;
                Console.WriteLine($"kill {run + 1}: {problem}; files: {Describe(folder)}");
            }
            lastRecovered = Math.Max(lastRecovered, recovered);
        }
        Console.WriteLine($"{kills} kills in {clock.Elapsed.TotalSeconds:F0} s: {failures} lost or unreadable, {restoredFromOlder} read back through the recovery path (the completed temp file or the backup), last record {lastRecovered} saves");
        try { Directory.Delete(folder, true); } catch (IOException) { }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>What the next start reads: the record's save count, whether an older copy had to serve, and any fault.</summary>
    private static (int Saves, bool Restored, string? Problem) Inspect(string folder, bool backupExpected)
    {
        using var log = new Log();
        var store = new PreferenceStore(folder, log);
        var stored = store.GetString("DataUser");
        // The file itself missing or damaged: the last write was cut between its renames or while writing.
        bool restored = log.Lines.Any(l => l.Message.Contains("restored", StringComparison.Ordinal));
        if (stored.Length == 0) return (0, restored, File.Exists(store.FilePath) || File.Exists(store.BackupPath) ? "no record read back" : null);
        if (SaveRecordReader.Read<DataSaveUser>(stored, out var record, out var problems) != SaveReadStatus.Ok)
            return (0, restored, "the record does not read: " + string.Join(", ", problems));
        if (backupExpected && !BackupReads(store.BackupPath)) return (record!.coin, restored, "the backup does not read");
        return (record!.coin, restored, null);
    }

    private static string Describe(string folder) => string.Join(", ", Directory.GetFiles(folder).Select(p => $"{Path.GetFileName(p)}={CoinIn(p)}"));

    private static string CoinIn(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            return SaveRecordReader.Read<DataSaveUser>(doc.RootElement.GetProperty("DataUser").GetString()!, out var r, out _) == SaveReadStatus.Ok
                ? r!.coin.ToString(System.Globalization.CultureInfo.InvariantCulture) : "bad record";
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return "unreadable";
        }
    }

    private static bool BackupReads(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            return doc.RootElement.TryGetProperty("DataUser", out var v) && v.ValueKind == JsonValueKind.String
                && SaveRecordReader.Read<DataSaveUser>(v.GetString()!, out _, out _) == SaveReadStatus.Ok;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The saving process: a big record (500 outfits) changed and saved every frame, forced to
    /// disk often, written by the store's writer thread as the game does.</summary>
    public static int Child(string folder)
    {
        using var host = new GameHost(new GameHostOptions
        {
            DataFolder = folder, Seed = 1, DeviceClock = new Catwalk.Engine.Services.ManualDeviceClock(HeadlessPlatform.DefaultStart),
            AudioBackend = new Catwalk.Engine.Audio.NullAudioBackend(), BackgroundSaves = true,
        });
        var prefs = host.Preferences;
        prefs.DurableInterval = 0.05; // the durable path (backup rotation) runs every few frames
        var stored = prefs.GetString("DataUser");
        var record = stored.Length > 0 && SaveRecordReader.Read<DataSaveUser>(stored, out var previous, out _) == SaveReadStatus.Ok
            ? previous! : new DataSaveUser(new DateTime(2026, 6, 1));
        while (record.savedCharacterList.Count < 500)
        {
            var outfit = new SavedCharacterItemData { Index = record.savedCharacterList.Count, PoseIndex = 1 };
            for (int s = 1; s <= 6; s++) outfit.equipmentList.Add(new AttachmentDataItem((EquipmentTypeEnum)s, s));
            record.savedCharacterList.Add(outfit);
        }
        var output = Console.Out;
        // The coins each change number stands for: a write reports the change it holds.
        var coinsAt = new Dictionary<long, int>();
        long reported = -1;
        int durable = 0;
        while (true)
        {
            record.coin++;
            prefs.SetUtf8FromSnapshot("DataUser", record.TakeSaveCopy);
            coinsAt[prefs.ChangeCount] = record.coin;
            host.Step(1f / 60);
            long written = prefs.WrittenChange;
            if (written > reported && coinsAt.TryGetValue(written, out int coins))
            {
                output.WriteLine($"saved {coins}");
                reported = written;
                foreach (var old in coinsAt.Keys.Where(k => k < written).ToArray()) coinsAt.Remove(old);
            }
            if (prefs.DurableFlushCount > durable) output.WriteLine($"durable {durable = prefs.DurableFlushCount}");
            output.Flush();
        }
    }
}
