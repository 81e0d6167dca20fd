/*
 * Generates random player records, encodes each as the game stores it, reads it back through
 * SaveRecordReader and requires the same record with status Ok. The small generators build up from
 * text and coordinates to items, stickers and outfits, which Record combines into a whole save. A
 * new saved field is varied here only once Record sets it.
 */
using CsCheck;
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Data;

public class SaveRoundTripProperties
{
    /// <summary>
    /// Up to 12 plain characters followed by an ending that may be empty or may need care in JSON:
    /// quotes, a backslash, a line break or characters outside ASCII.
    /// </summary>
    private static readonly Gen<string> Text = Gen.String[Gen.Char.AlphaNumeric, 0, 12]
        .Select(Gen.OneOf("", " ", "Zoë ✨", "\"quote\"", "line\nbreak", "\\"), (a, b) => a + b);

    private static readonly Gen<float> Coord = Gen.Float[-2000f, 2000f];

    private static readonly Gen<AttachmentDataItem> Item =
        Gen.Select(Gen.Enum<EquipmentTypeEnum>(), Gen.Int[0, 11], (t, i) => new AttachmentDataItem(t, i));

    private static readonly Gen<StickerDataItem> Sticker =
        Gen.Select(Gen.Int[0, 11], Coord, Coord, (i, x, y) => new StickerDataItem { StickerIndex = i, Position = new SavedVector3(x, y, 0) });

    /// <summary>
    /// The index starts at -1 because that is what the home outfit of a fresh record holds.
    /// </summary>
    private static readonly Gen<SavedCharacterItemData> Outfit =
        Gen.Select(Gen.Int[-1, 500], Gen.Int[0, 6], Gen.Int[0, 9], Sticker.List[0, 5], Item.List[0, 7],
            (index, character, pose, stickers, items) => new SavedCharacterItemData
            {
                Index = index, CharacterIndex = character, PoseIndex = pose, StickerList = stickers, equipmentList = items,
            });

    /// <summary>Records as play leaves them: settings, counters, album, unlocks and the home outfit.</summary>
    private static readonly Gen<DataSaveUser> Record =
        Gen.Select(
            Gen.Select(Text, Gen.Bool, Gen.Bool, Gen.Bool, Gen.Bool, Gen.Int[0, 1_000_000], Gen.Int[0, 15]),
            Gen.Select(Gen.Int[0, 5000], Gen.Int[0, 5000], Gen.Int[0, 99999], Gen.Long[0, 700_000_000_000_000L]),
            Gen.Select(Outfit.List[0, 12], Gen.Int[0, 9].List[1, 10], Gen.Int[0, 7].List[1, 8], Outfit, Gen.Bool.Array[5]),
            (a, b, c) =>
            {
                // A fixed start time keeps the clock out of the test, so records differ only in
                // generated values.
                var r = new DataSaveUser(new DateTime(2026, 1, 2, 3, 4, 5));
                (r.name, r.isMusicOn, r.isSoundOn, r.isVibrationOn, r.tutorial.IsFirstMakeoverPlay, r.coin, r.avatarIndex) = a;
                (r.totalGame, r.dressUpGameCount, r.highestScore, r.tsTodayStamp) = b;
                r.savedCharacterList = c.Item1;
                r.UnlockedPose = c.Item2;
                r.UnlockedBackground = c.Item3;
                r.latestCharacterData = c.Item4;
                // Always five flags, the length a fresh record has.
                r.ClaimProcess = c.Item5.ToList();
                return r;
            });

    [Fact]
    public void Any_record_the_game_can_produce_reads_back_the_same()
    {
        Record.Sample(record =>
        {
            var stored = SaveJson.Encode(record);
            var status = SaveRecordReader.Read<DataSaveUser>(stored, out var back, out var problems);
            Assert.True(status == SaveReadStatus.Ok, string.Join("; ", problems));
            // Comparing the serialized texts covers every written field, nested lists included,
            // without naming them one by one.
            Assert.Equal(SaveJson.Serialize(record), SaveJson.Serialize(back));
        }, iter: 300);
    }
}
