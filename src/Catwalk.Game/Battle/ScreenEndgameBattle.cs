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
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Battle;

/// <summary>
/// The winner's photo finish: the character cheers under a camera flash and falling stars, the
/// outfit becomes the home character and is filed in the album (once), and the ranking below shows
/// where the player now stands. The home button leaves for the home screen.
/// </summary>
public partial class ScreenEndgameBattle : ScreenBase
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
    public RankUIItemController? rankUIItemController;
    public ScrollView? rankScrollView;

    /// <summary>Set by the first home tap; the way home is taken once per showing.</summary>
    private bool leaving;

    private static DataManager Data => DataManager.Instance;
    private static DataUser? User => Data.GetData<DataUser>();
    private static AudioManager Audio => MonoSingleton<AudioManager>.Instance;

    public override void OnShow()
    {
        base.OnShow();
        leaving = false;
        BannerAdsManager.instance?.ReloadBanner();
        SetBG(UIManager.Instance.GetScreen<ScreenResult>()?.imgBG?.Sprite);
        LoadCharacter();
        goBtnHome?.SetActive(true);
        goCameraFilter?.SetActive(false);

        goCameraFilter?.SetActive(true);
        if (imgFlashEffect != null)
        {
            Host.Tweens.Kill(imgFlashEffect);
            imgFlashEffect.Color = imgFlashEffect.Color.WithAlpha(1f);
            imgFlashEffect.FadeTo(0f, FlashOutSeconds).SetTarget(imgFlashEffect);
        }

        SaveLatestCharacter();
        HandleSave();
        LoadRanking();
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
        }).SetTarget(this);
    }

    public void LoadCharacter()
    {
        var level = Data.GetAsset<LevelAsset>()?.GetData(Data.CurrentLRLevel);
        var entry = level == null ? null : Data.GetAsset<CharacterAsset>()?.GetData(level.Index);
        if (entry == null || tfCharacterHolder == null) return;
        var view = CharacterTemplates.Create(entry.Character, tfCharacterHolder, ui: true, CharacterScale);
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
        }).SetTarget(view);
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
        latest.StickerList = new List<StickerDataItem>();
        user.SaveData();
    }

    /// <summary>Files the outfit in the album unless the album already holds the same one.</summary>
    public void HandleSave()
    {
        var level = Data.GetAsset<LevelAsset>()?.GetData(Data.CurrentLRLevel);
        var user = User;
        if (level == null || user?.DataSave == null) return;
        var entry = new SavedCharacterItemData
        {
            CharacterIndex = level.Index,
            equipmentList = CopyEquipment(),
            Index = user.NextArchiveIndex(),
            StickerList = new List<StickerDataItem>(),
            PoseIndex = 0,
        };
        var same = user.DataSave.savedCharacterList.Find(e => e.AreTheSame(entry));
        if (same != null) Host.Log.Error(string.Format(CultureInfo.InvariantCulture, "saved at index {0}", same.Index));
        else if (!user.CanAddLook())
        {
            Sharing.PhotoExport.Toast(DataUser.AlbumFullMessage);
            return;
        }
        else user.DataSave.savedCharacterList.Add(entry);
        user.SaveData();
    }

    /// <summary>The rows around the player and the podium, with the player's row in view.</summary>
    public void LoadRanking()
    {
        rankUIItemController?.LoadRankData();
        rankUIItemController?.LoadTop3();
        if (rankScrollView == null) return;
        rankScrollView.StopMovement();
        // The rows are laid out at the end of the frame; centre the player's row once they are.
        Host.Tweens.DelayedCall(0f, () =>
        {
            if (isShowing && rankUIItemController != null)
                rankScrollView.VerticalNormalizedPosition = rankUIItemController.PlayerRowScrollPosition(rankScrollView.Viewport.SizeDelta.Y);
        }).SetTarget(rankScrollView);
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

    private static List<AttachmentDataItem> CopyEquipment() =>
        Data.equipmentList.Select(e => new AttachmentDataItem { Type = e.Type, Index = e.Index }).ToList();
}
