/*
 * Lets the player pick an avatar from a grid and see it large. It shares the saved avatar index
 * and the cell helpers with PopupPlayerProfile: LoadData fills the cells, a tapped cell calls
 * OnAvatarItemSelect through its owner, and the choice is stored at once, so closing has nothing
 * left to confirm.
 */
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Profile;

/// <summary>A second avatar picker with a large preview; the profile refreshes when it closes.</summary>
public partial class PopupChooseAvatar : PopupBase
{
    public const string ClosePlacement = "";

    public AvatarUIItem? cellItem;
    public List<AvatarUIItem> avatarUIItemList = new();
    public Image? imgPreviewAvatar;
    public ScrollView? scroll;

    private static DataManager Data => DataManager.Instance;
    private static DataUser User => Data.GetData<DataUser>()!;

    public override void OnInit()
    {
        base.OnInit();
        cellItem?.SceneObject.SetActive(false);
        LoadData();
    }

    public override void OnShow()
    {
        base.OnShow();
        UIManager.Instance.GetPopup<PopupPlayerProfile>()?.closeMark?.SetActive(false);
        // The avatar may have been changed in the profile's strip since the last showing.
        ReloadSelection();
        if (scroll != null) scroll.VerticalNormalizedPosition = 1f;
    }

    public override void OnHide()
    {
        base.OnHide();
        UIManager.Instance.GetPopup<PopupPlayerProfile>()?.closeMark?.SetActive(true);
    }

    public void LoadData()
    {
        if (cellItem == null) return;
        PopupPlayerProfile.FillAvatars(cellItem, avatarUIItemList, this);
        ReloadSelection();
    }

    /// <summary>
    /// When no visible cell has the saved index, the preview keeps its earlier picture.
    /// </summary>
    public void ReloadSelection() => PopupPlayerProfile.SelectAvatar(avatarUIItemList, User.DataSave.avatarIndex, imgPreviewAvatar);

    public void OnAvatarItemSelect(AvatarUIItem? item)
    {
        // Taps are dropped while the board is still moving or already closing.
        if (item == null || !IsOpen || !IsBoardSettled) return;
        ButtonFeedback.Play();
        User.SetAvatar(item.AvatarIndex);
        ReloadSelection();
        // Home's avatar follows every change, not only those made in the profile's strip.
        UIManager.Instance.GetScreen<Home.ScreenStart>()?.LoadPlayerProfile();
    }

    public void OnBtnCloseClick()
    {
        if (!IsOpen || !IsBoardSettled) return;
        PopupAds.ShowMRECsBottom();
        ButtonFeedback.Play();
        PopupAds.Placement(ClosePlacement, () =>
        {
            // The callback may come after the popup is gone, so it checks before touching it.
            if (IsDestroyed) return;
            OnHide();
            UIManager.Instance.GetPopup<PopupPlayerProfile>()?.ReloadData();
        });
    }
}
