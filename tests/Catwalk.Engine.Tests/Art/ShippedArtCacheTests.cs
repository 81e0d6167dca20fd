using Catwalk.Engine.Art;
using Catwalk.Engine.Diagnostics;

namespace Catwalk.Engine.Tests.Art;

/// <summary>A release ships a read-only art cache beside the program: a data folder without a
/// matching cache of its own starts from it, and nothing is ever written into it.</summary>
public class ShippedArtCacheTests
{
    private static readonly string Blue = ArtFolder.Svg("width='64' height='64'", "<rect width='64' height='64' fill='#7ecbff'/>");
    private static readonly string Mint = ArtFolder.Svg("width='32' height='48'", "<rect width='32' height='48' fill='#7fe3c4'/>");
    private static readonly string Yellow = ArtFolder.Svg("width='32' height='48'", "<rect width='32' height='48' fill='#ffe36e'/>");

    [Theory]
    [InlineData("fresh data folder", false, 0.5f, 0)]     // the first start of a release draws nothing
    [InlineData("fresh data folder", true, 0.5f, 0)]      // nor when the prefetch reads it ahead
    [InlineData("a file changed since", false, 0.5f, 2)]  // a set that no longer matches is drawn again into the data folder
    [InlineData("another scale", false, 1f, 2)]           // as is a scale it lacks
    [InlineData("damaged shipped page", false, 0.5f, 2)]  // a broken shipped cache is passed over, not trusted
    public void The_shipped_cache_serves_a_data_folder_that_has_none(string situation, bool prefetch, float scale, int drawn)
    {
        using var f = new ArtFolder();
        f.Write("a", Blue);
        f.Write("b", Mint);
        var shipped = Path.Combine(f.Root, "shipped");
        f.Library(cache: shipped).Art.LoadFolder(f.Content, 0.5f);
        if (situation == "a file changed since") f.Write("b", Yellow);
        if (situation == "damaged shipped page")
        {
            var page = Directory.EnumerateFiles(shipped, "page*.bin", SearchOption.AllDirectories).First();
            File.WriteAllBytes(page, File.ReadAllBytes(page)[..^3]);
        }
        var before = ArtFolder.Listing(shipped);

        var (art, sprites, log) = f.Library(shippedCache: shipped);
        if (prefetch) art.Prefetch = ArtPrefetch.StartInCache(f.Content, f.Cache, scale, shipped);
        var report = art.LoadFolder(f.Content, scale);

        Assert.Equal((drawn, 2 - drawn), (report.Rasterised, report.FromCache));
        Assert.Equal((0x7e, 0xcb, 0xff, 255), ArtFolder.Texel(sprites.Get("a"), 5, 5));
        var b = situation == "a file changed since" ? (0xff, 0xe3, 0x6e, 255) : (0x7f, 0xe3, 0xc4, 255);
        Assert.Equal(b, ArtFolder.Texel(sprites.Get("b"), 5, 5));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(before, ArtFolder.Listing(shipped));
        // What had to be drawn is kept in the data folder's cache, so the next start is warm too.
        Assert.Equal(drawn > 0, ArtFolder.Listing(f.Cache).Count > 0);
        if (drawn > 0) Assert.Equal((0, 2), (f.Library(shippedCache: shipped).Art.LoadFolder(f.Content, scale) is var r ? (r.Rasterised, r.FromCache) : default));
    }

    [Fact]
    public void The_data_folders_own_matching_cache_comes_first()
    {
        using var f = new ArtFolder();
        f.Write("a", Blue);
        var shipped = Path.Combine(f.Root, "shipped");
        f.Library(cache: shipped).Art.LoadFolder(f.Content, 0.5f);
        f.Write("a", Yellow.Replace("32", "64").Replace("48", "64"));
        f.Library().Art.LoadFolder(f.Content, 0.5f);        // the player's own cache of the newer file

        var (art, sprites, _) = f.Library(shippedCache: shipped);
        var report = art.LoadFolder(f.Content, 0.5f);

        Assert.Equal((0, 1), (report.Rasterised, report.FromCache));
        Assert.Equal((0xff, 0xe3, 0x6e, 255), ArtFolder.Texel(sprites.Get("a"), 5, 5));
    }
}
