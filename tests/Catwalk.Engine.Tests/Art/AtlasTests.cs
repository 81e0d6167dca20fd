/*
 * Checks how pictures are laid out on atlas pages and how their pixels are copied there.
 * AtlasPacker.Pack turns a list of sizes into placements in the same order, plus the pages they
 * refer to by index. AtlasComposer.Compose then needs those placements, the pages and the same
 * padding to write the pixels.
 */
using Catwalk.Engine.Art;

namespace Catwalk.Engine.Tests.Art;

public class AtlasTests
{
    [Theory]
    [InlineData(1, 300, 120)]
    [InlineData(2, 40, 600)]
    [InlineData(3, 500, 2100)]
    public void Packed_pictures_stay_inside_their_pages_and_never_overlap(int seed, int count, int maxSide)
    {
        const int pageSize = 1024, padding = 2;
        var random = new System.Random(seed);
        var sizes = Enumerable.Range(0, count).Select(_ => (random.Next(1, maxSide), random.Next(1, maxSide))).ToList();

        var (placements, pages) = AtlasPacker.Pack(sizes, pageSize, padding);

        for (int i = 0; i < sizes.Count; i++)
        {
            var p = placements[i];
            Assert.Equal(sizes[i], (p.Width, p.Height));
            var page = pages[p.Page];
            Assert.True(p.X >= padding && p.Y >= padding, $"{p} starts in the padding");
            Assert.True(p.X + p.Width + padding <= page.Width && p.Y + p.Height + padding <= page.Height, $"{p} leaves {page}");
            // A side of 1021 needs 1021 + 4 = 1025 with padding, so its page may exceed 1024.
            // Other pictures must be on pages within the limit.
            bool oversize = sizes[i].Item1 + 2 * padding > pageSize || sizes[i].Item2 + 2 * padding > pageSize;
            Assert.True(oversize || (page.Width <= pageSize && page.Height <= pageSize));
        }
        foreach (var group in placements.GroupBy(p => p.Page))
        {
            var rects = group.ToArray();
            for (int a = 0; a < rects.Length; a++)
                for (int b = a + 1; b < rects.Length; b++)
                    Assert.False(PaddedOverlap(rects[a], rects[b], padding), $"{rects[a]} overlaps {rects[b]}");
        }
    }

    [Fact]
    public void Edges_are_extruded_into_the_padding()
    {
        var bitmap = new ArtBitmap(2, 1, [10, 20, 30, 255, 40, 50, 60, 128]);
        var (placements, pages) = AtlasPacker.Pack([(2, 1)], 64, 2);
        var page = AtlasComposer.Compose([bitmap], placements, pages, 2)[0];
        var at = placements[0];
        (int, int, int, int) Px(int x, int y)
        {
            // Rows run top to bottom at four bytes a pixel. Negative x or y reaches the padding
            // before the picture.
            int i = ((at.Y + y) * pages[0].Width + at.X + x) * 4;
            return (page[i], page[i + 1], page[i + 2], page[i + 3]);
        }
        // The picture is 2 by 1, so (-2, -2), (0, 2) and (3, 1) lie in the padding and must repeat
        // the nearest edge pixel.
        Assert.Equal((10, 20, 30, 255), Px(-2, -2));
        Assert.Equal((10, 20, 30, 255), Px(0, 2));
        Assert.Equal((40, 50, 60, 128), Px(1, 0));
        Assert.Equal((40, 50, 60, 128), Px(3, 1));
    }

    /// <summary>
    /// Both rectangles grow by pad on all sides, so with a padding of 2 neighbours need a gap of at
    /// least 4 pixels on one axis.
    /// </summary>
    private static bool PaddedOverlap(AtlasPlacement a, AtlasPlacement b, int pad) =>
        a.X - pad < b.X + b.Width + pad && b.X - pad < a.X + a.Width + pad &&
        a.Y - pad < b.Y + b.Height + pad && b.Y - pad < a.Y + a.Height + pad;
}
