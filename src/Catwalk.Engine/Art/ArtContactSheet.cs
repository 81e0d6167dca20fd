/*
 * Draws a set of sprites onto one grid image with Skia and saves it as a PNG. Write picks and
 * sorts the sprites, sizes every cell to fit the largest, then paints tile, picture and label cell
 * by cell. PageImage copies an atlas page into a Skia image the first time a sprite needs it, and
 * those images are kept until drawing ends. A sprite whose page has no pixel array in memory is
 * left out.
 */
using System.Runtime.InteropServices;
using Catwalk.Engine.Rendering;
using SkiaSharp;

namespace Catwalk.Engine.Art;

/// <summary>A PNG of every loaded sprite at its atlas size, on alternating light and dark tiles
/// with its id underneath: a quick way to look over a set of art.</summary>
public static class ArtContactSheet
{
    public static void Write(SpriteLibrary sprites, string path, string idPrefix = "", int columns = 6)
    {
        var list = sprites.Ids.Where(id => id.StartsWith(idPrefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).Select(sprites.Get).Where(s => s.Page?.Pixels != null).ToList();
        if (list.Count == 0) throw new InvalidOperationException($"No rasterised sprites start with '{idPrefix}'");
        const int label = 22, gap = 12;
        int cellW = (int)list.Max(s => s.Source.Width) + gap * 2;
        int cellH = (int)list.Max(s => s.Source.Height) + gap * 2 + label;
        // Rounds up so a part-filled last row gets space: 13 sprites in 6 columns give 18 / 6 = 3
        // rows. The column count must be at least 1, as zero would divide by zero.
        int rows = (list.Count + columns - 1) / columns;

        using var sheet = new SKBitmap(new SKImageInfo(cellW * columns, cellH * rows, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xff, 0xf6, 0xfb));
        using var typeface = LabelTypeface();
        using var font = new SKFont(typeface, 15);
        using var text = new SKPaint { Color = new SKColor(0x4a, 0x25, 0x45), IsAntialias = true };
        using var tile = new SKPaint();
        var images = new Dictionary<TexturePage, SKImage>();
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var s = list[i];
                int x = i % columns * cellW, y = i / columns * cellH;
                // Adding the row number shifts the pattern by one per row; with 6 columns, sprite
                // 6 (6 + 1 = 7, dark) sits under sprite 0 (light) instead of forming stripes.
                tile.Color = (i + i / columns) % 2 == 0 ? new SKColor(0xe8, 0xdc, 0xf0) : new SKColor(0x6b, 0x4a, 0x7a);
                canvas.DrawRect(x, y, cellW, cellH, tile);
                if (!images.TryGetValue(s.Page!, out var image)) images[s.Page!] = image = PageImage(s.Page!);
                var src = SKRect.Create(s.Source.X, s.Source.Y, s.Source.Width, s.Source.Height);
                // Centres the picture in the area above the label.
                var dst = SKRect.Create(x + (cellW - s.Source.Width) / 2, y + gap + (cellH - label - gap * 2 - s.Source.Height) / 2,
                    s.Source.Width, s.Source.Height);
                canvas.DrawImage(image, src, dst, new SKSamplingOptions(SKFilterMode.Linear));
                tile.Color = SKColors.White.WithAlpha(210);
                canvas.DrawRect(x, y + cellH - label, cellW, label, tile);
                canvas.DrawText(s.Id + (s.IsPlaceholder ? " (!)" : ""), x + 6, y + cellH - 6, SKTextAlign.Left, font, text);
            }
        }
        finally
        {
            foreach (var image in images.Values) image.Dispose();
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>Skia here has no font lookup of its own, so ask for a common system font by path.</summary>
    private static SKTypeface LabelTypeface()
    {
        foreach (var path in new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf" })
            if (File.Exists(path) && SKTypeface.FromFile(path) is { } face) return face;
        return SKTypeface.CreateDefault();
    }

    private static SKImage PageImage(TexturePage page)
    {
        // Unpremul matches the straight alpha of atlas pixels; Skia converts when drawing onto the
        // premultiplied sheet.
        var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Pinned because Skia reads through a raw address; the pixels are copied, so the image
        // outlives the pin.
        var handle = GCHandle.Alloc(page.Pixels!, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), page.Width * 4);
            return SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            handle.Free();
        }
    }
}
