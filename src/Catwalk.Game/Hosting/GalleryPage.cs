namespace Catwalk.Game.Hosting;

/// <summary>What the Gallery shows: every character in one animation, one character at three moments, one item on every body, or the pictures of one folder with their ids.</summary>
public enum GalleryPage
{
    Characters,
    Moments,
    Items,
    /// <summary>Every character in a random outfit (never a video item); Item re-rolls.</summary>
    Outfits,
    Pictures,
}
