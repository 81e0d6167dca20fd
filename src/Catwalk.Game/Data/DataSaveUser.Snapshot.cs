using System.Reflection;

namespace Catwalk.Game.Data;

public partial class DataSaveUser
{
    // Object.MemberwiseClone as an open delegate: a field-for-field copy of any record type.
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>A deep copy of everything written to the save (see <see cref="TakeSnapshot"/>).</summary>
    public DataSaveUser Snapshot() => TakeSnapshot()();

    /// <summary>
    /// Copies everything written to the save, cheaply enough for the main thread at every save, and
    /// returns what makes the copy a record again; the writer calls that and encodes the result while
    /// the screens go on changing this one. Value fields and strings come with the field-for-field
    /// copy; every list and nested record is copied here, the album as flat values (a test compares
    /// the copy's text with the original's on a record with every field set, and checks the two
    /// share no list or record).
    /// </summary>
    public Func<DataSaveUser> TakeSnapshot()
    {
        var c = Copy(this);
        c.tutorial = Copy(tutorial);
        c.viewData = Copy(viewData);
        c.rankData = Copy(rankData);
        if (c.rankData != null) c.rankData.RankList = CopyAll(rankData.RankList, Copy);
        c.rankRewardData = Copy(rankRewardData);
        if (c.rankRewardData != null) c.rankRewardData.RewardList = CopyAll(rankRewardData.RewardList, Copy);
        c.cosplayData = Copy(cosplayData);
        if (c.cosplayData != null) c.cosplayData.Data = CopyAll(cosplayData.Data, Copy);
        c.questData = Copy(questData);
        if (c.questData != null) c.questData.QuestList = CopyAll(questData.QuestList, Copy);
        var album = AlbumSnapshot.Take(savedCharacterList);
        c.savedCharacterList = null!;
        c.unlockedEquipment = CopyAll(unlockedEquipment, Copy);
        c.UnlockedPose = CopyAll(UnlockedPose);
        c.UnlockedBackground = CopyAll(UnlockedBackground);
        c.ClaimProcess = CopyAll(ClaimProcess);
        c.latestCharacterData = latestCharacterData == null ? null! : CopyLook(latestCharacterData);
        return () =>
        {
            c.savedCharacterList = album.ToList();
            return c;
        };
    }

    private static SavedCharacterItemData CopyLook(SavedCharacterItemData look)
    {
        var c = Copy(look);
        c.StickerList = CopyAll(look.StickerList, Copy);
        c.equipmentList = CopyAll(look.equipmentList, Copy);
        return c;
    }

    private static T Copy<T>(T record) where T : class => record == null ? null! : (T)ShallowCopy(record);

    // A null list or entry stays null: the text of the copy is the text of the record.
    private static List<T> CopyAll<T>(List<T>? list, Func<T, T> copy) where T : class
    {
        if (list == null) return null!;
        var result = new List<T>(list.Count);
        foreach (var item in list) result.Add(item == null ? null! : copy(item));
        return result;
    }

    private static List<T> CopyAll<T>(List<T>? list) where T : struct => list == null ? null! : new List<T>(list);
}
