using System.IO.Compression;
using System.Text.Json;

namespace Catwalk.Engine.Art;

/// <summary>
/// Atlas pages and their index on disk, one folder per raster scale. Pages are raw straight-alpha
/// RGBA, deflated, so a warm start needs neither Skia nor an image decoder. Files are written
/// under temporary names and moved into place, the index last, so a crash mid-write leaves a
/// cache that is either whole or ignored.
/// </summary>
internal sealed class ArtCache
{
    /// <summary>Bump when rasterising changes so old caches are not reused.</summary>
    public const int FormatVersion = 1;
    private const string IndexName = "index.json";

    private readonly string folder;
    private readonly Diagnostics.Log log;

    public ArtCache(string folder, Diagnostics.Log log)
    {
        this.folder = folder;
        this.log = log;
    }

    public ArtCacheIndex? ReadIndex(float scale)
    {
        var path = Path.Combine(folder, IndexName);
        if (!File.Exists(path)) return null;
        try
        {
            var index = JsonSerializer.Deserialize(File.ReadAllBytes(path), ArtCacheJson.Default.ArtCacheIndex);
            if (index == null || index.Version != FormatVersion || index.Scale != scale) return null;
            if (!index.Sprites.All(e => Fits(e, index.Pages)))
            {
                log.Warning($"Art cache index '{path}' points outside its pages; rebuilding it");
                return null;
            }
            return index;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Art cache index '{path}' is unreadable ({e.Message}); rebuilding it");
            return null;
        }
    }

    private static bool Fits(ArtCacheIndex.SpriteEntry e, List<ArtCacheIndex.PageEntry> pages) =>
        e.Page >= 0 && e.Page < pages.Count && e.X >= 0 && e.Y >= 0 && e.Width > 0 && e.Height > 0
        && e.X + e.Width <= pages[e.Page].Width && e.Y + e.Height <= pages[e.Page].Height;

    /// <summary>The pixels of every page, or null (with a warning) when any page is damaged.
    /// <paramref name="compressed"/> gets each page file as stored, to read it again later.</summary>
    public byte[][]? ReadPages(ArtCacheIndex index, out byte[][] compressed)
    {
        var files = new byte[index.Pages.Count][];
        compressed = files;
        try
        {
            var pages = new byte[index.Pages.Count][];
            Parallel.For(0, pages.Length, i =>
            {
                var entry = index.Pages[i];
                files[i] = File.ReadAllBytes(Path.Combine(folder, entry.File));
                pages[i] = Inflate(files[i], entry.Width * entry.Height * 4, entry.File);
            });
            return pages;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or AggregateException)
        {
            log.Warning($"Art cache pages in '{folder}' are unreadable ({e.GetBaseException().Message}); rebuilding them");
            return null;
        }
    }

    public byte[][]? ReadPages(ArtCacheIndex index) => ReadPages(index, out _);

    /// <summary>Every page file as stored, each checked to inflate to exactly its page, or null
    /// (with a warning) when any is damaged. The check streams through a small buffer, so a warm
    /// start holds the compact files only and pixels are made as each page is uploaded.</summary>
    public byte[][]? ReadStored(ArtCacheIndex index)
    {
        var files = new byte[index.Pages.Count][];
        try
        {
            Parallel.For(0, files.Length, i =>
            {
                var entry = index.Pages[i];
                files[i] = File.ReadAllBytes(Path.Combine(folder, entry.File));
                Check(files[i], entry.Width * entry.Height * 4, entry.File);
            });
            return files;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or AggregateException)
        {
            log.Warning($"Art cache pages in '{folder}' are unreadable ({e.GetBaseException().Message}); rebuilding them");
            return null;
        }
    }

    private static void Check(byte[] stored, int size, string what)
    {
        Span<byte> chunk = stackalloc byte[16 * 1024];
        using var z = new ZLibStream(new MemoryStream(stored, writable: false), CompressionMode.Decompress);
        long total = 0;
        int n;
        while ((n = z.Read(chunk)) > 0)
            if ((total += n) > size) throw new InvalidDataException($"{what} is longer than its page");
        if (total != size) throw new InvalidDataException($"{what} is shorter than its page");
    }

    /// <summary>A page's pixels from its stored bytes.</summary>
    public static byte[] Inflate(byte[] stored, int size, string what)
    {
        var pixels = new byte[size];
        InflateInto(stored, pixels, what);
        return pixels;
    }

    /// <summary>Fills the target (a page's size) from the page's stored bytes.</summary>
    public static void InflateInto(byte[] stored, Span<byte> target, string what)
    {
        using var z = new ZLibStream(new MemoryStream(stored, writable: false), CompressionMode.Decompress);
        try { z.ReadExactly(target); }
        catch (EndOfStreamException) { throw new InvalidDataException($"{what} is shorter than its page"); }
        if (z.ReadByte() != -1) throw new InvalidDataException($"{what} is longer than its page");
    }

    public void Write(ArtCacheIndex index, byte[][] pages)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = Guid.NewGuid().ToString("N")[..8];
            Parallel.For(0, pages.Length, i =>
            {
                var name = $"page{i}-{stamp}.bin";
                index.Pages[i].File = name;
                var temp = Path.Combine(folder, name + ".tmp");
                using (var file = File.Create(temp))
                using (var z = new ZLibStream(file, CompressionLevel.Fastest))
                    z.Write(pages[i]);
                File.Move(temp, Path.Combine(folder, name), overwrite: true);
            });
            var indexTemp = Path.Combine(folder, IndexName + ".tmp");
            File.WriteAllBytes(indexTemp, JsonSerializer.SerializeToUtf8Bytes(index, ArtCacheJson.Default.ArtCacheIndex));
            File.Move(indexTemp, Path.Combine(folder, IndexName), overwrite: true);
            // Pages of earlier sets are dead once the new index is in place.
            var live = index.Pages.Select(p => p.File).ToHashSet(StringComparer.Ordinal);
            foreach (var old in Directory.EnumerateFiles(folder, "page*.bin"))
                if (!live.Contains(Path.GetFileName(old))) File.Delete(old);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // A full disk or a read-only folder: the art is in memory already, the cache is only for the next start.
            log.Warning($"Could not write the art cache in '{folder}': {e.GetBaseException().Message}");
            RemoveTemps();
        }
    }

    /// <summary>An I/O failure, also when the parallel page writes wrap it.</summary>
    internal static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException
        || (e is AggregateException a && a.Flatten().InnerExceptions.All(x => x is IOException or UnauthorizedAccessException));

    private void RemoveTemps()
    {
        try
        {
            foreach (var temp in Directory.EnumerateFiles(folder, "*.tmp")) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
