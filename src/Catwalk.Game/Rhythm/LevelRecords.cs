using System.Text.Json;
using Catwalk.Engine;
using Catwalk.Game.Data;

namespace Catwalk.Game.Rhythm;

/// <summary>
/// The per-song records kept in the save's <c>inforLevel</c>, one per song in catalogue order.
/// Created once, then only raised. A stored list shorter than the catalogue grows; a text that
/// cannot be read is kept aside in the data folder and the records are made afresh.
/// </summary>
public static class LevelRecords
{
    public const string DamagedFilePrefix = "inforLevel.damaged-";

    /// <summary>The records, creating (and storing) them when none are kept.</summary>
    public static List<InforLevel> Load(DataUser user, MusicLevelAsset? songs)
    {
        var host = user.Host;
        var all = songs?.GetAllData() ?? new List<InforClickMusic>();
        var text = user.DataSave.inforLevel;
        List<InforLevel>? list = null;
        if (!IsNone(text))
        {
            try
            {
                list = JsonHelper.FromJson<InforLevel>(text).Select(r => r ?? new InforLevel()).ToList();
            }
            catch (JsonException e)
            {
                KeepAside(host, text, e.Message);
            }
        }
        if (list == null)
        {
            host.Log.Info("Create new Infor");
            list = all.Select(Fresh).ToList();
            user.SaveInforLevel(JsonHelper.ToJson(list));
            return list;
        }
        if (list.Count < all.Count)
        {
            for (int i = list.Count; i < all.Count; i++) list.Add(Fresh(all[i]));
            user.SaveInforLevel(JsonHelper.ToJson(list));
        }
        return list;
    }

    /// <summary>"null", empty and absent all mean no records.</summary>
    public static bool IsNone(string? text) => string.IsNullOrWhiteSpace(text) || text.Trim() == "null";

    public static InforLevel Fresh(InforClickMusic song) => new()
    {
        BestScore = 0,
        MaxScore = ChartText.NotesOf(song).Count,
        Pice = Math.Max(0, song.Pice),
        Star = 0,
    };

    public static void Store(DataUser user, List<InforLevel> records) => user.SaveInforLevel(JsonHelper.ToJson(records));

    /// <summary>Raises a song's record with a finished game's result; nothing ever goes down.</summary>
    public static void CheckHighScore(DataUser user, MusicLevelAsset? songs, int songIndex, int score, int star, int notesPlayed)
    {
        var records = Load(user, songs);
        if (songIndex < 0 || songIndex >= records.Count)
        {
            user.Host.Log.Error($"No level record for song {songIndex}");
            return;
        }
        var r = records[songIndex];
        if (r.BestScore < score)
        {
            r.BestScore = score;
            r.MaxScore = notesPlayed;
        }
        if (r.Star < star) r.Star = Math.Min(3, star);
        Store(user, records);
    }

    /// <summary>The demo's own record from its stored text; a fresh one when there is none or it does not read.</summary>
    public static InforLevel ReadDemo(string? text)
    {
        if (IsNone(text)) return new InforLevel();
        try
        {
            return SaveJson.Deserialize<InforLevel>(text!) ?? new InforLevel();
        }
        catch (JsonException)
        {
            return new InforLevel();
        }
    }

    private static void KeepAside(GameHost host, string text, string problem)
    {
        var path = Path.Combine(host.DataFolder, $"{DamagedFilePrefix}{host.DeviceClock.Now:yyyyMMdd-HHmmss}.txt");
        try
        {
            File.WriteAllText(path, text);
            host.Log.Error($"inforLevel is unreadable ({problem}); kept it aside in {Path.GetFileName(path)} and made the records afresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"inforLevel is unreadable ({problem}) and could not be kept aside: {e.Message}");
        }
    }
}
