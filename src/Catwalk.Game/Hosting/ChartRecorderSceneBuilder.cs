using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Hosting;

/// <summary>Builds the chart recorder, an authoring tool opened with --scene ChartRecorder only.</summary>
public static class ChartRecorderSceneBuilder
{
    public static void Build(Scene scene)
    {
        GamePlaySceneBuilder.AddManagers(scene);
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(DrawListBuilder.CanvasWidth, DrawListBuilder.CanvasHeight);
        var root = UiBuild.Fill(canvas, "ChartRecorder");
        root.AddComponent<CheckMusic>().BuildLayout();
    }
}
