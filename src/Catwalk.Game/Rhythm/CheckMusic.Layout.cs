/*
 * Builds the chart recorder's screen and keeps it in step with the song clock. BuildLayout creates
 * the widgets and stores them in fields for the rest of the class, so it comes before any work on
 * the track. Notes, markers, the finish and the test ball belong to one track object, laid out in
 * world units times PixelsPerUnit. Refresh reads the clock, scrolls that track behind a fixed
 * now-line and places the ball on it.
 */
using System.Globalization;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Physics;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.DressUp;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Rhythm;

/// <summary>The recorder's widgets: song picker, the track with its now-line, the controls.</summary>
public partial class CheckMusic
{
    /// <summary>
    /// Canvas pixels for one world unit. Positions and trigger sizes both use it, so they stay in
    /// proportion when it changes.
    /// </summary>
    public const float PixelsPerUnit = 24f;
    /// <summary>Canvas height (from the centre) of the line that marks the song's current moment.</summary>
    public const float NowLineY = -260f;
    /// <summary>
    /// Display text only: it binds no keys, so it must be kept in step with the key handling by
    /// hand.
    /// </summary>
    public const string KeyHelp = "Space tap   R record   S stop   C clear   T test   E even out   V or Enter save   Left / Right song";

    /// <summary>
    /// Parent of everything that scrolls; Refresh moves only this object and its children follow.
    /// </summary>
    public SceneObject? track;
    private SceneObject? nowLine;

    public void BuildLayout()
    {
        var root = SceneObject;
        UiBuild.Image(UiBuild.Fill(root, "bg"), "rhythm/backdrop", Color.White, raycast: false);
        _CreateTxt = root.AddComponent<CreateText>();

        var head = UiBuild.Rect(root, "head", UiBuild.Top, new Vector2(1040, 300), new Vector2(0, -160));
        UiBuild.Image(head, UiKit.Panel, Color.White, sliced: true, raycast: false);
        UiBuild.Label(head, "title", "Chart recorder", 46, UiKit.Lilac, UiBuild.Top, new Vector2(600, 60), new Vector2(0, -40));
        DressUpWidgets.RoundButton(head, "btPrev", "ui/btn_round_sky", "ui/icon_arrow_left", new Vector2(0, 0.5f), new Vector2(90, 10), PreviousSong).LocalScale = new Vector3(0.7f, 0.7f, 1);
        DressUpWidgets.RoundButton(head, "btNext", "ui/btn_round_sky", "ui/icon_arrow_right", new Vector2(1, 0.5f), new Vector2(-90, 10), NextSong).LocalScale = new Vector3(0.7f, 0.7f, 1);
        txtSong = UiBuild.Label(head, "txtSong", "", 54, UiKit.Plum, UiBuild.Center, new Vector2(700, 70), new Vector2(0, 10));
        txtSong.AutoShrink = true;
        txtTime = UiBuild.Label(head, "txtTime", "0.000", 44, UiKit.Pink, UiBuild.Bottom, new Vector2(300, 56), new Vector2(-300, 50));
        txtStatus = UiBuild.Label(head, "txtStatus", "", 34, UiKit.Plum, UiBuild.Bottom, new Vector2(640, 56), new Vector2(150, 50), bold: false);
        txtStatus.AutoShrink = true;

        var area = UiBuild.Rect(root, "recordArea", UiBuild.Center, new Vector2(1040, 1040), new Vector2(0, 20));
        // This image keeps raycasts on, unlike the backdrop and the now-line, so that taps land on
        // the record area.
        UiBuild.Image(area, "rhythm/lane", Color.White.WithAlpha(0.18f), sliced: true);
        area.AddComponent<RecordArea>().recorder = this;
        // Cuts off notes that scroll beyond the record area.
        area.AddComponent<RectMask>();
        // The track has no size of its own, so its centre is height zero and children are placed
        // by their offset from it.
        track = UiBuild.Rect(area, "track", UiBuild.Center, Vector2.Zero, Vector2.Zero);
        track.AddComponent<TriggerWorld>();
        // A child of the area rather than the track, so it stays still while the notes pass.
        nowLine = UiBuild.Rect(area, "nowLine", UiBuild.Center, new Vector2(900, 30), new Vector2(0, NowLineY - 20));
        UiBuild.Image(nowLine, "rhythm/miss_line", Color.White, sliced: true, raycast: false);
        UiBuild.Label(area, "hint", "Tap here on the beat", 40, UiKit.Cream.WithAlpha(0.8f), UiBuild.Bottom, new Vector2(700, 60), new Vector2(0, 40));

        // The template gets its tag, sprites, label and trigger before it is hidden, so that a
        // copy comes complete.
        noteTemplate = UiBuild.Rect(track, "note", UiBuild.Center, new Vector2(70, 70), Vector2.Zero);
        noteTemplate.Tag = PoinControl.PointTag;
        var note = noteTemplate.AddComponent<PoinControl>();
        note.image = UiBuild.Image(noteTemplate, "rhythm/note", Color.White, raycast: false);
        note.image.PreserveAspect = true;
        note.wholeSprite = "rhythm/note";
        note.brokenSprite = "rhythm/note_broken";
        note.label = UiBuild.Label(noteTemplate, "label", "", 26, UiKit.Cream, new Vector2(1, 0.5f), new Vector2(160, 36), new Vector2(90, 0));
        note.area = noteTemplate.AddComponent<TriggerArea>();
        // The trigger is 24 by 4.8 pixels, far smaller than the 70-pixel picture, so contact
        // happens near the note's centre and not at the edge of its image.
        note.area.Size = new Vector2(1f, 0.2f) * PixelsPerUnit;
        noteTemplate.SetActive(false);

        markerTemplate = UiBuild.Rect(track, "marker", UiBuild.Center, new Vector2(44, 44), Vector2.Zero);
        markerTemplate.AddComponent<InforAddNote>();
        UiBuild.Image(markerTemplate, "fx/particle_star", UiKit.Lemon, raycast: false);
        markerTemplate.SetActive(false);

        finishTemplate = UiBuild.Rect(track, "finish", UiBuild.Center, new Vector2(520, 80), Vector2.Zero);
        UiBuild.Image(finishTemplate, "rhythm/finish", Color.White, raycast: false).PreserveAspect = true;
        // At 480 by 9.6 pixels the trigger spans nearly the whole width of the finish picture but
        // only a thin slice of its height.
        finishTemplate.AddComponent<TriggerArea>().Size = new Vector2(20f, 0.4f) * PixelsPerUnit;
        finishTemplate.SetActive(false);

        var ball = UiBuild.Rect(track, "Ball", UiBuild.Center, new Vector2(80, 88), Vector2.Zero);
        UiBuild.Image(ball, "rhythm/shooter", Color.White, raycast: false).PreserveAspect = true;
        Ball = ball.AddComponent<BallCheckTest>();
        Ball.area = ball.AddComponent<TriggerArea>();
        Ball.area.Size = new Vector2(1.4f, 0.4f) * PixelsPerUnit;
        // Contacts of the ball's 33.6 by 9.6 pixel trigger are reported to OnBallEnter.
        Ball.area.Entered += OnBallEnter;

        var bar = UiBuild.Rect(root, "controls", UiBuild.Bottom, new Vector2(1040, 400), new Vector2(0, 220));
        UiBuild.Image(bar, UiKit.Panel, Color.White, sliced: true, raycast: false);
        var size = new Vector2(310, 110);
        // These six pills get empty handlers, so their actions have to be attached through the
        // fields they are stored in.
        btRecoding = UiBuild.PillButton(bar, "btRecoding", "Record", UiKit.ButtonPink, UiBuild.Top, size, new Vector2(-330, -75), () => { });
        btStop = UiBuild.PillButton(bar, "btStop", "Stop", UiKit.ButtonGrey, UiBuild.Top, size, new Vector2(0, -75), () => { });
        btClearCache = UiBuild.PillButton(bar, "btClearCache", "Clear", UiKit.ButtonLilac, UiBuild.Top, size, new Vector2(330, -75), () => { });
        btPlayDemo = UiBuild.PillButton(bar, "btPlayDemo", "Test run", UiKit.ButtonSky, UiBuild.Top, size, new Vector2(-330, -195), () => { });
        btSmoot = UiBuild.PillButton(bar, "btSmoot", "Even out", UiKit.ButtonMint, UiBuild.Top, size, new Vector2(0, -195), () => { });
        btSave = UiBuild.PillButton(bar, "btSave", "Save", UiKit.ButtonPink, UiBuild.Top, size, new Vector2(330, -195), () => { });
        // Each stepper changes one end of the range: this one passes its step as the start change
        // and 0 for the end, the other does the reverse.
        RangeStepper(bar, "start", -330, d => ChangeRange(d, 0));
        txtRange = UiBuild.Label(bar, "txtRange", "", 36, UiKit.Plum, UiBuild.Bottom, new Vector2(300, 56), new Vector2(0, 95));
        RangeStepper(bar, "end", 330, d => ChangeRange(0, d));
        UiBuild.Label(bar, "keys", KeyHelp, 28, UiKit.Plum.WithAlpha(0.85f), UiBuild.Bottom, new Vector2(1000, 44), new Vector2(0, 28), bold: false).AutoShrink = true;
    }

    /// <summary>
    /// Places a minus and a plus pill 75 units either side of x. At 120 wide, their centres 150
    /// apart, they leave a gap of 30. A tap passes -1 or 1 to the callback.
    /// </summary>
    private static void RangeStepper(SceneObject parent, string name, float x, Action<int> step)
    {
        var s = new Vector2(120, 80);
        UiBuild.PillButton(parent, name + "Down", "-", UiKit.ButtonSky, UiBuild.Bottom, s, new Vector2(x - 75, 95), () => step(-1));
        UiBuild.PillButton(parent, name + "Up", "+", UiKit.ButtonSky, UiBuild.Bottom, s, new Vector2(x + 75, 95), () => step(1));
    }

    /// <summary>
    /// Converts a world height to a track position, so 10 units become 240 pixels. X is set to 0,
    /// which keeps the object on the track's centre line.
    /// </summary>
    private static void PlaceOnTrack(SceneObject o, float y) => o.LocalPosition = new Vector3(0, y * PixelsPerUnit, 0);

    /// <summary>The track scrolls so the song's current moment sits on the now-line.</summary>
    private void Refresh()
    {
        // During a playing test run the clock includes the lead-in delay, so it is taken off: a
        // clock of 3 with a delay of 2 means second 1 of the song. The time label still shows the
        // raw clock.
        float songTime = _typeAction == typeAction.PlayCheck && isPlay ? _Time - timeDelay : _Time;
        if (txtTime != null) txtTime.Text = _Time.ToString("0.000", CultureInfo.InvariantCulture);
        if (txtRange != null) txtRange.Text = $"even {startID} to {endId}";
        // Moves the track down by the height of the current moment. At height 10 the track sits at
        // -260 - 240 = -500, and a note at that height, 240 up the track, lands on -260, the
        // now-line's height.
        if (track != null) track.LocalPosition = new Vector3(0, NowLineY - KeySave.NoteHeight(songTime) * PixelsPerUnit, 0);
        // The ball is placed in track coordinates, so on screen it leaves the now-line only by the
        // difference between its own height and the song's.
        if (Ball != null) PlaceOnTrack(Ball.SceneObject, Ball.Y);
    }
}
