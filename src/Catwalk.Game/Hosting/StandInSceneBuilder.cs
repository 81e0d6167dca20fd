using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Hosting;

/// <summary>Scenes whose real content is still to come: a name on the canvas and the way onwards.</summary>
public static class StandInSceneBuilder
{
    /// <summary>The loading scene goes straight on to the main scene.</summary>
    public static void BuildLoading(Scene scene)
    {
        var canvas = CanvasRoot(scene);
        UiBuild.Image(canvas, null, UiKit.Lilac);
        UiBuild.Label(canvas, "txtLoading", "Catwalk", 120, UiKit.Cream, UiBuild.Center, new Vector2(1000, 200), new Vector2(0, 100));
        canvas.AddComponent<SceneHop>().target = GameScenes.HomeIndex;
    }

    /// <summary>The rhythm scene stand-in: its name and a button back to the main scene.</summary>
    public static void BuildGamePlay(Scene scene)
    {
        var canvas = CanvasRoot(scene);
        UiBuild.Image(canvas, null, UiKit.Sky);
        UiBuild.Label(canvas, "txtTitle", "GamePlay", 96, UiKit.Plum, UiBuild.Center, new Vector2(1000, 160), new Vector2(0, 200));
        UiBuild.PillButton(canvas, "btnBack", "Back", UiKit.ButtonPink, UiBuild.Center, new Vector2(420, 150), new Vector2(0, -100),
            () => canvas.Host.Scenes.LoadScene(GameScenes.Home));
    }

    internal static SceneObject CanvasRoot(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(DrawListBuilder.CanvasWidth, DrawListBuilder.CanvasHeight);
        return canvas;
    }
}
