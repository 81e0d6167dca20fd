/*
 * Tests how LevelRecords keeps one record per song as JSON text in the player's save. Start
 * supplies a game, its user data and the song catalogue; a test then puts text into inforLevel,
 * calls Load, and checks both the returned list and what was written back. Store and
 * CheckHighScore work on that same text, so their results are read from the save. The last test
 * covers how a chart's text becomes note positions.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Tests.Rhythm;

/// <summary>The per-song records in the save: made once, grown, kept aside when unreadable, only raised.</summary>
public class LevelRecordsTests
{
    private static (GameDriver Game, DataUser User, MusicLevelAsset Songs) Start()
    {
        var game = GameDriver.StartAtMainScene();
        game.Advance(0.2f);
        var data = DataManager.Instance;
        return (game, data.GetData<DataUser>()!, data.GetAsset<MusicLevelAsset>()!);
    }

    /// <summary>
    /// Empty text and a JSON null, with or without spaces around it, all count as nothing stored
    /// and not as damage.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData(" null ")]
    public void None_stored_makes_one_fresh_record_per_song(string stored)
    {
        var (game, user, songs) = Start();
        using var _ = game;
        user.DataSave.inforLevel = stored;
        var records = LevelRecords.Load(user, songs);

        Assert.Equal(songs.dataList.Count, records.Count);
        for (int i = 0; i < records.Count; i++)
        {
            Assert.Equal((0, 0, songs.dataList[i].Pice), (records[i].Star, records[i].BestScore, records[i].Pice));
            // The top score of a fresh record is the number of notes in the song's chart, so one
            // note is worth one point.
            Assert.Equal(ChartText.Parse(songs.dataList[i].txtInfor!.text).Count, records[i].MaxScore);
            Assert.True(records[i].MaxScore > 0);
        }
        // Load also writes the new records to the save, so the next Load finds them there.
        Assert.Equal(JsonHelper.ToJson(records), user.DataSave.inforLevel);
        Assert.True(game.Logged("Create new Infor"));
    }

    [Fact]
    public void A_shorter_stored_list_grows_and_keeps_what_it_had()
    {
        var (game, user, songs) = Start();
        using var _ = game;
        // One record is stored for a longer catalogue. The first must keep its stars and score,
        // and the missing ones are filled from their songs, prices included.
        user.SaveInforLevel(JsonHelper.ToJson(new[] { new InforLevel { Star = 2, BestScore = 40, MaxScore = 50 } }));
        var records = LevelRecords.Load(user, songs);

        Assert.Equal(songs.dataList.Count, records.Count);
        Assert.Equal((2, 40), (records[0].Star, records[0].BestScore));
        Assert.Equal(songs.dataList[3].Pice, records[3].Pice);
        Assert.Equal(songs.dataList.Count, JsonHelper.FromJson<InforLevel>(user.DataSave.inforLevel).Length);
    }

    [Fact]
    public void An_unreadable_text_is_kept_aside_and_the_records_made_afresh()
    {
        var (game, user, songs) = Start();
        using var _ = game;
        // The JSON breaks off in the middle of a value, so it cannot be parsed, yet it is not
        // empty and may hold progress worth keeping.
        user.DataSave.inforLevel = "{\"Items\":[{\"Star\":";
        var records = LevelRecords.Load(user, songs);

        Assert.Equal(songs.dataList.Count, records.Count);
        Assert.All(records, r => Assert.Equal(0, r.Star));
        // Exactly one file with the prefix must appear, holding the damaged text unchanged.
        var kept = Directory.GetFiles(game.DataFolder, LevelRecords.DamagedFilePrefix + "*");
        Assert.Equal("{\"Items\":[{\"Star\":", File.ReadAllText(Assert.Single(kept)));
        Assert.True(game.Logged("inforLevel is unreadable", LogLevel.Error));
    }

    /// <summary>
    /// Stars and best score each keep the higher value, independently of one another. MaxScore
    /// takes the notes played, 99, only when the score beats the old best: 30 over 20 does, while
    /// 30 under 50 and 10 equal to 10 do not.
    /// </summary>
    [Theory]
    // star, best, max before; score, stars of the game; star, best, max after
    [InlineData(3, 20, 40, 30, 2, 3, 30, 99)]
    [InlineData(1, 50, 60, 30, 3, 3, 50, 60)]
    [InlineData(2, 10, 10, 10, 0, 2, 10, 10)]
    [InlineData(0, 0, 70, 5, 0, 0, 5, 99)]
    public void A_finished_game_only_ever_raises_the_record(int star, int best, int max, int score, int stars, int starAfter, int bestAfter, int maxAfter)
    {
        var (game, user, songs) = Start();
        using var _ = game;
        var records = LevelRecords.Load(user, songs);
        records[1] = new InforLevel { Star = star, BestScore = best, MaxScore = max, Pice = 0 };
        // CheckHighScore works from the save, so the prepared record has to be stored first.
        LevelRecords.Store(user, records);

        LevelRecords.CheckHighScore(user, songs, 1, score, stars, notesPlayed: 99);
        var after = JsonHelper.FromJson<InforLevel>(user.DataSave.inforLevel)[1];
        Assert.Equal((starAfter, bestAfter, maxAfter), (after.Star, after.BestScore, after.MaxScore));
    }

    [Fact]
    public void A_chart_places_its_notes_by_time()
    {
        var notes = ChartText.Parse("{\"Items\":[{\"_idTime\":0.5,\"_longTime\":0.1},{\"_idTime\":1.0,\"_longTime\":0}]}");
        // Half a second between notes is ten units of height, 30 to 40, so later notes start
        // higher up.
        Assert.Equal(new[] { 30f, 40f }, notes.Select(n => KeySave.NoteHeight(n.idTime)));
        Assert.Equal(1.25f, KeySave.LeadTime);
        // Text that is not a chart gives an empty list instead of an exception.
        Assert.Empty(ChartText.Parse("not a chart"));
    }
}
