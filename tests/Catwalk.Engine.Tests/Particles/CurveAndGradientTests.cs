/*
 * Checks the sampling of particle curves and gradients: linear blending between neighbouring keys,
 * held end values, and neutral results when there are no keys.
 */
using Catwalk.Engine.Particles;

namespace Catwalk.Engine.Tests.Particles;

public class CurveAndGradientTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.75f, 1.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void A_curve_interpolates_between_keys_and_holds_outside_them(float t, float expected)
    {
        // Keys given out of order on purpose.
        var curve = new Curve(new CurveKey(1f, 1f), new CurveKey(0f, 0f), new CurveKey(0.5f, 2f));
        // At 0.25 the value is halfway from 0 to 2, so 1; at 0.75 it is halfway from 2 to 1, so
        // 1.5. Times -1 and 2 take the end values 0 and 1. Without sorting the keys these pairs
        // would not be neighbours.
        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 0f)]
    [InlineData(0.75f, 0.25f, 0f, 0.75f, 0.5f)]
    [InlineData(1f, 0f, 0f, 1f, 1f)]
    public void A_gradient_blends_colour_and_alpha_on_their_own_stops(float t, float r, float g, float b, float a)
    {
        // Colour has two stops and alpha three, so they are looked up separately. At 0.75 colour
        // is three quarters towards blue, while alpha is halfway between its stops at 0.5 and 1,
        // giving 0.5.
        var gradient = new Gradient(
            [new GradientColorKey(0f, new Color(1f, 0f, 0f)), new GradientColorKey(1f, new Color(0f, 0f, 1f))],
            [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(0.5f, 0f), new GradientAlphaKey(1f, 1f)]);
        var c = gradient.Evaluate(t);
        Assert.Equal(r, c.R, 5);
        Assert.Equal(g, c.G, 5);
        Assert.Equal(b, c.B, 5);
        Assert.Equal(a, c.A, 5);
    }

    [Fact]
    public void Empty_curves_and_gradients_change_nothing()
    {
        // One and white are the neutral factors when a value is multiplied by the result.
        Assert.Equal(1f, new Curve().Evaluate(0.3f));
        Assert.Equal(Color.White, new Gradient([], []).Evaluate(0.3f));
    }
}
