namespace Catwalk.Engine.Art;

/// <summary>A rasterised picture: RGBA8 pixels with straight (not premultiplied) alpha, top row first.</summary>
internal sealed class ArtBitmap
{
    public ArtBitmap(int width, int height, byte[]? pixels = null)
    {
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size", nameof(pixels));
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Copies a region out of a page.</summary>
    public static ArtBitmap Crop(byte[] page, int pageWidth, int x, int y, int width, int height)
    {
        var b = new ArtBitmap(width, height);
        for (int row = 0; row < height; row++)
            Buffer.BlockCopy(page, ((y + row) * pageWidth + x) * 4, b.Pixels, row * width * 4, width * 4);
        return b;
    }
}
