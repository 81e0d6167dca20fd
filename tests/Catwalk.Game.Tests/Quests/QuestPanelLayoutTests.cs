/*
 * Opens the quest panel and compares the world corners of its board and each rectangle inside it
 * with the banner strip and the top edge.
 */
using System.Numerics;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.Quests;
using Catwalk.Game.Tests.Popups;

namespace Catwalk.Game.Tests.Quests;

/// <summary>The quest panel fits between the top of the screen and the banner strip.</summary>
public class QuestPanelLayoutTests
{
    [Fact]
    public void The_panel_and_every_row_stay_above_the_banner_and_below_the_top_edge()
    {
        using var game = PopupGame.AtHome();
        var popup = game.Open<PopupQuest>();
        var banner = Bounds(game.Find(AdsBootstrap.LayerName + "/Banner").Rect!);
        var board = Bounds(popup.board!.Rect!);
        // Y grows upwards, so clearing the banner means the lowest point lies at or above the
        // banner's highest.
        Assert.True(board.Min.Y >= banner.Max.Y, $"the panel's foot ({board.Min.Y}) is under the banner ({banner.Max.Y})");
        foreach (var o in popup.board.GetComponentsInChildren<RectTransform>())
        {
            var (min, max) = Bounds(o);
            // The canvas is centred on the origin, which puts its top edge at half the height.
            Assert.True(max.Y <= DrawListBuilder.CanvasHeight / 2, $"{o.SceneObject.Path} reaches past the top edge");
            Assert.True(min.Y >= banner.Max.Y, $"{o.SceneObject.Path} reaches under the banner");
        }
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform r)
    {
        // Taking the extremes of all four corners makes the result independent of their order.
        var c = r.WorldCorners();
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }
}
