namespace Catwalk.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A textured (or, without a sprite, solid) quad.</summary>
    Sprite,
    /// <summary>A quad drawn with the sprite's borders kept unscaled.</summary>
    NineSlice,
    /// <summary>Part of a quad, cut by the fill method and amount.</summary>
    Filled,
    Text,
    /// <summary>Not drawn: an area that takes touches, listed in draw order.</summary>
    HitArea,
}
