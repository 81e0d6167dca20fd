/*
 * Times the ranking table on two separate set-ups that Setup builds once. One is a bare
 * CharacterRankData filled from a made-up roster, which the table benchmarks sort, grow and query
 * directly. The other is a driven game with its ranking popup open, whose row and reward views are
 * reloaded. Benchmarks that need disorder call Scramble first, so its small cost is part of their
 * figures, and each returns a value computed from its work so that work can't be dropped as
 * unused.
 */
using BenchmarkDotNet.Attributes;
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Battle.Ranking;

namespace Catwalk.Bench;

/// <summary>The ranking table's operations on 1,000 rivals, and all of them together as the ranking
/// popup runs them when it opens (grow, sort, neighbours, podium, and one sort per reward cell).</summary>
[MemoryDiagnoser]
public class RankingBench
{
    private const int Rivals = 1000;
    private const int RewardCells = 22;
    private const int PlayerScore = 300;

    private GameHost host = null!;
    private string folder = null!;
    private OpponentAsset roster = null!;
    private CharacterRankData table = null!;
    private int[] shuffled = null!;
    private long fiveHoursAgo;
    private GameDriver game = null!;
    private PopupRanking popup = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "catwalk-bench-" + Guid.NewGuid().ToString("N"));
        host = HeadlessPlatform.CreateHost(folder, 1, new DateTime(2026, 6, 1, 12, 0, 0));
        roster = new OpponentAsset();
        for (int i = 0; i < Rivals; i++) roster.RankDataList.Add(new RankItemData { Index = i, Name = "Rival " + i });
        // Sprite names count from 1 while indexes count from 0: index 0 gets avatar_1 and index 15
        // gets avatar_16.
        for (int i = 0; i < 16; i++) roster.AvatarList.Add(new AvatarItemData { index = i, sprite = "avatars/avatar_" + (i + 1) });
        table = new CharacterRankData();
        table.InitRankList(PlayerScore, roster);
        var random = new Random(7);
        // One score from 1 to 8999 per entry of the list, which Scramble relies on when it indexes
        // both together. The fixed seed gives the same disorder in each run.
        shuffled = table.RankList.Select(_ => random.Next(1, 9000)).ToArray();

        game = GameDriver.StartAtMainScene(seed: 1);
        game.Advance(0.3f);
        var save = game.Save!;
        save.totalScore = 52;
        save.totalGame = 1;
        DataManager.Instance.GetData<DataUser>()!.AddBattleScore(0);
        popup = game.UI.ShowPopup<PopupRanking>()!;
        game.Advance(0.5f);
        // The driven game's host is the current one now; its clock is the one growth reads.
        fiveHoursAgo = CustomConvert.GetMillisecondByDateTime(GameHost.Current!.DeviceClock.Now) - 5 * CharacterRankData.MillisecondsPerHour;
    }

    /// <summary>Scores in no order, as after growth, so each sort really sorts.</summary>
    private void Scramble()
    {
        var list = table.RankList;
        for (int i = 0; i < list.Count; i++) list[i].BattleScore = shuffled[i];
    }

    [Benchmark(Description = "Generate 1,000 rivals")]
    public int Generate()
    {
        var fresh = new CharacterRankData();
        fresh.InitRankList(PlayerScore, roster);
        return fresh.RankList.Count;
    }

    [Benchmark(Description = "Grow 1,000 rivals by 5 hours")]
    public long Grow()
    {
        // Puts the scores back first, so growth from earlier calls doesn't pile up and every call
        // starts from the same numbers.
        Scramble();
        return table.UpdateRankDataReturnNowTime(fiveHoursAgo);
    }

    [Benchmark(Description = "Sort 1,000 rivals out of order")]
    public int Sort()
    {
        Scramble();
        return table.SortByBattleScoreAndGetRank(PlayerScore);
    }

    [Benchmark(Description = "Neighbours and podium")]
    public int Neighbours()
    {
        // No Scramble here: the sort takes the list in whatever order it has, and its cost counts
        // in the figure.
        int r = table.SortByBattleScoreAndGetRank(PlayerScore);
        return table.Get5Upper(r).Count + table.Get5Lower(r).Count + table.GetTop3().Count;
    }

    [Benchmark(Description = "Popup opening: grow, sort, neighbours, podium, 22 reward sorts")]
    public int PopupOpening()
    {
        Scramble();
        table.UpdateRankDataReturnNowTime(fiveHoursAgo);
        int r = table.SortByBattleScoreAndGetRank(PlayerScore);
        int n = table.Get5Upper(r).Count + table.Get5Lower(r).Count;
        // With this repeat before the podium and the 22 in the loop, one call makes 24 sorts. Just
        // the first follows the scramble and growth.
        r = table.SortByBattleScoreAndGetRank(PlayerScore);
        n += table.GetTop3().Count;
        for (int i = 0; i < RewardCells; i++) n += table.SortByBattleScoreAndGetRank(PlayerScore);
        return n;
    }

    [Benchmark(Description = "Ranking popup views in the game: 11 rows, podium, 22 reward cells")]
    public int PopupViews()
    {
        // Runs on the popup Setup left open in the driven game, so the 1,000 rivals of the table
        // field play no part here.
        popup.rankUIItemController!.LoadRankData();
        popup.rankUIItemController.LoadTop3();
        popup.rewardUIItemController!.LoadRewardData();
        return popup.rankUIItemController.PlayerRow;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        game.Dispose();
        host.Dispose();
        // Comes after both hosts are disposed. An IOException leaves the folder behind instead of
        // failing the run.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
