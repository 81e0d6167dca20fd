/*
 * Checks the ranking popup and the rival table behind it: which rows and podium cells are shown,
 * and how the table is made, grown and kept. PlaceAt writes a table with a known place for the
 * layout tests, while AddBattleScore makes one from the opponent roster when the save has none.
 * Opening the popup also lets the rivals grow with the device clock, so the time test moves the
 * clock between looks. Places count from 0 in the data and from 1 in the labels.
 */
using Catwalk.Engine.Services;
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.Popups;
using Catwalk.Game.Battle.Ranking;

namespace Catwalk.Game.Tests.Battle.Ranking;

public class RankingPopupTests
{
    private static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0);

    /// <summary>
    /// The list may hold inactive rows as well, so counting or indexing needs the active ones only.
    /// </summary>
    private static List<RankUIItem> ShownRows(PopupRanking popup) =>
        popup.rankUIItemController!.rankUIItemList.Where(r => r.SceneObject.ActiveSelf).ToList();

    private static string? Text(Engine.Ui.Label? label) => label?.Text;

    [Fact]
    public void Opening_shows_five_rivals_above_and_below_the_player_and_the_podium()
    {
        using var game = PopupGame.AtHome();
        // 500 rivals above make the player #501; the five rows before that start at #496 and the
        // five after end at #506.
        game.PlaceAt(500);
        game.Save!.name = "Mia";
        game.Save.avatarIndex = 5;
        var popup = game.OpenRanking();

        var rows = ShownRows(popup);
        Assert.Equal(11, rows.Count);
        Assert.Equal(Enumerable.Range(496, 11).Select(n => "#" + n), rows.Select(r => Text(r.txtRankNumber)));
        var me = rows[5];
        Assert.True(me.isPlayer);
        Assert.Equal(("Mia", "500"), (Text(me.txtName), Text(me.txtBattleScore)));
        Assert.True(me.goHighlight!.ActiveSelf);
        Assert.All(rows.Where(r => r != me), r => Assert.False(r.goHighlight!.ActiveSelf));
        var avatar = DataManager.Instance.GetAsset<OpponentAsset>()!.GetAvatarSprite(5);
        Assert.Equal(avatar, me.ImgAvatar!.Sprite!.Id);
        // Rows above outscore the player, rows below do not.
        Assert.All(rows.Take(5), r => Assert.True(r.data!.BattleScore > 500));
        // PlaceAt gives lower rivals 1 to 500 points, so a rival may tie with the player and still
        // rank below.
        Assert.All(rows.Skip(6), r => Assert.True(r.data!.BattleScore <= 500));

        var podium = popup.rankUIItemController!.topRankUIItemList;
        Assert.Equal(new[] { 0, 1, 2 }, podium.Select(c => c.data!.CurrentRank));
        Assert.All(podium, c => Assert.False(c.isPlayer));
        var best = game.Save.rankData.RankList.Max(r => r.BattleScore);
        Assert.Equal(best, podium[0].data!.BattleScore);

        var quest = game.Save.questData.QuestList.Find(q => q.Type == QuestType.VisitLeaderboard);
        Assert.Equal(1, quest!.Process);
        Assert.True(popup.rankScrollView!.SceneObject.ActiveSelf);
        Assert.Equal(0.5f, popup.rankScrollView.VerticalNormalizedPosition, 2);
    }

    /// <summary>
    /// Columns are place, rivals, rows above and below the player, then per podium cell whether it
    /// holds the player and whether it is shown. Short tables differ between list and podium: with
    /// 2 rivals below the player the list adds one row, while the podium shows all three cells.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 0, 5, new[] { true, false, false }, new[] { true, true, true })]
    [InlineData(1, 1000, 1, 5, new[] { false, true, false }, new[] { true, true, true })]
    [InlineData(1000, 1000, 5, 0, new[] { false, false, false }, new[] { true, true, true })]
    [InlineData(0, 2, 0, 1, new[] { true, false, false }, new[] { true, true, true })]
    [InlineData(0, 1, 0, 0, new[] { true, false, false }, new[] { true, true, false })]
    [InlineData(0, 0, 0, 0, new[] { true, false, false }, new[] { true, false, false })]
    public void At_the_ends_of_the_table_the_list_and_podium_show_what_there_is(int place, int rivals, int above, int below, bool[] playerOnPodium, bool[] podiumShown)
    {
        using var game = PopupGame.AtHome();
        game.PlaceAt(place, rivals);
        var popup = game.OpenRanking();

        var rows = ShownRows(popup);
        Assert.Equal(above + below + 1, rows.Count);
        Assert.True(rows[above].isPlayer);
        Assert.Equal("#" + (place + 1), Text(rows[above].txtRankNumber));

        var podium = popup.rankUIItemController!.topRankUIItemList;
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(podiumShown[i], podium[i].SceneObject.ActiveSelf);
            Assert.Equal(playerOnPodium[i], podium[i].SceneObject.ActiveSelf && podium[i].isPlayer);
            if (podium[i].SceneObject.ActiveSelf) Assert.Equal(i, podium[i].data!.CurrentRank);
        }
        // The player's own row is in view.
        var scroll = popup.rankScrollView!;
        // Near an end the player's row cannot be centred, so the expected position comes from the
        // controller for this viewport height instead of a fixed 0.5.
        Assert.Equal(popup.rankUIItemController.PlayerRowScrollPosition(scroll.Viewport.SizeDelta.Y), scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void Hours_on_the_device_clock_grow_the_rivals_the_table_stays_sorted_and_is_never_made_again()
    {
        // A folder of its own lets the second game load what the first saved, with no clash
        // between runs.
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-rank-clock-" + Guid.NewGuid().ToString("N"));
        List<(int Index, string Name, int Score)> first;
        try
        {
            using (var game = GameDriver.StartAtMainScene(folder, localNow: Start))
            {
                game.Advance(0.2f);
                game.User().AddBattleScore(52);
                Assert.True(game.Logged("Init new rank data"));
                // Copied into tuples, since the comparison happens after this game is disposed and
                // the rivals have grown.
                first = game.Save!.rankData.RankList.Select(r => (r.Index, r.Name, r.BattleScore)).ToList();
                Assert.True(first.Count >= 990);
                game.Save.totalGame = 1;
                game.User().SaveData();
            }

            using (var game = GameDriver.StartAtMainScene(folder, localNow: Start.AddHours(10)))
            {
                game.Advance(0.2f);
                game.Save!.tutorial.IsFirstMakeoverPlay = false;
                game.User().AddBattleScore(50);
                Assert.False(game.Logged("Init new rank data"));
                game.OpenRanking();

                var table = game.Save.rankData.RankList;
                // Growth re-sorts the table, so rivals are matched by Index and not by position.
                var byIndex = table.ToDictionary(r => r.Index);
                Assert.Equal(first.Count, table.Count);
                foreach (var (index, name, score) in first)
                {
                    Assert.Equal(name, byIndex[index].Name);
                    // Ten hours may add up to 1,999 points and three hours, below, up to 599,
                    // which works out at under 200 an hour. The lower bound of 0 rules out losses.
                    Assert.InRange(byIndex[index].BattleScore - score, 0, 1999);
                }
                // A gain of 200 or more does not fit in one hour at that rate, so more than one
                // hour was counted.
                Assert.Contains(first, f => byIndex[f.Index].BattleScore - f.Score >= 200);
                Assert.Equal(table.Select(r => r.BattleScore).OrderByDescending(s => s), table.Select(r => r.BattleScore));
                // The check time has moved up to the present, so the same ten hours are not
                // counted twice.
                Assert.InRange(CustomConvert.GetMillisecondByDateTime(game.Host.DeviceClock.Now) - game.Save.tsLatestRankingCheck, 0, 1000);

                // Three more hours on the same run, then a look at once again: only the first look grows.
                var clock = (ManualDeviceClock)game.Host.DeviceClock;
                game.Popup<PopupRanking>().OnHide();
                game.Advance(PopupGame.Settle);
                clock.Advance(TimeSpan.FromHours(3));
                var before = table.ToDictionary(r => r.Index, r => r.BattleScore);
                game.OpenRanking();
                var grown = game.Save.rankData.RankList.ToDictionary(r => r.Index, r => r.BattleScore);
                Assert.All(before, b => Assert.InRange(grown[b.Key] - b.Value, 0, 599));
                game.Popup<PopupRanking>().OnHide();
                game.Advance(PopupGame.Settle);
                game.OpenRanking();
                // With no further clock jump the second look must add nothing.
                Assert.Equal(grown, game.Save.rankData.RankList.ToDictionary(r => r.Index, r => r.BattleScore));
            }
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void An_empty_roster_logs_at_every_battle_end_and_keeps_the_table_empty()
    {
        using var game = PopupGame.AtHome();
        DataManager.Instance.GetAsset<OpponentAsset>()!.RankDataList.Clear();
        game.User().AddBattleScore(55);
        game.User().AddBattleScore(50);
        // An empty table is treated like one not made yet, so both battles try to make it; the
        // score still adds up to 105.
        Assert.Equal(2, game.LogLines.Count(l => l.Message == "Init new rank data"));
        Assert.Empty(game.Save!.rankData.RankList);
        Assert.Equal(105, game.Save.totalScore);
    }

    [Fact]
    public void The_first_battle_makes_the_table_once_and_a_huge_total_saturates()
    {
        using var game = PopupGame.AtHome();
        game.User().AddBattleScore(55);
        var table = game.Save!.rankData.RankList;
        var names = table.Select(r => (r.Index, r.Name, r.AvatarIndex)).ToList();
        Assert.Equal(990, game.Save.rankData.SortByBattleScoreAndGetRank(55));

        // 10 below the limit plus 60 would wrap to a negative int, so the total must stop at
        // int.MaxValue.
        game.Save.totalScore = int.MaxValue - 10;
        game.User().AddBattleScore(60);
        Assert.Equal(int.MaxValue, game.Save.totalScore);
        Assert.Equal(1, game.LogLines.Count(l => l.Message == "Init new rank data"));
        // Sorted back by Index, as scoring may reorder the list; equal tuples prove these are the
        // same rivals and not a new draw.
        Assert.Equal(names, game.Save.rankData.RankList.OrderBy(r => r.Index).Select(r => (r.Index, r.Name, r.AvatarIndex)));
        Assert.Equal(0, game.Save.rankData.SortByBattleScoreAndGetRank(game.Save.totalScore));
    }
}
