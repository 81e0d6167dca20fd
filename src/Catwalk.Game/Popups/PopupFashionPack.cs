/*
 * Offers a complete outfit in the middle of a makeover and ends the makeover when it is taken.
 * OnShow reloads the preview when the level or pack has changed, then shows it with meteors and a
 * price. Video, coins and the free first makeover all end in ApplyPack, which writes the pack into
 * the data manager's equipmentList, finishes the steps and hides. isShowing gates the two buttons
 * that take the pack: it is set in OnBoardShown and cleared when hiding starts.
 */
using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Battle;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;

namespace Catwalk.Game.Popups;

/// <summary>Offers a whole ready-made outfit during a makeover, for a video or for coins; taking it
/// dresses every slot it covers and ends the makeover. Free while the first makeover is running.</summary>
public partial class PopupFashionPack : PopupBase
{
    public const string ClosePlacement = "hide_pack";
    public const string VideoPlacement = "";
    public const int PreviewSortingOrder = 7;
    public const float CheerDelaySeconds = 0.1f;
    public static readonly Color AffordColor = new(1, 1, 1, 1);
    public static readonly Color ShortColor = new(1, 0, 0, 1);

    public FashionPackItem? data;
    public CharacterController? character;
    public MeteorEffectController? meteorEffectController;
    public SceneObject? tfCharacterHolder;
    public SceneObject? goAds;
    public Label? txtCoinPrice;
    public int coinPrice = 500;
    public bool isShowing;
    /// <summary>Ends the makeover once the pack is applied; when unset, the dress-up screen's own step runs.</summary>
    public Action? onDoneAllStep;

    /// <summary>
    /// Level and pack index of the last LoadPack; null before the first, so the first OnShow loads
    /// unless LoadPack was already called.
    /// </summary>
    private (int level, int pack)? loadedFor;

    public bool IsShowing => isShowing;

    private static DataUser User => DataManager.Instance.GetData<DataUser>()!;
    private static bool IsTutorial => User.DataSave.tutorial.IsFirstMakeoverPlay;

    public override void OnInit()
    {
        base.OnInit();
        // Removed before it is added, so a repeated OnInit still leaves one subscription.
        DataManager.Instance.OnCoinChange -= CheckTextColor;
        DataManager.Instance.OnCoinChange += CheckTextColor;
    }

    protected override void OnDestroy()
    {
        if (DataManager.HasInstance) DataManager.Instance.OnCoinChange -= CheckTextColor;
    }

    public void LoadPack()
    {
        var dm = DataManager.Instance;
        loadedFor = (dm.CurrentLRLevel, dm.fashionPackIndex);
        var pack = dm.GetAsset<FashionPackAsset>()?.GetData(dm.fashionPackIndex, dm.currentSpecialType);
        if (pack != null) data = pack;
        var level = dm.GetAsset<LevelAsset>()?.GetData(dm.CurrentLRLevel);
        var record = level == null ? null : dm.GetAsset<CharacterAsset>()?.GetData(level.Index);
        if (record == null || tfCharacterHolder == null) return;
        var view = CharacterTemplates.Create(record.Character, tfCharacterHolder, ui: true, scale: PreviewScale);
        if (view == null) return;
        view.SceneObject.LocalPosition = System.Numerics.Vector3.Zero;
        // The old preview goes only after the new one exists, so a failed Create leaves it in
        // place.
        if (character != null) Host.Destroy(character.SceneObject);
        character = view;
        if (data != null)
            foreach (var item in data.packItemList) view.ChangeEquipment(item.Type, item.Index);
        view.SceneObject.SetActive(false);
        view.HideBaseCharacter();
        view.SetSortingLayerNameToUI();
        view.SetSortingLayer(PreviewSortingOrder);
    }

    public override void OnShow()
    {
        base.OnShow();
        // A preview left from another makeover would offer the wrong character or pack.
        var dm = DataManager.Instance;
        // Loaded for (3, 1) and now at (4, 1), the pairs differ and the preview is rebuilt; the
        // same pair reuses it.
        if (loadedFor != (dm.CurrentLRLevel, dm.fashionPackIndex)) LoadPack();
        if (character != null)
        {
            var view = character;
            view.SceneObject.SetActive(true);
            // The lambda holds this view, not the character field, since LoadPack may replace and
            // destroy it within the delay.
            Host.Tweens.DelayedCall(CheerDelaySeconds, () => { if (!view.IsDestroyed) view.DoCongrats(); }).SetTarget(view);
        }
        goAds?.SetActive(!IsTutorial);
        meteorEffectController?.StartSpawnMeteor();
        if (txtCoinPrice != null) txtCoinPrice.Text = IsTutorial ? "0" : NumberText.Whole(coinPrice);
        CheckTextColor();
    }

    protected override void OnBoardShown() => isShowing = true;

    public override void OnHide()
    {
        isShowing = false;
        meteorEffectController?.StopSpawnMeteor();
        base.OnHide();
    }

    /// <summary>
    /// Done here and not in OnHide, so the character stays visible until the board is gone.
    /// </summary>
    protected override void OnBoardHidden() => character?.SceneObject.SetActive(false);

    public void CheckTextColor()
    {
        // Coin changes can call this while the popup is closed as well, so it checks what it needs
        // first.
        if (txtCoinPrice == null || IsDestroyed || !DataManager.HasInstance) return;
        // With the default price of 500, 499 coins give red and 500 give white; during the first
        // makeover the price is white whatever the balance.
        bool afford = IsTutorial || User.DataSave.coin >= coinPrice;
        txtCoinPrice.Color = afford ? AffordColor : ShortColor;
    }

    public void OnBtnAdsClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        if (IsTutorial) ApplyPack();
        else PopupAds.RewardVideo(VideoPlacement, ApplyPack);
    }

    public void OnBtnCoinClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        if (IsTutorial)
        {
            ApplyPack();
            return;
        }
        if (User.DataSave.coin < coinPrice)
        {
            UIManager.Instance.ShowPopup<PopupNotEnoughCoin>();
            return;
        }
        User.AddCoin(-coinPrice);
        ApplyPack();
    }

    public void OnBtnCloseClick()
    {
        ButtonFeedback.Play();
        PopupAds.Placement(ClosePlacement, OnHide);
    }

    private void ApplyPack()
    {
        // A reward video can finish after the popup is destroyed; then nothing is applied.
        if (IsDestroyed) return;
        var outfit = DataManager.Instance.equipmentList;
        if (data != null)
            foreach (var item in data.packItemList)
            {
                // Slots are changed in place and none are added: a pack item whose type the outfit
                // lacks is skipped.
                var slot = outfit.Find(e => e.Type == item.Type);
                if (slot != null) slot.Index = item.Index;
            }
        DoneAllStep();
        OnHide();
    }

    private void DoneAllStep()
    {
        if (onDoneAllStep != null)
        {
            onDoneAllStep();
            return;
        }
        UIManager.Instance.GetScreen<ScreenInGame>()?.CallDoneAllStep();
    }
}
