namespace Fuzzo.Core.Levels.Grading;

/// <summary>
/// One thing a player can do in a level, as input steps timed from the moment it starts. A move with a
/// <see cref="Stage"/> belongs to one stretch of the level (a boss map) and is only tried as that stretch's move
/// of a sequence, the first stage's first; a move without one (-1) is tried anywhere.
/// </summary>
public sealed record LevelMove(string Name, IReadOnlyList<ProofStep> Steps, int Stage = -1)
{
    /// <summary>Seconds from its start until the finger is lifted.</summary>
    public float Duration => Steps.Count == 0 ? 0 : Steps.Max(s => s.At + s.Seconds + s.Hold + 2 * Toybox.Hosting.HeadlessHost.FrameSeconds);

    public IEnumerable<ProofStep> StartingAt(float start) => Steps.Select(s => s with { At = s.At + start });
}

/// <summary>A move of a level's move space and the time it starts, seconds after the level starts.</summary>
public readonly record struct TimedMove(int Move, float At)
{
    public override string ToString() => FormattableString.Invariant($"{Move}@{At:0.##}");

    public static TimedMove Parse(string text)
    {
        var parts = text.Split('@');
        return new TimedMove(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture),
            float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }
}
