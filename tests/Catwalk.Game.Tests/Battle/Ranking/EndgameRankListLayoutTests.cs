using System.Numerics;
using Catwalk.Engine.Ui;
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.Tests.DressUp;

namespace Catwalk.Game.Tests.Battle.Ranking;

/// <summary>The photo finish's ranking card shows whole rows, every one inside the card's frame.</summary>
public class EndgameRankListLayoutTests
{
    /// <summary>The card's pink rim and the white line inside it.</summary>
    private const float Rim = 90f;

    [Theory]
    [InlineData(0)]         // the player at the foot of the table
    [InlineData(100)]
    [InlineData(5_000_000)] // at its head
    public void Every_row_in_view_is_whole_and_inside_the_frame(int score)
    {
        using var game = ResultGame.Start();
        DataManager.Instance.GetData<DataUser>()!.AddBattleScore(score);
        var screen = game.UI.ShowScreen<ScreenEndgameBattle>()!;
        game.Advance(1f);

        var (vMin, vMax) = Bounds(screen.rankScrollView!.Viewport);
        var (cMin, cMax) = Bounds(game.Find("Canvas/Screens/ScreenEndgameBattle/rankUIItemController").Rect!);
        int inView = 0;
        foreach (var row in screen.rankUIItemController!.rankUIItemList.Where(r => r.SceneObject.ActiveSelf))
        {
            var (min, max) = Bounds(row.SceneObject.Rect!);
            float shown = Math.Min(max.Y, vMax.Y) - Math.Max(min.Y, vMin.Y);
            if (shown <= 0) continue;
            inView++;
            Assert.True(min.Y >= vMin.Y - 0.5f && max.Y <= vMax.Y + 0.5f, $"{row.SceneObject.Name} shows {shown:0} of {max.Y - min.Y:0} px");
            Assert.True(min.Y >= cMin.Y + Rim && min.X >= cMin.X + Rim / 3 && max.X <= cMax.X - Rim / 3, $"{row.SceneObject.Name} reaches the card's rim");
        }
        Assert.Equal(3, inView);
        // The banner strip along the foot of the screen covers nothing of the card.
        var banner = game.Find(Catwalk.Game.Ads.AdsBootstrap.LayerName + "/Banner").Rect!;
        Assert.True(cMin.Y >= Bounds(banner).Max.Y, "the banner covers the card's foot");
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform r)
    {
        var c = r.WorldCorners();
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }
}
