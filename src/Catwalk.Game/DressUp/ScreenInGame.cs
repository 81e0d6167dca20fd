/*
 * Runs one makeover round from the moment the stage is shown. OnShow resets the round's state and
 * has LoadLevelCharacter create both characters; its callback then calls ShowStep for the first
 * slot. ShowStep draws two items through OfferPair, starts the delivery and lets AnnouncePair time
 * the sounds, the refresh button and the tutorial hint. Everything delayed goes through After,
 * which tags the timer with this screen so that OnHide can cancel it. currentStep,
 * currentSpecialType and excludeList are the shared state that decides which items are drawn.
 */
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.Popups;

namespace Catwalk.Game.DressUp;

/// <summary>
/// The makeover stage: a deliverer at the back brings two items per slot, Hair to Face; the
/// player's choices are written into the data manager's outfit, while the model in front keeps
/// her plain body until the next screen shows her dressed.
/// </summary>
public partial class ScreenInGame : ScreenBase
{
    /// <summary>
    /// Seconds counted from ShowStep, as are the two sound delays. HintDelay is counted from the
    /// right sound, so a slot runs: cards at 0.8, left at 1.6, right and refresh button at 2.2,
    /// hint at 2.7.
    /// </summary>
    public const float CardsShowDelay = 0.8f;
    public const float LeftSoundDelay = 1.6f;
    public const float RightSoundDelay = 2.2f;
    public const float HintDelay = 0.5f;
    /// <summary>
    /// Compared with a strict greater-than against the slot's whole item list, so a slot needs at
    /// least four items before a redraw is offered.
    /// </summary>
    public const int RefreshNeedsMoreThan = 3;

    public EquipmentTypeEnum currentStep = EquipmentTypeEnum.Hair;
    public EquipmentMenuController? equipmentMenuController;
    public DeliveryEquipmentController? deliveryEquipmentController;
    public EquipSparkController? equipSparkController;
    public InGameTutorialController? inGameTutorialController;
    public CurtainController? curtainController;
    public CosplaySampleController? cosplaySampleController;
    public FollowTransformController? leftItemFollower;
    public FollowTransformController? rightItemFollower;
    public CharacterController? backCharacter;
    public CharacterController? frontCharacter;
    public SceneObject? tfBackCharacterHolder;
    public SceneObject? tfFrontCharacterHolder;
    public SelectionUIItem? leftSelection;
    public SelectionUIItem? rightSelection;
    public PetSelectUIItem? petSelectUIItem;
    public SceneObject? goCover;
    public SceneObject? goBtnHome;
    public SceneObject? goBtnRefresh;
    public SceneObject? goAdsBtnRefresh;
    public SceneObject? goBtnSpecialOffer;
    /// <summary>The coin balance, in sight while the cards show prices.</summary>
    public Home.CoinController? coinCounter;
    public Image? imgBG;
    public List<string> Bgs = new();
    /// <summary>
    /// Copied from the data manager in OnShow, so the draws made in OfferPair use the value the
    /// round began with.
    /// </summary>
    public SpecialTypeEnum currentSpecialType;
    /// <summary>
    /// Item indexes the next draw must leave out. ShowStep starts a fresh list for each slot,
    /// because an index only has meaning within its own slot.
    /// </summary>
    public List<int> excludeList = new();

    private static DataManager Data => DataManager.Instance;
    private static bool FirstMakeover => DressUpRules.IsFirstMakeover;
    private GameModeEnum Mode => Data.currentGameMode;

    public override void OnShow()
    {
        base.OnShow();
        BannerAdsManager.instance?.ReloadBanner();
        currentStep = EquipmentTypeEnum.Hair;
        currentSpecialType = Data.currentSpecialType;
        Data.ResetEquipmentData();
        Data.LoadNewFashionPack();
        UIManager.Instance.GetPopup<PopupFashionPack>()?.LoadPack();
        petSelectUIItem?.Reset();
        goAdsBtnRefresh?.SetActive(true);
        // Read once so that the home button, the pack button and the video badge all follow the
        // same answer.
        bool first = FirstMakeover;
        goBtnHome?.SetActive(!first);
        goBtnSpecialOffer?.SetActive(!first);
        if (first) goAdsBtnRefresh?.SetActive(false);
        // The Count check keeps the draw from indexing an empty list.
        if (imgBG != null && Bgs.Count > 0) imgBG.Sprite = Host.Sprites.Get(Bgs[Host.Random.Range(0, Bgs.Count)]);
        curtainController?.ResetCurtain();

        // The callback runs inside this call, after both characters have been created. If level or
        // character data is missing it does not run, and no pair is offered. The hands are looked
        // up here each time because the deliverer is a new object every round.
        LoadLevelCharacter(() =>
        {
            frontCharacter?.DoIdle();
            goCover?.SetActive(false);
            goBtnRefresh?.SetActive(false);
            ShowStep();
            Follow(leftItemFollower, backCharacter?.GetLeftHandTransform());
            Follow(rightItemFollower, backCharacter?.GetRightHandTransform());
        });

        // Switched off first for all modes, then on again for Cosplay, where the sample is set
        // before it is laid out.
        cosplaySampleController?.SceneObject.SetActive(false);
        if (Mode == GameModeEnum.Cosplay && cosplaySampleController != null)
        {
            cosplaySampleController.SceneObject.SetActive(true);
            cosplaySampleController.SetSample(Data.CosplayEquipmentList);
            cosplaySampleController.SetupSample();
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        // What the round still had scheduled belongs to the round that was left.
        Host.Tweens.Kill(this);
        // The characters are only hidden here. They are destroyed when LoadLevelCharacter next
        // builds replacements.
        backCharacter?.SceneObject.SetActive(false);
        frontCharacter?.SceneObject.SetActive(false);
        leftSelection?.ResetState();
        rightSelection?.ResetState();
        equipSparkController?.HideEffect();
        leftItemFollower?.SetFollow(false);
        rightItemFollower?.SetFollow(false);
        leftSelection?.SceneObject.SetActive(false);
        rightSelection?.SceneObject.SetActive(false);
        inGameTutorialController?.HideSelectTutorial();
        cosplaySampleController?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Looks up the level, the model's entry and the deliverer before touching the scene, so
    /// missing data returns early with the old characters intact and the callback not run. A
    /// missing holder only leaves its character null, and the callback still runs.
    /// </summary>
    public void LoadLevelCharacter(Action? callback)
    {
        var level = Data.GetAsset<LevelAsset>()?.GetData(Data.CurrentLRLevel);
        if (level == null) return;
        var characters = Data.GetAsset<CharacterAsset>();
        var entry = characters?.GetData(level.Index);
        var deliverer = characters?.GetDeliverData(level.Index, level.SpecialType);
        if (entry == null || deliverer == null) return;

        if (frontCharacter != null) Host.Destroy(frontCharacter.SceneObject);
        frontCharacter = tfFrontCharacterHolder == null ? null : CharacterTemplates.Create(entry.Character, tfFrontCharacterHolder, ui: true);
        if (frontCharacter != null)
        {
            frontCharacter.SetSortingLayerNameToUI();
            frontCharacter.SetRandomStartHair();
            // Layer 2 against the deliverer's 0 keeps the model in front of her; the hud canvas at
            // 5 stays above both.
            frontCharacter.SetSortingLayer(2);
        }

        if (backCharacter != null) Host.Destroy(backCharacter.SceneObject);
        backCharacter = tfBackCharacterHolder == null ? null : CharacterTemplates.Create(deliverer.Character, tfBackCharacterHolder, ui: true);
        if (backCharacter != null)
        {
            backCharacter.SetSortingLayerNameToUI();
            backCharacter.SetSortingLayer(0);
        }
        callback?.Invoke();
    }

    /// <summary>
    /// Offers the pair for currentStep. It returns before anything is scheduled or animated when
    /// the slot has no asset or fewer than two items can be drawn.
    /// </summary>
    public void ShowStep()
    {
        var asset = GetAsset(currentStep);
        if (asset == null) return;
        // The cosplay sample is kept out of the random draw because OfferPair places it itself;
        // otherwise it could land on both cards. If the sample is index 7 and the draw gives 2 and
        // 5, one of those two is replaced by 7.
        excludeList = new List<int>();
        var sampleIndex = SampleIndex();
        if (sampleIndex != null) excludeList.Add(sampleIndex.Value);
        if (!OfferPair(asset)) return;

        // Skips the isShowing check, so only the screen's destruction or a Kill on its tweens, as
        // in OnHide, stops the cards from coming up.
        After(CardsShowDelay, () =>
        {
            leftSelection?.SceneObject.SetActive(true);
            rightSelection?.SceneObject.SetActive(true);
            leftSelection?.ResetState();
            rightSelection?.ResetState();
        }, whileShowing: false);
        equipmentMenuController?.GoToStep(currentStep);
        backCharacter?.DoDeliver();
        goBtnRefresh?.SetActive(false);
        AnnouncePair(asset, LeftSoundDelay, RightSoundDelay);
    }

    /// <summary>Draws the pair (the caller has filled <see cref="excludeList"/>) and puts it on the cards.</summary>
    private bool OfferPair(EquipmentAsset asset)
    {
        // Fewer than two results leaves the cards as they were and reports false, which makes
        // ShowStep stop.
        var pair = asset.GetDataExclude(excludeList, currentSpecialType);
        if (pair.Count < 2) return false;
        leftSelection?.SetData(pair[0], false);
        rightSelection?.SetData(pair[1], IsUnlockedItem(pair[1]));

        var sampleIndex = SampleIndex();
        var sample = sampleIndex == null ? null : asset.GetData(sampleIndex.Value, currentSpecialType);
        // A coin flip decides which card the sample replaces, so its side gives nothing away. On
        // the right card the flag then depends on the slot and not on the save: true for Hair,
        // Skirt and Face, false for the others. Without a sample for this special type the drawn
        // pair stands.
        if (sample != null)
        {
            if (Host.Random.Range(0, 2) == 1) leftSelection?.SetData(sample, false);
            else rightSelection?.SetData(sample, currentStep is EquipmentTypeEnum.Hair or EquipmentTypeEnum.Skirt or EquipmentTypeEnum.Face);
        }
        return true;
    }

    /// <summary>The deliverer's hands come up one after the other; then the pair may be redrawn.</summary>
    private void AnnouncePair(EquipmentAsset asset, float leftDelay, float rightDelay)
    {
        After(leftDelay, () => MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Left));
        After(rightDelay, () =>
        {
            MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Right);
            // Waits for the right sound, so the pair cannot be redrawn while it is still being
            // presented.
            goBtnRefresh?.SetActive(asset.dataList.Count > RefreshNeedsMoreThan);
            After(HintDelay, CheckTutorial);
        });
    }

    /// <summary>The cosplay sample's item of the current slot, the one the player is asked to find.</summary>
    private int? SampleIndex()
    {
        // Null outside Cosplay, and also when the sample has no item for this slot; callers then
        // use the random pair alone.
        if (Mode != GameModeEnum.Cosplay) return null;
        return Data.CosplayEquipmentList.Find(e => e.Type == currentStep)?.Index;
    }

    /// <summary>
    /// Runs after every announced pair, so the hint returns until the save marks the select
    /// tutorial as done. Without a save no hint is shown.
    /// </summary>
    public void CheckTutorial()
    {
        var save = DressUpRules.Save;
        if (save != null && !save.tutorial.IsDoneSelectTutorial) inGameTutorialController?.ShowSelectTutorial();
    }

    public bool IsUnlockedItem(EquipmentItem item)
    {
        var save = DressUpRules.Save;
        // Index and type must both match, since items of different slots can share an index.
        // Without a save everything counts as locked.
        return save != null && save.unlockedEquipment.Exists(e => e.Index == item.Index && e.Type == item.Type);
    }

    /// <summary>
    /// The one place that ties a slot to its asset type. Any other value gives null, which ShowStep
    /// and ChosenIcon both handle.
    /// </summary>
    public EquipmentAsset? GetAsset(EquipmentTypeEnum type) => type switch
    {
        EquipmentTypeEnum.Hair => Data.GetAsset<HairAsset>(),
        EquipmentTypeEnum.Shirt => Data.GetAsset<ShirtAsset>(),
        EquipmentTypeEnum.Skirt => Data.GetAsset<SkirtAsset>(),
        EquipmentTypeEnum.Accessory => Data.GetAsset<AccessoryAsset>(),
        EquipmentTypeEnum.Shoe => Data.GetAsset<ShoeAsset>(),
        EquipmentTypeEnum.Face => Data.GetAsset<FaceAsset>(),
        _ => null,
    };

    /// <summary>Runs a step of the round later; by default only if the stage is still up then,
    /// so leaving the stage stops the round where it is.</summary>
    private void After(float seconds, Action action, bool whileShowing = true) =>
        Host.Tweens.DelayedCall(seconds, () =>
        {
            // Tested when the timer fires and not when it is set, so it sees the state of the
            // stage at that moment.
            if (IsDestroyed || (whileShowing && !isShowing)) return;
            action();
        }).SetTarget(this);

    private static void Follow(FollowTransformController? follower, SceneObject? hand)
    {
        if (follower == null) return;
        // The target is set before following is switched on, so the card does not start out
        // tracking the previous round's hand.
        follower.SetTarget(hand);
        follower.SetFollow(true);
    }

    /// <summary>The round's unlock videos (a card, a new pair, a pet) all report under the
    /// general rewarded placement.</summary>
    public const string VideoPlacement = "";

    private static void RewardVideo(Action watched)
    {
        // The pattern rejects both a missing manager and a destroyed one. In either case the
        // callback is not run and no reward is given.
        if (AdsManager.instance is { IsDestroyed: false } ads) ads.ShowRewardVideo(watched, VideoPlacement);
    }
}
