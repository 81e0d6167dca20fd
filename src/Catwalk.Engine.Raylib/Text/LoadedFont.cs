using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib.Text;

/// <summary>One atlas of one face, with a codepoint lookup that does not scan the glyph list.</summary>
internal sealed unsafe class LoadedFont : IDisposable
{
    private readonly Dictionary<int, int> index = new();
    private readonly bool owned;
    private readonly int fallback;

    public LoadedFont(Font font, bool owned, float extraSpacing)
    {
        Font = font;
        this.owned = owned;
        ExtraSpacing = extraSpacing;
        for (int i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        fallback = index.TryGetValue('?', out int q) ? q : 0;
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
