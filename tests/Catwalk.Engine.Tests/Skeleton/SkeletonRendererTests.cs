/*
 * Checks what skeleton components put on the draw list and how they follow scene, time and
 * cloning. A test adds a SkeletonAnimation or SkeletonGraphic to an object in the TestHost scene,
 * runs frames with Step or Advance, then reads the draw commands, the log or the component's
 * Skeleton and State. Changes show only after a further frame, so each new setting is followed by
 * another step before the draw list is read. The host and the skeleton data are made afresh for
 * each test case, while components within one test share the data.
 */
using System.Numerics;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Skeletal;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Skeletal;

public sealed class SkeletonRendererTests : IDisposable
{
    private readonly TestHost t = new();
    private readonly SkeletonData data = SkeletonFixture.Load();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Sets data and skin before the component joins the object, so its first skeleton is built
    /// with them.
    /// </summary>
    private SkeletonAnimation Add(SceneObject obj, string skin = "", int order = 0) =>
        obj.AddComponent(new SkeletonAnimation { Data = data, InitialSkinName = skin, SortingOrder = order });

    /// <summary>
    /// Lists the sprite ids in the order drawn, as one string, so a failed assert shows the whole
    /// frame. A command without a sprite is written as "-".
    /// </summary>
    private string Drawn() => string.Join(" ", t.Host.DrawList.Commands.Select(c => c.Sprite?.Id ?? "-"));

    [Fact]
    public void Emits_one_sprite_per_visible_slot_in_draw_order_with_the_full_transform()
    {
        t.Host.Sprites.Register(new Sprite("hand", 64, 64));
        var obj = t.Scene.CreateObject("arm");
        obj.LocalPosition = new Vector3(100, 0, 0);
        obj.AddComponent(new CanvasGroup { Alpha = 0.5f });
        Add(obj);
        t.Step();
        Assert.Equal("back arm_plain hand", Drawn());

        var hand = t.Host.DrawList.Commands[2];
        Assert.Equal(new RectF(-10, -5, 20, 10), hand.Rect); // the attachment's size, not the sprite's
        // Lower bone at skeleton (150, 0), the object at world (100, 0), the attachment 5 further along
        // and turned a quarter: its right edge points up the canvas.
        AssertNear(new Vector2(540 + 255, 960), Vector2.Transform(Vector2.Zero, hand.Transform));
        // World (0, 0) lands at canvas (540, 960), and canvas y grows downwards, so 10 units up in
        // the world is 960 - 10 = 950.
        AssertNear(new Vector2(540 + 255, 950), Vector2.Transform(new Vector2(10, 0), hand.Transform));

        var arm = t.Host.DrawList.Commands[1];
        Assert.Equal(new Color(1, 0, 0, 128 / 255f * 0.5f), arm.Color); // slot colour × canvas-group alpha
    }

    /// <summary>
    /// The rectangle is centred on the attachment, so a 30 by 60 sprite starts at minus half its
    /// size, (-15, -30).
    /// </summary>
    [Fact]
    public void Sizes_come_from_the_sprite_when_the_attachment_gives_none()
    {
        t.Host.Sprites.Register(new Sprite("back", 30, 60));
        Add(t.Scene.CreateObject("arm"));
        t.Step();
        Assert.Equal(new RectF(-15, -30, 30, 60), t.Host.DrawList.Commands[0].Rect);
    }

    [Fact]
    public void Playing_animations_change_the_drawn_pose_on_the_next_frame()
    {
        var sk = Add(t.Scene.CreateObject("arm"));
        t.Step();
        // The two tracks key different things, draw order on 0 and an attachment on 1. Both must
        // show in the same frame, so the later track may not reset what the earlier one posed.
        sk.State.SetAnimation(0, "swap", true);
        sk.State.SetAnimation(1, "grab", false);
        t.Advance(0.3f);
        Assert.Equal("arm_plain fist back", Drawn());
    }

    [Fact]
    public void Render_parts_sort_their_slots_at_their_own_order_inside_the_group()
    {
        var character = t.Scene.CreateObject("character");
        character.AddComponent(new SortingGroup { SortingOrder = 1 });
        var body = Add(character.CreateChild("body"));
        var shirt = Add(character.CreateChild("shirt"), skin: "red", order: 3);
        // The part takes "back" out of the body's own run. The body draws arm and hand at 0, the
        // whole shirt follows at 3, and the part comes last at 5.
        var back = body.AddPart("hands back", 5, "back");
        t.Step();
        Assert.Equal("arm_plain hand back arm_red hand back", Drawn());

        // The range includes both its end slots. Arm and hand of the shirt move to -1, below the
        // body at 0, and only the shirt's "back" stays at 3.
        var range = shirt.SceneObject.AddComponent(new SkeletonRenderPart { SortingOrder = -1 }).SetRange("arm", "hand");
        shirt.Parts.Add(range);
        t.Step();
        Assert.Equal("arm_red hand arm_plain hand back back", Drawn());

        // Its slot does not fall back to the body: the one "back" still drawn is the shirt's.
        back.Enabled = false; // a disabled part hides its slots
        t.Step();
        Assert.Equal("arm_red hand arm_plain hand back", Drawn());
        Assert.Same(back, body.FindPart("hands back"));
    }

    [Fact]
    public void Reinitialise_rebuilds_with_the_initial_skin_and_drops_running_animations()
    {
        var sk = Add(t.Scene.CreateObject("arm"), skin: "red");
        // Kept to prove that Reinitialize goes on using this state object, so references held by
        // callers stay valid.
        var state = sk.State;
        bool ended = false;
        state.SetAnimation(0, "wave", true).End += _ => ended = true;
        t.Advance(0.25f);
        // A range and not an exact angle, since the time reached depends on whole frames.
        Assert.InRange(sk.Skeleton.FindBone("upper")!.Rotation, 15f, 25f);
        Assert.Equal("back arm_red hand", Drawn());

        sk.InitialSkinName = "blue";
        sk.Reinitialize();
        t.Step(10);
        Assert.Same(state, sk.State);
        Assert.Null(state.GetCurrent(0));
        // The track was emptied without raising End, so code waiting for End hears nothing after a
        // Reinitialize.
        Assert.False(ended);
        Assert.Equal(0f, sk.Skeleton.FindBone("upper")!.Rotation);
        Assert.Equal("back arm_blue hand", Drawn());
    }

    /// <summary>
    /// Skeleton.SetSkin throws on an unknown name, but the component logs it and carries on. With
    /// no current skin, lookups use the default skin.
    /// </summary>
    [Fact]
    public void A_skin_the_data_lacks_logs_an_error_and_keeps_the_default_look()
    {
        var sk = Add(t.Scene.CreateObject("arm"), skin: "purple");
        t.Step();
        Assert.Null(sk.Skeleton.Skin);
        Assert.Contains(t.Host.Log.Lines, l => l.Message.Contains("rigs/arm.json: skin 'purple' not found"));
        Assert.Equal("back arm_plain hand", Drawn());
    }

    /// <summary>
    /// Thirty steps come to half a second of real time. With game time at 0 only the unscaled clock
    /// moves, and the component's own TimeScale still applies to it: 0.5 × 0.5 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0f)] // game time stopped: frozen
    [InlineData(true, 1f, 0.5f)]
    [InlineData(true, 0.5f, 0.25f)]
    public void Animations_run_on_game_time_unless_told_to_use_real_time(bool unscaled, float speed, float expected)
    {
        var sk = Add(t.Scene.CreateObject("arm"));
        sk.UseUnscaledTime = unscaled;
        sk.TimeScale = speed;
        t.Step();
        var entry = sk.State.SetAnimation(0, "nod", false);
        t.Host.Time.TimeScale = 0;
        t.Step(30);
        Assert.Equal(expected, entry.TrackTime, 3);
    }

    [Fact]
    public void Copies_build_their_own_skeleton_and_keep_their_own_parts()
    {
        var template = t.Scene.CreateObject("template");
        var original = Add(template, skin: "red");
        original.AddPart("hands", 7, "hand");
        original.State.SetAnimation(0, "wave", true);
        t.Step(10);

        // The clone takes over settings such as the initial skin and the parts, but no running
        // state: its track 0 is empty although the original is playing "wave".
        var copy = template.Clone(null).GetComponent<SkeletonAnimation>()!;
        t.Step();
        Assert.NotSame(original.Skeleton, copy.Skeleton);
        Assert.NotSame(original.State, copy.State);
        Assert.Null(copy.State.GetCurrent(0));
        Assert.Equal("red", copy.Skeleton.Skin!.Name);
        var part = Assert.Single(copy.Parts);
        // The copied part must belong to the clone's object. If the parts were shared, the new
        // order set below would also change the original's 7.
        Assert.Same(copy.SceneObject, part.SceneObject);
        part.SortingOrder = 2;
        Assert.Equal(7, original.Parts[0].SortingOrder);
    }

    [Fact]
    public void Skeleton_graphic_scales_skeleton_units_and_draws_in_tree_order()
    {
        var canvas = t.Scene.CreateObject("canvas");
        canvas.AddComponent(new Canvas());
        var ui = canvas.CreateChild("character");
        ui.AddComponent(new SkeletonGraphic { Data = data, ReferenceScale = 2 });
        canvas.CreateChild("label").AddComponent(new Marker());
        t.Step();
        Assert.Equal("back arm_plain hand -", Drawn());
        var hand = t.Host.DrawList.Commands[2];
        // The hand is at 150 + 5 = 155 skeleton units, doubled by ReferenceScale to 310 from the
        // canvas centre.
        AssertNear(new Vector2(540 + 310, 960), Vector2.Transform(Vector2.Zero, hand.Transform));
    }

    [Fact]
    public void Bones_are_found_in_scene_space_and_followers_stay_on_them()
    {
        var obj = t.Scene.CreateObject("arm");
        obj.LocalPosition = new Vector3(100, 50, 0);
        obj.LocalRotation = 90;
        var sk = Add(obj);
        var holder = t.Scene.CreateObject("holder");
        // Moves the parent away from the origin, so the follower lands on the bone only if its
        // world position is set and not its local one.
        holder.LocalPosition = new Vector3(-30, 0, 0);
        var follower = holder.CreateChild("prop").AddComponent(new BoneFollower { SkeletonRenderer = sk, BoneName = "lower", FollowRotation = true });
        sk.State.SetAnimation(0, "point", true);
        t.Step();

        // Lower is 150 along the skeleton's x axis; the object's quarter turn points that upwards,
        // from (100, 50) to (100, 200).
        AssertNear(new Vector2(100, 200), sk.GetBoneWorldPosition("lower"));
        var placed = follower.SceneObject.WorldPosition;
        AssertNear(new Vector2(100, 200), new Vector2(placed.X, placed.Y));
        Assert.Equal(60f, follower.SceneObject.LocalRotation, 3); // object 90 + bone -30

        follower.BoneName = "elbow";
        t.Step(3);
        // Three frames ran with the missing bone, yet there is exactly one line: the error is not
        // repeated every frame.
        Assert.Single(t.Host.Log.Lines, l => l.Message.Contains("bone 'elbow' not found"));
    }

    /// <summary>A solid quad, to see where other UI draws relative to the skeleton.</summary>
    private sealed class Marker : ViewComponent, IRenderable
    {
        public void Emit(DrawContext ctx) => ctx.AddSprite(null, new RectF(0, 0, 1, 1), Color.White);
    }

    /// <summary>
    /// Compares to three decimals, because turning by sine and cosine leaves tiny remainders.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
