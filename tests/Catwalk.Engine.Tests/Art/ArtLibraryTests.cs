/*
 * Checks how a folder of SVG files becomes sprites: their size, pivot and border, the pages they
 * are drawn on, the cache on disk and the choice of raster scale. Tests that touch files make
 * their own ArtFolder, whose Library() calls return new libraries over one shared cache folder. A
 * first load therefore plays the cold start and fills the cache, and a load through a second
 * library plays the next launch. The report's counts of drawn, cached and broken files tell which
 * path a load took, and texels or whole pages are compared to show that both paths give the same
 * picture.
 */
using System.Numerics;
using Catwalk.Engine.Art;
using Catwalk.Engine.Diagnostics;

namespace Catwalk.Engine.Tests.Art;

public class ArtLibraryTests
{
    /// <summary>
    /// Width and height win over the viewBox when both are plain or px numbers. With one of them
    /// missing, the viewBox gives the proportion: width 200 with a 100 by 50 box makes 200 * 50 /
    /// 100 = 100 high. The height in cm is passed over, so that file takes its box size, 64 by 32.
    /// </summary>
    [Theory]
    [InlineData("width='420' height='150'", 420, 150)]
    [InlineData("width='96px' height='128px' viewBox='0 0 48 64'", 96, 128)]
    [InlineData("viewBox='0 0 300 200'", 300, 200)]
    [InlineData("width='200' viewBox='0 0 100 50'", 200, 100)]
    [InlineData("height='10cm' viewBox='-10 -10 64 32'", 64, 32)]
    public void Each_file_gives_a_sprite_sized_in_reference_pixels(string attributes, float width, float height)
    {
        using var f = new ArtFolder();
        f.Write("ui/deep/thing", ArtFolder.Svg(attributes));
        f.Write("top", ArtFolder.Svg("width='10' height='10'"));

        foreach (bool rasterise in new[] { false, true })
        {
            var (art, sprites, log) = f.Library();
            var report = art.LoadFolder(f.Content, 0.5f, rasterise);

            Assert.Equal(2, report.Files);
            Assert.Equal(["top", "ui/deep/thing"], sprites.Ids.Order(StringComparer.Ordinal));
            var s = sprites.Get("ui/deep/thing");
            Assert.Equal(new Vector2(width, height), s.Size);
            Assert.False(s.IsPlaceholder);
            Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
            if (rasterise)
            {
                Assert.NotNull(s.Page!.Pixels);
                // A part pixel rounds up, but the 0.01 keeps float error from adding a pixel to a
                // whole size. At scale 0.5625 a width of 420 gives 236.25 and so 237, while 96
                // gives exactly 54 and stays 54.
                Assert.Equal(MathF.Ceiling(width * art.Scale - 0.01f), s.Source.Width);
                Assert.Equal(MathF.Ceiling(height * art.Scale - 0.01f), s.Source.Height);
            }
            else Assert.Null(s.Page);
        }
    }

    /// <summary>
    /// A missing pivot means the centre and a missing border means zeros. Numbers may be parted by
    /// spaces or commas, with extra blanks around them, and the border's four values land in the
    /// Vector4 in the order written. Nothing needs drawing for this, so rasterising is off.
    /// </summary>
    [Theory]
    [InlineData("", 0.5f, 0.5f, 0, 0, 0, 0)]
    [InlineData("data-pivot='0.5 0'", 0.5f, 0f, 0, 0, 0, 0)]
    [InlineData("data-pivot='0,1' data-border='75 40 75 60'", 0f, 1f, 75, 40, 75, 60)]
    [InlineData("data-border=' 12.5  8 12.5 8 '", 0.5f, 0.5f, 12.5f, 8, 12.5f, 8)]
    public void Pivot_and_border_come_from_the_root_element(string attributes, float px, float py, float l, float b, float r, float t)
    {
        using var f = new ArtFolder();
        f.Write("panel", ArtFolder.Svg("width='200' height='120' " + attributes));
        var (art, sprites, _) = f.Library();
        art.LoadFolder(f.Content, 1f, rasterise: false);

        var s = sprites.Get("panel");
        Assert.Equal(new Vector2(px, py), s.Pivot);
        Assert.Equal(new Vector4(l, b, r, t), s.Border);
    }

    [Fact]
    public void A_warm_start_reads_the_cache_and_a_changed_file_alone_is_redrawn()
    {
        using var f = new ArtFolder();
        f.Write("a", ArtFolder.Svg("width='64' height='64'", "<rect width='64' height='64' fill='#7ecbff'/>"));
        f.Write("b", ArtFolder.Svg("width='32' height='48'", "<rect width='32' height='48' fill='#7fe3c4'/>"));
        f.Write("c", ArtFolder.Svg("width='100' height='20'"));

        var cold = f.Library();
        // The tuple is evaluated left to right, so the load has finished by the time LastReport is
        // read.
        Assert.Equal((3, 0), (cold.Art.LoadFolder(f.Content, 0.5f).Rasterised, cold.Art.LastReport.FromCache));

        var warm = f.Library();
        var report = warm.Art.LoadFolder(f.Content, 0.5f);
        Assert.Equal((0, 3), (report.Rasterised, report.FromCache));
        foreach (var id in new[] { "a", "b", "c" })
        {
            var (before, after) = (cold.Sprites.Get(id), warm.Sprites.Get(id));
            Assert.Equal(before.Source.Size, after.Source.Size);
            Assert.Equal(ArtFolder.Texel(before, 3, 3), ArtFolder.Texel(after, 3, 3));
        }

        // Only the colour differs, so the file keeps its length and the change must show in its
        // write time or its bytes.
        f.Write("b", ArtFolder.Svg("width='32' height='48'", "<rect width='32' height='48' fill='#ffe36e'/>"));
        var changed = f.Library();
        report = changed.Art.LoadFolder(f.Content, 0.5f);
        Assert.Equal((1, 2), (report.Rasterised, report.FromCache));
        Assert.Equal((0xff, 0xe3, 0x6e, 255), ArtFolder.Texel(changed.Sprites.Get("b"), 5, 5));
        Assert.Equal((0x7e, 0xcb, 0xff, 255), ArtFolder.Texel(changed.Sprites.Get("a"), 5, 5));

        // Another scale is another cache.
        Assert.Equal(3, f.Library().Art.LoadFolder(f.Content, 1f).Rasterised);
        // The load just above stored this scale, so a new library finds all three files there.
        Assert.Equal(0, f.Library().Art.LoadFolder(f.Content, 1f).Rasterised);
    }

    [Fact]
    public void A_warm_start_of_an_unchanged_folder_takes_every_header_from_the_index_without_reading_the_files()
    {
        using var f = new ArtFolder();
        f.Write("panel", ArtFolder.Svg("width='200' height='120' data-pivot='0 1' data-border='75 40 75 60'"));
        f.Write("broken", "<html/>");
        var cold = f.Library();
        cold.Art.LoadFolder(f.Content, 0.5f);

        // Same length and time, other bytes: only a read would notice, and an unchanged folder is not read.
        var panel = Path.Combine(f.Content, "panel.svg");
        var time = File.GetLastWriteTimeUtc(panel);
        File.WriteAllText(panel, File.ReadAllText(panel).Replace("width='200'", "width='900'", StringComparison.Ordinal));
        // Writing the text moved the file's time, so the time saved beforehand is put back.
        File.SetLastWriteTimeUtc(panel, time);

        var warm = f.Library();
        var report = warm.Art.LoadFolder(f.Content, 0.5f);
        // The panel comes from the cache. The broken file is counted apart, neither drawn nor
        // cached.
        Assert.Equal((0, 1, 1), (report.Rasterised, report.FromCache, report.Broken));
        foreach (var id in new[] { "panel", "broken" })
        {
            var (before, after) = (cold.Sprites.Get(id), warm.Sprites.Get(id));
            Assert.Equal((before.Size, before.Pivot, before.Border, before.IsPlaceholder, before.Source),
                (after.Size, after.Pivot, after.Border, after.IsPlaceholder, after.Source));
        }
        // The error is logged on a warm start too, so a broken file does not fall silent after the
        // first launch.
        Assert.Contains(warm.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("broken.svg"));

        // A file whose time moved is read again.
        File.SetLastWriteTimeUtc(panel, time.AddSeconds(5));
        var touched = f.Library();
        // Only the panel is drawn, and its new width of 900 shows now that the file is read.
        Assert.Equal(1, touched.Art.LoadFolder(f.Content, 0.5f).Rasterised);
        Assert.Equal(900, touched.Sprites.Get("panel").Size.X);
    }

    [Fact]
    public void A_page_read_from_the_cache_may_let_its_pixels_go_and_read_them_again()
    {
        using var f = new ArtFolder();
        f.Write("a", ArtFolder.Svg("width='64' height='64'", "<rect width='64' height='64' fill='#7ecbff'/>"));
        f.Library().Art.LoadFolder(f.Content, 0.5f);
        var warm = f.Library();
        warm.Art.LoadFolder(f.Content, 0.5f);
        var page = warm.Sprites.Get("a").Page!;
        // A warm load holds only the stored page; its pixels are made when someone asks.
        Assert.Null(page.HeldPixels);
        // The buffer may be larger than the page: only the first ByteCount bytes are compared
        // below. One byte too few makes the copy return false instead of throwing.
        var scratch = new byte[page.ByteCount + 8];
        Assert.True(page.CopyPixelsTo(scratch));
        Assert.Null(page.HeldPixels);
        Assert.False(page.CopyPixelsTo(new byte[page.ByteCount - 1]));
        // Asking for Pixels makes the page hold them. ToArray takes a separate copy, so the check
        // after the release compares newly read bytes with the old ones, not an array with itself.
        var before = page.Pixels!.ToArray();
        Assert.Equal(before, scratch.AsSpan(0, page.ByteCount).ToArray());

        page.ReleasePixels();
        Assert.True(page.HasPixels);
        Assert.Equal(before, page.Pixels);

        // Pixels set by hand are the only copy: they are never let go.
        page.Pixels = before;
        page.ReleasePixels();
        Assert.Same(before, page.Pixels);
    }

    [Fact]
    public void A_first_launch_keeps_only_the_stored_pages_once_the_cache_is_written()
    {
        using var f = new ArtFolder();
        f.Write("a", ArtFolder.Svg("width='64' height='64'", "<rect width='64' height='64' fill='#7ecbff'/>"));
        f.Write("b", ArtFolder.Svg("width='32' height='96'", "<circle cx='16' cy='48' r='14' fill='#ff7eb6'/>"));
        var cold = f.Library();
        cold.Art.LoadFolder(f.Content, 0.5f);
        var page = cold.Sprites.Get("a").Page!;
        // The drawn pixels are not held: the page reads them back from its compact copy when uploaded.
        Assert.Null(page.HeldPixels);
        // HasPixels means that pixels can be had, not that they are in memory now.
        Assert.True(page.HasPixels);
        var read = new byte[page.ByteCount];
        Assert.True(page.CopyPixelsTo(read));

        var warm = f.Library();
        warm.Art.LoadFolder(f.Content, 0.5f);
        Assert.Equal(warm.Sprites.Get("a").Page!.Pixels, read);
    }

    [Fact]
    public void A_page_of_several_bands_reads_back_exactly_as_it_was_drawn()
    {
        using var f = new ArtFolder();
        // Taller than a band once drawn, and not a whole number of bands.
        f.Write("tall", ArtFolder.Svg("width='40' height='600'",
            "<rect width='40' height='600' fill='#7ecbff'/><rect y='300' width='40' height='300' fill='#ff7eb6'/><circle cx='20' cy='580' r='15' fill='#ffe36e'/>"));
        var cold = f.Library();
        cold.Art.LoadFolder(f.Content, 0.5f);
        var drawn = cold.Sprites.Get("tall").Page!;
        // Guards the test's own premise. At scale 0.5625 the 600 units become 338 rows; if
        // BandRows changed so that the page fitted whole bands, the short last band would no
        // longer be tested.
        Assert.True(drawn.Height > ArtCache.BandRows && drawn.Height % ArtCache.BandRows != 0);

        var warm = f.Library();
        warm.Art.LoadFolder(f.Content, 0.5f);
        var read = warm.Sprites.Get("tall").Page!;
        Assert.Equal((drawn.Width, drawn.Height), (read.Width, read.Height));
        Assert.Equal(drawn.Pixels, read.Pixels);
    }

    /// <summary>
    /// Each name picks a case in the switch below. The last one has no case of its own and runs the
    /// default branch, so a name added here without a case would repeat that damage.
    /// </summary>
    public static TheoryData<string> CacheDamage => new() { "pages", "page bytes changed", "index", "index out of range" };

    [Theory]
    [MemberData(nameof(CacheDamage))]
    public void A_damaged_cache_is_rebuilt_with_a_warning(string damage)
    {
        using var f = new ArtFolder();
        f.Write("a", ArtFolder.Svg("width='64' height='64'"));
        f.Library().Art.LoadFolder(f.Content, 0.5f);
        // Single holds because one scale was loaded, and each scale has its own cache.
        var index = Directory.EnumerateFiles(f.Cache, "index.json", SearchOption.AllDirectories).Single();
        switch (damage)
        {
            case "pages":
                foreach (var page in Directory.EnumerateFiles(f.Cache, "page*.bin", SearchOption.AllDirectories))
                    File.WriteAllBytes(page, [1, 2, 3]);
                break;
            case "page bytes changed":
                foreach (var page in Directory.EnumerateFiles(f.Cache, "page*.bin", SearchOption.AllDirectories))
                {
                    var bytes = File.ReadAllBytes(page);
                    // XOR with a value other than zero changes each byte it touches, while the
                    // file keeps its length. A check of the size alone would miss this damage.
                    for (int i = 2; i < bytes.Length; i += 3) bytes[i] ^= 0x5a;
                    File.WriteAllBytes(page, bytes);
                }
                break;
            case "index":
                File.WriteAllText(index, "{\"Version\":");
                break;
            default:
                // The digits go in front of the stored number: where it follows the colon
                // directly, an X of 2 becomes 99992. The index can then still be parsed, but it
                // points far outside the page.
                File.WriteAllText(index, File.ReadAllText(index).Replace("\"X\":", "\"X\":9999", StringComparison.Ordinal));
                break;
        }

        var (art, sprites, log) = f.Library();
        Assert.Equal(1, art.LoadFolder(f.Content, 0.5f).Rasterised);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("cache"));
        Assert.Equal(255, ArtFolder.Texel(sprites.Get("a"), 10, 10).A);
    }

    [Fact]
    public void Growing_past_the_threshold_redraws_into_the_same_sprite_objects()
    {
        using var f = new ArtFolder();
        f.Write("a", ArtFolder.Svg("width='100' height='100'"));
        var (art, sprites, _) = f.Library();
        art.LoadFolder(f.Content, 0.5f);
        var sprite = sprites.Get("a");
        var firstPage = sprite.Page!;
        float first = art.Scale;

        // Just under the threshold nothing is redrawn, so small changes of window size cost no
        // drawing.
        Assert.False(art.EnsureScale(first * ArtLibrary.GrowThreshold * 0.99f));
        Assert.Same(firstPage, sprite.Page);

        Assert.True(art.EnsureScale(1f));
        // Code that kept the sprite object sees the new page through it, without asking the
        // library again.
        Assert.Same(sprite, sprites.Get("a"));
        Assert.True(art.Scale > first);
        Assert.NotSame(firstPage, sprite.Page);
        // The replaced page gives up its pixels, so a page kept from before the growth can't be
        // read any more.
        Assert.Null(firstPage.Pixels);
        Assert.Equal(MathF.Ceiling(100 * art.Scale - 0.01f), sprite.Source.Width);
    }

    /// <summary>
    /// The expected values are whole sixteenths, which floats hold exactly, so they are compared
    /// without a tolerance. 0.5 gives 9/16, a little above what was asked. A tiny scale still gets
    /// one step, 0.0625, and 9 is held at 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5625f)]
    [InlineData(1f, 1.125f)]
    [InlineData(0.2f, 0.25f)]
    [InlineData(0.001f, 0.0625f)]
    [InlineData(9f, 2f)]
    public void Raster_scale_has_a_margin_and_snaps_to_steps(float canvasScale, float expected) =>
        Assert.Equal(expected, ArtLibrary.RasterScaleFor(canvasScale));

    /// <summary>
    /// The rows fit the smaller of w / 1080 and h / 1920. For 800 by 2000 that is 800 / 1080 =
    /// 0.7407, since the height alone would allow 1.04.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 1080, 0.5625f)]
    [InlineData(800, 2000, 0.740740f)]
    public void Canvas_scale_is_the_letterboxed_fit(int w, int h, float expected) =>
        Assert.Equal(expected, ArtLibrary.CanvasScale(w, h), 4);
}
