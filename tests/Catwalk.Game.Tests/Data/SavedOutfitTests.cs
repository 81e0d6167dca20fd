/*
 * Pins down when two saved outfits count as the same, and how deep the copy constructors of the
 * cosplay data go. AreTheSame needs the same character, then looks up each entry of the other
 * outfit among this side's items and ignores slots this side doesn't wear. Which outfit is asked
 * therefore matters.
 */
using Catwalk.Game.Data;
using T = Catwalk.Game.Data.EquipmentTypeEnum;

namespace Catwalk.Game.Tests.Data;

public class SavedOutfitTests
{
    /// <summary>
    /// Keeps the items in the given order and allows a slot twice, which the rule's first-entry
    /// cases depend on.
    /// </summary>
    private static SavedCharacterItemData Outfit(int character, params (T type, int index)[] items)
    {
        var outfit = new SavedCharacterItemData { CharacterIndex = character };
        foreach (var (type, index) in items) outfit.equipmentList.Add(new AttachmentDataItem(type, index));
        return outfit;
    }

    public static TheoryData<string, SavedCharacterItemData, SavedCharacterItemData, bool> Pairs => new()
    {
        { "a copy of itself", Outfit(1, (T.Hair, 2), (T.Face, 4)), Outfit(1, (T.Hair, 2), (T.Face, 4)), true },
        { "the other has one more slot", Outfit(1, (T.Hair, 2)), Outfit(1, (T.Hair, 2), (T.Shoe, 9)), true },
        { "one slot differs", Outfit(1, (T.Hair, 2), (T.Face, 4)), Outfit(1, (T.Hair, 2), (T.Face, 5)), false },
        { "another character", Outfit(1, (T.Hair, 2)), Outfit(2, (T.Hair, 2)), false },
        { "both empty", Outfit(3), Outfit(3), true },
        { "this side's first entry of a slot counts", Outfit(1, (T.Hair, 2), (T.Hair, 7)), Outfit(1, (T.Hair, 2)), true },
        { "every entry on the other side is compared", Outfit(1, (T.Hair, 2)), Outfit(1, (T.Hair, 2), (T.Hair, 7)), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void TheSamenessRuleComparesTheSlotsBothOutfitsWear(string name, SavedCharacterItemData mine, SavedCharacterItemData other, bool expected)
    {
        Assert.Equal(expected, mine.AreTheSame(other));
        // The name only labels the case in the test output; the discard counts as a use of the
        // parameter.
        _ = name;
    }

    [Fact]
    public void TheRuleIsNotSymmetric()
    {
        var small = Outfit(1, (T.Hair, 2));
        var large = Outfit(1, (T.Hair, 2), (T.Hair, 7));

        // The small outfit's Hair 2 is held against both 2 and 7, and 7 differs: false. The large
        // one answers with its first Hair, 2, against a single 2: true.
        Assert.NotEqual(small.AreTheSame(large), large.AreTheSame(small));
    }

    [Fact]
    public void CopiesShareNoListWithTheOriginal()
    {
        var sample = new CosplayDataItem { Index = 3, Icon = "i", LockType = UnlockTypeEnum.Coin, Price = 500, ItemList = { new(T.Hair, 1) } };
        var users = new CosplayUserData { Data = { new CosplayUserDataItem { Index = 3 } } };

        var copy = new CosplayDataItem(sample);
        var usersCopy = new CosplayUserData(users);
        copy.ItemList.Add(new AttachmentDataItem(T.Face, 2));
        usersCopy.Data.Clear();

        Assert.Equal((3, "i", UnlockTypeEnum.Coin, 500), (copy.Index, copy.Icon, copy.LockType, copy.Price));
        // The lists are separate but the entries in them are shared, so editing an item through
        // the copy would also change the sample.
        Assert.Same(sample.ItemList[0], copy.ItemList[0]);
        Assert.Single(sample.ItemList);
        Assert.Single(users.Data);
    }
}
