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
    private byte[]? pixels;
    private Func<byte[]?>? reload;

    /// <summary>Null in headless runs that never rasterise. A page that can be read again (see
    /// <see cref="SetReloadable"/>) may have let its copy go; reading this brings it back.</summary>
    public byte[]? Pixels
    {
        get => pixels ??= reload?.Invoke();
        set
        {
            pixels = value;
            reload = null;
        }
    }

    /// <summary>Whether there are pixels, held or to be read again, without reading them.</summary>
    public bool HasPixels => pixels != null || reload != null;

    /// <summary>Lets the page read its pixels again from a compact source once they were released.</summary>
    public void SetReloadable(Func<byte[]?> source) => reload = source;

    /// <summary>Drops the pixel copy of a reloadable page (a backend that has uploaded it calls this).</summary>
    public void ReleasePixels()
    {
        if (reload != null) pixels = null;
    }
    public int Version { get; set; }
    /// <summary>True when fully transparent texels already carry their neighbours' colour, so a
    /// backend that filters bilinearly need not prepare the pixels again.</summary>
    public bool EdgesBled { get; set; }
}
