using SkiaSharp;
using Svg.Skia;

namespace Catwalk.Engine.Art;

/// <summary>Draws one SVG with Skia at a scale into a straight-alpha bitmap. The only place that
/// touches Skia while loading, so runs that never rasterise never load it.</summary>
internal static class SvgRasteriser
{
    public static int PixelSize(float referenceSize, float scale) => Math.Max(1, (int)MathF.Ceiling(referenceSize * scale - 0.01f));

    /// <exception cref="InvalidDataException">Skia could not make a picture of the file.</exception>
    public static ArtBitmap Rasterise(byte[] svgBytes, SvgHeader header, float scale)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.Load(new MemoryStream(svgBytes, writable: false));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException(e.Message, e);
        }
        if (picture == null) throw new InvalidDataException("the SVG renderer made no picture of it");
        var cull = picture.CullRect;
        if (cull.Width <= 0 || cull.Height <= 0) throw new InvalidDataException("the SVG has an empty drawing area");

        int w = PixelSize(header.Width, scale), h = PixelSize(header.Height, scale);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(w / cull.Width, h / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        var result = new ArtBitmap(w, h);
        bitmap.GetPixelSpan().CopyTo(result.Pixels);
        StraightAlpha.Unpremultiply(result.Pixels);
        StraightAlpha.Bleed(result.Pixels, w, h);
        return result;
    }
}
