/*
 * Converts float colours to byte channels, scaling alpha by any fade factor before it is rounded.
 */
namespace Catwalk.Engine.Raylib.Rendering;

/// <summary>A colour as the bytes rlgl takes.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba From(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Rgba From(Color c, float alphaFactor) => From(c with { A = c.A * alphaFactor });

    public Raylib_cs.Color ToRaylib() => new(R, G, B, A);

    /// <summary>
    /// Adding 0.5 before truncating rounds to nearest: 0.5 gives 128, while 1.2 gives 306, clamped
    /// to 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
