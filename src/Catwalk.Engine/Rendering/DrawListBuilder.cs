using System.Numerics;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Rendering;

/// <summary>
/// Walks the loaded scenes and collects what their renderers emit. Sorting scopes (canvases,
/// sorting groups) gather their subtree and sort it as one unit by (layer, order, tree order).
/// Only what shows costs anything: a subtree under a closed canvas group (alpha 0, letting touches
/// through) or clipped away by a mask or viewport (or whose mask is off the canvas) is not visited,
/// and a quad that is transparent or lies wholly outside its clip or the canvas is not listed.
/// </summary>
public sealed class DrawListBuilder
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    /// <summary>World (y up, origin at the canvas centre) to canvas pixels (y down, origin top-left).</summary>
    public static readonly Matrix3x2 WorldToCanvas = new(1, 0, 0, -1, CanvasWidth / 2, CanvasHeight / 2);

    private struct Entry
    {
        public int Layer;
        public int Order;
        public int Seq;
        public int Command; // index into commands, or -1 for a nested scope
        public Scope? Nested;
    }

    private sealed class Scope
    {
        public readonly List<Entry> Entries = new();
    }

    private readonly List<DrawCommand> commands = new();
    private readonly Stack<Scope> scopes = new();
    /// <summary>
    /// Scopes are kept between builds so their entry lists keep their capacity; scopesUsed counts
    /// those handed out in the current build.
    /// </summary>
    private readonly List<Scope> scopePool = new();
    private int scopesUsed;
    private int seq;
    private readonly DrawContext context;
    private readonly List<IRenderable> renderables = new();
    /// <summary>
    /// List.Sort is unstable, so Seq, unique within a build, settles ties in tree order. Order
    /// outranks it: (layer 0, order 5, seq 9) draws after (0, 0, 12).
    /// </summary>
    private static readonly Comparison<Entry> EntryOrder = (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);

    private Func<SceneObject, bool>? skip;
    private Matrix3x2 placement = Matrix3x2.Identity;
    private bool placed;

    public DrawListBuilder() => context = new DrawContext(this);

    public void Build(IEnumerable<Scene> scenes, DrawList into, int frame)
    {
        var root = Begin(into);
        foreach (var scene in scenes)
            foreach (var obj in scene.RootList)
                Visit(obj, 1f, RectF.Infinite, true);
        Flatten(root, into);
        into.FrameBuilt = frame;
    }

    /// <summary>Builds only the given subtrees (in the order given), each placed under its parents'
    /// transform as on screen; inactive roots draw nothing.</summary>
    public void BuildFrom(IEnumerable<SceneObject> roots, DrawList into, int frame) => BuildFrom(roots, into, frame, Matrix3x2.Identity);

    /// <summary>The same, with every root moved by a world-space placement after its own transform
    /// (to frame part of the screen in a picture), leaving out the objects the filter names.</summary>
    public void BuildFrom(IEnumerable<SceneObject> roots, DrawList into, int frame, Matrix3x2 placement, Func<SceneObject, bool>? leaveOut = null)
    {
        var root = Begin(into);
        skip = leaveOut;
        this.placement = placement;
        placed = !placement.IsIdentity;
        try
        {
            // Visit checks only the object's own active flag, so inactive parents are caught here.
            // Each root starts at alpha 1 and unclipped, whatever its ancestors set.
            foreach (var obj in roots)
                if (obj.ActiveInHierarchy) Visit(obj, 1f, RectF.Infinite, true);
        }
        finally
        {
            // Reset even when a renderer throws, or the next Build would inherit this filter and
            // placement.
            skip = null;
            placed = false;
        }
        Flatten(root, into);
        into.FrameBuilt = frame;
    }

    private Scope Begin(DrawList into)
    {
        into.Clear();
        commands.Clear();
        scopesUsed = 0;
        seq = 0;
        var root = RentScope();
        // An exception during a walk skips the Pop in Visit and leaves scopes behind.
        scopes.Clear();
        scopes.Push(root);
        return root;
    }

    private Scope RentScope()
    {
        if (scopesUsed == scopePool.Count) scopePool.Add(new Scope());
        var s = scopePool[scopesUsed++];
        s.Entries.Clear();
        return s;
    }

    internal void Add(in DrawCommand cmd, int layer, int order)
    {
        if (cmd.Kind is DrawKind.Sprite or DrawKind.NineSlice or DrawKind.Filled && (cmd.Color.A <= 0f || Culled(cmd))) return;
        commands.Add(cmd);
        scopes.Peek().Entries.Add(new Entry { Layer = layer, Order = order, Seq = seq++, Command = commands.Count - 1 });
    }

    private void Visit(SceneObject obj, float alpha, RectF clip, bool blocks)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (skip != null && skip(obj)) return;
        var comps = obj.Components;
        bool clips = false;
        ISortingScope? sortingScope = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            if (c is CanvasGroup g)
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
            }
            if (c is IClipper) clips = true;
            if (c is ISortingScope s) sortingScope = s;
        }
        // Neither seen nor touched (a hidden screen or popup, a faded-out group): nothing below is visited.
        if (alpha <= 0f && !blocks) return;
        var world = placed ? obj.WorldMatrix * placement : obj.WorldMatrix;
        if (clips)
        {
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IClipper clipper && comps[i].Enabled && !comps[i].IsDestroyed)
                    clip = clip.Intersect(clipper.ClipRect(world * WorldToCanvas));
            // Clipped away by its mask or viewport, or the mask lies off the canvas.
            if (IsEmpty(placed ? clip : clip.Intersect(CanvasRect))) return;
        }
        Scope? opened = null;
        if (sortingScope != null)
        {
            opened = RentScope();
            scopes.Peek().Entries.Add(new Entry
            {
                Layer = sortingScope.SortingLayer, Order = sortingScope.SortingOrder, Seq = seq++, Command = -1, Nested = opened,
            });
            scopes.Push(opened);
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IRenderable r && comps[i].Enabled && !comps[i].IsDestroyed)
            {
                context.Object = obj;
                context.World = world;
                context.Alpha = alpha;
                context.Clip = clip;
                context.BlocksRaycasts = blocks;
                r.Emit(context);
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], alpha, clip, blocks);
        if (opened != null) scopes.Pop();
    }

    private static readonly RectF CanvasRect = new(0, 0, CanvasWidth, CanvasHeight);

    private static bool IsEmpty(RectF r) => r.Width <= 0 || r.Height <= 0;

    /// <summary>A quad wholly outside its clip, or (on screen) off the canvas, draws nothing.</summary>
    private bool Culled(in DrawCommand cmd)
    {
        var box = cmd.Rect.TransformedBounds(cmd.Transform);
        var area = placed ? cmd.Clip : cmd.Clip.Intersect(CanvasRect);
        return box.XMax < area.XMin || box.XMin > area.XMax || box.YMax < area.YMin || box.YMin > area.YMax;
    }

    private void Flatten(Scope scope, DrawList into)
    {
        scope.Entries.Sort(EntryOrder);
        foreach (var e in scope.Entries)
        {
            // A nested scope expands in place: a command at order 100 inside a scope at order 1
            // still draws below a sibling scope at order 2.
            if (e.Nested != null) { Flatten(e.Nested, into); continue; }
            var cmd = commands[e.Command];
            if (cmd.Kind == DrawKind.HitArea) into.HitList.Add(cmd);
            else into.CommandList.Add(cmd);
        }
    }
}
