/*
 * Checks the two ways of copying a DataSaveUser for a save, TakeSnapshot and TakeSaveCopy, against
 * the text the live record gives. Fill builds a record by reflection, Objects walks what is
 * reachable from it so that sharing can be found by reference, and Written runs an encoder into a
 * buffer and decodes the bytes. Both copies come back as delegates that are run later, so the
 * tests take the copy first, work out the expected text while the record is unchanged, and only
 * then change the record or run the delegate.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Saves;

/// <summary>The copy of the record a save takes on the main thread: it writes exactly what the
/// record would, and nothing the screens change afterwards reaches it.</summary>
public class SaveSnapshotTests
{
    /// <summary>Every serialised field set to a value of its own (lists of two), so a field the copy forgets shows.</summary>
    private static object Fill(Type type, ref int n)
    {
        // The counter is raised before use, so the first number is 1 and no int field is left at
        // its default of zero.
        if (type == typeof(int)) return ++n;
        // The cast binds before the shift, so the shift is done in 64 bits: a count of 1 gives
        // 8589934592, which a copy passing through an int would lose.
        if (type == typeof(long)) return (long)++n << 33;
        if (type == typeof(bool)) return ++n % 2 == 0;
        if (type == typeof(float)) return ++n + 0.5f;
        if (type == typeof(string)) return "text " + ++n;
        // The remainder is taken before the 1 is added, so values run from 1 to 6 and never 0: a
        // count of 5 gives 6, a count of 6 gives 1.
        if (type.IsEnum) return Enum.ToObject(type, ++n % 6 + 1);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            // The counter is passed by reference through the recursion, so the two entries are
            // filled from different counts and a swapped or repeated entry can show in the text.
            for (int i = 0; i < 2; i++) list.Add(Fill(type.GetGenericArguments()[0], ref n));
            return list;
        }
        // Records may have a private parameterless constructor, hence nonPublic. The result is
        // held as object so that a struct stays in one box, which SetValue below changes in place.
        var record = type.IsValueType ? Activator.CreateInstance(type)! : Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Readonly and ignored fields keep what the constructor gave them. Any other field
            // type falls through to the record branch above, so a record type that contains itself
            // would recurse without end.
            if (field.IsInitOnly || field.GetCustomAttribute<JsonIgnoreAttribute>() != null) continue;
            field.SetValue(record, Fill(field.FieldType, ref n));
        }
        return record;
    }

    private static DataSaveUser Filled()
    {
        // Starting from zero on each call makes each filled record equal in content to the last.
        int n = 0;
        return (DataSaveUser)Fill(typeof(DataSaveUser), ref n);
    }

    /// <summary>Every list and record object reachable from the value.</summary>
    private static IEnumerable<object> Objects(object? value)
    {
        // Strings cannot change and value types are boxed afresh when read, so a shared reference
        // to either would mean nothing.
        if (value == null || value is string || value.GetType().IsValueType) yield break;
        yield return value;
        if (value is IList list)
        {
            foreach (var item in list)
                foreach (var o in Objects(item)) yield return o;
            yield break;
        }
        // No visited set is kept, so the graph must be free of cycles. Ignored and readonly fields
        // are walked too, which makes the sharing check wider than the serialised text.
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            foreach (var o in Objects(field.GetValue(value))) yield return o;
    }

    [Fact]
    public void The_copy_writes_the_same_text_as_the_record_and_shares_no_list_or_record_with_it()
    {
        var record = Filled();
        record.savedCharacterList.Add(null!); // odd entries survive the copy as they are
        record.savedCharacterList[0].StickerList.Add(null!);
        var take = record.TakeSnapshot();
        var expected = SaveJson.Serialize(record);

        var copy = take();

        Assert.Equal(expected, SaveJson.Serialize(copy));
        // Comparing by reference matters here: the copy's objects hold the same values as the
        // record's, and only identity tells a copy from a shared object.
        var mine = Objects(record).ToHashSet(ReferenceEqualityComparer.Instance);
        Assert.DoesNotContain(Objects(copy), o => mine.Contains(o));
    }

    [Fact]
    public void The_writers_encoding_into_a_reused_buffer_gives_the_stored_text()
    {
        var record = Filled();
        // These characters take two, three and four bytes each in UTF-8, so lengths counted in
        // chars would not match the bytes written.
        record.name = "Anaïs 名前 😀";
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        for (int round = 0; round < 2; round++) // the second time through the reused scratch
        {
            // Resetting the count keeps the old bytes in the array, so the second round writes
            // over the first round's text.
            buffer.ResetWrittenCount();
            SaveJson.EncodeTo(record, buffer);
            Assert.Equal(SaveJson.Encode(record), System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan));
            // One look fewer makes the second text shorter, so bytes left over from the first
            // would show at its end. Fill gives two looks, enough for both removals.
            record.savedCharacterList.RemoveAt(0);
        }
    }

    [Fact]
    public void Changes_after_the_copy_is_taken_do_not_reach_it()
    {
        var record = Filled();
        var take = record.TakeSnapshot();
        // The expected text must be fixed before the edits below, while the delegate runs only
        // after them. Work it puts off until then must therefore not read the live record.
        var expected = SaveJson.Serialize(record);

        record.coin += 5;
        record.savedCharacterList[0].equipmentList[0].Index += 1;
        record.savedCharacterList[1].StickerList.Clear();
        record.savedCharacterList.Add(new SavedCharacterItemData());
        record.rankData.RankList[0].Name = "changed";
        record.questData.QuestList[1].Process++;
        record.UnlockedPose.Add(99);
        record.latestCharacterData.equipmentList.Clear();
        record.tutorial.IsFirstPFPlay = !record.tutorial.IsFirstPFPlay;

        Assert.Equal(expected, SaveJson.Serialize(take()));
    }
    private static string Written(Action<System.Buffers.IBufferWriter<byte>> encode)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        encode(buffer);
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    [Fact]
    public void The_save_copy_encodes_to_the_bytes_of_the_record_whatever_its_album_holds()
    {
        var record = Filled();
        record.savedCharacterList.Add(null!);
        record.savedCharacterList[0].StickerList.Add(null!);
        record.savedCharacterList[0].equipmentList.Add(null!);
        // Null lists and null entries are both present, so the encoder has to write each the way
        // the full record's serialiser does.
        record.savedCharacterList[1].StickerList = null!;
        record.savedCharacterList[1].equipmentList = null!;
        // Negative zero, a very small and a many-digit float test that both paths format numbers
        // alike.
        record.savedCharacterList.Add(new SavedCharacterItemData { StickerList = { new() { Position = new SavedVector3(-0f, 1e-7f, 123456.79f) } } });
        record.rankData.RankList.Add(null!);
        record.name = "Anaïs 名前 😀 \"quoted\" <b>";

        Assert.Equal(SaveJson.Encode(record), Written(record.TakeSaveCopy()));

        // The cases build on each other: the album is emptied, then null, and it is still null
        // when the rival list becomes null as well.
        foreach (var odd in new Action<DataSaveUser>[] { r => r.savedCharacterList.Clear(), r => r.savedCharacterList = null!, r => r.rankData.RankList = null! })
        {
            odd(record);
            Assert.Equal(SaveJson.Encode(record), Written(record.TakeSaveCopy()));
        }
    }

    [Fact]
    public void A_save_copy_shared_with_the_last_save_still_shows_every_change_and_keeps_its_own_text()
    {
        var record = Filled();
        var first = record.TakeSaveCopy();
        var firstText = SaveJson.Encode(record);
        // Each change touches only what the next copy may share with the last one.
        var changes = new Action<DataSaveUser>[]
        {
            r => r.coin++,
            r => r.savedCharacterList[0].equipmentList[1].Index++,
            r => r.savedCharacterList[1].equipmentList[0].Type++,
            r => r.savedCharacterList[1].StickerList[1].Position = new SavedVector3(-0f, 0, 0),
            r => r.savedCharacterList[0].StickerList[0].StickerIndex++,
            r => r.savedCharacterList[1].PoseIndex++,
            r => r.savedCharacterList[0].CharacterIndex++,
            r => r.savedCharacterList[1].Index++,
            r => r.savedCharacterList[0].StickerList.Add(new StickerDataItem()),
            r => r.savedCharacterList[1].equipmentList.RemoveAt(0),
            r => r.savedCharacterList[0] = null!,
            r => r.savedCharacterList.Add(new SavedCharacterItemData()),
            r => r.rankData.RankList[0].Name += "!",
            r => r.rankData.RankList[1].BattleScore++,
            r => r.rankData.RankList[0].CurrentRank++,
            r => r.rankData.RankList[1].AvatarIndex++,
            r => r.rankData.RankList[0].Index++,
            r => r.rankData.RankList.RemoveAt(1),
        };
        // Changes pile up on one record, so their order counts: edits inside the first look come
        // before it is set to null, and the second rival is removed last. A copy is taken after
        // each one, giving the next copy a recent one to share with.
        foreach (var change in changes)
        {
            change(record);
            Assert.Equal(SaveJson.Encode(record), Written(record.TakeSaveCopy()));
        }
        // The first copy is written only now, after all the later copies, so an object shared
        // between them and altered on the way would spoil its text.
        Assert.Equal(firstText, Written(first));
    }

    [Fact]
    public void The_fields_compared_before_a_copy_is_shared_are_every_field_the_save_writes_of_a_look_and_a_rival()
    {
        // Comparing misses a field added later: add it to AlbumSnapshot / SameRivals and here.
        static string[] Fields(Type t) => t.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToArray();
        Assert.Equal(["Index", "CharacterIndex", "PoseIndex", "StickerList", "equipmentList"], Fields(typeof(SavedCharacterItemData)));
        Assert.Equal(["StickerIndex", "Position"], Fields(typeof(StickerDataItem)));
        Assert.Equal(["x", "y", "z"], Fields(typeof(SavedVector3)));
        Assert.Equal(["Type", "Index"], Fields(typeof(AttachmentDataItem)));
        Assert.Equal(["Index", "AvatarIndex", "Name", "BattleScore", "CurrentRank"], Fields(typeof(CharacterRankItemData)));
    }
}
