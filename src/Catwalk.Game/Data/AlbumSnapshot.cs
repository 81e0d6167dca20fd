/*
 * Holds an album as one row per look plus two shared arrays, one with the stickers of all looks
 * and one with their items. Take counts first, allocates once, then lets Add fill the arrays in
 * album order; each look row remembers where its stickers and items start and how many there are.
 * Matches, WriteJson and ToList walk the same rows and slices, to compare, write or rebuild the
 * album. A null album, look, list or element is recorded by a flag, so it stays distinct from an
 * empty or zero one. A new field on a look, sticker or item has to be added to its row, Add,
 * Matches, WriteJson and ToList together, or a change to it would go unnoticed or be lost.
 */
using System.Text.Json;

namespace Catwalk.Game.Data;

/// <summary>
/// The album copied into three flat arrays of plain values, never changed once taken. A save whose
/// album did not change since the last one shares that copy (<see cref="Matches"/> compares without
/// allocating), and the writer writes the album's JSON straight from the rows
/// (<see cref="WriteJson"/>), so a save of 2,000 looks makes neither 24,000 objects nor new arrays.
/// <see cref="ToList"/> makes the looks again where a whole record is wanted.
/// </summary>
internal sealed class AlbumSnapshot
{
    /// <summary>
    /// FirstSticker and Stickers give a start and a length in the shared sticker array, FirstItem
    /// and Items the same in the item array. NoStickers and NoItems mark a null list, which a
    /// length of 0 alone could not tell from an empty one.
    /// </summary>
    private struct LookRow
    {
        public bool IsNull, NoStickers, NoItems;
        public int Index, CharacterIndex, PoseIndex, FirstSticker, Stickers, FirstItem, Items;
    }

    /// <summary>
    /// When IsNull is set the other fields are just defaults, so readers test it before using them.
    /// </summary>
    private struct StickerRow
    {
        public bool IsNull;
        public int StickerIndex;
        public SavedVector3 Position;
    }

    private struct ItemRow
    {
        public bool IsNull;
        public EquipmentTypeEnum Type;
        public int Index;
    }

    /// <summary>
    /// The names are escaped and encoded once for all saves. Taking them with nameof makes a
    /// renamed member change its JSON name here too.
    /// </summary>
    private static readonly JsonEncodedText IndexName = JsonEncodedText.Encode(nameof(SavedCharacterItemData.Index));
    private static readonly JsonEncodedText CharacterName = JsonEncodedText.Encode(nameof(SavedCharacterItemData.CharacterIndex));
    private static readonly JsonEncodedText PoseName = JsonEncodedText.Encode(nameof(SavedCharacterItemData.PoseIndex));
    private static readonly JsonEncodedText StickersName = JsonEncodedText.Encode(nameof(SavedCharacterItemData.StickerList));
    private static readonly JsonEncodedText ItemsName = JsonEncodedText.Encode(nameof(SavedCharacterItemData.equipmentList));
    private static readonly JsonEncodedText StickerIndexName = JsonEncodedText.Encode(nameof(StickerDataItem.StickerIndex));
    private static readonly JsonEncodedText PositionName = JsonEncodedText.Encode(nameof(StickerDataItem.Position));
    private static readonly JsonEncodedText XName = JsonEncodedText.Encode(nameof(SavedVector3.x));
    private static readonly JsonEncodedText YName = JsonEncodedText.Encode(nameof(SavedVector3.y));
    private static readonly JsonEncodedText ZName = JsonEncodedText.Encode(nameof(SavedVector3.z));
    private static readonly JsonEncodedText TypeName = JsonEncodedText.Encode(nameof(AttachmentDataItem.Type));
    private static readonly JsonEncodedText ItemIndexName = JsonEncodedText.Encode(nameof(AttachmentDataItem.Index));

    private readonly LookRow[] looks;
    private readonly StickerRow[] stickers;
    private readonly ItemRow[] items;
    /// <summary>
    /// Tells a null album from an empty one, as both have zero rows.
    /// </summary>
    private readonly bool isNull;

    private AlbumSnapshot(int looks, int stickers, int items, bool isNull)
    {
        this.looks = new LookRow[looks];
        this.stickers = new StickerRow[stickers];
        this.items = new ItemRow[items];
        this.isNull = isNull;
    }

    /// <summary>
    /// 0 for a null album as well as for an empty one.
    /// </summary>
    public int Count => looks.Length;

    /// <summary>
    /// Works in two passes, because the arrays cannot grow: the first adds up the sizes, the second
    /// fills them. Looks with 2, 0 and 3 stickers give a sticker array of 5, with slices starting
    /// at 0, 2 and 2. The album must not change between the passes, or the counts would no longer
    /// fit.
    /// </summary>
    public static AlbumSnapshot Take(List<SavedCharacterItemData>? album)
    {
        if (album == null) return new AlbumSnapshot(0, 0, 0, isNull: true);
        int stickerTotal = 0, itemTotal = 0;
        foreach (var look in album)
        {
            // A null look or a null list adds nothing to the totals, matching Add, which stores no
            // elements for them.
            stickerTotal += look?.StickerList?.Count ?? 0;
            itemTotal += look?.equipmentList?.Count ?? 0;
        }
        var s = new AlbumSnapshot(album.Count, stickerTotal, itemTotal, isNull: false);
        int l = 0, st = 0, it = 0;
        // The row is passed by reference so that Add writes into the array itself, and the two
        // counters carry on from look to look.
        foreach (var look in album) s.Add(look, ref s.looks[l++], ref st, ref it);
        return s;
    }

    /// <summary>
    /// Fills one look row and appends its elements at the shared counters, which on return point to
    /// the first free slot for the next look.
    /// </summary>
    private void Add(SavedCharacterItemData? look, ref LookRow row, ref int stickerCount, ref int itemCount)
    {
        row = default;
        if (look == null)
        {
            // The counters stay put, so a null look has two empty slices and takes no space in the
            // other arrays.
            row.IsNull = true;
            return;
        }
        row.Index = look.Index;
        row.CharacterIndex = look.CharacterIndex;
        row.PoseIndex = look.PoseIndex;
        // Noted before the loop moves the counter; the length is the difference afterwards.
        // Starting at 3 with two stickers fills slots 3 and 4, and 5 - 3 gives a length of 2.
        row.FirstSticker = stickerCount;
        row.NoStickers = look.StickerList == null;
        if (look.StickerList != null)
            foreach (var sticker in look.StickerList)
                stickers[stickerCount++] = sticker == null ? new StickerRow { IsNull = true }
                    : new StickerRow { StickerIndex = sticker.StickerIndex, Position = sticker.Position };
        row.Stickers = stickerCount - row.FirstSticker;
        row.FirstItem = itemCount;
        row.NoItems = look.equipmentList == null;
        if (look.equipmentList != null)
            foreach (var item in look.equipmentList)
                items[itemCount++] = item == null ? new ItemRow { IsNull = true } : new ItemRow { Type = item.Type, Index = item.Index };
        row.Items = itemCount - row.FirstItem;
    }

    /// <summary>True when the album holds exactly what this copy holds, so the copy can stand for it.</summary>
    public bool Matches(List<SavedCharacterItemData>? album)
    {
        // If either side is null, they match only when both are; the same pattern is used below
        // for looks, lists and elements.
        if (album == null || isNull) return album == null && isNull;
        // Equal counts are settled first, so the loop can index both sides with one i.
        if (album.Count != looks.Length) return false;
        for (int i = 0; i < looks.Length; i++)
        {
            ref readonly var row = ref looks[i];
            var look = album[i];
            if (look == null || row.IsNull)
            {
                if (look != null || !row.IsNull) return false;
                continue;
            }
            // The three numbers are compared before the lists, so a look that differs there is
            // rejected without walking its stickers and items.
            if (look.Index != row.Index || look.CharacterIndex != row.CharacterIndex || look.PoseIndex != row.PoseIndex) return false;
            if (!StickersMatch(look.StickerList, in row) || !ItemsMatch(look.equipmentList, in row)) return false;
        }
        return true;
    }

    /// <summary>
    /// Compares one look's list with its slice of the shared array, in order: the same stickers in
    /// another order do not match, since the JSON would differ.
    /// </summary>
    private bool StickersMatch(List<StickerDataItem>? list, in LookRow row)
    {
        if (list == null || row.NoStickers) return list == null && row.NoStickers;
        if (list.Count != row.Stickers) return false;
        for (int k = 0; k < list.Count; k++)
        {
            // Element k of the look lies at its start plus k: for a slice starting at 3, k = 1
            // reads slot 4.
            ref readonly var s = ref stickers[row.FirstSticker + k];
            var sticker = list[k];
            if (sticker == null || s.IsNull)
            {
                if (sticker != null || !s.IsNull) return false;
                continue;
            }
            // Compared as bits, so a position that prints differently (0 and -0) never passes for the same.
            if (sticker.StickerIndex != s.StickerIndex || !SameBits(sticker.Position, s.Position)) return false;
        }
        return true;
    }

    private bool ItemsMatch(List<AttachmentDataItem>? list, in LookRow row)
    {
        if (list == null || row.NoItems) return list == null && row.NoItems;
        if (list.Count != row.Items) return false;
        for (int k = 0; k < list.Count; k++)
        {
            ref readonly var s = ref items[row.FirstItem + k];
            var item = list[k];
            if (item == null || s.IsNull)
            {
                if (item != null || !s.IsNull) return false;
                continue;
            }
            if (item.Type != s.Type || item.Index != s.Index) return false;
        }
        return true;
    }

    /// <summary>
    /// An ordinary == would call 0 and -0 equal, and would call NaN different from itself, so that
    /// an unchanged position could never match.
    /// </summary>
    private static bool SameBits(SavedVector3 a, SavedVector3 b) =>
        BitConverter.SingleToInt32Bits(a.x) == BitConverter.SingleToInt32Bits(b.x)
        && BitConverter.SingleToInt32Bits(a.y) == BitConverter.SingleToInt32Bits(b.y)
        && BitConverter.SingleToInt32Bits(a.z) == BitConverter.SingleToInt32Bits(b.z);

    /// <summary>The album's JSON as the serializer writes a list of looks (a test holds the two to the same bytes).</summary>
    public void WriteJson(Utf8JsonWriter writer)
    {
        if (isNull)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartArray();
        // Rows are visited by reference, which spares copying each struct.
        foreach (ref readonly var row in looks.AsSpan())
        {
            if (row.IsNull)
            {
                writer.WriteNullValue();
                continue;
            }
            writer.WriteStartObject();
            // The order of these writes is the order of the properties in the JSON, so it has to
            // follow the serializer's order for the class.
            writer.WriteNumber(IndexName, row.Index);
            writer.WriteNumber(CharacterName, row.CharacterIndex);
            writer.WriteNumber(PoseName, row.PoseIndex);
            writer.WritePropertyName(StickersName);
            // A null list is written as null and an empty one as [], so reading the save back can
            // tell them apart.
            if (row.NoStickers) writer.WriteNullValue();
            else
            {
                writer.WriteStartArray();
                foreach (ref readonly var s in stickers.AsSpan(row.FirstSticker, row.Stickers))
                {
                    if (s.IsNull)
                    {
                        writer.WriteNullValue();
                        continue;
                    }
                    writer.WriteStartObject();
                    writer.WriteNumber(StickerIndexName, s.StickerIndex);
                    writer.WriteStartObject(PositionName);
                    writer.WriteNumber(XName, s.Position.x);
                    writer.WriteNumber(YName, s.Position.y);
                    writer.WriteNumber(ZName, s.Position.z);
                    writer.WriteEndObject();
                    writer.WriteEndObject();
                }
                writer.WriteEndArray();
            }
            writer.WritePropertyName(ItemsName);
            if (row.NoItems) writer.WriteNullValue();
            else
            {
                writer.WriteStartArray();
                foreach (ref readonly var item in items.AsSpan(row.FirstItem, row.Items))
                {
                    if (item.IsNull)
                    {
                        writer.WriteNullValue();
                        continue;
                    }
                    writer.WriteStartObject();
                    // The type goes out as its number, not its name, so renumbering the enum would
                    // change what saved items mean.
                    writer.WriteNumber(TypeName, (int)item.Type);
                    writer.WriteNumber(ItemIndexName, item.Index);
                    writer.WriteEndObject();
                }
                writer.WriteEndArray();
            }
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    /// <summary>The looks as they were when taken, as new objects.</summary>
    public List<SavedCharacterItemData> ToList()
    {
        // Gives back null for an album that was null, although the return type does not say so;
        // callers must allow for it.
        if (isNull) return null!;
        var list = new List<SavedCharacterItemData>(looks.Length);
        foreach (ref readonly var row in looks.AsSpan())
        {
            if (row.IsNull)
            {
                list.Add(null!);
                continue;
            }
            // Lists are created at their final size, and a list that was null stays null.
            var look = new SavedCharacterItemData
            {
                Index = row.Index, CharacterIndex = row.CharacterIndex, PoseIndex = row.PoseIndex,
                StickerList = row.NoStickers ? null! : new List<StickerDataItem>(row.Stickers),
                equipmentList = row.NoItems ? null! : new List<AttachmentDataItem>(row.Items),
            };
            // When the list was null its slice has length 0, so the loop body never runs and the
            // null list is not touched; the item loop relies on the same rule.
            foreach (ref readonly var s in stickers.AsSpan(row.FirstSticker, row.Stickers))
                look.StickerList.Add(s.IsNull ? null! : new StickerDataItem { StickerIndex = s.StickerIndex, Position = s.Position });
            foreach (ref readonly var item in items.AsSpan(row.FirstItem, row.Items))
                look.equipmentList.Add(item.IsNull ? null! : new AttachmentDataItem(item.Type, item.Index));
            list.Add(look);
        }
        return list;
    }
}
