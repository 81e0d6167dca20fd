/*
 * Keeps a working chart for one song and moves it between recording, a test run and saving.
 * SelectSong puts a copied record in _inforMusic, and the later steps edit its ListTime.
 * LateUpdate advances _Time, then reads the keys, then refreshes the display. isPlay and
 * _typeAction tell the two runs apart: in recording Touch and AddTouch append notes, in a test run
 * the ball climbs past cloned notes. StopRecording brings either run back to idle. ListNote has to
 * keep the order of ListTime, because StartSmoot moves objects by index.
 */
using System.Collections;
using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Audio;
using Catwalk.Engine.Input;
using Catwalk.Engine.Physics;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Rhythm;

/// <summary>
/// The chart recorder: while the song plays, each tap on the recording area (or Space) marks a
/// note at the song's playback position; the chart can be test-run, evened out and saved under
/// the data folder. It edits a copy of the chosen song, never the catalogue's record.
/// </summary>
public partial class CheckMusic : ViewComponent
{
    public const float RecordStartDelay = 1f;
    public const float RefillDelay = 0.5f;
    public const float FinishAbove = 5f;

    public static CheckMusic? Instance;

    public InforClickMusic? _inforMusic;
    /// <summary>
    /// Zero-based indices into ListTime that bound the stretch StartSmoot evens out; both are 0
    /// while the chart is empty.
    /// </summary>
    public int startID, endId;
    public Button? btSmoot, btRecoding, btStop, btClearCache, btPlayDemo, btSave;
    public SceneObject? noteTemplate, markerTemplate, finishTemplate;
    public BallCheckTest? Ball;
    public List<SceneObject> ListNote = new();
    public AudioSource? Aud;
    public AudioClip? MusicBGR;
    public typeAction _typeAction;
    public float timeDelay = 1.5625f;
    public float _Time;
    public float _LongTime;
    public bool isPlay;
    /// <summary>
    /// Holds the start of the press in progress. AddTouch copies it into a new InforClick, so notes
    /// in the list do not share this object.
    /// </summary>
    public InforClick tempClick = new();
    public CreateText? _CreateTxt;
    public Label? txtTime;
    public List<InforClick> ListInforClick = new();
    public Label? txtStatus, txtSong, txtRange;
    public int songIndex;

    private bool pressed;
    /// <summary>
    /// True during the delay before recording, when isPlay is still false; it keeps a second start
    /// or a test run out of that gap.
    /// </summary>
    private bool starting;
    /// <summary>
    /// Set once PlaySong has taken the request, even with no clip to play, and cleared by
    /// StopRecording.
    /// </summary>
    private bool songPlaying;
    /// <summary>
    /// The free name offered after a save met an existing file; null means ChartName is used.
    /// </summary>
    private string? pendingName;
    /// <summary>
    /// Objects for notes tapped while recording, kept apart from ListNote so they do not shift its
    /// indices.
    /// </summary>
    private readonly List<SceneObject> markers = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer instance may have taken the slot in Awake, so this one clears only its own
        // reference.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        // Initialised first because SelectSong, at the end, reads the manager's soundBank.
        MonoSingleton<AudioManager>.Instance.OnInit();
        Aud ??= SceneObject.AddComponent<AudioSource>();
        if (btRecoding != null) btRecoding.Clicked += StartRecording;
        if (btStop != null) btStop.Clicked += StopRecording;
        if (btClearCache != null) btClearCache.Clicked += ClearCache;
        if (btPlayDemo != null) btPlayDemo.Clicked += StartPlayDemo;
        if (btSmoot != null) btSmoot.Clicked += StartSmoot;
        if (btSave != null) btSave.Clicked += SaveInfor;
        SelectSong(0);
    }

    /// <summary>Takes a copy of a catalogue song to chart and lays out its notes.</summary>
    public void SelectSong(int index)
    {
        var songs = DataManager.Instance.GetAsset<MusicLevelAsset>()?.GetAllData() ?? new List<InforClickMusic>();
        if (songs.Count == 0) return;
        // Ends any run before the song changes. The refill it schedules finds ListNote already
        // filled by AddAllNote below, or a chart with no notes, and so adds nothing.
        StopRecording();
        // Wraps both ways: with 5 songs, index 5 gives 0 and index -1 gives (-1 + 5) % 5 = 4.
        songIndex = ((index % songs.Count) + songs.Count) % songs.Count;
        _inforMusic = ChartEdit.Copy(songs[songIndex]);
        MusicBGR = MonoSingleton<AudioManager>.Instance.soundBank?.Get(_inforMusic.AudioBGR);
        timeDelay = KeySave.LeadTime;
        _inforMusic.timeDelay = timeDelay;
        // A name offered for the previous song must not be used for this one.
        pendingName = null;
        startID = 0;
        endId = Math.Max(0, _inforMusic.ListTime.Count - 1);
        if (txtSong != null) txtSong.Text = _inforMusic.nameSong;
        ClearObjects();
        AddAllNote();
        Refresh();
        Say($"{_inforMusic.ListTime.Count} notes");
    }

    public void NextSong() => SelectSong(songIndex + 1);
    public void PreviousSong() => SelectSong(songIndex - 1);

    /// <summary>The name the chart is saved under: the song record's own.</summary>
    public string ChartName => _inforMusic?.AudioBGR ?? "";

    /// <summary>
    /// Clones one object per note in list order, so ListNote[i] shows list[i], with the finish
    /// after them. It does not clear first: ListNote must be empty on entry, or a second set is
    /// added.
    /// </summary>
    public void AddAllNote()
    {
        if (_inforMusic == null || noteTemplate == null) return;
        var list = _inforMusic.ListTime;
        for (int i = 0; i < list.Count; i++)
        {
            var o = noteTemplate.Clone(noteTemplate.Parent);
            o.Name = "Note " + i;
            PlaceOnTrack(o, KeySave.NoteHeight(list[i]._idTime));
            o.SetActive(true);
            var note = o.GetComponent<PoinControl>();
            if (note != null)
            {
                note.idTime = list[i]._idTime;
                note.SetNameBreakCheck();
            }
            ListNote.Add(o);
        }
        if (list.Count > 0 && finishTemplate != null)
        {
            // Above the latest note: taps are kept in the order they ended, not always by time.
            float top = list.Max(n => KeySave.NoteHeight(n._idTime));
            var finish = finishTemplate.Clone(finishTemplate.Parent);
            finish.Name = "BreakWin";
            finish.Tag = GameControl.FinishTag;
            PlaceOnTrack(finish, top + FinishAbove);
            finish.SetActive(true);
            ListNote.Add(finish);
        }
    }

    // After every update, so the song's position is this frame's; keys are read after the clock
    // so a tap on Space takes the moment of the frame it lands in.
    protected override void LateUpdate()
    {
        if (isPlay)
        {
            // Reading the audio position keeps _Time from drifting away from what is heard. In a
            // test run the song starts timeDelay late, so that much is added: with a delay of 1.5
            // s and the song at 2 s, _Time is 3.5. With no clip playing, frame time is summed
            // instead.
            float dt = Time.DeltaTime;
            // The song's playback position is the clock whenever it plays.
            if (songPlaying && Aud is { IsPlaying: true } && Aud.Clip == MusicBGR)
                _Time = (_typeAction == typeAction.PlayCheck ? timeDelay : 0) + Aud.Time;
            else
                _Time += dt;
            // Grows on recording frames whether pressed or not; Touch sets it to 0, so at release
            // it holds the frame times since the press.
            if (_typeAction == typeAction.SetValues) _LongTime += dt;
            if (_typeAction == typeAction.PlayCheck)
            {
                // Starts the song on the first frame at or past the delay, and from the overshoot:
                // at _Time 1.52 with a delay of 1.5 it begins 0.02 s in.
                if (!songPlaying && _Time >= timeDelay) PlaySong(_Time - timeDelay);
                if (Ball != null && Ball.isPlay) Ball.Y = KeySave.DefaultBallY + KeySave.SpeedBallY * _Time;
            }
        }
        HandleKeys();
        Refresh();
    }

    /// <summary>
    /// Leaves ListTime as it is, so new taps are added to the notes already there.
    /// </summary>
    public void StartRecording()
    {
        if (isPlay || starting)
        {
            Say("Already running: stop first");
            return;
        }
        _typeAction = typeAction.SetValues;
        starting = true;
        Say("Recording in 1 s...");
        StartCoroutine(BeginRecording());
    }

    /// <summary>
    /// isPlay turns true only after the delay, so Touch ignores taps made during it. StopRecording
    /// cancels this coroutine if it comes first.
    /// </summary>
    private IEnumerator BeginRecording()
    {
        yield return new WaitForSeconds(RecordStartDelay);
        starting = false;
        isPlay = true;
        _Time = 0;
        PlaySong(0);
        Say("Recording: tap the area or hold Space");
    }

    private void PlaySong(float from)
    {
        if (songPlaying || Aud == null) return;
        // Set before the clip check, so that without a clip LateUpdate does not ask again on each
        // frame and the clock runs on frame time.
        songPlaying = true;
        if (MusicBGR == null) return;
        Aud.Clip = MusicBGR;
        Aud.Loop = false;
        Aud.Play();
        Aud.Time = Math.Max(0, from);
    }

    public void Touch()
    {
        Host.Log.Info("Touch:" + _Time.ToString(CultureInfo.InvariantCulture));
        if (!isPlay || _typeAction != typeAction.SetValues) return;
        // The note itself is added at release, when its length is known.
        pressed = true;
        _LongTime = 0;
        tempClick._idTime = _Time;
    }

    /// <summary>A release adds the pending note; a release with no press before it adds nothing.</summary>
    public void AddTouch()
    {
        if (!isPlay || _typeAction != typeAction.SetValues || !pressed || _inforMusic == null) return;
        pressed = false;
        Host.Log.Info("Add:" + tempClick._idTime.ToString(CultureInfo.InvariantCulture) + " ... " + _LongTime.ToString(CultureInfo.InvariantCulture));
        // Only the start goes through Truncate; the length is stored as measured. The marker uses
        // the truncated time, so it stands where the stored note is.
        var note = new InforClick { _idTime = ChartEdit.Truncate(tempClick._idTime), _longTime = _LongTime };
        _inforMusic.ListTime.Add(note);
        if (markerTemplate != null)
        {
            var marker = markerTemplate.Clone(markerTemplate.Parent);
            PlaceOnTrack(marker, KeySave.NoteHeight(note._idTime));
            marker.SetActive(true);
            markers.Add(marker);
        }
        // Stretches the range to the new last note and leaves startID alone.
        endId = _inforMusic.ListTime.Count - 1;
    }

    public void StartPlayDemo()
    {
        // An empty chart gets no finish object, so a test run of it would have nothing to end it.
        if (_inforMusic == null || _inforMusic.ListTime.Count == 0)
        {
            Say("No notes to test");
            return;
        }
        if (isPlay || starting)
        {
            Say("Already running: stop first");
            return;
        }
        // Play in time order, as the game will.
        _inforMusic.ListTime.Sort((a, b) => a._idTime.CompareTo(b._idTime));
        // Rebuilt after the sort, so that object and note indices agree again.
        ClearObjects();
        AddAllNote();
        isPlay = true;
        _typeAction = typeAction.PlayCheck;
        _Time = 0;
        if (Ball != null)
        {
            Ball.ResetBall();
            Ball.SceneObject.SetActive(true);
            Ball.isPlay = true;
        }
        Say("Test run");
    }

    /// <summary>The test shooter met a note or the finish.</summary>
    public void OnBallEnter(TriggerArea other)
    {
        if (other.Tag == PoinControl.PointTag && other.IsOn)
        {
            Host.Log.Info("........ Id: " + _Time.ToString(CultureInfo.InvariantCulture));
            other.SceneObject.GetComponent<PoinControl>()?.DesTroyBreak();
            MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.PF_Shoot);
        }
        else if (other.Tag == GameControl.FinishTag)
        {
            // With isPlay false, LateUpdate stops advancing the clock and the ball.
            isPlay = false;
            Ball?.ResetBall();
            Say("Test run done");
        }
    }

    public void StopRecording()
    {
        // Cancels a pending recording start and any earlier refill. It has to come before the
        // StartCoroutine below, or it would cancel that refill too.
        StopAllCoroutines();
        starting = false;
        isPlay = false;
        pressed = false;
        Ball?.ResetBall();
        Aud?.Stop();
        songPlaying = false;
        _Time = 0;
        ClearObjects();
        StartCoroutine(RefillLater());
        Say("Stopped");
    }

    private IEnumerator RefillLater()
    {
        yield return new WaitForSeconds(RefillDelay);
        // SelectSong or StartPlayDemo may have filled the track during the delay; the check keeps
        // the notes from being doubled.
        if (ListNote.Count == 0) AddAllNote();
    }

    public void ClearCache()
    {
        // The refill scheduled by the stop later finds an empty ListTime and adds nothing.
        if (isPlay || starting) StopRecording();
        _inforMusic?.ListTime.Clear();
        ClearObjects();
        startID = endId = 0;
        Say("Chart cleared");
    }

    public void StartSmoot()
    {
        if (_inforMusic == null) return;
        var list = _inforMusic.ListTime;
        if (!ChartEdit.EvenOut(list, startID, endId, Host.Log.Info))
        {
            Say($"Even out needs two notes with one between ({list.Count} notes)");
            return;
        }
        // The ListNote bound covers the half second after a stop, when the objects are gone;
        // RefillLater then draws them from the evened times.
        for (int i = startID + 1; i < endId && i < ListNote.Count; i++)
            PlaceOnTrack(ListNote[i], KeySave.NoteHeight(list[i]._idTime));
        Say($"Evened out {startID}..{endId}");
    }

    /// <summary>Writes the chart, sorted by time, under the song's name; an existing file is kept and a free name offered.</summary>
    public void SaveInfor()
    {
        if (_inforMusic == null || _CreateTxt == null) return;
        var json = ChartText.Write(_inforMusic.ListTime);
        // An offered name wins over the song's own. If song is taken, song_2 is offered; if song_2
        // has appeared by the next save, FreeName is asked again and gives song_2_2.
        var name = pendingName ?? ChartName;
        var result = _CreateTxt.CreateTextFile(name, json);
        Host.Log.Info("Json:" + json);
        switch (result)
        {
            case CreateText.WriteResult.Written:
                pendingName = null;
                Say($"Saved {name}.txt");
                break;
            case CreateText.WriteResult.Exists:
                pendingName = _CreateTxt.FreeName(name);
                Say($"{name}.txt exists and is kept. Save again to write {pendingName}.txt");
                break;
            default:
                Say($"Cannot save as '{name}'");
                break;
        }
    }

    public void ChangeRange(int startDelta, int endDelta)
    {
        int count = _inforMusic?.ListTime.Count ?? 0;
        // Each end is clamped to 0..count - 1, or to 0 with no notes: with 10 notes, start 8 plus
        // 5 gives 9.
        startID = Math.Clamp(startID + startDelta, 0, Math.Max(0, count - 1));
        endId = Math.Clamp(endId + endDelta, 0, Math.Max(0, count - 1));
        Refresh();
    }

    private void HandleKeys()
    {
        var input = Host.Input;
        // Press comes before release, so a tap that begins and ends within one frame still gives a
        // note, of length 0. The other way round, AddTouch would find no pending press.
        if (input.WasKeyPressed(Key.Space)) Touch();
        if (input.WasKeyReleased(Key.Space)) AddTouch();
        if (input.WasKeyPressed(Key.R)) StartRecording();
        if (input.WasKeyPressed(Key.S)) StopRecording();
        if (input.WasKeyPressed(Key.C)) ClearCache();
        if (input.WasKeyPressed(Key.T)) StartPlayDemo();
        if (input.WasKeyPressed(Key.E)) StartSmoot();
        if (input.WasKeyPressed(Key.V) || input.WasKeyPressed(Key.Enter)) SaveInfor();
        // Changing song ends a run and replaces the working copy, so notes not yet saved are
        // dropped.
        if (input.WasKeyPressed(Key.Right)) NextSong();
        if (input.WasKeyPressed(Key.Left)) PreviousSong();
    }

    private void ClearObjects()
    {
        foreach (var o in ListNote) Host.Destroy(o);
        ListNote.Clear();
        foreach (var o in markers) Host.Destroy(o);
        markers.Clear();
    }

    private void Say(string text)
    {
        if (txtStatus != null) txtStatus.Text = text;
    }
}
