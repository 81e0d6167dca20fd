/*
 * Builds small object trees in a test host, steps one frame and checks the draw list it leaves:
 * command order, inherited alpha, hit areas and the mapping to canvas pixels. Quad and HitBox feed
 * that list through Emit, and Ids reads the quads back by their colour. The tree must be complete
 * before Step, since the checks read the list that frame produced.
 */
using System.Numerics;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Core;

public class DrawListTests
{
    /// <summary>Emits one solid quad tinted with its Id in the red channel.</summary>
    private sealed class Quad : ViewComponent, IRenderable
    {
        /// <summary>
        /// Doubles as the red channel, so a test can tell which quad a draw command came from.
        /// </summary>
        public int Id;
        public int Layer = 0;
        public int Order;

        public void Emit(DrawContext ctx) => ctx.AddSprite(null, new RectF(-5, -5, 10, 10), new Color(Id, 0, 0), Layer, Order);
    }

    /// <summary>
    /// Relies on red surviving unclamped: ids run up to 5, well past the usual 0 to 1 range.
    /// </summary>
    private static List<int> Ids(GameHost host) => host.DrawList.Commands.Select(c => (int)c.Color.R).ToList();

    [Fact]
    public void Sorting_scopes_sort_as_one_unit_and_keep_tree_order_inside()
    {
        using var t = new TestHost();
        // Created first but expected last: tree order alone would give 5, 1, 2, 4, 3, while the
        // scopes sort as 0, 5, 10.
        var popups = t.Scene.CreateObject("Popups");
        popups.AddComponent(new Canvas { SortingOrder = 10 });
        popups.AddComponent(new Quad { Id = 5 });
        var screens = t.Scene.CreateObject("Screens");
        screens.AddComponent(new Canvas { SortingOrder = 0 });
        screens.CreateChild("a").AddComponent(new Quad { Id = 1 });
        screens.CreateChild("b").AddComponent(new Quad { Id = 2 });
        var character = t.Scene.CreateObject("Character");
        character.AddComponent(new SortingGroup { SortingOrder = 5 });
        // Order 2 puts this quad after its later sibling, but only within the group; it does not
        // compete with the canvases outside.
        character.CreateChild("front").AddComponent(new Quad { Id = 4, Order = 2 });
        character.CreateChild("back").AddComponent(new Quad { Id = 3, Order = 1 });
        t.Step();
        Assert.Equal([1, 2, 3, 4, 5], Ids(t.Host));
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_and_drop_touch_areas()
    {
        using var t = new TestHost();
        var outer = t.Scene.CreateObject("outer");
        outer.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = outer.CreateChild("inner");
        inner.AddComponent(new CanvasGroup { Alpha = 0.5f, BlocksRaycasts = false });
        inner.AddComponent(new Quad { Id = 1 });
        inner.AddComponent(new HitBox());
        t.Step();
        // Nested groups multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, t.Host.DrawList.Commands[0].Color.A, 4);
        Assert.Empty(t.Host.DrawList.HitAreas);
    }

    [Fact]
    public void World_space_maps_to_canvas_pixels_with_y_down()
    {
        using var t = new TestHost();
        var o = t.Scene.CreateObject("o");
        o.LocalPosition = new Vector3(100, 200, 0);
        o.AddComponent(new Quad { Id = 1 });
        t.Step();
        var m = t.Host.DrawList.Commands[0].Transform;
        // The world origin sits at the canvas centre (540, 960), so x = 540 + 100 and y = 960 -
        // 200. Ten units up in local space then lowers y to 750.
        Assert.Equal(new Vector2(640, 760), Vector2.Transform(Vector2.Zero, m));
        Assert.Equal(new Vector2(640, 750), Vector2.Transform(new Vector2(0, 10), m));
    }

    private sealed class HitBox : ViewComponent, IRenderable
    {
        public void Emit(DrawContext ctx) => ctx.AddHitArea(new RectF(-5, -5, 10, 10));
    }
}
