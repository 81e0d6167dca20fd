using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Album;

/// <summary>
/// One album look, large and dancing: try poses on it (locked ones for a video), pin it as the
/// home character, or delete it after a question. The pose tried here is not stored in the look.
/// </summary>
public partial class PopupInspectCharacter : PopupBase
{
    public const int CharacterSortingOrder = 7;
    public const float DanceDelaySeconds = 0.16f;
    public const string PoseVideoPlacement = "";

    public ArchiveUIItem? archiveUIItem;
    public SelectPoseController? selectPoseController;
    /// <summary>Badge on the stage while the look is the home character.</summary>
    public SceneObject? goHomeBadge;
    public int cachedPoseIndex;

    private static DataManager Manager => DataManager.Instance;
    private static DataUser? User => Manager.GetData<DataUser>();
    private static UIManager Ui => UIManager.Instance;

    public void SetData(SavedCharacterItemData data)
    {
        if (archiveUIItem == null) return;
        archiveUIItem.SetData(data);
        archiveUIItem.ChangeCharacterSortingLayer(CharacterSortingOrder);
        goHomeBadge?.SetActive(User?.IsHomeOutfit(data) ?? false);
        PutPosesAway();
        ShowShareRounds(true, at: true);
        selectPoseController?.SelectItem(data.PoseIndex);
        MovePicker(false, at: true);
    }

    /// <summary>The pose panel away at once. Placed by its local spot: while the board is shrunk
    /// to nothing, world places all fall on the board's centre.</summary>
    private void PutPosesAway()
    {
        if (selectPoseController == null) return;
        selectPoseController.ForceHide();
        if (selectPoseController.tfPoseHolder is { } panel && selectPoseController.tfHidePos is { } away)
            panel.LocalPosition = away.LocalPosition;
    }

    public override void OnShow()
    {
        base.OnShow();
        var cell = archiveUIItem;
        Host.Tweens.DelayedCall(DanceDelaySeconds, () => cell?.DoRandomDance(), ignoreTimeScale: true).SetTarget(this);
    }

    public override void OnHide()
    {
        Host.Tweens.Kill(this);
        base.OnHide();
    }

    // The look stops dancing unseen once the board is away.
    protected override void OnBoardHidden() => archiveUIItem?.SetData(null);

    public void OnBtnCloseClick()
    {
        if (!IsOpen || !IsBoardSettled) return;
        ButtonFeedback.Play();
        OnHide();
    }

    public override bool OnBack()
    {
        if (!IsOpen) return false;
        OnBtnCloseClick();
        return true;
    }

    public void OnBtnSetAsHomeCharacter()
    {
        if (!IsOpen || !IsBoardSettled) return;
        ButtonFeedback.Play();
        var look = archiveUIItem?.Data;
        if (look == null || User?.SetHomeOutfit(look.Index) != true) return;
        OnHide();
        var album = Ui.ShowScreen<ScreenArchives>();
        var home = Ui.GetScreen<ScreenStart>();
        home?.OnInspectPoseChange(cachedPoseIndex);
        home?.LoadCharacter();
        home?.HideCharacter();
        album?.ShowToast(ScreenArchives.HomeSetMessage);
    }

    public void OnBtnDeleteCharacterData()
    {
        if (!IsOpen || !IsBoardSettled) return;
        ButtonFeedback.Play();
        var look = archiveUIItem?.Data;
        if (look == null || User?.GetArchive(look.Index) == null) return;
        int index = look.Index;
        Ui.GetPopup<PopupConfirmDelete>()?.Ask(() => Delete(index));
    }

    private void Delete(int archiveIndex)
    {
        if (User?.DeleteArchive(archiveIndex, out bool homeDropped) != true) return;
        OnHide();
        if (homeDropped)
        {
            // The home view underneath must not keep wearing a look that is gone.
            var home = Ui.GetScreen<ScreenStart>();
            home?.LoadCharacter();
            home?.HideCharacter();
        }
        Ui.ShowScreen<ScreenArchives>()?.ShowToast(ScreenArchives.DeletedMessage);
    }

    public void OnBtnPoseClick()
    {
        if (!IsOpen || !IsBoardSettled) return;
        ButtonFeedback.Play();
        if (selectPoseController == null) return;
        selectPoseController.HandleShowHide();
        MovePicker(selectPoseController.isShow, at: false);
        ShowShareRounds(!selectPoseController.isShow, at: false);
    }

    public void OnPoseItemClick(PoseUIItem item)
    {
        if (!item.SceneObject.ActiveSelf || !IsOpen || !IsBoardSettled) return;
        ButtonFeedback.Play();
        if (!item.IsLock)
        {
            ApplyPose(item);
            return;
        }
        PopupAds.RewardVideo(PoseVideoPlacement, () =>
        {
            if (IsDestroyed) return;
            item.Unlock();
            ApplyPose(item);
        });
    }

    private void ApplyPose(PoseUIItem item)
    {
        archiveUIItem?.DoPose(item.GetAnimName());
        cachedPoseIndex = item.GetIndex();
        CheckUnlockPose(cachedPoseIndex);
        selectPoseController?.SelectItem(cachedPoseIndex);
        Ui.GetScreen<ScreenArchives>()?.ReloadPose();
    }

    public void CheckUnlockPose(int index)
    {
        var user = User;
        if (user?.DataSave == null || user.DataSave.UnlockedPose.Contains(index)) return;
        user.DataSave.UnlockedPose.Add(index);
        user.SaveData();
        Manager.RaisePoseUnlocked();
        // Refilling the pickers clears their marks; the home picker keeps showing its own pose.
        var home = Ui.GetScreen<ScreenStart>();
        home?.selectPoseController?.SelectItem(home.cachedPose);
    }
}
