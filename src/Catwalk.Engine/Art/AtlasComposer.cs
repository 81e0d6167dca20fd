namespace Catwalk.Engine.Art;

/// <summary>Copies packed pictures into page pixel buffers, extruding each picture's edge into its padding.</summary>
internal static class AtlasComposer
{
    public static byte[][] Compose(IReadOnlyList<ArtBitmap> bitmaps, AtlasPlacement[] placements,
        List<(int Width, int Height)> pages, int padding)
    {
        return pages.Select((size, page) =>
        {
            var on = Enumerable.Range(0, bitmaps.Count).Where(i => placements[i].Page == page).ToArray();
            return ComposePage(on.Select(i => bitmaps[i]).ToArray(), on.Select(i => placements[i]).ToArray(), size, padding);
        }).ToArray();
    }

    /// <summary>One page's pixels from the pictures placed on it (in the same order as their
    /// placements), rows of the page's width from the start; into a cleared <paramref name="reuse"/>
    /// when it is large enough, so drawing page after page does not leave a page of garbage each.</summary>
    public static byte[] ComposePage(IReadOnlyList<ArtBitmap> bitmaps, AtlasPlacement[] placements, (int Width, int Height) page, int padding,
        byte[]? reuse = null)
    {
        int size = page.Width * page.Height * 4;
        var buffer = reuse != null && reuse.Length >= size ? reuse : new byte[size];
        if (buffer == reuse) Array.Clear(buffer, 0, size);
        Parallel.For(0, bitmaps.Count, i => Blit(bitmaps[i], placements[i], buffer, page.Width, padding));
        return buffer;
    }

    private static void Blit(ArtBitmap b, AtlasPlacement at, byte[] page, int pageWidth, int padding)
    {
        for (int row = -padding; row < b.Height + padding; row++)
        {
            // Clamping makes padding rows repeat the nearest picture row.
            int sy = Math.Clamp(row, 0, b.Height - 1);
            // X and Y lie inside the padding: with X = Y = padding = 2, row -2 starts at byte 0.
            int dst = ((at.Y + row) * pageWidth + at.X - padding) * 4;
            int src = sy * b.Width * 4;
            for (int k = 0; k < padding; k++, dst += 4) Buffer.BlockCopy(b.Pixels, src, page, dst, 4);
            Buffer.BlockCopy(b.Pixels, src, page, dst, b.Width * 4);
            dst += b.Width * 4;
            int last = src + (b.Width - 1) * 4;
            for (int k = 0; k < padding; k++, dst += 4) Buffer.BlockCopy(b.Pixels, last, page, dst, 4);
        }
    }
}
