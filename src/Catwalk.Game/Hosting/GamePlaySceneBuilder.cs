using Catwalk.Engine;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Hosting;

/// <summary>Builds the rhythm scene: its own managers over the same save, and the play.</summary>
public static class GamePlaySceneBuilder
{
    public static void Build(Scene scene)
    {
        AddManagers(scene);
        var canvas = SceneCanvas.Create(scene);
        var play = UiBuild.Fill(canvas, "GamePlay");
        play.AddComponent<GameControl>().BuildLayout();
    }

    /// <summary>The managers every scene of the game needs: the catalogue and save, the sound, the start-up coordinator.</summary>
    public static void AddManagers(Scene scene)
    {
        var managers = scene.CreateObject("Managers");
        managers.CreateChild("DataManager").AddComponent<DataManager>();
        managers.CreateChild("AudioManager").AddComponent<AudioManager>();
        scene.CreateObject("Master").AddComponent<Master>();
    }
}
