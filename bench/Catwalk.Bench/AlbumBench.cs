using BenchmarkDotNet.Attributes;
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Bench;

/// <summary>
/// The engine's share of a frame of the album holding 30 looks, each a live dressed character in
/// its cell, scrolling: the cells in view pose and dance, the others keep their characters off.
/// The goal is under 4 ms.
/// </summary>
[MemoryDiagnoser]
public class AlbumBench
{
    public const int LookCount = 30;
    private GameHost host = null!;
    private string folder = null!;
    private Engine.Ui.ScrollView scroll = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "catwalk-bench-" + Guid.NewGuid().ToString("N"));
        host = HeadlessPlatform.CreateHost(folder, 1);
        GameBootstrap.Start(host, new GameOptions { StartScene = GameScenes.Home, Headless = true, NoAds = true });
        for (int i = 0; i < 10; i++) host.Step(1f / 60);

        AlbumScale.Seed(LookCount);
        var ui = UIManager.Instance;
        ui.HideScreen("ScreenInGame");
        ui.ShowScreen("ScreenStart");
        var album = ui.ShowScreen<ScreenArchives>()!;
        // Every cell has popped in.
        for (int i = 0; i < 60 * 8; i++) host.Step(1f / 60);
        scroll = album.goArchiveContent!.GetComponent<Engine.Ui.ScrollView>()!;
        int live = album.archiveUIItemList.Count(c => c.SceneObject.ActiveSelf && c.Character != null);
        int shown = album.archiveUIItemList.Count(c => c.tfCharacterHolder!.ActiveSelf);
        Console.WriteLine($"// {live} live cells, {shown} with their character on, {host.DrawList.Commands.Count} draw commands a frame");
    }

    /// <summary>A frame with the list gliding, so cells keep coming into and out of view.</summary>
    [Benchmark(Description = "Album of 30 live looks, scrolling, one engine frame")]
    public void Frame()
    {
        // Down the list and back up, a screen a second.
        if (frame++ % 240 == 0) scroll.Velocity = new System.Numerics.Vector2(0, (frame / 240) % 2 == 0 ? 1900 : -1900);
        host.Step(1f / 60);
    }

    /// <summary>Opening the album again: every cell builds and dresses its character, then one frame.</summary>
    [Benchmark(Description = "Opening the album of 30 looks, with its first frame")]
    public void Open()
    {
        var ui = UIManager.Instance;
        ui.HideScreen("ScreenArchives");
        ui.ShowScreen("ScreenArchives");
        host.Step(1f / 60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
