namespace Catwalk.Engine.Ui;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only a part of the sprite, cut by the fill method and amount (bars, radial timers).</summary>
    Filled,
}
