/*
 * Runs the daily quest popup: it refreshes quest state from the save, shows it in the rows, pays
 * claims and sends the player to the mode a task asks for. OnShow first settles the day and the
 * done flags, then copies the quests into the rows; Update afterwards only keeps the countdown
 * fresh. Row taps come back through QuestUIItem to OnClaimQuestClick or to the handler GoHandler
 * picks. The save's quest list is the source of truth, since rows hold copies, so changes must be
 * made there and then saved.
 */
using System.Globalization;
using Catwalk.Engine.Ui;
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.Battle;
using Catwalk.Game.Cosplay;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Battle.Ranking;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Quests;

/// <summary>The day's quests: five one-step tasks and the all-done quest above them, each claimed
/// once (coins for a task, a box reward for all five), with the time left until the local midnight reset.</summary>
public partial class PopupQuest : PopupBase
{
    /// <summary>
    /// Coins paid for one task; the all-done quest opens the box popup instead.
    /// </summary>
    public const int TaskReward = 1000;
    public const float CountdownRefreshSeconds = 0.2f;
    public const string ClosePlacement = "back_quest";

    public QuestUIItem? completeAllQuest;
    public List<QuestUIItem> questList = new();
    public Label? txtNextDay;
    /// <summary>
    /// Engine time of the next countdown refresh. It starts at 0, so the first Update refreshes at
    /// once.
    /// </summary>
    public double nextTimer;

    private static DataManager Data => DataManager.Instance;
    /// <summary>
    /// Looked up on each use, so nothing here holds on to an old save object. The user data must be
    /// loaded before the popup is shown.
    /// </summary>
    private static DataUser User => Data.GetData<DataUser>()!;
    private static DataSaveUser Save => User.DataSave;

    public override void OnShow()
    {
        base.OnShow();
        // Must come before LoadUI: rows copy the quests they are given, so flags set afterwards
        // would not appear until the next load.
        CheckQuestStatus();
        LoadUI();
        CheckNextDay();
    }

    protected override void Update()
    {
        if (Time.Time < nextTimer) return;
        nextTimer = Time.Time + CountdownRefreshSeconds;
        CheckNextDay();
    }

    /// <summary>Runs the day reset, then decides which quests are done and how many tasks that makes.</summary>
    public void CheckQuestStatus()
    {
        var save = Save;
        // Comes before the count because a new day rebuilds the list, and yesterday's progress
        // must not be counted.
        QuestProgress.StartDay(save);
        int done = 0;
        foreach (var quest in save.questData.QuestList)
        {
            if (quest.Process < quest.MaxProcess) continue;
            quest.IsDone = true;
            // The all-done quest is left out of the total, or it would count itself once complete.
            if (quest.Type != QuestType.CompleteAll) done++;
        }
        var all = save.questData.QuestList.Find(q => q.Type == QuestType.CompleteAll);
        if (all != null)
        {
            // Assigned rather than added to, so opening the popup repeatedly cannot inflate it:
            // three finished tasks give 3 every time.
            all.Process = done;
            // At or above: a catalogue that asks for fewer tasks than there are still completes.
            if (done >= all.MaxProcess) all.IsDone = true;
        }
        User.SaveData();
    }

    /// <summary>The all-done row shows the first quest, task row i the quest after it; rows beyond
    /// a short (old) list hide rather than index past its end.</summary>
    public void LoadUI()
    {
        var list = Save.questData.QuestList;
        // Rows are matched by position, not by type, so the all-done quest has to be first in the
        // list. With four entries, task rows 0 to 2 show entries 1 to 3 and rows 3 and 4 hide.
        completeAllQuest?.SetData(list.Count > 0 ? list[0] : null);
        for (int i = 0; i < questList.Count; i++)
            questList[i].SetData(i + 1 < list.Count ? list[i + 1] : null);
    }

    /// <summary>
    /// Rewrites only the label. The reset itself happens in QuestProgress.StartDay, which this
    /// popup calls when it is shown.
    /// </summary>
    public void CheckNextDay()
    {
        if (txtNextDay == null) return;
        txtNextDay.Text = CountdownText(DataServices.Now);
    }

    /// <summary>"Refresh in: {h}h {m}m" until the next local midnight.</summary>
    public static string CountdownText(DateTime now)
    {
        // At 21:45:30 the span is 2:14:30 and the text reads "2h 14m", as seconds are dropped, not
        // rounded.
        var span = now.Date.AddDays(1) - now;
        return string.Format(CultureInfo.InvariantCulture, "Refresh in: {0}h {1}m", span.Hours, span.Minutes);
    }

    public void OnClaimQuestClick(QuestUIItem item)
    {
        if (!IsOpen || !IsBoardSettled || item.data == null) return;
        ButtonFeedback.Play();
        // Fetched again from the save because item.data is a copy; marking only the copy would
        // lose the claim at the next load.
        var quest = Save.questData.QuestList.Find(q => q.Type == item.GetQuestType());
        // The Claimed check is what stops a second tap from paying twice.
        if (quest is { IsDone: true, Claimed: false })
        {
            quest.Claimed = true;
            item.OnClaim();
            if (quest.Type == QuestType.CompleteAll)
            {
                var box = UIManager.Instance.GetPopup<PopupGetBoxReward>();
                if (box != null)
                {
                    box.coinGain = 0;
                    UIManager.Instance.ShowPopup<PopupGetBoxReward>();
                }
            }
            else
            {
                MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.GetCoin);
                User.AddCoin(TaskReward);
                item.PlayGain();
            }
        }
        // One save covers both the claimed flag and the coins added above.
        User.SaveData();
    }

    public void OnBtnCloseClick()
    {
        if (!IsOpen || !IsBoardSettled) return;
        ButtonFeedback.Play();
        // Closing is passed on as a callback instead of being called here, so the placement comes
        // first.
        PopupAds.Placement(ClosePlacement, OnHide);
    }

    /// <summary>Each go button: only on a settled board, and the popup closes first.</summary>
    private bool BeginGo()
    {
        // A refused tap has no effect at all, and callers must return on false before they change
        // any screen or mode.
        if (!IsOpen || !IsBoardSettled) return false;
        ButtonFeedback.Play();
        OnHide();
        return true;
    }

    public void OnBtnDressUpClick()
    {
        if (!BeginGo()) return;
        var ui = UIManager.Instance;
        ui.HideScreen<ScreenStart>();
        var levels = Data.GetAsset<LevelAsset>();
        if (levels == null || levels.dataList.Count == 0) return;
        bool first = Save.tutorial.IsFirstMakeoverPlay;
        // The first makeover uses level 0, or the first entry if GetData finds none; later ones
        // draw a random level from the list.
        var level = first ? levels.GetData(0) ?? levels.dataList[0] : levels.dataList[Host.Random.Range(0, levels.dataList.Count)];
        Data.CurrentLRLevel = first ? 0 : level.Index;
        Data.currentSpecialType = level.SpecialType;
        Data.currentGameMode = GameModeEnum.DressUp;
        ui.ShowScreen<ScreenInGame>();
    }

    public void OnBtnBattleClick()
    {
        if (!BeginGo()) return;
        var ui = UIManager.Instance;
        if (Data.CanPlaySolo())
        {
            PopupAds.HideMRECs();
            ui.ShowScreen<ScreenFindOpponent>();
            Data.currentGameMode = GameModeEnum.Solo;
            var home = ui.HideScreen<ScreenStart>();
            // Runs once per save: the first battle started from here marks the selection tutorial
            // as done, stores that and removes the hand hint from the home screen.
            if (!Save.tutorial.IsDoneSelectBattleTutorial)
            {
                Save.tutorial.IsDoneSelectBattleTutorial = true;
                User.SaveData();
                home?.HideBattleHandTutorial();
            }
            return;
        }
        var popup = ui.GetPopup<PopupNotEnoughCondition>();
        // Progress is set before the popup is shown and the ads state after it; keep that order.
        popup?.SetProgress(Data.ModeBattleRequire);
        ui.ShowPopup<PopupNotEnoughCondition>();
        popup?.SetShowAds();
    }

    public void OnBtnCosplayClick()
    {
        if (!BeginGo()) return;
        UIManager.Instance.ShowPopup<PopupSelectCosplay>();
    }

    public void OnBtnLeaderboardClick()
    {
        if (!BeginGo()) return;
        // The ranking opens only after at least one game and with a non-empty rank list; zero
        // games leads to the warning popup even if ranks exist.
        PopupBase? next = Save.totalGame >= 1 && Save.rankData.RankList.Count >= 1
            ? UIManager.Instance.GetPopup<PopupRanking>()
            : UIManager.Instance.GetPopup<PopupWarningRanking>();
        if (next == null) return;
        // Shown by name because the popup's type is only known at run time.
        UIManager.Instance.ShowPopup(next.GetName());
    }

    public void OnBtnAlbumClick()
    {
        if (!BeginGo()) return;
        UIManager.Instance.GetScreen<ScreenStart>()?.HideCharacter();
        UIManager.Instance.ShowScreen<ScreenArchives>();
    }

    /// <summary>The go handler of a task row's quest type; none for the all-done quest.</summary>
    public Action? GoHandler(QuestType type) => type switch
    {
        QuestType.DressUpGame => OnBtnDressUpClick,
        QuestType.BattleGame => OnBtnBattleClick,
        QuestType.CosplayGame => OnBtnCosplayClick,
        QuestType.VisitLeaderboard => OnBtnLeaderboardClick,
        QuestType.VisitAlbum => OnBtnAlbumClick,
        _ => null,
    };
}
