using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

/// <summary>
/// Five stars to rate the game. The first four count as a rating of 1, only the fifth as 5, and
/// only a 5 asks the store for its review prompt. Offered once per installation.
/// </summary>
public partial class PopupRating : PopupBase
{
    /// <summary>Preference key present once the prompt has been offered.</summary>
    public const string RatingKey = "Rating";
    public const int StarCount = 5;
    public const float StarStepSeconds = 0.1f;
    public const float RateBaseSeconds = 0.5f;
    public const float CloseAfterSeconds = 0.15f;

    public Button[] btnArray = new Button[StarCount];
    public Image[] imgArray = new Image[StarCount];
    public Sprite? goldStar;
    public Sprite? silverStar;
    public IReviewClient? reviewClient;
    public Button? btnClose;
    public Button? btnRate;
    public int rateCount;
    private Action? callback;

    protected override void Start()
    {
        reviewClient ??= new LocalReviewClient(Host.Log);
        btnClose?.SceneObject.SetActive(false);
        for (int i = 0; i < btnArray.Length; i++)
        {
            int star = i;
            if (btnArray[i] != null) btnArray[i].Clicked += () =>
            {
                if (!TakesTap) return;
                ButtonFeedback.Play();
                OnChooseStar(star);
            };
        }
        if (btnClose != null) btnClose.Clicked += () =>
        {
            if (!TakesTap) return;
            ButtonFeedback.Play();
            OnHide();
        };
        if (btnRate != null) btnRate.Clicked += () =>
        {
            if (!TakesTap) return;
            ButtonFeedback.Play();
            StartCoroutine(I_Rate(rateCount));
        };
    }

    /// <summary>Shows the popup unless it was offered before on this installation; true when shown.</summary>
    public static bool ShowOncePerInstall()
    {
        var prefs = GameHost.Current!.Preferences;
        if (prefs.HasKey(RatingKey)) return false;
        prefs.SetInt(RatingKey, 1);
        prefs.Flush();
        UIManager.Instance.ShowPopup<PopupRating>();
        return true;
    }

    /// <summary>It comes up by itself in the middle of the live show, under the tapping finger.</summary>
    protected override bool GuardsEarlyTaps => true;

    public override void OnShow()
    {
        base.OnShow();
        rateCount = 0;
        foreach (var img in imgArray)
            if (img != null) img.Sprite = silverStar;
    }

    protected override void OnBoardShown() => PopupAds.ShowMRECsBottom();

    public override void OnHide()
    {
        PopupAds.HideMRECs();
        base.OnHide();
    }

    /// <summary>A callback to run once after the rating closes the popup.</summary>
    public void OnSetup(Action callback) => this.callback = callback;

    public void ShowRate() => SceneObject.SetActive(true);

    /// <summary>As if star index <paramref name="star"/> (from 0) was tapped.</summary>
    public void OnChooseStar(int star)
    {
        rateCount = star;
        StartCoroutine(I_Choose());
    }

    public void RateForUs(int rateCount)
    {
        this.rateCount = rateCount;
        StartCoroutine(I_Rate(rateCount));
    }

    private IEnumerator I_Choose()
    {
        for (int i = 0; i < StarCount; i++)
        {
            if (imgArray[i] != null) imgArray[i].Sprite = i <= rateCount ? goldStar : silverStar;
            yield return new WaitForSeconds(StarStepSeconds);
        }
        rateCount = rateCount <= 3 ? 1 : 5;
        StartCoroutine(I_Rate(rateCount));
    }

    private IEnumerator I_Rate(int rateCount)
    {
        if (rateCount > 3) reviewClient?.RequestReview();
        yield return new WaitForSeconds(rateCount * StarStepSeconds + RateBaseSeconds);
        yield return new WaitForSeconds(CloseAfterSeconds);
        OnHide();
        var pending = callback;
        callback = null;
        pending?.Invoke();
    }
}
