using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Audio;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Rhythm;

/// <summary>
/// The rhythm game: the shooter climbs the track, notes are placed 1.25 s ahead of it at the
/// wandering point's place, a hit scores, a note reaching the miss line costs a life. Play time is
/// taken from the song's playback position once it plays, so the notes stay on the beat however
/// long the song and whatever the frame rate.
/// </summary>
public partial class GameControl : ViewComponent
{
    public const float ReadyToPlaySeconds = 1.5f;
    public const float HintSeconds = 3f;
    public const float SongVolume = 0.65f;
    public const float FinishBeyond = 10f;
    public const int StartLives = 3;
    /// <summary>Sideways speed of the shooter on the arrow keys, units a second (slow enough to aim).</summary>
    public const float KeySteerSpeed = 14f;
    /// <summary>Notes of the first song that make the first game's short demo.</summary>
    public const int DemoNoteCount = 24;
    public const string DemoRecordKey = "inforLevelDemo";

    public static GameControl? Instance;

    public InforClickMusic? _inforMusic;
    public List<InforClick> ListInforClick = new();
    public InforClickMusic? demoInforMusic;
    public float _Time;
    public bool isPlay;
    public bool isAutoPlay;
    public Label? tmpTimePlay;
    public Button? btPlay;
    public SceneObject? goBtnPlay;
    public AudioClip? MusicBGR;
    public float timeDelay = 1.5625f;
    public BallControl? Ball;
    public TarGetPoint? tarGetPoint;
    public SceneObject? finishTemplate;
    public Engine.Particles.ParticleSystem? EFDie;
    public int Life = StartLives;
    public int Score;
    public int MaxScore;
    public int Gem;
    public Label? tmpGem, tmpLife, tmpScore;
    public EndGameController? endGameController;
    public SceneObject? goPausePanel;
    public Button? btnPause;
    public MusicTimeController? musicTimeController;
    public ReadyGoController? readyGoController;
    public SwipeTutorialController? swipeTutorialController;
    public CameraControl? cameraControl;
    public SceneObject? goScorePanel, goLine, goLife;
    public int tempID;
    public float nextTime;
    public float timeAutoPlay = 4f;
    public bool isEndGame;

    /// <summary>Raised for every note the shooter breaks.</summary>
    public event Action<PoinControl>? NoteHit;
    /// <summary>Raised for every note that reaches the miss line unbroken, whether or not it costs a life.</summary>
    public event Action<PoinControl>? NoteMissed;
    /// <summary>Raised for every life lost.</summary>
    public event Action? LifeLost;

    /// <summary>The record the result goes to: the song's position, or -1 for the demo.</summary>
    public int RecordIndex { get; private set; } = -1;
    public bool IsDemo { get; private set; }
    public bool IsPaused { get; private set; }
    public bool TrackRunning { get; private set; }
    public bool SongStarted { get; private set; }
    public SceneObject? FinishMarker { get; private set; }

    private bool playStarted;
    private bool pauseUsable;
    private bool leaving;

    private static DataManager Data => DataManager.Instance;
    private static AudioManager Audio => MonoSingleton<AudioManager>.Instance;
    private AudioSource? Music => Audio.musicSource;

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed && Instance != this)
        {
            Host.Destroy(SceneObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnDisable() => Host.Time.TimeScale = 1f;

    protected override void Start()
    {
        SceneHandover.Restore(Host, Data);
        Audio.OnInit();
        // Every chart is made so a note meets the shooter exactly at its song time.
        timeDelay = KeySave.LeadTime;
        Ball?.SceneObject.SetActive(false);
        musicTimeController?.Hide();
        Life = StartLives;
        Score = 0;
        Gem = 0;
        RefreshCounters();
        endGameController?.SceneObject.SetActive(false);
        goPausePanel?.SetActive(false);
        btPlay?.SceneObject.SetActive(!isAutoPlay);
        tmpTimePlay?.SceneObject.SetActive(isAutoPlay);
        GetInforLevel();
        Audio.StopSound();
        Audio.StopMusic();
        pauseUsable = false;
        goScorePanel?.SetActive(false);
        swipeTutorialController?.SetCanShow(false);
        cameraControl?.AllowMove(false);
        isEndGame = false;
        goBtnPlay?.SetActive(false);
        goLine?.SetActive(false);
        goLife?.SetActive(false);
        readyGoController?.ShowAction();
        StartCoroutine(After(ReadyToPlaySeconds, OnBtnPlayClick));
        PlaceTrack();
    }

    /// <summary>Reads the chosen song's chart; a bad index falls back to the first song, the first game plays the demo.</summary>
    public void GetInforLevel()
    {
        var songs = Data.GetAsset<MusicLevelAsset>();
        int index = Data.CurrentPFLevel;
        var song = songs?.GetData(index);
        if (song == null && songs != null && songs.dataList.Count > 0)
        {
            Host.Log.Error($"No song {index}; playing the first song instead");
            index = 0;
            Data.CurrentPFLevel = 0;
            song = songs.dataList[0];
        }
        var user = Data.GetData<DataUser>();
        if (song != null && user?.DataSave is { tutorial.IsFirstPFPlay: true } save)
        {
            save.tutorial.IsFirstPFPlay = false;
            user.SaveData();
            demoInforMusic ??= MakeDemo(songs!.dataList[0]);
            song = demoInforMusic;
            IsDemo = true;
        }
        _inforMusic = song;
        RecordIndex = IsDemo || song == null ? -1 : index;
        ListInforClick.Clear();
        if (song != null) ListInforClick.AddRange(ChartText.NotesOf(song).OrderBy(n => n._idTime));
        Host.Log.Info("Values:" + (song?.txtInfor?.text ?? ""));
        MaxScore = ListInforClick.Count;
        tempID = 0;
        nextTime = ListInforClick.Count > 0 ? ListInforClick[0]._idTime : 0;
        MusicBGR = song == null ? null : Audio.soundBank?.Get(song.AudioBGR);
    }

    /// <summary>The first game's short song: the opening notes of the first song.</summary>
    public static InforClickMusic MakeDemo(InforClickMusic first) => new()
    {
        nameSong = "Warm-up: " + first.nameSong,
        nameAuthor = first.nameAuthor,
        typeLevelPlay = typeLevel.Easy,
        character = first.character,
        AudioBGR = first.AudioBGR,
        timeDelay = first.timeDelay,
        imLogo = first.imLogo,
        ListTime = ChartText.NotesOf(first).OrderBy(n => n._idTime).Take(DemoNoteCount).ToList(),
    };

    private IEnumerator After(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    public void OnBtnPlayClick()
    {
        if (isPlay || isEndGame || playStarted) return;
        StartPlayDemo();
        btPlay?.SceneObject.SetActive(false);
    }

    /// <summary>Starts a game; a chart without notes goes straight to the end panel, so there is always a way home.</summary>
    public void StartPlayDemo()
    {
        if (playStarted) return;
        playStarted = true;
        if (ListInforClick.Count == 0)
        {
            Host.Log.Error("The chart has no notes; nothing to play");
            isEndGame = true;
            endGameController?.ShowEndGame(0, 0, _inforMusic?.nameSong ?? "");
            return;
        }
        StartCoroutine(DelayPlayMusic());
    }

    private IEnumerator DelayPlayMusic()
    {
        swipeTutorialController?.SetCanShow(true);
        swipeTutorialController?.ShowTutorial();
        yield return new WaitForSeconds(HintSeconds);
        if (isEndGame) yield break;
        goScorePanel?.SetActive(true);
        cameraControl?.AllowMove(true);
        isPlay = true;
        _Time = 0;
        TrackRunning = true;
        if (Ball != null)
        {
            Ball.X = 0;
            Ball.Y = KeySave.DefaultBallY;
            Ball.SceneObject.SetActive(true);
            Ball.isPlay = true;
        }
        goLine?.SetActive(true);
        goLife?.SetActive(true);
        PlaceTrack();
    }

    /// <summary>The song starts once, when play time reaches the delay, from where play time stands.</summary>
    private void StartSong()
    {
        if (SongStarted) return;
        SongStarted = true;
        Host.Log.Info("TimeDelay ... " + timeDelay);
        Audio.PlayMusicOnceShot(MusicBGR, SongVolume);
        if (Music != null && MusicBGR != null) Music.Time = Math.Max(0, _Time - timeDelay);
        musicTimeController?.SetData(MusicBGR?.Length ?? 0);
        musicTimeController?.Show();
        pauseUsable = true;
    }

    // The numbers the counters show: a counter whose number did not change is not written again.
    private int shownGem = -1, shownLife = int.MinValue, shownScore = -1;

    private void RefreshCounters()
    {
        if (tmpGem != null && shownGem != Gem) tmpGem.Text = (shownGem = Gem).ToString();
        if (shownLife != Life)
        {
            shownLife = Life;
            if (tmpLife != null) tmpLife.Text = Life.ToString();
            RefreshHearts();
        }
        if (tmpScore != null && shownScore != Score) tmpScore.Text = (shownScore = Score).ToString();
    }

    partial void RefreshHearts();
}
