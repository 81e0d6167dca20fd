using Catwalk.Engine.Art;

namespace Catwalk.Engine.Tests.Art;

/// <summary>Art read ahead on a worker is taken only when it is a complete cache of the same
/// files at the same scale; otherwise the load runs as if there had been no prefetch.</summary>
public class ArtPrefetchTests
{
    [Theory]
    [InlineData("matching", 0.5f, 0)]          // taken: nothing drawn
    [InlineData("another scale", 1f, 0)]       // ignored: the load reads its own scale's cache
    [InlineData("no cache yet", 0.5f, 2)]      // nothing to take: the load draws
    [InlineData("file changed", 0.5f, 1)]      // the index no longer matches: only the change is drawn
    public void A_prefetch_is_taken_only_when_it_matches(string situation, float prefetchScale, int drawn)
    {
        using var f = new ArtFolder();
        f.Write("a", ArtFolder.Svg("width='64' height='64'", "<rect width='64' height='64' fill='#7ecbff'/>"));
        f.Write("b", ArtFolder.Svg("width='32' height='48'", "<rect width='32' height='48' fill='#7fe3c4'/>"));
        var cold = f.Library();
        if (situation != "no cache yet") cold.Art.LoadFolder(f.Content, 0.5f);
        if (situation == "another scale") f.Library().Art.LoadFolder(f.Content, 1f);
        if (situation == "file changed") f.Write("b", ArtFolder.Svg("width='32' height='48'", "<rect width='32' height='48' fill='#ffe36e'/>"));

        var warm = f.Library();
        warm.Art.Prefetch = ArtPrefetch.StartInCache(f.Content, f.Cache, prefetchScale);
        var report = warm.Art.LoadFolder(f.Content, 0.5f);

        Assert.Equal((drawn, 2 - drawn), (report.Rasterised, report.FromCache));
        float scale = ArtLibrary.RasterScaleFor(0.5f);
        Assert.Equal(scale, warm.Art.Scale);
        Assert.Equal(SvgRasteriser.PixelSize(64, scale), (int)warm.Sprites.Get("a").Source.Width);
        Assert.Equal((0x7e, 0xcb, 0xff, 255), ArtFolder.Texel(warm.Sprites.Get("a"), 5, 5));
        var b = situation == "file changed" ? (0xff, 0xe3, 0x6e, 255) : (0x7f, 0xe3, 0xc4, 255);
        Assert.Equal(b, ArtFolder.Texel(warm.Sprites.Get("b"), 5, 5));
    }
}
