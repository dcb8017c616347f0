/*
 * Keeps the engine's components and decides when their callbacks run. Added, ActiveChanged and
 * RefreshEnabled lead to Awake, OnEnable and OnDisable at once, unless an open batch holds the
 * first two back until it ends. Start waits in a pending list for RunPendingStarts, and Run then
 * visits only started components. Destruction is queued and carried out by FlushDestroys, which
 * also clears dead entries from the lists. The Awoken, EnabledCalled and Started flags on each
 * component keep the callbacks paired and in order.
 */
namespace Toybox.Scenes;

/// <summary>
/// Drives the component callbacks in the order written on <see cref="Component"/>.
/// A callback that throws is logged and the loop goes on, so one faulty component never stops the game.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Hosting.Engine _engine;
    private readonly List<Component> _all = new();
    private readonly List<Component> _pendingStart = new();
    // Only the components that override a phase are visited in it: thousands of particles have no update.
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly Dictionary<Type, UpdatePhase> _phasesOf = new();
    private readonly Collections.Snapshots<Component> _walks = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<(GameObject go, float at)> _delayed = new();
    /// <summary>
    /// Non-null only while a batch is open, which is how the other methods know to defer.
    /// </summary>
    private List<Component>? _batch;
    private int _batchDepth;
    /// <summary>
    /// Set when a component is destroyed, so the lists are swept once per flush and not once per
    /// component.
    /// </summary>
    private bool _dirty;

    public Lifecycle(Hosting.Engine engine) => _engine = engine;

    public IReadOnlyList<Component> Live => _all;

    /// <summary>Defers Awake/OnEnable of everything created inside the scope until it ends, so builders can set fields first.</summary>
    public BatchScope Batch()
    {
        // Nested scopes share the outermost list, and only the outermost end runs the callbacks.
        if (_batchDepth++ == 0) _batch = new List<Component>();
        return new BatchScope(this);
    }

    public readonly struct BatchScope(Lifecycle lifecycle) : IDisposable
    {
        public void Dispose() => lifecycle.EndBatch();
    }

    private void EndBatch()
    {
        if (--_batchDepth > 0) return;
        var batch = _batch!;
        // Cleared before the callbacks, so a component added from an Awake is handled directly and
        // does not change the list being walked.
        _batch = null;
        foreach (var c in batch)
            if (!c.IsDestroyed && !c.Awoken && c.GameObject.ActiveInHierarchy) CallAwake(c);
        // A second pass, so every Awake of the batch comes before its first OnEnable. The
        // conditions are tested again because an Awake may have disabled or destroyed another
        // component.
        foreach (var c in batch)
            if (c.Awoken && c.IsActiveAndEnabled && !c.EnabledCalled) CallEnable(c);
    }

    public void Added(Component c)
    {
        _all.Add(c);
        var phases = PhasesOf(c.GetType());
        if ((phases & UpdatePhase.FixedUpdate) != 0) _fixedUpdaters.Add(c);
        if ((phases & UpdatePhase.Update) != 0) _updaters.Add(c);
        if ((phases & UpdatePhase.LateUpdate) != 0) _lateUpdaters.Add(c);
        _pendingStart.Add(c);
        if (_batch != null) { _batch.Add(c); return; }
        if (!c.GameObject.ActiveInHierarchy) return;
        CallAwake(c);
        // Awake may itself switch the component off and on, which already calls OnEnable;
        // EnabledCalled prevents a second call.
        if (c.IsActiveAndEnabled && !c.EnabledCalled) CallEnable(c);
    }

    public void ActiveChanged(GameObject go, bool nowActive)
    {
        if (_batch != null)
        {
            // Only activation is deferred, without listing a component twice; switching off inside
            // a batch calls OnDisable at once.
            if (nowActive) Walk(go, c => { if (!_batch.Contains(c)) _batch.Add(c); });
            else Walk(go, c => { if (c.EnabledCalled) CallDisable(c); });
            return;
        }
        if (nowActive)
        {
            var list = new List<Component>();
            // Gathered first, so that callbacks can change the hierarchy and all Awakes still
            // precede the OnEnables.
            Walk(go, list.Add);
            foreach (var c in list) if (!c.Awoken && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) CallAwake(c);
            foreach (var c in list) if (c.Awoken && c.IsActiveAndEnabled && !c.EnabledCalled) CallEnable(c);
        }
        else
        {
            Walk(go, c => { if (c.EnabledCalled) CallDisable(c); });
        }
    }

    /// <summary>
    /// Visits the given object whatever its own switch says, parents before children. A child
    /// switched off by itself is skipped with its branch, as a change above it does not alter its
    /// state. The lists are copied because callbacks may change them.
    /// </summary>
    private void Walk(GameObject go, Action<Component> visit)
    {
        foreach (var c in go.ComponentList.ToArray()) visit(c);
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Walk(child.GameObject, visit);
    }

    public void RefreshEnabled(Component c)
    {
        // A component in the open batch is left to EndBatch, which reads its Enabled value then.
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy || _batch != null && _batch.Contains(c)) return;
        if (!c.Awoken) CallAwake(c);
        if (c.Enabled && !c.EnabledCalled) CallEnable(c);
        else if (!c.Enabled && c.EnabledCalled) CallDisable(c);
    }

    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Components that wait on an inactive object stay pending, so this walk runs every frame: it must not allocate.
        using var snapshot = _walks.Copy(_pendingStart);
        foreach (var c in snapshot)
        {
            if (c.IsDestroyed) { _pendingStart.Remove(c); continue; }
            if (!c.Awoken || !c.IsActiveAndEnabled) continue;
            // Removed and marked before the call, so a Start that throws is not tried again and
            // the component still gets its updates.
            _pendingStart.Remove(c);
            c.Started = true;
            Safe(c, "Start", c.CallStart);
        }
    }

    /// <summary>Calls the phase on every started, enabled component that overrides it, in the order they were added.</summary>
    public void Run(UpdatePhase phase)
    {
        switch (phase)
        {
            case UpdatePhase.FixedUpdate: Run(_fixedUpdaters, "FixedUpdate", static c => c.CallFixedUpdate()); break;
            case UpdatePhase.Update: Run(_updaters, "Update", static c => c.CallUpdate()); break;
            case UpdatePhase.LateUpdate: Run(_lateUpdaters, "LateUpdate", static c => c.CallLateUpdate()); break;
        }
    }

    private static void Run(List<Component> components, string phase, Action<Component> call)
    {
        // Components added during the walk wait for the next one; destroyed ones leave the lists only between frames.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            // Tested just before each call, so a component switched off earlier in the same walk
            // is skipped.
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { call(c); }
            catch (Exception e) { Log.Error($"{phase} of {c} failed: {e}"); }
        }
    }

    private UpdatePhase PhasesOf(Type type)
    {
        if (!_phasesOf.TryGetValue(type, out var phases)) _phasesOf[type] = phases = UpdatePhases.Of(type);
        return phases;
    }

    public void QueueDestroy(object target) => _destroyQueue.Add(target);

    /// <summary>
    /// Stores the due time: a delay of 2 asked for at time 10 falls due on the first tick at 12 or
    /// later.
    /// </summary>
    public void DestroyLater(GameObject go, float delay) => _delayed.Add((go, _engine.Clock.Time + delay));

    public void TickDelayedDestroys()
    {
        if (_delayed.Count == 0) return;
        var now = _engine.Clock.Time;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].at > now) continue;
            var go = _delayed[i].go;
            _delayed.RemoveAt(i);
            GameObject.Destroy(go);
        }
    }

    public void FlushDestroys()
    {
        // OnDisable and OnDestroy may queue more targets; looping until the queue is empty
        // destroys those in the same flush.
        while (_destroyQueue.Count > 0)
        {
            var items = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in items)
            {
                if (item is GameObject go) DestroyNow(go);
                else if (item is Component c) DestroyComponentNow(c);
            }
        }
        if (_dirty)
        {
            _all.RemoveAll(c => c.IsDestroyed);
            _fixedUpdaters.RemoveAll(c => c.IsDestroyed);
            _updaters.RemoveAll(c => c.IsDestroyed);
            _lateUpdaters.RemoveAll(c => c.IsDestroyed);
            _dirty = false;
        }
    }

    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Every OnDisable in the tree runs before the first OnDestroy, while the tree is still
        // whole and attached.
        if (go.ActiveInHierarchy) Walk(go, c => { if (c.EnabledCalled) CallDisable(c); });
        DestroyTree(go);
        if (go.Transform.Parent != null) go.Transform.Parent.DetachChild(go.Transform);
        else go.Scene?.RemoveRoot(go);
    }

    private void DestroyTree(GameObject go)
    {
        // Children go first, so a parent's OnDestroy runs after those of its descendants.
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in go.ComponentList.ToArray()) FinishComponent(c);
        go.MarkDestroyed();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) CallDisable(c);
        FinishComponent(c);
        c.GameObject.ComponentList.Remove(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // Catches routines started from OnDisable, which can still start while the object is
        // active.
        c.StopAllRoutines();
        c.Subscriptions?.CloseAll(c);
        c.Subscriptions?.Forget();
        if (c.Awoken) Safe(c, "OnDestroy", c.CallOnDestroy);
        c.IsDestroyed = true;
        _pendingStart.Remove(c);
        _dirty = true;
    }

    private void CallAwake(Component c)
    {
        // Set before the call, so re-entry cannot run Awake twice and an Awake that throws counts
        // as done.
        c.Awoken = true;
        Safe(c, "Awake", c.CallAwake);
    }

    private void CallEnable(Component c)
    {
        c.EnabledCalled = true;
        c.Subscriptions?.OpenAll(c);
        // While this is set, WhileEnabled refuses new subscriptions, which would otherwise be
        // added again on each enable.
        c.Enabling = true;
        Safe(c, "OnEnable", c.CallOnEnable);
        c.Enabling = false;
    }

    private void CallDisable(Component c)
    {
        // Cleared first, so re-entry cannot disable twice and a subscription declared in OnDisable
        // is only recorded, not opened.
        c.EnabledCalled = false;
        c.StopAllRoutines();
        c.Subscriptions?.CloseAll(c);
        Safe(c, "OnDisable", c.CallOnDisable);
    }

    private void Safe(Component c, string phase, Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Error($"{phase} of {c} failed: {e}"); }
    }
}
