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
    private int frame;

    public int Count => entries.Count;

    public void BeginFrame()
    {
        frame++;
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

    /// <summary>The GL texture id for the page, or 0 when it has no pixels to show.</summary>
    public uint Get(TexturePage page)
    {
        if (!page.HasPixels || page.Width <= 0 || page.Height <= 0) return 0;
        if (entries.TryGetValue(page, out var e))
        {
            e.LastUsed = frame;
            if (e.Version != page.Version)
            {
                if (!Complete(page)) return 0;
                if (e.Texture.Width == page.Width && e.Texture.Height == page.Height)
                    RL.UpdateTexture(e.Texture, Prepared(page));
                else
                {
                    RL.UnloadTexture(e.Texture);
                    e.Texture = Upload(page);
                }
                e.Version = page.Version;
                page.ReleasePixels();
            }
            return e.Texture.Id;
        }
        if (!Complete(page)) return 0;
        e = new Entry { Texture = Upload(page), Version = page.Version, LastUsed = frame };
        entries[page] = e;
        // The GPU holds the picture now; a page that can be read again lets its copy go.
        page.ReleasePixels();
        return e.Texture.Id;
    }

    private static bool Complete(TexturePage page) => page.Pixels is { } p && p.Length >= page.Width * page.Height * 4;

    /// <summary>The page's pixels ready for filtering, in a scratch copy: the page stays as it was made.</summary>
    private static byte[] Prepared(TexturePage page)
    {
        if (page.EdgesBled) return page.Pixels!;
        var copy = page.Pixels.AsSpan(0, page.Width * page.Height * 4).ToArray();
        AlphaBleed.Apply(copy, page.Width, page.Height);
        return copy;
    }

    private static unsafe Texture2D Upload(TexturePage page)
    {
        fixed (byte* p = Prepared(page))
        {
            var image = new Image
            {
                Data = p, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var tex = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(tex, TextureFilter.Bilinear);
            RL.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) RL.UnloadTexture(e.Texture);
        entries.Clear();
    }
}
