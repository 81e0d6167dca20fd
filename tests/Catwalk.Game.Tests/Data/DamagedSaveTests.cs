/*
 * Covers starting with a stored player record that is damaged, incomplete or older than the
 * current fields. Store plants the record before StartManager loads it, and the outcome is read
 * from game.Save, the logged errors and the files in the host's data folder. A record that cannot
 * be read at all gives way to the previous copy or, without one, to a new record, and its text is
 * kept in a file. A record that can be read keeps all it can, and only the bad or absent fields
 * take defaults.
 */
using System.Text;
using System.Text.Json.Nodes;
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Data;

public class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// The manager must not start yet, because it loads the record as it starts and would miss what
    /// Store plants later.
    /// </summary>
    private readonly DataTestHost game = new(startManager: false);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Matches the stored form of the record: JSON as UTF-8 bytes, then Base64. Tests can so damage
    /// one layer and leave the others intact.
    /// </summary>
    private static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>Stores a value under "DataUser" as an earlier run would have left it.</summary>
    private void Store(string value)
    {
        game.Host.Preferences.SetString("DataUser", value);
        game.Host.Preferences.Flush();
    }

    /// <summary>
    /// The cases fail at different layers. In the UTF-8 case, 0xC3 opens a two-byte sequence that
    /// 0x28 cannot continue; the array is valid JSON but has the wrong root.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "not Base64", "@@not base64@@" },
        { "not UTF-8", Convert.ToBase64String(new byte[] { 0xC3, 0x28, 0xFF }) },
        { "not JSON", Encode("{\"name\": \"Ann\", ") },
        { "a JSON array", Encode("[1,2,3]") },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableRecordWithNoPreviousCopyStartsFreshAndKeepsTheDamagedText(string name, string value)
    {
        Store(value);

        game.StartManager();

        Assert.Equal("You", game.Save.name);
        Assert.Contains(game.Errors, e => e.Contains("DataUser") && e.Contains("starting a new record"));
        Assert.False(game.Host.Preferences.HasKey(DataUser.DamagedKey)); // kept as a file, not carried by every save
        // Single both demands exactly one such file and returns its path for the checks that
        // follow.
        var kept = Assert.Single(Directory.GetFiles(game.Host.DataFolder, "DataUser.damaged-*.txt"));
        Assert.Equal(value, File.ReadAllText(kept));
        Assert.Contains(game.Errors, e => e.Contains(Path.GetFileName(kept)));
        // The new record is already stored at this point, so the next start reads a good one.
        Assert.Equal("You", SaveJson.Deserialize<DataSaveUser>(game.StoredJson)!.name);
        _ = name;
    }

    [Fact]
    public void AnUnreadableRecordFallsBackToThePreviousCopy()
    {
        game.StartManager();
        game.User.AddCoin(50);
        game.User.SetName("Ann");
        // Without this step the coins and the name would not be in the store when the damaged
        // value displaces the good one.
        game.Host.Step(1f / 60); // the frame's end writes the changes
        Store("@@@"); // the good record moves to the store's previous copy

        game.Relaunch();

        Assert.Equal(("Ann", 50), (game.Save.name, game.Save.coin));
        Assert.Contains(game.Errors, e => e.Contains("restored the previous copy"));
        Assert.Equal("@@@", File.ReadAllText(Assert.Single(Directory.GetFiles(game.Host.DataFolder, "DataUser.damaged-*.txt"))));
        // The restored copy must also be written back as the current record, not just held in
        // memory.
        Assert.Equal(50, (int)JsonNode.Parse(game.StoredJson)!["coin"]!);
    }

    [Fact]
    public void AFieldThatDoesNotReadTakesItsDefaultAndTheRestIsKept()
    {
        // Only coin has the wrong type. totalWin and tutorial come after it, so their values prove
        // that reading went on past the bad field.
        Store(Encode("{\"name\":\"Ann\",\"coin\":\"lots\",\"totalWin\":4,\"tutorial\":{\"IsFirstMakeoverPlay\":false}}"));

        game.StartManager();

        Assert.Equal(("Ann", 0, 4), (game.Save.name, game.Save.coin, game.Save.totalWin));
        Assert.False(game.Save.tutorial.IsFirstMakeoverPlay);
        Assert.Contains(game.Errors, e => e.Contains("could not read coin"));
    }

    [Fact]
    public void ABadFieldDeepInTheAlbumCostsOnlyThatField()
    {
        Store(Encode("{\"coin\":5,\"savedCharacterList\":[{\"Index\":0,\"PoseIndex\":2},{\"Index\":\"one\",\"PoseIndex\":3},{\"Index\":2,\"equipmentList\":[{\"Type\":1,\"Index\":4}]}]}"));

        game.StartManager();

        // Entry 1 loses only its unreadable Index, which becomes 0, and keeps pose 3. Entry 2 has
        // no PoseIndex and gets 0.
        Assert.Equal(new[] { (0, 2), (0, 3), (2, 0) }, game.Save.savedCharacterList.Select(o => (o.Index, o.PoseIndex)));
        Assert.Equal(4, game.Save.savedCharacterList[2].equipmentList.Single().Index);
        Assert.Equal(5, game.Save.coin);
        Assert.Contains(game.Errors, e => e.Contains("could not read savedCharacterList[1].Index"));
    }

    [Fact]
    public void AnOlderRecordGetsTheDefaultsOfTheFieldsItLacks()
    {
        Store(Encode("{\"name\":\"Ann\",\"coin\":30,\"ClaimProcess\":[true,false],\"savedCharacterList\":[{\"Index\":2,\"equipmentList\":null},null],\"questData\":null}"));

        game.StartManager();

        var save = game.Save;
        Assert.Equal(("Ann", 30), (save.name, save.coin));
        // The two stored flags stay in front and the list is filled up with false to five.
        Assert.Equal(new[] { true, false, false, false, false }, save.ClaimProcess);
        Assert.Equal(22, save.rankRewardData.RewardList.Count);
        Assert.Equal(new[] { 0, 1 }, save.cosplayData.Data.Select(d => d.Index));
        Assert.Equal(-1, save.latestCharacterData.Index);
        Assert.Equal(new[] { 0 }, save.UnlockedPose);
        Assert.NotNull(save.questData.QuestList);
        // The null album entry is dropped, leaving one, and that entry's null equipment list
        // becomes an empty one.
        Assert.Empty(save.savedCharacterList.Single().equipmentList);
        // A tick is 100 nanoseconds, so dividing by 10,000 gives milliseconds.
        Assert.Equal(DataTestHost.Start.Ticks / 10_000, save.tsLatestRankingCheck);
        // Absent and null fields are filled in silently; only a value that cannot be read is
        // logged.
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AReadableRecordIsNeverReplacedByDefaults()
    {
        game.StartManager();
        game.User.AddCoin(70);

        // Several runs are needed because a load that spoils the stored record would show only at
        // the next start.
        for (int run = 0; run < 3; run++) game.Relaunch();

        Assert.Equal(70, game.Save.coin);
        Assert.False(game.Host.Preferences.HasKey(DataUser.DamagedKey));
    }

    [Fact]
    public void LoadingByKeyReturnsNothingForAnAbsentOrUnreadableValue()
    {
        game.StartManager();
        Store("%%%");

        // Both misses return null, so a caller needs HasData or the log to tell an unreadable
        // value from an absent one.
        Assert.Null(game.Manager.LoadData<DataSaveUser>("DataUser"));
        Assert.Null(game.Manager.LoadData<DataSaveUser>("NoSuchKey"));
        Assert.False(game.Manager.HasData("NoSuchKey"));
        Assert.Contains(game.Errors, e => e.StartsWith("DataUser: the stored record is unreadable"));
    }
}
