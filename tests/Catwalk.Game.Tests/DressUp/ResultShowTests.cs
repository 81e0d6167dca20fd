// Clickable paths of the result stage, for end-to-end drives:
//   Canvas/Screens/ScreenResult/tapPad                   the tap pad over the stage
//   Canvas/Screens/ScreenResult/buttons/btnHome          shown only when the show cannot hand over
//   Canvas/Screens/ScreenResult/buttons/btnReplay
//   Canvas/Screens/ScreenResult/buttons/btnPulsefire     (hidden on this stage)
//   Canvas/Screens/ScreenResult/buttons/btnSave          to the photo screen
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.Cosplay;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Tests.DressUp;

/// <summary>
/// Each test prepares a round with ResultGame.Start, changes the data it cares about, and only then
/// calls ShowResult, since the stage reads mode, level and pet as it opens. Times are advanced
/// relative to that call and built from the ScreenResult constants where possible.
/// </summary>
public class ResultShowTests
{
    private const string Pad = ResultGame.Stage + "tapPad";

    /// <summary>
    /// Walks along the show's timeline in order, so each Advance starts where the previous one
    /// stopped. Inserting or changing one shifts every later check.
    /// </summary>
    [Fact]
    public void The_show_builds_up_for_ten_seconds_then_flashes_into_the_photo_screen()
    {
        using var game = ResultGame.Start();
        var screen = game.ShowResult();
        Assert.NotNull(screen.character);
        Assert.True(screen.liveEffect!.IsCounting);
        // The buttons are held back by a scale of zero rather than by being inactive, so scale is
        // what must be checked here and again at the end.
        Assert.All(new[] { screen.tfBtnHome, screen.tfBtnReplay, screen.tfBtnPulsefire, screen.tfBtnSave },
            b => Assert.Equal(0f, b!.LocalScale.X));
        Assert.False(screen.fxFirework!.SceneObject.ActiveSelf);
        Assert.Equal(CurtainController.OPEN, screen.curtainController!.CurrentAnimation);
        Assert.True(screen.curtainController.SceneObject.ActiveSelf);

        game.Advance(ScreenResult.EffectsDelay + 0.05f);
        Assert.True(screen.fxFirework.IsPlaying);
        Assert.True(screen.fxDiscoLight!.IsPlaying);
        Assert.False(screen.spawnEmojiController!.IsSpawning);
        game.Advance(ScreenResult.EmojiDelay);
        Assert.True(screen.spawnEmojiController.IsSpawning);
        Assert.False(screen.curtainController.SceneObject.ActiveSelf);

        // The three advances so far add up to ShowSeconds + EffectsDelay + EmojiDelay - 4.05. This
        // lands just before the end only while the two delays total about 4 seconds, so changing
        // either of them means adapting the 4.1.
        game.Advance(ScreenResult.ShowSeconds - 4.1f); // just before ten seconds
        Assert.True(screen.isShowing);
        Assert.True(screen.liveEffect.IsCounting);
        Assert.Equal(0f, screen.imgFlashEffect!.Color.A);

        // Crosses the end of the show and stops about half-way through the flash, where the alpha
        // must be partial. The range is wide so that the exact easing and frame timing don't
        // matter.
        game.Advance(0.05f + ScreenResult.FlashSeconds / 2);
        Assert.False(screen.liveEffect.IsCounting);
        Assert.InRange(screen.imgFlashEffect.Color.A, 0.2f, 0.9f);
        game.Advance(ScreenResult.FlashSeconds);
        Assert.False(screen.isShowing);
        var photo = game.Screen<ScreenSaveArchives>();
        Assert.True(photo.isShowing);
        Assert.Same(screen.imgBG!.Sprite, photo.imgBG!.Sprite);
        Assert.False(screen.character!.SceneObject.ActiveSelf);
        Assert.All(new[] { screen.tfBtnHome, screen.tfBtnReplay, screen.tfBtnSave }, b => Assert.Equal(0f, b!.LocalScale.X));
    }

    /// <summary>
    /// Only DressUp raises the makeover counter, and only Cosplay goes to its own result screen.
    /// The counter is checked right after ShowResult, so it has to rise when the stage opens and
    /// not at the hand-over.
    /// </summary>
    [Theory]
    [InlineData(GameModeEnum.DressUp, nameof(ScreenSaveArchives), 1)]
    [InlineData(GameModeEnum.Solo, nameof(ScreenSaveArchives), 0)]
    [InlineData(GameModeEnum.Cosplay, nameof(ScreenCosplayResult), 0)]
    public void The_mode_decides_where_the_show_hands_over_and_whether_the_makeover_counts(GameModeEnum mode, string next, int counted)
    {
        using var game = ResultGame.Start();
        DataManager.Instance.currentGameMode = mode;
        int before = game.Save!.dressUpGameCount;
        game.ShowResult();
        Assert.Equal(before + counted, game.Save.dressUpGameCount);
        game.Advance(ScreenResult.ShowSeconds + ScreenResult.FlashSeconds + 0.1f);
        Assert.Equal([next], game.ShowingScreens);
    }

    [Fact]
    public void The_daily_dress_up_quest_is_marked_once_whatever_the_mode()
    {
        using var game = ResultGame.Start();
        // Starts from an empty list, so the show itself must bring the quest entry into being
        // before it can be marked.
        game.Save!.questData.QuestList.Clear();
        DataManager.Instance.currentGameMode = GameModeEnum.Cosplay;
        var screen = game.ShowResult();
        var quest = game.Save.questData.QuestList.Find(q => q.Type == QuestType.DressUpGame)!;
        Assert.Equal(1, quest.Process);
        Assert.NotEmpty(game.Save.questData.QuestList);

        // The value 3 tells the possible mistakes apart: a second show that counted again would
        // give 4, and one that wrote the mark again would give 1.
        quest.Process = 3;
        screen.OnHide();
        game.ShowResult();
        Assert.Equal(3, quest.Process);
    }

    [Fact]
    public void Taps_raise_the_next_seconds_and_keep_the_arrows_up_until_a_second_after_the_last()
    {
        // Plays a separate game for each tap count, with the same setup and the same advances, so
        // the taps account for the difference in views.
        static long ViewsAfterTwoSeconds(int taps)
        {
            using var game = ResultGame.Start();
            var screen = game.ShowResult();
            game.Advance(1.05f); // inside the second second
            for (int i = 0; i < taps; i++) game.Click(Pad);
            game.Advance(2f);
            return screen.liveEffect!.viewCount;
        }
        long calm = ViewsAfterTwoSeconds(0), tapped = ViewsAfterTwoSeconds(5);
        Assert.True(tapped > calm, $"{tapped} views with taps, {calm} without");

        using var game = ResultGame.Start();
        var screen = game.ShowResult();
        var arrows = screen.tapController!.goUpArrowList;
        Assert.All(arrows, a => Assert.False(a.ActiveSelf));
        game.Click(Pad);
        Assert.All(arrows, a => Assert.True(a.ActiveSelf));
        // 1.4 seconds after the first tap but only 0.7 after the second, the arrows must still be
        // up, so each tap restarts the one-second wait. The further 0.4 brings it to 1.1 seconds
        // after the last tap, and they go down.
        game.Advance(0.7f);
        game.Click(Pad);
        game.Advance(0.7f);
        Assert.All(arrows, a => Assert.True(a.ActiveSelf));
        game.Advance(0.4f);
        Assert.All(arrows, a => Assert.False(a.ActiveSelf));
    }

    /// <summary>
    /// The balance is compared twice, after the hand-over and again after the photo screen's
    /// count-up has finished, so a count-up that paid the coins a second time would be noticed.
    /// </summary>
    [Fact]
    public void Coins_the_show_counted_are_paid_once_and_counted_up_on_the_photo_screen()
    {
        using var game = ResultGame.Start();
        int before = game.Save!.coin;
        var screen = game.ShowResult();
        game.Click(Pad);
        game.Advance(ScreenResult.ShowSeconds + ScreenResult.FlashSeconds + 0.1f);
        int counted = screen.liveEffect!.coinCount;
        Assert.True(counted > 0);
        Assert.Equal(before + counted, game.Save.coin);

        var photo = game.Screen<ScreenSaveArchives>();
        game.Advance(ScreenSaveArchives.CoinCountSeconds + 0.1f);
        // Formats with the current culture so that the expected text has the group separator of
        // the machine running the test: 1234 reads +1,234 in English and differs elsewhere.
        Assert.Equal("+" + counted.ToString("#,0", System.Globalization.CultureInfo.CurrentCulture), photo.txtCoinGain!.Text);
        game.Advance(5f);
        Assert.Equal(before + counted, game.Save.coin);
    }

    [Fact]
    public void Milestones_reached_in_the_show_open_the_reward_popup_with_one_item_each()
    {
        using var game = ResultGame.Start();
        var screen = game.ShowResult();
        game.Advance(ScreenResult.ShowSeconds + ScreenResult.FlashSeconds + 0.1f);
        int reached = screen.GetRewardCount();
        Assert.InRange(reached, 1, 5);
        var popup = game.Popup<PopupGetReward>();
        Assert.True(popup.IsOpen);
        // Gives the popup time to bring up its items before the active ones are counted.
        game.Advance(0.5f);
        Assert.Equal(reached, popup.rewardUIItemList.Count(c => c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_show_reaching_no_milestone_opens_no_reward_popup()
    {
        using var game = ResultGame.Start();
        // Marking each milestone as claimed beforehand leaves none for the show to reach, however
        // many viewers it counts.
        for (int i = 0; i < game.Save!.ClaimProcess.Count; i++) game.Save.ClaimProcess[i] = true;
        var screen = game.ShowResult();
        game.Advance(ScreenResult.ShowSeconds + ScreenResult.FlashSeconds + 0.1f);
        Assert.Equal(0, screen.GetRewardCount());
        Assert.Empty(game.OpenPopups);
        Assert.True(game.Screen<ScreenSaveArchives>().isShowing);
    }

    /// <summary>
    /// Leaves the Rating preference unset so that the prompt is due. It must open between 3.9 and
    /// 4.1 seconds into the show, and the preference is already stored while the popup is still
    /// open.
    /// </summary>
    [Fact]
    public void The_rating_prompt_comes_once_and_the_hand_over_waits_for_it_to_close()
    {
        using var game = ResultGame.Start(ratingOffered: false);
        var screen = game.ShowResult();
        game.Advance(3.9f);
        Assert.DoesNotContain(nameof(PopupRating), game.OpenPopups);
        game.Advance(0.2f);
        Assert.Contains(nameof(PopupRating), game.OpenPopups);
        Assert.True(game.Host.Preferences.HasKey("Rating"));

        // Takes the time well past the normal end with the popup still open. Counting has stopped,
        // yet the stage stays up because the hand-over waits for the popup.
        game.Advance(ScreenResult.ShowSeconds);
        Assert.True(screen.isShowing);
        Assert.False(screen.liveEffect!.IsCounting);
        Assert.All(new[] { screen.tfBtnHome, screen.tfBtnReplay, screen.tfBtnSave }, b => Assert.Equal(0f, b!.LocalScale.X));
        Assert.All(screen.tapController!.tfScale, t => Assert.False(t.ActiveSelf)); // nothing asks for taps now

        game.Popup<PopupRating>().OnHide();
        game.Advance(0.3f + ScreenResult.FlashSeconds + 0.1f);
        Assert.False(screen.isShowing);
        Assert.True(game.Screen<ScreenSaveArchives>().isShowing);

        // Closes the photo screen and any popup left from the first show, so that the second one
        // starts on a clear stage.
        game.Screen<ScreenSaveArchives>().OnHide();
        foreach (var open in game.Popups.Values.Where(p => p.IsOpen)) open.OnHide();
        game.Advance(0.5f);
        var again = game.ShowResult();
        // The first show switched these tap hints off when counting ended, so a reopened stage has
        // to switch them on again.
        Assert.All(again.tapController!.tfScale, t => Assert.True(t.ActiveSelf));
        game.Advance(ScreenResult.ShowSeconds + ScreenResult.FlashSeconds + 0.1f);
        Assert.DoesNotContain(nameof(PopupRating), game.OpenPopups);
        Assert.False(again.isShowing);
    }

    [Fact]
    public void A_stream_of_taps_on_the_show_neither_rates_the_game_nor_presses_the_reward_popup()
    {
        using var game = ResultGame.Start(ratingOffered: false);
        // Both positions are measured before the show starts, because Measure opens the popups and
        // advances the time.
        var rating = game.Popup<PopupRating>();
        var reward = game.Popup<PopupGetReward>();
        // Where the fifth star and the OK button come up: the finger taps right there.
        var star = Measure(game, rating, "Canvas/Popups/PopupRating/board/stars/star4");
        var ok = Measure(game, reward, "Canvas/Popups/PopupGetReward/board/btnOK");

        var screen = game.ShowResult();
        TapUntil(game, star, () => rating.IsOpen);
        // The stream goes on while the board pops in (a press made once it stands is the player's own).
        TapFor(game, star, PopupBase.PopGrowSeconds + PopupBase.PopSettleSeconds - 0.15f);
        // Leaves time for a wrongly accepted tap to take effect and close the popup before the
        // check that it is still open.
        game.Advance(2f);
        Assert.True(rating.IsOpen, "a tap meant for the stage rated the game");
        Assert.All(rating.imgArray, i => Assert.Equal(PopupRating.SilverStarSprite, i.Sprite!.Id));
        rating.OnHide();

        // The reward popup comes only after the rest of the show and the flash, hence a longer
        // limit than the default 6 seconds.
        TapUntil(game, ok, () => reward.IsOpen, maxSeconds: 15f);
        Assert.True(screen.GetRewardCount() > 0);
        // Stops 0.15 seconds short of the settled board. The last tap may start just before the
        // limit and lasts one step plus 0.1 seconds, so the margin keeps it from running into the
        // time when taps count.
        TapFor(game, ok, PopupBase.PopGrowSeconds + PopupBase.PopSettleSeconds - 0.15f);
        game.Advance(1f);
        Assert.True(reward.IsOpen, "a tap meant for the stage closed the reward popup");

        // A deliberate tap on the settled popup answers it.
        game.Click("Canvas/Popups/PopupGetReward/board/btnOK");
        game.AdvanceUntil(() => !reward.IsOpen, 30f, "the reward popup to close after its placement");
    }

    /// <summary>
    /// Opens the popup just long enough to read a touch position. The first half second lets the
    /// board reach its final size, since a point read while it grows would be off; the second lets
    /// it close again.
    /// </summary>
    private static System.Numerics.Vector2 Measure(GameDriver game, PopupBase popup, string path)
    {
        popup.OnShow();
        game.Advance(0.5f);
        var p = game.TouchPoint(path);
        popup.OnHide();
        game.Advance(0.5f);
        return p;
    }

    /// <summary>
    /// Press and release fall on different frames, as with a real finger, and the pause after them
    /// spaces out the taps of a stream.
    /// </summary>
    private static void Tap(GameDriver game, System.Numerics.Vector2 at)
    {
        game.Host.Input.PointerDown(at);
        game.Step();
        game.Host.Input.PointerUp(at);
        game.Advance(0.1f);
    }

    /// <summary>
    /// Checks the condition before each tap, so nothing is tapped once it holds. The limit counts
    /// 0.1 per tap and ignores the extra step inside Tap: 6 seconds means about 60 taps and
    /// slightly more game time.
    /// </summary>
    private static void TapUntil(GameDriver game, System.Numerics.Vector2 at, Func<bool> done, float maxSeconds = 6f)
    {
        for (float t = 0; !done(); t += 0.1f)
        {
            Assert.True(t < maxSeconds, "never came");
            Tap(game, at);
        }
    }

    private static void TapFor(GameDriver game, System.Numerics.Vector2 at, float seconds)
    {
        // Measures by the clock instead of counting taps, so the extra step in each tap is
        // included in the duration.
        double end = game.Host.Time.UnscaledTime + seconds;
        while (game.Host.Time.UnscaledTime < end) Tap(game, at);
    }

    [Fact]
    public void Leaving_early_for_home_stores_the_show_and_cancels_the_hand_over()
    {
        using var game = ResultGame.Start();
        int before = game.Save!.coin;
        var screen = game.ShowResult();
        game.Advance(3f);
        screen.OnBtnHomeClick();
        game.AdvanceUntil(() => game.Screen<Catwalk.Game.Home.ScreenStart>().isShowing, 30f, "home after the placement");
        Assert.Equal(["ScreenStart"], game.ShowingScreens);
        int paid = game.Save.coin - before;
        Assert.True(paid > 0);
        // Lets the moment pass at which the show would have handed over by itself. A hand-over
        // still pending would then open another screen or pay the coins again.
        game.Advance(ScreenResult.ShowSeconds);
        Assert.Equal(["ScreenStart"], game.ShowingScreens);
        Assert.Equal(before + paid, game.Save.coin);
    }

    /// <summary>
    /// The expected state comes from the catalogue entry for the index: no entry means the sprite
    /// must be inactive, and the test ends there.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(2)]
    public void The_chosen_pet_stands_beside_the_character_breathing_and_no_pet_leaves_an_empty_spot(int petIndex)
    {
        using var game = ResultGame.Start();
        DataManager.Instance.petIndex = petIndex;
        var screen = game.ShowResult();
        var pet = screen.petController!.petSprite!;
        var chosen = DataManager.Instance.GetAsset<PetAsset>()!.GetData(petIndex);
        Assert.Equal(chosen != null, pet.SceneObject.ActiveSelf);
        if (chosen == null) return;
        Assert.Equal(chosen.sprite, pet.Sprite!.Id);
        // One SquashSeconds brings the pet to its narrowest and tallest, 0.95 by 1.05, and a
        // second one brings the height back to 1, so a full breath takes two.
        game.Advance(ScreenResult.ResultPetController.SquashSeconds);
        Assert.Equal(0.95f, pet.SceneObject.LocalScale.X, 2);
        Assert.Equal(1.05f, pet.SceneObject.LocalScale.Y, 2);
        game.Advance(ScreenResult.ResultPetController.SquashSeconds);
        Assert.Equal(1f, pet.SceneObject.LocalScale.Y, 2);
    }

    [Fact]
    public void Without_a_level_entry_the_show_runs_with_no_character()
    {
        using var game = ResultGame.Start();
        // No level has this index, so no character can be built. The show must still run its full
        // length and hand over.
        DataManager.Instance.CurrentLRLevel = 999;
        var screen = game.ShowResult();
        Assert.Null(screen.character);
        game.Advance(ScreenResult.ShowSeconds + ScreenResult.FlashSeconds + 0.1f);
        Assert.True(game.Screen<ScreenSaveArchives>().isShowing);
    }

    /// <summary>
    /// Checks the active flags and not the scale, because right after opening the available buttons
    /// are still at scale zero too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_makeover_shows_the_pointing_hand_and_keeps_the_home_button_away(bool firstMakeover)
    {
        using var game = ResultGame.Start(firstMakeover: firstMakeover);
        var screen = game.ShowResult();
        Assert.Equal(!firstMakeover, screen.tfBtnHome!.ActiveSelf);
        Assert.Equal(firstMakeover, screen.goHandTutorial!.ActiveSelf);
        Assert.False(screen.tfBtnPulsefire!.ActiveSelf);
        Assert.True(screen.tfBtnSave!.ActiveSelf);
    }

    /// <summary>
    /// Hiding the stage directly differs from leaving by the home button: the pending hand-over is
    /// dropped and the coins counted so far are not paid.
    /// </summary>
    [Fact]
    public void A_stage_hidden_in_mid_flash_does_not_hand_over_afterwards()
    {
        using var game = ResultGame.Start();
        int before = game.Save!.coin;
        var screen = game.ShowResult();
        game.Advance(ScreenResult.ShowSeconds + ScreenResult.FlashSeconds / 2);
        Assert.True(screen.isShowing);
        screen.OnHide();
        game.Advance(1f);
        Assert.False(game.Screen<ScreenSaveArchives>().isShowing);
        Assert.Equal(before, game.Save.coin);
    }
}
