/*
 * Pins down the concrete content of the authored catalogue: how many items each collection holds,
 * how they are locked and priced, and which names and songs they use. xUnit builds a new instance
 * for each test, so each test loads its own Catalogue from its own CatalogueCopy folder, which
 * Dispose deletes. The copy swaps the song charts for tiny ones, so the song test here proves
 * chart names and not chart contents.
 */
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Data;

/// <summary>What the authored catalogue offers the player, beyond the rules every catalogue keeps.</summary>
public class AuthoredContentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder is already filled when
    /// Catalogue.Load reads it.
    /// </summary>
    private readonly CatalogueCopy copy = new();
    private readonly Catalogue catalogue;

    public AuthoredContentTests() => catalogue = Catalogue.Load(copy.DataFolder);

    public void Dispose() => copy.Dispose();

    [Fact]
    public void EachOfTheSevenCharactersHasItsLevel()
    {
        var characters = catalogue.Get<CharacterAsset>()!.dataList;
        var levels = catalogue.Get<LevelAsset>()!.dataList;

        // Sequences are compared position by position, so the characters must be listed in enum
        // order 1 to 7; two swapped entries fail just as a missing one does.
        Assert.Equal(Enumerable.Range(1, 7).Select(i => (CharacterEnum)i), characters.Select(c => c.Type));
        Assert.Equal(characters.Select(c => (c.Index, c.Type)), levels.Select(l => (l.Index, l.Type)));
        Assert.Equal(SpecialTypeEnum.cameraMan, characters.Single(c => c.Type == CharacterEnum.camera_man).SpecialType);
        Assert.Equal(SpecialTypeEnum.cameraWoman, characters.Single(c => c.Type == CharacterEnum.camera_woman).SpecialType);
        // Take(5) picks the right characters because the order was asserted above.
        Assert.All(characters.Take(5), c => Assert.Equal(SpecialTypeEnum.girl, c.SpecialType));
    }

    [Fact]
    public void EverySlotMixesEveryKindOfItemWithASkinForEveryCharacter()
    {
        foreach (var slot in CatalogueValidator.Slots)
        {
            var items = CatalogueValidator.SlotAsset(catalogue, slot).dataList;
            Assert.True(items.Count >= 12, $"{slot}: {items.Count} items");
            Assert.Contains(items, i => !i.IsLock);
            // An item that a video unlocks and a reward item are separate kinds, so a reward item
            // cannot satisfy this line.
            Assert.Contains(items, i => i.IsLock && i.BuyType == BuyType.Ads && !i.IsRewardAdItem);
            Assert.Contains(items, i => i.IsRewardAdItem);
            Assert.Contains(items, i => i.CanNotClaimItem);
            // Only coin-locked items count here: each slot needs at least three of them, priced
            // from 100 to 900 inclusive.
            var prices = items.Where(i => i.IsLock && i.BuyType == BuyType.Coin).Select(i => i.BuyPrice).ToList();
            Assert.True(prices.Count >= 3 && prices.All(p => p is >= 100 and <= 900), $"{slot}: prices {string.Join(",", prices)}");
            Assert.All(items, i => Assert.All(Enum.GetValues<CharacterEnum>().Skip(1), t => Assert.NotNull(i.GetSkinName(t))));
        }
        var skirts = catalogue.Get<SkirtAsset>()!.dataList.Select(i => i.GetSkinName(CharacterEnum.velmora));
        Assert.Contains("skirt_6", skirts);
        Assert.Contains("skirt_9", skirts);
    }

    [Fact]
    public void TheCollectionsHaveTheirAuthoredSizes()
    {
        var poses = catalogue.Get<PoseAsset>()!.dataList;
        Assert.True(poses.Count >= 10);
        Assert.False(poses[0].IsLock);
        var bgs = catalogue.Get<BackgroundAsset>()!.dataList;
        Assert.Equal(8, bgs.Count);
        // Order sorts by enum value, so the expected array must be in that order too; a fourth
        // kind or a missing one fails.
        Assert.Equal(new[] { BuyType.None, BuyType.Ads, BuyType.Coin }, bgs.Select(b => b.BuyType).Distinct().Order());
        Assert.Equal(8, catalogue.Get<PetAsset>()!.dataList.Count);
        Assert.Equal(12, catalogue.Get<StickerAsset>()!.dataList.Count);
        var samples = catalogue.Get<CosplayAsset>()!.dataList;
        Assert.Equal(10, samples.Count);
        // The first two samples are left out, so the other eight must cover all three lock types
        // by themselves.
        Assert.Equal(new[] { UnlockTypeEnum.None, UnlockTypeEnum.Ads, UnlockTypeEnum.Coin }, samples.Skip(2).Select(s => s.LockType).Distinct().Order());
        Assert.True(catalogue.Get<OpponentAsset>()!.AvatarList.Count >= 16);
        Assert.InRange(catalogue.Get<OpponentAsset>()!.RankDataList.Count, 991, 1100);
        Assert.True(catalogue.Get<MusicLevelAsset>()!.dataList.Count >= 4);
        Assert.Equal(3, catalogue.Settings.modeBattleRequire);
    }

    [Fact]
    public void EachCharacterTypeDancesFourDancesToTheDanceSongs()
    {
        foreach (var type in Enum.GetValues<CharacterEnum>().Skip(1))
        {
            var set = catalogue.Get<DanceAsset>()!.GetDanceData(type)!;
            // Names and songs are both checked by position, which pairs dance1 with Dance_1 and so
            // on, and a fifth dance would fail.
            Assert.Equal(new[] { "dance1", "dance2", "dance3", "dance4" }, set.danceList.Select(d => d.animName));
            Assert.Equal(new[] { AudioType.Dance_1, AudioType.Dance_2, AudioType.Dance_3, AudioType.Dance_4 }, set.danceList.Select(d => d.songToPlay));
        }
    }

    [Fact]
    public void TheRivalNamesAreDistinct()
    {
        var names = catalogue.Get<OpponentAsset>()!.RankDataList.Select(r => r.Name).ToList();

        // Distinct compares strings by exact characters, so names that differ only in case count
        // as two.
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void TheSongsNameTheirClipsAndCharts()
    {
        var songs = catalogue.Get<MusicLevelAsset>()!.dataList;

        Assert.Equal(new[] { "rhythm_1", "rhythm_2", "rhythm_3", "rhythm_4" }, songs.Select(s => s.AudioBGR));
        // The chart path follows from the clip name: rhythm_1 must come with
        // audio/charts/rhythm_1.txt.
        Assert.Equal(songs.Select(s => $"audio/charts/{s.AudioBGR}.txt"), songs.Select(s => s.txtInfor!.name));
        Assert.All(songs, s => Assert.Equal(2, s.ListTime.Count));
    }
}
