using BenchmarkDotNet.Attributes;
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Studio;

namespace Catwalk.Bench;

/// <summary>
/// The studio's engine work: wearing an item, which builds her anew from the template (the goal
/// is under 2 ms, with the frame that first poses her), and a frame of the closet's grid holding
/// 100 items while it glides (the goal is under 1 ms, the whole studio frame). Both build the
/// frame's draw list, as the window does.
/// </summary>
[MemoryDiagnoser, MedianColumn, MinColumn, MaxColumn]
public class StudioBench
{
    public const int GridItems = 100;
    private GameHost host = null!;
    private string folder = null!;
    private ScreenStudio studio = null!;
    private int frame, wear;

    [GlobalSetup(Target = nameof(Wear))]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "catwalk-bench-" + Guid.NewGuid().ToString("N"));
        host = HeadlessPlatform.CreateHost(folder, 1);
        GameBootstrap.Start(host, new GameOptions { StartScene = GameScenes.Home, Headless = true, NoAds = true });
        for (int i = 0; i < 10; i++) host.Step(1f / 60);
        var save = DataManager.Instance.SaveRecord;
        save.tutorial.IsFirstMakeoverPlay = false;
        save.latestCharacterData = new SavedCharacterItemData { Index = 1 };
        var ui = UIManager.Instance;
        ui.HideScreen("ScreenInGame");
        studio = ui.ShowScreen<ScreenStudio>()!;
        for (int i = 0; i < 30; i++) host.Step(1f / 60);
    }

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupGrid()
    {
        Setup();
        // A closet far larger than the catalogue's: its twelve hair items over and over.
        var hair = DataManager.Instance.GetAsset<HairAsset>()!.dataList;
        var items = Enumerable.Range(0, GridItems).Select(i => new EquipmentItem
        {
            Index = 100 + i, Type = EquipmentTypeEnum.Hair, Icon = hair[i % hair.Count].Icon, IsLock = i % 3 == 0,
        }).ToList();
        studio.closet!.Fill(items, i => !i.IsLock, -1);
        for (int i = 0; i < 10; i++) host.Step(1f / 60);
        Console.WriteLine($"// {studio.closet.Count} cells in the grid, {host.DrawList.Commands.Count} draw commands a frame");
    }

    [Benchmark(Description = "Wearing an item: her view rebuilt, and the frame that poses her")]
    public void Wear()
    {
        // The first two hair cells in turn, as taps: each wears the other item, with its spark and sound.
        studio.Wear(studio.closet!.cells[wear++ % 2]);
        Step();
    }

    [Benchmark(Description = "A studio frame, its closet grid of 100 items gliding")]
    public void Frame()
    {
        var scroll = studio.closet!.scroll!;
        if (frame++ % 120 == 0) scroll.Velocity = new System.Numerics.Vector2(0, (frame / 120) % 2 == 0 ? 2400 : -2400);
        Step();
    }

    /// <summary>A frame with the draw list the window would draw: a headless frame alone builds none.</summary>
    private void Step()
    {
        host.Step(1f / 60);
        _ = host.DrawList;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
