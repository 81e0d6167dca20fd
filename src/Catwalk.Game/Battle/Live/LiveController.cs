using System.Collections;
using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Battle;

/// <summary>
/// The live-stream counter of a finished outfit: viewers, hearts and coins rise every second, taps
/// raise the next second's gains, and the viewer bar reaches milestones that carry over between
/// shows through the save record.
/// </summary>
public partial class LiveController : ViewComponent
{
    public const float CountSeconds = 1f;
    public const double GrowthBase = 1.2;
    /// <summary>The growth has no end (1.2 per game played); past about 76 games a second's gain would
    /// no longer fit an int, so every per-second gain stops here. Ten seconds of it still fit.</summary>
    public const int MaxGainPerSecond = 100_000_000;

    public Label? txtView, txtHeart, txtCoin;
    public Label? txtCountView, txtCountHeart, txtCountCoin;
    public Slider? sliderViewProcess;
    public Image? imgViewProcess;
    public Label? txtTotalView;
    public List<ViewRewardItem> viewRewardItemList = new();
    public long maxViewCount;
    public long currentViewCount;
    public long baseViewIncrease = 2000;
    public long baseBonusViewIncrease = 1000;
    public int baseCoinIncrease = 75;
    public int baseBonusCoinIncrease = 40;
    public float heartPercent = 0.65f;
    public int rewardPhase;
    public int levelPlayed;
    public int viewCount, heartCount, coinCount;
    public int nextSecondView, nextSecondHeart, nextSecondCoin;
    public int cachedBonusView, cachedBonusheart, cachedBonusCoin;
    public List<int> firstPhaseShowIndex = new() { 0, 3 };
    /// <summary>The items this show's milestones have paid, in the order they were reached.</summary>
    public List<EquipmentData> grantedRewards = new();

    private Coroutine? countSequence;
    private Tween? viewTween, heartTween, coinTween;

    /// <summary>True from <see cref="ShowEffect"/> until <see cref="HideEffect"/>.</summary>
    public bool IsCounting => countSequence is { IsRunning: true };

    private static DataUser? User => DataManager.Instance.GetData<DataUser>();

    public void ShowEffect()
    {
        StopCounting();
        var save = User?.DataSave;
        if (save == null) return;

        rewardPhase = save.viewData.lastRewardPhase;
        long latest = save.viewData.latestViewCount;
        for (int i = 0; i < viewRewardItemList.Count; i++)
            viewRewardItemList[i].SetStep(rewardPhase, latest, i < save.ClaimProcess.Count && save.ClaimProcess[i]);
        if (rewardPhase == 0)
            foreach (var marker in viewRewardItemList)
                if (!firstPhaseShowIndex.Contains(marker.Index)) marker.ForceHideStep();

        levelPlayed = save.dressUpGameCount;
        maxViewCount = viewRewardItemList.Count > 0 ? ViewRewardItem.Threshold(viewRewardItemList[^1].ViewCountBase, rewardPhase) : 0;
        currentViewCount = latest;

        viewCount = heartCount = coinCount = 0;
        grantedRewards.Clear();
        ResetNextSecond();
        foreach (var counter in new[] { txtCountView, txtCountHeart, txtCountCoin })
            if (counter != null) counter.Text = "0";
        ShowViewers(0, checkMilestones: false);
        if (txtHeart != null) txtHeart.Text = GetTextValue(0);
        if (txtCoin != null) txtCoin.Text = GetTextValue(0);

        countSequence = StartCoroutine(IECount());
    }

    public void OnTapHandle()
    {
        nextSecondView = CapGain((double)nextSecondView + Grown(baseBonusViewIncrease));
        nextSecondHeart = Hearts(nextSecondView);
        nextSecondCoin = CapGain((double)nextSecondCoin + baseBonusCoinIncrease);
    }

    public void HideEffect()
    {
        StopCounting();
        coinCount = ReadCounter(txtCountCoin);
    }

    public void SaveProcess()
    {
        var user = User;
        if (user?.DataSave == null) return;
        var save = user.DataSave;
        save.viewData.latestViewCount = currentViewCount + ReadCounter(txtCountView);
        if (IsBarFull)
        {
            save.viewData.lastRewardPhase += 1;
            for (int i = 0; i < save.ClaimProcess.Count; i++) save.ClaimProcess[i] = false;
        }
        user.AddCoin(coinCount);
        if (UIManager.HasInstance) UIManager.Instance.GetScreen<ScreenSaveArchives>()?.SetCoinGain(coinCount);
        user.SaveData();
    }

    /// <summary>Milestones reached during this show.</summary>
    public int RewardCount()
    {
        int n = 0;
        foreach (var marker in viewRewardItemList)
            if (marker.CanClaim) n++;
        return n;
    }

    /// <summary>Short figures: 9,999 then 10k, 2.5M, 1.2B, 3T (at most three decimals).</summary>
    public static string GetTextValue(long numberValue)
    {
        var culture = CultureInfo.CurrentCulture;
        double n = numberValue;
        if (numberValue >= 1_000_000_000_000L) return (n / 1e12).ToString("0.###T", culture);
        if (numberValue >= 1_000_000_000L) return (n / 1e9).ToString("0.###B", culture);
        if (numberValue >= 1_000_000L) return (n / 1e6).ToString("0.###M", culture);
        if (numberValue >= 10_000L) return (n / 1e3).ToString("0.###k", culture);
        return numberValue.ToString("#,0", culture);
    }

    /// <summary>Claims every milestone the total has reached that is still open. The claim and its
    /// item are written together at once, so however the show ends (or if the game is closed) the
    /// milestone is never stored as claimed without being paid; the reward popup shows what was paid.</summary>
    public void CheckClaimReward(long total)
    {
        for (int i = 0; i < viewRewardItemList.Count; i++)
        {
            var marker = viewRewardItemList[i];
            if (marker.Claimed || marker.CanClaim || total < marker.ViewCountCurrent) continue;
            marker.Claim();
            var user = User;
            if (user?.DataSave == null) continue;
            if (i < user.DataSave.ClaimProcess.Count) user.DataSave.ClaimProcess[i] = true;
            var rewards = UIManager.HasInstance ? UIManager.Instance.GetPopup<Popups.PopupGetReward>() : null;
            if (rewards != null && rewards.cachedAllEquipmentData.Count > 0) grantedRewards.Add(rewards.GetSingleReward());
            else user.SaveData();
        }
    }

    private bool IsBarFull => imgViewProcess != null ? imgViewProcess.FillAmount >= 1f : sliderViewProcess is { NormalizedValue: >= 1f };

    private IEnumerator IECount()
    {
        var wait = new WaitForSeconds(CountSeconds);
        while (true)
        {
            // A second's counts end as the next begins; land them first so no gain is counted twice or lost.
            FinishCounts();
            cachedBonusView = nextSecondView;
            cachedBonusheart = nextSecondHeart;
            cachedBonusCoin = nextSecondCoin;
            int viewGain = cachedBonusView, heartGain = cachedBonusheart, coinGain = cachedBonusCoin;
            viewTween = Count(txtCountView, viewCount, viewGain, x => ShowViewers(x, checkMilestones: true), () => viewCount = AddSaturated(viewCount, viewGain));
            heartTween = Count(txtCountHeart, heartCount, heartGain, ShowHearts, () => heartCount = AddSaturated(heartCount, heartGain));
            coinTween = Count(txtCountCoin, coinCount, coinGain, ShowCoins, () => coinCount = AddSaturated(coinCount, coinGain));
            ResetNextSecond();
            yield return wait;
            wait = new WaitForSeconds(CountSeconds);
        }
    }

    /// <summary>Counts a hidden counter text in whole numbers over one second, linearly.</summary>
    private Tween Count(Label? counter, int from, int gain, Action<long> onValue, Action onDone)
    {
        long? shown = null;
        return Host.Tweens.Float(0f, 1f, CountSeconds, p =>
        {
            long x = from + (long)Math.Round(p * (double)gain);
            // Most frames land on the number already shown; formatting it again changes nothing.
            if (x == shown) return;
            shown = x;
            if (counter != null) counter.Text = x.ToString(CultureInfo.InvariantCulture);
            onValue(x);
        }).SetEase(Ease.Linear).SetTarget((object?)counter ?? this).OnComplete(onDone);
    }

    private void ShowViewers(long x, bool checkMilestones)
    {
        long total = x + currentViewCount;
        if (txtView != null) txtView.Text = GetTextValue(x);
        if (txtTotalView != null) txtTotalView.Text = GetTextValue(total);
        float fill = maxViewCount > 0 ? Math.Min(1f, (float)total / maxViewCount) : 1f;
        if (imgViewProcess != null) imgViewProcess.FillAmount = fill;
        if (sliderViewProcess != null) sliderViewProcess.Value = fill;
        if (checkMilestones) CheckClaimReward(total);
    }

    private void ShowHearts(long x)
    {
        if (txtHeart != null) txtHeart.Text = GetTextValue(x);
    }

    private void ShowCoins(long x)
    {
        if (txtCoin != null) txtCoin.Text = GetTextValue(x);
    }

    private void ResetNextSecond()
    {
        nextSecondView = Grown(baseViewIncrease);
        nextSecondHeart = Hearts(nextSecondView);
        nextSecondCoin = baseCoinIncrease;
    }

    private void StopCounting()
    {
        StopCoroutine(countSequence);
        countSequence = null;
        viewTween?.Kill();
        heartTween?.Kill();
        coinTween?.Kill();
        viewTween = heartTween = coinTween = null;
    }

    private void FinishCounts()
    {
        viewTween?.Complete();
        heartTween?.Complete();
        coinTween?.Complete();
    }

    /// <summary>trunc(1.2^levelPlayed × base), capped.</summary>
    private int Grown(long baseValue) => CapGain(Math.Truncate(Math.Pow(GrowthBase, levelPlayed) * baseValue));

    // heartPercent is a float; its decimal reading (0.65, not 0.6499999761) keeps 0.65 × 2000 at 1300.
    private int Hearts(int views) => CapGain(Math.Truncate((double)(decimal)heartPercent * views));

    private static int CapGain(double value) => value >= MaxGainPerSecond ? MaxGainPerSecond : value <= 0 ? 0 : (int)value;

    private static int AddSaturated(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    private static int ReadCounter(Label? counter) =>
        counter != null && long.TryParse(counter.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n)
            ? (int)Math.Clamp(n, int.MinValue, int.MaxValue)
            : 0;
}
