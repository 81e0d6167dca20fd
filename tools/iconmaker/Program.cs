/*
 * Renders one SVG into seven square PNG icons, from 16 to 512 pixels. The top-level statements
 * check the arguments, load the picture once and pass it to Icon.Draw for each size, then encode
 * and write the bitmap and print its path. The exit code is 2 for a wrong argument count, 1 for
 * art without a usable picture and 0 on success.
 */
using SkiaSharp;
using Svg.Skia;

// Usage: IconMaker ART.svg OUT_FOLDER NAME — draws the art on the game's rounded pink tile at each
// hicolor size and writes OUT_FOLDER/hicolor/NxN/apps/NAME.png.
if (args.Length != 3)
{
    Console.Error.WriteLine("Usage: IconMaker ART.svg OUT_FOLDER NAME");
    return 2;
}
var (art, outFolder, name) = (args[0], args[1], args[2]);
using var svg = new SKSvg();
using var picture = svg.Load(art);
// Icon.Draw divides by the larger side of this rectangle, so empty art is turned away here.
if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
{
    Console.Error.WriteLine($"IconMaker: {art} gives no picture");
    return 1;
}
foreach (int size in new[] { 16, 32, 48, 64, 128, 256, 512 })
{
    var path = Path.Combine(outFolder, "hicolor", $"{size}x{size}", "apps", name + ".png");
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    using var bitmap = Icon.Draw(picture, size);
    using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    using (var file = File.Create(path)) data.SaveTo(file);
    Console.WriteLine(path);
}
return 0;

internal static class Icon
{
    // The palette of the game's buttons and bars: plum rim, cream to blush tile.
    private static readonly SKColor Plum = SKColor.Parse("#5e3a5a");
    private static readonly SKColor Cream = SKColor.Parse("#fff6fb");
    private static readonly SKColor Blush = SKColor.Parse("#ffc4dd");

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Draw(SKPicture art, int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Small sizes keep only a thin margin so the picture stays readable.
        float margin = size <= 32 ? 0 : size * 0.03f, rim = Math.Max(1, size * 0.035f);
        // At size 64 the margin is 1.92, which gives a tile 60.16 wide with a corner radius of
        // about 13.2.
        var tile = new SKRect(margin, margin, size - margin, size - margin);
        float radius = tile.Width * 0.22f;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, tile.Top), new SKPoint(0, tile.Bottom), [Cream, Blush], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(tile, radius, radius, fill);
        }
        using (var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rim, Color = Plum })
        {
            var inset = tile;
            // A stroke is centred on its path, so moving in by half the rim keeps its outer edge
            // on the tile's edge.
            inset.Inflate(-rim / 2, -rim / 2);
            canvas.DrawRoundRect(inset, radius, radius, stroke);
        }
        var cull = art.CullRect;
        float room = tile.Width * (size <= 32 ? 0.86f : 0.74f);
        float scale = room / Math.Max(cull.Width, cull.Height);
        // These calls act on the art in reverse order: its middle moves to the origin, it is
        // scaled, then it moves to the icon's centre.
        canvas.Translate(size / 2f, size / 2f);
        canvas.Scale(scale);
        canvas.Translate(-cull.MidX, -cull.MidY);
        canvas.DrawPicture(art);
        canvas.Flush();
        return bitmap;
    }
}
