namespace Toybox.Scenes;

/// <summary>
/// Drives the component callbacks in the order written on <see cref="Component"/>.
/// A callback that throws is logged and the loop goes on, so one faulty component never stops the game.
/// </summary>
internal static class Lifecycle
{
    private static readonly List<Component> All = new();
    private static readonly List<Component> PendingStart = new();
    private static readonly List<object> DestroyQueue = new();
    private static readonly List<(GameObject go, float at)> Delayed = new();
    private static List<Component>? _batch;
    private static int _batchDepth;
    private static bool _dirty;

    public static IReadOnlyList<Component> Live => All;

    public static void Reset()
    {
        All.Clear();
        PendingStart.Clear();
        DestroyQueue.Clear();
        Delayed.Clear();
        _batch = null;
        _batchDepth = 0;
    }

    /// <summary>Defers Awake/OnEnable of everything created inside the scope until it ends, so builders can set fields first.</summary>
    public static BatchScope Batch()
    {
        if (_batchDepth++ == 0) _batch = new List<Component>();
        return new BatchScope();
    }

    public readonly struct BatchScope : IDisposable
    {
        public void Dispose()
        {
            if (--_batchDepth > 0) return;
            var batch = _batch!;
            _batch = null;
            foreach (var c in batch)
                if (!c.IsDestroyed && !c.Awoken && c.GameObject.ActiveInHierarchy) CallAwake(c);
            foreach (var c in batch)
                if (c.Awoken && c.IsActiveAndEnabled && !c.EnabledCalled) CallEnable(c);
        }
    }

    public static void Added(Component c)
    {
        All.Add(c);
        PendingStart.Add(c);
        if (_batch != null) { _batch.Add(c); return; }
        if (!c.GameObject.ActiveInHierarchy) return;
        CallAwake(c);
        if (c.IsActiveAndEnabled && !c.EnabledCalled) CallEnable(c);
    }

    public static void ActiveChanged(GameObject go, bool nowActive)
    {
        if (_batch != null)
        {
            if (nowActive) Walk(go, c => { if (!_batch.Contains(c)) _batch.Add(c); });
            else Walk(go, c => { if (c.EnabledCalled) CallDisable(c); });
            return;
        }
        if (nowActive)
        {
            var list = new List<Component>();
            Walk(go, list.Add);
            foreach (var c in list) if (!c.Awoken && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) CallAwake(c);
            foreach (var c in list) if (c.Awoken && c.IsActiveAndEnabled && !c.EnabledCalled) CallEnable(c);
        }
        else
        {
            Walk(go, c => { if (c.EnabledCalled) CallDisable(c); });
        }
    }

    private static void Walk(GameObject go, Action<Component> visit)
    {
        foreach (var c in go.ComponentList.ToArray()) visit(c);
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Walk(child.GameObject, visit);
    }

    public static void RefreshEnabled(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy || _batch != null && _batch.Contains(c)) return;
        if (!c.Awoken) CallAwake(c);
        if (c.Enabled && !c.EnabledCalled) CallEnable(c);
        else if (!c.Enabled && c.EnabledCalled) CallDisable(c);
    }

    public static void RunPendingStarts()
    {
        if (PendingStart.Count == 0) return;
        var snapshot = PendingStart.ToArray();
        foreach (var c in snapshot)
        {
            if (c.IsDestroyed) { PendingStart.Remove(c); continue; }
            if (!c.Awoken || !c.IsActiveAndEnabled) continue;
            PendingStart.Remove(c);
            c.Started = true;
            Safe(c, "Start", c.CallStart);
        }
    }

    public static void ForEachLive(string phase, Action<Component> call)
    {
        var count = All.Count;
        for (var i = 0; i < count && i < All.Count; i++)
        {
            var c = All[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { call(c); }
            catch (Exception e) { Log.Error($"{phase} of {c} failed: {e}"); }
        }
    }

    public static void QueueDestroy(object target) => DestroyQueue.Add(target);

    public static void DestroyLater(GameObject go, float delay) => Delayed.Add((go, Timing.Time.time + delay));

    public static void TickDelayedDestroys()
    {
        if (Delayed.Count == 0) return;
        var now = Timing.Time.time;
        for (var i = Delayed.Count - 1; i >= 0; i--)
        {
            if (Delayed[i].at > now) continue;
            var go = Delayed[i].go;
            Delayed.RemoveAt(i);
            GameObject.Destroy(go);
        }
    }

    public static void FlushDestroys()
    {
        while (DestroyQueue.Count > 0)
        {
            var items = DestroyQueue.ToArray();
            DestroyQueue.Clear();
            foreach (var item in items)
            {
                if (item is GameObject go) DestroyNow(go);
                else if (item is Component c) DestroyComponentNow(c);
            }
        }
        if (_dirty)
        {
            All.RemoveAll(c => c.IsDestroyed);
            _dirty = false;
        }
    }

    public static void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.ActiveInHierarchy) Walk(go, c => { if (c.EnabledCalled) CallDisable(c); });
        DestroyTree(go);
        if (go.Transform.Parent != null) go.Transform.Parent.DetachChild(go.Transform);
        else go.Scene?.RemoveRoot(go);
    }

    private static void DestroyTree(GameObject go)
    {
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in go.ComponentList.ToArray()) FinishComponent(c);
        go.MarkDestroyed();
    }

    private static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) CallDisable(c);
        FinishComponent(c);
        c.GameObject.ComponentList.Remove(c);
    }

    private static void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.StopAllRoutines();
        c.Subscriptions?.CloseAll(c);
        c.Subscriptions?.Forget();
        if (c.Awoken) Safe(c, "OnDestroy", c.CallOnDestroy);
        c.IsDestroyed = true;
        PendingStart.Remove(c);
        _dirty = true;
    }

    private static void CallAwake(Component c)
    {
        c.Awoken = true;
        Safe(c, "Awake", c.CallAwake);
    }

    private static void CallEnable(Component c)
    {
        c.EnabledCalled = true;
        c.Subscriptions?.OpenAll(c);
        c.Enabling = true;
        Safe(c, "OnEnable", c.CallOnEnable);
        c.Enabling = false;
    }

    private static void CallDisable(Component c)
    {
        c.EnabledCalled = false;
        c.StopAllRoutines();
        c.Subscriptions?.CloseAll(c);
        Safe(c, "OnDisable", c.CallOnDisable);
    }

    private static void Safe(Component c, string phase, Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Error($"{phase} of {c} failed: {e}"); }
    }
}
