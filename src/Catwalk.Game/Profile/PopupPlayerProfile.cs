/*
 * Shows the player's saved name, avatar and figures, and stores changes to the name and avatar.
 * ReloadData is the central step: it repairs and updates the save, then fills the controls from
 * it, on each showing, after a rename and when the avatar chooser closes. Avatar taps arrive from
 * the cells through their owner, and a rename runs from OnEditNameClick to OnInputUnfocus with the
 * field's ReadOnly flag marking whether one is open. FillAvatars and SelectAvatar are static
 * because PopupChooseAvatar works on its own cells with them.
 */
using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Profile;

/// <summary>The player's name, avatar and figures (battles, album, win rate, ranking place);
/// renames on the edit button and picks an avatar from the strip; home follows every change.</summary>
public partial class PopupPlayerProfile : PopupBase
{
    public const string ClosePlacement = "";

    public AvatarUIItem? cellItem;
    public List<AvatarUIItem> avatarUIItemList = new();
    public Image? imgAvatar;
    public InputField? inputName;
    public Label? txtNameCount;
    public Label? txtMatch;
    public Label? txtAlbum;
    public Label? txtWinRate;
    public Label? txtRanking;
    public SceneObject? goScrollContent;
    public ScrollView? scroll;
    // Its corner sticks out past the board, so it hides while the avatar chooser lies over the profile.
    public SceneObject? closeMark;

    private static DataManager Data => DataManager.Instance;
    private static DataUser User => Data.GetData<DataUser>()!;
    /// <summary>
    /// The user's live save data, so a change made through it must be followed by User.SaveData to
    /// be kept.
    /// </summary>
    private static DataSaveUser Save => User.DataSave;
    private static ScreenStart? Home => UIManager.Instance.GetScreen<ScreenStart>();

    public override void OnInit()
    {
        base.OnInit();
        cellItem?.SceneObject.SetActive(false);
        if (inputName != null)
        {
            inputName.ReadOnly = true;
            inputName.CharacterLimit = DataUser.NameMaxLength;
            // Unsubscribing first keeps one handler each, even if OnInit runs again.
            inputName.EndEdit -= OnEndEdit;
            inputName.EndEdit += OnEndEdit;
            inputName.ValueChanged -= ShowNameCount;
            inputName.ValueChanged += ShowNameCount;
        }
        LoadAvatarData();
    }

    public override void OnShow()
    {
        // Filled before the base shows the popup, so old figures don't appear first.
        ReloadData();
        base.OnShow();
        // The strip stays hidden while the board comes in; OnBoardShown rewinds it and turns it
        // on.
        goScrollContent?.SetActive(false);
    }

    public override void OnHide()
    {
        // A rename in progress ends (and is kept) when the profile goes, however it is closed.
        inputName?.DeactivateInputField();
        // Comes after the field is deactivated, so that the rename ends through OnInputUnfocus
        // while the popup is still up.
        base.OnHide();
    }

    protected override void OnBoardShown()
    {
        if (scroll != null) scroll.HorizontalNormalizedPosition = 0f;
        goScrollContent?.SetActive(true);
    }

    public void LoadAvatarData()
    {
        if (cellItem == null) return;
        FillAvatars(cellItem, avatarUIItemList, this);
        ReloadAvatarSelection();
    }

    public void ReloadAvatarSelection() => SelectAvatar(avatarUIItemList, Save.avatarIndex, imgAvatar);

    /// <summary>Copies the template until there is a cell per roster avatar; cell i shows avatar i, the rest hide.</summary>
    internal static void FillAvatars(AvatarUIItem template, List<AvatarUIItem> cells, PopupBase owner)
    {
        // Without the asset the list is empty, so existing cells are hidden and none are made.
        var avatars = Data.GetAsset<OpponentAsset>()?.AvatarList ?? new List<AvatarItemData>();
        // Cells are kept and reused: with 5 cells and 8 avatars three are added, and with fewer
        // avatars the surplus is hidden, not removed.
        while (cells.Count < avatars.Count)
        {
            var copy = template.SceneObject.Clone(template.SceneObject.Parent);
            copy.Name = template.SceneObject.Name + cells.Count;
            var cell = copy.GetComponent<AvatarUIItem>()!;
            cell.owner = owner;
            cells.Add(cell);
        }
        // SetData also switches the cell on, which copies need because they come from a template
        // that OnInit has hidden.
        for (int i = 0; i < cells.Count; i++)
            cells[i].SetData(i < avatars.Count ? avatars[i] : null);
    }

    /// <summary>Selects the first cell of the avatar and copies its picture; none selected when no cell has it.</summary>
    internal static void SelectAvatar(List<AvatarUIItem> cells, int avatarIndex, Image? picture)
    {
        foreach (var cell in cells) cell.OnDeselect();
        // A hidden cell still carries the index it last showed, so the active test keeps it from
        // being picked. ActiveSelf looks at the cell alone, so selecting works while the whole
        // strip is hidden.
        var chosen = cells.Find(c => c.SceneObject.ActiveSelf && c.AvatarIndex == avatarIndex);
        // The picture is left as it was; in ReloadData that is the sprite set from the asset.
        if (chosen == null) return;
        chosen.OnSelect();
        if (picture != null) picture.Sprite = chosen.GetSprite();
    }

    public void ReloadData()
    {
        var save = Save;
        // A blank name, also one just typed, is replaced by the default and saved before anything
        // is shown.
        if (string.IsNullOrWhiteSpace(save.name))
        {
            save.name = DataSaveUser.DefaultName;
            User.SaveData();
        }
        if (inputName != null)
        {
            // Set without notifying, so a reload doesn't run the name counter.
            inputName.SetTextWithoutNotify(save.name);
            inputName.ReadOnly = true;
        }
        var sprite = Data.GetAsset<OpponentAsset>()?.GetAvatarSprite(save.avatarIndex);
        if (imgAvatar != null) imgAvatar.Sprite = sprite == null ? null : Host.Sprites.Get(sprite);
        if (txtMatch != null) txtMatch.Text = save.totalGame.ToString(CultureInfo.InvariantCulture);
        if (txtAlbum != null) txtAlbum.Text = save.savedCharacterList.Count.ToString(CultureInfo.InvariantCulture);

        // The returned time is stored as the starting point for the next update, so reloading
        // changes the save and isn't a pure read.
        save.tsLatestRankingCheck = save.rankData.UpdateRankDataReturnNowTime(save.tsLatestRankingCheck);
        // The place counts from 0, so 0 is shown as "#1".
        int place = save.rankData.SortByBattleScoreAndGetRank(save.totalScore);
        if (txtRanking != null) txtRanking.Text = "#" + (place + 1).ToString(CultureInfo.InvariantCulture);
        if (txtWinRate != null) txtWinRate.Text = WinRateText(save.totalWin, save.totalGame);
        // Has to come after the place is written above, because it replaces that text for a player
        // without battles.
        if (save.totalGame == 0 && txtRanking != null) txtRanking.Text = "???";
        User.SaveData();
        ReloadAvatarSelection();
    }

    /// <summary>"0%" before any battle, else the share of wins with one decimal ("33.3%").</summary>
    public static string WinRateText(int wins, int games) =>
        games == 0 ? "0%" : ((float)wins / games * 100f).ToString("F1", CultureInfo.InvariantCulture) + "%";

    public void OnAvatarItemSelect(AvatarUIItem? item)
    {
        if (item == null || !IsOpen || !IsBoardSettled) return;
        ButtonFeedback.Play();
        User.SetAvatar(item.AvatarIndex);
        Home?.LoadPlayerProfile();
        ReloadAvatarSelection();
    }

    public void OnEditNameClick()
    {
        if (!IsOpen || !IsBoardSettled || inputName == null) return;
        ButtonFeedback.Play();
        // Must be unlocked before editing starts, since OnInputUnfocus ignores a field that is
        // still read-only and the new name would be lost.
        inputName.ReadOnly = false;
        inputName.ActivateInputField();
        // Nothing has been typed yet, so no change event has filled the counter.
        ShowNameCount(inputName.Text);
        txtNameCount?.SceneObject.SetActive(true);
    }

    /// <summary>"12/16": the characters typed of those the name may have.</summary>
    public static string NameCountText(string name) =>
        string.Create(CultureInfo.InvariantCulture, $"{name.Length}/{DataUser.NameMaxLength}");

    /// <summary>
    /// Length counts UTF-16 units, so one emoji can count as two or more.
    /// </summary>
    private void ShowNameCount(string name)
    {
        if (txtNameCount != null) txtNameCount.Text = NameCountText(name);
    }

    private void OnEndEdit(string _) => OnInputUnfocus();

    public void OnInputUnfocus()
    {
        // Both the field's own EndEdit and a direct call can end a rename; the flag lets the first
        // one through and makes later ones do nothing.
        if (inputName == null || inputName.ReadOnly) return;
        // Locked before the reload below, so a second end event during it finds no rename open.
        inputName.ReadOnly = true;
        txtNameCount?.SceneObject.SetActive(false);
        User.SetName(inputName.Text);
        // Reads the name back from the save, so the field shows what was stored and not what was
        // typed.
        ReloadData();
        Home?.LoadPlayerProfile();
    }

    /// <summary>The big avatar opens the chooser with its large preview.</summary>
    public void OnBtnAvatarClick()
    {
        if (!IsOpen || !IsBoardSettled) return;
        ButtonFeedback.Play();
        var chooser = UIManager.Instance.GetPopup<PopupChooseAvatar>();
        if (chooser == null) return;
        UIManager.Instance.ShowPopup<PopupChooseAvatar>();
    }

    public void OnBtnCloseClick()
    {
        if (!IsOpen || !IsBoardSettled) return;
        ButtonFeedback.Play();
        PopupAds.HideMRECs();
        PopupAds.Placement(ClosePlacement, () =>
        {
            // The placement may finish after the popup was destroyed; then neither hiding nor the
            // home character is touched.
            if (IsDestroyed) return;
            OnHide();
            Home?.ShowCharacter();
        });
    }
}
