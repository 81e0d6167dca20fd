/*
 * Checks what SceneObject.Clone copies, what it redirects and what it leaves shared. The first
 * test clones an inactive tree whose probes refer to objects inside and outside it. The second
 * clones an active cell with a rectangle and follows the waking of the copy through the probe's
 * Journal.
 */
using System.Numerics;

namespace Catwalk.Engine.Tests.Core;

public class CloneTests
{
    [Fact]
    public void Clone_copies_the_tree_and_remaps_inner_references()
    {
        using var t = new TestHost();
        var template = t.Scene.CreateObject("cell");
        template.LocalPosition = new Vector3(10, 20, 0);
        template.LocalScale = new Vector3(2, 2, 1);
        var icon = template.CreateChild("icon");
        var outside = t.Scene.CreateObject("outside");
        // Other and Peer on this probe point inside the tree, while iconProbe.Other points out of
        // it, so both kinds of reference are covered.
        var probe = template.AddComponent(new Probe { Tag = "cell", Other = icon });
        var iconProbe = icon.AddComponent(new Probe { Tag = "icon" });
        probe.Peer = iconProbe;
        iconProbe.Other = outside;
        // Switched off before cloning, so the copy must come out inactive as well.
        template.SetActive(false);

        var list = t.Scene.CreateObject("list");
        var copy = template.Clone(list);

        Assert.Equal("cell", copy.Name);
        Assert.Same(list, copy.Parent);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(new Vector3(10, 20, 0), copy.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), copy.LocalScale);
        var copyProbe = copy.GetComponent<Probe>()!;
        Assert.NotSame(probe, copyProbe);
        // The copy must refer to its own icon, not to the template's.
        Assert.Same(copy.Find("icon"), copyProbe.Other);
        Assert.Same(copy.Find("icon")!.GetComponent<Probe>(), copyProbe.Peer);
        Assert.Same(outside, copyProbe.Peer!.Other); // references leaving the tree stay as they were
        // The journal is a mutable list; shared, it would mix the entries of both probes.
        Assert.NotSame(probe.Journal, copyProbe.Journal);
    }

    [Fact]
    public void Clone_wakes_once_activated_and_keeps_rect_positions()
    {
        using var t = new TestHost();
        var canvas = t.Scene.CreateObject("canvas");
        canvas.AddComponent<Catwalk.Engine.Ui.RectTransform>().SizeDelta = new Vector2(1080, 1920);
        var cell = canvas.CreateChild("cell");
        var rt = cell.AddComponent<Catwalk.Engine.Ui.RectTransform>();
        rt.Place(new Vector2(0, 1), new Vector2(200, 100), new Vector2(150, -80));
        var journal = new List<string>();
        cell.AddComponent(new Probe { Journal = journal, Tag = "c" });
        // Drops what the original logged when it was added, so anything in this list later would
        // come from the copy.
        journal.Clear();
        var copy = cell.Clone(canvas);
        Assert.Empty(journal); // the copy keeps a list of its own
        // The canvas is active, so the copy wakes during Clone itself, without a frame having run.
        Assert.Equal(["c.Awake", "c.OnEnable"], copy.GetComponent<Probe>()!.Journal);
        Assert.Equal(new Vector2(150, -80), copy.Rect!.AnchoredPosition);
        Assert.Equal(cell.LocalPosition, copy.LocalPosition);
    }
}
