using Catwalk.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib.Rendering;

/// <summary>GPU copies of the engine's texture pages, uploaded on first use and again when a
/// page's version moves on. Pages nobody has drawn for a while are unloaded.</summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a page may go undrawn before its texture is freed.</summary>
    private const int IdleFrames = 600;

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public int LastUsed;
    }

    private readonly Dictionary<TexturePage, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TexturePage> stale = new();
    private readonly List<TexturePage> soon = new();
    private int frame;
    private int uploadsThisFrame;

    public int Count => entries.Count;

    public void BeginFrame()
    {
        frame++;
        uploadsThisFrame = 0;
        if (frame % 300 != 0) return;
        stale.Clear();
        foreach (var (page, e) in entries)
            if (frame - e.LastUsed > IdleFrames) stale.Add(page);
        foreach (var page in stale)
        {
            RL.UnloadTexture(entries[page].Texture);
            entries.Remove(page);
        }
    }

    /// <summary>Notes a page something on screen will draw from shortly (a view still scaled to
    /// nothing), so a later frame that uploads nothing else can upload it ahead of its first use.</summary>
    public void Soon(TexturePage page)
    {
        if (!entries.ContainsKey(page) && !soon.Contains(page)) soon.Add(page);
    }

    /// <summary>Uploads at most one page noted by <see cref="Soon"/>, and only in a frame that
    /// uploaded nothing, so no frame pays for more than one page it did not draw.</summary>
    public void EndFrame()
    {
        if (uploadsThisFrame > 0) return;
        while (soon.Count > 0)
        {
            var page = soon[^1];
            soon.RemoveAt(soon.Count - 1);
            if (entries.ContainsKey(page)) continue;
            Get(page);
            return;
        }
    }

    /// <summary>The GL texture id for the page, or 0 when it has no pixels to show.</summary>
    public uint Get(TexturePage page)
    {
        if (!page.HasPixels || page.Width <= 0 || page.Height <= 0) return 0;
        if (entries.TryGetValue(page, out var e))
        {
            e.LastUsed = frame;
            if (e.Version != page.Version)
            {
                if (!Upload(page, e)) return 0;
                e.Version = page.Version;
                page.ReleasePixels();
            }
            return e.Texture.Id;
        }
        e = new Entry { Version = page.Version, LastUsed = frame };
        if (!Upload(page, e)) return 0;
        entries[page] = e;
        // The GPU holds the picture now; a page that can be read again lets its copy go.
        page.ReleasePixels();
        return e.Texture.Id;
    }

    /// <summary>Loads the page into the entry's texture (made, remade or updated in place). A page
    /// holding no copy is read into native scratch memory that is freed at once, so uploading
    /// leaves neither a managed copy nor garbage behind.</summary>
    private unsafe bool Upload(TexturePage page, Entry e)
    {
        uploadsThisFrame++;
        int size = page.ByteCount;
        if (page.HeldPixels is { } held)
        {
            if (held.Length < size) return false;
            if (page.EdgesBled)
            {
                fixed (byte* p = held) Load(page, e, p);
                return true;
            }
        }
        using var scratch = new NativeScratch(size);
        if (!page.CopyPixelsTo(scratch.Memory)) return false;
        if (!page.EdgesBled) AlphaBleed.Apply(scratch.GetSpan(), page.Width, page.Height);
        Load(page, e, scratch.Pointer);
        return true;
    }

    private static unsafe void Load(TexturePage page, Entry e, byte* pixels)
    {
        if (e.Texture.Id != 0 && e.Texture.Width == page.Width && e.Texture.Height == page.Height)
        {
            RL.UpdateTexture(e.Texture, pixels);
            return;
        }
        if (e.Texture.Id != 0) RL.UnloadTexture(e.Texture);
        var image = new Image
        {
            Data = pixels, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        e.Texture = RL.LoadTextureFromImage(image);
        RL.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(e.Texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) RL.UnloadTexture(e.Texture);
        entries.Clear();
    }
}
