namespace Catwalk.Engine.Rendering;

/// <summary>A texture the backend uploads: RGBA8 pixels, top row first. Bump Version when the
/// pixels change so the backend uploads them again.</summary>
public sealed class TexturePage
{
    /// <summary>Writes a page's Width × Height × 4 bytes into the target; false when they cannot be read.</summary>
    public delegate bool PixelSource(Memory<byte> target);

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
    public int ByteCount => Width * Height * 4;
    private byte[]? pixels;
    private PixelSource? reload;

    /// <summary>Null in headless runs that never rasterise. A page that can be read again (see
    /// <see cref="SetReloadable"/>) may hold no copy; reading this makes one and keeps it.</summary>
    public byte[]? Pixels
    {
        get
        {
            if (pixels != null || reload == null) return pixels;
            var read = new byte[ByteCount];
            return reload(read) ? pixels = read : null;
        }
        set
        {
            pixels = value;
            reload = null;
        }
    }

    /// <summary>The copy held in memory, without reading one.</summary>
    public byte[]? HeldPixels => pixels;

    /// <summary>Whether there are pixels, held or to be read again, without reading them.</summary>
    public bool HasPixels => pixels != null || reload != null;

    /// <summary>Lets the page read its pixels from a compact source whenever they are needed.</summary>
    public void SetReloadable(PixelSource source) => reload = source;

    /// <summary>Writes the pixels into the target (at least <see cref="ByteCount"/> long) without
    /// keeping a copy: a backend uploads a reloadable page through one scratch buffer this way.</summary>
    public bool CopyPixelsTo(Memory<byte> target)
    {
        if (target.Length < ByteCount) return false;
        if (pixels != null)
        {
            if (pixels.Length < ByteCount) return false;
            pixels.AsSpan(0, ByteCount).CopyTo(target.Span);
            return true;
        }
        return reload != null && reload(target[..ByteCount]);
    }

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
