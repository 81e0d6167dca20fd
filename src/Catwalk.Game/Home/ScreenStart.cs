using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.Ads;
using Catwalk.Game.App;
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Home;

/// <summary>Stand-in home: a hub with a button for every screen and popup, so navigation can be tried.</summary>
public class ScreenStart : StandInScreen
{
    private static readonly string[] Targets =
    [
        "ScreenHome", "ScreenInGame", "ScreenResult", "ScreenFindOpponent", "ScreenInGameSolo", "ScreenScoring",
        "ScreenEndgameBattle", "ScreenCosplayResult", "ScreenSaveArchives", "ScreenArchives",
        "PopupGetReward", "PopupGetBoxReward", "PopupQuest", "PopupRanking", "PopupWarningRanking", "PopupFashionPack",
        "PopupPlayerProfile", "PopupChooseAvatar", "PopupInspectCharacter", "PopupNewModeUnlocked", "PopupNotEnoughCoin",
        "PopupNotEnoughCondition", "PopupSetting", "PopupRating", "PopupBackToHome", "PopupSelectCosplay", "PopupSelectArchive",
    ];

    private static readonly string[] Styles = [UiKit.ButtonPink, UiKit.ButtonLilac, UiKit.ButtonSky, UiKit.ButtonMint];

    public FallBoxController? fallBoxController;
    public CoinController? coinController;

    public override void BuildLayout()
    {
        base.BuildLayout();
        // Under the hub's buttons, so a falling box never takes their taps.
        fallBoxController = FallBoxController.Build(SceneObject, OnBoxRewardClick);
        coinController = CoinController.Build(SceneObject, UiBuild.TopRight, new Vector2(-200, -90));
        var grid = UiBuild.Rect(SceneObject, "grid", UiBuild.Top, new Vector2(1020, 1400), new Vector2(0, -1180));
        const int columns = 3;
        var cell = new Vector2(330, 118);
        for (int i = 0; i < Targets.Length; i++)
        {
            var target = Targets[i];
            int col = i % columns, row = i / columns;
            var pos = new Vector2((col - 1) * (cell.X + 10), -row * (cell.Y + 12) - cell.Y / 2);
            var caption = target.StartsWith("Screen", StringComparison.Ordinal) ? target["Screen".Length..] : target["Popup".Length..];
            UiBuild.PillButton(grid, "btn" + target, caption, Styles[i % Styles.Length], UiBuild.Top, cell, pos, () => Open(target));
        }
    }

    private void Open(string target)
    {
        if (!isShowing) return;
        if (target == nameof(PopupNotEnoughCondition))
        {
            OnBtnPlaySoloClick(); // the popup is filled in by the battle path
            return;
        }
        ButtonFeedback.Play();
        if (target.StartsWith("Popup", StringComparison.Ordinal))
        {
            UIManager.Instance.ShowPopup(target);
            return;
        }
        OnHide();
        UIManager.Instance.ShowScreen(target);
    }

    public override void OnShow()
    {
        base.OnShow();
        ShowCharacter();
    }

    public override void OnHide()
    {
        base.OnHide();
        HideCharacter();
    }

    /// <summary>The stand-in has no character yet; the gift box comes and goes with it.</summary>
    public void ShowCharacter() => fallBoxController?.ShowGiftBox();

    public void HideCharacter() => fallBoxController?.HideGiftBox();

    public void OnBoxRewardClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        RewardVideo(() =>
        {
            UIManager.Instance.GetPopup<PopupGetBoxReward>()!.coinGain = 2000;
            UIManager.Instance.ShowPopup<PopupGetBoxReward>();
            fallBoxController?.OnBoxClaimed();
        });
    }

    public void OnBtnPlaySoloClick()
    {
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Click);
        Placement("solo", () =>
        {
            Master.HapticLight();
            var data = DataManager.Instance;
            if (data.CanPlaySolo())
            {
                AdsManager.instance?.HideMRECs();
                UIManager.Instance.ShowScreen<ScreenFindOpponent>();
                data.currentGameMode = GameModeEnum.Solo;
                OnHide();
                return;
            }
            var popup = UIManager.Instance.GetPopup<PopupNotEnoughCondition>();
            popup?.SetProgress(data.ModeBattleRequire);
            UIManager.Instance.ShowPopup<PopupNotEnoughCondition>();
            popup?.SetShowAds();
        });
    }

    private static void Placement(string position, Action done)
    {
        if (AdsManager.instance is { IsDestroyed: false } ads) ads.ShowAdUnit(done, position);
        else done();
    }

    private static void RewardVideo(Action earned)
    {
        if (AdsManager.instance is { IsDestroyed: false } ads) ads.ShowRewardVideo(earned, "");
        else earned();
    }
}
