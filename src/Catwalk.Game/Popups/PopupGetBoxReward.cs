using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Popups;

/// <summary>One catalogue item, and the caller's coin gift when it sets one, for the gift box, quests and rank rewards.</summary>
public partial class PopupGetBoxReward : PopupBase
{
    public RewardUIItem? rewardUIItem;
    public SceneObject? goCoin;
    public Label? txtCoinGain;
    /// <summary>Coins paid when shown; the caller sets it before showing.</summary>
    public int coinGain;

    /// <summary>True while coins paid at show wait for Claim to fly into the counter.</summary>
    private bool coinsHeld;

    public void SetCoin(int coin) => coinGain = coin;

    public override void OnShow()
    {
        base.OnShow();
        // The coins are in the save from now on; the counter shows them arrive when claimed.
        if (coinGain > 0 && !coinsHeld)
        {
            coinsHeld = true;
            Home.CoinController.Hold();
        }
        GetReward();
    }

    public override void OnHide()
    {
        ReleaseCoins(fly: false);
        base.OnHide();
    }

    public void GetReward()
    {
        var source = UIManager.Instance.GetPopup<PopupGetReward>();
        var pick = source?.GetSingleReward();
        var item = pick == null ? null : source!.GetEquipmentItem(pick);
        if (item != null) rewardUIItem?.SetData(item);
        else Host.Log.Error("get reward error!");

        if (coinGain <= 0)
        {
            goCoin?.SetActive(false);
            return;
        }
        goCoin?.SetActive(true);
        DataManager.Instance.GetData<DataUser>()!.AddCoin(coinGain);
    }

    public void OnBtnCloseClick()
    {
        if (!IsBoardSettled) return;
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Click);
        PopupAds.HideMRECs();
        Master.HapticLight();
        ReleaseCoins(fly: true);
        OnHide();
    }

    private void ReleaseCoins(bool fly)
    {
        if (!coinsHeld) return;
        coinsHeld = false;
        if (fly && goCoin != null) App.Effects.CoinFlight.ToCounter(goCoin.WorldPosition, Home.CoinController.Release);
        else Home.CoinController.Release();
    }
}
