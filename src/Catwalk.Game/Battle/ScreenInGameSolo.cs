using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Audio;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Battle.Dance;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;

namespace Catwalk.Game.Battle;

/// <summary>
/// The battle stage: the player's fresh outfit on one stand, a countdown, a randomly dressed
/// opponent on the other, both dancing while two reveals count their scores, then the winner
/// steps to the middle, the battle is recorded, and a win flows on into the photo finish.
/// </summary>
public partial class ScreenInGameSolo : ScreenBase
{
    public const int CountdownSeconds = 3;
    public const string TimeFormat = "0:0{0}";
    public const float CurtainSeconds = 1f;
    public const float CharacterRefreshDelay = 0.05f;
    public const float DanceStartDelay = 1f;
    public const float BoardDelay = 0.5f;
    public const float RevealSeconds = 4.5f;
    public const float AfterDanceSeconds = 1f;

    public PlayerAvatarUIItem? player, opponent;
    public SelectDanceUIController? selectDanceUIController;
    public SpawnEmojiController? spawnEmojiController;
    public ScoringController? scoringController;
    public CurtainController? openCurtain, closeCurtain;
    public SceneObject? playerCharacterHolder, opponentCharacterHolder, middleCharacterPos;
    public CharacterController? playerCharacter, opponentCharacter;
    public Label? txtTime;
    public SceneObject? goTimeRemain;
    public SceneObject? goWinner, goWinContent, goLoseContent;
    public Image? imgBG;
    public string sprDance = "backgrounds/battle_dance";
    public string sprStand = "backgrounds/battle_stand";
    public Image? imgFlashEffect;
    public ParticleSystem? fxAppear, fxDance, fxWin;
    public int playerScore, opponentScore;
    public float cachedCharacterScale = 1f;
    public Vector3 cachedPlayerPos, cachedOpponentPos;
    public bool isDone;
    public AudioSource? clockSound, soundSource;

    private Coroutine? countdown, dancing, scoring, handOver;
    // Once per showing: the scoring (the dance-off leads into it, never beside it) and the record.
    private bool scoringStarted, recorded;
    // The player confirmed leaving (or replay or home was tapped): nothing more happens here.
    private bool leaving;

    public CharacterController? PlayerCharacter => playerCharacter;
    public CharacterController? OpponentCharacter => opponentCharacter;

    /// <summary>The countdown still runs: the opponent is not on yet.</summary>
    public bool IsCountingDown => countdown is { IsRunning: true };
    public bool IsDancingOff => dancing is { IsRunning: true };
    public bool IsScoring => scoring is { IsRunning: true };
    /// <summary>How many scorings this showing started; the rule is one.</summary>
    public int ScoringsStarted { get; private set; }

    private static DataManager Data => DataManager.Instance;
    private static AudioManager Audio => MonoSingleton<AudioManager>.Instance;

    public override void OnInit()
    {
        // The rest positions first: the base initialisation hides the stage, which puts things back at them.
        if (playerCharacterHolder != null) cachedCharacterScale = playerCharacterHolder.LocalScale.X;
        if (playerCharacterHolder != null) cachedPlayerPos = playerCharacterHolder.WorldPosition;
        if (opponentCharacterHolder != null) cachedOpponentPos = opponentCharacterHolder.WorldPosition;
        selectDanceUIController?.Init();
        scoringController?.Init();
        base.OnInit();
        openCurtain?.ResetCurtain();
        closeCurtain?.ResetCurtain();
    }

    public override void OnShow()
    {
        base.OnShow();
        BannerAdsManager.instance?.ReloadBanner();
        RunOpenCurtain();
        playerScore = 0;
        opponentScore = 0;
        isDone = false;
        scoringStarted = false;
        recorded = false;
        leaving = false;
        ScoringsStarted = 0;

        selectDanceUIController?.LoadDanceList();
        selectDanceUIController?.ShowBtnDance(false);
        selectDanceUIController?.ForceHide();
        goBtnDances?.SetActive(true);
        if (scoringController != null)
        {
            scoringController.ShowScoreBoard(false);
            scoringController.StopAll();
            scoringController.SceneObject.SetActive(true);
        }
        StageFx.Show(fxAppear, false);
        StageFx.Show(fxWin, false);
        StageFx.Show(fxDance, false);
        SetBackground(sprStand);
        if (imgFlashEffect != null)
        {
            Host.Tweens.Kill(imgFlashEffect);
            imgFlashEffect.Color = imgFlashEffect.Color.WithAlpha(0f);
        }
        HidePanels();
        ResetPosition();
        LoadPlayerInfo();
        LoadOpponentInfo();
        LoadPlayerCharacter();
        opponentCharacter?.SceneObject.SetActive(false);

        StopSequences();
        countdown = StartCoroutine(IEDelayShowOpponentCharacter());
    }

    public override void OnHide()
    {
        base.OnHide();
        StageFx.Show(fxDance, false);
        playerCharacter?.SceneObject.SetActive(false);
        opponentCharacter?.SceneObject.SetActive(false);
        StopSequences();
        StopSounds();
        Host.Tweens.Kill(this);
        if (imgFlashEffect != null) Host.Tweens.Kill(imgFlashEffect);
        scoringController?.StopAll();
        scoringController?.SceneObject.SetActive(false);
        HidePanels();
        selectDanceUIController?.ForceHide();
        selectDanceUIController?.ShowBtnDance(false);
        StageFx.Show(fxWin, false);
        spawnEmojiController?.HideEffect();
        goTimeRemain?.SetActive(false);
    }

    private IEnumerator IEDelayShowOpponentCharacter()
    {
        int t = CountdownSeconds;
        goTimeRemain?.SetActive(true);
        WriteTime(t);
        clockSound = Loop(AudioType.SoundClock);
        while (true)
        {
            yield return Wait(1f);
            t--;
            if (t < 0) break;
            WriteTime(t);
        }
        goTimeRemain?.SetActive(false);
        Stop(ref clockSound);
        Audio.PlayOnceShot(AudioType.Opponent_Appear);
        StageFx.Show(fxAppear, true);
        LoadOpponentCharacter();
        // A dance the player picked during the countdown stands.
        if (selectDanceUIController is { HasChoice: false }) selectDanceUIController.GetRandomDance();
        CloseDancePicker();
        // A dance-off under way leads into the scoring itself.
        if (!IsDancingOff) StartScoring();
    }

    private void WriteTime(int t)
    {
        if (txtTime != null) txtTime.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, TimeFormat, t);
    }

    /// <summary>
    /// Waits game seconds that count only while the stage is in front: while a popup or an
    /// advertisement covers it the battle holds, so nothing is decided or handed over unseen.
    /// </summary>
    private IEnumerator Wait(float seconds)
    {
        float waited = 0f;
        while (waited < seconds - 1e-4f)
        {
            yield return null;
            if (!IsHeld) waited += Host.Time.DeltaTime;
        }
    }

    /// <summary>A popup or an advertisement is over the stage, or the player is on the way out.</summary>
    public bool IsHeld =>
        leaving
        || UIManager.Instance.dicPopups.Values.Any(p => p.IsOpen)
        || UIManager.Instance.popupBreaKAds is { ActiveSelf: true }
        || AdsManager.instance is { IsDestroyed: false, isAdsShowing: true };

    private void StopSequences()
    {
        StopCoroutine(countdown);
        StopCoroutine(dancing);
        StopCoroutine(scoring);
        StopCoroutine(handOver);
        countdown = dancing = scoring = handOver = null;
    }

    private void StopSounds()
    {
        Stop(ref clockSound);
        Stop(ref soundSource);
    }

    private AudioSource? Loop(AudioType type)
    {
        var source = Audio.PlaySoundLoop(type);
        // With sound off nothing starts, and the handle would be another sound's.
        return source != null && source.Loop && source.Clip == Audio.GetClip(type) ? source : null;
    }

    private static void Stop(ref AudioSource? source)
    {
        if (source is { IsDestroyed: false }) source.Stop();
        source = null;
    }

    private void SetBackground(string sprite)
    {
        if (imgBG != null) imgBG.Sprite = Host.Sprites.Get(sprite);
    }

    private void RunOpenCurtain()
    {
        closeCurtain?.ResetCurtain();
        var curtain = openCurtain;
        if (curtain == null) return;
        Host.Tweens.Kill(curtain);
        curtain.DoCurtainAction();
        Host.Tweens.DelayedCall(CurtainSeconds, () =>
        {
            if (!curtain.IsDestroyed) curtain.ResetCurtain();
        }, ignoreTimeScale: false).SetTarget(curtain);
    }
}
