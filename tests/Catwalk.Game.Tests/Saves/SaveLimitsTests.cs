/*
 * Feeds hand-written records to the load and checks the values that come out, both in memory and
 * in the stored copy. StartWith stores the JSON before the manager starts, since that start is
 * what loads and corrects it. The remaining tests start with a new record and call AddCoin and
 * SetName, which apply limits while the game runs.
 */
using System.Text;
using System.Text.Json.Nodes;
using Catwalk.Game.Data;
using Catwalk.Game.Tests.Data;

namespace Catwalk.Game.Tests.Saves;

/// <summary>Values the running game would break on never get past the load, and additions saturate.</summary>
public sealed class SaveLimitsTests : IDisposable
{
    private readonly DataTestHost game = new(startManager: false);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Stores the JSON in the form the game reads, Base64 of its UTF-8 bytes, and then starts the
    /// manager. The manager must not have been started before, which is why the host is created
    /// without it.
    /// </summary>
    private void StartWith(string json)
    {
        game.Host.Preferences.SetString("DataUser", Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
        game.Host.Preferences.Flush();
        game.StartManager();
    }

    /// <summary>
    /// Each row holds a record, a reader for the fields in question and the expected result.
    /// Results are compared as boxed objects, so the types must match exactly: latestViewCount
    /// needs 0L, not 0. Lists lose bad and repeated entries, so poses [0,2,2,9999,-1] become 0,2.
    /// Backgrounds [5000,1] become 0,1 because 0 is put back. ClaimProcess is cut to five entries,
    /// and the reward list is filled up to RewardCount. inforLevel is JSON inside a string, hence
    /// the double escapes.
    /// </summary>
    public static TheoryData<string, Func<DataSaveUser, object>, object> OutOfRange => new()
    {
        { "{\"coin\":-500}", s => s.coin, 0 },
        { "{\"totalGame\":-1,\"totalWin\":-2}", s => (s.totalGame, s.totalWin), (0, 0) },
        { "{\"dressUpGameCount\":-7,\"totalScore\":-3,\"highestScore\":-9}", s => (s.dressUpGameCount, s.totalScore, s.highestScore), (0, 0, 0) },
        { "{\"viewData\":{\"latestViewCount\":-10,\"lastRewardPhase\":-1}}", s => (s.viewData.latestViewCount, s.viewData.lastRewardPhase), (0L, 0) },
        { "{\"avatarIndex\":9999}", s => s.avatarIndex, 0 },
        { "{\"bgIndex\":-4}", s => s.bgIndex, 0 },
        { "{\"UnlockedPose\":[0,2,2,9999,-1]}", s => string.Join(",", s.UnlockedPose), "0,2" },
        { "{\"UnlockedBackground\":[5000,1]}", s => string.Join(",", s.UnlockedBackground), "0,1" },
        { "{\"latestCharacterData\":{\"Index\":777,\"PoseIndex\":-3}}", s => (s.latestCharacterData.Index, s.latestCharacterData.PoseIndex), (-1, 0) },
        { "{\"savedCharacterList\":[{\"Index\":0,\"PoseIndex\":4242}]}", s => s.savedCharacterList[0].PoseIndex, 0 },
        { "{\"name\":\"" + new string('W', 1_000_000) + "\"}", s => s.name.Length, SaveRecordLimits.MaxNameLength },
        { "{\"inforLevel\":\"{\\\"Items\\\":[{\\\"Pice\\\":-3,\\\"Star\\\":7,\\\"BestScore\\\":-1,\\\"MaxScore\\\":-2},{\\\"Star\\\":-1}]}\"}",
            s => string.Join(";", Catwalk.Game.Data.JsonHelper.FromJson<Catwalk.Game.Rhythm.InforLevel>(s.inforLevel).Select(l => $"{l.Pice},{l.Star},{l.BestScore},{l.MaxScore}")), "0,3,0,0;0,0,0,0" },
        { "{\"questData\":{\"QuestList\":[{\"Type\":1,\"Process\":-5,\"MaxProcess\":0}]}}", s => (s.questData.QuestList[0].Process, s.questData.QuestList[0].MaxProcess), (0, 1) },
        { "{\"ClaimProcess\":[true,false,false,false,false,true,true,true]}", s => string.Join(",", s.ClaimProcess), "True,False,False,False,False" },
        { "{\"rankRewardData\":{\"RewardList\":[{\"Index\":0,\"RankRequire\":950,\"Claimed\":true},{\"Index\":1,\"Claimed\":true}]}}",
            s => (s.rankRewardData.RewardList.Count, s.rankRewardData.RewardList.Count(r => r.Claimed), s.rankRewardData.RewardList[1].RankRequire), (RankRewardData.RewardCount, 2, 900) },
        { "{\"unlockedEquipment\":[{\"Index\":9999,\"Type\":1},{\"Index\":0,\"Type\":1}]}", s => s.unlockedEquipment.Count, 1 },
        { "{\"cosplayData\":{\"Data\":[{\"Index\":0,\"CorrectPart\":-4},{\"Index\":999}]}}", s => (s.cosplayData.Data.Count, s.cosplayData.Data[0].CorrectPart), (1, 0) },
        { "{\"savedCharacterList\":[{\"Index\":0,\"CharacterIndex\":777,\"StickerList\":[{\"StickerIndex\":9999}],\"equipmentList\":[{\"Type\":2,\"Index\":9999},{\"Type\":2,\"Index\":0}]}]}",
            s => (s.savedCharacterList[0].CharacterIndex, s.savedCharacterList[0].StickerList.Count, s.savedCharacterList[0].equipmentList.Count), (0, 0, 1) },
    };

    /// <summary>
    /// Applies the same reader three times: to the loaded save, to the stored text and to the save
    /// after a relaunch. The second shows that the correction was written back, and the third that
    /// it holds.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void An_impossible_stored_value_is_brought_into_range_on_load_and_saved_so(string json, Func<DataSaveUser, object> read, object expected)
    {
        StartWith(json);

        Assert.Equal(expected, read(game.Save));
        Assert.Contains(game.Host.Log.Lines, l => l.Message.StartsWith("DataUser: brought into range on load", StringComparison.Ordinal));
        Assert.Equal(expected, read(SaveJson.Deserialize<DataSaveUser>(game.StoredJson)!));
        game.Relaunch();
        Assert.Equal(expected, read(game.Save));
        // A second load finds nothing left to correct, so a corrected value must itself lie within
        // the range.
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Message.Contains("brought into range"));
    }

    [Fact]
    public void A_record_in_range_is_loaded_untouched()
    {
        // The largest int is a legal balance, and a name with an accent and a symbol must survive
        // the decoding unchanged.
        StartWith("{\"coin\":2147483647,\"avatarIndex\":0,\"UnlockedPose\":[0,1],\"name\":\"Zoë ✨\"}");

        Assert.Equal((int.MaxValue, "Zoë ✨"), (game.Save.coin, game.Save.name));
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Message.Contains("brought into range"));
    }

    /// <summary>
    /// Covers both ends and the plain case: 30 - 50 stops at 0 and 30 + 12 gives 42. Two times
    /// int.MaxValue would wrap to -2 in int arithmetic, so the sum has to be limited before it can
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(30, -50, 0)]
    [InlineData(30, int.MinValue, 0)]
    [InlineData(30, -30, 0)]
    [InlineData(30, 12, 42)]
    public void Coins_saturate_at_both_ends(int balance, int change, int expected)
    {
        game.StartManager();
        // Set directly so that the change under test is the only one to pass through AddCoin.
        game.Save.coin = balance;

        game.User.AddCoin(change);

        Assert.Equal(expected, game.Save.coin);
        // The stored record has the new balance without a call to SaveData here, so AddCoin must
        // pass it on itself.
        Assert.Equal(expected, (int)JsonNode.Parse(game.StoredJson)!["coin"]!);
    }

    /// <summary>
    /// The long plain name keeps its first 16 letters, and an empty one becomes You. An emoji here
    /// takes two UTF-16 chars, and a cut between them would leave half a character.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123", "abcdefghijklmnop")]
    [InlineData("👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗", "👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗👗")] // pairs kept whole
    [InlineData("", "You")]
    public void A_name_is_capped_when_set(string name, string kept)
    {
        game.StartManager();
        game.User.SetName(name);
        Assert.Equal(kept, game.Save.name);
    }
}
