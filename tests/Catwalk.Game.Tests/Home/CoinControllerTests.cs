/*
 * Checks how the coin counter moves its figure to a new total when the user's balance changes.
 * Each test builds a counter on the home canvas through Start, changes the balance through
 * AddCoin, then advances simulated time and reads the text, its scale and currentCoin. During a
 * count the text moves while currentCoin keeps the old total, and the two agree again once the
 * count has ended.
 */
using System.Numerics;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Home;
using Catwalk.Game.Tests.Popups;

namespace Catwalk.Game.Tests.Home;

public class CoinControllerTests
{
    private const float Frame = 1f / 60f;

    private static (GameDriver Game, CoinController Counter) Start(int coins)
    {
        var game = PopupGame.AtHome();
        // The balance is set before the counter is built, so the counter starts settled on it.
        game.Save!.coin = coins;
        var counter = CoinController.Build(game.Find("Canvas"), UiBuild.Center, Vector2.Zero);
        game.Step();
        return (game, counter);
    }

    private static void AddCoin(int amount) => DataManager.Instance.GetData<DataUser>()!.AddCoin(amount);

    [Theory]
    [InlineData(100, 500, 350)]
    [InlineData(1000, -300, 850)]
    [InlineData(0, 24690, 12345)]
    public void A_change_counts_linearly_to_the_new_total_in_six_tenths_with_a_pulse(int start, int change, int halfway)
    {
        var (game, counter) = Start(start);
        using var _ = game;
        var text = counter.txtCoin!;
        Assert.Equal(start.ToString("#,0"), text.Text); // settled figures read with separators

        AddCoin(change);
        game.Advance(0.1f);
        Assert.Equal(CoinController.PulseScale, text.SceneObject.LocalScale.X, 2);
        game.Advance(0.2f - Frame);
        // For 100 + 500 the midpoint is 350 and the tolerance 500 / 30 = 16, so 334 to 366 passes.
        // That is 0.02 s of a 0.6 s count, a little over one frame. int.Parse rejects separators,
        // so the moving figure must be written without them.
        Assert.InRange(int.Parse(text.Text), halfway - Math.Abs(change) / 30, halfway + Math.Abs(change) / 30);
        Assert.Equal(start, counter.currentCoin);
        game.Advance(0.3f + 2 * Frame);
        Assert.Equal((start + change).ToString("#,0"), text.Text);
        Assert.Equal(start + change, counter.currentCoin);
        game.Advance(0.1f + Frame);
        Assert.Equal(Vector3.One, text.SceneObject.LocalScale);
    }

    [Fact]
    public void A_second_change_inside_the_count_restarts_it_from_the_last_settled_figure()
    {
        var (game, counter) = Start(100);
        using var _ = game;
        AddCoin(500);
        game.Advance(0.3f);
        Assert.NotEqual("100", counter.txtCoin!.Text);

        AddCoin(1000);
        game.Step();
        // The new count runs from 100 to 1600, about 25 a frame, and is near 850 after 0.3 s.
        // Starting from the figure on show, about 350, would miss this range.
        Assert.InRange(int.Parse(counter.txtCoin.Text), 100, 160);
        game.Advance(0.3f);
        Assert.InRange(int.Parse(counter.txtCoin.Text), 800, 900);
        game.Advance(0.35f);
        Assert.Equal(1600.ToString("#,0"), counter.txtCoin.Text);
        Assert.Equal(1600, counter.currentCoin);
    }
}
