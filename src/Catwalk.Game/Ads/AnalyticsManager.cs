/*
 * Turns each report into a single JSON object, keeps it in memory for the run and appends it to a
 * file that carries over between runs. The public Log methods supply only their own fields; Append
 * adds the time and frame, and does the writing. Callers reach it through the static instance, and
 * a failed write is logged as a warning and not passed on to them.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Catwalk.Engine;

namespace Catwalk.Game.Ads;

/// <summary>
/// Receives the advertising reports (category, event, placement), the attribution events and paid
/// impressions, and appends each as one JSON line to a file in the data folder.
/// </summary>
public sealed class AnalyticsManager : ViewComponent
{
    public const string FileName = "analytics.jsonl";

    public static AnalyticsManager? instance;

    private readonly List<string> lines = new();

    public string FilePath => Path.Combine(Host.DataFolder, FileName);
    // Once a run: a pipe in the file's place would block the append for good.
    private bool checkedFile;
    /// <summary>Lines written during this run, oldest first.</summary>
    public IReadOnlyList<string> Lines => lines;

    protected override void Awake()
    {
        // A second manager removes its own object and leaves the live one in place; an instance
        // already destroyed does not count and is replaced.
        if (instance != null && !instance.IsDestroyed && instance != this)
        {
            Host.Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    public void LogEvent(string category, string eventName, string placement) =>
        Append(w =>
        {
            w.WriteString("kind", "report");
            w.WriteString("category", category);
            w.WriteString("event", eventName);
            w.WriteString("placement", placement);
        });

    public void LogAttribution(string eventName) =>
        Append(w =>
        {
            w.WriteString("kind", "attribution");
            w.WriteString("event", eventName);
        });

    public void LogImpression(AdRevenue revenue) =>
        Append(w =>
        {
            w.WriteString("kind", "impression");
            w.WriteNumber("revenue", revenue.Value);
            w.WriteString("currency", revenue.Currency);
            w.WriteString("network", revenue.Network);
            w.WriteString("unit", revenue.Unit);
            w.WriteString("format", revenue.Format);
        });

    /// <summary>
    /// Wraps the fields written by body in one object, after time and frame. An attribution, for
    /// example, ends in "kind":"attribution","event":"af_inters_logicgame". The callback must write
    /// complete properties and leave the object open, since it is closed here.
    /// </summary>
    private void Append(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it has to be disposed before the stream is read below; otherwise
        // the line could come out empty or cut short.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("time", Host.DeviceClock.Now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
            w.WriteNumber("frame", Time.FrameCount);
            body(w);
            w.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(stream.ToArray());
        // Added before the file is touched, so Lines also holds entries that could not be written
        // to disk.
        lines.Add(line);
        try
        {
            if (!checkedFile) Catwalk.Engine.Storage.DataFile.SetAsideIfNotRegular(FilePath, Host.Log.Warning);
            // Set only once the check has returned; if it throws, the next line tries it again.
            checkedFile = true;
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (IOException e)
        {
            Host.Log.Warning("Analytics line not written: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Host.Log.Warning("Analytics line not written: " + e.Message);
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Awake also ends up here and must not clear the reference to the
        // live manager.
        if (instance == this) instance = null;
    }
}
