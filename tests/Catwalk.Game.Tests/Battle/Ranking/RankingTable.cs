using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Services;
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Battle.Ranking;

/// <summary>A bare host with a settable local clock, and rosters and tables built in code, for the
/// ranking operations on their own.</summary>
internal sealed class RankingTable : IDisposable
{
    public static readonly DateTime Start = new(2026, 5, 20, 10, 0, 0);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-rank-" + Guid.NewGuid().ToString("N"));

    public RankingTable(int seed = 1)
    {
        Clock = new ManualDeviceClock(Start);
        Host = new GameHost(new GameHostOptions { DataFolder = folder, Seed = seed, LogToFile = false, DeviceClock = Clock });
    }

    public ManualDeviceClock Clock { get; }
    public GameHost Host { get; }

    public long Now => CustomConvert.GetMillisecondByDateTime(Clock.Now);

    /// <summary>A roster of <paramref name="names"/> names and avatars whose identifiers are not their positions.</summary>
    public static OpponentAsset Roster(int names, params int[] avatarIds)
    {
        var roster = new OpponentAsset();
        for (int i = 0; i < names; i++) roster.RankDataList.Add(new RankItemData { Index = i, Name = "Rival " + i });
        foreach (var id in avatarIds.Length == 0 ? new[] { 7, 3, 11 } : avatarIds)
            roster.AvatarList.Add(new AvatarItemData { index = id, sprite = "avatars/avatar_" + (id % 16 + 1) });
        return roster;
    }

    /// <summary>A table holding rivals with these scores, in this order, named by position.</summary>
    public static CharacterRankData WithScores(params int[] scores)
    {
        var table = new CharacterRankData();
        for (int i = 0; i < scores.Length; i++)
            table.RankList.Add(new CharacterRankItemData { Index = i, Name = "R" + i, BattleScore = scores[i] });
        return table;
    }

    /// <summary>A sorted table of <paramref name="count"/> rivals with distinct scores, best first.</summary>
    public static CharacterRankData Descending(int count) =>
        WithScores(Enumerable.Range(0, count).Select(i => (count - i) * 10).ToArray());

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
