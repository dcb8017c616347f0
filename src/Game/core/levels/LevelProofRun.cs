/*
 * Turns a level number into a stream of pass or fail results. RunLevel first opens the level just
 * to list its case names, then hands each name to RunCase, which opens the level again in a host
 * of its own, so no case inherits the state another left. Trouble found before a replay becomes a
 * result with Problem set.
 */
using Toybox.Hosting;

namespace Fuzzo.Core.Levels;

/// <summary>One proof case of one level, replayed.</summary>
public sealed record LevelProofResult(string Mode, int Level, ReplayResult? Replay, string? Problem)
{
    public bool Passed => Problem == null && Replay is { Passed: true };

    public string Describe()
    {
        if (Problem != null) return $"{Mode} level {Level}: FAILED {Problem}";
        // Replay is set here, as RunLevel and RunCase fill exactly one of Problem and Replay.
        var r = Replay!;
        var verdict = r.Passed ? "ok" : $"FAILED (expected {r.Expected})";
        return $"{Mode} level {Level} {r.Case}: {r.Outcome} after {r.Seconds:0.0} s {verdict}";
    }
}

/// <summary>Replays every proof case of a mode's shipped levels, each in a fresh headless run.</summary>
public static class LevelProofRun
{
    /// <summary>
    /// An iterator: no level opens until the caller enumerates, and a case is replayed only when
    /// its result is asked for.
    /// </summary>
    public static IEnumerable<LevelProofResult> RunLevel(IProofMode mode, int number)
    {
        var cases = CaseNames(mode, number, out var problem);
        if (problem != null)
        {
            yield return new LevelProofResult(mode.Name, number, null, problem);
            yield break;
        }
        foreach (var name in cases) yield return RunCase(mode, number, name);
    }

    public static LevelProofResult RunCase(IProofMode mode, int number, string caseName)
    {
        using var host = new HeadlessHost();
        var level = mode.Open(host, number);
        if (level == null) return new LevelProofResult(mode.Name, number, null, "level did not open");
        if (level.BuildErrors.Count > 0) return new LevelProofResult(mode.Name, number, null, string.Join("; ", level.BuildErrors));
        var proof = Proof(mode, level).Cases.FirstOrDefault(c => c.Name == caseName);
        if (proof == null) return new LevelProofResult(mode.Name, number, null, $"no proof case '{caseName}'");
        // The outcome goes in as a delegate because the replayer polls it while it steps the host.
        return new LevelProofResult(mode.Name, number, LevelReplayer.Play(host, level, () => mode.Outcome, proof), null);
    }

    private static List<string> CaseNames(IProofMode mode, int number, out string? problem)
    {
        using var host = new HeadlessHost();
        var level = mode.Open(host, number);
        // A level without a solution is reported as a problem even when it has other cases, and
        // RunLevel then replays none of them.
        problem = level == null ? "level did not open" : level.Proof.Solution == null ? "no solution" : null;
        return level == null ? new List<string>() : Proof(mode, level).Cases.Select(c => c.Name).ToList();
    }

    /// <summary>The level's recorded cases and its paced solutions: everything a replay of it checks.</summary>
    public static LevelProof Proof(IProofMode mode, LevelInfo level) => mode.ReplayedProof(level);
}
