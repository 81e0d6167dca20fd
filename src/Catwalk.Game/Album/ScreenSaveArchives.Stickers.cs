/*
 * Fills the sticker palette and places, removes and stores stickers on the photo. Pressing a
 * palette cell puts its sticker on the photo; that, the end of a drag and a delete all finish in
 * StoreStickers, which rewrites the saved sticker list. Both lists work as pools: objects are
 * cloned from the templates made by BuildLayout, then hidden and reused, so a placed sticker
 * counts only while its object is active.
 */
using System.Numerics;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Album;

public partial class ScreenSaveArchives
{
    /// <summary>One palette cell per catalogue sticker; cells past the catalogue hide.</summary>
    public void LoadListSticker()
    {
        if (stickerUIItem == null) return;
        var stickers = Data.GetAsset<StickerAsset>()?.dataList ?? new List<StickerItem>();
        var template = stickerUIItem.SceneObject;
        // Clones only what is missing: with 12 stickers and 12 cells from an earlier showing,
        // nothing is added and the loop below just refreshes the data.
        while (stickerUIItemList.Count < stickers.Count)
        {
            var copy = template.Clone(template.Parent);
            copy.Name = template.Name + stickerUIItemList.Count;
            var cell = copy.GetComponent<StickerUIItem>()!;
            // Attached once per clone. It captures the cell, not a catalogue entry, so a refreshed
            // cell places its current sticker.
            copy.GetComponent<Button>()!.Clicked += () => OnStickerItemClick(cell);
            stickerUIItemList.Add(cell);
        }
        for (int i = 0; i < stickerUIItemList.Count; i++)
        {
            var cell = stickerUIItemList[i];
            bool used = i < stickers.Count;
            if (used) cell.SetData(Host.Sprites.Get(stickers[i].Sprite), stickers[i].Index, 0f, Vector3.Zero, 1f);
            cell.SceneObject.SetActive(used);
        }
    }

    /// <summary>A palette cell was pressed: a sticker of it appears in the middle of the photo,
    /// reusing a deleted one when there is one.</summary>
    public void OnStickerItemClick(StickerUIItem? item)
    {
        if (item == null || movableStickerUIItem == null) return;
        ButtonFeedback.Play();
        var placed = moveableStickerUIItemList.Find(s => !s.SceneObject.ActiveSelf);
        if (placed == null)
        {
            var template = movableStickerUIItem.SceneObject;
            var copy = template.Clone(template.Parent);
            copy.Name = template.Name + moveableStickerUIItemList.Count;
            placed = copy.GetComponent<StickerUIItem>()!;
            var mine = placed;
            placed.movable = true;
            // Runs when a drag ends rather than during it, so the save is written once per move.
            placed.moved = _ => StoreStickers();
            var delete = copy.Find("btnDelete")?.GetComponent<Button>();
            if (delete != null) delete.Clicked += () => OnStickerDeleteClick(mine);
            moveableStickerUIItemList.Add(placed);
        }
        // A reused sticker still has its old picture and position, so everything is reset here.
        placed.SetData(item.GetSprite(), item.Index, 0f, Vector3.Zero, 1f);
        placed.SceneObject.SetActive(true);
        // Must follow SetActive, since PlacedStickers skips inactive objects.
        StoreStickers();
    }

    public void OnStickerDeleteClick(StickerUIItem? item)
    {
        if (item == null) return;
        ButtonFeedback.Play();
        // Hiding is the whole removal: the object stays in the list for the next placement to pick
        // up.
        if (moveableStickerUIItemList.Contains(item) && item.SceneObject.ActiveSelf) item.SceneObject.SetActive(false);
        StoreStickers();
    }

    /// <summary>Writes the visible stickers onto the outfit this showing stored, and onto the home
    /// outfit when that was written from it too.</summary>
    public void StoreStickers()
    {
        var user = User;
        // photoEntry is null from the start of OnShow until HandleSave sets it, so there is
        // nothing to write to before then.
        if (user?.DataSave == null || photoEntry == null) return;
        photoEntry.StickerList = PlacedStickers();
        var save = user.DataSave;
        // The home outfit is touched only when it is unlocked and shows this photo's character. It
        // gets a list of its own, so the two saved outfits do not share one.
        if (!save.isLockHomeCharacter && save.latestCharacterData.Index == photoEntry.CharacterIndex)
            save.latestCharacterData.StickerList = PlacedStickers();
        user.SaveData();
    }
}
