/*
 * Checks how ScreenCosplayResult turns an outfit into a percentage, an emoji, a button and a
 * stored best, and how it saves the outfit. No round is played: the tests put the sample and the
 * built outfit into DataManager themselves, which has to happen before the screen is shown. The
 * counting rule is also tested alone through CountMatches, without a game.
 */
using Catwalk.Game.Cosplay;
using Catwalk.Game.Data;
using Catwalk.Game.Tests.Home;
using Catwalk.Game.Tests.Popups;
using static Catwalk.Game.Tests.Cosplay.CosplayGame;

namespace Catwalk.Game.Tests.Cosplay;

/// <summary>The match score of the result screen, shown straight after a round's outfit is set.</summary>
public class CosplayScoreTests
{
    private static readonly EquipmentTypeEnum[] Slots =
        [EquipmentTypeEnum.Hair, EquipmentTypeEnum.Shirt, EquipmentTypeEnum.Skirt, EquipmentTypeEnum.Accessory, EquipmentTypeEnum.Shoe, EquipmentTypeEnum.Face];

    /// <summary>
    /// The percentage is matched slots out of six, rounded down: 4 of 6 is 66.7 and shows 66%. Five
    /// matches are the fewest that pass, and anything below four shares emoji 0.
    /// </summary>
    [Theory]
    [InlineData(6, "100%", 3, true)]
    [InlineData(5, "83%", 2, true)]
    [InlineData(4, "66%", 1, false)]
    [InlineData(3, "50%", 0, false)]
    [InlineData(1, "16%", 0, false)]
    [InlineData(0, "0%", 0, false)]
    public void Matched_slots_decide_the_text_the_emoji_and_the_button(int matched, string text, int emoji, bool passes)
    {
        using var game = AtHome();
        var sample = DataManager.Instance.GetAsset<CosplayAsset>()!.dataList[0];
        var data = DataManager.Instance;
        data.CosplayIndex = sample.Index;
        data.CosplayEquipmentList = sample.ItemList.Select(e => new AttachmentDataItem(e)).ToList();
        // The first matched slots copy the sample and the rest are moved 100 indices away, so they
        // cannot match the same slot.
        data.equipmentList = sample.ItemList.Select((e, i) => new AttachmentDataItem(e.Type, i < matched ? e.Index : e.Index + 100)).ToList();
        // A stored best of 2 tests both directions: 1 match must leave it at 2, while 5 must raise
        // it to 5.
        game.Save!.cosplayData.Data.First(d => d.Index == sample.Index).CorrectPart = 2;

        game.UI.HideScreen("ScreenStart");
        var result = game.UI.ShowScreen<ScreenCosplayResult>()!;
        game.Step();
        // The score counts up from zero, so this has to be read before waiting for the buttons.
        Assert.Equal("0%", result.txtProcess!.Text);
        game.WaitForButtons();

        Assert.Equal(text, result.txtProcess.Text);
        // Unchosen emojis stay at scale 0, so exactly one is visible.
        for (int i = 0; i < result.emojiList.Count; i++) Assert.Equal(i == emoji ? 1f : 0f, result.emojiList[i].LocalScale.X, 3);
        Assert.Equal(passes, result.goBtnContinue!.ActiveSelf);
        Assert.Equal(!passes, result.goBtnTryAgain!.ActiveSelf);
        Assert.Equal(passes, result.fxFirework!.SceneObject.ActiveSelf);
        // The goal card wears the sample, whatever the player built.
        var velmora = DataManager.Instance.GetAsset<CharacterAsset>()!.dataList.First(c => c.Type == CharacterEnum.velmora);
        foreach (var item in sample.ItemList)
            Assert.Equal(HomeGame.SkinOf(velmora, item), HomeGame.Wears(result.sampleCharacter!, item.Type));
        // Only a better score replaces the stored best.
        Assert.Equal(Math.Max(2, matched), game.Save.cosplayData.Data.First(d => d.Index == sample.Index).CorrectPart);

        // A second showing counts up from 0% again.
        result.OnHide();
        game.UI.ShowScreen<ScreenCosplayResult>();
        game.Step();
        Assert.Equal("0%", result.txtProcess.Text);
    }

    /// <summary>
    /// Each pair is a slot and an item index, compared with a sample that has index 1 in all six
    /// slots. With Hair 2, Hair 1 and Shirt 1, the first Hair entry decides and misses, so only
    /// Shirt counts.
    /// </summary>
    public static TheoryData<string, (EquipmentTypeEnum, int)[], int> Outfits => new()
    {
        { "all six", Slots.Select(s => (s, 1)).ToArray(), 6 },
        { "a slot worn twice counts once", [.. Slots.Select(s => (s, 1)), (EquipmentTypeEnum.Hair, 1), (EquipmentTypeEnum.Face, 1)], 6 },
        { "the first entry of a slot is the one worn", [(EquipmentTypeEnum.Hair, 2), (EquipmentTypeEnum.Hair, 1), (EquipmentTypeEnum.Shirt, 1)], 1 },
        { "base and unknown slots never count", [(EquipmentTypeEnum.Base, 1), (EquipmentTypeEnum.None, 1), (EquipmentTypeEnum.Skirt, 1)], 1 },
        { "nothing worn", [], 0 },
    };

    [Theory]
    [MemberData(nameof(Outfits))]
    public void Each_slot_counts_at_most_once(string _, (EquipmentTypeEnum, int)[] built, int expected)
    {
        var sample = Slots.Select(s => new AttachmentDataItem(s, 1)).ToList();
        var outfit = built.Select(b => new AttachmentDataItem(b.Item1, b.Item2)).ToList();
        Assert.Equal(expected, ScreenCosplayResult.CountMatches(outfit, sample));
    }

    [Fact]
    public void Saving_the_same_outfit_twice_files_it_once()
    {
        using var game = AtHome();
        var data = DataManager.Instance;
        // No round has run, so the level and the outfit are set by hand before saving.
        data.CurrentLRLevel = data.GetAsset<LevelAsset>()!.dataList[0].Index;
        data.equipmentList = Slots.Select(s => new AttachmentDataItem(s, 2)).ToList();
        // The count is compared with its starting value, so the test does not rely on an empty
        // saved list.
        int before = game.Save!.savedCharacterList.Count;
        var result = game.Screen<ScreenCosplayResult>();
        result.HandleSave();
        result.HandleSave();
        Assert.Equal(before + 1, game.Save.savedCharacterList.Count);
        Assert.True(game.Logged("saved at index"));
    }
}
