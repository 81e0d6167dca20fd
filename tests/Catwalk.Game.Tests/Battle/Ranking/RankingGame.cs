using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.Popups;
using Catwalk.Game.Battle.Ranking;

namespace Catwalk.Game.Tests.Battle.Ranking;

// Clickable paths of the ranking popups, for end-to-end drives:
//   Canvas/Popups/PopupRanking/board/btnClose, .../board/btnBattle
//   Canvas/Popups/PopupRanking/board/rewardUIItemController/rewardScrollView/content/RankRewardUIItemN/card   reward N (from 0)
//   Canvas/Popups/PopupWarningRanking/board/btnExit, .../board/btnBattle

/// <summary>A driven game at home whose save holds a ranking table that puts the player at a chosen place.</summary>
internal static class RankingGame
{
    public const string Ranking = PopupGame.Popups + "PopupRanking/board/";
    public const string Warning = PopupGame.Popups + "PopupWarningRanking/board/";
    public const int PlayerScore = 500;

    public static string RewardCard(int index) => Ranking + $"rewardUIItemController/rewardScrollView/content/RankRewardUIItem{index}/card";

    /// <summary>Fills the save's table with <paramref name="rivals"/> rivals, <paramref name="place"/> of
    /// them above the player, in no particular order, and marks one battle played.</summary>
    public static void PlaceAt(this GameDriver game, int place, int rivals = 1000)
    {
        var save = game.Save!;
        save.totalScore = PlayerScore;
        save.totalGame = 1;
        var table = new CharacterRankData();
        for (int i = 0; i < rivals; i++)
        {
            int score = i < place ? PlayerScore + 1 + (i * 7919) % 5000 : 1 + (i * 104729) % PlayerScore;
            table.RankList.Add(new CharacterRankItemData { Index = i, Name = "Rival " + i, BattleScore = score, AvatarIndex = i % 16 });
        }
        save.rankData = table;
        save.tsLatestRankingCheck = CustomConvert.GetMillisecondByDateTime(game.Host.DeviceClock.Now);
    }

    public static PopupRanking OpenRanking(this GameDriver game) => game.Open<PopupRanking>();

    public static RankRewardUIItem Reward(this PopupRanking popup, int index) => popup.rewardUIItemController!.rewardItemList[index];
}
