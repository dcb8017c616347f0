namespace Toybox.Figures;

/// <summary>Why an entry left its track.</summary>
public enum TrackEndReason { Replaced, Cleared, FollowedByNext, Destroyed }

/// <summary>
/// One play of an animation on a track.
/// <see cref="Complete"/> is raised when the play reaches the end of the animation: exactly once for a play that does not
/// loop (also when one frame jumps past the whole animation, and on the next update for a zero-length one), and at the
/// end of every loop for a looping play. A play that is replaced, cleared or destroyed before its end does not complete:
/// callers that chain work on completion must not run it over the animation that replaced theirs.
/// <see cref="Ended"/> is raised exactly once for every entry, when it leaves its track, with the reason.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, FigureAnimation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }
    public FigureAnimation Animation { get; }
    public bool Loop { get; set; }

    private float _timeScale = 1;
    /// <summary>Speed of this play; 0 holds it, negative values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0, value) : 1;
    }

    /// <summary>Seconds played since the start (not wrapped by loops).</summary>
    public float Time { get; internal set; }
    /// <summary>Seconds still to wait before a queued play starts.</summary>
    public float Delay { get; internal set; }
    /// <summary>Cross-fade from the play this one replaced, in seconds; 0 cuts at once.</summary>
    public float MixDuration { get; set; }
    internal float MixTime;
    internal TrackEntry? MixingFrom;
    internal TrackEntry? Next;

    /// <summary>Loops finished so far (1 once a non-looping play has completed).</summary>
    public int CompletedLoops { get; internal set; }
    public bool IsComplete => !Loop && CompletedLoops > 0;
    public bool HasEnded { get; internal set; }
    public TrackEndReason? EndReason { get; internal set; }

    /// <summary>The time inside the animation that the pose shows now.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0) return 0;
            return Loop ? Time % d : Math.Min(Time, d);
        }
    }

    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, FigureEvent>? Event;
    public event Action<TrackEntry, TrackEndReason>? Ended;

    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEvent(FigureEvent e) => Event?.Invoke(this, e);
    internal void RaiseEnded(TrackEndReason reason) => Ended?.Invoke(this, reason);

    public override string ToString() => $"Track {TrackIndex}: {Animation.Name}{(Loop ? " (loop)" : "")} at {Time:0.###} s";
}
