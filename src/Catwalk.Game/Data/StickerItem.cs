namespace Catwalk.Game.Data;

/// <summary>An album sticker; <c>Sprite</c> is a sprite id.</summary>
[Serializable]
public class StickerItem
{
    public int Index;
    public string Sprite = "";
}
