/*
 * Runs the timed show that follows a finished outfit and passes the player on to the next screen.
 * OnShow resets what the last run left behind, loads the character and pet, and starts IEShow,
 * which fires the dance, effects and emojis at set times. When the time is up, ShowButtons stops
 * the counting, waits out any open popup and calls Flash, whose fade ends in OnBtnSaveClick; that
 * hides this screen and opens the cosplay result or the save screen. The handles show and handOver
 * hold the running coroutines, and StopShow must clear them before a new show or on leaving. Taps
 * arrive from TapController through OnTapHandle.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Battle;
using Catwalk.Game.Character;
using Catwalk.Game.Cosplay;
using Catwalk.Game.Data;
using Catwalk.Game.Popups;
using Catwalk.Game.Quests;

namespace Catwalk.Game.DressUp;

/// <summary>
/// The stage of a finished outfit: the character dances, the live audience counts up while the
/// player taps, and after the show the stage flashes white and hands over to the photo screen.
/// </summary>
public partial class ScreenResult : ScreenBase
{
    public const float DanceDelay = 0.1f;
    public const float EffectsDelay = 1f;
    /// <summary>
    /// Counted from the start of the effects, not of the show, so the emojis come at 1 + 3 = 4 s.
    /// </summary>
    public const float EmojiDelay = 3f;
    /// <summary>
    /// Length of the whole show, with the earlier delays included.
    /// </summary>
    public const float ShowSeconds = 10f;
    public const float FlashSeconds = 0.3f;
    public const float ButtonGrowSeconds = 0.3f;

    public LiveController? liveEffect;
    public SceneObject? tfBtnHome, tfBtnReplay, tfBtnPulsefire, tfBtnSave;
    public SceneObject? tfCharacterHolder;
    public CharacterController? character;
    public SceneObject? goHandTutorial;
    public ParticleSystem? fxFirework, fxDiscoLight;
    public SpawnEmojiController? spawnEmojiController;
    public CurtainController? curtainController;
    public MeteorEffectController? meteorEffect;
    public ResultPetController? petController;
    public Image? imgFlashEffect;
    public Image? imgBG;
    public List<string> Bgs = new();
    public TapController? tapController;

    /// <summary>
    /// The timeline and the wait for popups, kept so that StopShow can end either of them.
    /// </summary>
    private Coroutine? show, handOver;

    private static DataManager Data => DataManager.Instance;
    private static AudioManager Audio => MonoSingleton<AudioManager>.Instance;

    public override void OnShow()
    {
        base.OnShow();
        BannerAdsManager.instance?.ReloadBanner();
        AdsManager.instance?.SetDone();
        RunCurtain();
        if (!isShowing) return;

        liveEffect?.ShowEffect();
        tapController?.StartTaps();
        LoadCharacter();
        petController?.LoadPet();
        HideButtons();
        // Read once, before the play is recorded below, so the home button and the hand hint go by
        // the same answer.
        bool firstMakeover = IsFirstMakeover;
        tfBtnHome?.SetActive(!firstMakeover);
        Audio.PlayRandomCompleteBGM();
        if (imgBG != null && Bgs.Count > 0) imgBG.Sprite = Host.Sprites.Get(Bgs[Host.Random.Range(0, Bgs.Count)]);
        tfBtnPulsefire?.SetActive(false);
        tfBtnSave?.SetActive(true);

        goHandTutorial?.SetActive(false);
        if (Data.currentGameMode == GameModeEnum.DressUp)
        {
            Data.GetData<DataUser>()?.UpdatePlayedDressUpGame();
            if (firstMakeover) goHandTutorial?.SetActive(true);
        }
        if (imgFlashEffect != null)
        {
            // The flash ends at full alpha, so a replay has to drop any fade still running and
            // clear the image, or it would cover the stage.
            Host.Tweens.Kill(imgFlashEffect);
            imgFlashEffect.Color = imgFlashEffect.Color.WithAlpha(0f);
        }
        CheckQuest();

        // Without this, a second OnShow with no OnHide between them would leave two timelines
        // running, each ending in its own hand-over.
        StopShow();
        show = StartCoroutine(IEShow());
    }

    public override void OnHide()
    {
        base.OnHide();
        StopShow();
        // A flash still fading in would otherwise hand over again after the screen has gone.
        if (imgFlashEffect != null) Host.Tweens.Kill(imgFlashEffect);
        // Only hidden here; the object is destroyed when LoadCharacter builds its successor.
        character?.SceneObject.SetActive(false);
        StageFx.Show(fxFirework, false);
        StageFx.Show(fxDiscoLight, false);
        meteorEffect?.StopSpawnMeteor();
        goHandTutorial?.SetActive(false);
        spawnEmojiController?.HideEffect();
        petController?.HidePet();
        if (curtainController != null)
        {
            // Drops the delayed reset queued by RunCurtain, since the curtain is reset at once
            // here.
            Host.Tweens.Kill(curtainController);
            curtainController.ResetCurtain();
        }
    }

    /// <summary>Milestones the live audience reached during this show.</summary>
    public int GetRewardCount() => liveEffect?.RewardCount() ?? 0;

    public void OnTapHandle()
    {
        if (isShowing) liveEffect?.OnTapHandle();
    }

    private IEnumerator IEShow()
    {
        yield return new WaitForSeconds(DanceDelay);
        character?.DoRandomDance();
        yield return new WaitForSeconds(EffectsDelay - DanceDelay);
        Master.HapticMedium();
        StageFx.Show(fxFirework, true);
        StageFx.Show(fxDiscoLight, true);
        meteorEffect?.StartSpawnMeteor();
        yield return new WaitForSeconds(EmojiDelay);
        spawnEmojiController?.SpawnEmoji();
        PopupRating.ShowOncePerInstall();
        // Waits out the rest of the show: 10 - 1 - 3 = 6 s, after the 0.1, 0.9 and 3 s already
        // spent, so ShowButtons runs at 10 s.
        yield return new WaitForSeconds(ShowSeconds - EffectsDelay - EmojiDelay);
        ShowButtons();
    }

    /// <summary>The end of the show: the counter stops and the stage flashes into the photo screen.
    /// A popup holding the stage (the rating prompt) is answered first; the hand-over waits for it.</summary>
    public void ShowButtons()
    {
        // The counter and taps stop before the popup check, so the audience count cannot grow
        // while a popup is being answered.
        liveEffect?.HideEffect();
        tapController?.EndTaps();
        if (PopupOpen)
        {
            // A repeated call replaces the pending wait, so the flash is started once.
            StopCoroutine(handOver);
            handOver = StartCoroutine(IEHandOverAfterPopups());
            return;
        }
        Flash();
    }

    private IEnumerator IEHandOverAfterPopups()
    {
        yield return new WaitWhile(() => PopupOpen);
        handOver = null;
        // The screen may have been left while the popup was open, and then there is nothing to
        // hand over.
        if (isShowing) Flash();
    }

    private void Flash()
    {
        ShowSaveFx();
        // With no image to fade there is no completion callback, so the hand-over is called
        // directly.
        if (imgFlashEffect == null)
        {
            OnBtnSaveClick();
            return;
        }
        Host.Tweens.Kill(imgFlashEffect);
        // The image is set as the tween's target so that OnShow and OnHide can cancel the fade,
        // and the hand-over with it, by killing that target.
        imgFlashEffect.FadeTo(1f, FlashSeconds).SetTarget(imgFlashEffect).OnComplete(OnBtnSaveClick);
    }

    public void HideButtons()
    {
        // Scaled to zero rather than deactivated, so OnShow sets each button's active state
        // separately.
        foreach (var b in Buttons)
        {
            b.KillTweens();
            b.LocalScale = System.Numerics.Vector3.Zero;
        }
    }

    public void OnBtnSaveClick()
    {
        ButtonFeedback.Play();
        // Runs before the next screen opens, ending the timeline and any pending hand-over so
        // neither can fire again behind it.
        OnHide();
        liveEffect?.SaveProcess();
        var ui = UIManager.Instance;
        bool rewards = GetRewardCount() > 0;
        if (Data.currentGameMode == GameModeEnum.Cosplay)
        {
            // The match score is the moment of the round: the new items wait until it is told.
            var cosplay = ui.ShowScreen<ScreenCosplayResult>();
            if (rewards) cosplay?.OfferRewardsAfterReveal();
            return;
        }
        ui.ShowScreen<ScreenSaveArchives>()?.SetBG(imgBG?.Sprite);
        if (rewards) ui.ShowPopup<PopupGetReward>();
    }

    public void LoadCharacter()
    {
        var level = Data.GetAsset<LevelAsset>()?.GetData(Data.CurrentLRLevel);
        // The early returns come before the destroy, so missing level or character data leaves the
        // previous character object in place.
        if (level == null || tfCharacterHolder == null) return;
        var entry = Data.GetAsset<CharacterAsset>()?.GetData(level.Index);
        if (entry == null) return;
        if (character != null) Host.Destroy(character.SceneObject);
        character = CharacterTemplates.Create(entry.Character, tfCharacterHolder, ui: true, CharacterScale);
        if (character == null) return;
        character.SetUserEquipmentData();
        character.HideBaseCharacter();
        character.SetSortingLayerNameToUI();
        character.SetSortingLayer(1);
    }

    public void CheckQuest() => QuestProgress.Record(QuestType.DressUpGame);

    private IEnumerable<SceneObject> Buttons
    {
        get
        {
            // Fields left unset are skipped, so a layout may lack some of the buttons.
            foreach (var b in new[] { tfBtnHome, tfBtnReplay, tfBtnPulsefire, tfBtnSave })
                if (b != null) yield return b;
        }
    }

    /// <summary>
    /// Missing user data counts as not the first makeover, which leaves the home button on.
    /// </summary>
    private static bool IsFirstMakeover => Data.GetData<DataUser>()?.DataSave?.tutorial.IsFirstMakeoverPlay ?? false;

    /// <summary>
    /// Looks at every registered popup, not just the rating prompt, so any open one delays the
    /// hand-over.
    /// </summary>
    private static bool PopupOpen => UIManager.Instance.dicPopups.Values.Any(p => p.IsOpen);

    private static void ShowSaveFx() => UIManager.Instance.GetScreen<ScreenSaveArchives>()?.ShowFx();

    /// <summary>The curtain opens on the stage, then gets out of the way.</summary>
    private void RunCurtain()
    {
        var curtain = curtainController;
        if (curtain == null) return;
        Host.Tweens.Kill(curtain);
        curtain.DoCurtainAction();
        // Targeted at the curtain so that killing its tweens also cancels this call; the check
        // inside covers a curtain destroyed in the meantime.
        Host.Tweens.DelayedCall(ScreenInGame.CurtainOpenSeconds, () =>
        {
            if (curtain is { IsDestroyed: false }) curtain.ResetCurtain();
        }).SetTarget(curtain);
    }

    private void StopShow()
    {
        StopCoroutine(show);
        StopCoroutine(handOver);
        show = handOver = null;
    }
}
