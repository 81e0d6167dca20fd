using System.Numerics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Skeletal;

/// <summary>
/// A skeleton on a scene object: builds the instance from its data with the initial skin, advances
/// its animation state each Update (scaled game time unless told otherwise) and draws one sprite per
/// visible region attachment, in draw order. Slots claimed by a <see cref="SkeletonRenderPart"/>
/// sort at the part's order instead of this renderer's. Under a closed canvas group it does not
/// animate; shown again, it catches up on the time it missed in one step.
/// </summary>
public abstract class SkeletonRenderer : ViewComponent, IRenderable
{
    private SkeletonData? data;
    private Skeleton? skeleton;
    private AnimationState? state;
    private bool awake;
    // The animation has moved since the skeleton was last posed. Posing (applying the timelines and
    // working out world transforms) waits until something draws the skeleton or reads it.
    private bool poseStale;

    /// <summary>Changing it drops the current instance; the next use rebuilds it.</summary>
    public SkeletonData? Data
    {
        get => data;
        set
        {
            if (data == value) return;
            data = value;
            skeleton = null;
            state?.Reset();
        }
    }

    /// <summary>Skin put on when the skeleton is (re)built; empty for none (the "default" skin still serves).</summary>
    public string InitialSkinName { get; set; } = "";
    public float TimeScale { get; set; } = 1;
    public bool UseUnscaledTime { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    /// <summary>Tint of the whole skeleton, multiplied with each slot's colour.</summary>
    public Color Color { get; set; } = Color.White;
    public List<SkeletonRenderPart> Parts { get; } = new();

    /// <summary>True once there is data to build from.</summary>
    public bool HasData => data != null;

    /// <summary>The posed instance, built on first use. Throws when there is no data.</summary>
    public Skeleton Skeleton
    {
        get
        {
            Initialize(false);
            EnsurePosed();
            return skeleton!;
        }
    }

    /// <summary>The animation state; it stays the same object across re-initialisations.</summary>
    public AnimationState State
    {
        get
        {
            Initialize(false);
            return state!;
        }
    }

    /// <summary>Maps skeleton space into the object's local space.</summary>
    protected virtual Matrix3x2 SkeletonToLocal => Matrix3x2.Identity;

    /// <summary>Builds the instance in the setup pose with the initial skin and drops every running
    /// animation (without End events). Without <paramref name="overwrite"/> an existing instance stays.</summary>
    public void Initialize(bool overwrite)
    {
        if (skeleton != null && !overwrite) return;
        if (data == null) throw new InvalidOperationException($"{this}: no skeleton data");
        var s = new Skeleton(data);
        if (!string.IsNullOrEmpty(InitialSkinName))
        {
            var skin = data.FindSkin(InitialSkinName);
            if (skin != null) s.SetSkin(skin);
            else if (awake) Host.Log.Error($"{data.SourceName}: skin '{InitialSkinName}' not found (for {this})");
            else throw new InvalidOperationException($"{data.SourceName}: skin '{InitialSkinName}' not found");
        }
        s.SetSlotsToSetupPose();
        s.UpdateWorldTransform();
        skeleton = s;
        poseStale = false;
        if (state == null) state = new AnimationState(data);
        else
        {
            state.Data = data;
            state.Reset();
        }
    }

    /// <summary>Rebuilds in the setup pose with <see cref="InitialSkinName"/>; running animations stop.</summary>
    public void Reinitialize() => Initialize(true);

    /// <summary>Advances the animations by the seconds (their events fire now); the skeleton takes the
    /// new pose, world transforms included, as soon as it is drawn or read. Advance(0) shows a
    /// just-set animation at once.</summary>
    public void Advance(float deltaTime)
    {
        if (data == null) return;
        Initialize(false);
        state!.Update(deltaTime);
        poseStale = true;
    }

    /// <summary>Poses the skeleton for the animation time reached, if it moved since the last pose.</summary>
    private void EnsurePosed()
    {
        if (!poseStale || skeleton == null || state == null) return;
        poseStale = false;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    protected override void Awake()
    {
        awake = true;
        if (data != null) Initialize(false);
    }

    // The clock reading at the last Update, to catch up on frames spent hidden; NaN before the first.
    private double lastClock = double.NaN;

    protected override void Update()
    {
        double now = UseUnscaledTime ? Time.UnscaledTime : Time.Time;
        float delta = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        // A skeleton animates only while shown (hidden ones get no Update); when it shows again it
        // jumps over the time it missed, so it is in the pose it would have reached.
        if (!double.IsNaN(lastClock) && now - lastClock - delta > 0.001) delta = (float)(now - lastClock);
        lastClock = now;
        if (data == null) return;
        Advance(delta * TimeScale);
    }

    protected override void OnEnable() => lastClock = float.NaN;

    /// <summary>A copy builds its own instance from the same data and initial skin.</summary>
    protected override void OnCloned(ViewComponent original)
    {
        lastClock = float.NaN;
        skeleton = null;
        state = null;
        awake = false;
    }

    /// <summary>Adds a part on this object claiming the named slots.</summary>
    public SkeletonRenderPart AddPart(string partName, int sortingOrder, params string[] slotNames)
    {
        var part = SceneObject.AddComponent(new SkeletonRenderPart { PartName = partName, SortingOrder = sortingOrder });
        part.AddSlots(slotNames);
        Parts.Add(part);
        return part;
    }

    public SkeletonRenderPart? FindPart(string partName) => Parts.Find(p => p != null && p.PartName == partName);

    /// <summary>Bone space to scene world space.</summary>
    public Matrix3x2 GetBoneWorldMatrix(Bone bone)
    {
        EnsurePosed();
        return bone.WorldMatrix * SkeletonToLocal * SceneObject.WorldMatrix;
    }

    /// <summary>Where the bone is in scene world space; the object's own position (and an error line)
    /// when the skeleton has no such bone.</summary>
    public Vector2 GetBoneWorldPosition(string boneName)
    {
        var bone = Skeleton.FindBone(boneName);
        if (bone != null) return Vector2.Transform(bone.WorldPosition, SkeletonToLocal * SceneObject.WorldMatrix);
        Host.Log.Error($"{data!.SourceName}: bone '{boneName}' not found (for {this})");
        var w = SceneObject.WorldPosition;
        return new Vector2(w.X, w.Y);
    }

    public void Emit(DrawContext ctx)
    {
        EnsurePosed();
        var s = skeleton;
        if (s == null) return;
        var toCanvas = SkeletonToLocal * ctx.ToCanvas;
        var tint = Color * s.Color;
        var parts = Parts;
        for (int p = 0; p < parts.Count; p++) if (parts[p] is { IsDestroyed: false } part) part.BeginEmit(s.Data, Host.Log);
        var sprites = Host.Sprites;
        var order = s.drawOrder;
        for (int i = 0; i < order.Length; i++)
        {
            var slot = order[i];
            SkeletonRenderPart? owner = null;
            for (int p = 0; p < parts.Count; p++)
                if (parts[p] is { IsDestroyed: false } part && part.Claims(slot.Data.Index) && owner == null) owner = part;
            var attachment = slot.Attachment;
            if (attachment == null || (owner != null && !owner.IsActiveAndEnabled)) continue;
            var color = tint * slot.Color;
            if (color.A <= 0) continue;
            var sprite = sprites.Get(attachment.ImageId);
            float w = attachment.Width > 0 ? attachment.Width : sprite.Width;
            float h = attachment.Height > 0 ? attachment.Height : sprite.Height;
            var cmd = new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Sprite = sprite,
                Rect = new RectF(-w / 2, -h / 2, w, h),
                Transform = attachment.LocalMatrix * slot.Bone.WorldMatrix * toCanvas,
                Color = color with { A = color.A * ctx.Alpha },
                Clip = ctx.Clip,
            };
            ctx.Add(cmd, SortingLayer, owner?.SortingOrder ?? SortingOrder);
        }
    }
}
