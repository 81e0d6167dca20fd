/*
 * Tests the rating popup: how stars light up, when a review is requested, when the board closes
 * and how often the prompt is offered. The local Open helper shows the popup in a driven game and
 * swaps in a SpyReview that only counts requests. AssertClosesAfter then times the close from the
 * moment it is called, so each test must first spend any time it does not want counted. The
 * once-per-install test runs two games in turn on one data folder.
 */
using System.Numerics;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Tests.Popups;

public class RatingPopupTests
{
    private const string Board = PopupGame.Popups + "PopupRating/board/";
    private const float Frame = 1f / 60f;

    private sealed class SpyReview : IReviewClient
    {
        public int Requests;
        public void RequestReview() => Requests++;
    }

    private static (PopupRating Popup, SpyReview Review) Open(GameDriver game)
    {
        var popup = game.Open<PopupRating>();
        var review = new SpyReview();
        // Swapped in before any star is tapped, so a request made by the test lands in the
        // counter.
        popup.reviewClient = review;
        return (popup, review);
    }

    /// <summary>The board starts its closing swell <paramref name="seconds"/> from now, give or take a frame.</summary>
    private static void AssertClosesAfter(GameDriver game, PopupRating popup, float seconds)
    {
        // An open board rests at a scale of exactly one, so the first other value marks the start
        // of the closing animation. The popup has to be settled before this call, or the wait
        // would end at once.
        float waited = game.SecondsUntil(() => popup.board!.LocalScale != Vector3.One, seconds + 1f);
        Assert.InRange(waited, seconds - 1.5f * Frame, seconds + 1.5f * Frame);
        game.Advance(PopupGame.Settle);
        Assert.False(popup.IsOpen);
    }

    /// <summary>
    /// Star names count from zero, so tapping star3 turns four stars gold and star4 all five. Only
    /// star4 waits the longer 1.0 s and asks for a review.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.6f, false)]
    [InlineData(3, 4, 0.6f, false)]
    [InlineData(4, 5, 1.0f, true)]
    public void Stars_turn_gold_up_to_the_tap_and_only_the_fifth_asks_for_a_review(int star, int gold, float rateWait, bool review)
    {
        using var game = PopupGame.AtHome();
        var (popup, spy) = Open(game);
        game.Click(Board + "stars/star" + star);
        // Lets the stars finish turning; the closing time checked at the end is counted from here
        // and not from the tap.
        game.Advance(PopupRating.StarCount * PopupRating.StarStepSeconds);
        Assert.Equal(gold, popup.imgArray.Count(i => i.Sprite == popup.goldStar));
        Assert.Equal(PopupRating.StarCount - gold, popup.imgArray.Count(i => i.Sprite == popup.silverStar));
        // rateCount is not the number of gold stars: star0 and star3 both leave it at 1, and only
        // the fifth star sets 5.
        Assert.Equal(review ? 5 : 1, popup.rateCount);
        Assert.Equal(review ? 1 : 0, spy.Requests);
        AssertClosesAfter(game, popup, rateWait + PopupRating.CloseAfterSeconds);
    }

    [Fact]
    public void Rating_without_a_star_closes_after_two_thirds_of_a_second_and_runs_the_callback_once()
    {
        using var game = PopupGame.AtHome();
        var (popup, spy) = Open(game);
        int calls = 0;
        popup.OnSetup(() => calls++);
        game.Click(Board + "btnRate");
        AssertClosesAfter(game, popup, 0.5f + 0.15f);
        Assert.Equal(0, spy.Requests);
        Assert.Equal(1, calls);

        // Shown again without OnSetup, so a callback kept from the first showing would raise the
        // count to 2.
        Open(game);
        game.Click(Board + "btnRate");
        game.Advance(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Each_showing_starts_again_with_silver_stars()
    {
        using var game = PopupGame.AtHome();
        var (popup, _) = Open(game);
        // The fifth star turns all of them gold, so the next showing has every star to reset.
        game.Click(Board + "stars/star4");
        game.Advance(2.5f);
        Assert.False(popup.IsOpen);
        Open(game);
        Assert.Equal(0, popup.rateCount);
        Assert.All(popup.imgArray, i => Assert.Same(popup.silverStar, i.Sprite));
        Assert.False(popup.btnClose!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_prompt_is_offered_once_per_installation()
    {
        // Both games use this folder, because the mark that the prompt was offered is kept in the
        // stored preferences.
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first game before the second one opens the same folder.
            using (var game = PopupGame.AtHome(folder))
            {
                Assert.True(PopupRating.ShowOncePerInstall());
                Assert.Equal(1, game.Host.Preferences.GetInt(PopupRating.RatingKey, 0));
                game.Advance(PopupGame.Settle);
                Assert.True(game.Popup<PopupRating>().IsOpen);
                game.Popup<PopupRating>().OnHide();
                game.Advance(PopupGame.Settle);
                // The popup is closed again by now, so the refusal comes from the stored mark and
                // not from a popup that is still open.
                Assert.False(PopupRating.ShowOncePerInstall());
                Assert.False(game.Popup<PopupRating>().IsOpen);
            }
            using var again = PopupGame.AtHome(folder);
            Assert.False(PopupRating.ShowOncePerInstall());
            Assert.False(again.Popup<PopupRating>().IsOpen);
        }
        finally
        {
            // The second game is declared inside the try block, so it is disposed before its
            // folder is deleted.
            Directory.Delete(folder, true);
        }
    }
}
