using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.Quests;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Battle.Ranking;

/// <summary>
/// The player's standing among the rivals (the rows around the player and the podium) and the
/// strip of rank rewards, each claimable once for an item and 2,000 coins. Opening it counts as a
/// visit to the leaderboard and lets the rivals' scores grow for the hours gone by.
/// </summary>
public partial class PopupRanking : PopupBase
{
    public const int RewardCoins = 2000;

    public RankUIItemController? rankUIItemController;
    public RankRewardUIItemController? rewardUIItemController;
    public ScrollView? rankScrollView;
    public ScrollView? rewardScrollView;

    /// <summary>Set from the moment the popup starts to close until it shows again; nothing is claimed meanwhile.</summary>
    private bool closing;

    private static DataUser User => DataManager.Instance.GetData<DataUser>()!;

    public override void OnShow()
    {
        closing = false;
        base.OnShow();
        CheckQuest();
        UpdateRankData();
        rankUIItemController?.LoadRankData();
        rankUIItemController?.LoadTop3();
        rewardUIItemController?.LoadRewardData();
        rankScrollView?.SceneObject.SetActive(false);
        rewardScrollView?.SceneObject.SetActive(false);
    }

    protected override void OnBoardShown()
    {
        if (closing) return;
        if (rankScrollView != null)
        {
            rankScrollView.SceneObject.SetActive(true);
            rankScrollView.StopMovement();
            // The middle of the list, which is the player's row unless the player is near an end of the table.
            rankScrollView.VerticalNormalizedPosition = rankUIItemController?.PlayerRowScrollPosition(rankScrollView.Viewport.SizeDelta.Y) ?? 0.5f;
        }
        if (rewardScrollView != null)
        {
            rewardScrollView.SceneObject.SetActive(true);
            rewardScrollView.StopMovement();
            rewardScrollView.HorizontalNormalizedPosition = 0f;
        }
    }

    public override void OnHide()
    {
        closing = true;
        base.OnHide();
    }

    public void CheckQuest() => QuestProgress.Record(QuestType.VisitLeaderboard);

    public void UpdateRankData()
    {
        var user = User;
        var save = user.DataSave;
        save.rankData ??= new CharacterRankData();
        save.tsLatestRankingCheck = save.rankData.UpdateRankDataReturnNowTime(save.tsLatestRankingCheck);
        user.SaveData();
    }

    public void OnBtnCloseClick()
    {
        if (!IsBoardSettled || closing) return;
        ButtonFeedback.Play();
        OnHide();
    }

    public void OnBtnBattleClick()
    {
        if (!IsBoardSettled || closing) return;
        ButtonFeedback.Play();
        OnHide();
        StartBattle();
    }

    public void OnRewardItemClick(RankRewardUIItem? item)
    {
        if (item == null || !item.CanClaim || closing || !IsOpen) return;
        ButtonFeedback.Play();
        var box = UIManager.Instance.GetPopup<PopupGetBoxReward>();
        if (box != null) box.coinGain = RewardCoins;
        UIManager.Instance.ShowPopup<PopupGetBoxReward>();
        item.OnClaim();
        var user = User;
        var reward = user.DataSave.rankRewardData.RewardList.Find(r => r.Index == item.GetIndex());
        if (reward != null) reward.Claimed = true;
        user.SaveData();
    }

    /// <summary>The battle button of both ranking popups: the opponent search when battles are open,
    /// otherwise the notice of what opens them.</summary>
    internal static void StartBattle()
    {
        var data = DataManager.Instance;
        var ui = UIManager.Instance;
        if (!data.CanPlaySolo())
        {
            var popup = ui.GetPopup<PopupNotEnoughCondition>();
            popup?.SetProgress(data.ModeBattleRequire);
            ui.ShowPopup<PopupNotEnoughCondition>();
            popup?.SetShowAds();
            return;
        }
        ui.ShowScreen<ScreenFindOpponent>();
        data.currentGameMode = GameModeEnum.Solo;
        ui.HideScreen("ScreenStart");
        var user = data.GetData<DataUser>()!;
        if (!user.DataSave.tutorial.IsDoneSelectBattleTutorial)
        {
            user.DataSave.tutorial.IsDoneSelectBattleTutorial = true;
            user.SaveData();
        }
    }
}
