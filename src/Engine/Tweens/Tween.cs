namespace Toybox.Tweens;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// One animated value over time. Built by the factories of <see cref="Tweens"/>; configured fluently;
/// advanced by the loop each frame in game or real time. A tween whose target object is destroyed ends silently.
/// </summary>
public class Tween
{
    private readonly Action? _capture;
    private readonly Action<float>? _apply;
    private readonly Func<float>? _distance;
    private Action? _onComplete;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onKill;
    private bool _started;
    private int _loopsDone;
    private bool _running = true;

    /// <param name="capture">Reads the start value when the tween starts (after its delay).</param>
    /// <param name="apply">Writes the value for an eased progress 0..1.</param>
    /// <param name="distance">For speed-based tweens: the length to cover, read at start.</param>
    public Tween(object? target, float duration, Action? capture, Action<float>? apply, Func<float>? distance = null)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        _capture = capture;
        _apply = apply;
        _distance = distance;
        Runner = Hosting.Engine.Current.Tweens;
        Runner.Add(this);
    }

    public object? Target { get; private set; }
    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease EaseType { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopKind { get; private set; }
    public bool RealTime { get; private set; }
    public bool SpeedBased { get; private set; }
    /// <summary>How fast the tween's clock runs: 0 holds it where it is, 1 is normal.</summary>
    public float TimeScale { get; set; } = 1;
    public float Elapsed { get; private set; }
    public bool IsPlaying => _running;
    public bool IsComplete { get; private set; }
    internal bool Nested { get; set; }
    internal TweenRunner Runner { get; }

    public Tween SetEase(Ease ease) { EaseType = ease; return this; }
    public Tween SetDelay(float delay) { Delay = Math.Max(0, delay); return this; }
    /// <summary>-1 loops forever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopKind = type; return this; }
    /// <summary>Runs on the real clock, unaffected by the time scale.</summary>
    public Tween SetUpdate(bool realTime) { RealTime = realTime; return this; }
    /// <summary>Treats the duration as a speed in units per second.</summary>
    public Tween SetSpeedBased(bool on = true) { SpeedBased = on; return this; }
    public Tween SetTarget(object target) { Target = target; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnStart(Action action) { _onStart += action; return this; }
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }
    public Tween OnKill(Action action) { _onKill += action; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end and calls back first.</summary>
    public void Kill(bool complete = false)
    {
        if (!_running) return;
        if (complete)
        {
            EnsureStarted();
            Apply(LoopKind == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0 : 1);
            Finish();
            return;
        }
        _running = false;
        _onKill?.Invoke();
    }

    internal bool TargetGone => Target is Scenes.Transform t && t.GameObject.IsDestroyed
        || Target is Scenes.Component c && c.IsDestroyed
        || Target is Scenes.GameObject g && g.IsDestroyed;

    /// <summary>Moves the tween on by <paramref name="dt"/> seconds; false once it has ended.</summary>
    internal bool Advance(float dt)
    {
        if (!_running) return false;
        if (TargetGone) { _running = false; return false; }
        Elapsed += dt;
        if (Elapsed < Delay) return true;
        EnsureStarted();
        if (!_running) return false;
        var local = Elapsed - Delay;
        var duration = Duration;
        while (true)
        {
            if (duration <= 0 || local >= duration)
            {
                _loopsDone++;
                if (Loops > 0 && _loopsDone >= Loops)
                {
                    Apply(LoopKind == LoopType.Yoyo && _loopsDone % 2 == 0 ? 0 : 1);
                    Finish();
                    return false;
                }
                local -= duration;
                Elapsed = Delay + local;
                if (duration <= 0) { Apply(1); return true; }
                continue;
            }
            var progress = local / duration;
            if (LoopKind == LoopType.Yoyo && _loopsDone % 2 == 1) progress = 1 - progress;
            Apply(progress);
            _onUpdate?.Invoke();
            return true;
        }
    }

    /// <summary>Puts the tween at a time from its start (sequences drive their children this way).</summary>
    internal void Seek(float local)
    {
        EnsureStarted();
        Apply(Duration <= 0 ? 1 : Math.Clamp(local / Duration, 0, 1));
    }

    internal void CompleteNested()
    {
        if (IsComplete) return;
        Seek(Duration);
        Finish();
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        _capture?.Invoke();
        if (SpeedBased && _distance != null)
        {
            var speed = Duration;
            Duration = speed > 0 ? _distance() / speed : 0;
        }
        _onStart?.Invoke();
    }

    protected virtual void Apply(float linearProgress) => _apply?.Invoke(Easing.Evaluate(EaseType, linearProgress));

    private void Finish()
    {
        _running = false;
        IsComplete = true;
        try { _onComplete?.Invoke(); }
        catch (Exception e) { Log.Error($"Tween completion failed: {e}"); }
    }
}
