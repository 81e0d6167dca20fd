/*
 * Plays through the daily quests: progress is recorded, the popup shows it, a claim pays out, and
 * a new day resets the list. The save holds the all-done quest at entry 0 and the tasks after it,
 * so popup row i shows entry i + 1 and completeAllQuest shows entry 0. Time comes from a manual
 * clock that tests read or move by hand. Tests that set progress directly also stamp the save with
 * the current time before opening the popup, otherwise the list would be taken for an earlier
 * day's and renewed.
 */
using Catwalk.Engine.Services;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.DressUp;
using Catwalk.Game.Tests.Popups;
using static Catwalk.Game.Tests.DressUp.DressUpGame;
using Catwalk.Game.Quests;
using Catwalk.Game.Battle.Ranking;

namespace Catwalk.Game.Tests.Quests;

/// <summary>The daily quests: progress from play, claims, and the reset at local midnight.</summary>
public class QuestTests
{
    private const string Popup = "Canvas/Popups/PopupQuest/board/";
    private const string HomeHud = "Canvas/Screens/ScreenStart/hud/";

    /// <summary>
    /// The cast gives access to the settable Now; it throws if the game runs on another kind of
    /// clock.
    /// </summary>
    private static ManualDeviceClock Clock(GameDriver game) => (ManualDeviceClock)game.Host.DeviceClock;

    /// <summary>
    /// Goes through the button on the home screen, so home has to be showing; the wait lets the
    /// board settle before a test taps it.
    /// </summary>
    private static PopupQuest OpenQuests(GameDriver game)
    {
        game.Click(HomeHud + "btnQuest");
        game.Advance(PopupGame.Settle);
        return game.Popup<PopupQuest>();
    }

    /// <summary>
    /// Waits for IsOpen to drop, so that a later tap on the home button is not made while the popup
    /// is still closing.
    /// </summary>
    private static void Close(GameDriver game)
    {
        game.Click(Popup + "btnClose");
        game.AdvanceUntil(() => !game.Popup<PopupQuest>().IsOpen, 5f, "the quests to close");
    }

    [Fact]
    public void A_first_makeover_is_claimed_once_and_the_next_day_starts_a_fresh_list()
    {
        using var game = FirstMakeover();
        foreach (var slot in Slots)
        {
            // The card is tapped after its slot has come up, and the cover then confirms that the
            // choice was taken before the loop moves on.
            game.WaitForSlot(slot);
            game.Click(LeftCard);
            game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 3f, $"{slot} to be chosen");
        }
        game.AdvanceUntil(() => game.Screen<ScreenResult>().isShowing, 10f, "the result show");
        // Swaps the result for home by hand, without using the result screen's own way out.
        game.UI.HideScreen("ScreenResult");
        game.Save!.tutorial.IsFirstMakeoverPlay = false;
        game.UI.ShowScreen("ScreenStart");
        game.Step();

        var quests = OpenQuests(game);
        var makeover = quests.questList[0];
        Assert.Equal(QuestType.DressUpGame, makeover.GetQuestType());
        Assert.True(makeover.goBtnClaim!.ActiveSelf);
        Assert.False(makeover.goBtnGoToQuest!.ActiveSelf);
        Assert.Equal("1/1", makeover.TxtProcess!.Text);
        Assert.True(quests.questList[1].goBtnGoToQuest!.ActiveSelf);
        // A finished task counts towards the all-done quest before its reward has been claimed.
        Assert.Equal("1/5", quests.completeAllQuest!.TxtProcess!.Text);
        // A little play time has passed since 10:00, so slightly under 14 hours remain and the
        // partial minute is dropped.
        Assert.Equal("Refresh in: 13h 59m", quests.txtNextDay!.Text); // the run starts at 10:00

        int coins = game.Save.coin;
        game.Click(Popup + "quest0/btnClaim");
        Assert.Equal(coins + PopupQuest.TaskReward, game.Save.coin);
        Assert.True(makeover.goClaimed!.ActiveSelf);
        Assert.False(makeover.goBtnClaim.ActiveSelf);
        // The rising coins stay inside their own row, off the buttons of the row above.
        for (float t = 0; t < QuestUIItem.GainSeconds * 0.95f; t += 0.1f)
        {
            // The loop samples every 0.1 s and ends at 95% of the gain's duration, while the coins
            // are still required to be visible.
            Assert.True(makeover.goGain!.SceneObject.ActiveSelf);
            var row = makeover.SceneObject.Rect!.WorldCorners().Select(c => c.Y).ToArray();
            var gain = makeover.goGain.SceneObject.Find("txt")!.Rect!.WorldCorners().Select(c => c.Y).ToArray();
            Assert.InRange(gain.Min(), row.Min(), row.Max());
            Assert.InRange(gain.Max(), row.Min(), row.Max());
            game.Advance(0.1f);
        }
        // Calls the handler directly because the claim button is hidden by now and could not be
        // tapped.
        quests.OnClaimQuestClick(makeover); // a second claim pays nothing
        Assert.Equal(coins + PopupQuest.TaskReward, game.Save.coin);
        Close(game);

        // Just before midnight the countdown reads 0h 0m; after it, progress goes to the new day's list.
        var now = Clock(game).Now;
        // At 23:59:30 half a minute is left, which is zero whole minutes.
        Clock(game).Now = now.Date.AddHours(23).AddMinutes(59).AddSeconds(30);
        game.Advance(0.3f);
        Assert.Equal("Refresh in: 0h 0m", quests.txtNextDay.Text);
        // Half a minute before 08:00 the next day, so that the time spent opening the popup still
        // leaves a reading of 16h 0m.
        Clock(game).Now = now.Date.AddDays(1).AddHours(8).AddSeconds(-30);
        // Recorded with the popup closed: recording must itself notice the new day and renew the
        // list, or this progress would be lost in a later reset.
        QuestProgress.Record(QuestType.BattleGame);
        Assert.Equal(1, game.Save.questData.QuestList.First(q => q.Type == QuestType.BattleGame).Process);

        OpenQuests(game);
        Assert.Equal("Refresh in: 16h 0m", quests.txtNextDay.Text);
        // Yesterday's claimed makeover is back to an open task, while the battle just recorded is
        // ready to claim in the next row.
        Assert.True(makeover.goBtnGoToQuest.ActiveSelf);
        Assert.False(makeover.goClaimed.ActiveSelf);
        Assert.Equal("0/1", makeover.TxtProcess.Text);
        Assert.True(quests.questList[1].goBtnClaim!.ActiveSelf);
        // The day stamp holds the moment of the renewal, not midnight: it must lie within the last
        // 60,000 ms.
        Assert.InRange(CustomConvert.GetMillisecondByDateTime(Clock(game).Now) - game.Save.tsTodayStamp, 0, 60_000);
    }

    [Fact]
    public void A_claim_and_the_day_stamp_survive_a_restart_on_the_same_day()
    {
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-quests-" + Guid.NewGuid().ToString("N"));
        try
        {
            int coins;
            using (var game = PopupGame.AtHome(folder))
            {
                // One visit completes the album task, which is the last row, quest4.
                QuestProgress.Record(QuestType.VisitAlbum);
                OpenQuests(game);
                game.Click(Popup + "quest4/btnClaim");
                coins = game.Save!.coin;
                // A new save starts without coins, so the total equals one task reward.
                Assert.Equal(PopupQuest.TaskReward, coins);
            }
            // Starts from the same folder once the first game is disposed, so the claim can come
            // from the stored save alone.
            using (var again = PopupGame.AtHome(folder))
            {
                var quests = OpenQuests(again);
                Assert.True(quests.questList[4].goClaimed!.ActiveSelf);
                Assert.Equal(coins, again.Save!.coin);
                quests.OnClaimQuestClick(quests.questList[4]); // claimed before the restart: pays nothing now
                Assert.Equal(coins, again.Save.coin);
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The middle case shows that one task short of the target leaves the claim button hidden.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 4, false)]
    [InlineData(3, 5, true)] // a target below the task count still completes
    public void The_all_done_quest_completes_at_or_above_its_target_and_opens_the_box(int target, int tasksDone, bool done)
    {
        using var game = PopupGame.AtHome();
        var save = game.Save!;
        save.questData.InitQuestList();
        // Marks the list as today's, so that opening the popup keeps the progress set by hand
        // below.
        save.tsTodayStamp = CustomConvert.GetMillisecondByDateTime(game.Host.DeviceClock.Now);
        save.questData.QuestList[0].MaxProcess = target;
        // Starts at 1 because entry 0 is the all-done quest itself.
        for (int i = 1; i <= tasksDone; i++) save.questData.QuestList[i].Process = 1;

        var quests = OpenQuests(game);
        Assert.Equal(done, quests.completeAllQuest!.goBtnClaim!.ActiveSelf);
        Assert.False(quests.completeAllQuest.goBtnGoToQuest!.ActiveSelf); // it has no task to go to
        if (!done) return;
        int coins = save.coin;
        game.Click(Popup + "completeAllQuest/btnClaim");
        game.Advance(PopupGame.Settle);
        Assert.True(game.Popup<PopupGetBoxReward>().IsOpen);
        // This quest pays with a box instead of coins, so both the box's coin gain and the balance
        // stay unchanged.
        Assert.Equal(0, game.Popup<PopupGetBoxReward>().coinGain);
        Assert.Equal(coins, save.coin);
        Assert.True(save.questData.QuestList[0].Claimed);
        // Drawn above the quests, so its own button takes the touch.
        game.Click("Canvas/Popups/PopupGetBoxReward/board/btnClaim");
        game.AdvanceUntil(() => !game.Popup<PopupGetBoxReward>().IsOpen, 5f, "the box to close");
    }

    [Fact]
    public void An_old_save_with_a_short_quest_list_keeps_its_progress_and_gets_the_missing_tasks()
    {
        using var game = PopupGame.AtHome();
        var save = game.Save!;
        save.questData.InitQuestList();
        // Leaves three entries: the all-done quest and the first two tasks.
        save.questData.QuestList.RemoveRange(3, save.questData.QuestList.Count - 3);
        save.questData.QuestList[1].Process = 1;
        // With today's stamp the list has to be completed in place; a daily renewal would also
        // fill it but would wipe the progress.
        save.tsTodayStamp = CustomConvert.GetMillisecondByDateTime(game.Host.DeviceClock.Now);

        var quests = OpenQuests(game);
        var types = DataManager.Instance.GetAsset<QuestAsset>()!.dataList.Select(q => q.Type);
        // The missing tasks must come back in the asset's order, because rows find their quest by
        // position.
        Assert.Equal(types, save.questData.QuestList.Select(q => q.Type));
        Assert.All(quests.questList, row => Assert.True(row.SceneObject.ActiveSelf));
        Assert.True(quests.questList[0].goBtnClaim!.ActiveSelf); // the progress made before is kept
        Assert.True(quests.questList[4].goBtnGoToQuest!.ActiveSelf);
    }

    [Fact]
    public void Rows_beyond_the_list_hide_instead_of_reading_past_its_end()
    {
        using var game = PopupGame.AtHome();
        var quests = game.Open<PopupQuest>();
        // Shortened after opening, since opening fills up a short list. What remains is the
        // all-done quest and one task, enough for row 0.
        game.Save!.questData.QuestList.RemoveRange(2, game.Save.questData.QuestList.Count - 2);
        // Called directly to redraw the rows without the refill that opening performs.
        quests.LoadUI();
        Assert.True(quests.questList[0].SceneObject.ActiveSelf);
        Assert.False(quests.questList[1].SceneObject.ActiveSelf);
        Assert.False(quests.questList[4].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Partial minutes are dropped: one second past midnight leaves 23 h 59 min 59 s and reads 23h
    /// 59m. The time is passed in, so no game or clock is needed.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, "Refresh in: 14h 0m")]
    [InlineData(23, 59, 30, "Refresh in: 0h 0m")]
    [InlineData(0, 0, 1, "Refresh in: 23h 59m")]
    [InlineData(12, 30, 0, "Refresh in: 11h 30m")]
    public void The_countdown_reads_hours_and_minutes_to_local_midnight(int h, int m, int s, string text) =>
        Assert.Equal(text, PopupQuest.CountdownText(new DateTime(2026, 3, 29, h, m, s, DateTimeKind.Local)));

    [Theory]
    [InlineData(0, "ScreenInGame")]
    [InlineData(1, "PopupNotEnoughCondition")] // battles are locked for a new player
    [InlineData(2, "PopupSelectCosplay")]
    [InlineData(3, "PopupWarningRanking")] // no battle played yet
    [InlineData(4, "ScreenArchives")]
    public void Go_buttons_take_the_player_to_the_task_and_a_tap_before_the_board_settles_is_ignored(int row, string destination)
    {
        using var game = PopupGame.AtHome();
        var quests = game.UI.ShowPopup<PopupQuest>()!;
        game.Step();
        // One step after showing, the board is still moving. The handler is called directly, so it
        // is the handler that must refuse, not the hit test.
        quests.questList[row].OnBtnGoClick(); // mid pop-in
        Assert.True(quests.IsOpen);
        game.Advance(PopupGame.Settle);
        game.Click(Popup + $"quest{row}/btnGo");
        game.Advance(PopupGame.Settle);
        Assert.False(quests.IsOpen);
        // A destination is looked up among the screens first and, if it is not one, among the
        // popups.
        bool arrived = game.Screens.TryGetValue(destination, out var screen) ? screen.isShowing : game.Popups[destination].IsOpen;
        Assert.True(arrived);
        // Row 0 alone is checked for this, since the other destinations need not replace home.
        if (row == 0) Assert.False(game.Screen<Catwalk.Game.Home.ScreenStart>().isShowing); // the round replaces home
    }
}
