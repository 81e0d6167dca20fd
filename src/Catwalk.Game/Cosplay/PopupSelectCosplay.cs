/*
 * Lists the cosplay samples as cells and starts a round from the one tapped. OnShow clears the
 * start flag, then LoadCosplayData tops up the save's entries and fills the cells, each of which
 * gets this popup as its owner. A sample counts as unlocked when the save's cosplay list holds an
 * entry with its Index, so the video and coin paths both work by adding one. Starting a round
 * writes its sample, outfit, level and mode into DataManager first and shows the in-game screen
 * last, inside the placement callback.
 */
using System.Globalization;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Cosplay;

/// <summary>The cosplay samples: each cell is locked (coins or a video) until the save holds an
/// entry for it, then shows its best match and starts a cosplay round when tapped.</summary>
public partial class PopupSelectCosplay : PopupBase
{
    public const string StartPlacement = "select_cosplay";
    public const string BackPlacement = "back_cosplay";
    public const string UnlockPlacement = "unlock_cosplay";

    public CosplayUIItem? cellItem;
    public List<CosplayUIItem> cosplayUIItemList = new();
    public ScrollView? scroll;
    public List<string> bgSpriteList = new();
    public Label? txtCoin;

    /// <summary>Set by the first start tap until the popup shows again, so a double tap starts one round.</summary>
    private bool starting;

    protected override bool UsesStandardAnimation => false;

    private static DataManager Data => DataManager.Instance;
    private static DataUser User => Data.GetData<DataUser>()!;
    /// <summary>
    /// Fetched anew at each use, so a callback that runs after a video checks the entries as they
    /// stand then.
    /// </summary>
    private static List<CosplayUserDataItem> Entries => User.DataSave.cosplayData.Data;

    public override void OnInit()
    {
        base.OnInit();
        // The scene's own cell is only the pattern that LoadCosplayData clones, so it stays
        // hidden.
        cellItem?.SceneObject.SetActive(false);
        Data.OnCoinChange += ShowCoin;
    }

    protected override void OnDestroy()
    {
        // HasInstance is asked first, so tearing down does not reach for a manager that is already
        // gone.
        if (DataManager.HasInstance) DataManager.Instance.OnCoinChange -= ShowCoin;
    }

    public override void OnShow()
    {
        base.OnShow();
        starting = false;
        LoadCosplayData();
        ShowCoin();
        if (scroll != null) scroll.VerticalNormalizedPosition = 1f;
    }

    public void LoadCosplayData()
    {
        var entries = Entries;
        bool changed = false;
        // An empty save gets entries 0 and 1 whatever the lock type of those samples, so both
        // begin unlocked.
        if (entries.Count == 0)
        {
            entries.Add(new CosplayUserDataItem { Index = 0 });
            entries.Add(new CosplayUserDataItem { Index = 1 });
            changed = true;
        }
        var samples = Data.GetAsset<CosplayAsset>()?.dataList ?? new List<CosplayDataItem>();
        // A free sample is open; giving it its entry now keeps the result of its first round.
        foreach (var sample in samples)
        {
            if (sample.LockType != UnlockTypeEnum.None || entries.Exists(e => e.Index == sample.Index)) continue;
            entries.Add(new CosplayUserDataItem { Index = sample.Index });
            changed = true;
        }
        // Written once for all additions, and not at all when the save already had its entries.
        if (changed) User.SaveData();

        if (cellItem == null) return;
        // Cells are kept between showings and only the shortfall is cloned: with 8 cells and 10
        // samples, two are made.
        while (cosplayUIItemList.Count < samples.Count)
        {
            var copy = cellItem.SceneObject.Clone(cellItem.SceneObject.Parent);
            copy.Name = cellItem.SceneObject.Name + cosplayUIItemList.Count;
            var cell = copy.GetComponent<CosplayUIItem>()!;
            cell.owner = this;
            cosplayUIItemList.Add(cell);
        }
        // Backgrounds repeat in order: with 3 sprites, sample 4 takes sprite 1. Cells beyond the
        // sample count are given null data, which the click handlers below ignore.
        for (int i = 0; i < cosplayUIItemList.Count; i++)
        {
            if (i < samples.Count) cosplayUIItemList[i].SetData(samples[i], bgSpriteList.Count == 0 ? "" : bgSpriteList[i % bgSpriteList.Count]);
            else cosplayUIItemList[i].SetData(null, bgSpriteList.Count == 0 ? "" : bgSpriteList[0]);
        }
    }

    public void OnBtnCosplayClick(CosplayUIItem? item)
    {
        if (!IsOpen || starting) return;
        ButtonFeedback.Play();
        if (item?.data == null) return;
        // The lock views cover a locked cell, but a start must never get past them.
        if (item.IsLocked) return;
        // Set before the placement is requested, because the callback may come later and further
        // taps must be refused meanwhile.
        starting = true;
        var sample = item.data;
        PopupAds.Placement(StartPlacement, () =>
        {
            if (IsDestroyed) return;
            Data.CosplayIndex = sample.Index;
            Data.CosplayEquipmentList.Clear();
            // Each item is made anew, so changes to the round's outfit do not reach the sample
            // asset.
            foreach (var e in sample.ItemList) Data.CosplayEquipmentList.Add(new AttachmentDataItem(e.Type, e.Index));
            var levels = Data.GetAsset<LevelAsset>()?.dataList;
            if (levels != null && levels.Count > 0)
            {
                var level = levels[Host.Random.Range(0, levels.Count)];
                Data.CurrentLRLevel = level.Index;
                Data.currentSpecialType = level.SpecialType;
            }
            Data.currentGameMode = GameModeEnum.Cosplay;
            OnHide();
            UIManager.Instance.HideScreen<ScreenStart>();
            UIManager.Instance.ShowScreen<ScreenInGame>();
        });
    }

    public void OnUnlockByAdsClick(CosplayUIItem? item)
    {
        if (!IsOpen || starting) return;
        ButtonFeedback.Play();
        if (item?.data == null) return;
        // The index is taken now because the cell may show another sample by the time the video
        // ends; the entry goes to the sample that was tapped.
        int index = item.data.Index;
        Host.Log.Info("unlock cosplay by video: " + index);
        PopupAds.RewardVideo(UnlockPlacement, () =>
        {
            // Checked again here, since the sample may have been unlocked while the video ran; a
            // second entry with the same Index is not added.
            if (IsDestroyed || Entries.Exists(e => e.Index == index)) return;
            Entries.Add(new CosplayUserDataItem { Index = index });
            User.SaveData();
            // The cell is opened only if it still shows the sample that was paid for.
            if (item.GetIndex() == index) item.Unlock();
        });
    }

    /// <summary>Checks first and charges once: a sample already unlocked (a repeat tap) costs nothing.</summary>
    public void OnUnlockByCoinClick(CosplayUIItem? item)
    {
        if (!IsOpen || starting) return;
        ButtonFeedback.Play();
        if (item?.data == null) return;
        int index = item.data.Index;
        if (Entries.Exists(e => e.Index == index))
        {
            item.Unlock();
            return;
        }
        int price = item.GetPrice();
        // An exact balance is enough: 500 coins buy a sample priced at 500, while 499 bring up the
        // popup and change nothing.
        if (User.GetCoin() < price)
        {
            UIManager.Instance.ShowPopup<PopupNotEnoughCoin>();
            return;
        }
        Entries.Add(new CosplayUserDataItem { Index = index });
        User.AddCoin(-price);
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.GetCoin);
        item.Unlock();
    }

    public void OnBtnSettingClick()
    {
        if (!IsOpen) return;
        ButtonFeedback.Play();
        UIManager.Instance.ShowPopup<PopupSetting>();
    }

    public void OnBtnHomeClick()
    {
        if (!IsOpen || starting) return;
        ButtonFeedback.Play();
        PopupAds.Placement(BackPlacement, OnHide);
    }

    /// <summary>A list of looks has no one main button: Enter stays with the picker and presses nothing.</summary>
    public override bool OnSubmit() => IsOpen;

    private void ShowCoin()
    {
        if (txtCoin == null || IsDestroyed) return;
        // Groups thousands with a comma in any locale: 12500 reads "12,500" and 0 reads "0".
        txtCoin.Text = User.GetCoin().ToString("#,0", CultureInfo.InvariantCulture);
    }
}
