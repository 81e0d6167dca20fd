/*
 * Builds the same six-object tree twice and applies one named change to both. The first tree has
 * had its world matrices read before the change, the second has not, so a cache that missed the
 * change shows up as a difference between them. A second test compares a world matrix with the
 * product of the local ones, which the comparison of two trees alone could not prove right.
 */
using System.Numerics;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Core;

/// <summary>
/// Matrices are cached per object: a tree that was queried and then changed must place every
/// object where a tree built straight in the changed state places it.
/// </summary>
public class CachedTransformTests
{
    /// <summary>
    /// The nesting is canvas, panel, box, plain, leaf, with other as a second branch directly under
    /// canvas.
    /// </summary>
    private sealed record Tree(SceneObject Canvas, SceneObject Panel, SceneObject Box, SceneObject Plain, SceneObject Leaf, SceneObject Other);

    private static Tree Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 1920);
        var panel = canvas.CreateChild("panel");
        panel.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(600, 400), new Vector2(20, -30));
        var box = panel.CreateChild("box");
        // The margins take 10 + 30 off the width and 20 + 40 off the height, so box follows
        // panel's size: 600 by 400 gives 560 by 340.
        box.AddComponent<RectTransform>().Stretch(10, 20, 30, 40);
        // Plain and leaf have no rectangle, so the chain mixes laid-out objects with ones placed
        // by local position, rotation and scale.
        var plain = box.CreateChild("plain");
        plain.LocalPosition = new Vector3(15, 25, 0);
        plain.LocalRotation = 30;
        var leaf = plain.CreateChild("leaf");
        leaf.LocalPosition = new Vector3(5, -8, 0);
        leaf.LocalScale = new Vector3(2, 0.5f, 1);
        var other = canvas.CreateChild("other");
        other.AddComponent<RectTransform>().Place(new Vector2(0, 1), new Vector2(100, 100), new Vector2(50, -50));
        return new Tree(canvas, panel, box, plain, leaf, other);
    }

    /// <summary>
    /// Hands out just the names; the test looks the action up in Change by its key.
    /// </summary>
    public static TheoryData<string> Changes() => new(Change.Keys);

    /// <summary>
    /// An action runs once on each of two trees, so it must use nothing but the tree it is given
    /// and set fixed values.
    /// </summary>
    private static readonly Dictionary<string, Action<Tree>> Change = new()
    {
        ["canvas resized"] = t => t.Canvas.Rect!.SizeDelta = new Vector2(1000, 1500),
        ["panel moved"] = t => t.Panel.Rect!.AnchoredPosition = new Vector2(-70, 90),
        ["panel resized"] = t => t.Panel.Rect!.SizeDelta = new Vector2(300, 900),
        ["panel anchors"] = t => { t.Panel.Rect!.AnchorMin = new Vector2(0, 0); t.Panel.Rect.AnchorMax = new Vector2(1, 0.5f); },
        ["panel pivot"] = t => t.Panel.Rect!.Pivot = new Vector2(0, 1),
        ["panel scaled"] = t => t.Panel.LocalScale = new Vector3(0.5f, 1.5f, 1),
        ["panel rotated"] = t => t.Panel.LocalRotation = -45,
        ["box by world position"] = t => t.Box.WorldPosition = new Vector3(111, 222, 0),
        ["plain moved"] = t => t.Plain.LocalPosition = new Vector3(-40, 60, 0),
        ["leaf under another branch"] = t => t.Leaf.SetParent(t.Other),
        ["leaf under another branch, world kept"] = t => t.Leaf.SetParent(t.Other, worldPositionStays: true),
        ["plain given a rectangle"] = t => t.Plain.AddComponent<RectTransform>().Place(new Vector2(1, 1), new Vector2(50, 50), new Vector2(-5, -5)),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_reaches_every_cached_descendant(string change)
    {
        using var t = new TestHost();
        var queried = Build(t.Scene);
        // Without this read there would be no cached matrix to go stale and the test would prove
        // nothing.
        foreach (var o in All(queried)) _ = o.WorldMatrix; // fill every cache
        Change[change](queried);

        // This tree is changed before the test reads any world matrix from it, so it serves as the
        // expected result.
        var fresh = Build(t.Scene);
        Change[change](fresh);

        var a = All(queried);
        var b = All(fresh);
        for (int i = 0; i < a.Length; i++)
        {
            AssertClose(b[i].WorldMatrix, a[i].WorldMatrix, a[i].Name);
            // Plain has a rectangle just in the case that adds one, and leaf has none. Box is
            // stretched, so its size shows whether a resized panel was noticed.
            if (a[i].Rect != null) Assert.Equal(b[i].Rect!.Size, a[i].Rect!.Size);
        }
    }

    [Fact]
    public void A_queried_matrix_is_the_product_of_the_local_ones()
    {
        using var t = new TestHost();
        var tree = Build(t.Scene);
        // Matrix3x2 works on row vectors, so the leaf's own matrix comes first and its ancestors
        // follow outwards to the canvas.
        var expected = tree.Leaf.LocalMatrix * tree.Plain.LocalMatrix * tree.Box.LocalMatrix * tree.Panel.LocalMatrix * tree.Canvas.LocalMatrix;
        AssertClose(expected, tree.Leaf.WorldMatrix, "leaf");
        Assert.Equal(new Vector2(560, 340), tree.Box.Rect!.Size); // 600x400 less the margins
    }

    /// <summary>
    /// The fixed order lets the test pair the objects of two trees by index.
    /// </summary>
    private static SceneObject[] All(Tree t) => [t.Canvas, t.Panel, t.Box, t.Plain, t.Leaf, t.Other];

    private static void AssertClose(Matrix3x2 expected, Matrix3x2 actual, string what)
    {
        float[] e = [expected.M11, expected.M12, expected.M21, expected.M22, expected.M31, expected.M32];
        float[] a = [actual.M11, actual.M12, actual.M21, actual.M22, actual.M31, actual.M32];
        // The limit is absolute and applies to all six elements, translation included, to allow
        // for float rounding.
        for (int i = 0; i < e.Length; i++) Assert.True(MathF.Abs(e[i] - a[i]) < 1e-3f, $"{what}: {expected} != {actual}");
    }
}
