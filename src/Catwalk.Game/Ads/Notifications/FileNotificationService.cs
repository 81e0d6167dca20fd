/*
 * Holds the plan twice: pending is the list callers change, written a copy of what the file is
 * known to hold. The first call that needs the plan reads the file and fills both. Schedule and
 * CancelAllScheduled touch memory only, so a change is lost unless Commit follows; Commit compares
 * the two lists and saves when they differ.
 */
using System.Globalization;
using System.Text.Json;
using Catwalk.Engine.Diagnostics;

namespace Catwalk.Game.Ads.Notifications;

/// <summary>Local notifications kept as a plan in a JSON file of the data folder; this machine has
/// no notification tray, so they are only planned. The file is written by <see cref="Commit"/>, and
/// only when the plan differs from the one it holds.</summary>
public sealed class FileNotificationService(string folder, Log log) : ILocalNotificationService
{
    public const string FileName = "notifications.json";
    /// <summary>
    /// Carries no fraction or time zone, so a time scheduled at 12:00:00.5 comes back as 12:00:00.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss";

    private List<PlannedNotification>? pending;
    // The plan as the file holds it.
    private List<PlannedNotification>? written;

    public string FilePath => Path.Combine(folder, FileName);
    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = [];
    public bool OpenedFromNotification { get; set; }
    /// <summary>Times the file was written.</summary>
    public int WriteCount { get; private set; }

    /// <summary>
    /// The live list: later calls to Schedule show up in it, but CancelAllScheduled starts a new
    /// one and leaves it behind.
    /// </summary>
    public IReadOnlyList<PlannedNotification> Pending => Loaded();

    public void Initialize(IReadOnlyList<NotificationChannel> channels) => Channels = channels;

    public void CancelAllScheduled()
    {
        // The result is not needed, but the call is: it fills written from the file before pending
        // is replaced. Without it, cancelling and scheduling the same plan again would rewrite the
        // file.
        Loaded();
        pending = new List<PlannedNotification>();
    }

    public void Schedule(PlannedNotification notification) => Loaded().Add(notification);

    public void Commit()
    {
        var plan = Loaded();
        if (written != null && written.SequenceEqual(plan)) return;
        try
        {
            Write();
            WriteCount++;
            // Set only after Write succeeds, and as a copy: if both fields shared one list,
            // Schedule would change both and no difference would ever be found.
            written = new List<PlannedNotification>(plan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The plan stays in memory; the next commit tries again.
            try { File.Delete(FilePath + ".tmp"); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            log.Warning($"Could not write the planned notifications to {FilePath}: {e.Message}");
        }
    }

    private List<PlannedNotification> Loaded()
    {
        if (pending != null) return pending;
        pending = Read();
        written = new List<PlannedNotification>(pending);
        return pending;
    }

    public void DismissAllDisplayed() { }

    private List<PlannedNotification> Read()
    {
        var list = new List<PlannedNotification>();
        // A pipe there would never answer the read; moved aside, the next plan is written in its place.
        Catwalk.Engine.Storage.DataFile.SetAsideIfNotRegular(FilePath, log.Warning);
        if (!File.Exists(FilePath)) return list;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
            foreach (var e in doc.RootElement.GetProperty("Items").EnumerateArray())
            {
                var time = DateTime.ParseExact(e.GetProperty("FireTime").GetString() ?? "", TimeFormat, CultureInfo.InvariantCulture);
                list.Add(new PlannedNotification(e.GetProperty("Title").GetString() ?? "", e.GetProperty("Body").GetString() ?? "", time,
                    e.GetProperty("ChannelId").GetString() ?? "", e.GetProperty("SmallIcon").GetString() ?? "",
                    e.GetProperty("LargeIcon").GetString() ?? "", (NotiType)e.GetProperty("Type").GetInt32()));
            }
        }
        catch (Exception e) when (e is JsonException or IOException or FormatException or KeyNotFoundException or InvalidOperationException)
        {
            log.Warning("Planned notifications unreadable, starting empty: " + e.Message);
            // One bad entry discards the whole plan: if the third of three fails, the two already
            // read go too.
            list.Clear();
        }
        return list;
    }

    private void Write()
    {
        // Writes beside the real file and moves it into place at the end, so a write that fails
        // halfway leaves the earlier plan intact.
        var temp = FilePath + ".tmp";
        Directory.CreateDirectory(folder);
        using (var stream = File.Create(temp))
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("Items");
            foreach (var n in pending!)
            {
                w.WriteStartObject();
                w.WriteString("Title", n.Title);
                w.WriteString("Body", n.Body);
                w.WriteString("FireTime", n.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture));
                w.WriteString("ChannelId", n.ChannelId);
                w.WriteString("SmallIcon", n.SmallIcon);
                w.WriteString("LargeIcon", n.LargeIcon);
                // Stored as a number, so renumbering NotiType would change what saved files mean.
                w.WriteNumber("Type", (int)n.Type);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        // Must stay after the using block, which flushes and closes the writer and the stream;
        // only then is the JSON complete.
        File.Move(temp, FilePath, overwrite: true);
    }
}
