/*
 * Checks that a load repairs a single field from the backup and keeps newer values from the main
 * file. The test flushes twice to get the same state into both files, then changes the name in the
 * main file only. With the manager stopped it edits the record's JSON inside the main file, and
 * starting the manager runs the repair.
 */
using System.Text;
using Catwalk.Engine.Storage;
using Catwalk.Game.Data;
using Catwalk.Game.Tests.Data;

namespace Catwalk.Game.Tests.Saves;

/// <summary>One damaged field of the record takes its value from the newest older copy that holds a
/// sound one, not a default, and the rest of the record is kept.</summary>
public sealed class DamagedFieldTests : IDisposable
{
    private readonly DataTestHost game = new(startManager: false);

    public void Dispose() => game.Dispose();

    private string MainPath => Path.Combine(game.Host.DataFolder, PreferenceStore.FileName);

    /// <summary>
    /// Each row gives the field's path as the log prints it, the text put in its place and the
    /// reason shown on failure. An empty replacement removes the field.
    /// </summary>
    public static TheoryData<string, string, string> Damage => new()
    {
        { "coin", "\"coin\":-7", "out of range" },
        { "coin", "", "missing" },
        { "coin", "\"coin\":9.2e18", "too big for its type" },
        { "totalWin", "\"totalWin\":\"three\"", "the wrong type" },
        { "viewData.lastRewardPhase", "\"lastRewardPhase\":-1", "out of range, nested" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_field_takes_the_backups_value_and_the_rest_of_the_record_stays(string field, string replacement, string why)
    {
        game.StartManager();
        game.User.SetName("Ann");
        game.User.AddCoin(4639);
        game.Save.totalWin = 12;
        game.Save.viewData.lastRewardPhase = 3;
        // totalWin and lastRewardPhase were set directly on the record, so it is saved explicitly
        // before the flush.
        game.User.SaveData();
        game.Host.Preferences.Flush();
        // An unrelated change gives the second flush something to write, and that write turns the
        // first file into the backup.
        game.Host.Preferences.SetInt("Rating", 1);
        game.Host.Preferences.Flush(); // the backup holds this state too
        game.User.SetName("Bea"); // newer than the backup, in the main file only
        game.Host.Preferences.Flush();
        // The manager stays stopped so that the record is not loaded before the file has been
        // damaged.
        game.Relaunch(startManager: false);

        var json = SaveJson.DecodeText(new PreferenceStore(game.Host.DataFolder, game.Host.Log).GetString("DataUser"));
        var pattern = field switch
        {
            "coin" => "\"coin\":4639",
            "totalWin" => "\"totalWin\":12",
            _ => "\"lastRewardPhase\":3",
        };
        // Without this check a pattern that no longer matched would make Replace do nothing, and
        // the test would run on an undamaged record.
        Assert.Contains(pattern, json);
        // Removing the field takes its comma too, so the JSON stays valid and only the field is
        // missing.
        json = replacement.Length == 0 ? json.Replace(pattern + ",", "") : json.Replace(pattern, replacement);
        var file = File.ReadAllText(MainPath);
        var stored = new PreferenceStore(game.Host.DataFolder, game.Host.Log).GetString("DataUser");
        // Only the encoded record is swapped within the file's text; the other settings around it
        // stay as they were.
        File.WriteAllText(MainPath, file.Replace(stored, Convert.ToBase64String(Encoding.UTF8.GetBytes(json))));

        game.StartManager();

        Assert.True((game.Save.coin, game.Save.totalWin, game.Save.viewData.lastRewardPhase) == (4639, 12, 3), why);
        // The backup still says Ann, so Bea proves that the whole record was not taken from it.
        Assert.Equal("Bea", game.Save.name);
        Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains($"{field} = ") && l.Message.Contains("from preferences.json.bak"));
    }
}
