/*
 * Carries a makeover round from a tapped card to the next screen, and handles the pair refresh,
 * the pet offer and the stage's buttons. OnCardClick decides whether a pick is free, needs a video
 * or costs coins; Choose then stores it in the round's outfit and sets timers for the pops, the
 * flight to the menu and NextStep. Once the Face step is done the curtain closes, and FinishRound
 * opens it over the screen the mode calls for. The screen can be hidden while timers run, so
 * delayed code tests isShowing again where it matters.
 */
using Catwalk.Engine;
using Catwalk.Game.App;
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.Popups;

namespace Catwalk.Game.DressUp;

public partial class ScreenInGame
{
    /// <summary>
    /// The three delays count from the pick, not from one another: the chosen card pops at 1.5 s,
    /// the passed one at 2.5 s, and the step changes at 3 s. NextStepDelay has to stay the longest,
    /// since its callback lifts the cover.
    /// </summary>
    public const float ChosenPopDelay = 1.5f;
    public const float OtherPopDelay = 2.5f;
    public const float NextStepDelay = 3f;
    public const float CurtainDelay = 1f;
    /// <summary>How long the curtain takes to open over the next screen; then it goes away.</summary>
    public const float CurtainOpenSeconds = 1.3f;
    /// <summary>
    /// Refresh times, all counted from the press. The sound delays are used by code that already
    /// runs 1.8 s in, so RefreshFillDelay is taken off them there: 2.6 becomes 0.8 and 3.2 becomes
    /// 1.4.
    /// </summary>
    public const float RefreshDeliverDelay = 1f;
    public const float RefreshFillDelay = 1.8f;
    public const float RefreshLeftSoundDelay = 2.6f;
    public const float RefreshRightSoundDelay = 3.2f;

    public void OnSelectLeftClick(SelectionUIItem item) => OnCardClick(item, left: true);

    public void OnSelectRightClick(SelectionUIItem item) => OnCardClick(item, left: false);

    private void OnCardClick(SelectionUIItem item, bool left)
    {
        if (!isShowing || item.cachedData == null) return;
        // Covered (a choice is being carried out: a key reaches the card under the cover), popping
        // or refilling: the card cannot be taken now, and shows it.
        if (!item.CanSelect || (goCover?.ActiveSelf ?? false))
        {
            item.Refuse();
            return;
        }
        Action choose = left ? () => SelectLeft(item) : () => RightSelect(item);
        if (!item.IsLock() || FirstMakeover)
        {
            PopupAds.Placement(left ? "select_left" : "select_right", choose);
            return;
        }
        // A locked left card goes to the video whatever its buy type; just a locked right card can
        // be paid for with coins.
        if (left || item.GetBuyType() == BuyType.Ads)
        {
            Host.Log.Info("Show reward ads");
            RewardVideo(choose);
            return;
        }
        if (item.GetBuyType() != BuyType.Coin) return;
        var user = Data.GetData<DataUser>();
        if (user == null) return;
        // A balance equal to the price is enough: 100 coins buy a card of 100, while 99 open the
        // popup and nothing is deducted or chosen.
        if (user.GetCoin() < item.GetBuyPrice())
        {
            UIManager.Instance.ShowPopup<PopupNotEnoughCoin>();
            return;
        }
        user.AddCoin(-item.GetBuyPrice());
        // The price leaves the balance for the card: the counter counts down as the coins fly.
        if (coinCounter != null) App.Effects.CoinFlight.instance?.Fly(coinCounter.SceneObject.WorldPosition, item.SceneObject.WorldPosition, coins: 5);
        choose();
    }

    /// <summary>
    /// The pairing is crossed on purpose of the calls below: the left card goes with DoHandRight,
    /// the right card with DoHandLeft.
    /// </summary>
    public void SelectLeft(SelectionUIItem item) => Choose(item, leftSelection, rightSelection, () => frontCharacter?.DoHandRight());

    public void RightSelect(SelectionUIItem item) => Choose(item, rightSelection, leftSelection, () => frontCharacter?.DoHandLeft());

    private void Choose(SelectionUIItem item, SelectionUIItem? chosen, SelectionUIItem? other, Action raiseHand)
    {
        petSelectUIItem?.HidePet();
        Master.HapticLight();
        // The pick shows on this very frame; the cards stay up while the model raises her hand.
        chosen?.ShowChosen();
        other?.ShowPassed();
        raiseHand();
        var entry = Data.equipmentList.Find(e => e.Type == item.GetEnumType());
        // Without an outfit entry for this slot nothing is stored, the cover stays down and no
        // step is scheduled, though the tutorial flag below is still set.
        if (entry != null)
        {
            entry.Index = item.GetIndex();
            goCover?.SetActive(true);
            if (isShowing)
            {
                // Copied because the callbacks run up to 3 s later: the flight, the sparks and the
                // done mark belong to the slot picked for, whatever currentStep holds by then.
                var step = currentStep;
                After(ChosenPopDelay, () =>
                {
                    chosen?.ShowSelectEffect(isShowing);
                    deliveryEquipmentController?.ShowEffect(chosen?.SceneObject, equipmentMenuController?.GetPos(step), item.GetSprite(), null, DeliveryEquipmentController.FlightSeconds);
                }, whileShowing: false);
                After(OtherPopDelay, () => other?.ShowSelectEffect(isShowing), whileShowing: false);
                // Runs with whileShowing false and tests isShowing itself: on a hidden screen the
                // slot is still marked done, but there is no sound, no spark and no step change.
                After(NextStepDelay, () =>
                {
                    if (isShowing)
                    {
                        Master.HapticMedium();
                        var audio = MonoSingleton<AudioManager>.Instance;
                        audio.PlayOnceShot(AudioType.GetItem);
                        audio.PlayOnceShot(AudioType.GetItem);
                        equipSparkController?.ShowMenuEffect(equipmentMenuController?.GetPos(step));
                    }
                    equipmentMenuController?.ShowDoneEffect(step);
                    Master.HapticMedium();
                    if (!isShowing) return;
                    goCover?.SetActive(false);
                    NextStep();
                }, whileShowing: false);
            }
        }
        var save = DressUpRules.Save;
        if (save != null && !save.tutorial.IsDoneSelectTutorial)
        {
            save.tutorial.IsDoneSelectTutorial = true;
            DressUpRules.SaveNow();
            inGameTutorialController?.HideSelectTutorial();
        }
    }

    public void NextStep()
    {
        // Steps advance by adding 1 to the enum value, so Face has to remain the last one. From
        // there the round ends instead, and an open back-home popup is closed so that it cannot
        // leave the round while the curtain moves.
        if (currentStep >= EquipmentTypeEnum.Face)
        {
            HandleLastStep();
            if (UIManager.Instance.GetPopup<PopupBackToHome>() is { IsOpen: true }) UIManager.Instance.HidePopup<PopupBackToHome>();
            return;
        }
        currentStep += 1;
        if (Mode != GameModeEnum.Cosplay) petSelectUIItem?.ShowPet();
        ShowStep();
    }

    public void HandleLastStep()
    {
        goBtnHome?.SetActive(false);
        equipmentMenuController?.DoneLastStep();
        HideFashionPack();
        After(CurtainDelay, () =>
        {
            cosplaySampleController?.SceneObject.SetActive(false);
            curtainController?.DoCurtainAction();
            After(CurtainDelay, FinishRound);
        });
    }

    /// <summary>
    /// Ends the round without HandleLastStep's first wait and without marking the last slot done,
    /// so FinishRound comes 1 s after the call instead of 2 s.
    /// </summary>
    public void CallDoneAllStep()
    {
        if (!isShowing) return;
        goBtnHome?.SetActive(false);
        cosplaySampleController?.SceneObject.SetActive(false);
        curtainController?.DoCurtainAction();
        After(CurtainDelay, FinishRound);
    }

    /// <summary>Behind the closed curtain: open it again over the next screen of the mode.</summary>
    private void FinishRound()
    {
        curtainController?.DoReverseCurtainAction();
        OnHide();
        // The timer is set on Host.Tweens rather than through After because OnHide has already
        // run, and the curtain must still be put away over the next screen. It may be destroyed
        // within those 1.3 s, hence the test on the local.
        var curtain = curtainController;
        Host.Tweens.DelayedCall(CurtainOpenSeconds, () => { if (curtain is { IsDestroyed: false }) curtain.ResetCurtain(); });
        var ui = UIManager.Instance;
        switch (Mode)
        {
            case GameModeEnum.DressUp:
            case GameModeEnum.Cosplay:
                ui.ShowScreen<ScreenResult>();
                break;
            case GameModeEnum.Solo:
                ui.ShowScreen<ScreenInGameSolo>();
                break;
        }
    }

    public void RefreshItem()
    {
        if (!isShowing) return;
        inGameTutorialController?.HideSelectTutorial();
        var save = DressUpRules.Save;
        if (save == null) return;
        // The first refresh is free and uses up the flag; later ones take a video, except during
        // the first makeover.
        if (!save.tutorial.IsDoneRefreshTutorial || FirstMakeover)
        {
            save.tutorial.IsDoneRefreshTutorial = true;
            DressUpRules.SaveNow();
            GetRefesh();
        }
        else
        {
            RewardVideo(GetRefesh);
        }
    }

    public void GetRefesh()
    {
        goBtnRefresh?.SetActive(false);
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Click);
        Master.HapticLight();
        leftSelection?.ShowSelectEffect(isShowing);
        rightSelection?.ShowSelectEffect(isShowing);
        // Looked up at the press, so the fill 1.8 s later uses the slot that was current then.
        var asset = GetAsset(currentStep);
        After(RefreshDeliverDelay, () => backCharacter?.DoDeliver(), whileShowing: false);
        After(RefreshFillDelay, () =>
        {
            if (asset == null || leftSelection == null || rightSelection == null) return;
            // Read from the cards before OfferPair runs, while they still hold the old pair: cards
            // 3 and 7 with a sample of 5 give 3, 7, 5. If OfferPair returns false, the cards are
            // not reset and nothing is announced.
            excludeList = new List<int> { leftSelection.GetIndex(), rightSelection.GetIndex() };
            var sampleIndex = SampleIndex();
            if (sampleIndex != null) excludeList.Add(sampleIndex.Value);
            if (!OfferPair(asset)) return;
            leftSelection.ResetState();
            rightSelection.ResetState();
            AnnouncePair(asset, RefreshLeftSoundDelay - RefreshFillDelay, RefreshRightSoundDelay - RefreshFillDelay);
        });
    }

    public void OnPetClick()
    {
        if (!isShowing || petSelectUIItem == null || !petSelectUIItem.CanClick) return;
        ButtonFeedback.Play();
        var save = DressUpRules.Save;
        if (save == null) return;
        // The pet is free until the flag is set, and throughout the first makeover. The flag is
        // saved before the flight starts, so the gift counts as used even if the flight is cut
        // short.
        if (save.isDoneGetFreePet && !FirstMakeover)
        {
            Host.Log.Info("Pet offer: showing a rewarded video");
            RewardVideo(DeliverPet);
            return;
        }
        save.isDoneGetFreePet = true;
        DressUpRules.SaveNow();
        DeliverPet();
    }

    private void DeliverPet()
    {
        var pet = petSelectUIItem;
        if (pet == null) return;
        pet.HidePet();
        deliveryEquipmentController?.ShowEffect(pet.startPos, pet.endPos, pet.imgPet?.Sprite, () =>
        {
            if (isShowing)
            {
                var audio = MonoSingleton<AudioManager>.Instance;
                audio.PlayOnceShot(AudioType.GetItem);
                audio.PlayOnceShot(AudioType.GetItem);
                equipSparkController?.ShowMenuEffect(pet.endPos);
            }
            pet.OnEffectDeliveryDone();
        }, DeliveryEquipmentController.FlightSeconds);
    }

    public void OnBtnHomeClick()
    {
        if (!isShowing) return;
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Click);
        var popup = UIManager.Instance.ShowPopup<PopupBackToHome>();
        // Leaving takes two callbacks: the popup is given the outer one and the ad placement the
        // inner one, and the round is hidden just in the inner one.
        popup?.ShowWithAction(() => PopupAds.Placement("back_home", () =>
        {
            Master.HapticLight();
            OnHide();
            HideFashionPack();
            UIManager.Instance.ShowScreen("ScreenStart");
        }));
    }

    public void OnBtnSettingClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        UIManager.Instance.ShowPopup<PopupSetting>();
    }

    public void OnBtnFashionPackClick()
    {
        if (!isShowing) return;
        ButtonFeedback.Play();
        UIManager.Instance.ShowPopup<PopupFashionPack>();
    }

    public void OnBtnShowCosplaySample()
    {
        ButtonFeedback.Play();
        cosplaySampleController?.ShowSample();
    }

    public void OnBtnHideCosplaySample()
    {
        ButtonFeedback.Play();
        cosplaySampleController?.HideSample();
    }

    private static void HideFashionPack()
    {
        var pack = UIManager.Instance.GetPopup<PopupFashionPack>();
        if (pack is { IsOpen: true }) UIManager.Instance.HidePopup<PopupFashionPack>();
    }
}
