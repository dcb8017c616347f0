using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;

namespace Fuzzo.Tools.LevelCheck.Grading;

/// <summary>What searching one level's move space found.</summary>
public sealed record SearchResult(int Moves, int Sequences, bool CutShort, int Wins, int ShortestWin, bool NaiveLoses, IReadOnlyList<TimedMove>? FirstShortestWin);

/// <summary>
/// Searches a level's move space breadth first: every sequence of one move, then every two-move sequence that
/// extends an undecided one, and so on. Each sequence is one replay (its moves, then waiting for the level to
/// decide), so the count of sequences is the count of distinct plays tried. A move whose start comes after the
/// level already decided is not a new play and is not tried; a staged move is tried only at its stage's depth. Past
/// the cap the next depth is sampled with a fixed seed, so a cut-short grade is still the same on every run (and,
/// where the space asks for it, the depths below are sampled from what the sample left undecided).
/// </summary>
public sealed class LevelSearch(WorkerPool pool, string mode, int level, MoveSpace space, int cap)
{
    /// <summary>Seconds a sequence waits after its last finger lift for the level to decide.</summary>
    public const float SettleSeconds = 8;

    private sealed record Node(IReadOnlyList<TimedMove> Sequence, JobResult Result);

    public async Task<SearchResult> Run(JobResult nothing)
    {
        var frontier = new List<Node> { new([], nothing) };
        int sequences = 0, wins = 0, shortest = 0;
        IReadOnlyList<TimedMove>? firstWin = null;
        var cutShort = false;
        var random = new Random(Seed());
        for (var depth = 1; depth <= space.Moves.Count && frontier.Count > 0 && (!cutShort || space.SampleDeeper && sequences < cap); depth++)
        {
            var candidates = frontier.SelectMany(Extensions).ToList();
            if (sequences + candidates.Count > cap)
            {
                cutShort = true;
                random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(candidates));
                var left = cap - sequences;
                candidates = candidates.Take(space.SampleDeeper && depth < space.Moves.Count ? Math.Max(1, left / 2) : left).ToList();
            }
            var results = await Task.WhenAll(candidates.Select(Replay));
            var next = new List<Node>();
            for (var i = 0; i < candidates.Count; i++)
            {
                if (results[i].Error != null) throw new InvalidOperationException($"{mode} level {level}: {results[i].Error}");
                sequences++;
                if (results[i].Outcome == LevelOutcome.Win)
                {
                    wins++;
                    if (shortest == 0) { shortest = depth; firstWin = candidates[i]; }
                }
                next.Add(new Node(candidates[i], results[i]));
            }
            frontier = next;
        }
        var naive = space.NaiveTimed();
        var naiveLoses = naive.Count == 0 || (await Replay(naive)).Outcome != LevelOutcome.Win;
        return new SearchResult(space.Moves.Count, sequences, cutShort, wins, shortest, naiveLoses, firstWin);
    }

    /// <summary>The same on every run: string hash codes are not, they change per process.</summary>
    private int Seed()
    {
        var hash = 2166136261u;
        foreach (var c in mode) hash = (hash ^ c) * 16777619u;
        return (int)(hash ^ (uint)level);
    }

    private IEnumerable<IReadOnlyList<TimedMove>> Extensions(Node node)
    {
        var last = node.Sequence.Count == 0 ? (TimedMove?)null : node.Sequence[^1];
        var decided = node.Result.Outcome != LevelOutcome.Undecided ? node.Result.Seconds : float.MaxValue;
        var end = space.End(node.Sequence);
        for (var move = 0; move < space.Moves.Count; move++)
        {
            if (node.Sequence.Any(m => m.Move == move)) continue;
            if (space.Moves[move].Stage >= 0 && space.Moves[move].Stage != node.Sequence.Count) continue;
            foreach (var start in space.Timing.NextStarts(last?.At, end))
                if (start < decided) yield return [.. node.Sequence, new TimedMove(move, start)];
        }
    }

    private Task<JobResult> Replay(IReadOnlyList<TimedMove> sequence) =>
        pool.Run(GradeWorker.SequenceJob(mode, level, Settled(space.End(sequence)), sequence));

    /// <summary>A sequence gets its settle time within the usual cap; one whose input runs past it waits as a long proof does.</summary>
    private static float Settled(float end) =>
        end + SettleSeconds <= LevelReplayer.DefaultMaxSeconds ? end + SettleSeconds : MathF.Max(LevelReplayer.DefaultMaxSeconds, end + LevelReplayer.SecondsAfterLastInput);
}
