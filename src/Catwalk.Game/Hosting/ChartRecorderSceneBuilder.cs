using Catwalk.Engine;
using Catwalk.Game.App;
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Hosting;

/// <summary>Builds the chart recorder, an authoring tool opened with --scene ChartRecorder only.</summary>
public static class ChartRecorderSceneBuilder
{
    public static void Build(Scene scene)
    {
        GamePlaySceneBuilder.AddManagers(scene);
        var canvas = SceneCanvas.Create(scene);
        var root = UiBuild.Fill(canvas, "ChartRecorder");
        root.AddComponent<CheckMusic>().BuildLayout();
    }
}
