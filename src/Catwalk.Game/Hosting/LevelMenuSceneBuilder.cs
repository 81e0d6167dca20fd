using Catwalk.Engine;
using Catwalk.Game.App;
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Hosting;

/// <summary>Builds the song menu scene: its own managers over the same save, and one cell per song.</summary>
public static class LevelMenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        GamePlaySceneBuilder.AddManagers(scene);
        var canvas = SceneCanvas.Create(scene);
        var menu = UiBuild.Fill(canvas, "LevelMenu");
        menu.AddComponent<MenuControl>().BuildLayout();
    }
}
