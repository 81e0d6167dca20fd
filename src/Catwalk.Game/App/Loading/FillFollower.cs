using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.App.Loading;

/// <summary>Draws a filled bar as a nine-sliced strip whose width follows the fill amount, so the
/// rounded ends keep their shape at every length.</summary>
public sealed class FillFollower : ViewComponent
{
    public Image? source;
    public RectTransform? strip;
    public float fullWidth;
    /// <summary>Narrowest the strip is drawn while the fill is above zero (the two rounded ends).</summary>
    public float minWidth;

    protected override void LateUpdate()
    {
        if (source == null || strip == null) return;
        float fill = source.FillAmount;
        strip.SceneObject.SetActive(fill > 0f);
        strip.SizeDelta = new Vector2(MathF.Max(minWidth, fullWidth * fill), strip.SizeDelta.Y);
    }
}
