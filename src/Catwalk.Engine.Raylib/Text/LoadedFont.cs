using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib.Text;

/// <summary>One atlas of one face, with a codepoint lookup that does not scan the glyph list.</summary>
internal sealed unsafe class LoadedFont : IDisposable
{
    private readonly Dictionary<int, int> index = new();
    private readonly bool owned;
    private readonly int fallback;

    /// <summary>A white square: what a character the atlas lacks (a typed name in another script) draws as.</summary>
    public const int FallbackCodepoint = 0x25A1;

    public LoadedFont(Font font, bool owned, float extraSpacing)
    {
        Font = font;
        this.owned = owned;
        ExtraSpacing = extraSpacing;
        // A codepoint the face lacks comes back as an empty glyph; leaving it out of the lookup
        // lets it draw as the fallback instead of as nothing.
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Recs[i].Width > 0 || char.IsWhiteSpace((char)font.Glyphs[i].Value)) index.TryAdd(font.Glyphs[i].Value, i);
        fallback = index.TryGetValue(FallbackCodepoint, out int box) ? box : index.TryGetValue('?', out int q) ? q : 0;
    }

    public Font Font { get; }
    public int BaseSize => Font.BaseSize;
    public uint TextureId => Font.Texture.Id;
    public int TextureWidth => Font.Texture.Width;
    public int TextureHeight => Font.Texture.Height;
    public int GlyphPadding => Font.GlyphPadding;
    /// <summary>Atlas pixels added after every glyph.</summary>
    public float ExtraSpacing { get; }

    public int GlyphIndex(int codepoint) => index.TryGetValue(codepoint, out int i) ? i : fallback;

    /// <summary>False for a codepoint the atlas has no image of; such a character draws as a box.</summary>
    public bool Has(int codepoint) => index.ContainsKey(codepoint);

    /// <summary>Atlas coordinates of a fully inked texel (the middle of the full stop), for drawing
    /// solid shapes from the atlas; null when the face has no full stop.</summary>
    public System.Numerics.Vector2? SolidTexel()
    {
        if (!index.TryGetValue('.', out int i)) return null;
        var r = Font.Recs[i];
        return new System.Numerics.Vector2((r.X + r.Width / 2f) / Font.Texture.Width, (r.Y + r.Height / 2f) / Font.Texture.Height);
    }

    /// <summary>Pen advance in atlas pixels.</summary>
    public float Advance(int codepoint)
    {
        int i = GlyphIndex(codepoint);
        int a = Font.Glyphs[i].AdvanceX;
        return (a != 0 ? a : Font.Recs[i].Width) + ExtraSpacing;
    }

    public GlyphInfo Glyph(int i) => Font.Glyphs[i];
    public Rectangle Rec(int i) => Font.Recs[i];

    public void Dispose()
    {
        if (owned) RL.UnloadFont(Font);
    }
}
