/*
 * Builds the play scene in code and keeps the moving track in place on screen. BuildLayout stacks
 * the backdrop, field, HUD and panels, and hands the note and hit templates to the pool. Things on
 * the track are placed in world units, which PlaceOnTrack turns into canvas pixels at 64 to the
 * unit. In play the shooter climbs in those units while PlaceTrack slides the whole track down by
 * the same amount, so on screen the notes appear to fall. Contacts found on the track come back
 * through OnBallEnter and OnLineEnter.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Physics;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.DressUp;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Rhythm;

/// <summary>The play scene's widgets: backdrop and dancers, the track, the counters and the panels.</summary>
public partial class GameControl
{
    /// <summary>Canvas pixels per world unit of the track.</summary>
    public const float PixelsPerUnit = 64f;
    /// <summary>Canvas height (from the centre) at which the shooter stays while the view rises.</summary>
    public const float ShooterScreenY = -520f;
    /// <summary>How far under the shooter the miss line runs, units.</summary>
    public const float MissLineBelow = 2.5f;
    /// <summary>How far past the lane ends the finger may take the shooter, units.</summary>
    public const float LaneMargin = 0.5f;
    /// <summary>
    /// Contact sizes in world units, multiplied by PixelsPerUnit when applied: a note's is 70.4 by
    /// 12.8 pixels and the shooter's 89.6 by 25.6. They are set apart from the pictures, so
    /// changing a sprite's size does not change how hard a note is to catch.
    /// </summary>
    public static readonly Vector2 NoteArea = new(1.1f, 0.2f);
    public static readonly Vector2 BallArea = new(1.4f, 0.4f);

    /// <summary>
    /// Parent of the notes, shooter, miss line, finish and effects. Their local positions can be
    /// compared and copied directly because they share it.
    /// </summary>
    public SceneObject? track;
    public List<SceneObject> hearts = new();
    private SceneObject? lineObject;
    /// <summary>
    /// Resolved by hand from LateUpdate, once the track has been placed.
    /// </summary>
    private TriggerWorld? triggers;

    /// <summary>
    /// BuildTrack must come before the pool is filled, since it creates the track and both
    /// templates the pool is given. The sorting orders 10, 20 and 30 keep the counters above the
    /// notes and the pause and end panels above everything.
    /// </summary>
    public void BuildLayout()
    {
        var root = SceneObject;
        BuildBackdrop(UiBuild.Fill(root, "Backdrop"));
        var field = Layer(root, "Field", 10);
        BuildTrack(field);
        var hud = Layer(root, "Hud", 20);
        BuildHud(hud);
        var panels = Layer(root, "Panels", 30);
        BuildPause(panels);
        BuildEnd(panels);
        var pools = root.AddComponent<PoolControl>();
        pools.parent = track;
        pools.pools.Add(new MPool { type = PoolType.Break, template = noteTemplate });
        pools.pools.Add(new MPool { type = PoolType.EFMusic, template = hitTemplate });
    }

    /// <summary>
    /// Switched-off models that the pool spawns from; BuildTrack sets both.
    /// </summary>
    private SceneObject? noteTemplate, hitTemplate;

    private static SceneObject Layer(SceneObject parent, string name, int order)
    {
        var o = UiBuild.Fill(parent, name);
        o.AddComponent(new Canvas { SortingOrder = order });
        return o;
    }

    private void BuildBackdrop(SceneObject layer)
    {
        var bgObject = UiBuild.Fill(layer, "bg");
        var dancers = layer.AddComponent<characters>();
        dancers.bg = UiBuild.Image(bgObject, "rhythm/backdrop", Color.White, raycast: false);
        dancers.backgrounds.Add("rhythm/backdrop");
        dancers.characterScale = 0.46f;
        dancers.playerCharacterHolder = UiBuild.Rect(layer, "playerCharacterHolder", UiBuild.Bottom, new Vector2(10, 10), new Vector2(-400, 24));
        dancers.randomCharacterHolder = UiBuild.Rect(layer, "randomCharacterHolder", UiBuild.Bottom, new Vector2(10, 10), new Vector2(400, 24));
        var pet = UiBuild.Rect(layer, "pet", UiBuild.Bottom, new Vector2(150, 150), new Vector2(-230, 90));
        var petImage = UiBuild.Image(pet, null, Color.White, raycast: false);
        petImage.PreserveAspect = true;
        dancers.petController = pet.AddComponent<ScreenResult.ResultPetController>();
        dancers.petController.petSprite = petImage;
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -470 : 470;
            // Two arrows a side: even indexes go left and odd ones right. The whole-number
            // division i / 2 gives the row, so 0 and 1 stand at y 560, 2 and 3 at 260.
            var arrow = UiBuild.Rect(layer, "arrow" + i, UiBuild.Center, new Vector2(96, 120), new Vector2(x, 560 - i / 2 * 300));
            var image = UiBuild.Image(arrow, "rhythm/arrow_1", Color.White.WithAlpha(0.85f), raycast: false);
            image.PreserveAspect = true;
            var deco = arrow.AddComponent<randomsprite>();
            deco.spriteRenderer = image;
            for (int a = 1; a <= 4; a++) deco.arrows.Add("rhythm/arrow_" + a);
        }
    }

    private void BuildTrack(SceneObject field)
    {
        // The lane is two units (128 pixels) wider than the range between the shooter's limits,
        // which leaves room for LaneMargin and for part of the shooter's picture.
        float laneWidth = (KeySave.BallXRight - KeySave.BallXLeft + 2) * PixelsPerUnit;
        // Belongs to the field, not the track, so it stays still while the notes move over it. The
        // extra 40 pixels push its top and bottom edges off the canvas.
        var lane = UiBuild.Rect(field, "lane", UiBuild.Center, new Vector2(laneWidth, DrawListBuilder.CanvasHeight + 40), Vector2.Zero);
        UiBuild.Image(lane, "rhythm/lane", Color.White.WithAlpha(0.22f), sliced: true, raycast: false);
        var touch = UiBuild.Fill(field, "playArea");
        // Invisible, but raycast is not turned off as it is for the pictures around it: this is
        // the surface the finger drags on.
        UiBuild.Image(touch, null, Color.Clear);
        touch.AddComponent<PlayArea>().game = this;

        track = UiBuild.Rect(field, "track", UiBuild.Center, Vector2.Zero, Vector2.Zero);
        triggers = track.AddComponent<TriggerWorld>();
        // Turned off because LateUpdate calls Resolve itself after PlaceTrack. Left on, contacts
        // could be checked against places from before the move.
        triggers.ResolveInLateUpdate = false;
        tarGetPoint = track.AddComponent<TarGetPoint>();
        tarGetPoint.position = new Vector3(0, -20, 0);
        cameraControl = track.AddComponent<CameraControl>();

        lineObject = UiBuild.Rect(track, "goLine", UiBuild.Center, new Vector2(laneWidth, 40), Vector2.Zero);
        UiBuild.Image(lineObject, "rhythm/miss_line", Color.White, sliced: true, raycast: false);
        lineObject.Tag = CheckDie.Tag;
        lineObject.AddComponent<CheckDie>();
        var lineArea = lineObject.AddComponent<TriggerArea>();
        // Reaches two units past the lane on each side, so a note cannot slip by the end of the
        // line. At 12.8 pixels it is much thinner than the 40 pixel picture.
        lineArea.Size = new Vector2(laneWidth + 4 * PixelsPerUnit, 0.2f * PixelsPerUnit);
        lineArea.Entered += OnLineEnter;
        goLine = lineObject;

        noteTemplate = UiBuild.Rect(track, "Break", UiBuild.Center, new Vector2(110, 110), Vector2.Zero);
        // The contact handlers tell a note by this tag, so spawned copies must keep it.
        noteTemplate.Tag = PoinControl.PointTag;
        var note = noteTemplate.AddComponent<PoinControl>();
        note.image = UiBuild.Image(noteTemplate, "rhythm/note", Color.White, raycast: false);
        note.image.PreserveAspect = true;
        note.wholeSprite = "rhythm/note";
        note.brokenSprite = "rhythm/note_broken";
        note.area = noteTemplate.AddComponent<TriggerArea>();
        note.area.Size = NoteArea * PixelsPerUnit;
        noteTemplate.AddComponent<AutoHidePool>().poolType = PoolType.Break;
        noteTemplate.SetActive(false);

        hitTemplate = UiBuild.Rect(track, "EFMusic", UiBuild.Center, new Vector2(10, 10), Vector2.Zero);
        var burst = UiBuild.Burst(hitTemplate, 14, 0.3f, new MinMax(0.3f, 0.55f), new MinMax(260f, 520f), new MinMax(18f, 34f), UiKit.Pink, UiKit.Lemon);
        burst.Sprite = Host.Sprites.Get("fx/particle_star");
        hitTemplate.AddComponent<AutoHidePool>().poolType = PoolType.EFMusic;
        hitTemplate.SetActive(false);

        // PlaceFinish clones this once per game and gives the clone its tag. The contact area is
        // eight units wider than the lane, so the shooter meets it wherever it has been steered.
        finishTemplate = UiBuild.Rect(track, "finish", UiBuild.Center, new Vector2(laneWidth + 40, 170), Vector2.Zero);
        var flag = UiBuild.Image(finishTemplate, "rhythm/finish", Color.White, raycast: false);
        flag.PreserveAspect = true;
        finishTemplate.AddComponent<TriggerArea>().Size = new Vector2(laneWidth + 8 * PixelsPerUnit, 0.4f * PixelsPerUnit);
        finishTemplate.SetActive(false);

        var ball = UiBuild.Rect(track, "Ball", UiBuild.Center, new Vector2(10, 10), Vector2.Zero);
        ball.Tag = "Ball";
        Ball = ball.AddComponent<BallControl>();
        // The crosshair is centred on the shooter's origin, where the contact area also lies, and
        // the body hangs 40 pixels lower. Notes therefore break at the crosshair, not at the body.
        var cross = UiBuild.Rect(ball, "crosshair", UiBuild.Center, new Vector2(180, 180), new Vector2(0, 0));
        UiBuild.Image(cross, "rhythm/crosshair", Color.White.WithAlpha(0.9f), raycast: false);
        Ball.crosshair = cross;
        BallControl.AddPulse(cross);
        var body = UiBuild.Rect(ball, "body", UiBuild.Center, new Vector2(130, 144), new Vector2(0, -40));
        UiBuild.Image(body, "rhythm/shooter", Color.White, raycast: false).PreserveAspect = true;
        Ball.area = ball.AddComponent<TriggerArea>();
        Ball.area.Size = BallArea * PixelsPerUnit;
        Ball.area.Entered += OnBallEnter;

        // A sibling of the shooter and not its child, so the burst still plays after the shooter
        // is switched off.
        var die = UiBuild.Rect(track, "EFDie", UiBuild.Center, new Vector2(10, 10), Vector2.Zero);
        EFDie = UiBuild.Burst(die, 40, 0.5f, new MinMax(0.5f, 0.9f), new MinMax(300f, 700f), new MinMax(22f, 44f), UiKit.Lilac, UiKit.Lemon);
        EFDie.Sprite = Host.Sprites.Get("fx/particle_sparkle");
    }

    /// <summary>Puts a track object at a place in world units.</summary>
    public static void PlaceOnTrack(SceneObject o, float x, float y) =>
        o.LocalPosition = new Vector3(x * PixelsPerUnit, y * PixelsPerUnit, 0);

    /// <summary>The view follows the shooter; the shooter and the miss line keep their places on screen.</summary>
    private void PlaceTrack()
    {
        if (track == null || Ball == null) return;
        // The view height comes from the camera only while it may move; otherwise the shooter's
        // own height is used, which pins it to its screen place before play starts.
        float view = cameraControl?.movePos.Y ?? Ball.Y;
        if (cameraControl == null || !cameraControl.allowMove) view = Ball.Y;
        // Worked through for height 10: the track goes to -520 - 640 = -1160, the shooter sits at
        // +640 on it, and so it shows at -520. The miss line, 2.5 units lower, shows at -680
        // whatever the height.
        track.LocalPosition = new Vector3(0, ShooterScreenY - view * PixelsPerUnit, 0);
        PlaceOnTrack(Ball.SceneObject, Ball.X, Ball.Y);
        if (lineObject != null) PlaceOnTrack(lineObject, 0, Ball.Y - MissLineBelow);
    }
}
