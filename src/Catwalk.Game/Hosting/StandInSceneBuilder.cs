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

    /// <summary>The rhythm scene stand-in: the "coming soon" card and a way back to the main scene.</summary>
    public static void BuildGamePlay(Scene scene)
    {
        var canvas = CanvasRoot(scene);
        UiBuild.Image(canvas, "backgrounds/bg_1", Color.White);
        UiBuild.Image(UiBuild.Fill(canvas, "veil"), null, UiKit.Dim, raycast: false);
        var card = UiBuild.Rect(canvas, "card", UiBuild.Center, ComingSoonCard.Size, new Vector2(0, 40));
        ComingSoonCard.Fill(card, GameScenes.GamePlay);
        UiBuild.PillButton(canvas, "btnBack", "Home", UiKit.ButtonPink, UiBuild.Bottom, new Vector2(420, 150), new Vector2(0, 260),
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
