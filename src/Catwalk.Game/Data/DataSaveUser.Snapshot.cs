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
        var c = CopyAllButAlbum(CopyAll(rankData?.RankList, Copy));
        var album = AlbumSnapshot.Take(savedCharacterList);
        return () =>
        {
            c.savedCharacterList = album.ToList();
            return c;
        };
    }

    // The last save copy's album and rivals, never changed once taken: the next save shares them
    // when nothing in them changed, which is nearly always (a rhythm hit or a coin saves the record).
    private AlbumSnapshot? savedAlbum;
    private List<CharacterRankItemData>? savedRivals;

    /// <summary>
    /// The save's own copy (see <see cref="TakeSnapshot"/>), and the encoder the writer runs, as often
    /// as it likes, to write exactly the bytes <see cref="SaveJson.EncodeTo"/> writes of this record.
    /// The album and the rivals are copied only when they changed since the last save; the album is
    /// written straight from its flat rows. So a save of 2,000 looks allocates a few small objects.
    /// </summary>
    public Action<System.Buffers.IBufferWriter<byte>> TakeSaveCopy()
    {
        if (savedRivals == null || !SameRivals(rankData?.RankList, savedRivals)) savedRivals = CopyAll(rankData?.RankList, Copy);
        var c = CopyAllButAlbum(savedRivals);
        if (savedAlbum == null || !savedAlbum.Matches(savedCharacterList)) savedAlbum = AlbumSnapshot.Take(savedCharacterList);
        c.savedCharacterList = savedCharacterList == null ? null! : new AlbumRows(savedAlbum);
        return output => SaveJson.EncodeCopyTo(c, output);
    }

    private DataSaveUser CopyAllButAlbum(List<CharacterRankItemData>? rivals)
    {
        var c = Copy(this);
        c.savedAlbum = null;
        c.savedRivals = null;
        c.tutorial = Copy(tutorial);
        c.viewData = Copy(viewData);
        c.rankData = Copy(rankData);
        if (c.rankData != null) c.rankData.RankList = rivals!;
        c.rankRewardData = Copy(rankRewardData);
        if (c.rankRewardData != null) c.rankRewardData.RewardList = CopyAll(rankRewardData.RewardList, Copy);
        c.cosplayData = Copy(cosplayData);
        if (c.cosplayData != null) c.cosplayData.Data = CopyAll(cosplayData.Data, Copy);
        c.questData = Copy(questData);
        if (c.questData != null) c.questData.QuestList = CopyAll(questData.QuestList, Copy);
        c.savedCharacterList = null!;
        c.unlockedEquipment = CopyAll(unlockedEquipment, Copy);
        c.UnlockedPose = CopyAll(UnlockedPose);
        c.UnlockedBackground = CopyAll(UnlockedBackground);
        c.ClaimProcess = CopyAll(ClaimProcess);
        c.latestCharacterData = latestCharacterData == null ? null! : CopyLook(latestCharacterData);
        return c;
    }

    // Every field of a rival, so a copy that differs in any is never shared (a test adds a field to both or fails).
    private static bool SameRivals(List<CharacterRankItemData>? now, List<CharacterRankItemData>? copied)
    {
        if (now == null || copied == null) return now == null && copied == null;
        if (now.Count != copied.Count) return false;
        for (int i = 0; i < now.Count; i++)
        {
            var a = now[i];
            var b = copied[i];
            if (a == null || b == null)
            {
                if (a != null || b != null) return false;
                continue;
            }
            if (a.Index != b.Index || a.AvatarIndex != b.AvatarIndex || !string.Equals(a.Name, b.Name, StringComparison.Ordinal)
                || a.BattleScore != b.BattleScore || a.CurrentRank != b.CurrentRank) return false;
        }
        return true;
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
