using System.Collections;
using Toybox.Timing;

namespace Toybox.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>.
/// Lifecycle, in this order and only while the object is active in its hierarchy:
/// Awake (once, when the object first becomes active, with its fields already set) →
/// OnEnable (each time it becomes enabled and active; its <see cref="WhileEnabled(Func{IDisposable})"/> subscriptions open just before) →
/// Start (once, before its first FixedUpdate or Update, after every Awake of the batch it was created in) →
/// FixedUpdate (each physics step) / Update / LateUpdate (each frame) →
/// OnDisable (each time it stops being enabled and active; its routines, delayed calls and subscriptions end just before) →
/// OnDestroy (once, at the end of the frame in which it was destroyed, when Awake had run).
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Enabling;
    internal readonly List<Routine> Routines = new();
    internal EnabledSubscriptions? Subscriptions;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>True once the component or its object was destroyed; C# references stay non-null, so test this.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.Engine.Lifecycle.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Runs an iterator as a routine owned by this component; see <see cref="Routine"/> for what it may yield.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Routine not started: '{GameObject.Name}' is inactive");
            routine.Stop();
            return routine;
        }
        Routines.Add(routine);
        GameObject.Engine.Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>
    /// Holds a subscription exactly while this component is enabled: <paramref name="open"/> runs now if it is,
    /// again on every later enable (before OnEnable), and what it returned is disposed on every disable (before
    /// OnDisable) and on destroy. Declare it once, from Awake or Start; from OnEnable it would pile up, so it is refused there.
    /// </summary>
    public void WhileEnabled(Func<IDisposable> open)
    {
        if (IsDestroyed || Enabling)
        {
            Log.Error(IsDestroyed
                ? $"Subscription refused: {this} is destroyed"
                : $"Subscription refused: {this} declared it in OnEnable; declare it once, in Awake or Start");
            return;
        }
        (Subscriptions ??= new EnabledSubscriptions()).Add(this, open, EnabledCalled);
    }

    /// <summary>The same for a plain event: <paramref name="subscribe"/> on every enable, <paramref name="unsubscribe"/> on every disable.</summary>
    public void WhileEnabled(Action subscribe, Action unsubscribe) =>
        WhileEnabled(() =>
        {
            subscribe();
            return new Subscription(unsubscribe);
        });

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        foreach (var r in Routines.ToArray()) r.Stop();
        Routines.Clear();
    }

    /// <summary>Calls <paramref name="action"/> after a delay (game time unless <paramref name="realTime"/>).</summary>
    public Routine Invoke(Action action, float delay, bool realTime = false) =>
        StartRoutine(DelayedCall(action, delay, realTime));

    private static IEnumerator DelayedCall(Action action, float delay, bool realTime)
    {
        if (realTime) yield return new WaitForSecondsRealtime(delay);
        else yield return new WaitForSeconds(delay);
        action();
    }

    public override string ToString() => $"{GetType().Name} on '{GameObject?.Name}'";
}
