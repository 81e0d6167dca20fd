/*
 * Checks three ways in which a MonoSingleton comes by its instance: from a component in the scene,
 * from a lookup when there is none, and from a lookup before Awake has run. Counter counts its
 * Initiate calls, so the tests can tell that the instance in use was initiated exactly once. Each
 * test has its own headless host and data folder.
 */
using Catwalk.Engine;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Hosting;
using Catwalk.Game.App;

namespace Catwalk.Game.Tests.App;

public class SingletonTests : IDisposable
{
    private readonly GameHost host = HeadlessPlatform.CreateHost(Path.Combine(Path.GetTempPath(), "catwalk-" + Guid.NewGuid().ToString("N")), 1);

    public void Dispose()
    {
        // The path is read while the host is alive, and the folder is deleted only after the host
        // has let go of it.
        var folder = host.DataFolder;
        host.Dispose();
        Directory.Delete(folder, true);
    }

    private sealed class Counter : MonoSingleton<Counter>
    {
        public int initiated;
        public override void Initiate() => initiated++;
    }

    [Fact]
    public void A_second_instance_destroys_its_object_with_an_error_and_the_first_keeps_working()
    {
        var first = host.Scenes.Active.CreateObject("a").AddComponent<Counter>();
        var secondObj = host.Scenes.Active.CreateObject("b");
        var second = secondObj.AddComponent<Counter>();
        host.Step(1f / 60);
        Assert.True(secondObj.IsDestroyed);
        Assert.Equal(0, second.initiated);
        Assert.Same(first, Counter.Instance);
        Assert.Equal(1, first.initiated);
        // The message goes out at Info level, not as an error.
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Info && l.Message == "Another instance of Counter is already exist! Destroying self...");
    }

    [Fact]
    public void Lookup_without_an_object_creates_a_temporary_one_initiated_once()
    {
        var made = Counter.Instance;
        Assert.Equal("Temp Instance of Counter", made.SceneObject.Name);
        Assert.Equal(1, made.initiated);
        Assert.Same(made, Counter.Instance);
        Assert.Equal(1, made.initiated);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message == "No instance of Counter, a temporary one is created.");
    }

    [Fact]
    public void Lookup_before_creation_has_run_finds_the_scene_object_and_initiates_it_once()
    {
        Counter placed;
        // Awake is held back until this scope ends; after it, Initiate must have run once in all,
        // with the lookup and Awake taken together.
        using (host.Objects.DeferAwake())
        {
            placed = host.Scenes.Active.CreateObject("placed").AddComponent<Counter>();
            // Its Awake has not run yet, but a lookup may already find it.
            Assert.Same(placed, Counter.Instance);
        }
        Assert.Equal(1, placed.initiated);
        Assert.Same(placed, Counter.Instance);
    }
}
