using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib.Text;

/// <summary>
/// The CPU half of loading a font atlas (rasterising the glyphs and packing them into an image),
/// done on a worker while the window opens; <see cref="ToFont"/> makes the texture on the main
/// thread. Gives the same font as <c>LoadFontEx</c> with the same codepoints.
/// </summary>
internal sealed unsafe class PreparedAtlas : IDisposable
{
    // raylib's padding around each glyph of a TTF atlas.
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;
    private readonly int count;
    private readonly int size;

    private PreparedAtlas(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
        this.size = size;
    }

    /// <summary>Rasterises the codepoints of a font file at a pixel size; null when the file gives no glyphs.</summary>
    public static PreparedAtlas? Make(string path, int size, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = RL.LoadFontData(d, data.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // As LoadFontEx does: each glyph's image becomes its cut of the atlas.
        for (int i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = RL.ImageFromImage(atlas, recs[i]);
        }
        return new PreparedAtlas(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>Uploads the atlas (main thread); the font then owns the glyphs and rectangles.</summary>
    public Font ToFont()
    {
        var font = new Font
        {
            BaseSize = size, GlyphCount = count, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs,
            Texture = RL.LoadTextureFromImage(atlas),
        };
        RL.UnloadImage(atlas);
        glyphs = null;
        recs = null;
        atlas = default;
        return font;
    }

    public void Dispose()
    {
        if (glyphs == null) return;
        RL.UnloadFontData(glyphs, count);
        RL.MemFree(recs);
        RL.UnloadImage(atlas);
        glyphs = null;
        recs = null;
    }
}
