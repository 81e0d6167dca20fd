using System.Globalization;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Popups;

/// <summary>A price in coins is above the total: offers a fixed coin gift for a rewarded video.</summary>
public partial class PopupNotEnoughCoin : PopupBase
{
    public const string RewardPlacement = "";

    /// <summary>The coin gift for one earned video.</summary>
    public int rewardCoin = 10000;
    public Label? txtRewardCoin;

    public override void OnInit()
    {
        base.OnInit();
        if (txtRewardCoin != null) txtRewardCoin.Text = NumberText.Whole(rewardCoin);
    }

    public void OnBtnGetCoinClick()
    {
        ButtonFeedback.Play();
        PopupAds.RewardVideo(RewardPlacement, () =>
        {
            if (IsDestroyed) return;
            // The gift flies from the offer into the counter, which counts up as it lands.
            Home.CoinController.Hold();
            DataManager.Instance.GetData<DataUser>()!.AddCoin(rewardCoin);
            var from = txtRewardCoin?.SceneObject.WorldPosition ?? SceneObject.WorldPosition;
            App.Effects.CoinFlight.ToCounter(from, Home.CoinController.Release);
            OnHide();
        });
    }

    public void OnBtnCloseClick()
    {
        ButtonFeedback.Play();
        if (IsBoardSettled) OnHide();
    }
}
