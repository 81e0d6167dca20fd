/*
 * Loads the repository's own content/art folder and checks the resulting sprites. One test reads
 * sizes, pivots and borders without drawing; the other rasterises the lot, which also finds errors
 * that appear during drawing. The temporary ArtFolder supplies the library, not the art.
 */
using Catwalk.Engine.Art;
using Catwalk.Engine.Diagnostics;

namespace Catwalk.Engine.Tests.Art;

/// <summary>The committed art itself: every file must load, and nine-slice borders must fit.</summary>
public class ContentArtTests
{
    private static string ContentArt()
    {
        // Climbs from the test binaries towards the drive root. Parent is null above the root,
        // which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            // The repository's own copy, not one left next to older binaries.
            var candidate = Path.Combine(dir.FullName, "content", "art");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Catwalk.slnx"))) return candidate;
        }
        throw new DirectoryNotFoundException("content/art not found above the test binaries");
    }

    [Fact]
    public void Every_committed_svg_loads_with_a_sane_pivot_and_border()
    {
        using var f = new ArtFolder();
        var (art, sprites, log) = f.Library();
        var report = art.LoadFolder(ContentArt(), 0.5f, rasterise: false);

        // Assert.All passes on an empty list, so without this an empty folder would look like
        // success.
        Assert.True(report.Files > 0);
        Assert.Empty(log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
        Assert.All(sprites.Ids.Select(sprites.Get), s =>
        {
            Assert.InRange(s.Pivot.X, 0, 1);
            Assert.InRange(s.Pivot.Y, 0, 1);
            // X and Z share the width, Y and W the height. The comparison is strict so that a
            // middle remains: borders of 32 and 32 fail on a width of 64.
            Assert.True(s.Border.X + s.Border.Z < s.Width && s.Border.Y + s.Border.W < s.Height, $"{s.Id}: border {s.Border} does not fit {s.Size}");
        });
    }

    [Fact]
    public void The_committed_art_rasterises_without_errors()
    {
        using var f = new ArtFolder();
        var (art, sprites, log) = f.Library();
        var report = art.LoadFolder(ContentArt(), 0.5f);

        Assert.Equal(0, report.Broken);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.All(sprites.Ids.Select(sprites.Get), s => Assert.NotNull(s.Page?.Pixels));
    }
}
