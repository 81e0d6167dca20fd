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

    private static readonly List<CoinController> live = new();
    private static int holds;

    /// <summary>While held, counters wait: coins already in the save are shown arriving with their
    /// flight, not before the player has claimed them.</summary>
    public static void Hold() => holds++;

    /// <summary>Ends a hold; the counters then count to the total.</summary>
    public static void Release()
    {
        if (holds == 0) return;
        holds--;
        if (holds > 0) return;
        foreach (var c in live.ToList()) c.ChangeCoin();
    }

    /// <summary>The counter of the screen now showing, if it has one.</summary>
    public static CoinController? OnScreen()
    {
        foreach (var c in live)
        {
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) continue;
            for (var o = c.SceneObject; o != null; o = o.Parent)
                if (o.GetComponent<App.ScreenBase>() is { } screen) { if (screen.isShowing) return c; break; }
        }
        return null;
    }

    protected override void Awake()
    {
        // A new scene's first counter starts free of holds left by one that is gone.
        live.RemoveAll(c => c.IsDestroyed);
        if (live.Count == 0) holds = 0;
        live.Add(this);
    }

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
        live.Remove(this);
        if (live.Count == 0) holds = 0;
        if (DataManager.HasInstance) DataManager.Instance.OnCoinChange -= ChangeCoin;
    }

    public void ChangeCoin()
    {
        if (txtCoin == null || IsDestroyed || holds > 0) return;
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
