namespace Catwalk.Engine.Tests.Core;

/// <summary>Only running components are visited each frame, yet the frame order stays the order
/// the components were added in, whatever enables, disables or adds what mid-frame.</summary>
public class UpdateOrderTests
{
    private sealed class Switcher : ViewComponent
    {
        public List<string> Journal = null!;
        public string Tag = "";
        public Action? OnUpdate;
        protected override void Update() { Journal.Add(Tag); OnUpdate?.Invoke(); }
    }

    private static (TestHost Host, List<string> Journal, Switcher[] Parts) Five()
    {
        var t = new TestHost();
        var journal = new List<string>();
        var parts = new Switcher[5];
        for (int i = 0; i < parts.Length; i++)
        {
            var s = t.Scene.CreateObject("o" + i).AddComponent<Switcher>();
            s.Journal = journal;
            s.Tag = "abcde"[i].ToString();
            parts[i] = s;
        }
        t.Step();
        journal.Clear();
        return (t, journal, parts);
    }

    [Fact]
    public void A_component_back_from_disabled_takes_its_old_place()
    {
        var (t, journal, p) = Five();
        using var _ = t;
        p[1].Enabled = false;
        p[3].SceneObject.SetActive(false);
        t.Step();
        Assert.Equal("ace", string.Concat(journal));
        journal.Clear();
        p[3].SceneObject.SetActive(true);
        p[1].Enabled = true;
        t.Step();
        Assert.Equal("abcde", string.Concat(journal));
    }

    [Theory]
    [InlineData("enable later", "abcde")]  // a later component enabled mid-frame runs in its turn
    [InlineData("disable later", "abce")]  // one disabled before its turn is skipped
    [InlineData("enable earlier", "bcde")] // one enabled behind the pass waits for the next frame
    [InlineData("add new", "abcde")]       // a component added mid-frame runs from the next frame
    public void Changes_made_during_the_pass_act_as_a_walk_over_every_component_would(string change, string expected)
    {
        var (t, journal, p) = Five();
        using var _ = t;
        switch (change)
        {
            case "enable later": p[3].Enabled = false; t.Step(); journal.Clear(); p[1].OnUpdate = () => p[3].Enabled = true; break;
            case "disable later": p[1].OnUpdate = () => p[3].Enabled = false; break;
            case "enable earlier": p[0].Enabled = false; t.Step(); journal.Clear(); p[2].OnUpdate = () => p[0].Enabled = true; break;
            case "add new":
                p[1].OnUpdate = () =>
                {
                    var n = t.Scene.CreateObject("late").AddComponent<Switcher>();
                    n.Journal = journal;
                    n.Tag = "N";
                    p[1].OnUpdate = null;
                };
                break;
        }
        t.Step();
        Assert.Equal(expected, string.Concat(journal));
        if (change == "add new")
        {
            journal.Clear();
            t.Step();
            Assert.Equal("abcdeN", string.Concat(journal));
        }
    }

    [Fact]
    public void Loading_a_scene_from_an_update_lets_the_rest_of_the_frame_run()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Host.Scenes.Register(new SceneDefinition("next", 1, scene =>
        {
            var n = scene.CreateObject("new").AddComponent<Switcher>();
            n.Journal = journal;
            n.Tag = "N";
        }));
        Switcher Make(Scene scene, string tag)
        {
            var s = scene.CreateObject(tag).AddComponent<Switcher>();
            s.Journal = journal;
            s.Tag = tag;
            return s;
        }
        var loader = Make(t.Scene, "L");
        for (int i = 0; i < 5; i++) Make(t.Scene, "o" + i);
        Make(t.Host.Scenes.Persistent, "P"); // survives the load, after the destroyed ones in order
        t.Step();
        journal.Clear();
        loader.OnUpdate = () => t.Host.Scenes.LoadScene("next");
        t.Step();
        Assert.Equal("L P", string.Join(" ", journal)); // the old scene is gone, the new one waits a frame
        journal.Clear();
        t.Step();
        Assert.Equal("P N", string.Join(" ", journal));
    }
}
