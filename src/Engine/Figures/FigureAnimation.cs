namespace Toybox.Figures;

/// <summary>A named event inside an animation, raised when playback passes its time.</summary>
public readonly record struct FigureEvent(string Name, float Time);

/// <summary>A named motion of a figure with its length in seconds and its events; it poses the figure for a time.</summary>
public abstract class FigureAnimation
{
    private readonly List<FigureEvent> _events = new();

    protected FigureAnimation(string name, float duration)
    {
        Name = name;
        if (!float.IsFinite(duration) || duration < 0)
        {
            Log.Warning($"Animation '{name}' has a bad duration {duration}; using 0");
            duration = 0;
        }
        Duration = duration;
    }

    public string Name { get; }
    public float Duration { get; }
    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<FigureEvent> Events => _events;

    public FigureAnimation AddEvent(string name, float time)
    {
        _events.Add(new FigureEvent(name, Math.Clamp(time, 0, Duration)));
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Poses <paramref name="pose"/> at <paramref name="time"/> (0..Duration) on top of what is already there.</summary>
    public abstract void Apply(FigurePose pose, float time);

    public override string ToString() => $"Animation '{Name}' ({Duration:0.##} s)";
}
