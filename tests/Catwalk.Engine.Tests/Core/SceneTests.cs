/*
 * Covers switching scenes: immediate loads, background loads held at a gate, and objects that
 * outlive a load. Register supplies two scenes whose builders each create one probed object, so
 * the journal and Find show which scene is live. Scenes must be registered before they are loaded
 * by index or name.
 */
namespace Catwalk.Engine.Tests.Core;

public class SceneTests
{
    private static void Register(TestHost t, List<string> journal)
    {
        // The arguments are name, build index and builder; the tests load by either of the first
        // two.
        t.Host.Scenes.Register(new SceneDefinition("Loading", 0, s => s.CreateObject("loader").AddComponent(new Probe { Journal = journal, Tag = "loader" })));
        t.Host.Scenes.Register(new SceneDefinition("Home", 1, s => s.CreateObject("home").AddComponent(new Probe { Journal = journal, Tag = "home" })));
    }

    [Fact]
    public void Scenes_load_by_index_and_by_name_replacing_the_previous_one()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        Register(t, journal);
        t.Host.Scenes.LoadScene(0);
        Assert.Equal("Loading", t.Host.Scenes.Active.Name);
        Assert.NotNull(t.Host.Find("loader"));
        t.Host.Scenes.LoadScene("Home");
        Assert.Equal(1, t.Host.Scenes.Active.BuildIndex);
        Assert.Null(t.Host.Find("loader"));
        // LoadScene tears the old scene down within the call: no Step has run, yet OnDestroy is
        // already recorded. Host.Destroy, by contrast, waits for the end of the frame.
        Assert.Contains("loader.OnDestroy", journal);
        Assert.Throws<ArgumentException>(() => t.Host.Scenes.LoadScene("Nowhere"));
    }

    [Fact]
    public void Background_load_holds_at_point_nine_until_released()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        Register(t, journal);
        t.Host.Scenes.LoadScene(0);
        var op = t.Host.Scenes.LoadSceneAsync(1);
        // Must be cleared before stepping, or the load could finish and activate during the frames
        // below.
        op.AllowSceneActivation = false;
        // Five times the frames a load takes, which shows the hold at 0.9 has no timeout.
        t.Step(SceneManager.BackgroundLoadFrames * 5);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("Loading", t.Host.Scenes.Active.Name);
        op.AllowSceneActivation = true;
        t.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Home", t.Host.Scenes.Active.Name);
    }

    [Fact]
    public void Objects_marked_to_survive_outlive_scene_loads()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        Register(t, journal);
        t.Host.Scenes.LoadScene(0);
        var keeper = t.Scene.CreateObject("Master");
        keeper.CreateChild("child");
        // Has to come before the next load, which would destroy the object with its scene.
        t.Host.Scenes.DontDestroyOnLoad(keeper);
        t.Host.Scenes.LoadScene(1);
        Assert.False(keeper.IsDestroyed);
        // The whole subtree moves to the persistent scene, and Find on the host still reaches it
        // there.
        Assert.Same(t.Host.Scenes.Persistent, keeper.Find("child")!.Scene);
        Assert.Same(keeper, t.Host.Find("Master"));
    }
}
