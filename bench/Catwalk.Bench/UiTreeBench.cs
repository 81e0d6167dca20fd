/*
 * Times a full host step over a fixed UI tree that Setup builds once under a 1080 by 1920 canvas.
 * Panels overlap in a grid, each holding a mix of labels, buttons and images, and every other
 * panel has a group alpha. Each measured frame feeds one press and release at a new point, then
 * steps the host once.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;

namespace Catwalk.Bench;

/// <summary>One whole frame (updates, hit test of a press, layout, draw list) of a 2,000-element UI tree.</summary>
[MemoryDiagnoser]
public class UiTreeBench
{
    public const int Panels = 100;
    public const int ElementsPerPanel = 20; // panel + 19 widgets: 2,000 elements in all
    private GameHost host = null!;
    private string folder = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "catwalk-bench-" + Guid.NewGuid().ToString("N"));
        host = HeadlessPlatform.CreateHost(folder, 1);
        var canvas = host.Scenes.Active.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 1920);
        for (int p = 0; p < Panels; p++)
        {
            var panel = canvas.CreateChild("panel" + p);
            // Ten columns 100 apart and ten rows 180 apart: panel 37 is in column 7, row 3, at
            // (250, -310).
            panel.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(200, 160), new Vector2(p % 10 * 100 - 450, p / 10 * 180 - 850));
            panel.AddComponent<Image>().Color = Color.FromHex("#fff6fb");
            if (p % 2 == 0) panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
            for (int i = 1; i < ElementsPerPanel; i++)
            {
                var child = panel.CreateChild("e" + i);
                // Five to a row, 30 apart: element 7 is in column 2, row 1, at (0, -30).
                child.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(60, 30), new Vector2(i % 5 * 30 - 60, i / 5 * 30 - 60));
                // Of the 19 widgets, 4 are labels, 5 are buttons with an image and 10 are plain
                // images.
                switch (i % 4)
                {
                    case 0: child.AddComponent<Label>().Text = "Item " + i; break;
                    case 1: child.AddComponent<Button>(); child.AddComponent<Image>(); break;
                    default: child.AddComponent<Image>().Color = Color.FromHex("#ff7eb6"); break;
                }
            }
        }
        host.Step(1f / 60);
        host.Step(1f / 60);
    }

    [Benchmark(Description = "UI tree of 2,000 elements, one frame")]
    public void Frame()
    {
        // A press and release every frame keeps the hit test in the measured path.
        var p = new Vector2(100 + frame % 800, 200 + frame % 1500);
        // Moves the next press: x runs over 100 to 899 and y over 200 to 1699, and the pair
        // repeats after 12,000 frames.
        frame++;
        host.Input.PointerDown(p);
        host.Input.PointerUp(p);
        host.Step(1f / 60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
