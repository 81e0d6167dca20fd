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
/// A photo of a finished outfit: the character congratulates under a camera flash and falling stars,
/// the outfit becomes the home character (unless one is pinned) and is filed in the album once, and
/// the home button fades to white and leaves for the home screen. The makeover's photo screen and
/// the battle's photo finish add what is theirs around it.
/// </summary>
public abstract partial class PhotoScreen : ScreenBase
{
    public const float FlashOutSeconds = 0.3f;
    public const float FlashInSeconds = 0.5f;
    public const float StarFallDelay = 1f;
    public const float CongratsDelay = 0.1f;
    public const string HomePlacement = "home";

    public SceneObject? tfCharacterHolder;
    public CharacterController? character;
    public SceneObject? goBtnHome;
    public SceneObject? goCameraFilter;
    public Image? imgFlashEffect;
    public Image? imgBG;
    public ParticleSystem? fxCamera, fxStarFall;

    /// <summary>The album entry this showing filed (or found already there).</summary>
    protected SavedCharacterItemData? photoEntry;
    /// <summary>Set by the first home tap; the way home is taken once per showing.</summary>
    private bool leaving;

    protected static DataManager Data => DataManager.Instance;
    protected static DataUser? User => Data.GetData<DataUser>();
    protected static AudioManager Audio => MonoSingleton<AudioManager>.Instance;

    /// <summary>The character view's scale on this screen.</summary>
    protected abstract float CharacterViewScale { get; }

    /// <summary>The stickers to file with the outfit; none unless the screen places some.</summary>
    protected virtual List<StickerDataItem> PlacedStickers() => new();

    public override void OnShow()
    {
        base.OnShow();
        leaving = false;
        photoEntry = null;
        BannerAdsManager.instance?.ReloadBanner();
        LoadCharacter();
        goBtnHome?.SetActive(true);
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
    }

    public void SetBG(Sprite? bgSprite)
    {
        if (imgBG != null && bgSprite != null) imgBG.Sprite = bgSprite;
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

    /// <summary>Builds the round's character in the holder; the previous view goes only once the new one stands.</summary>
    public void LoadCharacter()
    {
        var level = Data.GetAsset<LevelAsset>()?.GetData(Data.CurrentLRLevel);
        var entry = level == null ? null : Data.GetAsset<CharacterAsset>()?.GetData(level.Index);
        if (entry == null || tfCharacterHolder == null) return;
        var view = CharacterTemplates.Create(entry.Character, tfCharacterHolder, ui: true, CharacterViewScale);
        if (view == null) return;
        if (character != null && !character.IsDestroyed) Host.Destroy(character.SceneObject);
        character = view;
        view.SceneObject.LocalPosition = Vector3.Zero;
        view.SceneObject.SetActive(true);
        view.SetUserEquipmentData();
        view.HideBaseCharacter();
        view.SetSortingLayerNameToUI();
        view.SetSortingLayer(1);
        Host.Tweens.DelayedCall(CongratsDelay, () =>
        {
            if (view.IsDestroyed) return;
            view.RefreshSkeleton();
            view.DoCongrats();
        }, ignoreTimeScale: true).SetTarget(view);
    }

    /// <summary>Makes the outfit the home screen's latest one, unless the player pinned a home character.</summary>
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

    /// <summary>Files the outfit in the album unless the album already holds the same one or is full (said in a toast).</summary>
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
        if (same != null) Host.Log.Info(string.Format(CultureInfo.InvariantCulture, "saved at index {0}", same.Index));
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

    public void OnBtnHomeClick()
    {
        if (!isShowing || leaving) return;
        leaving = true;
        ButtonFeedback.Play();
        PopupAds.Placement(HomePlacement, () =>
        {
            if (!isShowing) return;
            goBtnHome?.SetActive(false);
            if (imgFlashEffect == null)
            {
                GoHome();
                return;
            }
            Host.Tweens.Kill(imgFlashEffect);
            imgFlashEffect.Color = imgFlashEffect.Color.WithAlpha(0f);
            imgFlashEffect.FadeTo(1f, FlashInSeconds).SetTarget(imgFlashEffect).OnComplete(() =>
            {
                if (isShowing) GoHome();
            });
        });
    }

    private void GoHome()
    {
        OnHide();
        character?.SceneObject.SetActive(false);
        UIManager.Instance.ShowScreen<ScreenStart>();
        Audio.PlayRandomBGM();
    }

    protected static List<AttachmentDataItem> CopyEquipment() =>
        Data.equipmentList.Select(e => new AttachmentDataItem { Type = e.Type, Index = e.Index }).ToList();
}
