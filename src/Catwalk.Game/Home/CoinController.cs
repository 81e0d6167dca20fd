using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.Home;

/// <summary>The coin counter: shows the save's total and counts to each new total with a short pulse.</summary>
public partial class CoinController : ViewComponent
{
    public const float CountSeconds = 0.6f;
    public const float PulseScale = 1.05f;
    public const float PulseSeconds = 0.1f;

    public Label? txtCoin;
    /// <summary>The figure the counter last settled on.</summary>
    public int currentCoin;

    protected override void Start()
    {
        currentCoin = Coin;
        if (txtCoin != null) txtCoin.Text = App.NumberText.Whole(currentCoin);
        var data = DataManager.Instance;
        data.OnCoinChange -= ChangeCoin;
        data.OnCoinChange += ChangeCoin;
    }

    protected override void OnDestroy()
    {
        if (DataManager.HasInstance) DataManager.Instance.OnCoinChange -= ChangeCoin;
    }

    public void ChangeCoin()
    {
        if (txtCoin == null || IsDestroyed) return;
        var text = txtCoin.SceneObject;
        Host.Tweens.Kill(txtCoin);
        text.KillTweens();
        txtCoin.CountTo(currentCoin, Coin, CountSeconds, "{0}")
            .SetEase(Ease.Linear)
            .OnStart(() => text.ScaleTo(PulseScale, PulseSeconds))
            .OnComplete(() =>
            {
                text.ScaleTo(1f, PulseSeconds);
                currentCoin = Coin;
                // The count runs in plain figures; the settled total reads with separators.
                txtCoin.Text = App.NumberText.Whole(currentCoin);
            });
    }

    private static int Coin => DataManager.Instance.GetData<DataUser>()?.DataSave?.coin ?? 0;
}
