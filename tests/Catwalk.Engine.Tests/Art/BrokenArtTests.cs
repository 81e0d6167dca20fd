/*
 * Checks that art which cannot be read or found costs one logged error and a placeholder sprite,
 * not the whole load. The tests write files into an ArtFolder, load them through a library made by
 * f.Library(), then look at the report, the log and the sprites. Libraries made from one ArtFolder
 * share its cache, which is how the warm start is set up.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Tests.Art;

public class BrokenArtTests
{
    /// <summary>
    /// The rows pair a file name with text that fails in its own way: malformed XML, a wrong root
    /// element, no size, no text at all, a border of two numbers, or a pivot in words.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "unclosed", "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'><rect width='9' height='9'></svg>" },
        { "not_svg", "<html><body/></html>" },
        { "no_size", "<svg xmlns='http://www.w3.org/2000/svg'><rect width='9' height='9'/></svg>" },
        { "empty", "" },
        { "bad_border", ArtFolder.Svg("width='64' height='64' data-border='10 10'") },
        { "bad_pivot", ArtFolder.Svg("width='64' height='64' data-pivot='middle bottom'") },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_logs_its_name_and_shows_a_placeholder_while_the_rest_loads(string name, string text)
    {
        using var f = new ArtFolder();
        f.Write("ui/" + name, text);
        f.Write("ui/fine", ArtFolder.Svg("width='64' height='64'"));

        // Sizes-only and rasterising loads must treat the file alike. Each pass takes a new
        // library, since an error left in the log by the first pass would make Assert.Single fail
        // in the second.
        foreach (bool rasterise in new[] { false, true })
        {
            var (art, sprites, log) = f.Library();
            var report = art.LoadFolder(f.Content, 0.5f, rasterise);

            Assert.Equal(1, report.Broken);
            var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
            Assert.Contains($"ui/{name}.svg", error.Message);
            var s = sprites.Get("ui/" + name);
            Assert.True(s.IsPlaceholder);
            Assert.False(sprites.Get("ui/fine").IsPlaceholder);
            if (rasterise) AssertLooksLikePlaceholder(s);
        }
    }

    [Fact]
    public void A_broken_file_is_reported_again_on_a_warm_start()
    {
        using var f = new ArtFolder();
        f.Write("bad", "<svg");
        f.Write("good", ArtFolder.Svg("width='64' height='64'"));
        // This load fills the cache. The error and placeholder must come back from the second
        // library even though the cache already exists.
        f.Library().Art.LoadFolder(f.Content, 0.5f);

        var (art, sprites, log) = f.Library();
        art.LoadFolder(f.Content, 0.5f);
        Assert.True(log.Contains("bad.svg", LogLevel.Error));
        Assert.True(sprites.Get("bad").IsPlaceholder);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_required_file_that_is_missing_logs_its_name_and_shows_a_placeholder(bool rasterise)
    {
        using var f = new ArtFolder();
        f.Write("icons/coin", ArtFolder.Svg("width='96' height='96'"));
        var (art, sprites, log) = f.Library();
        art.LoadFolder(f.Content, 0.5f, rasterise);

        // The result counts missing ids once: icons/coin is loaded and icons/gem is listed twice,
        // which gives 1 and a single error.
        Assert.Equal(1, art.Require(["icons/coin", "icons/gem", "icons/gem"]));
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("icons/gem.svg", error.Message);
        var gem = sprites.Get("icons/gem");
        Assert.True(gem.IsPlaceholder);
        Assert.False(sprites.Get("icons/coin").IsPlaceholder);
        if (rasterise) AssertLooksLikePlaceholder(gem);
        // The placeholder now stands under this id, so it no longer counts as missing.
        Assert.Equal(0, art.Require(["icons/gem"]));
    }

    [Fact]
    public void A_missing_folder_logs_an_error_and_loads_nothing()
    {
        using var f = new ArtFolder();
        var (art, sprites, log) = f.Library();
        var report = art.LoadFolder(Path.Combine(f.Root, "nowhere"), 0.5f);
        Assert.Equal(0, report.Files);
        Assert.Empty(sprites.Ids);
        Assert.True(log.Contains("nowhere", LogLevel.Error));
    }

    /// <summary>Opaque, with both magenta and white texels in it.</summary>
    private static void AssertLooksLikePlaceholder(Sprite s)
    {
        // Collects the distinct colours of the sprite's area, so the checks do not depend on where
        // the magenta and white texels lie.
        var texels = new HashSet<(int, int, int, int)>();
        for (int y = 0; y < (int)s.Source.Height; y++)
            for (int x = 0; x < (int)s.Source.Width; x++)
                texels.Add(ArtFolder.Texel(s, x, y));
        Assert.All(texels, t => Assert.Equal(255, t.Item4));
        Assert.Contains((255, 0, 255, 255), texels);
        Assert.Contains((255, 255, 255, 255), texels);
    }
}
