namespace Catwalk.Engine.Art;

/// <summary>
/// The disk half of a warm art load (reading and hashing the SVG files, the cache index and its
/// stored pages) started on a worker before the window and the host exist, so it overlaps their start.
/// <see cref="ArtLibrary.LoadFolder"/> takes it when folder and scale match; anything short of
/// a complete, matching cache is dropped and the load runs as it would have.
/// </summary>
public sealed class ArtPrefetch
{
    private readonly Task<Result?> work;

    internal sealed record Result(List<ArtSource> Sources, ArtCacheIndex Index, byte[][] Stored, string CacheFolder, string Stamp);

    private ArtPrefetch(string folder, float rasterScale, Task<Result?> work)
    {
        Folder = Path.GetFullPath(folder);
        RasterScale = rasterScale;
        this.work = work;
    }

    public string Folder { get; }
    public float RasterScale { get; }

    /// <summary>Starts reading the art of a folder for a data folder and a canvas scale; the
    /// shipped cache, when given, is read when the data folder has no matching one.</summary>
    public static ArtPrefetch Start(string folder, string dataFolder, float canvasScale, string? shippedCacheFolder = null) =>
        StartInCache(folder, ArtLibrary.CacheFolderFor(dataFolder), canvasScale, shippedCacheFolder);

    internal static ArtPrefetch StartInCache(string folder, string cacheRoot, float canvasScale, string? shippedRoot = null)
    {
        float scale = ArtLibrary.RasterScaleFor(canvasScale);
        var roots = new[] { cacheRoot, shippedRoot };
        return new ArtPrefetch(folder, scale, Task.Run(() => Read(folder, roots, scale)));
    }

    private static Result? Read(string folder, string?[] cacheRoots, float scale)
    {
        try
        {
            if (!Directory.Exists(folder)) return null;
            // Problems are left for the real load to find and report on the main thread.
            var quiet = new Diagnostics.Log();
            string stamp = ArtSource.StampHash(folder);
            if (ArtLibrary.FindStamped(cacheRoots, stamp, scale, quiet) is { } stamped)
                return new Result(stamped.Sources, stamped.Index, stamped.Stored, stamped.CacheFolder, stamp);
            var sources = ArtSource.Scan(folder);
            foreach (var root in cacheRoots.OfType<string>())
            {
                var cacheFolder = ArtLibrary.PageCacheFolder(root, scale);
                if (ArtLibrary.ReadComplete(new ArtCache(cacheFolder, quiet), sources, scale) is { } found)
                    return new Result(sources, found.Index, found.Stored, cacheFolder, stamp);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The prefetched art when it matches; waits for the worker if it is still reading.</summary>
    internal Result? Take(string folder, float scale)
    {
        if (Path.GetFullPath(folder) != Folder || scale != RasterScale) return null;
        return work.GetAwaiter().GetResult();
    }
}
