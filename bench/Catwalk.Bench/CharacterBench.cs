/*
 * Measures one 60 Hz engine step over a crowd of dressed, dancing characters on a headless host.
 * Setup loads the art, adds the data manager to the active scene, builds the crowd from the
 * character asset and runs a few steps before anything is timed. Frame then advances that same
 * host on every call, so the dances carry on from one measurement to the next instead of
 * restarting. Cleanup disposes the host and removes its temporary folder.
 */
using BenchmarkDotNet.Attributes;
using Catwalk.Engine;
using Catwalk.Engine.Art;
using Catwalk.Engine.Hosting;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Bench;

/// <summary>
/// One frame of 60 dressed, dancing characters built from the authored templates: every skeleton
/// posed and every attachment turned into the draw list. The goal is under 4 ms.
/// </summary>
[MemoryDiagnoser]
public class CharacterBench
{
    public const int CharacterCount = 60;
    private GameHost host = null!;
    private string folder = null!;

    /// <summary>Skeletons per character in the authored templates (printed with the results).</summary>
    public int SkeletonsPerCharacter { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "catwalk-bench-" + Guid.NewGuid().ToString("N"));
        host = HeadlessPlatform.CreateHost(folder, 1);
        ArtLibrary.Load(host, Path.Combine(GameBootstrap.ContentFolder, "art"), 1f, rasterise: false);
        var scene = host.Scenes.Active;
        scene.CreateObject("DataManager").AddComponent<DataManager>();
        // One step runs between adding the component and reading its instance and assets below;
        // keep that order.
        host.Step(1f / 60);
        var characters = DataManager.Instance.GetAsset<CharacterAsset>()!.dataList;
        var dances = new[] { CharacterController.DANCE1, CharacterController.DANCE2, CharacterController.DANCE3, CharacterController.DANCE4 };
        for (int i = 0; i < CharacterCount; i++)
        {
            var entry = characters[i % characters.Count];
            var holder = scene.CreateObject("holder" + i);
            // Lays out ten columns and six rows. The integer division picks the row: i = 37 gives
            // column 7 and row 3, so x = 250 and y = 0.
            holder.LocalPosition = new System.Numerics.Vector3((i % 10 - 4.5f) * 100, (i / 10 - 3) * 300, 0);
            var view = CharacterTemplates.Create(entry.Character, holder, scale: 0.3f)
                ?? throw new InvalidOperationException($"{entry.Character} does not build");
            view.SetRandomData(entry.Type, entry.SpecialType);
            view.HideBaseCharacter();
            view.DoDance(dances[i % dances.Length]);
            // Overwritten on each pass, so the printed figure is the count of the last character
            // built.
            SkeletonsPerCharacter = view.SceneObject.GetComponentsInChildren<Engine.Skeletal.SkeletonRenderer>().Count;
        }
        for (int i = 0; i < 10; i++) host.Step(1f / 60);
        Console.WriteLine($"// {CharacterCount} characters of {SkeletonsPerCharacter} skeletons, {host.DrawList.Commands.Count} draw commands a frame");
    }

    [Benchmark(Description = "60 dancing characters, one frame")]
    public void Frame() => host.Step(1f / 60);

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
