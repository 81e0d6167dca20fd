/*
 * Each test builds a small scene in a TestHost, steps it frame by frame and looks at what ran or
 * was drawn. Probes record their callbacks in a journal. Quads put their Id in the red channel of
 * their colour, so that the draw list tells which of them were drawn. The skeleton test compares
 * against a control that stays visible, and the layout test against positions worked out by hand.
 */
using System.Numerics;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Skeletal;
using Catwalk.Engine.Tests.Skeletal;
using Catwalk.Engine.Tests.Ui;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Core;

/// <summary>Hidden means idle: a closed canvas group (alpha 0, letting touches through) stops its
/// subtree's updates, animation, layout and drawing, and everything resumes where it was.</summary>
public class HiddenIdleTests
{
    /// <summary>
    /// Both settings are needed: with only one of them the group counts as open and its subtree
    /// keeps running.
    /// </summary>
    private static void Hide(CanvasGroup g)
    {
        g.Alpha = 0;
        g.BlocksRaycasts = false;
    }

    private static void Show(CanvasGroup g)
    {
        g.Alpha = 1;
        g.BlocksRaycasts = true;
    }

    [Fact]
    public void A_hidden_screens_components_get_no_update_and_keep_their_state()
    {
        using var t = new TestHost();
        var screen = t.Scene.CreateObject("Screen");
        var group = screen.AddComponent<CanvasGroup>();
        var own = screen.AddComponent(new Probe { Tag = "own" });
        var deep = screen.CreateChild("a").CreateChild("b").AddComponent(new Probe { Tag = "deep" });
        var outside = t.Scene.CreateObject("Other").AddComponent(new Probe { Tag = "out" });
        t.Step();
        Hide(group);
        // The first frame's entries, such as those from enabling, are dropped so that the journals
        // hold only what follows.
        foreach (var p in new[] { own, deep, outside }) p.Journal.Clear();
        t.Step(3);
        Assert.Empty(own.Journal);
        Assert.Empty(deep.Journal);
        Assert.Equal(6, outside.Journal.Count); // Update and LateUpdate, three frames
        Assert.False(screen.Find("a/b")!.IsShown);
        Assert.True(screen.Find("a/b")!.ActiveInHierarchy); // still active: no OnDisable, state kept

        // Half-hidden is not hidden: a group fading (alpha 0 but taking touches, or faint) still runs.
        foreach (var (alpha, blocks) in new[] { (0f, true), (0.01f, false) })
        {
            group.Alpha = alpha;
            group.BlocksRaycasts = blocks;
            deep.Journal.Clear();
            t.Step();
            Assert.Equal(["deep.Update", "deep.LateUpdate"], deep.Journal);
        }

        // Moved under a hidden parent, an object goes idle too; shown again, everything runs from the next frame.
        Hide(group);
        outside.SceneObject.SetParent(screen);
        // Cleared after the move, so that anything the change of parent recorded is not taken for
        // an update.
        outside.Journal.Clear();
        t.Step();
        Assert.Empty(outside.Journal);
        Show(group);
        t.Step();
        Assert.Equal(["out.Update", "out.LateUpdate"], outside.Journal);
        // This journal was last cleared in the loop above, so it spans the hiding and the showing:
        // coming back does not enable a component again.
        Assert.DoesNotContain("deep.OnEnable", deep.Journal);
    }

    /// <summary>Emits one solid quad over its rectangle and a hit area, tagged with its Id.</summary>
    private sealed class Quad : ViewComponent, IRenderable
    {
        /// <summary>
        /// Ids start at 1, because the tests filter out 0 as the red of anything that is not a
        /// Quad.
        /// </summary>
        public int Id;
        /// <summary>
        /// Counts visits by the builder, which tells a subtree that was skipped from one that was
        /// visited but drew nothing.
        /// </summary>
        public int Emits;

        public void Emit(DrawContext ctx)
        {
            Emits++;
            ctx.AddSprite(null, SceneObject.Rect?.LocalRect ?? new RectF(-5, -5, 10, 10), new Color(Id, 0, 0));
            ctx.AddHitArea(new RectF(-5, -5, 10, 10));
        }
    }

    /// <summary>
    /// Lists the Ids in drawing order. A quad that adds several commands would appear several
    /// times, hence the Distinct in the tests.
    /// </summary>
    private static List<int> Ids(GameHost host) => host.DrawList.Commands.Select(c => (int)c.Color.R).ToList();

    public static TheoryData<string> Cullings => new() { "closed group", "clipped by mask", "mask off the canvas", "transparent" };

    [Theory]
    [MemberData(nameof(Cullings))]
    public void The_builder_emits_nothing_for_a_subtree_that_cannot_show(string how)
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        canvas.Element("visible", 100, 100, 50, 50).AddComponent(new Quad { Id = 1 });
        var root = canvas.Element("root", 540, 960, 400, 400);
        var leaf = root.Element("child", 200, 200, 100, 100);
        var quad = leaf.AddComponent(new Quad { Id = 2 });
        var grandchild = leaf.CreateChild("grandchild").AddComponent(new Quad { Id = 3 });
        t.Step();
        // All three must draw first; otherwise their absence later would prove nothing.
        Assert.Equal([1, 2, 3], Ids(t.Host).Where(i => i > 0).Distinct());

        switch (how)
        {
            case "closed group":
                root.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
                break;
            case "clipped by mask":
                // A mask of no size: a scroll view squeezed shut.
                var mask = canvas.Element("mask", 540, 960, 0, 300);
                mask.AddComponent<RectMask>();
                root.SetParent(mask);
                break;
            case "mask off the canvas":
                root.AddComponent<RectMask>();
                // Root carries the mask itself, so the shift takes the clipping area off the
                // canvas together with its content.
                root.Rect!.AnchoredPosition += new Vector2(3000, 0);
                break;
            case "transparent":
                // Only Alpha is set. The group still takes touches, so it is transparent without
                // being closed, and the checks below treat it apart.
                leaf.AddComponent(new CanvasGroup { Alpha = 0 });
                break;
        }
        // Read after the change but before the next frame, so that a single visit in that frame
        // would raise the sum.
        int before = quad.Emits + grandchild.Emits;
        t.Step();
        Assert.Equal([1], Ids(t.Host).Where(i => i > 0).Distinct());
        if (how != "transparent")
        {
            // Not visited at all, and nothing of it takes a touch.
            Assert.Equal(before, quad.Emits + grandchild.Emits);
            // The parent test covers the grandchild, whose hit area must be gone as well.
            Assert.DoesNotContain(t.Host.DrawList.HitAreas, h => h.Target == leaf || h.Target?.Parent == leaf);
        }
        else
        {
            // Alpha 0 that still takes touches keeps its touch areas, as an invisible catcher does.
            Assert.Contains(t.Host.DrawList.HitAreas, h => h.Target == leaf);
        }
    }

    [Fact]
    public void A_popup_fading_in_from_alpha_zero_draws_as_soon_as_it_has_any_alpha()
    {
        using var t = new TestHost();
        var popup = t.Canvas().Element("popup", 540, 960, 300, 300);
        popup.AddComponent(new Quad { Id = 7 });
        var group = popup.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        t.Step();
        Assert.DoesNotContain(7, Ids(t.Host));
        // Taking touches opens the group while its alpha is still 0, so the fade starts from an
        // open group.
        group.BlocksRaycasts = true;
        group.FadeTo(1f, 0.5f);
        t.Step(2);
        Assert.Contains(7, Ids(t.Host));
        // The colour must carry the fade's partial alpha; a popup that appeared at full strength
        // would fail the upper bound.
        Assert.InRange(t.Host.DrawList.Commands.First(c => (int)c.Color.R == 7).Color.A, 0.01f, 0.2f);
    }

    [Fact]
    public void Quads_outside_their_viewport_or_the_canvas_are_left_out_and_come_back_when_scrolled_to()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var view = canvas.Element("view", 540, 960, 400, 400);
        view.AddComponent<RectMask>();
        // The content is 2000 tall in a view of 400, so one of the two boxes is out of the view at
        // either scroll position.
        var content = view.Element("content", 200, 1000, 400, 2000);
        content.Element("top", 200, 100, 100, 100).AddComponent(new Quad { Id = 1 });
        content.Element("far", 200, 1500, 100, 100).AddComponent(new Quad { Id = 2 });
        // At -500 with a width of 100 it lies wholly left of the canvas, and no mask is involved.
        canvas.Element("offCanvas", -500, 100, 100, 100).AddComponent(new Quad { Id = 3 });
        t.Step();
        Assert.Equal([1], Ids(t.Host).Where(i => i > 0).Distinct());
        // The boxes are 1400 apart, so this puts the far one exactly where the top one was and
        // pushes the top one out of the view.
        content.Rect!.AnchoredPosition += new Vector2(0, 1400); // scroll the far box into view
        t.Step();
        Assert.Equal([2], Ids(t.Host).Where(i => i > 0).Distinct());
    }

    [Fact]
    public void A_hidden_skeleton_does_not_animate_and_catches_up_when_shown()
    {
        using var t = new TestHost();
        var data = SkeletonFixture.Load();
        var screen = t.Scene.CreateObject("screen");
        var group = screen.AddComponent<CanvasGroup>();
        var hidden = screen.CreateChild("hidden").AddComponent(new SkeletonAnimation { Data = data });
        // Same data and same animation, but outside the hidden group: it shows where the other
        // would have been.
        var control = t.Scene.CreateObject("control").AddComponent(new SkeletonAnimation { Data = data });
        t.Step();
        var entry = hidden.State.SetAnimation(0, "nod", true);
        var reference = control.State.SetAnimation(0, "nod", true);
        t.Step(6);
        Hide(group);
        t.Step(20);
        // Sampled well into the hidden time, then compared after ten more frames, so any slow
        // advance would show.
        float frozen = entry.TrackTime;
        t.Step(10);
        Assert.Equal(frozen, entry.TrackTime);
        Assert.True(reference.TrackTime > frozen + 0.4f);

        Show(group);
        // One frame has to make up all the missed time, not just go on from where it stopped.
        t.Step();
        // In the pose it would have reached had it never been hidden.
        Assert.Equal(reference.TrackTime, entry.TrackTime, 4);
        var root = hidden.Skeleton.FindBone("root")!;
        var rootRef = control.Skeleton.FindBone("root")!;
        // The bones are compared too, because a track time that caught up would not prove that the
        // pose was applied.
        Assert.Equal(rootRef.WorldPosition.X, root.WorldPosition.X, 3);
        Assert.Equal(rootRef.WorldPosition.Y, root.WorldPosition.Y, 3);
    }

    [Fact]
    public void Layouts_arrange_only_when_something_they_read_changed_and_not_while_hidden()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var group = canvas.AddComponent<CanvasGroup>();
        var list = canvas.Element("list", 540, 960, 600, 600);
        var layout = list.AddComponent(new VerticalLayoutGroup { Spacing = 10 });
        var a = list.Element("a", 0, 0, 100, 50);
        var b = list.Element("b", 0, 0, 100, 50);
        t.Step();
        // Positions are of centres, downwards negative: a's 50, the spacing of 10 and half of b's
        // 50 make 85.
        Assert.Equal(-85f, b.Rect!.AnchoredPosition.Y, 3);
        // Nothing is left to do after the frame. The positions the layout wrote itself must not
        // count as a change, or it would arrange again in each frame.
        Assert.False(layout.ArrangeIfChanged());

        // Something the layout reads moves: the next frame arranges again.
        a.Rect!.Height = 80;
        t.Step();
        // With a at 80 the sum is 80 + 10 + 25 = 115.
        Assert.Equal(-115f, b.Rect.AnchoredPosition.Y, 3);
        // A child moved by hand is put back, as any change is.
        b.Rect.AnchoredPosition = Vector2.Zero;
        t.Step();
        Assert.Equal(-115f, b.Rect.AnchoredPosition.Y, 3);

        // Hidden: not arranged until shown.
        Hide(group);
        layout.Spacing = 30;
        t.Step(2);
        // The new spacing is noticed only on showing, when b moves to 80 + 30 + 25 = 135.
        Assert.Equal(-115f, b.Rect.AnchoredPosition.Y, 3);
        Show(group);
        t.Step();
        Assert.Equal(-135f, b.Rect.AnchoredPosition.Y, 3);
    }
}
