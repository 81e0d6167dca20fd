/*
 * Offers the battle mode over a start screen whose character is hidden meanwhile, and records in
 * the user's save that the offer was answered. Both answers go through OnHide;
 * showCharacterWhenHidden carries the choice over to OnBoardHidden, which brings the character
 * back after a refusal.
 */
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Home;

namespace Catwalk.Game.Popups;

/// <summary>Announces the battle mode and offers to try it at once.</summary>
public partial class PopupNewModeUnlocked : PopupBase
{
    private bool showCharacterWhenHidden;

    public override void OnShow()
    {
        base.OnShow();
        showCharacterWhenHidden = false;
        Home?.HideCharacter();
        PopupAds.ShowMRECsBottom();
    }

    public override void OnHide()
    {
        PopupAds.HideMRECs();
        base.OnHide();
    }

    public void OnBtnTryNowClick()
    {
        OnHide();
        Home?.OnBtnPlaySoloClick();
        MarkAnswered();
    }

    public void OnBtnNoThankClick()
    {
        PopupAds.HideMRECs();
        ButtonFeedback.Play();
        // Has to be set before OnHide, so that OnBoardHidden finds it when the board is gone.
        showCharacterWhenHidden = true;
        OnHide();
        MarkAnswered();
    }

    protected override void OnBoardHidden()
    {
        if (!showCharacterWhenHidden) return;
        showCharacterWhenHidden = false;
        Home?.ShowCharacter();
    }

    private static void MarkAnswered()
    {
        var user = DataManager.Instance.GetData<DataUser>()!;
        // Once the flag is set, later answers skip the write.
        if (user.DataSave.isShowedPopupNewMode) return;
        user.DataSave.isShowedPopupNewMode = true;
        user.SaveData();
    }

    private static ScreenStart? Home => UIManager.Instance.GetScreen<ScreenStart>();
}
