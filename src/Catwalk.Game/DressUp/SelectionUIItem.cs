using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Data;

namespace Catwalk.Game.DressUp;

/// <summary>One of the two item cards the deliverer holds up; it keeps its own copy of the item,
/// so unlocking it for one round never touches the catalogue.</summary>
public class SelectionUIItem : ViewComponent
{
    public const float PopSeconds = 0.5f;
    public const float GrowSeconds = 0.5f;
    /// <summary>How far, in degrees, a refused tap tips the card each way.</summary>
    public const float WobbleDegrees = 8f;
    public const float WobbleSeconds = 0.32f;
    /// <summary>How dark the passed-over card turns: plainly out of play, its item still readable.</summary>
    public const float DimAlpha = 0.55f;

    public Image? imgItem;
    public SceneObject? goBtnAds;
    public SceneObject? goAdsBG;
    public SceneObject? goNormalBG;
    public SceneObject? goBtnCoin;
    public Label? txtCoinPrice;
    public SceneObject? goLock;
    public ParticleSystem? bubbleBreakEffect;
    public ButtonEffect? scaleButtonEffect;
    /// <summary>What takes the touch and tips when a tap is refused.</summary>
    public SceneObject? face;
    /// <summary>The glow and tick of the chosen card, up from the frame of the tap.</summary>
    public SceneObject? goChosen;
    public SceneObject? goTick;
    /// <summary>The veil over the card that was passed over.</summary>
    public Image? imgDim;
    public EquipmentItem? cachedData;
    public bool canSelect = true;

    public bool CanSelect => canSelect;
    public bool IsShownChosen => goChosen?.ActiveSelf ?? false;
    public bool IsShownPassed => imgDim?.SceneObject.ActiveSelf ?? false;
    /// <summary>Counts the refused taps the card has answered, for whoever wants to know it answered.</summary>
    public int RefusedTaps { get; private set; }

    public bool IsLock() => cachedData?.IsLock ?? false;
    public BuyType GetBuyType() => cachedData?.BuyType ?? BuyType.None;
    public int GetBuyPrice() => cachedData?.BuyPrice ?? 0;
    public int GetIndex() => cachedData?.Index ?? -1;
    public EquipmentTypeEnum GetEnumType() => cachedData?.Type ?? EquipmentTypeEnum.None;
    public Sprite? GetSprite() => imgItem?.Sprite;

    public void SetData(EquipmentItem? data, bool isUnlocked)
    {
        // Null leaves the previous item and its badges on the card.
        if (data == null) return;
        // The copy is locked only if the catalogue item is locked and isUnlocked is false.
        // SkinName gets a new list, so adding or removing names here leaves the source list
        // unchanged.
        cachedData = new EquipmentItem
        {
            Index = data.Index, Type = data.Type, Icon = data.Icon, SkinName = new List<SkinNameItem>(data.SkinName),
            IsLock = data.IsLock && !isUnlocked, IsRewardAdItem = data.IsRewardAdItem, CanNotClaimItem = data.CanNotClaimItem,
            BuyType = data.BuyType, BuyPrice = data.BuyPrice,
        };
        if (imgItem != null) imgItem.Sprite = string.IsNullOrEmpty(data.Icon) ? null : Host.Sprites.Get(data.Icon);
        SetBadges(cachedData.IsLock, cachedData.BuyType);
        // Only the badges are cleared: cachedData keeps its lock, so IsLock() can still return
        // true during the first makeover.
        if (DressUpRules.IsFirstMakeover) SetBadges(false, BuyType.None);
    }

    /// <summary>The card pops: it cannot be chosen until <see cref="ResetState"/>.</summary>
    public void ShowSelectEffect(bool isScreenShowing)
    {
        if (!isScreenShowing) return;
        canSelect = false;
        // Before the shrink: switching the press effect off stops the tweens on its object.
        if (scaleButtonEffect != null) scaleButtonEffect.Enabled = false;
        imgItem?.SceneObject.SetActive(false);
        SetBadges(false, BuyType.None);
        ClearChoiceLook();
        SceneObject.KillTweens();
        SceneObject.ScaleTo(0f, PopSeconds);
        if (bubbleBreakEffect != null)
        {
            bubbleBreakEffect.SceneObject.SetActive(true);
            bubbleBreakEffect.Play();
        }
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Bubble_Pop);
    }

    public void ResetState()
    {
        SceneObject.KillTweens();
        SceneObject.ScaleTo(1f, GrowSeconds).SetEase(Ease.OutBack);
        imgItem?.SceneObject.SetActive(true);
        bubbleBreakEffect?.SceneObject.SetActive(false);
        ClearChoiceLook();
        canSelect = true;
        if (scaleButtonEffect != null) scaleButtonEffect.Enabled = true;
    }

    /// <summary>The player's pick: the card glows and wears a tick at once, while the round keeps
    /// both cards up a little longer.</summary>
    public void ShowChosen()
    {
        imgDim?.SceneObject.SetActive(false);
        goChosen?.SetActive(true);
        goTick?.SetActive(true);
        goTick?.PunchScale(new Vector3(0.3f, 0.3f, 0f), 0.3f);
    }

    /// <summary>The card that was not picked darkens and stops answering like a button.</summary>
    public void ShowPassed()
    {
        goChosen?.SetActive(false);
        goTick?.SetActive(false);
        if (imgDim == null) return;
        imgDim.SceneObject.SetActive(true);
        imgDim.Color = imgDim.Color.WithAlpha(DimAlpha);
        if (scaleButtonEffect != null) scaleButtonEffect.Enabled = false;
    }

    /// <summary>A tap the round cannot take now: the card tips side to side (or, with reduced motion,
    /// its veil flickers), so the tap is seen to land.</summary>
    public void Refuse()
    {
        RefusedTaps++;
        TapRefusal.Wobble(face ?? SceneObject, WobbleDegrees, WobbleSeconds, this);
        if (imgDim == null || !ComfortSettings.ReducedMotion) return;
        bool wasUp = imgDim.SceneObject.ActiveSelf;
        imgDim.SceneObject.SetActive(true);
        imgDim.Color = imgDim.Color.WithAlpha(0.2f);
        imgDim.FadeTo(wasUp ? DimAlpha : 0f, WobbleSeconds).SetTarget(imgDim).OnComplete(() => imgDim.SceneObject.SetActive(wasUp));
    }

    private void ClearChoiceLook()
    {
        goChosen?.SetActive(false);
        goTick?.SetActive(false);
        imgDim?.SceneObject.SetActive(false);
        Host.Tweens.Kill(this);
        if (face != null) face.LocalRotation = 0f;
    }

    /// <summary>
    /// A locked coin item shows the coin badge, its price and the lock; a locked item with
    /// BuyType.None shows the lock alone. The price comes from cachedData, so SetData assigns that
    /// before calling here.
    /// </summary>
    private void SetBadges(bool locked, BuyType buyType)
    {
        goBtnAds?.SetActive(locked && buyType == BuyType.Ads);
        goAdsBG?.SetActive(locked && buyType == BuyType.Ads);
        goBtnCoin?.SetActive(locked && buyType == BuyType.Coin);
        if (locked && buyType == BuyType.Coin && txtCoinPrice != null) txtCoinPrice.Text = App.NumberText.Whole(GetBuyPrice());
        goNormalBG?.SetActive(!locked);
        goLock?.SetActive(locked);
    }
}
