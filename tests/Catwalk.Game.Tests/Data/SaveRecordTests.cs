/*
 * Runs a headless game and checks the player's saved record in two forms: the live objects behind
 * game.Save, and the text in preferences under DataUser, which Stored parses. Editing game.Save
 * directly changes memory only; the text follows once something writes it, such as SaveData, a
 * pause or a quit. The tests therefore edit, trigger a write and then read Stored, or call
 * Relaunch to see what the next start loads from the same folder. Field names, field order and
 * encoding are pinned as well, because they make up the stored format.
 */
using System.Text;
using System.Text.Json.Nodes;
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Data;

public class SaveRecordTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts from a
    /// fresh install in a temporary folder of its own.
    /// </summary>
    private readonly DataTestHost game = new();

    /// <summary>
    /// Besides ending the game this puts the static DataManager.ContentDataFolder back and deletes
    /// the temporary folder.
    /// </summary>
    public void Dispose() => game.Dispose();

    /// <summary>
    /// Decodes and parses the preference again on each access, so it shows the latest written value
    /// and not unsaved changes in game.Save.
    /// </summary>
    private JsonObject Stored => JsonNode.Parse(game.StoredJson)!.AsObject();

    [Fact]
    public void AFreshInstallStoresEveryDefault()
    {
        var save = SaveJson.Deserialize<DataSaveUser>(game.StoredJson)!;

        Assert.Equal("You", save.name);
        Assert.Equal(0, save.coin);
        Assert.True(save.isMusicOn && save.isSoundOn && save.isVibrationOn);
        Assert.Equal(new[] { 0 }, save.UnlockedPose);
        Assert.Equal(new[] { 0 }, save.UnlockedBackground);
        Assert.Equal(new bool[5], save.ClaimProcess);
        Assert.Equal(new[] { 0, 1 }, save.cosplayData.Data.Select(d => d.Index));
        Assert.Equal(-1, save.latestCharacterData.Index);
        Assert.Equal(-1, save.standInHomeCharacterIndex);
        Assert.Empty(save.rankData.RankList);
        Assert.Empty(save.questData.QuestList);
        Assert.Equal((true, true, false, false, false),
            (save.tutorial.IsFirstPFPlay, save.tutorial.IsFirstMakeoverPlay, save.tutorial.IsDoneSelectBattleTutorial, save.tutorial.IsDoneSelectTutorial, save.tutorial.IsDoneRefreshTutorial));
        // A tick is 100 nanoseconds, so dividing by 10,000 gives whole milliseconds counted from
        // the year 1, not from the Unix epoch. The clock is manual, which makes the value exact.
        Assert.Equal(DataTestHost.Start.Ticks / 10_000, save.tsLatestRankingCheck);
        Assert.Equal(0, save.tsTodayStamp);
        // The start time is stored only as startTimeString; the DateTime form must stay out of the
        // text.
        Assert.False(Stored.ContainsKey("startTime"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheRankRewardsStepDownFrom950AndEndWithTheTopThreePlaces()
    {
        var rewards = game.Save.rankRewardData.RewardList;

        Assert.Equal(22, rewards.Count);
        Assert.Equal(new[] { 950, 900, 850 }, rewards.Take(3).Select(r => r.RankRequire));
        // Steps of 50 put 950 - 18 * 50 = 50 at index 18, which makes 19 entries; 2, 1 and 0 then
        // fill indexes 19 to 21, for 22 in all.
        Assert.Equal(new[] { 50, 2, 1, 0 }, rewards.Skip(18).Select(r => r.RankRequire));
        Assert.Equal(Enumerable.Range(0, 22), rewards.Select(r => r.Index));
        Assert.DoesNotContain(rewards, r => r.Claimed);
    }

    [Fact]
    public void TheRecordIsWrittenWithItsFieldsInDeclarationOrder()
    {
        string[] expected =
        {
            "startTimeString", "inforLevel", "name", "isNoAd", "isVibrationOn", "isMusicOn", "isSoundOn", "isDoneGetFreePet",
            "isUnlockBattleByAds", "isShowedPopupNewMode", "isLockHomeCharacter", "tutorial", "viewData", "rankData", "rankRewardData",
            "cosplayData", "questData", "coin", "avatarIndex", "totalGame", "totalWin", "highestScore", "totalScore", "dressUpGameCount",
            "standInHomeCharacterIndex", "bgIndex", "tsLatestRankingCheck", "tsTodayStamp", "savedCharacterList", "unlockedEquipment",
            "UnlockedPose", "UnlockedBackground", "ClaimProcess", "latestCharacterData",
        };

        // Compares the keys as a sequence, so a field that is added, removed, renamed or moved in
        // the class fails here and the list has to be changed with it.
        Assert.Equal(expected, Stored.Select(p => p.Key));
        Assert.Equal(new[] { "IsFirstPFPlay", "IsFirstMakeoverPlay", "IsDoneSelectBattleTutorial", "IsDoneSelectTutorial", "IsDoneRefreshTutorial" },
            Stored["tutorial"]!.AsObject().Select(p => p.Key));
        Assert.Equal(new[] { "Index", "CharacterIndex", "PoseIndex", "StickerList", "equipmentList" },
            Stored["latestCharacterData"]!.AsObject().Select(p => p.Key));
    }

    [Fact]
    public void TheStoredValueIsBase64OfCompactUtf8Json()
    {
        game.User.SetName("Zoë ★");
        game.Save.latestCharacterData.equipmentList.Add(new AttachmentDataItem(EquipmentTypeEnum.Hair, 0));
        game.Save.latestCharacterData.equipmentList.Add(new AttachmentDataItem(EquipmentTypeEnum.Shirt, 3));
        game.Save.latestCharacterData.StickerList.Add(new StickerDataItem { StickerIndex = 2, Position = new SavedVector3(1.5f, -2f, 0f) });
        game.User.SaveData();

        var text = Encoding.UTF8.GetString(Convert.FromBase64String(game.Host.Preferences.GetString("DataUser")));

        Assert.Contains("\"name\":\"Zoë ★\"", text);
        Assert.Contains("\"equipmentList\":[{\"Type\":1,\"Index\":0},{\"Type\":2,\"Index\":3}]", text);
        Assert.Contains("\"StickerList\":[{\"StickerIndex\":2,\"Position\":{\"x\":1.5,\"y\":-2,\"z\":0}}]", text);
        // No line breaks and no space after a colon is what compact means here; none of the values
        // saved above contains either sequence.
        Assert.DoesNotContain("\n", text);
        Assert.DoesNotContain(": ", text);
    }

    [Fact]
    public void ARelaunchReadsBackWhatWasSaved()
    {
        game.User.AddCoin(250);
        game.Save.tutorial.IsFirstMakeoverPlay = false;
        game.Save.savedCharacterList.Add(new SavedCharacterItemData { Index = 4, CharacterIndex = 2, equipmentList = { new(EquipmentTypeEnum.Face, 5) } });
        game.Save.unlockedEquipment.Add(new EquipmentData(7, EquipmentTypeEnum.Skirt));
        // Larger than an int can hold (2,147,483,647), so the count must stay a long through both
        // writing and reading.
        game.Save.viewData.latestViewCount = 12_345_678_901L;
        game.User.SaveData();

        game.Relaunch();

        Assert.Equal(250, game.Save.coin);
        Assert.False(game.Save.tutorial.IsFirstMakeoverPlay);
        Assert.Equal(5, game.Save.savedCharacterList.Single().equipmentList.Single().Index);
        Assert.Equal(EquipmentTypeEnum.Skirt, game.Save.unlockedEquipment.Single().Type);
        Assert.Equal(12_345_678_901L, game.Save.viewData.latestViewCount);
        // The saved album's last entry has index 4, so the number after a relaunch is 4 + 1 = 5.
        Assert.Equal(5, game.User.NextArchiveIndex());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void PausingWritesTheRecordAndResumingDoesNot()
    {
        // Assigned straight to the record, without SaveData, so only the pause can have brought
        // the 7 into the stored text.
        game.Save.coin = 7;
        game.Host.SetPaused(true);
        Assert.Equal(7, (int)Stored["coin"]!);

        // Memory now holds 8 while the text still holds 7: resuming must leave that difference
        // alone, and quitting must then write the 8.
        game.Save.coin = 8;
        game.Host.SetPaused(false);
        Assert.Equal(7, (int)Stored["coin"]!);

        game.Host.NotifyQuit();
        Assert.Equal(8, (int)Stored["coin"]!);
    }

    [Fact]
    public void AddingCoinsSavesAndTellsTheListeners()
    {
        int told = 0;
        // Listeners get no amount, only the signal, and spending (a negative amount) has to signal
        // just as earning does.
        game.Manager.OnCoinChange += () => told++;

        game.User.AddCoin(100);
        game.User.AddCoin(-100);

        Assert.Equal(2, told);
        Assert.Equal(0, (int)Stored["coin"]!);
    }

    [Theory]
    [InlineData(40, 40, false)]
    [InlineData(40, 39, false)]
    [InlineData(40, 41, true)]
    public void OnlyABetterScoreIsWritten(int best, int score, bool written)
    {
        game.Save.highestScore = best;
        game.User.SaveData();
        // Clears the dirty flag left by SaveData, so that IsDirty afterwards tells only whether
        // UpdateHighScore wrote something. An equal score, 40 against 40, must not.
        game.Host.Preferences.Flush();

        game.User.UpdateHighScore(score);

        Assert.Equal(written, game.Host.Preferences.IsDirty);
        Assert.Equal(Math.Max(best, score), game.Save.highestScore);
    }

    /// <summary>
    /// The number is the last entry's index plus one, not the highest plus one: 3 then 1 gives 2.
    /// An empty album starts at 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1, 5 }, 6)]
    [InlineData(new[] { 3, 1 }, 2)]
    public void TheNextAlbumNumberFollowsTheLastEntry(int[] numbers, int expected)
    {
        foreach (int n in numbers) game.Save.savedCharacterList.Add(new SavedCharacterItemData { Index = n });

        Assert.Equal(expected, game.User.NextArchiveIndex());
    }

    [Fact]
    public void TheQuestListIsACopyOfTheCatalogues()
    {
        var quests = game.Manager.GetAsset<QuestAsset>()!.dataList;

        game.Save.questData.InitQuestList();
        // Changes an entry and not the list, so the test fails if the record shares its quest
        // objects with the catalogue, where progress would leak into the asset.
        game.Save.questData.QuestList[1].Process = 1;

        Assert.Equal(quests.Select(q => (q.Type, q.Title, q.MaxProcess)), game.Save.questData.QuestList.Select(q => (q.Type, q.Title, q.MaxProcess)));
        Assert.Equal(0, quests[1].Process);
    }

    [Fact]
    public void ResettingEveryRecordWritesTheDefaults()
    {
        game.User.AddCoin(500);

        game.Manager.DeleteAllData();

        Assert.Equal(0, (int)Stored["coin"]!);
        // Read through the manager again, so the reset must reach the live record as well as the
        // stored text.
        Assert.Equal(0, game.Save.coin);
    }
}
