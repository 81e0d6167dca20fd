/*
 * Checks what an Image hands to the draw list: one command for its look and one hit area for
 * touches, which need not agree. Tests place an image on a canvas, step one frame and read the
 * Commands and HitAreas that this frame produced. Rectangles are given around the element's own
 * centre, so a 300 by 100 image starts at (-150, -50). Fill clamping is checked on a bare Image,
 * as it needs no host.
 */
using System.Numerics;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Ui;

public class ImageTests
{
    /// <summary>
    /// The two sprites differ only in name and border, so a sliced image with Plain has to fall
    /// back to an ordinary sprite command.
    /// </summary>
    private static readonly Sprite Panel = new("panel", 100, 50) { Border = new Vector4(10, 10, 10, 10) };
    private static readonly Sprite Plain = new("plain", 100, 50);

    [Theory]
    [InlineData(ImageType.Simple, true, DrawKind.Sprite)]
    [InlineData(ImageType.Sliced, true, DrawKind.NineSlice)]
    [InlineData(ImageType.Sliced, false, DrawKind.Sprite)] // nothing to slice without borders
    [InlineData(ImageType.Filled, true, DrawKind.Filled)]
    [InlineData(ImageType.Filled, false, DrawKind.Filled)]
    public void Each_type_emits_its_command_faded_by_the_groups_above(ImageType type, bool bordered, DrawKind expected)
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        canvas.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var image = canvas.Element("img", 540, 960, 300, 100).AddComponent(new Image
        {
            Sprite = bordered ? Panel : Plain, Type = type, Color = new Color(1, 1, 1, 0.5f), FillAmount = 0.25f,
        });
        t.Step();

        var cmd = Assert.Single(t.Host.DrawList.Commands);
        Assert.Equal(expected, cmd.Kind);
        // The image's own alpha 0.5 times the group's 0.5 gives 0.25.
        Assert.Equal(0.25f, cmd.Color.A, 4);
        Assert.Equal(new RectF(-150, -50, 300, 100), cmd.Rect);
        if (expected == DrawKind.Filled) Assert.Equal(0.25f, cmd.FillAmount);
        Assert.Single(t.Host.DrawList.HitAreas);
        Assert.Same(image.SceneObject, t.Host.DrawList.HitAreas[0].Target);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_clamped(float set, float expected)
    {
        // NaN needs its own care: it passes through an ordinary clamp, since every comparison with
        // it is false.
        var image = new Image { FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_but_still_takes_touches()
    {
        using var t = new TestHost();
        t.Canvas().Element("bar", 540, 960, 300, 40).AddComponent(new Image { Type = ImageType.Filled, FillAmount = 0 });
        t.Step();
        Assert.Empty(t.Host.DrawList.Commands);
        // The bar stays touchable at zero, for example when it is also a control.
        Assert.Single(t.Host.DrawList.HitAreas);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_and_native_size_takes_its_size()
    {
        using var t = new TestHost();
        var image = t.Canvas().Element("img", 540, 960, 300, 300).AddComponent(new Image { Sprite = Plain, PreserveAspect = true });
        t.Step();
        // The 2:1 sprite is limited by the box's width: 300 wide gives 150 high, centred from -75.
        Assert.Equal(new RectF(-150, -75, 300, 150), t.Host.DrawList.Commands[0].Rect);
        // Touches use the full box, including the strips that the fitted sprite leaves empty.
        Assert.Equal(new RectF(-150, -150, 300, 300), t.Host.DrawList.HitAreas[0].Rect);

        image.SetNativeSize();
        // Read without another step, so the size has to change at once.
        Assert.Equal(new Vector2(100, 50), image.RectTransform.Size);
    }

    [Fact]
    public void A_graphic_on_a_plain_object_gets_a_rectangle()
    {
        using var t = new TestHost();
        var o = t.Scene.CreateObject("o");
        o.LocalPosition = new Vector3(10, 20, 0);
        o.AddComponent<Image>();
        Assert.NotNull(o.Rect);
        // Gaining a rectangle must not move an object that was already placed.
        Assert.Equal(new Vector3(10, 20, 0), o.LocalPosition);
    }
}
