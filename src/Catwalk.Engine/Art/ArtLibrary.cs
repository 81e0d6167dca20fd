using System.Numerics;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Art;

/// <summary>
/// Turns a folder of SVG files into sprites: every file becomes one sprite whose id is its
/// relative path without extension ("ui/btn_pink"), sized in reference pixels by the file's own
/// width/height (or viewBox), with an optional data-pivot and data-border on the root element.
/// With rasterising on, the files are drawn at the window's scale into atlas pages and cached on
/// disk by content hash and scale; a warm start reads the cache and draws nothing. Without it,
/// only sizes are read (fast headless runs; Skia is never loaded). Broken or missing files log an
/// error naming the file and get a loud placeholder; loading never throws for bad art.
/// </summary>
public sealed class ArtLibrary
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    /// <summary>Rasterise a little above the window's scale so slight growth stays crisp.</summary>
    public const float QualityMargin = 1.1f;
    /// <summary>Raster scales are rounded up to this step so nearby window sizes share a cache.</summary>
    public const float ScaleStep = 1f / 16;
    public const float MaxScale = 2f;
    /// <summary>The window's scale may outgrow the raster scale by this factor before we redraw.</summary>
    public const float GrowThreshold = 1.25f;
    public const int PageSize = 2048;
    public const int Padding = 2;

    private readonly SpriteLibrary sprites;
    private readonly Log log;
    private readonly string? cacheRoot;
    private readonly string? shippedRoot;
    private readonly List<TexturePage> ownPages = new();
    private readonly HashSet<string> loadedIds = new(StringComparer.Ordinal);

    /// <param name="cacheFolder">Where atlas pages are kept between runs; null keeps nothing.</param>
    /// <param name="shippedCacheFolder">A read-only cache that came with the program, used when
    /// <paramref name="cacheFolder"/> holds no complete cache of the same files; never written.</param>
    public ArtLibrary(SpriteLibrary sprites, Log log, string? cacheFolder, string? shippedCacheFolder = null)
    {
        this.sprites = sprites;
        this.log = log;
        cacheRoot = cacheFolder;
        shippedRoot = shippedCacheFolder;
    }

    /// <summary>Loads a folder into the host's sprites, caching under "cache/art" in its data folder.</summary>
    public static ArtLibrary Load(GameHost host, string folder, float canvasScale, bool rasterise = true) =>
        Load(host, folder, canvasScale, rasterise, prefetch: null);

    /// <summary>As <see cref="Load(GameHost, string, float, bool)"/>, taking what a prefetch read when it matches.</summary>
    public static ArtLibrary Load(GameHost host, string folder, float canvasScale, bool rasterise, ArtPrefetch? prefetch,
        string? shippedCacheFolder = null)
    {
        var art = new ArtLibrary(host.Sprites, host.Log, CacheFolderFor(host.DataFolder), shippedCacheFolder);
        art.Prefetch = prefetch;
        art.LoadFolder(folder, canvasScale, rasterise);
        return art;
    }

    private ArtPrefetch? prefetch; // used by the first load only

    /// <summary>What the next load may take instead of reading the disk itself.</summary>
    internal ArtPrefetch? Prefetch { set => prefetch = value; }

    /// <summary>Loads a folder at the scale the platform set on the host.</summary>
    public static ArtLibrary Load(GameHost host, string folder, bool rasterise = true) =>
        Load(host, folder, host.CanvasScale, rasterise);

    public static string CacheFolderFor(string dataFolder) => Path.Combine(dataFolder, "cache", "art");

    /// <summary>Where the pages of one raster scale are kept.</summary>
    public static string PageCacheFolder(string cacheRoot, float scale) => Path.Combine(cacheRoot, $"s{(int)MathF.Round(scale * 1000):D4}");

    /// <summary>Screen pixels per reference pixel for a window that letterboxes the canvas.</summary>
    public static float CanvasScale(int windowWidth, int windowHeight) =>
        MathF.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight);

    /// <summary>The scale the pages are drawn at for a given canvas scale.</summary>
    public static float RasterScaleFor(float canvasScale)
    {
        float s = MathF.Ceiling(canvasScale * QualityMargin / ScaleStep - 1e-4f) * ScaleStep;
        return Math.Clamp(s, ScaleStep, MaxScale);
    }

    public string? Folder { get; private set; }
    /// <summary>Scale of the current pages; 0 when only sizes were read.</summary>
    public float Scale { get; private set; }
    public ArtLoadReport LastReport { get; private set; }
    public IReadOnlyCollection<string> LoadedIds => loadedIds;

    /// <summary>Loads (or reloads) every SVG under the folder. Sprites already registered under
    /// the same ids are updated in place, so views holding them pick up the new pages.</summary>
    public ArtLoadReport LoadFolder(string folder, float canvasScale, bool rasterise = true)
    {
        Folder = folder;
        if (!Directory.Exists(folder))
        {
            log.Error($"Art folder '{folder}' does not exist; no art loaded");
            return LastReport = new ArtLoadReport(0, 0, 0, 0, 0, 0);
        }
        float scale = RasterScaleFor(canvasScale);
        var prefetched = rasterise ? prefetch?.Take(folder, scale) : null;
        prefetch = null;
        // Taken before any file is read, so a file changed meanwhile makes the next start read them all.
        string stamp = prefetched?.Stamp ?? (rasterise ? ArtSource.StampHash(folder) : "");
        var stamped = rasterise && prefetched == null ? FindStamped(new[] { cacheRoot, shippedRoot }, stamp, scale, log) : null;
        var sources = prefetched?.Sources ?? stamped?.Sources ?? (rasterise ? ArtSource.Scan(folder) : ArtSource.ScanForSizes(folder));
        foreach (var s in sources)
            if (s.Error != null) ReportBroken(s);
        loadedIds.UnionWith(sources.Select(s => s.Id));

        if (!rasterise)
        {
            foreach (var s in sources) Assign(s, null, default, s.Header == null);
            Scale = 0;
            return LastReport = new ArtLoadReport(sources.Count, 0, 0, sources.Count(s => s.Error != null), 0, 0);
        }

        if (prefetched != null && (IsPageFolder(cacheRoot, scale, prefetched.CacheFolder) || IsPageFolder(shippedRoot, scale, prefetched.CacheFolder)))
            return LastReport = FromIndex(sources, prefetched.Index, prefetched.Stored, scale);
        if (stamped != null) return LastReport = FromIndex(sources, stamped.Value.Index, stamped.Value.Stored, scale);
        var cache = cacheRoot == null ? null : new ArtCache(PageCacheFolder(cacheRoot, scale), log);
        var index = cache?.ReadIndex(scale);
        byte[][]? cachedPages = null;
        bool sameFiles = index != null && SameFiles(index, sources);
        if (sameFiles && cache!.ReadStored(index!) is { } stored)
            return LastReport = FromIndex(sources, index!, stored, scale);
        if (shippedRoot != null && ReadComplete(new ArtCache(PageCacheFolder(shippedRoot, scale), log), sources, scale) is { } shipped)
            return LastReport = FromIndex(sources, shipped.Index, shipped.Stored, scale);

        // Some files changed: keep the pictures of unchanged ones, draw only the rest.
        var reusable = new Dictionary<string, ArtCacheIndex.SpriteEntry>(StringComparer.Ordinal);
        foreach (var e in index?.Sprites ?? [])
            if (e.Error == null) reusable.TryAdd(e.Hash, e);
        if (!sameFiles && reusable.Count > 0) cachedPages = cache!.ReadPages(index!);
        // Every picture's size is known from its header, so the atlas is packed before anything
        // is drawn; each page is then drawn, composed and deflated on its own, and its pixels let
        // go, so a first launch holds one page of pictures at a time, not all of them.
        var sizes = new (int Width, int Height)[sources.Count];
        var cropFrom = new ArtCacheIndex.SpriteEntry?[sources.Count];
        int toDraw = 0, fromCache = 0;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.Header == null) { sizes[i] = PlaceholderSize(s, scale); continue; }
            int w = SvgRasteriser.PixelSize(s.Header.Width, scale), h = SvgRasteriser.PixelSize(s.Header.Height, scale);
            sizes[i] = (w, h);
            if (cachedPages != null && reusable.TryGetValue(s.Hash, out var e) && e.Width == w && e.Height == h)
            {
                cropFrom[i] = e;
                fromCache++;
            }
            else toDraw++;
        }
        var (placements, pageSizes) = AtlasPacker.Pack(sizes, PageSize, Padding);
        var newIndex = new ArtCacheIndex
        {
            Version = ArtCache.FormatVersion,
            Scale = scale,
            Stamp = stamp,
            Pages = pageSizes.Select(p => new ArtCacheIndex.PageEntry { Width = p.Width, Height = p.Height }).ToList(),
        };
        var renderErrors = new string?[sources.Count];
        var deflated = new byte[pageSizes.Count][];
        byte[]? pageBuffer = null;
        for (int page = 0; page < pageSizes.Count; page++)
        {
            var onPage = Enumerable.Range(0, sources.Count).Where(i => placements[i].Page == page).ToArray();
            var bitmaps = new ArtBitmap[onPage.Length];
            Parallel.For(0, onPage.Length, k =>
            {
                int i = onPage[k];
                var s = sources[i];
                if (s.Header == null) { bitmaps[k] = Placeholder(s, scale); return; }
                if (cropFrom[i] is { } e)
                {
                    bitmaps[k] = ArtBitmap.Crop(cachedPages![e.Page], index!.Pages[e.Page].Width, e.X, e.Y, e.Width, e.Height);
                    return;
                }
                try { bitmaps[k] = SvgRasteriser.Rasterise(s.Bytes, s.Header, scale); }
                catch (InvalidDataException error)
                {
                    renderErrors[i] = error.Message;
                    bitmaps[k] = Placeholder(s, scale);
                }
            });
            pageBuffer = AtlasComposer.ComposePage(bitmaps, onPage.Select(i => placements[i]).ToArray(), pageSizes[page], Padding, pageBuffer);
            deflated[page] = ArtCache.Deflate(pageBuffer, newIndex.Pages[page]);
        }
        cachedPages = null;
        for (int i = 0; i < sources.Count; i++)
        {
            if (renderErrors[i] == null) continue;
            sources[i].Error = renderErrors[i];
            ReportBroken(sources[i]);
        }

        var pages = ReplacePages(pageSizes, new byte[]?[pageSizes.Count], scale);
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            var at = placements[i];
            newIndex.Sprites.Add(new ArtCacheIndex.SpriteEntry
            {
                Id = s.Id, Hash = s.Hash, Page = at.Page, X = at.X, Y = at.Y, Width = at.Width, Height = at.Height,
                Svg = s.HeaderNumbers(), Error = s.Error,
            });
            Assign(s, pages[at.Page], new RectF(at.X, at.Y, at.Width, at.Height), s.Error != null);
        }
        // The pages read back from their compact copy like a warm start's do, written or not, so
        // the full-size pixels of a first launch (several 16 MB pages) are never kept alive.
        cache?.WriteStored(newIndex, deflated);
        MakeReloadable(pages, newIndex, deflated);
        // Drawing leaves the managed heap grown by the SVG parser's garbage (about 90 MB committed
        // for 30 MB live after a first launch); the collector keeps that, so hand it back once.
        if (toDraw > 0) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return LastReport = new ArtLoadReport(sources.Count, toDraw, fromCache,
            sources.Count(s => s.Error != null), pages.Count, scale);
    }

    /// <summary>Redraws the art when the window's canvas scale has outgrown the pages; call it
    /// when the window is resized. True when it redrew.</summary>
    public bool EnsureScale(float canvasScale)
    {
        if (Folder == null || Scale <= 0 || Scale >= MaxScale) return false;
        if (canvasScale <= Scale * GrowThreshold) return false;
        LoadFolder(Folder, canvasScale);
        return true;
    }

    /// <summary>Checks that the given ids were loaded; each one that was not logs an error naming
    /// its file and gets a placeholder. Returns how many were missing.</summary>
    public int Require(IEnumerable<string> ids)
    {
        var missing = ids.Distinct(StringComparer.Ordinal).Where(id => !loadedIds.Contains(id)).ToList();
        if (missing.Count == 0) return 0;
        TexturePage? page = null;
        RectF rect = default;
        if (Scale > 0)
        {
            var b = PlaceholderArt.Create(SvgRasteriser.PixelSize(PlaceholderArt.DefaultSize, Scale),
                SvgRasteriser.PixelSize(PlaceholderArt.DefaultSize, Scale));
            page = AddPage(b.Width, b.Height, b.Pixels);
            rect = new RectF(0, 0, b.Width, b.Height);
        }
        foreach (var id in missing)
        {
            var s = ArtSource.Missing(id);
            ReportBroken(s);
            Assign(s, page, rect, placeholder: true);
            loadedIds.Add(id);
        }
        return missing.Count;
    }

    /// <summary>Only the stored pages (a few per cent of the pixels) are held: a page is inflated when
    /// the backend uploads it, so pages nobody draws never take their full size.</summary>
    private void MakeReloadable(List<TexturePage> pages, ArtCacheIndex index, byte[][] stored)
    {
        for (int i = 0; i < pages.Count; i++)
        {
            var (bytes, entry) = (stored[i], index.Pages[i]);
            pages[i].Pixels = null;
            pages[i].EdgesBled = true;
            pages[i].SetReloadable(target =>
            {
                try
                {
                    ArtCache.InflateInto(bytes, entry, target);
                    return true;
                }
                catch (Exception e) when (e is InvalidDataException or AggregateException)
                {
                    log.Error($"Art page {entry.File} could not be read again: {e.GetBaseException().Message}");
                    return false;
                }
            });
        }
    }

    private ArtLoadReport FromIndex(List<ArtSource> sources, ArtCacheIndex index, byte[][] stored, float scale)
    {
        var pages = ReplacePages(index.Pages.Select(p => (p.Width, p.Height)).ToList(), new byte[]?[index.Pages.Count], scale);
        MakeReloadable(pages, index, stored);
        var entries = index.Sprites.ToDictionary(e => e.Id, StringComparer.Ordinal);
        foreach (var s in sources)
        {
            var e = entries[s.Id];
            if (e.Error != null && s.Header != null)
            {
                s.Error = e.Error;
                ReportBroken(s);
            }
            Assign(s, pages[e.Page], new RectF(e.X, e.Y, e.Width, e.Height), e.Error != null);
        }
        int broken = sources.Count(s => s.Error != null);
        return new ArtLoadReport(sources.Count, 0, sources.Count - broken, broken, pages.Count, scale);
    }

    private static bool IsPageFolder(string? root, float scale, string folder) => root != null && PageCacheFolder(root, scale) == folder;

    /// <summary>The first of the cache roots whose index at this scale was written from the folder as
    /// its stamp says it still is, with its files as the index describes them; nothing is read from
    /// the art folder itself. Null when none is.</summary>
    internal static (List<ArtSource> Sources, ArtCacheIndex Index, byte[][] Stored, string CacheFolder)? FindStamped(
        IEnumerable<string?> cacheRoots, string stamp, float scale, Log log)
    {
        foreach (var root in cacheRoots)
        {
            if (root == null) continue;
            var folder = PageCacheFolder(root, scale);
            var cache = new ArtCache(folder, log);
            var index = cache.ReadIndex(scale);
            if (index == null || index.Stamp != stamp || ArtSource.FromIndex(index) is not { } sources) continue;
            if (cache.ReadStored(index) is { } stored) return (sources, index, stored, folder);
        }
        return null;
    }

    /// <summary>The index and stored pages of a cache that holds exactly these files, else null.</summary>
    internal static (ArtCacheIndex Index, byte[][] Stored)? ReadComplete(ArtCache cache, List<ArtSource> sources, float scale)
    {
        var index = cache.ReadIndex(scale);
        if (index == null || !SameFiles(index, sources)) return null;
        return cache.ReadStored(index) is { } stored ? (index, stored) : null;
    }

    internal static bool SameFiles(ArtCacheIndex index, List<ArtSource> sources)
    {
        if (index.Sprites.Count != sources.Count) return false;
        var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var e in index.Sprites) hashes[e.Id] = e.Hash;
        return sources.All(s => hashes.TryGetValue(s.Id, out var h) && h == s.Hash);
    }

    private List<TexturePage> ReplacePages(List<(int Width, int Height)> sizes, byte[]?[] pixels, float scale)
    {
        // Old pages are retired, not removed: a backend may still hold their textures for a frame.
        foreach (var old in ownPages)
        {
            old.Pixels = null;
            old.Version++;
        }
        ownPages.Clear();
        Scale = scale;
        return sizes.Select((p, i) => AddPage(p.Width, p.Height, pixels[i])).ToList();
    }

    private TexturePage AddPage(int width, int height, byte[]? pixels)
    {
        // Every picture was bled when rasterised, and packing copies edges into the padding.
        var page = new TexturePage(sprites.Pages.Count, width, height, pixels) { EdgesBled = pixels != null };
        sprites.AddPage(page);
        ownPages.Add(page);
        return page;
    }

    private static ArtBitmap Placeholder(ArtSource s, float scale)
    {
        var (w, h) = PlaceholderSize(s, scale);
        return PlaceholderArt.Create(w, h);
    }

    private static (int Width, int Height) PlaceholderSize(ArtSource s, float scale) => (
        SvgRasteriser.PixelSize(s.Header?.Width ?? PlaceholderArt.DefaultSize, scale),
        SvgRasteriser.PixelSize(s.Header?.Height ?? PlaceholderArt.DefaultSize, scale));

    private void ReportBroken(ArtSource s) =>
        log.Error($"Art file '{s.RelativePath}' is broken: {s.Error}; drawing a placeholder");

    private void Assign(ArtSource s, TexturePage? page, RectF source, bool placeholder)
    {
        var h = s.Header;
        float width = h?.Width ?? PlaceholderArt.DefaultSize, height = h?.Height ?? PlaceholderArt.DefaultSize;
        if (!sprites.TryGet(s.Id, out var sprite)) sprite = new Sprite(s.Id, width, height);
        sprite.Width = width;
        sprite.Height = height;
        sprite.Page = page;
        sprite.Source = source;
        sprite.Pivot = h?.Pivot ?? SvgHeader.DefaultPivot;
        sprite.Border = placeholder ? Vector4.Zero : h?.Border ?? Vector4.Zero;
        sprite.IsPlaceholder = placeholder;
        sprites.Register(sprite);
    }
}
