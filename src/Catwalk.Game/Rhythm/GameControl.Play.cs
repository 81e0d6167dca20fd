/*
 * Runs a game from frame to frame: it keeps play time, places notes, judges contacts, steers the
 * shooter and ends the game. Update handles keys and the optional countdown. LateUpdate then
 * advances the clock, places the notes now due, moves the track and resolves contacts, in that
 * order. A contact leads to OnBallEnter or OnLineEnter, which score a note, take a life or finish
 * the game through EndGame. isPlay covers the time notes are still being placed, TrackRunning the
 * whole climb, and isEndGame blocks whatever comes after the result.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Input;
using Catwalk.Engine.Physics;
using Catwalk.Engine.Tweening;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Rhythm;

public partial class GameControl
{
    public const float ScorePop = 1.5f;

    private ScalePulse? scorePulse;

    protected override void Update()
    {
        HandleKeys();
        float dt = Time.DeltaTime;
        if (isAutoPlay)
        {
            timeAutoPlay -= dt;
            // The cast drops the fraction, so 3.98 shows as 3 and the last second shows as 0.
            if (tmpTimePlay != null) tmpTimePlay.Text = ((int)timeAutoPlay).ToString();
            if (timeAutoPlay <= 0)
            {
                if (tmpTimePlay != null) tmpTimePlay.Text = "";
                isAutoPlay = false;
                // Start also has a timer that begins the game. StartPlayDemo ignores a second
                // call, so whichever comes first counts.
                StartPlayDemo();
            }
        }
    }

    // After every update, so the song's position read here is this frame's whichever component
    // updated first; contacts are resolved right after the track is placed.
    protected override void LateUpdate()
    {
        // TrackRunning, not isPlay, drives the clock: isPlay ends with the last note placed, but
        // the shooter must still climb to the finish.
        if (TrackRunning) Advance(Time.DeltaTime);
        if (isPlay) PlaceDueNotes();
        PlaceTrack();
        triggers?.Resolve();
    }

    private void Advance(float dt)
    {
        var music = Music;
        // Once the song plays its position is the clock, so nothing drifts from the beat.
        if (SongStarted && music != null && MusicBGR != null && music.Clip == MusicBGR && music.IsPlaying)
            _Time = timeDelay + music.Time;
        else
            _Time += dt;
        // Comes after the clock step, so the frame that crosses the delay starts the song. With a
        // delay of 1.5 s and play time at 1.51, StartSong sets the song to 0.01 and the next
        // reading carries on without a jump.
        if (!SongStarted && _Time >= timeDelay) StartSong();
        // Height is worked out from total play time and not added up per frame, so rounding cannot
        // pull the shooter away from the notes.
        if (Ball != null) Ball.Y = KeySave.DefaultBallY + KeySave.SpeedBallY * _Time;
        if (cameraControl is { allowMove: true }) cameraControl.movePos.Y = Ball?.Y ?? 0;
    }

    /// <summary>Places every note whose time has come: a long frame never leaves one to be placed behind the shooter.</summary>
    private void PlaceDueNotes()
    {
        // Needs the list in time order, which GetInforLevel sees to. With notes at 1.0, 1.2 and
        // 1.4 and play time at 1.25, one frame places two and leaves nextTime at 1.4.
        while (isPlay && tempID < ListInforClick.Count && _Time >= nextTime)
        {
            float t = ListInforClick[tempID]._idTime;
            AddPoint(t);
            if (tempID == ListInforClick.Count - 1)
            {
                PlaceFinish(t);
                // Stops this loop, and also makes OneHit ignore misses from here on: the notes
                // still on the track can score but no longer cost a life.
                isPlay = false;
            }
            else
            {
                tempID++;
                nextTime = ListInforClick[tempID]._idTime;
            }
        }
    }

    /// <summary>
    /// Takes the sideways place from the wandering point as it stands now, but the height from the
    /// note's own time, so a note placed late still meets the beat. If the pool gives nothing the
    /// note is skipped and the chart moves on.
    /// </summary>
    public void AddPoint(float t)
    {
        var o = PoolControl.Instance?.Spawn(PoolType.Break);
        if (o == null) return;
        var note = o.GetComponent<PoinControl>();
        if (note != null) note.idTime = t;
        float x = tarGetPoint?.position.X ?? 0;
        PlaceOnTrack(o, x, KeySave.NoteHeight(t));
        Host.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Note {0} at {1:0.00}", tempID, x));
    }

    private void PlaceFinish(float lastTime)
    {
        if (finishTemplate == null) return;
        var o = finishTemplate.Clone(finishTemplate.Parent);
        o.Name = "BreakWin";
        o.Tag = FinishTag;
        // Ten units, or 640 pixels, above the last note, so that note is met before the game is
        // won.
        PlaceOnTrack(o, 0, KeySave.NoteHeight(lastTime) + FinishBeyond);
        o.SetActive(true);
        FinishMarker = o;
    }

    public const string FinishTag = "CheckWin";

    /// <summary>The shooter met something: a note breaks, the finish marker wins.</summary>
    public void OnBallEnter(TriggerArea other)
    {
        // Several contacts can arrive in one Resolve; once the game has ended the rest are
        // ignored.
        if (isEndGame) return;
        if (other.Tag == PoinControl.PointTag && other.IsOn)
        {
            var note = other.SceneObject.GetComponent<PoinControl>();
            if (note == null) return;
            note.DesTroyBreak();
            AddEFBonues(other.SceneObject);
            Audio.PlayOnceShot(AudioType.PF_Shoot);
            Master.HapticLight();
            Ball?.Pulse();
            NoteHit?.Invoke(note);
        }
        else if (other.Tag == FinishTag)
        {
            AddEFDie(Ball?.SceneObject);
            EndGame();
            Ball?.SceneObject.SetActive(false);
            Host.Log.Info("Win!!!!");
        }
    }

    /// <summary>A note reached the miss line unbroken.</summary>
    public void OnLineEnter(TriggerArea other)
    {
        if (other.Tag != PoinControl.PointTag || !other.IsOn) return;
        // Raised before OneHit and regardless of it, so listeners hear of misses that cost nothing
        // too.
        NoteMissed?.Invoke(other.SceneObject.GetComponent<PoinControl>()!);
        OneHit();
    }

    public void AddEFBonues(SceneObject at)
    {
        var fx = PoolControl.Instance?.Spawn(PoolType.EFMusic);
        if (fx != null)
        {
            // Both objects lie on the track, so the local position can be copied as it is.
            fx.LocalPosition = at.LocalPosition;
            fx.GetComponent<Engine.Particles.ParticleSystem>()?.Play();
        }
        // Each note adds one to both counts, which is why MaxScore is simply the number of notes.
        Gem++;
        Score++;
        RefreshCounters();
        // Grows to 1.5 times over 0.1 s and back over 0.4 s, started again on every hit.
        if (tmpScore != null) (scorePulse ??= tmpScore.SceneObject.GetComponent<ScalePulse>() ?? tmpScore.SceneObject.AddComponent<ScalePulse>()).Play();
        // Passes the whole count for this game, not the single one just gained.
        Data.GetData<DataUser>()?.SetGem(Gem);
    }

    /// <summary>
    /// Plays for a win as well as a loss. It needs the shooter only for its position.
    /// </summary>
    public void AddEFDie(SceneObject? at)
    {
        if (EFDie == null || at == null) return;
        EFDie.SceneObject.LocalPosition = at.LocalPosition;
        EFDie.Play();
    }

    public void OneHit()
    {
        if (!isPlay || isEndGame) return;
        Master.HapticMedium();
        Audio.PlayOnceShot(AudioType.PF_Hit);
        Life--;
        // Counters first, so listeners to LifeLost find the hearts already up to date.
        RefreshCounters();
        LifeLost?.Invoke();
        if (Life > 0) return;
        isPlay = false;
        AddEFDie(Ball?.SceneObject);
        Ball?.SceneObject.SetActive(false);
        Host.Log.Info("Lose!!!!");
        pauseUsable = false;
        goScorePanel?.SetActive(false);
        musicTimeController?.Hide();
        EndGame();
    }

    /// <summary>Ends the game once: the record rises, the end panel counts the score.</summary>
    public void EndGame()
    {
        if (isEndGame) return;
        // Set before anything else, so a later call cannot record the result twice.
        isEndGame = true;
        isPlay = false;
        TrackRunning = false;
        // The lives left are the stars: finishing with two hearts earns two, and a loss earns
        // none.
        CheckHighScore(Score, Math.Max(0, Life));
        pauseUsable = false;
        goScorePanel?.SetActive(false);
        swipeTutorialController?.SetCanShow(false);
        endGameController?.ShowEndGame(Life, Score, _inforMusic?.nameSong ?? "");
    }

    public void CheckHighScore(int score, int star)
    {
        var user = Data.GetData<DataUser>();
        if (user?.DataSave == null) return;
        if (IsDemo)
        {
            // The demo has a record of its own; the chosen song's is left alone.
            var prefs = Host.Preferences;
            var demo = LevelRecords.ReadDemo(prefs.GetString(DemoRecordKey));
            if (demo.BestScore < score)
            {
                demo.BestScore = score;
                demo.MaxScore = MaxScore;
            }
            // Stars and score are kept separately. An old 20 with 3 stars followed by 22 with 1
            // star is stored as 22 with 3 stars.
            demo.Star = Math.Max(demo.Star, Math.Min(3, star));
            prefs.SetString(DemoRecordKey, SaveJson.Serialize(demo));
            prefs.Flush();
            return;
        }
        // -1 means that no song was loaded, so there is no record to write to.
        if (RecordIndex < 0) return;
        LevelRecords.CheckHighScore(user, Data.GetAsset<MusicLevelAsset>(), RecordIndex, score, star, MaxScore);
    }

    /// <summary>The finger drags the shooter: its x follows the pointer, unless the game is paused.</summary>
    public void Steer(Vector2 canvas)
    {
        if (IsPaused || Time.TimeScale == 0 || Ball == null || isEndGame) return;
        swipeTutorialController?.HideTutorial();
        // Measures from the middle of the canvas, so 64 pixels right of centre is x = 1. Only
        // Ball.X changes here; PlaceTrack shows it.
        float x = (canvas.X - Engine.Rendering.DrawListBuilder.CanvasWidth / 2f) / PixelsPerUnit;
        Ball.X = Math.Clamp(x, KeySave.BallXLeft - LaneMargin, KeySave.BallXRight + LaneMargin);
    }

    private void HandleKeys()
    {
        var input = Host.Input;
        if (input.BackPressedThisFrame || input.WasKeyPressed(Key.Escape))
        {
            // One key both pauses and resumes. The handlers make their own checks, so a press
            // during the lead-in does nothing unless the game is already paused.
            if (IsPaused) OnBtnResumeClick();
            else OnBtnPauseClick();
        }
        if (IsPaused || Ball == null || !Ball.isPlay || isEndGame) return;
        // Left and right held together cancel out to 0, which counts as no steering.
        int dir = 0;
        if (input.IsKeyDown(Key.Left) || input.IsKeyDown(Key.A)) dir--;
        if (input.IsKeyDown(Key.Right) || input.IsKeyDown(Key.D)) dir++;
        if (dir == 0) return;
        swipeTutorialController?.HideTutorial();
        // Scaled by frame time: about 0.23 units a frame at 60 frames a second. The limits leave
        // out the finger's LaneMargin, so a key press brings a shooter dragged into the margin
        // back to the lane end.
        Ball.X = Math.Clamp(Ball.X + dir * KeySteerSpeed * Time.DeltaTime, KeySave.BallXLeft, KeySave.BallXRight);
    }

    /// <summary>
    /// Coming back to the app does not resume the game; the player does that from the pause panel.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        // Also before the pause button is usable: the lead-in must not run on behind the player's back.
        if (paused) Pause(withClick: false);
    }
}
