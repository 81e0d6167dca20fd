using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Home;

namespace Catwalk.Game.Album;

/// <summary>
/// The photo of a finished outfit (a <see cref="PhotoScreen"/>): on top of the flash, the filing and
/// the way home, the coins the show earned count up, stickers from the palette can be placed and
/// dragged on the photo and are filed with the look, and a first makeover points at the home button.
/// </summary>
public partial class ScreenSaveArchives : PhotoScreen
{
    public const float CoinCountSeconds = 1.5f;
    public const float CoinPopSeconds = 0.2f;

    public StickerUIItem? stickerUIItem;
    public StickerUIItem? movableStickerUIItem;
    public List<StickerUIItem> stickerUIItemList = new();
    public List<StickerUIItem> moveableStickerUIItemList = new();
    public SceneObject? goHandHomeTutorial;
    public Label? txtCoinGain;
    public ItemNativeAds? itemNativeAds;

    private Tween? coinCount;

    public override void OnInit()
    {
        // The templates exist only to be cloned and must not appear as stickers themselves.
        stickerUIItem?.SceneObject.SetActive(false);
        movableStickerUIItem?.SceneObject.SetActive(false);
        base.OnInit();
    }

    public override void OnShow()
    {
        base.OnShow();
        BannerAdsManager.instance?.ShowBanner();
        LoadListSticker();
        itemNativeAds?.SceneObject.SetActive(true);
        itemNativeAds?.CheckActive();

        var user = User;
        if (user?.DataSave is { } save && save.tutorial.IsFirstMakeoverPlay)
        {
            goHandHomeTutorial?.SetActive(true);
            save.tutorial.IsFirstMakeoverPlay = false;
            user.SaveData();
        }
        else goHandHomeTutorial?.SetActive(false);
    }

    public override void OnHide()
    {
        base.OnHide();
        coinCount?.Kill();
        coinCount = null;
        if (txtCoinGain != null)
        {
            txtCoinGain.Text = "0";
            txtCoinGain.SceneObject.KillTweens();
            txtCoinGain.SceneObject.LocalScale = Vector3.One;
        }
        itemNativeAds?.SceneObject.SetActive(false);
    }

    /// <summary>Counts the coins the live show paid from 0, popping the figure while it counts.</summary>
    public void SetCoinGain(int coin)
    {
        if (txtCoinGain == null) return;
        coinCount?.Kill();
        var text = txtCoinGain.SceneObject;
        text.KillTweens();
        text.ScaleTo(1.1f, CoinPopSeconds);
        // The format adds a plus sign and digit grouping: 1500 ends as +1,500 and 0 as +0.
        coinCount = txtCoinGain.CountTo(0, coin, CoinCountSeconds, "+{0:#,0}").SetTarget(txtCoinGain)
            .OnComplete(() => text.ScaleTo(1f, CoinPopSeconds));
    }

    public void OnBtnSaveClick()
    {
        if (!isShowing) return;
        HandleSave();
        // Needed when HandleSave matched an older entry: only this call writes the current
        // stickers onto it.
        StoreStickers();
        OnBtnHomeClick();
    }

    public void OnBtnDressUpClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        OnHide();
        // Set before ScreenHome is shown, so the mode is in place when that screen opens.
        Data.currentGameMode = GameModeEnum.DressUp;
        Audio.PlayRandomBGM();
        UIManager.Instance.ShowScreen<ScreenHome>();
    }

    public void OnBtnDoneClick() => ButtonFeedback.Play();

    protected override List<StickerDataItem> PlacedStickers() =>
        moveableStickerUIItemList.Where(s => s.SceneObject.ActiveSelf)
            .Select(s => new StickerDataItem
            {
                StickerIndex = s.Index,
                Position = new SavedVector3(s.SceneObject.LocalPosition.X, s.SceneObject.LocalPosition.Y, s.SceneObject.LocalPosition.Z),
            }).ToList();
}
