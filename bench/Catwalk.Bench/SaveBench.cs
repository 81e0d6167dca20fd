/*
 * Times how long a large DataSaveUser takes to encode and to reach the preference file. Setup
 * builds one record per album size with BigRecord, and the benchmarks share it and the host. The
 * three that write raise the coin count, then hand the encoded record to host.Preferences under
 * one key. They differ in the flush they call and in the DurableInterval they set, while Encode
 * leaves the preferences out.
 */
using BenchmarkDotNet.Attributes;
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Game.Data;

namespace Catwalk.Bench;

/// <summary>Writing a big save: an album of the given size and a full table of 1,000 rivals,
/// encoded and flushed to the preference file with every safety step (temp file, fsync, backup,
/// rename).</summary>
[MemoryDiagnoser]
public class SaveBench
{
    private GameHost host = null!;
    private string folder = null!;
    private DataSaveUser record = null!;

    /// <summary>
    /// Setup runs again for each size. The rivals stay at 1,000, so differences between sizes come
    /// from the album.
    /// </summary>
    [Params(100, 500, 2000)]
    public int AlbumEntries { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "catwalk-bench-" + Guid.NewGuid().ToString("N"));
        host = HeadlessPlatform.CreateHost(folder, 1);
        record = BigRecord(AlbumEntries);
        var size = SaveJson.Encode(record).Length;
        Console.WriteLine($"// stored value: {size:N0} characters of Base64 ({SaveJson.Serialize(record).Length:N0} bytes of JSON)");
    }

    /// <summary>An album of the given size (six items and three stickers a look) and 1,000 rivals.</summary>
    public static DataSaveUser BigRecord(int albumEntries)
    {
        var record = new DataSaveUser(new DateTime(2026, 6, 1));
        for (int i = 0; i < albumEntries; i++)
        {
            var outfit = new SavedCharacterItemData { Index = i, CharacterIndex = i % 7, PoseIndex = i % 10 };
            // Item numbers wrap at 12: look 10 gets item 11 for type 1, then 0 for type 2.
            for (int s = 1; s <= 6; s++) outfit.equipmentList.Add(new AttachmentDataItem((EquipmentTypeEnum)s, (i + s) % 12));
            for (int k = 0; k < 3; k++) outfit.StickerList.Add(new StickerDataItem { StickerIndex = k, Position = new SavedVector3(k * 40.5f, -k * 12.25f, 0) });
            record.savedCharacterList.Add(outfit);
        }
        // Scores fall from 1000 to 1 as ranks rise from 1 to 1000, so the table is already in rank
        // order.
        for (int i = 0; i < 1000; i++)
            record.rankData.RankList.Add(new CharacterRankItemData { Index = i, AvatarIndex = i % 16, Name = "Rival " + i, BattleScore = 1000 - i, CurrentRank = i + 1 });
        return record;
    }

    [Benchmark(Description = "Frame-end save forced to disk (encode, temp file, fsync, backup rename, folder sync)")]
    public void ForcedSave()
    {
        record.coin++;
        // The interval stays on the shared host, so both frame-end benchmarks set their own before
        // flushing.
        host.Preferences.DurableInterval = 0;
        // Passes a delegate, not a finished string, so the encoding is left to the preferences.
        host.Preferences.SetStringDeferred("DataUser", () => SaveJson.Encode(record));
        host.Preferences.FlushAtFrameEnd();
    }

    [Benchmark(Description = "Pause or quit save (the forced save and a fresh daily copy)")]
    public void Save()
    {
        record.coin++; // a change, so the flush really writes
        // Here the record is encoded before the call, unlike in the deferred benchmarks.
        host.Preferences.SetString("DataUser", SaveJson.Encode(record));
        host.Preferences.Flush();
    }

    [Benchmark(Description = "Frame-end write (encode, temp file, rename; forced to disk later)")]
    public void FrameEndWrite()
    {
        record.coin++;
        // No elapsed time reaches an infinite interval, which keeps the forced write out of this
        // figure.
        host.Preferences.DurableInterval = double.PositiveInfinity;
        host.Preferences.SetStringDeferred("DataUser", () => SaveJson.Encode(record));
        host.Preferences.FlushAtFrameEnd();
    }

    [Benchmark(Description = "Encode only (JSON + Base64)")]
    public int Encode() => SaveJson.Encode(record).Length;

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
