/*
 * Shows one selectable item with its lock, ad and coin badges. SetData fills the card,
 * ShowSelectEffect blocks selection and shrinks it away, and ResetState brings it back for another
 * choice. The getters read cachedData and fall back to neutral values, such as index -1 and price
 * 0, until an item has been set.
 */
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

    public Image? imgItem;
    public SceneObject? goBtnAds;
    public SceneObject? goAdsBG;
    public SceneObject? goNormalBG;
    public SceneObject? goBtnCoin;
    public Label? txtCoinPrice;
    public SceneObject? goLock;
    public ParticleSystem? bubbleBreakEffect;
    public ButtonEffect? scaleButtonEffect;
    public EquipmentItem? cachedData;
    public bool canSelect = true;

    public bool CanSelect => canSelect;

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
        SceneObject.KillTweens();
        SceneObject.ScaleTo(0f, PopSeconds);
        if (bubbleBreakEffect != null)
        {
            bubbleBreakEffect.SceneObject.SetActive(true);
            bubbleBreakEffect.Play();
        }
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Bubble_Pop);
    }

    /// <summary>
    /// Undoes the pop but not the badges, which ShowSelectEffect left in the unlocked look; SetData
    /// has to run to show a lock or price again. The card can be chosen at once, while it is still
    /// growing.
    /// </summary>
    public void ResetState()
    {
        SceneObject.KillTweens();
        SceneObject.ScaleTo(1f, GrowSeconds).SetEase(Ease.OutBack);
        imgItem?.SceneObject.SetActive(true);
        bubbleBreakEffect?.SceneObject.SetActive(false);
        canSelect = true;
        if (scaleButtonEffect != null) scaleButtonEffect.Enabled = true;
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
