namespace Catwalk.Game.Hosting;

/// <summary>What the Gallery shows: every character in one animation, one character at three moments, or one item on every body.</summary>
public enum GalleryPage
{
    Characters,
    Moments,
    Items,
}
