using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Album;

/// <summary>One sticker: a cell of the palette, or a sticker placed on the photo, which follows the
/// finger when dragged.</summary>
public sealed class StickerUIItem : ViewComponent, IDragHandler, IEndDragHandler
{
    public Image? imgSticker;
    public int index;
    /// <summary>Placed stickers can be moved; palette cells only take taps.</summary>
    public bool movable;
    /// <summary>Half the size of the area a placed sticker stays inside, around its parent's origin.</summary>
    public Vector2 dragBounds = new(480, 760);

    /// <summary>Told when a drag of a placed sticker ends.</summary>
    public Action<StickerUIItem>? moved;

    public int Index => index;

    public void SetData(Sprite? sprite, int index, float rotation, Vector3 pos, float scale)
    {
        if (imgSticker != null) imgSticker.Sprite = sprite;
        this.index = index;
        SceneObject.LocalRotation = rotation;
        SceneObject.LocalPosition = pos;
        SceneObject.LocalScale = new Vector3(scale, scale, 1f);
    }

    public Sprite? GetSprite() => imgSticker?.Sprite;

    public void OnDrag(PointerEventData eventData)
    {
        if (!movable) return;
        var p = SceneObject.LocalPosition + new Vector3(eventData.Delta, 0f);
        SceneObject.LocalPosition = new Vector3(
            Math.Clamp(p.X, -dragBounds.X, dragBounds.X),
            Math.Clamp(p.Y, -dragBounds.Y, dragBounds.Y),
            0f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (movable) moved?.Invoke(this);
    }
}
