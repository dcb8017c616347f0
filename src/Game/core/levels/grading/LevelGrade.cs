using System.Globalization;

namespace Fuzzo.Core.Levels.Grading;

/// <summary>
/// What the level grader found for one level: the recorded cases replayed and the move space searched.
/// <see cref="ShortestWin"/> is 0 when no searched sequence won.
/// </summary>
public sealed record LevelGrade(
    string Mode, int Level, string FileHash,
    int Moves, int Sequences, bool CutShort, int Wins, int ShortestWin, bool NaiveLoses,
    bool SolutionWins, bool NothingDoesNotWin, bool WrongLoses)
{
    public double WinShare => Sequences == 0 ? 0 : Wins / (double)Sequences;

    public IReadOnlyList<string> BrokenRules => GradeRules.Broken(this);

    public string Describe()
    {
        var shortest = ShortestWin == 0 ? "no win found" : $"shortest win {ShortestWin} move{(ShortestWin == 1 ? "" : "s")}";
        var broken = BrokenRules;
        var verdict = broken.Count == 0 ? "ok" : "BREAKS " + string.Join(", ", broken);
        return string.Create(CultureInfo.InvariantCulture,
            $"{Mode} level {Level}: {Moves} moves, {Sequences} sequences{(CutShort ? " (cut short)" : "")}, {Wins} win ({WinShare:P0}), {shortest}, naive {(NaiveLoses ? "loses" : "WINS")} — {verdict}");
    }
}

/// <summary>The rules every shipped level must show, by name.</summary>
public static class GradeRules
{
    public const string SolutionWins = "solution-wins";
    public const string NothingDoesNotWin = "nothing-does-not-win";
    public const string WrongLoses = "wrong-sequence-loses";
    public const string UnderHalfWin = "under-half-win";
    public const string TwoMoveWin = "two-move-win";

    /// <summary>From this level number of a mode on, fewer than half of the sequences tried may win.</summary>
    public const int UnderHalfFrom = 4;

    /// <summary>From this level number of a mode on, no single move wins.</summary>
    public const int TwoMovesFrom = 20;

    public static IReadOnlyList<string> Broken(LevelGrade g)
    {
        var broken = new List<string>();
        if (!g.SolutionWins) broken.Add(SolutionWins);
        if (!g.NothingDoesNotWin) broken.Add(NothingDoesNotWin);
        if (!g.WrongLoses) broken.Add(WrongLoses);
        if (g.Level >= UnderHalfFrom && g.Wins * 2 >= g.Sequences) broken.Add(UnderHalfWin);
        if (g.Level >= TwoMovesFrom && g.ShortestWin == 1) broken.Add(TwoMoveWin);
        return broken;
    }
}
