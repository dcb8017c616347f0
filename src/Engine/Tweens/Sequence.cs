/*
 * Plays child tweens and callbacks from one clock. The builder calls give each a start time and
 * stretch Duration; the base class then turns elapsed time into progress for Apply, which seeks or
 * completes the children and fires due callbacks. Inserted tweens leave the runner, so it no
 * longer advances them. Children are visited in insertion order, so one reached in the same frame
 * as its predecessor reads its start value after that one has ended.
 */
namespace Toybox.Tweens;

/// <summary>Tweens and callbacks placed one after another (or together) on one timeline.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float start, Tween tween)> _tweens = new();
    private readonly List<(float at, Action action, bool fired)> _callbacks = new();
    private float _lastAppendStart;
    private float _lastTime = -1;

    public Sequence(object? target = null) : base(target, 0, null, null)
    {
        SetEase(Ease.Linear);
    }

    public Sequence Append(Tween tween) => Insert(Duration, tween, true);

    /// <summary>Starts with the previously appended tween.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween, false);

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action)
    {
        _callbacks.Add((Duration, action, false));
        return this;
    }

    public Sequence Insert(float at, Tween tween, bool markAppend = false)
    {
        tween.Nested = true;
        tween.Runner.Remove(tween);
        var start = at + tween.Delay;
        // Kept without the child's delay: appending a 0.5 s tween delayed by 0.2 to a 1 s sequence
        // gives start 1.2 and Duration 1.7, but a later Join begins at 1.
        if (markAppend) _lastAppendStart = at;
        _tweens.Add((start, tween));
        Duration = Math.Max(Duration, start + tween.Duration * Math.Max(1, tween.Loops));
        return this;
    }

    protected override void Apply(float linearProgress)
    {
        var time = linearProgress * Duration;
        // Time drops when a loop wraps, say from 1.9 to 0.1, and the callbacks must be armed again
        // for the new pass.
        if (time < _lastTime)
            for (var i = 0; i < _callbacks.Count; i++) _callbacks[i] = (_callbacks[i].at, _callbacks[i].action, false);
        _lastTime = time;
        foreach (var (start, tween) in _tweens)
        {
            if (time < start || tween.TargetGone) continue;
            if (time >= start + tween.Duration) tween.CompleteNested();
            else tween.Seek(time - start);
        }
        for (var i = 0; i < _callbacks.Count; i++)
        {
            var (at, action, fired) = _callbacks[i];
            if (fired || time < at) continue;
            // Marked before the call, so an action that completes this sequence, and thereby
            // re-enters Apply, is not run twice.
            _callbacks[i] = (at, action, true);
            try { action(); }
            catch (Exception e) { Log.Error($"Sequence callback failed: {e}"); }
        }
    }
}
