/*
 * Checks the colours that rasterised art ends up with in its texels. Colour must come back
 * undimmed by alpha, and clear texels next to a shape must carry the shape's colour.
 */
namespace Catwalk.Engine.Tests.Art;

public class StraightAlphaTests
{
    [Theory]
    [InlineData("fill='#ff7eb6' fill-opacity='0.5'", 0xff, 0x7e, 0xb6, 128)]
    [InlineData("fill='#4a2545' opacity='0.25'", 0x4a, 0x25, 0x45, 64)]
    [InlineData("fill='#7fe3c4'", 0x7f, 0xe3, 0xc4, 255)]
    public void Translucent_fills_keep_their_colour_in_straight_alpha(string paint, int r, int g, int b, int a)
    {
        using var f = new ArtFolder();
        f.Write("glass", ArtFolder.Svg("width='64' height='64'", $"<rect width='64' height='64' {paint}/>"));
        var (art, sprites, _) = f.Library();
        art.LoadFolder(f.Content, 1f);

        var t = ArtFolder.Texel(sprites.Get("glass"), 20, 20);
        // Alpha is the opacity times 255: 0.5 gives 127.5 and 0.25 gives 63.75, so one step either
        // way allows for rounding.
        Assert.InRange(t.A, a - 1, a + 1);
        // Premultiplied storage keeps 8 bits of colour times alpha, so the error grows as alpha falls.
        int tolerance = 1 + 255 / a;
        // The integer division gives a tolerance of 2 at alpha 128 or 255, and 4 at alpha 64.
        Assert.InRange(t.R, r - tolerance, r + tolerance);
        Assert.InRange(t.G, g - tolerance, g + tolerance);
        Assert.InRange(t.B, b - tolerance, b + tolerance);
    }

    [Fact]
    public void Clear_texels_beside_a_shape_take_its_colour_so_filtering_does_not_darken_the_edge()
    {
        using var f = new ArtFolder();
        f.Write("half", ArtFolder.Svg("width='64' height='64'", "<rect width='32' height='64' fill='#ffe36e'/>"));
        var (art, sprites, _) = f.Library();
        art.LoadFolder(f.Content, 1f);
        var s = sprites.Get("half");

        // The shape ends at 32 units, so one texel past 32 times the scale is already clear.
        var edge = ArtFolder.Texel(s, (int)(32 * art.Scale) + 1, 30);
        Assert.Equal(0, edge.A);
        Assert.Equal((0xff, 0xe3, 0x6e), (edge.R, edge.G, edge.B));
        // The colour spreads just near the edge; the far column stays fully zero.
        Assert.Equal((0, 0, 0, 0), ArtFolder.Texel(s, (int)s.Source.Width - 1, 30));
    }
}
