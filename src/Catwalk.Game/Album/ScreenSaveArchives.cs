using System.Globalization;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Album;

/// <summary>
/// The photo of a finished outfit: the character congratulates under a camera flash, the coins the
/// show earned count up, and the outfit is stored as the home character and in the album.
/// Stickers from the palette can be placed and dragged on the photo.
/// </summary>
public partial class ScreenSaveArchives : ScreenBase
{
    public const float CoinCountSeconds = 1.5f;
    public const float CoinPopSeconds = 0.2f;
    public const float FlashOutSeconds = 0.3f;
    public const float FlashInSeconds = 0.5f;
    public const float StarFallDelay = 1f;
    public const float CongratsDelay = 0.1f;

    public SceneObject? tfCharacterHolder;
    public CharacterController? character;
    public StickerUIItem? stickerUIItem;
    public StickerUIItem? movableStickerUIItem;
    public List<StickerUIItem> stickerUIItemList = new();
    public List<StickerUIItem> moveableStickerUIItemList = new();
    public SceneObject? goBtnHome;
    public SceneObject? goHandHomeTutorial;
    public SceneObject? goCameraFilter;
    public Label? txtCoinGain;
    public Image? imgFlashEffect;
    public Image? imgBG;
    public ParticleSystem? fxCamera, fxStarFall;
    public ItemNativeAds? itemNativeAds;

    private Tween? coinCount;
    /// <summary>The album entry this photo was stored as (or already matched); stickers placed later go there.</summary>
    private SavedCharacterItemData? photoEntry;

    private static DataManager Data => DataManager.Instance;
    private static DataUser? User => Data.GetData<DataUser>();
    private static AudioManager Audio => MonoSingleton<AudioManager>.Instance;

    public override void OnInit()
    {
        stickerUIItem?.SceneObject.SetActive(false);
        movableStickerUIItem?.SceneObject.SetActive(false);
        base.OnInit();
    }

    public override void OnShow()
    {
        base.OnShow();
        photoEntry = null;
        BannerAdsManager.instance?.ReloadBanner();
        BannerAdsManager.instance?.ShowBanner();
        LoadCharacter();
        LoadListSticker();
        itemNativeAds?.SceneObject.SetActive(true);
        itemNativeAds?.CheckActive();
        goBtnHome?.SetActive(true);
        goCameraFilter?.SetActive(false);

        var user = User;
        if (user?.DataSave is { } save && save.tutorial.IsFirstMakeoverPlay)
        {
            goHandHomeTutorial?.SetActive(true);
            save.tutorial.IsFirstMakeoverPlay = false;
            user.SaveData();
        }
        else goHandHomeTutorial?.SetActive(false);

        goCameraFilter?.SetActive(true);
        if (imgFlashEffect != null)
        {
            Host.Tweens.Kill(imgFlashEffect);
            imgFlashEffect.Color = imgFlashEffect.Color.WithAlpha(1f);
            imgFlashEffect.FadeTo(0f, FlashOutSeconds).SetTarget(imgFlashEffect);
        }

        SaveLatestCharacter();
        HandleSave();
    }

    public override void OnHide()
    {
        base.OnHide();
        StageFx.Show(fxCamera, false);
        StageFx.Show(fxStarFall, false);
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

    public void SetBG(Sprite? bgSprite)
    {
        if (imgBG != null && bgSprite != null) imgBG.Sprite = bgSprite;
    }

    /// <summary>Counts the coins the live show paid from 0, popping the figure while it counts.</summary>
    public void SetCoinGain(int coin)
    {
        if (txtCoinGain == null) return;
        coinCount?.Kill();
        var text = txtCoinGain.SceneObject;
        text.KillTweens();
        text.ScaleTo(1.1f, CoinPopSeconds);
        coinCount = txtCoinGain.CountTo(0, coin, CoinCountSeconds, "+{0:#,0}").SetTarget(txtCoinGain)
            .OnComplete(() => text.ScaleTo(1f, CoinPopSeconds));
    }

    public void ShowFx()
    {
        StageFx.Show(fxCamera, true);
        Audio.PlayOnceShot(AudioType.CameraFlash);
        Host.Tweens.DelayedCall(StarFallDelay, () =>
        {
            if (isShowing) StageFx.Show(fxStarFall, true);
        }, ignoreTimeScale: true).SetTarget(this);
    }

    public void LoadCharacter()
    {
        var level = Data.GetAsset<LevelAsset>()?.GetData(Data.CurrentLRLevel);
        var entry = level == null ? null : Data.GetAsset<CharacterAsset>()?.GetData(level.Index);
        if (entry == null || tfCharacterHolder == null) return;
        if (character != null) Host.Destroy(character.SceneObject);
        character = CharacterTemplates.Create(entry.Character, tfCharacterHolder, ui: true, CharacterScale);
        if (character == null) return;
        character.SceneObject.LocalPosition = Vector3.Zero;
        character.SceneObject.SetActive(true);
        character.SetUserEquipmentData();
        character.HideBaseCharacter();
        character.SetSortingLayerNameToUI();
        character.SetSortingLayer(1);
        var view = character;
        Host.Tweens.DelayedCall(CongratsDelay, () =>
        {
            view.RefreshSkeleton();
            view.DoCongrats();
        }, ignoreTimeScale: true).SetTarget(view);
    }

    public void SaveLatestCharacter()
    {
        var level = Data.GetAsset<LevelAsset>()?.GetData(Data.CurrentLRLevel);
        var user = User;
        if (level == null || user?.DataSave == null || user.DataSave.isLockHomeCharacter) return;
        var latest = user.DataSave.latestCharacterData;
        latest.Index = level.Index;
        latest.equipmentList = CopyEquipment();
        latest.StickerList = PlacedStickers();
        user.SaveData();
    }

    public void HandleSave()
    {
        var level = Data.GetAsset<LevelAsset>()?.GetData(Data.CurrentLRLevel);
        var user = User;
        if (level == null || user?.DataSave == null) return;
        var entry = new SavedCharacterItemData
        {
            Index = user.NextArchiveIndex(),
            CharacterIndex = level.Index,
            PoseIndex = 0,
            equipmentList = CopyEquipment(),
            StickerList = PlacedStickers(),
        };
        var same = user.DataSave.savedCharacterList.Find(e => e.AreTheSame(entry));
        if (same != null) Host.Log.Error(string.Format(CultureInfo.InvariantCulture, "saved at index {0}", same.Index));
        else if (!user.CanAddLook())
        {
            Sharing.PhotoExport.Toast(DataUser.AlbumFullMessage);
            photoEntry = null;
            return;
        }
        else user.DataSave.savedCharacterList.Add(entry);
        photoEntry = same ?? entry;
        user.SaveData();
    }

    public void OnBtnSaveClick()
    {
        if (!isShowing) return;
        HandleSave();
        StoreStickers();
        OnBtnHomeClick();
    }

    public void OnBtnHomeClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        PopupAds.Placement("home", () =>
        {
            goBtnHome?.SetActive(false);
            if (imgFlashEffect == null)
            {
                GoHome();
                return;
            }
            Host.Tweens.Kill(imgFlashEffect);
            imgFlashEffect.Color = imgFlashEffect.Color.WithAlpha(0f);
            imgFlashEffect.FadeTo(1f, FlashInSeconds).SetTarget(imgFlashEffect).OnComplete(GoHome);
        });
    }

    public void OnBtnDressUpClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        OnHide();
        Data.currentGameMode = GameModeEnum.DressUp;
        Audio.PlayRandomBGM();
        UIManager.Instance.ShowScreen<ScreenHome>();
    }

    public void OnBtnDoneClick() => ButtonFeedback.Play();

    private void GoHome()
    {
        OnHide();
        character?.SceneObject.SetActive(false);
        UIManager.Instance.ShowScreen<ScreenStart>();
        Audio.PlayRandomBGM();
    }

    private static List<AttachmentDataItem> CopyEquipment() =>
        Data.equipmentList.Select(e => new AttachmentDataItem { Type = e.Type, Index = e.Index }).ToList();

    private List<StickerDataItem> PlacedStickers() =>
        moveableStickerUIItemList.Where(s => s.SceneObject.ActiveSelf)
            .Select(s => new StickerDataItem
            {
                StickerIndex = s.Index,
                Position = new SavedVector3(s.SceneObject.LocalPosition.X, s.SceneObject.LocalPosition.Y, s.SceneObject.LocalPosition.Z),
            }).ToList();
}
