/*
 * Plays a first makeover from slot to slot once the clock has jumped ahead, and expects it to
 * reach the result screen.
 */
using Catwalk.Game.DressUp;
using Catwalk.Game.Tests.DressUp;
using static Catwalk.Game.Tests.DressUp.DressUpGame;

namespace Catwalk.Game.Tests.Timing;

/// <summary>The game's own time comparisons after it has run for 10^7 s (116 days).</summary>
public class LongRunGameTests
{
    [Fact]
    public void A_makeover_still_plays_to_its_show_after_ten_million_seconds()
    {
        using var game = FirstMakeover(seed: 5);
        // Near 10^7 a float can step only by whole seconds, so a timer that adds frame times in
        // single precision would stand still.
        game.Host.Time.SkipAhead(1e7);
        foreach (var slot in Slots)
        {
            game.WaitForSlot(slot);
            game.Click(LeftCard);
            game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 3f, $"{slot} to be chosen");
        }
        game.AdvanceUntil(() => game.Screen<ScreenResult>().isShowing, 20f, "the result show");
        Assert.True(game.Host.Time.Time > 1e7);
    }
}
