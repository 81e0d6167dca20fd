using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib.Text;

/// <summary>
/// The system font in regular and bold at a few atlas sizes, loaded on first use. Layout (and
/// so the engine's line breaking) always uses the advances of the largest atlas, whatever atlas
/// a line is drawn from, so a text breaks the same at every window size.
/// </summary>
public sealed class FontSet : IFontMetrics, IDisposable
{
    /// <summary>Atlas pixel sizes; a text is drawn from the smallest one at least its on-screen size.</summary>
    public static readonly int[] AtlasSizes = { 32, 64, 128 };
    private const int LayoutSize = 128;
    /// <summary>Line pitch as a multiple of the font size; glyphs sit centred in it.</summary>
    public const float LineSpacing = 1.2f;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<(bool Bold, int Size), LoadedFont> loaded = new();
    private readonly Lazy<(string? Regular, string? Bold, string Family)> files = new(FontLocator.Locate);
    private bool warnedFallback;

    /// <summary>Where warnings go (font missing); set once the game's log exists.</summary>
    public Log? Log { get; set; }
    public string Family => files.Value.Family;
    public int LoadedCount => loaded.Count;

    /// <summary>The atlases a first frame draws from (the layout atlas and the small one, in the bold
    /// the loading titles use), rasterised ahead by <see cref="Prefetch"/>.</summary>
    private static readonly (bool Bold, int Size)[] EarlyAtlases = { (true, LayoutSize), (true, AtlasSizes[0]) };

    private readonly Dictionary<(bool Bold, int Size), TaskCompletionSource<PreparedAtlas?>> prepared = new();

    /// <summary>Starts the fontconfig lookup and the glyphs of the first frame's atlases on a worker,
    /// so they overlap opening the window; the textures are made when first asked for.</summary>
    public void Prefetch()
    {
        foreach (var key in EarlyAtlases) prepared[key] = new TaskCompletionSource<PreparedAtlas?>();
        var waiting = EarlyAtlases.Select(k => (k, prepared[k])).ToArray();
        _ = Task.Run(() =>
        {
            var (regular, bold, _) = files.Value;
            foreach (var ((isBold, size), done) in waiting)
            {
                string? path = isBold ? bold : regular;
                try { done.SetResult(path == null ? null : PreparedAtlas.Make(path, size, Codepoints)); }
                catch (Exception e) { done.SetException(e); }
            }
        });
    }

    /// <summary>The prepared atlas of that face and size, waiting for the worker when it is still at it.</summary>
    private PreparedAtlas? TakePrepared(bool bold, int size)
    {
        if (!prepared.Remove((bold, size), out var done)) return null;
        try { return done.Task.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is IOException or InvalidOperationException) { return null; }
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var f = Layout(bold);
        float w = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            w += f.Advance(cp);
        }
        return w * fontSize / f.BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>The font whose advances place glyphs.</summary>
    internal LoadedFont Layout(bool bold) => Get(bold, LayoutSize);

    /// <summary>The atlas to draw text of the given on-screen pixel size from.</summary>
    internal LoadedFont ForPixelSize(bool bold, float pixels)
    {
        foreach (int s in AtlasSizes)
            if (s >= pixels) return Get(bold, s);
        return Get(bold, AtlasSizes[^1]);
    }

    private LoadedFont Get(bool bold, int size)
    {
        if (loaded.TryGetValue((bold, size), out var f)) return f;
        f = Load(bold, size);
        loaded[(bold, size)] = f;
        return f;
    }

    private LoadedFont Load(bool bold, int size)
    {
        var (regularFile, boldFile, _) = files.Value;
        string? path = bold ? boldFile : regularFile;
        if (path != null)
        {
            using var early = TakePrepared(bold, size);
            var font = early != null ? early.ToFont() : RL.LoadFontEx(path, size, Codepoints, Codepoints.Length);
            if (RL.IsFontValid(font) && font.GlyphCount > 0)
            {
                RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new LoadedFont(font, owned: true, extraSpacing: 0);
            }
        }
        if (!warnedFallback)
        {
            warnedFallback = true;
            Log?.Warning(path == null
                ? "No system font found (is fontconfig with DejaVu Sans installed?); using the built-in font"
                : $"Could not load font '{path}'; using the built-in font");
        }
        // The built-in bitmap font spaces its glyphs by a tenth of its size.
        var builtIn = RL.GetFontDefault();
        return new LoadedFont(builtIn, owned: false, extraSpacing: builtIn.BaseSize / 10f);
    }

    internal static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        // Punctuation and the small symbols a casual game's texts use.
        list.AddRange(new[]
        {
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2661, 0x2665, 0x266A, 0x266B,
            0x2713, 0x2714, 0x2715, 0x2716, 0x2764, 0x221E, 0x25B6, 0x25C0,
            LoadedFont.FallbackCodepoint,
        });
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var key in prepared.Keys.ToList()) TakePrepared(key.Bold, key.Size)?.Dispose();
        foreach (var f in loaded.Values) f.Dispose();
        loaded.Clear();
    }
}
