/*
 * Exercises the lookups and random draws that DataManager and the catalogue's assets offer. Tests
 * that need the authored data go through the manager of a started DataTestHost, while tests that
 * need exact contents build a small asset in place. Random draws are repeated so that a rare wrong
 * pick has many chances to show. A draw that finds nothing eligible logs an error, so an empty
 * game.Errors also proves that no fallback was used.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Data;

public class CatalogueLookupTests : IDisposable
{
    private readonly DataTestHost game = new();

    private DataManager Data => game.Manager;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With the default arguments this is a free item: neither locked nor reserved for videos.
    /// Tests tell items apart by Index alone.
    /// </summary>
    private static EquipmentItem Item(int index, bool locked = false, bool reward = false) =>
        new() { Index = index, Type = EquipmentTypeEnum.Hair, IsLock = locked, IsRewardAdItem = reward, Icon = "i" };

    [Fact]
    public void AnAssetIsFoundByItsExactClassOnly()
    {
        // The match is on the exact class: asking for the general EquipmentAsset gives null
        // although HairAsset is found.
        Assert.Null(Data.GetAsset<EquipmentAsset>());
        Assert.Null(Data.GetAsset<GameAsset>());
        Assert.IsType<HairAsset>(Data.GetAsset<HairAsset>());
        // Both routes return the same instance, so a change made through one is seen through the
        // other.
        Assert.Same(Data.GetAsset<FaceAsset>(), Data.Catalogue!.Get<FaceAsset>());
        Assert.Null(Data.GetData<GameData>());
        Assert.NotNull(Data.GetData<DataUser>());
    }

    /// <summary>
    /// Levels 0 to 6 exist, so 7 and -1 are the nearest misses on either side and must give none
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, CharacterEnum.velmora)]
    [InlineData(5, CharacterEnum.camera_man)]
    [InlineData(6, CharacterEnum.camera_woman)]
    [InlineData(7, CharacterEnum.none)]
    [InlineData(-1, CharacterEnum.none)]
    public void TheCurrentCharacterTypeIsTheCurrentLevels(int level, CharacterEnum expected)
    {
        Data.CurrentLRLevel = level;

        Assert.Equal(expected, Data.GetCurrentCharacterType());
    }

    /// <summary>
    /// The threshold is inclusive: 2 makeovers are too few and 3 are enough. The video flag opens
    /// battles by itself, even with 0 makeovers.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(0, true, true)]
    public void BattlesOpenAfterEnoughMakeoversOrAVideo(int makeovers, bool unlockedByVideo, bool expected)
    {
        game.Save.dressUpGameCount = makeovers;
        game.Save.isUnlockBattleByAds = unlockedByVideo;

        Assert.Equal(3, Data.ModeBattleRequire);
        Assert.Equal(expected, Data.CanPlaySolo());
    }

    [Fact]
    public void ResettingTheOutfitKeepsTheSceneSlots()
    {
        // Values other than the reset ones are set first; otherwise a reset that did nothing would
        // pass.
        foreach (var e in Data.equipmentList) e.Index = 7;
        Data.petIndex = 3;

        Data.ResetEquipmentData();

        // The reset must keep the slot entries and their order and change only their Index. The
        // pet goes back to -1, not to 0 as the slots do.
        Assert.Equal(CatalogueValidator.Slots, Data.equipmentList.Select(e => e.Type));
        Assert.All(Data.equipmentList, e => Assert.Equal(0, e.Index));
        Assert.Equal(-1, Data.petIndex);
    }

    [Fact]
    public void LookupsByKeyOrPositionReturnNothingOnAMiss()
    {
        var hair = Data.GetAsset<HairAsset>()!;
        Assert.Equal(4, hair.GetData(4, SpecialTypeEnum.cameraMan)!.Index);
        Assert.Null(hair.GetData(12, SpecialTypeEnum.girl));
        Assert.Null(hair.GetDataByIndex(-1, SpecialTypeEnum.girl));
        // The count is one past the last position, so this checks the upper boundary exactly, as
        // -1 checks the lower one.
        Assert.Null(hair.GetDataByIndex(hair.DataCount(SpecialTypeEnum.girl), SpecialTypeEnum.girl));
        var packs = Data.GetAsset<FashionPackAsset>()!;
        Assert.Null(packs.GetData(packs.GetCount(SpecialTypeEnum.none), SpecialTypeEnum.none));
        Assert.Equal(QuestType.VisitAlbum, Data.GetAsset<QuestAsset>()!.GetDanceData(QuestType.VisitAlbum)!.Type);
        Assert.Equal(CharacterEnum.sheep, Data.GetAsset<DanceAsset>()!.GetDanceData(CharacterEnum.sheep)!.characterType);
        Assert.Null(Data.GetAsset<PoseAsset>()!.GetDanceData(99));

        // The authored songs take positions 0 to 3, which makes 4 the first miss; this lookup must
        // log the miss as well as return null.
        Assert.Null(Data.GetAsset<MusicLevelAsset>()!.GetData(4));
        Assert.Contains("Music level asset out of range!", game.Errors);
    }

    [Fact]
    public void EveryLevelGetsADelivererOfItsSpecialTypeAndAnotherIndex()
    {
        var characters = Data.GetAsset<CharacterAsset>()!;
        // The deliverer is drawn at random, so 50 draws for each level make it unlikely that a
        // wrong type or the level's own index slips through.
        foreach (var level in Data.GetAsset<LevelAsset>()!.dataList)
            for (int draw = 0; draw < 50; draw++)
            {
                var deliverer = characters.GetDeliverData(level.Index, level.SpecialType)!;
                Assert.Equal(level.SpecialType, deliverer.SpecialType);
                Assert.NotEqual(level.Index, deliverer.Index);
            }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void EverySlotAffordsAPairAfterTheWorstThreeExclusions()
    {
        // A refresh with a cosplay sample excludes three items; taking them all from the free ones
        // leaves the first card the fewest choices.
        foreach (var slot in CatalogueValidator.Slots)
        {
            var asset = CatalogueValidator.SlotAsset(Data.Catalogue!, slot);
            var exclude = asset.dataList.Where(i => !i.IsLock && !i.IsRewardAdItem).Take(3).Select(i => i.Index).ToList();
            // Kept apart from the lists handed to the draw, so the checks below compare with the
            // three original exclusions only.
            var excluded = exclude.ToList();
            for (int draw = 0; draw < 30; draw++)
            {
                // GetDataExclude appends its first pick to the list it receives, so each draw gets
                // a fresh copy. With a shared list the exclusions would grow at each draw until no
                // free item was left.
                var pair = asset.GetDataExclude(exclude.ToList(), SpecialTypeEnum.girl);
                Assert.Equal(2, pair.Count);
                // The two cards follow different rules: the first must be free, while the second
                // may be locked but may not be a reward item.
                Assert.False(pair[0].IsLock || pair[0].IsRewardAdItem);
                Assert.False(pair[1].IsRewardAdItem);
                Assert.NotEqual(pair[0].Index, pair[1].Index);
                Assert.DoesNotContain(pair[0].Index, excluded);
                Assert.DoesNotContain(pair[1].Index, excluded);
            }
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ThePairDrawAppendsOnlyTheFirstItemToTheCallersList()
    {
        // Item 3 is the only free item, so the first pick is certain. The second comes from what
        // is left once 3 and the reward item 1 are ruled out: 0, 2 or 4.
        var asset = new HairAsset { dataList = { Item(0, locked: true), Item(1, reward: true), Item(2, locked: true), Item(3), Item(4, locked: true) } };
        var exclude = new List<int>();

        var pair = asset.GetDataExclude(exclude, SpecialTypeEnum.none);

        // The caller's list ends with the first pick only; a caller that must also avoid the
        // second has to add it itself.
        Assert.Equal(new[] { 3 }, exclude);
        Assert.Equal(3, pair[0].Index);
        Assert.Contains(pair[1].Index, new[] { 0, 2, 4 });
    }

    /// <summary>
    /// Each entry holds a function and not a result, so the draw runs inside the test, where the
    /// host's log can record its error. The items numbered 5 and 6 are both free and still fail,
    /// which shows that the draw relies on indices running from 0 without a gap.
    /// </summary>
    public static TheoryData<string, Func<object?>> HopelessDraws => new()
    {
        { "every item locked or for videos", () => new HairAsset { dataList = { Item(0, locked: true), Item(1, reward: true), Item(2, locked: true) } }.GetDataExclude(new List<int>(), SpecialTypeEnum.none) },
        { "every free item excluded", () => new HairAsset { dataList = { Item(0), Item(1), Item(2, locked: true) } }.GetDataExclude(new List<int> { 0, 1 }, SpecialTypeEnum.none) },
        { "indices with a gap", () => new HairAsset { dataList = { Item(5), Item(6) } }.GetDataExclude(new List<int>(), SpecialTypeEnum.none) },
        { "no deliverer of the type", () => new CharacterAsset { deliverDataList = { new() { Index = 0, SpecialType = SpecialTypeEnum.girl }, new() { Index = 1, SpecialType = SpecialTypeEnum.girl } } }.GetDeliverData(0, SpecialTypeEnum.cameraMan) },
        { "the only deliverer excluded", () => new CharacterAsset { deliverDataList = { new() { Index = 0, SpecialType = SpecialTypeEnum.girl } } }.GetDeliverData(0, SpecialTypeEnum.girl) },
    };

    [Theory]
    [MemberData(nameof(HopelessDraws))]
    public void ADrawWithNothingEligibleEndsWithAFallbackAndAnErrorLine(string name, Func<object?> draw)
    {
        var result = draw();

        Assert.NotNull(result);
        // Even a fallback pair must hold two different items; for a deliverer it is enough that
        // one comes back.
        if (result is List<EquipmentItem> pair) Assert.Equal(2, pair.Select(i => i.Index).Distinct().Count());
        Assert.Contains(game.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("draws"));
        // The name only labels the case in the test runner; the discard marks it as used.
        _ = name;
    }

    [Fact]
    public void ASlotOfOneItemYieldsAShortPair()
    {
        // With one item there is no second card, so the list has a single entry and reading
        // pair[1] would throw.
        var pair = new HairAsset { dataList = { Item(0) } }.GetDataExclude(new List<int>(), SpecialTypeEnum.none);

        Assert.Single(pair);
    }

    [Fact]
    public void RandomPicksFromEmptyListsReturnNothing()
    {
        Assert.Null(new PetAsset().GetRandomData());
        Assert.Null(new FashionPackAsset().GetRandomData(0));
        // Each of the two empty draws logs exactly one error.
        Assert.Equal(2, game.Errors.Count());
    }

    [Fact]
    public void ARandomOpponentNamesAnAvatarByItsIdentifier()
    {
        // The identifiers 10 and 20 differ from the positions 0 and 1, so returning a position by
        // mistake would show.
        var roster = new OpponentAsset
        {
            AvatarList = { new() { index = 10, sprite = "a" }, new() { index = 20, sprite = "b" } },
            RankDataList = { new() { Index = 0, Name = "Ann" } },
        };

        // If both avatars are equally likely, 40 draws miss one of them about twice in a trillion
        // runs.
        var seen = Enumerable.Range(0, 40).Select(_ => roster.GetRandomOpponent()).ToList();

        Assert.All(seen, o => Assert.Equal("Ann", o.Name));
        Assert.Equal(new[] { 10, 20 }, seen.Select(o => o.AvatarIndex).Distinct().Order());
        Assert.Equal("b", roster.GetAvatarSprite(20));
        // 1 is a valid position but no avatar's identifier, so the lookup must find nothing.
        Assert.Null(roster.GetAvatarSprite(1));
    }

    [Fact]
    public void TheNamesSourceSplitsAtCommasAndLineFeedsAlike()
    {
        // Splitting at commas and line feeds leaves " Bea" with a carriage return, which must be
        // trimmed to "Bea". The final line feed yields a fourth, empty name that still takes Index
        // 3.
        var roster = new OpponentAsset { fileCsvOpponentName = new TextResource("names.txt", "Ann, Bea\r\nCid\n") };

        roster.GetCsvData();

        Assert.Equal(new[] { "Ann", "Bea", "Cid", "" }, roster.RankDataList.Select(r => r.Name));
        Assert.Equal(new[] { 0, 1, 2, 3 }, roster.RankDataList.Select(r => r.Index));
    }

    [Fact]
    public void TheFashionPackOfARoundIsDrawnAmongThePacks()
    {
        int count = Data.GetAsset<FashionPackAsset>()!.dataList.Count;
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            Data.LoadNewFashionPack();
            seen.Add(Data.fashionPackIndex);
        }

        // This proves two things: each pack turns up within the 200 draws, and no draw leaves the
        // range from 0 to count - 1.
        Assert.Equal(Enumerable.Range(0, count), seen.Order());
    }
}
