/*
 * Checks the arithmetic that turns anchors, pivot, size delta and anchored position into a
 * rectangle, and the way back from a moved object to its anchored position. Tests build a parent
 * of 200x100 and one child, then compare world corners or sizes. These tests work in world units
 * with y up, unlike the canvas-pixel tests, and the parent's edges lie at x -100 and 100 and y -50
 * and 50.
 */
using System.Numerics;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Ui;

public class RectTransformTests
{
    // Parent: 200x100 centred on the world origin. Expected: the child's world rectangle (x, y, w, h), y up.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 50, 20, 0, 0, -25, -10, 50, 20)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 50, 20, 10, -5, -90, 25, 50, 20)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, 40, 40, -5, 5, 55, -45, 40, 40)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20, -10, 0, 0, -90, -45, 180, 90)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0, 30, 0, 0, -100, 0, 200, 30)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, -100, 0, 0, 0, -100, -50, 100, 100)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f, 10, 10, 0, 0, -10, -10, 10, 10)]
    public void Anchors_pivot_and_size_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY,
        float x, float y, float w, float h)
    {
        using var t = new TestHost();
        var parent = t.Scene.CreateObject("parent");
        parent.AddComponent(new RectTransform { SizeDelta = new Vector2(200, 100) });
        var child = parent.CreateChild("child");
        child.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(minX, minY), AnchorMax = new Vector2(maxX, maxY), Pivot = new Vector2(pivotX, pivotY),
            SizeDelta = new Vector2(sizeX, sizeY), AnchoredPosition = new Vector2(posX, posY),
        });

        // Folding the corners into a minimum and maximum makes the check independent of their
        // order. In the second row the anchor is the parent's top-left (-100, 50); adding (10, -5)
        // puts the child's top-left at (-90, 45), so its lower edge is 45 - 20 = 25.
        var corners = child.Rect!.WorldCorners();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        Assert.Equal(new Vector2(x, y), min);
        Assert.Equal(new Vector2(w, h), max - min);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_and_keeps_its_margins()
    {
        using var t = new TestHost();
        var parent = t.Scene.CreateObject("parent");
        var prt = parent.AddComponent(new RectTransform { SizeDelta = new Vector2(200, 100) });
        var child = parent.CreateChild("child");
        var crt = child.AddComponent(new RectTransform()).Stretch(left: 10, bottom: 5, right: 30, top: 15);
        // The margins come off the parent's size: 200 - 10 - 30 = 160 and 100 - 5 - 15 = 80.
        Assert.Equal(new Vector2(160, 80), crt.Size);

        // Nothing is stepped or arranged after this, so the child's size must follow from the
        // parent's current size when it is read.
        prt.SizeDelta = new Vector2(400, 300);
        Assert.Equal(new Vector2(360, 280), crt.Size);
        var corners = crt.WorldCorners();
        // Corner 0 is the lower left, (-200 + 10, -150 + 5), and corner 2 the upper right, (200 -
        // 30, 150 - 15).
        Assert.Equal(new Vector2(-190, -145), corners[0]);
        Assert.Equal(new Vector2(170, 135), corners[2]);

        crt.Size = new Vector2(100, 100); // setting the size of a stretched child changes its delta only
        Assert.Equal(new Vector2(100, 100), crt.Size);
        Assert.Equal(Vector2.Zero, crt.AnchorMin);
    }

    [Fact]
    public void Moving_the_object_moves_its_anchored_position()
    {
        using var t = new TestHost();
        var parent = t.Scene.CreateObject("parent");
        parent.AddComponent(new RectTransform { SizeDelta = new Vector2(200, 100) });
        var child = parent.CreateChild("child");
        var rt = child.AddComponent(new RectTransform()).Place(new Vector2(0, 1), new Vector2(20, 20), Vector2.Zero);
        // The anchor is the parent's top-left corner, (-100, 50) from its centre. The anchored
        // position is the offset from there: -50 + 100 = 50 and 30 - 50 = -20.
        child.LocalPosition = new Vector3(-50, 30, 0);
        Assert.Equal(new Vector2(50, -20), rt.AnchoredPosition);
        child.WorldPosition = new Vector3(0, 0, 0);
        Assert.Equal(new Vector2(100, -50), rt.AnchoredPosition);
    }
}
