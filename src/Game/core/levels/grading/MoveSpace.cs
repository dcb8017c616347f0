namespace Fuzzo.Core.Levels.Grading;

/// <summary>
/// Everything a player can do in one level: its moves (each used at most once in a sequence), when a next move
/// may start, and the sequence a player tries first.
/// </summary>
public sealed record MoveSpace(IReadOnlyList<LevelMove> Moves, MoveTiming Timing, IReadOnlyList<int> Naive)
{
    /// <summary>
    /// When a depth of the search holds more sequences than the cap leaves, sample half of what is left and go on
    /// deeper with the rest, instead of stopping there: a space whose every move has many start times otherwise
    /// never reaches the wins that take three moves.
    /// </summary>
    public bool SampleDeeper { get; init; }

    /// <summary>The input of a sequence, as a proof case that can be replayed.</summary>
    public ProofCase ToCase(string name, IEnumerable<TimedMove> sequence) =>
        new(name, sequence.SelectMany(m => Moves[m.Move].StartingAt(m.At)).OrderBy(s => s.At).ToList(), LevelOutcome.Win);

    /// <summary>The naive sequence with its times.</summary>
    public IReadOnlyList<TimedMove> NaiveTimed()
    {
        var list = new List<TimedMove>();
        foreach (var move in Naive)
        {
            var previous = list.Count == 0 ? (TimedMove?)null : list[^1];
            var start = Timing.NextStarts(previous?.At, previous == null ? 0 : previous.Value.At + Moves[previous.Value.Move].Duration).FirstOrDefault(float.NaN);
            if (float.IsNaN(start)) break;
            list.Add(new TimedMove(move, start));
        }
        return list;
    }

    /// <summary>Seconds of the last finger lift of a sequence.</summary>
    public float End(IReadOnlyList<TimedMove> sequence) => sequence.Count == 0 ? 0 : sequence.Max(m => m.At + Moves[m.Move].Duration);
}

/// <summary>
/// When moves happen: either one after another, each <see cref="Pause"/> seconds after the previous start (and
/// <see cref="After"/> seconds after the previous finger lift), or on a grid of <see cref="Grid"/> seconds up to <see cref="Horizon"/>.
/// </summary>
public sealed record MoveTiming(float First, float Pause, float Grid = 0, float Horizon = 0, float After = MoveTiming.Gap)
{
    public const float Gap = 0.1f;

    public IEnumerable<float> NextStarts(float? previousStart, float previousEnd)
    {
        if (Grid <= 0)
        {
            yield return previousStart == null ? First : MathF.Max(previousStart.Value + Pause, previousEnd + After);
            yield break;
        }
        var earliest = previousStart == null ? First : previousEnd + After;
        var k = (int)MathF.Ceiling((earliest - First) / Grid - 1e-4f);
        for (var t = First + Math.Max(0, k) * Grid; t <= Horizon + 1e-4f; t += Grid) yield return MathF.Round(t, 3);
    }
}
