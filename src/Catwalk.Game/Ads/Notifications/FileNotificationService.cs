using System.Globalization;
using System.Text.Json;
using Catwalk.Engine.Diagnostics;

namespace Catwalk.Game.Ads.Notifications;

/// <summary>Local notifications kept as a plan in a JSON file of the data folder; this machine has
/// no notification tray, so they are only planned.</summary>
public sealed class FileNotificationService(string folder, Log log) : ILocalNotificationService
{
    public const string FileName = "notifications.json";
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss";

    private List<PlannedNotification>? pending;

    public string FilePath => Path.Combine(folder, FileName);
    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = [];
    public bool OpenedFromNotification { get; set; }

    public IReadOnlyList<PlannedNotification> Pending => pending ??= Read();

    public void Initialize(IReadOnlyList<NotificationChannel> channels) => Channels = channels;

    public void CancelAllScheduled()
    {
        pending = new List<PlannedNotification>();
        Write();
    }

    public void Schedule(PlannedNotification notification)
    {
        pending ??= Read();
        pending.Add(notification);
        Write();
    }

    public void DismissAllDisplayed() { }

    private List<PlannedNotification> Read()
    {
        var list = new List<PlannedNotification>();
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
            list.Clear();
        }
        return list;
    }

    private void Write()
    {
        var temp = FilePath + ".tmp";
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
                w.WriteNumber("Type", (int)n.Type);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        File.Move(temp, FilePath, overwrite: true);
    }
}
