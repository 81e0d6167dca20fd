using System.Numerics;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine;

/// <summary>
/// A node of the scene tree: a 2D transform (y up, degrees counter-clockwise), an active flag,
/// ordered children and the components that give it behaviour.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<ViewComponent> components = new();
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotation;
    private bool activeSelf = true;
    internal RectTransform? rect;
    // Cached matrices, valid while clean. A clean object always has clean ancestors, so a change
    // marks its subtree only as far as the first object already dirty.
    private Matrix3x2 localMatrix;
    private Matrix3x2 worldMatrix;
    private bool transformDirty = true;
    // Whether a closed canvas group hides this object, valid while its stamp matches the registry's
    // visibility epoch (which moves whenever any group opens or closes, or the tree is reshaped).
    private int closedStamp = -1;
    private bool closedCached;

    internal SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
    }

    public string Name { get; set; }
    public Scene Scene { get; internal set; }
    public GameHost Host => Scene.Host;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<ViewComponent> Components => components;
    public bool IsDestroyed { get; internal set; }
    /// <summary>Free tag, for trigger areas and tests.</summary>
    public string Tag { get; set; } = "";

    public RectTransform? Rect => rect;

    public Vector3 LocalPosition
    {
        get => rect != null ? rect.ComputeLocalPosition() : localPosition;
        set
        {
            // With a RectTransform attached the localPosition field is bypassed, for reading as
            // well as writing.
            if (rect != null) rect.SetLocalPosition(value);
            else if (localPosition != value)
            {
                localPosition = value;
                MarkTransformDirty();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Rotation about the screen normal, degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return;
            localRotation = value;
            MarkTransformDirty();
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            EnsureTransform();
            return localMatrix;
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureTransform();
            return worldMatrix;
        }
    }

    /// <summary>Marks this object's matrices (and a rectangle's size) stale, and those of its subtree.</summary>
    internal void MarkTransformDirty()
    {
        // Stopping here is right only because everything below a dirty object is dirty too;
        // EnsureTransform keeps that true by cleaning parents before children.
        if (transformDirty) return;
        transformDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkTransformDirty();
    }

    internal void EnsureTransform()
    {
        if (!transformDirty) return;
        var parent = Parent;
        // The parent comes first because its worldMatrix field is read directly below.
        parent?.EnsureTransform();
        rect?.RefreshSize();
        var p = LocalPosition;
        // Vectors multiply from the left, so scale applies first, then rotation, then translation:
        // point (1, 0) with scale 2, rotation 90 and position (5, 0) goes to (2, 0), (0, 2) and
        // finally (5, 2).
        localMatrix = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                      * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                      * Matrix3x2.CreateTranslation(p.X, p.Y);
        worldMatrix = parent == null ? localMatrix : localMatrix * parent.worldMatrix;
        transformDirty = false;
    }

    public Vector3 WorldPosition
    {
        get
        {
            var m = WorldMatrix;
            // Depth is not accumulated: Z is the object's own local value, whatever its parents
            // hold.
            return new Vector3(m.M31, m.M32, LocalPosition.Z);
        }
        set
        {
            var local = new Vector2(value.X, value.Y);
            // Converts into the parent's space. If the parent's matrix cannot be inverted, for
            // example at scale 0, the world value is used as the local one.
            if (Parent != null && Matrix3x2.Invert(Parent.WorldMatrix, out var inv))
                local = Vector2.Transform(local, inv);
            LocalPosition = new Vector3(local, value.Z);
        }
    }

    /// <summary>Product of the scales up the tree (no shear assumed).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Walks up the ancestors on each call; a destroyed object counts as inactive, and so does
    /// everything beneath it.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    /// <summary>
    /// The one rule for what takes part in a frame: an object is shown when it is active in the
    /// hierarchy and no closed canvas group (alpha 0 and letting touches through) sits on it or
    /// above it. Such a subtree can be neither seen nor touched, so it is not updated, animated,
    /// arranged or drawn; it keeps all its state and resumes the moment its group opens.
    /// </summary>
    public bool IsShown => ActiveInHierarchy && !InClosedGroup;

    /// <summary>True when a closed canvas group on this object or an ancestor hides it (cached).</summary>
    public bool InClosedGroup
    {
        get
        {
            int epoch = Scene.Host.Objects.VisibilityEpoch;
            if (closedStamp == epoch) return closedCached;
            bool closed = Parent != null && Parent.InClosedGroup;
            if (!closed)
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is CanvasGroup g && g.IsClosed && g.Enabled && !g.IsDestroyed) { closed = true; break; }
            closedCached = closed;
            closedStamp = epoch;
            return closed;
        }
    }

    public int SiblingIndex
    {
        get
        {
            var list = Parent?.children ?? Scene.RootList;
            return list.IndexOf(this);
        }
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? Scene.RootList;
        list.Remove(this);
        // The index is clamped after the removal, so int.MaxValue means the end: in a list of
        // three, two remain and the object goes in at 2.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        // Under an inactive parent only the flag changes and no component is told; the flag takes
        // effect when the parent becomes active.
        if (wasActive != nowActive) PropagateActive(nowActive);
    }

    internal void PropagateActive(bool nowActive)
    {
        // Snapshots (pooled): handlers may add or remove components and children.
        ForEachOfSnapshot(components, nowActive, static (c, active) => { if (c.Enabled) c.SetActiveState(active); });
        ForEachOfSnapshot(children, nowActive, static (child, active) => { if (child.activeSelf) child.PropagateActive(active); });
    }

    private static void ForEachOfSnapshot<T>(List<T> list, bool nowActive, Action<T, bool> call)
    {
        int n = list.Count;
        if (n == 0) return;
        var snapshot = System.Buffers.ArrayPool<T>.Shared.Rent(n);
        list.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++) call(snapshot[i], nowActive);
        }
        finally { System.Buffers.ArrayPool<T>.Shared.Return(snapshot, clearArray: true); }
    }

    /// <summary>Moves this object under a new parent (null: a root of its scene).</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = false)
    {
        if (parent == this || parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant");
        var world = WorldPosition;
        bool wasActive = ActiveInHierarchy;
        (Parent?.children ?? Scene.RootList).Remove(this);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            if (parent.Scene != Scene) MoveToScene(parent.Scene);
        }
        else Scene.RootList.Add(this);
        Host.Objects.VisibilityChanged();
        MarkTransformDirty();
        if (worldPositionStays) WorldPosition = world;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) PropagateActive(nowActive);
    }

    internal void RemoveChildInternal(SceneObject child) => children.Remove(child);

    internal void MoveToScene(Scene scene)
    {
        // Changes only the Scene references; moving the entry between root lists is up to the
        // caller.
        Scene = scene;
        foreach (var c in children) c.MoveToScene(scene);
    }

    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(name, Scene);
        child.Parent = this;
        children.Add(child);
        return child;
    }

    public T AddComponent<T>() where T : ViewComponent, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : ViewComponent
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        if (component is RectTransform rt)
        {
            if (rect != null) throw new InvalidOperationException($"'{Name}' already has a RectTransform");
            var pos = localPosition;
            rect = rt;
            rt.Attach(this);
            components.Add(rt);
            MarkTransformDirty();
            // A copy arrives with its anchored position already set; only a placed object converts.
            if (pos != Vector3.Zero) rect.SetLocalPosition(pos);
            return component;
        }
        component.Attach(this);
        components.Add(component);
        if (component is CanvasGroup) Host.Objects.VisibilityChanged();
        Host.Objects.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(ViewComponent c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        // The earliest added match wins. Destroyed components are skipped, as they can still be in
        // the list.
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree, not just for itself.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    private void CollectComponents<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        // Own components come before those of the children, so the list follows the tree from the
        // top down.
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in children) child.CollectComponents(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Begins with this object itself and ignores active state, so a component on an inactive
        // ancestor is found too.
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("board/btnClose").</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        // Takes the first live child of each name and does not go back: with two children called
        // a, where only the second holds b, the path a/b gives null. A path without names returns
        // this object.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var c in current.children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The slash-separated path from the scene root.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public SceneObject Clone(SceneObject? parent) => Host.Objects.Clone(this, parent);

    public override string ToString() => Path;
}
