/*
 * Tells the player how many makeovers still separate them from battles, and leads on to dressing
 * up, back to the start screen or straight into battle after a rewarded video. Each button hands
 * PopupAds a callback, and the popup closes and moves on inside it. The caller supplies the goal
 * through SetProgress and may add the video button with SetShowAds.
 */
using System.Globalization;
using Catwalk.Engine.Ui;
using Catwalk.Engine;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;

namespace Catwalk.Game.Popups;

/// <summary>Battles are still locked: shows the makeovers done out of those needed, with three ways on.</summary>
public partial class PopupNotEnoughCondition : PopupBase
{
    public const string MessageFormat = "You need to dress up {0} outfits to unlock";
    public const string ProgressFormat = "{0}/{1}";
    public const string DressPlacement = "dress";
    public const string ClosePlacement = "close";
    public const string UnlockPlacement = "pulsefire";

    public Image? imgProgress;
    public Label? txtMess;
    public Label? txtProgress;
    public SceneObject? goBtnAds;

    /// <summary>
    /// Expects maxProgress above zero, as it is the divisor. With 3 makeovers done and a goal of 5
    /// the bar stands at 0.6 and the figure reads "3/5".
    /// </summary>
    public void SetProgress(int maxProgress)
    {
        int count = Save.dressUpGameCount;
        // The cast comes before the division; in whole numbers 3 / 5 would give 0.
        if (imgProgress != null) imgProgress.FillAmount = (float)count / maxProgress;
        if (txtProgress != null) txtProgress.Text = string.Format(CultureInfo.CurrentCulture, ProgressFormat, count, maxProgress);
        if (txtMess != null) txtMess.Text = string.Format(CultureInfo.CurrentCulture, MessageFormat, maxProgress);
    }

    public void SetShowAds() => goBtnAds?.SetActive(true);

    public override void OnShow()
    {
        base.OnShow();
        // Each showing starts without the video button, so SetShowAds has to be called after
        // OnShow.
        goBtnAds?.SetActive(false);
        PopupAds.ShowMRECsBottom();
    }

    public override void OnHide()
    {
        PopupAds.HideMRECs();
        base.OnHide();
    }

    public void OnBtnDressUpClick()
    {
        ButtonFeedback.Play();
        PopupAds.Placement(DressPlacement, () =>
        {
            // The callback may come after the popup is gone, in which case nothing more is done.
            if (IsDestroyed) return;
            OnHide();
            var data = DataManager.Instance;
            var ui = UIManager.Instance;
            if (Save.tutorial.IsFirstMakeoverPlay)
            {
                // A first makeover skips ScreenHome and opens level 0 directly. Level, special
                // type and mode are set before ScreenInGame is shown, so they are in place when it
                // opens.
                data.CurrentLRLevel = 0;
                var level = data.GetAsset<LevelAsset>()?.dataList.Find(l => l.Index == 0);
                if (level != null) data.currentSpecialType = level.SpecialType;
                ui.HideScreen<ScreenStart>();
                data.currentGameMode = GameModeEnum.DressUp;
                ui.ShowScreen<ScreenInGame>();
                return;
            }
            data.currentGameMode = GameModeEnum.DressUp;
            ui.HideScreen<ScreenStart>();
            ui.ShowScreen<ScreenHome>();
        });
    }

    public void OnBtnCloseClick()
    {
        ButtonFeedback.Play();
        PopupAds.Placement(ClosePlacement, () =>
        {
            if (IsDestroyed) return;
            OnHide();
            UIManager.Instance.GetScreen<ScreenStart>()?.ShowCharacter();
        });
    }

    public void OnBtnUnlockByAdsClick()
    {
        PopupAds.RewardVideo(UnlockPlacement, () =>
        {
            if (IsDestroyed) return;
            // The unlock is stored before the solo button's handler is called, so that handler
            // already runs with battles unlocked.
            Save.isUnlockBattleByAds = true;
            DataManager.Instance.GetData<DataUser>()!.SaveData();
            ButtonFeedback.Play();
            OnHide();
            UIManager.Instance.GetScreen<ScreenStart>()?.OnBtnPlaySoloClick();
        });
    }

    private static DataSaveUser Save => DataManager.Instance.GetData<DataUser>()!.DataSave;
}
