/*
 * Fills a canvas with a fixed load for timing frames: a plain backdrop, a grid of endlessly
 * turning sprites, and a grid of outlined texts over them. Positions, pictures and speeds come
 * from the loop index alone, so each build gives the same scene.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Hosting;

/// <summary>A busy screen for measuring frame time: 500 moving sprites and 100 texts.</summary>
public static class BenchSceneBuilder
{
    public const string Name = "Bench";
    public const int BuildIndex = 11;
    public const int SpriteCount = 500;
    public const int TextCount = 100;

    private static readonly string[] Sprites =
    [
        "ui/icon_coin", "ui/icon_heart", "ui/icon_star", "ui/icon_eye", "ui/btn_round_pink", "ui/btn_round_sky",
        "ui/icon_gift", "ui/icon_crown", "ui/badge_dot", "ui/icon_music",
    ];

    public static void Build(Scene scene)
    {
        var canvas = SceneCanvas.Create(scene);
        UiBuild.Image(canvas, null, UiKit.Cream, raycast: false);
        for (int i = 0; i < SpriteCount; i++)
        {
            // Places 25 per row in 20 rows, using whole-number division for the row. Sprite 0
            // lands at (-504, -860) and sprite 499 at (504, 850).
            var pos = new Vector2(i % 25 * 42 - 504, i / 25 * 90 - 860);
            var o = UiBuild.Rect(canvas, "s" + i, UiBuild.Center, new Vector2(64, 64), pos);
            // The ten pictures repeat in order. One turn takes 2 to 3.8 seconds depending on i %
            // 7, so neighbours do not rotate in step.
            UiBuild.Image(o, Sprites[i % Sprites.Length], Color.White, raycast: false);
            // Keep every sprite moving so the frame is never a cached one.
            o.RotateTo(360f, 2f + i % 7 * 0.3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
        for (int i = 0; i < TextCount; i++)
        {
            // Five per row in 20 rows, from (-420, -880) to (420, 868).
            var l = UiBuild.Label(canvas, "t" + i, "Catwalk " + i, 30, UiKit.Plum, UiBuild.Center, new Vector2(200, 40),
                new Vector2(i % 5 * 210 - 420, i / 5 * 92 - 880));
            l.OutlineColor = UiKit.Cream;
            l.OutlineWidth = 2;
        }
    }
}
