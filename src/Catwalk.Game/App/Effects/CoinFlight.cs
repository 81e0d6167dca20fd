using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.App.Effects;

/// <summary>
/// Coins that pop out of a reward and fly into the coin counter, above every screen and popup.
/// The coin pictures are pooled; the callback runs once, when the last coin lands.
/// </summary>
public sealed class CoinFlight : ViewComponent
{
    public const int DefaultCoins = 8;
    public const float PopSeconds = 0.18f;
    public const float StaggerSeconds = 0.05f;
    public const float FlySeconds = 0.55f;
    public const float Spread = 70f;
    public const string CoinSprite = "ui/icon_coin";

    public static CoinFlight? instance;

    private readonly List<SceneObject> pool = new();

    /// <summary>Seconds from the start of a flight of <paramref name="coins"/> until the last lands.</summary>
    public static float Duration(int coins = DefaultCoins) => PopSeconds + StaggerSeconds * (coins - 1) + FlySeconds;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Flies coins from one world point to another; <paramref name="landed"/> runs once at the end.</summary>
    public void Fly(Vector3 from, Vector3 to, Action? landed = null, int coins = DefaultCoins)
    {
        var random = Host.Random;
        var audio = MonoSingleton<AudioManager>.HasInstance ? MonoSingleton<AudioManager>.Instance : null;
        for (int i = 0; i < coins; i++)
        {
            var coin = Take();
            var burst = new Vector3(random.Range(-Spread, Spread), random.Range(-Spread, Spread), 0);
            coin.WorldPosition = from;
            coin.LocalScale = Vector3.Zero;
            bool last = i == coins - 1;
            bool first = i == 0;
            var seq = Host.Tweens.Sequence();
            seq.Append(coin.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack));
            seq.Join(coin.MoveTo(from + burst, PopSeconds).SetEase(Ease.OutQuad));
            seq.AppendInterval(StaggerSeconds * i);
            seq.Append(coin.MoveTo(to, FlySeconds).SetEase(Ease.InQuad));
            seq.Join(coin.ScaleTo(0.6f, FlySeconds));
            seq.SetTarget(coin);
            seq.OnComplete(() =>
            {
                coin.SetActive(false);
                if (first) audio?.PlayOnceShot(AudioType.GetCoin);
                if (last) landed?.Invoke();
            });
        }
    }

    /// <summary>Flies coins into the coin counter now on screen, or just runs <paramref name="landed"/>.</summary>
    public static void ToCounter(Vector3 from, Action? landed = null)
    {
        var target = Home.CoinController.OnScreen();
        if (instance is not { IsDestroyed: false } flight || target == null)
        {
            landed?.Invoke();
            return;
        }
        flight.Fly(from, target.SceneObject.WorldPosition, landed);
    }

    private SceneObject Take()
    {
        var free = pool.Find(c => !c.ActiveSelf);
        if (free == null)
        {
            free = UiBuild.Rect(SceneObject, "coin" + pool.Count, UiBuild.Center, new Vector2(90, 90), Vector2.Zero);
            UiBuild.Image(free, CoinSprite, Color.White, raycast: false).PreserveAspect = true;
            pool.Add(free);
        }
        free.KillTweens();
        free.SetActive(true);
        return free;
    }
}
