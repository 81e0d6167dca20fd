using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.Home;

/// <summary>One background of the background picker: icon, a video or coin-price badge while locked, the selection frame.</summary>
public class BackgroundUIItem : ViewComponent
{
    public Image? imgIcon;
    public SceneObject? goAds;
    public SceneObject? goCoin;
    public SceneObject? goSelected;
    public Label? txtPrice;
    public bool isLock;
    public BackgroundDataItem? data;
    /// <summary>The picker the cell belongs to; its click hook receives the cell's taps.</summary>
    public SelectBackgroundController? owner;
    public Button? button;
    /// <summary>Shown instead of the icon while the background has no picture of its own.</summary>
    public Label? txtFallback;

    public bool IsLock => isLock;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        if (button == null) return;
        button.Clicked -= OnClick;
        button.Clicked += OnClick;
    }

    public void SetData(BackgroundDataItem? data)
    {
        if (data == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        this.data = data;
        goAds?.SetActive(false);
        goCoin?.SetActive(false);
        isLock = data.IsLock;
        if (isLock)
        {
            var unlocked = DataManager.Instance.GetData<DataUser>()?.DataSave?.UnlockedBackground;
            if (unlocked != null && unlocked.Contains(data.Index)) isLock = false;
            else if (data.BuyType == BuyType.Coin)
            {
                goCoin?.SetActive(true);
                if (txtPrice != null) txtPrice.Text = App.NumberText.Whole(data.BuyPrice);
            }
            else if (data.BuyType == BuyType.Ads) goAds?.SetActive(true);
        }
        PickerArt.Show(imgIcon, txtFallback, data.Icon, (data.Index + 1).ToString(CultureInfo.InvariantCulture));
        goSelected?.SetActive(false);
    }

    public void Unlock()
    {
        isLock = false;
        goAds?.SetActive(false);
        goCoin?.SetActive(false);
    }

    public int GetIndex() => data?.Index ?? -1;

    public int GetBuyPrice() => data?.BuyPrice ?? 0;

    public BuyType GetBuyType() => data?.BuyType ?? BuyType.None;

    public void SetSelect(bool isSelect) => goSelected?.SetActive(isSelect);

    /// <summary>The sprite id of the full background picture.</summary>
    public string GetBGSprite() => data?.BGSprite ?? "";

    private void OnClick() => owner?.onItemClick?.Invoke(this);
}
