namespace Catwalk.Engine.Rendering;

/// <summary>A texture the backend uploads: RGBA8 pixels, top row first. Bump Version when the
/// pixels change so the backend uploads them again.</summary>
public sealed class TexturePage
{
    public TexturePage(int id, int width, int height, byte[]? pixels)
    {
        Id = id;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Null in headless runs that never rasterise.</summary>
    public byte[]? Pixels { get; set; }
    public int Version { get; set; }
    /// <summary>True when fully transparent texels already carry their neighbours' colour, so a
    /// backend that filters bilinearly need not prepare the pixels again.</summary>
    public bool EdgesBled { get; set; }
}
