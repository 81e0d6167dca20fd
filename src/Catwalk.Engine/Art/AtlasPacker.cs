namespace Catwalk.Engine.Art;

/// <summary>
/// Shelf packing: pictures sorted tallest first fill rows left to right, rows stack down the page,
/// a full page opens the next. Every picture keeps a padding ring that its edge pixels are extruded
/// into, so filtering never samples a neighbour. A picture too big for a page gets a page of its own.
/// Pages are trimmed to what they use.
/// </summary>
internal static class AtlasPacker
{
    public static (AtlasPlacement[] Placements, List<(int Width, int Height)> Pages) Pack(
        IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding)
    {
        var placements = new AtlasPlacement[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();

        int page = -1, shelfY = 0, shelfHeight = 0, cursorX = 0, usedWidth = 0;
        void ClosePage()
        {
            if (page >= 0) pages[page] = (usedWidth, shelfY + shelfHeight);
        }
        void OpenPage()
        {
            ClosePage();
            pages.Add((0, 0));
            page = pages.Count - 1;
            shelfY = shelfHeight = cursorX = usedWidth = 0;
        }

        foreach (int i in order)
        {
            int w = sizes[i].Width + 2 * padding, h = sizes[i].Height + 2 * padding;
            if (w > pageSize || h > pageSize)
            {
                pages.Add((w, h));
                placements[i] = new AtlasPlacement(pages.Count - 1, padding, padding, sizes[i].Width, sizes[i].Height);
                continue;
            }
            if (page < 0) OpenPage();
            if (cursorX + w > pageSize)
            {
                shelfY += shelfHeight;
                shelfHeight = 0;
                cursorX = 0;
            }
            if (shelfY + h > pageSize) OpenPage();
            placements[i] = new AtlasPlacement(page, cursorX + padding, shelfY + padding, sizes[i].Width, sizes[i].Height);
            cursorX += w;
            usedWidth = Math.Max(usedWidth, cursorX);
            shelfHeight = Math.Max(shelfHeight, h);
        }
        ClosePage();
        return (placements, pages);
    }
}
