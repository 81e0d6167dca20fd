/*
 * Drives components from creation to destruction and copies object trees. OnComponentAdded numbers
 * a component and awakens it if its object is active, or holds it while a DeferAwake scope is
 * open; ScheduleStart queues it for RunStarts, which also hands it to the update lists. Destroy
 * only queues, and ProcessDestroys does the teardown, then purges destroyed entries. Awake, Start,
 * update and destroy callbacks run in try blocks that log and carry on, and lists are copied
 * before callbacks that may change them. Clone works inside a deferral scope, so references are
 * remapped before the copies awaken.
 */
using System.Collections;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine;

/// <summary>Runs the component life cycle: awakening, starts, per-frame updates and destruction.</summary>
public sealed class ObjectRegistry
{
    private readonly GameHost host;
    private readonly List<ViewComponent> all = new();
    private readonly List<ViewComponent> pendingStart = new();
    private readonly List<ViewComponent> deferredAwake = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly HashSet<SceneObject> destroyQueued = new();
    private readonly List<ViewComponent> componentDestroyQueue = new();
    private readonly HashSet<ViewComponent> componentDestroyQueued = new();
    private readonly UpdateList updates = new(late: false);
    private readonly UpdateList lateUpdates = new(late: true);
    private readonly LayoutPass layouts = new();
    private readonly Action<ViewComponent> runUpdate;
    private readonly Action<ViewComponent> runLateUpdate;
    /// <summary>
    /// Creation number of the next component. The update runs receive it as a limit that separates
    /// components existing at the start of the run from those created during it.
    /// </summary>
    private long nextSequence;
    /// <summary>
    /// Number of open DeferAwake scopes; scopes nest, and only closing the outermost one flushes.
    /// </summary>
    private int deferDepth;
    private bool compactNeeded;

    internal ObjectRegistry(GameHost host)
    {
        this.host = host;
        runUpdate = c =>
        {
            try { c.InvokeUpdate(); }
            catch (Exception e) { host.Log.Exception(e, $"Update of {c}"); }
        };
        runLateUpdate = c =>
        {
            try { c.InvokeLateUpdate(); }
            catch (Exception e) { host.Log.Exception(e, $"LateUpdate of {c}"); }
        };
    }

    public int ComponentCount => all.Count;

    /// <summary>Moves whenever a canvas group opens or closes or the tree is reshaped, so the
    /// objects' cached <see cref="SceneObject.InClosedGroup"/> is worked out again.</summary>
    internal int VisibilityEpoch { get; private set; }

    internal void VisibilityChanged() => VisibilityEpoch++;

    /// <summary>Awake and OnEnable are held while a batch of objects is being built, so the
    /// builder can wire fields first; the batch is woken in creation order when it ends.</summary>
    public IDisposable DeferAwake()
    {
        deferDepth++;
        return new Releaser(this);
    }

    private sealed class Releaser(ObjectRegistry r) : IDisposable
    {
        private bool done;
        public void Dispose()
        {
            // A second Dispose must not lower the depth again, or it would close a scope someone
            // else still holds.
            if (done) return;
            done = true;
            if (--r.deferDepth == 0) r.FlushDeferred();
        }
    }

    private void FlushDeferred()
    {
        while (deferredAwake.Count > 0)
        {
            // The list is copied and cleared first, so Awake handlers can add to it during the
            // loop. A component whose object is inactive is dropped here with awoken still false.
            var batch = deferredAwake.ToArray();
            deferredAwake.Clear();
            foreach (var c in batch)
                if (!c.IsDestroyed && !c.awoken && c.SceneObject.ActiveInHierarchy) Awaken(c);
        }
    }

    internal void OnComponentAdded(ViewComponent c)
    {
        c.sequence = nextSequence++;
        all.Add(c);
        if (deferDepth > 0) { deferredAwake.Add(c); return; }
        if (c.SceneObject.ActiveInHierarchy) Awaken(c);
    }

    internal void Awaken(ViewComponent c)
    {
        if (c.awoken || c.IsDestroyed) return;
        // Set before the call, so a nested Awaken returns at once and an Awake that throws is not
        // repeated.
        c.awoken = true;
        try { c.InvokeAwake(); }
        catch (Exception e) { host.Log.Exception(e, $"Awake of {c}"); }
        // Checked afresh because Awake itself may have destroyed, disabled or deactivated the
        // component.
        if (!c.IsDestroyed && c.Enabled && c.SceneObject.ActiveInHierarchy) c.SetActiveState(true);
    }

    internal void ScheduleStart(ViewComponent c) => pendingStart.Add(c);

    internal void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            // Starts scheduled by a running Start go into the emptied list and are run by the next
            // turn of the outer loop, within the same call.
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                // An inactive component leaves the queue unstarted, so it needs another
                // ScheduleStart to get its Start.
                if (c.started || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                c.started = true;
                // Comes after started is set, because the update lists take only started
                // components, and before Start, so one that throws still leaves the component
                // tracked.
                Track(c);
                try { c.InvokeStart(); }
                catch (Exception e) { host.Log.Exception(e, $"Start of {c}"); }
            }
        }
    }

    /// <summary>Components that run Update now (started, enabled, active).</summary>
    internal int UpdateListCount => updates.Count;

    // Components added this frame update from the next one.
    internal void RunUpdates() => updates.Run(nextSequence, runUpdate);

    internal void RunLateUpdates() => lateUpdates.Run(nextSequence, runLateUpdate);

    /// <summary>Keeps the update lists and the layout groups in step with a component's state.</summary>
    internal void ActiveStateChanged(ViewComponent c)
    {
        if (c.kind.IsLayoutGroup) layouts.Track((LayoutGroup)c, c.activeState && !c.IsDestroyed);
        Track(c);
    }

    private void Track(ViewComponent c)
    {
        bool runs = UpdateList.Runs(c);
        if (c.kind.HasUpdate) { if (runs) updates.Add(c); else updates.Drop(); }
        if (c.kind.HasLateUpdate) { if (runs) lateUpdates.Add(c); else lateUpdates.Drop(); }
    }

    /// <summary>Lays out the children of every active layout group; once a frame whether or not anything draws.</summary>
    internal void ArrangeLayouts() => layouts.Run(host.Log, VisibilityEpoch);

    internal void Broadcast(Action<ViewComponent> call, string what)
    {
        foreach (var c in all.ToArray())
        {
            // Tested just before each call, since an earlier call in the same broadcast may have
            // deactivated or destroyed this component.
            if (!c.activeState || c.IsDestroyed) continue;
            try { call(c); }
            catch (Exception e) { host.Log.Exception(e, $"{what} of {c}"); }
        }
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        // The set makes a repeated request harmless: the object is queued once, however often
        // Destroy is called in the frame.
        if (!obj.IsDestroyed && destroyQueued.Add(obj)) destroyQueue.Add(obj);
    }

    public void Destroy(ViewComponent c)
    {
        if (!c.IsDestroyed && componentDestroyQueued.Add(c)) componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys at once, running OnDisable and OnDestroy now.</summary>
    public void DestroyImmediate(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // Must be read before the teardown, because a destroyed object no longer counts as active
        // and its components would miss OnDisable.
        bool wasActive = obj.ActiveInHierarchy;
        DestroyTree(obj, wasActive);
        if (obj.Parent != null) obj.Parent.RemoveChildInternal(obj);
        else obj.Scene.RootList.Remove(obj);
        compactNeeded = true;
    }

    private void DestroyTree(SceneObject obj, bool active)
    {
        // Children go before their parent's components, so a parent's OnDestroy runs when its
        // subtree is already destroyed. The active flag is passed down and narrowed by each
        // child's own flag.
        foreach (var child in obj.Children.ToArray()) DestroyTree(child, active && child.ActiveSelf);
        foreach (var c in obj.Components.ToArray()) DestroyComponentNow(c, active);
        obj.IsDestroyed = true;
    }

    private void DestroyComponentNow(ViewComponent c, bool objectActive)
    {
        if (c.IsDestroyed) return;
        if (c is CanvasGroup) VisibilityChanged();
        if (c.coroutineCount > 0) host.Coroutines.StopAll(c);
        // A component that never awoke gets neither OnDisable nor OnDestroy. One that did gets
        // OnDisable only if it was active, and always before OnDestroy.
        if (c.awoken)
        {
            if (objectActive && c.activeState)
            {
                c.activeState = false;
                ActiveStateChanged(c);
                try { c.InvokeOnDisable(); } catch (Exception e) { host.Log.Exception(e, $"OnDisable of {c}"); }
            }
            try { c.InvokeOnDestroy(); } catch (Exception e) { host.Log.Exception(e, $"OnDestroy of {c}"); }
        }
        c.IsDestroyed = true;
        // Repeated now that IsDestroyed is set, so a layout group is untracked even when the
        // OnDisable branch was skipped.
        ActiveStateChanged(c);
    }

    internal void ProcessDestroys()
    {
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            foreach (var c in componentDestroyQueue.ToArray())
            {
                DestroyComponentNow(c, c.SceneObject.ActiveInHierarchy);
                c.SceneObject.RemoveComponent(c);
                compactNeeded = true;
            }
            componentDestroyQueue.Clear();
            componentDestroyQueued.Clear();
            var objs = destroyQueue.ToArray();
            // Emptied before the objects are torn down, so a Destroy(SceneObject) called from
            // OnDestroy joins a fresh queue and is handled by the next turn of the loop.
            destroyQueue.Clear();
            destroyQueued.Clear();
            foreach (var o in objs) DestroyImmediate(o);
        }
        // Purging once after the queues are empty costs one pass over the lists, however many
        // objects died.
        if (compactNeeded)
        {
            all.RemoveAll(c => c.IsDestroyed);
            pendingStart.RemoveAll(c => c.IsDestroyed);
            updates.Compact();
            lateUpdates.Compact();
            compactNeeded = false;
        }
    }

    /// <summary>Copies an object and its subtree; references inside the copied tree are remapped
    /// to the copies, delegates are dropped (listeners added at run time stay with the original).</summary>
    public SceneObject Clone(SceneObject original, SceneObject? parent)
    {
        // Maps each original object and component to its copy, matched by instance, so an
        // overridden Equals cannot merge two entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var scene = parent?.Scene ?? original.Scene;
        SceneObject copy;
        using (DeferAwake())
        {
            copy = CopyTree(original, parent, scene, map);
            // Every copy has its references remapped before any OnCloned runs, so that callback
            // can follow links to other copies.
            foreach (var (from, to) in map)
                if (from is ViewComponent fc && to is ViewComponent tc) FixReferences(fc, tc, map);
            foreach (var (from, to) in map)
                if (from is ViewComponent fc && to is ViewComponent tc) tc.InvokeOnCloned(fc);
        }
        return copy;
    }

    private SceneObject CopyTree(SceneObject src, SceneObject? parent, Scene scene, Dictionary<object, object> map)
    {
        var dst = parent != null ? parent.CreateChild(src.Name) : scene.CreateObject(src.Name);
        map[src] = dst;
        dst.Tag = src.Tag;
        dst.LocalScale = src.LocalScale;
        dst.LocalRotation = src.LocalRotation;
        if (!src.ActiveSelf) dst.SetActive(false);
        var srcPos = src.LocalPosition;
        foreach (var c in src.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = c.ShallowCopy();
            // The shallow copy brings the original's run-time state along. It must be cleared
            // before AddComponent, so the copy goes through its own Awake, Start and update
            // registration.
            cc.awoken = false;
            cc.started = false;
            cc.activeState = false;
            cc.IsDestroyed = false;
            cc.inUpdates = false;
            cc.inLateUpdates = false;
            cc.coroutineCount = 0;
            dst.AddComponent(cc);
            map[c] = cc;
        }
        // Set after the components, because attaching a RectTransform to an object with a non-zero
        // position converts that position and would overwrite the copied anchors.
        if (dst.Rect == null) dst.LocalPosition = srcPos;
        foreach (var child in src.Children)
            if (!child.IsDestroyed) CopyTree(child, dst, scene, map);
        return dst;
    }

    private static void FixReferences(ViewComponent from, ViewComponent to, Dictionary<object, object> map)
    {
        foreach (var f in to.kind.Fields)
        {
            var value = f.GetValue(to);
            if (value == null) continue;
            if (value is Delegate) { f.SetValue(to, null); continue; }
            if (value is SceneObject || value is ViewComponent)
            {
                // A target outside the copied tree is not in the map, so the copy keeps pointing
                // at the same object as the original.
                if (map.TryGetValue(value, out var mapped)) f.SetValue(to, mapped);
                continue;
            }
            if (value is IList list && !f.FieldType.IsArray && f.FieldType.IsGenericType
                && f.FieldType.GetGenericTypeDefinition() == typeof(List<>))
            {
                // A List field gets a new list whatever its items are, so adding to the copy's
                // list leaves the original's alone. Mapped items are swapped and others carried
                // over.
                var copy = (IList)Activator.CreateInstance(f.FieldType)!;
                foreach (var item in list) copy.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                f.SetValue(to, copy);
            }
            else if (value is Array arr && (typeof(SceneObject).IsAssignableFrom(f.FieldType.GetElementType()) ||
                                            typeof(ViewComponent).IsAssignableFrom(f.FieldType.GetElementType())))
            {
                // Only arrays declared with an object or component element type are duplicated and
                // remapped; other arrays stay as ShallowCopy left them.
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    var item = copy.GetValue(i);
                    if (item != null && map.TryGetValue(item, out var m)) copy.SetValue(m, i);
                }
                f.SetValue(to, copy);
            }
        }
    }
}
