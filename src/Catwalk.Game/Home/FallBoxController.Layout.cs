using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Home;

public partial class FallBoxController
{
    public const string BoxSprite = "ui/icon_gift";
    private const float BoxSize = 200f;
    private const float SwayDegrees = 8f;

    /// <summary>A full-size layer under <paramref name="parent"/> with the start line just above
    /// the top edge and the box, whose taps go to <paramref name="onBoxClick"/>.</summary>
    public static FallBoxController Build(SceneObject parent, Action onBoxClick)
    {
        var layer = UiBuild.Fill(parent, "FallBox");
        var controller = layer.AddComponent<FallBoxController>();
        // The box starts with its lower half showing at the top edge and comes down into view.
        controller.tfLeft = UiBuild.Rect(layer, "tfLeft", UiBuild.TopLeft, new Vector2(10, 10), new Vector2(170, 0));
        controller.tfRight = UiBuild.Rect(layer, "tfRight", UiBuild.TopRight, new Vector2(10, 10), new Vector2(-170, 0));

        var box = UiBuild.Rect(layer, "tfGiftBox", UiBuild.Center, new Vector2(BoxSize, BoxSize), Vector2.Zero);
        var hit = UiBuild.Image(box, null, Color.Clear);
        hit.RaycastTarget = true;
        var picture = UiBuild.Rect(box, "picture", UiBuild.Center, new Vector2(BoxSize, BoxSize), Vector2.Zero);
        UiBuild.Image(picture, BoxSprite, Color.White, raycast: false);
        picture.LocalRotation = -SwayDegrees;
        picture.RotateTo(SwayDegrees, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        box.AddComponent<Button>().Clicked += onBoxClick;
        controller.boxGroup = box.AddComponent(new CanvasGroup { BlocksRaycasts = true, Interactable = true });
        controller.tfGiftBox = box;
        return controller;
    }
}
