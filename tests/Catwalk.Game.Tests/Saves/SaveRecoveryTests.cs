/*
 * Damages the save files between two runs and checks which copy the progress comes from.
 * PlayAndQuit leaves Ann with 50 coins in the main file, its backup and a daily copy, with the
 * manager stopped. A test then overwrites files with fixture bytes and starts the manager, which
 * loads the record. Afterwards the tests look at the save, the log and the files kept aside, and
 * some go on saving to see that the good copies survive.
 */
using System.Text;
using Catwalk.Engine.Storage;
using Catwalk.Game.Data;
using Catwalk.Game.Tests.Data;

namespace Catwalk.Game.Tests.Saves;

/// <summary>
/// Each kind of damage a player's machine does to the save file: the game starts, the progress
/// comes back from the right copy, and the damaged bytes are kept aside in the data folder.
/// </summary>
public sealed class SaveRecoveryTests : IDisposable
{
    /// <summary>
    /// Created without the manager, because a test has to choose the files' contents before the
    /// record is loaded.
    /// </summary>
    private readonly DataTestHost game = new(startManager: false);

    public void Dispose() => game.Dispose();

    private string Folder => game.Host.DataFolder;
    private string MainPath => Path.Combine(Folder, PreferenceStore.FileName);
    private string BackupPath => MainPath + PreferenceStore.BackupSuffix;

    /// <summary>
    /// Read as bytes, since some fixtures are not valid UTF-8 and decoding would alter them.
    /// </summary>
    private static byte[] Fixture(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Saves", "Fixtures", name));

    /// <summary>A player with 50 coins whose save is in both the file and its backup.</summary>
    private void PlayAndQuit()
    {
        // The order matters: the first flush writes Ann to the main file, and the next one moves
        // that file to the backup. The Rating setting is there to give the second flush a change
        // to write.
        game.StartManager();
        game.User.SetName("Ann");
        game.User.AddCoin(50);
        game.Host.Preferences.Flush();
        game.Host.Preferences.SetInt("Rating", 1);
        game.Host.Preferences.Flush(); // the backup now holds Ann too
        // Closes the run and opens the folder again without loading the record, so the files can
        // be damaged first.
        game.Relaunch(startManager: false);
    }

    /// <summary>Every kept-aside file of the data folder with its bytes.</summary>
    private IEnumerable<byte[]> KeptAside() =>
        Directory.GetFiles(Folder, "*" + PreferenceStore.DamagedMark + "*").Select(File.ReadAllBytes);

    /// <summary>
    /// Pairs each fixture with the words expected in the log, which show the level of the repair. A
    /// file that can be read but has a bad record gets a message about the record, while an
    /// unreadable file is replaced whole by preferences.json.bak.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "invalid-utf8-in-record.json", "restored the previous copy" },
        { "lone-surrogate-in-record.json", "restored the previous copy" },
        { "record-null.json", "the record is missing" },
        { "record-object.json", "the record is missing" },
        { "record-number.json", "a number, not text" },
        { "record-missing.json", "the record is missing" },
        { "record-not-base64.json", "unreadable" },
        { "record-not-utf8.json", "unreadable" },
        { "cut-short.json", "restored preferences.json.bak" },
        { "invalid-utf8-outside-strings.json", "restored preferences.json.bak" },
        { "zeros.json", "restored preferences.json.bak" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_starts_the_game_with_the_progress_of_the_backup_and_keeps_the_damaged_bytes(string fixture, string logged)
    {
        PlayAndQuit();
        var damaged = Fixture(fixture);
        File.WriteAllBytes(MainPath, damaged);

        game.StartManager();

        Assert.Equal(("Ann", 50), (game.Save.name, game.Save.coin));
        // The bytes must match exactly, so a copy that had been decoded and written again would
        // not do for fixtures with invalid text.
        Assert.Contains(KeptAside(), kept => kept.AsSpan().SequenceEqual(damaged));
        Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains(logged));

        // Two more saves must not turn the good backup into a new player.
        for (int save = 0; save < 2; save++)
        {
            game.User.AddCoin(1);
            game.Host.Preferences.Flush();
        }
        // Two rounds of adding 1 take 50 to 52 in the main file, while the backup is one write
        // behind with 51.
        game.Relaunch();
        Assert.Equal(("Ann", 52), (game.Save.name, game.Save.coin));
        // With the main file gone the load has to use the backup, so 51 shows that it followed
        // Ann's saves.
        File.Delete(MainPath);
        game.Relaunch();
        Assert.Equal(("Ann", 51), (game.Save.name, game.Save.coin));
    }

    [Fact]
    public void With_both_copies_damaged_the_newest_daily_backup_brings_the_progress_back()
    {
        // Besides the two files damaged next, this leaves a daily copy under backups, the only
        // good one in this test.
        PlayAndQuit();
        File.WriteAllBytes(MainPath, Fixture("cut-short.json"));
        File.WriteAllBytes(BackupPath, Fixture("zeros.json"));

        game.StartManager();

        Assert.Equal(("Ann", 50), (game.Save.name, game.Save.coin));
        Assert.Contains(game.Errors, e => e.Contains("restored backups/preferences-"));
        // One kept file for the main copy and one for the backup.
        Assert.Equal(2, KeptAside().Count());
    }

    [Fact]
    public void A_new_player_starts_only_when_nothing_anywhere_reads_and_the_log_says_which_case()
    {
        // An empty folder is the normal first start: the log has a plain line about it and no
        // error.
        game.StartManager();
        Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains("no saved record and no older copy; a new player starts"));
        Assert.Empty(game.Errors);

        game.Relaunch(startManager: false);
        // Searches the subfolders too, so the daily copies are damaged as well. The backup's name
        // does not end in .json, so the pattern misses it and it is written separately below.
        foreach (var path in Directory.GetFiles(Folder, "*.json", SearchOption.AllDirectories)) File.WriteAllBytes(path, Fixture("record-not-base64.json"));
        File.WriteAllBytes(BackupPath, Fixture("record-not-base64.json"));
        game.StartManager();

        Assert.Equal("You", game.Save.name);
        Assert.Contains(game.Errors, e => e.Contains("there is no readable previous copy; starting a new record"));
        // The bad record's text begins with @@, and @ is not a Base64 character. Finding it in a
        // kept file shows that the old bytes outlived the new record.
        Assert.Contains(KeptAside(), kept => Encoding.UTF8.GetString(kept).StartsWith("@@", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_record_an_earlier_build_kept_in_the_store_moves_to_a_file()
    {
        game.StartManager();
        // Plain ASCII, so 100,000 characters make a file of 100,000 bytes, the length looked for
        // below.
        game.Host.Preferences.SetString(DataUser.DamagedKey, new string('x', 100_000));
        game.Relaunch();

        // The key must be gone after the move, or the large text would be written again with each
        // save of the store.
        Assert.False(game.Host.Preferences.HasKey(DataUser.DamagedKey));
        Assert.Contains(KeptAside(), kept => kept.Length == 100_000);
    }

    /// <summary>
    /// The main file always has an unreadable record; the cases vary the backup between that same
    /// damage and a file that is cut short.
    /// </summary>
    [Theory]
    [InlineData("record-not-base64.json")]
    [InlineData("cut-short.json")]
    public void When_the_file_and_its_backup_are_both_damaged_the_daily_copy_serves_and_the_backup_is_kept_aside_before_it_is_replaced(string backupDamage)
    {
        PlayAndQuit(); // the daily copy holds Ann with 50 coins
        var damagedMain = Fixture("record-not-base64.json");
        var damagedBackup = Fixture(backupDamage);
        File.WriteAllBytes(MainPath, damagedMain);
        File.WriteAllBytes(BackupPath, damagedBackup);

        game.StartManager();
        Assert.Equal(("Ann", 50), (game.Save.name, game.Save.coin));
        // Goes on saving after the recovery because these writes are what would destroy the
        // damaged backup if it had not been set aside.
        for (int save = 0; save < 3; save++) // each forced write moves the file over the backup
        {
            game.User.AddCoin(1);
            game.Host.Preferences.Flush();
        }

        Assert.Contains(KeptAside(), kept => kept.AsSpan().SequenceEqual(damagedMain));
        Assert.Contains(KeptAside(), kept => kept.AsSpan().SequenceEqual(damagedBackup));
        game.Relaunch();
        // 50 coins from the daily copy plus three rounds of 1 make 53.
        Assert.Equal(("Ann", 53), (game.Save.name, game.Save.coin));
    }
}
