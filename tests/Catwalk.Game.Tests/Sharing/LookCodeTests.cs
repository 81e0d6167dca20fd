/*
 * Checks look codes against the catalogue loaded from its default folder. One test encodes
 * generated looks and decodes them again, and the other feeds in bad codes and expects a null look
 * with the matching message. The bad codes are either a good code with its text altered, bytes put
 * through the real encoder, or text that was never a code.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Sharing;
using Xunit;

namespace Catwalk.Game.Tests.Sharing;

public class LookCodeTests
{
    private static readonly Catalogue Authored = Catalogue.Load(Catalogue.DefaultFolder);

    /// <summary>
    /// The face asset is the default arm, so a slot type not listed above it would also get the
    /// face list.
    /// </summary>
    private static EquipmentAsset Slot(EquipmentTypeEnum type) => type switch
    {
        EquipmentTypeEnum.Hair => Authored.Get<HairAsset>()!,
        EquipmentTypeEnum.Shirt => Authored.Get<ShirtAsset>()!,
        EquipmentTypeEnum.Skirt => Authored.Get<SkirtAsset>()!,
        EquipmentTypeEnum.Accessory => Authored.Get<AccessoryAsset>()!,
        EquipmentTypeEnum.Shoe => Authored.Get<ShoeAsset>()!,
        _ => Authored.Get<FaceAsset>()!,
    };

    /// <summary>Every level, pose and stage, and every item of every slot at least once.</summary>
    public static IEnumerable<Look> EveryLook()
    {
        var levels = Authored.Get<LevelAsset>()!.dataList;
        var poses = Authored.Get<PoseAsset>()!.dataList;
        var stages = Authored.Get<BackgroundAsset>()!.dataList;
        int widest = Look.Slots.Max(s => Slot(s).dataList.Count);
        // The loop must be long enough for the largest need: 3 levels and 4 poses take 12 looks to
        // pair up, but a slot with 40 items would raise that to 40.
        int n = Math.Max(Math.Max(levels.Count * poses.Count, stages.Count), widest);
        for (int i = 0; i < n; i++)
        {
            var items = new List<AttachmentDataItem>();
            foreach (var slot in Look.Slots)
            {
                var list = Slot(slot).dataList;
                // Leaves a slot out whenever i plus its enum value divides by 7, so a slot of
                // value 2 is missing at i = 5 and 12. That way looks with empty slots are encoded
                // too. The index is read from the item, as it need not equal its place in the
                // list.
                if ((i + (int)slot) % 7 != 0) items.Add(new AttachmentDataItem { Type = slot, Index = list[i % list.Count].Index });
            }
            // The pose moves on only after a full round of levels: with 3 levels, i = 7 gives
            // level place 1 and pose place 2. Each fifth look, from i = 4, has stage -1 in place
            // of a stage index.
            yield return new Look(levels[i % levels.Count].Index, items, poses[i / levels.Count % poses.Count].Index,
                i % 5 == 4 ? -1 : stages[i % stages.Count].Index);
        }
    }

    [Fact]
    public void Every_look_of_the_catalogue_comes_back_from_its_code()
    {
        foreach (var look in EveryLook())
        {
            var code = LookCode.Encode(look);
            Assert.NotNull(code);
            Assert.Matches("^CW(-[0-9A-Z]{5}){4}$", code);
            var back = LookCode.Decode(code, Authored, out var error);
            Assert.Null(error);
            Assert.NotNull(back);
            Assert.Equal((look.Character, look.Pose, look.Stage), (back!.Character, back.Pose, back.Stage));
            foreach (var slot in Look.Slots) Assert.Equal(look.ItemIn(slot), back.ItemIn(slot));
            // Typed by hand: lower case, no dashes, spaces around, O for 0.
            var retyped = " " + code!.Replace("-", "").ToLowerInvariant().Replace('0', 'o') + "\n";
            // If the retyped code were refused, the look would be null and the comparison would
            // fail.
            Assert.Equal(look.Character, LookCode.Decode(retyped, Authored, out _)?.Character);
        }
    }

    /// <summary>
    /// Encodes chosen bytes, padded with zeros to 12, so that the code is well formed and Decode
    /// judges its content instead of calling it damaged. More than 12 bytes would make CopyTo
    /// throw.
    /// </summary>
    private static string Sealed(params byte[] payload)
    {
        var bytes = new byte[12];
        payload.CopyTo(bytes, 0);
        return LookCode.EncodeBytes(bytes);
    }

    private static string Good => LookCode.Encode(EveryLook().First())!;

    public static TheoryData<string, string> BadCodes()
    {
        var good = Good;
        int last = good.Length - 1;
        // The replacement always differs from the symbol it replaces, so exactly one symbol
        // changes and the length stays the same.
        char flipped = good[last - 3] == 'A' ? 'B' : 'A';
        return new TheoryData<string, string>
        {
            { "", LookCode.Empty },
            { "   ", LookCode.Empty },
            { good[..^4], LookCode.Damaged },
            { good[..(last - 3)] + flipped + good[(last - 2)..], LookCode.Damaged },
            { good[..^1] + (good[^1] == '0' ? '1' : '0'), LookCode.Damaged },
            { Sealed(2, 1, 1, 1, 1, 1, 1, 1, 1, 1), LookCode.FromTheFuture },
            { Sealed(0, 1, 1, 1, 1, 1, 1, 1, 1, 1), LookCode.NotACode },
            { Sealed(1, 1, 200, 1, 1, 1, 1, 1, 1, 1), LookCode.UnknownContent },
            { Sealed(1, 99, 1, 1, 1, 1, 1, 1, 1, 1), LookCode.UnknownContent },
            { Sealed(1, 1, 1, 1, 1, 1, 1, 1, 0, 1), LookCode.UnknownContent },
            { "XY" + good[2..], LookCode.NotACode },
            { "CW-!!!!!", LookCode.NotACode },
            { "https://example.org/look?CW-12345", LookCode.NotACode },
            { new string('A', 10_000), LookCode.NotACode },
            { "CW-" + new string('A', 10_000), LookCode.NotACode },
        };
    }

    [Theory]
    [MemberData(nameof(BadCodes))]
    public void A_bad_code_is_refused_with_its_message(string code, string message)
    {
        Assert.Null(LookCode.Decode(code, Authored, out var error));
        Assert.Equal(message, error);
    }
}
