/*
 * Pins down when the host calls a component's life-cycle methods and what happens to objects
 * around them: deferred destruction, waking in batches, path lookup and failing updates. Most
 * checks compare the journal filled by Probe with an exact list, so a missing, extra or reordered
 * call fails the test. Awake and OnEnable come from adding or activating, while Start, Update and
 * LateUpdate need a Step.
 */
namespace Catwalk.Engine.Tests.Core;

public class LifeCycleTests
{
    [Fact]
    public void Component_runs_its_life_cycle_in_order()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var obj = t.Scene.CreateObject("a");
        obj.AddComponent(new Probe { Journal = journal });
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);
        t.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], journal);
        obj.SetActive(false);
        obj.SetActive(true);
        t.Host.Destroy(obj);
        Assert.False(obj.IsDestroyed); // destruction waits for the end of the frame
        t.Step();
        Assert.True(obj.IsDestroyed);
        // Start is not repeated after the second OnEnable. The object marked for destruction still
        // gets its Update and LateUpdate in that frame, and only then OnDisable and OnDestroy.
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnEnable",
            "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy"], journal);
    }

    [Fact]
    public void Component_added_to_an_inactive_object_wakes_on_first_activation()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var parent = t.Scene.CreateObject("parent");
        parent.SetActive(false);
        var child = parent.CreateChild("child");
        // The child itself was never switched off; its inactive parent is enough to hold back even
        // Awake.
        child.AddComponent(new Probe { Journal = journal });
        t.Step();
        Assert.Empty(journal);
        // Activation reaches down the tree and wakes the child inside this call, before any Step.
        // Start still waits for the next frame.
        parent.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);
        t.Step();
        Assert.Contains("p.Start", journal);
    }

    [Fact]
    public void Disabled_component_neither_updates_nor_starts_until_enabled()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var p = t.Scene.CreateObject("a").AddComponent(new Probe { Journal = journal });
        p.Enabled = false;
        t.Step(2);
        // Two frames passed without a Start, so it stays pending and runs once the component is
        // enabled again.
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable"], journal);
        p.Enabled = true;
        t.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], journal);
    }

    [Fact]
    public void Objects_built_in_a_batch_wake_after_the_builder_wired_them()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        Probe a, b;
        // Holds back Awake for components added inside the block; leaving the block releases them.
        // This lets builders link objects that refer to each other, as with Peer below, before any
        // Awake could read the link.
        using (t.Host.Objects.DeferAwake())
        {
            a = t.Scene.CreateObject("a").AddComponent(new Probe { Journal = journal, Tag = "a" });
            b = t.Scene.CreateObject("b").AddComponent(new Probe { Journal = journal, Tag = "b" });
            a.Peer = b;
            Assert.Empty(journal);
        }
        // Waking goes component by component in the order they were added: a gets both calls
        // before b gets its first.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);
    }

    [Fact]
    public void Destroying_a_parent_destroys_the_subtree_and_find_skips_it()
    {
        using var t = new TestHost();
        var root = t.Scene.CreateObject("Canvas");
        var screen = root.CreateChild("Screen");
        var btn = screen.CreateChild("btnPlay");
        // Host paths start at a root object's name, while a path given to an object's own Find
        // starts below that object.
        Assert.Same(btn, t.Host.Find("Canvas/Screen/btnPlay"));
        Assert.Same(btn, root.Find("Screen/btnPlay"));
        Assert.Null(t.Host.Find("Canvas/Nope"));
        Assert.Equal("Canvas/Screen/btnPlay", btn.Path);
        t.Host.Destroy(screen);
        t.Step();
        Assert.True(btn.IsDestroyed);
        Assert.Null(t.Host.Find("Canvas/Screen/btnPlay"));
        // The destroyed screen is also detached from its surviving parent, not just flagged.
        Assert.Empty(root.Children);
    }

    [Fact]
    public void Exceptions_in_updates_are_logged_and_the_frame_goes_on()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        // Added before the good probe so that it updates first; otherwise the probe would run even
        // if the exception ended the frame.
        t.Scene.CreateObject("bad").AddComponent<Thrower>();
        t.Scene.CreateObject("good").AddComponent(new Probe { Journal = journal });
        t.Step();
        Assert.Contains("p.Update", journal);
        Assert.True(t.Host.Log.Contains("boom", Catwalk.Engine.Diagnostics.LogLevel.Error));
    }

    private sealed class Thrower : ViewComponent
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
