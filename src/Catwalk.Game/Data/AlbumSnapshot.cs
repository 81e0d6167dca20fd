using System.Buffers;

namespace Catwalk.Game.Data;

/// <summary>
/// The album copied into three flat arrays of plain values: a copy of 2,000 looks costs a few
/// allocations from a pool instead of some 24,000 objects, so the main thread's part of a save
/// stays small. The writer turns it back into looks (<see cref="ToList"/>, once), which returns
/// the arrays to the pool.
/// </summary>
internal sealed class AlbumSnapshot
{
    private struct LookRow
    {
        public bool IsNull, NoStickers, NoItems;
        public int Index, CharacterIndex, PoseIndex, FirstSticker, Stickers, FirstItem, Items;
    }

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

    private LookRow[] looks = [];
    private StickerRow[] stickers = [];
    private ItemRow[] items = [];
    private int lookCount, stickerCount, itemCount;
    private bool isNull;

    public static AlbumSnapshot Take(List<SavedCharacterItemData>? album)
    {
        var s = new AlbumSnapshot();
        if (album == null)
        {
            s.isNull = true;
            return s;
        }
        int stickerTotal = 0, itemTotal = 0;
        foreach (var look in album)
        {
            stickerTotal += look?.StickerList?.Count ?? 0;
            itemTotal += look?.equipmentList?.Count ?? 0;
        }
        s.looks = ArrayPool<LookRow>.Shared.Rent(album.Count);
        s.stickers = ArrayPool<StickerRow>.Shared.Rent(stickerTotal);
        s.items = ArrayPool<ItemRow>.Shared.Rent(itemTotal);
        foreach (var look in album) s.Add(look);
        return s;
    }

    private void Add(SavedCharacterItemData? look)
    {
        ref var row = ref looks[lookCount++];
        row = default;
        if (look == null)
        {
            row.IsNull = true;
            return;
        }
        row.Index = look.Index;
        row.CharacterIndex = look.CharacterIndex;
        row.PoseIndex = look.PoseIndex;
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

    /// <summary>The looks as they were when taken. Call once: the arrays go back to the pool.</summary>
    public List<SavedCharacterItemData> ToList()
    {
        if (isNull) return null!;
        var list = new List<SavedCharacterItemData>(lookCount);
        for (int i = 0; i < lookCount; i++)
        {
            ref var row = ref looks[i];
            if (row.IsNull)
            {
                list.Add(null!);
                continue;
            }
            var look = new SavedCharacterItemData
            {
                Index = row.Index, CharacterIndex = row.CharacterIndex, PoseIndex = row.PoseIndex,
                StickerList = row.NoStickers ? null! : new List<StickerDataItem>(row.Stickers),
                equipmentList = row.NoItems ? null! : new List<AttachmentDataItem>(row.Items),
            };
            for (int k = row.FirstSticker; k < row.FirstSticker + row.Stickers; k++)
                look.StickerList.Add(stickers[k].IsNull ? null! : new StickerDataItem { StickerIndex = stickers[k].StickerIndex, Position = stickers[k].Position });
            for (int k = row.FirstItem; k < row.FirstItem + row.Items; k++)
                look.equipmentList.Add(items[k].IsNull ? null! : new AttachmentDataItem(items[k].Type, items[k].Index));
            list.Add(look);
        }
        ArrayPool<LookRow>.Shared.Return(looks);
        ArrayPool<StickerRow>.Shared.Return(stickers);
        ArrayPool<ItemRow>.Shared.Return(items);
        looks = [];
        stickers = [];
        items = [];
        lookCount = stickerCount = itemCount = 0;
        return list;
    }
}
