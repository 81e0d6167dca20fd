using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Catwalk.Engine.Art;

/// <summary>
/// Atlas pages and their index on disk, one folder per raster scale. Pages are raw straight-alpha
/// RGBA, deflated in bands of rows, so a warm start needs neither Skia nor an image decoder and a
/// page inflates on all cores into one buffer when it is uploaded. Files are written
/// under temporary names and moved into place, the index last, so a crash mid-write leaves a
/// cache that is either whole or ignored.
/// </summary>
internal sealed class ArtCache
{
    /// <summary>Bump when rasterising changes so old caches are not reused.</summary>
    public const int FormatVersion = 3;
    /// <summary>Rows per separately deflated band of a page.</summary>
    public const int BandRows = 128;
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
        if (!Storage.DataFile.IsRegular(path)) return null; // a pipe there would block the start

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

    /// <summary>The pixels of every page, or null (with a warning) when any page is damaged.</summary>
    public byte[][]? ReadPages(ArtCacheIndex index)
    {
        var stored = ReadStored(index);
        if (stored == null) return null;
        var pages = new byte[stored.Length][];
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i] = new byte[index.Pages[i].Width * index.Pages[i].Height * 4];
            InflateInto(stored[i], index.Pages[i], pages[i]);
        }
        return pages;
    }

    /// <summary>Every page file as stored, each checked against the length of its bands and the hash
    /// it was written with, or null (with a warning) when any is damaged. Nothing is inflated here:
    /// a warm start holds the compact files only and pixels are made as each page is uploaded.</summary>
    public byte[][]? ReadStored(ArtCacheIndex index)
    {
        var files = new byte[index.Pages.Count][];
        try
        {
            Parallel.For(0, files.Length, i =>
            {
                var entry = index.Pages[i];
                files[i] = File.ReadAllBytes(Path.Combine(folder, entry.File));
                Check(files[i], entry);
            });
            return files;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or AggregateException)
        {
            log.Warning($"Art cache pages in '{folder}' are unreadable ({e.GetBaseException().Message}); rebuilding them");
            return null;
        }
    }

    private static int BandCount(int height) => (height + BandRows - 1) / BandRows;

    /// <summary>Where each band starts in the file, with the file's length last.</summary>
    private static int[] BandOffsets(ArtCacheIndex.PageEntry entry, int fileLength)
    {
        if (entry.Bands.Count != BandCount(entry.Height) || entry.Bands.Any(b => b <= 0))
            throw new InvalidDataException($"{entry.File} has no band list for its height");
        var at = new int[entry.Bands.Count + 1];
        for (int b = 0; b < entry.Bands.Count; b++) at[b + 1] = at[b] + entry.Bands[b];
        if (at[^1] != fileLength) throw new InvalidDataException($"{entry.File} is not as long as its bands");
        return at;
    }

    private static int BandBytes(ArtCacheIndex.PageEntry entry, int band) =>
        Math.Min(BandRows, entry.Height - band * BandRows) * entry.Width * 4;

    private static void Check(byte[] stored, ArtCacheIndex.PageEntry entry)
    {
        BandOffsets(entry, stored.Length);
        if (!string.Equals(entry.Hash, HashOf(stored), StringComparison.Ordinal))
            throw new InvalidDataException($"{entry.File} is not what was written");
    }

    private static string HashOf(byte[] stored) => Convert.ToHexString(SHA256.HashData(stored));

    /// <summary>Fills the target (the page's size) from the page's stored bytes, a band per worker.</summary>
    public static void InflateInto(byte[] stored, ArtCacheIndex.PageEntry entry, Memory<byte> target)
    {
        var at = BandOffsets(entry, stored.Length);
        if (target.Length < entry.Width * entry.Height * 4) throw new ArgumentException("The target is smaller than the page", nameof(target));
        int rowBytes = entry.Width * 4;
        Parallel.For(0, entry.Bands.Count, b =>
        {
            var band = target.Span.Slice(b * BandRows * rowBytes, BandBytes(entry, b));
            using var z = new ZLibStream(new MemoryStream(stored, at[b], at[b + 1] - at[b], writable: false), CompressionMode.Decompress);
            try { z.ReadExactly(band); }
            catch (EndOfStreamException) { throw new InvalidDataException($"{entry.File} is shorter than its page"); }
            if (z.ReadByte() != -1) throw new InvalidDataException($"{entry.File} is longer than its page");
        });
    }

    /// <summary>Writes the pages and the index; returns each page's stored (deflated) bytes as written,
    /// or null when the cache could not be written.</summary>
    public byte[][]? Write(ArtCacheIndex index, byte[][] pages) =>
        WriteStored(index, pages.Select((p, i) => Deflate(p, index.Pages[i])).ToArray());

    /// <summary>A page's pixels as stored: bands of rows deflated on all cores, one after another;
    /// records each band's length in the entry.</summary>
    public static byte[] Deflate(byte[] pixels, ArtCacheIndex.PageEntry entry)
    {
        var deflated = new byte[BandCount(entry.Height)][];
        Parallel.For(0, deflated.Length, b =>
        {
            using var buffer = new MemoryStream();
            using (var z = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
                z.Write(pixels, b * BandRows * entry.Width * 4, BandBytes(entry, b));
            deflated[b] = buffer.ToArray();
        });
        entry.Bands = deflated.Select(d => d.Length).ToList();
        using var whole = new MemoryStream(deflated.Sum(d => d.Length));
        foreach (var d in deflated) whole.Write(d);
        var stored = whole.ToArray();
        entry.Hash = HashOf(stored);
        return stored;
    }

    /// <summary>Writes deflated pages (see <see cref="Deflate"/>) and then the index; returns the
    /// stored bytes, or null when the cache could not be written.</summary>
    public byte[][]? WriteStored(ArtCacheIndex index, byte[][] stored)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = Guid.NewGuid().ToString("N")[..8];
            Parallel.For(0, stored.Length, i =>
            {
                var name = $"page{i}-{stamp}.bin";
                index.Pages[i].File = name;
                var temp = Path.Combine(folder, name + ".tmp");
                File.WriteAllBytes(temp, stored[i]);
                File.Move(temp, Path.Combine(folder, name), overwrite: true);
            });
            var indexTemp = Path.Combine(folder, IndexName + ".tmp");
            File.WriteAllBytes(indexTemp, JsonSerializer.SerializeToUtf8Bytes(index, ArtCacheJson.Default.ArtCacheIndex));
            File.Move(indexTemp, Path.Combine(folder, IndexName), overwrite: true);
            // Pages of earlier sets are dead once the new index is in place.
            var live = index.Pages.Select(p => p.File).ToHashSet(StringComparer.Ordinal);
            foreach (var old in Directory.EnumerateFiles(folder, "page*.bin"))
                if (!live.Contains(Path.GetFileName(old))) File.Delete(old);
            return stored;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            // A full disk or a read-only folder: the art is in memory already, the cache is only for the next start.
            log.Warning($"Could not write the art cache in '{folder}': {e.GetBaseException().Message}");
            RemoveTemps();
            return null;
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
