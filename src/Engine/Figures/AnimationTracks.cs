namespace Toybox.Figures;

/// <summary>
/// The animations a figure plays, one per track (index 0 and up); higher tracks pose on top of lower ones.
/// Completions, events and ends are delivered after the state has advanced, in the order they happened,
/// so a callback may safely start another animation.
/// </summary>
public sealed class AnimationTracks
{
    private const int MaxLoopsPerUpdate = 1000;
    private readonly List<TrackEntry?> _tracks = new();
    private readonly Queue<Action> _pending = new();
    private bool _delivering;

    /// <summary>Raised for every animation event on any track (after the entry's own handlers).</summary>
    public event Action<TrackEntry, FigureEvent>? Event;

    public TrackEntry? Current(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays <paramref name="animation"/> on <paramref name="track"/> at once, ending what played there.</summary>
    public TrackEntry Set(int track, FigureAnimation animation, bool loop, float mixDuration = 0)
    {
        track = Math.Max(0, track);
        var entry = new TrackEntry(track, animation, loop) { MixDuration = Math.Max(0, mixDuration) };
        while (_tracks.Count <= track) _tracks.Add(null);
        var old = _tracks[track];
        _tracks[track] = entry;
        if (old != null)
        {
            EndQueue(old.Next, TrackEndReason.Replaced);
            old.Next = null;
            if (entry.MixDuration > 0)
            {
                old.MixingFrom = null;
                entry.MixingFrom = old;
            }
            End(old, TrackEndReason.Replaced);
        }
        Deliver();
        return entry;
    }

    /// <summary>
    /// Queues <paramref name="animation"/> to start <paramref name="delay"/> seconds (of the play before it) after the last play
    /// queued on the track completes; on an empty track it starts after the delay.
    /// </summary>
    public TrackEntry Add(int track, FigureAnimation animation, bool loop, float delay = 0, float mixDuration = 0)
    {
        var last = Current(track);
        if (last == null)
        {
            var first = Set(track, animation, loop, mixDuration);
            first.Delay = Math.Max(0, delay);
            return first;
        }
        while (last.Next != null) last = last.Next;
        var entry = new TrackEntry(track, animation, loop) { Delay = Math.Max(0, delay), MixDuration = Math.Max(0, mixDuration) };
        last.Next = entry;
        return entry;
    }

    public void Clear(int track, TrackEndReason reason = TrackEndReason.Cleared)
    {
        var entry = Current(track);
        if (entry == null) return;
        _tracks[track] = null;
        EndQueue(entry.Next, reason);
        entry.Next = null;
        End(entry, reason);
        Deliver();
    }

    public void ClearAll(TrackEndReason reason = TrackEndReason.Cleared)
    {
        for (var i = _tracks.Count - 1; i >= 0; i--) Clear(i, reason);
    }

    /// <summary>Advances every track by <paramref name="dt"/> seconds, then delivers what happened.</summary>
    public void Update(float dt)
    {
        if (!float.IsFinite(dt) || dt < 0) dt = 0;
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry != null) Advance(i, entry, dt);
        }
        Deliver();
    }

    /// <summary>Poses the figure from every track, cross-fading where a play is still mixing in.</summary>
    public void Apply(FigurePose pose)
    {
        foreach (var entry in _tracks)
        {
            if (entry == null || entry.Delay > 0) continue;
            var from = entry.MixingFrom;
            if (from == null)
            {
                entry.Animation.Apply(pose, entry.AnimationTime);
                continue;
            }
            var before = pose.Snapshot();
            from.Animation.Apply(pose, from.AnimationTime);
            var faded = pose.Snapshot();
            pose.Restore(before);
            entry.Animation.Apply(pose, entry.AnimationTime);
            pose.BlendToward(faded, 1 - Math.Clamp(entry.MixTime / entry.MixDuration, 0, 1));
        }
    }

    private void Advance(int track, TrackEntry entry, float dt)
    {
        var step = dt * entry.TimeScale;
        if (entry.MixingFrom != null)
        {
            entry.MixTime += dt;
            entry.MixingFrom.Time += dt * entry.MixingFrom.TimeScale;
            if (entry.MixTime >= entry.MixDuration) entry.MixingFrom = null;
        }
        if (entry.Delay > 0)
        {
            entry.Delay -= step;
            if (entry.Delay > 0) return;
            step = -entry.Delay;
            entry.Delay = 0;
        }
        var before = entry.Time;
        var after = before + step;
        entry.Time = after;
        if (entry.Loop) AdvanceLoop(entry, before, after);
        else AdvanceOnce(entry, before, after);

        // The finished play holds its last pose until the queued one's delay has passed.
        var pastEnd = after - entry.Animation.Duration;
        if (entry.IsComplete && entry.Next is { } next && pastEnd >= next.Delay)
        {
            var carried = pastEnd - next.Delay;
            next.Delay = 0;
            _tracks[track] = next;
            entry.Next = null;
            if (next.MixDuration > 0) next.MixingFrom = entry;
            End(entry, TrackEndReason.FollowedByNext);
            Advance(track, next, next.TimeScale > 0 ? carried / next.TimeScale : 0);
        }
    }

    private void AdvanceOnce(TrackEntry entry, float before, float after)
    {
        var duration = entry.Animation.Duration;
        var end = Math.Min(after, duration);
        foreach (var e in entry.Animation.Events)
            if (e.Time >= before && e.Time < end) Queue(entry, e);
        if (entry.CompletedLoops > 0 || after < duration) return;
        foreach (var e in entry.Animation.Events)
            if (e.Time >= duration && e.Time >= before) Queue(entry, e);
        entry.CompletedLoops = 1;
        _pending.Enqueue(entry.RaiseComplete);
    }

    private void AdvanceLoop(TrackEntry entry, float before, float after)
    {
        var duration = entry.Animation.Duration;
        if (duration <= 0)
        {
            if (after <= before) return;
            foreach (var e in entry.Animation.Events) Queue(entry, e);
            entry.CompletedLoops++;
            _pending.Enqueue(entry.RaiseComplete);
            return;
        }
        var t = before;
        for (var guard = 0; t < after && guard < MaxLoopsPerUpdate; guard++)
        {
            var loopStart = MathF.Floor(t / duration) * duration;
            var loopEnd = loopStart + duration;
            var segmentEnd = Math.Min(after, loopEnd);
            foreach (var e in entry.Animation.Events)
            {
                var at = loopStart + e.Time;
                if (at >= t && at < segmentEnd) Queue(entry, e);
            }
            if (after >= loopEnd)
            {
                entry.CompletedLoops++;
                _pending.Enqueue(entry.RaiseComplete);
            }
            if (segmentEnd <= t) break;
            t = segmentEnd;
        }
    }

    private void Queue(TrackEntry entry, FigureEvent e) => _pending.Enqueue(() =>
    {
        entry.RaiseEvent(e);
        Event?.Invoke(entry, e);
    });

    private void End(TrackEntry entry, TrackEndReason reason)
    {
        if (entry.HasEnded) return;
        entry.HasEnded = true;
        entry.EndReason = reason;
        _pending.Enqueue(() => entry.RaiseEnded(reason));
    }

    private void EndQueue(TrackEntry? first, TrackEndReason reason)
    {
        for (var e = first; e != null; e = e.Next) End(e, reason);
    }

    /// <summary>Runs the queued notifications; a throwing listener is logged and the rest still run.</summary>
    private void Deliver()
    {
        if (_delivering) return;
        _delivering = true;
        try
        {
            while (_pending.Count > 0)
            {
                var next = _pending.Dequeue();
                try { next(); }
                catch (Exception e) { Log.Error($"Figure animation callback failed: {e}"); }
            }
        }
        finally { _delivering = false; }
    }
}
