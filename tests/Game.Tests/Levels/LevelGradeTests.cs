/*
 * Holds the committed grade table against the level files that ship, then tests the grading rules
 * and the table's text format on made-up grades. The theory takes one case per shipped level from
 * ProofCatalog and looks up its grade by mode name and level number. A second test goes the other
 * way, from grades back to levels, so neither side can hold an entry the other lacks. The static
 * Resources.ContentRoot must point at the build's content before any level path is resolved, so
 * each user of it sets it first.
 */
using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;
using Toybox.Content;

namespace Game.Tests.Levels;

/// <summary>
/// The committed grades cover every shipped level as its file is now, and a level breaks no rule unless it is one
/// of the known breakers below (levels that shipped before the grader; their content issues mend them).
/// A mended level must leave the list, so the list only shrinks.
/// </summary>
public class LevelGradeTests
{
    /// <summary>The rules each already shipped level broke when the grader was first run over it.</summary>
    private static readonly Dictionary<(string Mode, int Level), string[]> KnownBreakers = new();

    /// <summary>
    /// The file is parsed afresh on each call. Rows that cannot be read do not throw but land in
    /// the caller's list, so the caller decides whether they matter.
    /// </summary>
    private static Dictionary<(string Mode, int Level), LevelGrade> Committed(List<string> problems)
    {
        var file = Path.Combine(AppContext.BaseDirectory, GradeTable.FileName);
        Assert.True(File.Exists(file), $"{GradeTable.FileName} is missing: run the level grader");
        return GradeTable.Read(File.ReadAllText(file), problems);
    }

    /// <summary>
    /// Runs as test data, before any test body, so it cannot count on a test having set the content
    /// root.
    /// </summary>
    public static IEnumerable<object[]> ShippedLevels()
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var mode in ProofCatalog.All())
            foreach (var level in mode.ShippedLevels)
                yield return [mode.Name, level];
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Shipped_level_has_a_current_grade_that_keeps_the_rules(string modeName, int level)
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var mode = ProofCatalog.Find(modeName)!;
        var problems = new List<string>();
        var grades = Committed(problems);
        Assert.Empty(problems);
        const string regrade = "run `dotnet run -c Release --project tools/LevelCheck -- grade`";
        Assert.True(grades.TryGetValue((modeName, level), out var grade), $"{modeName} level {level} has no grade: {regrade} {modeName} {level}");
        // The hash is taken from the file as it is now. One edit to a level therefore makes its
        // grade stale until the grader runs again.
        Assert.True(grade!.FileHash == GradeTable.HashFile(Resources.FilePath(mode.LevelPath(level))),
            $"{modeName} level {level} changed since it was graded: {regrade} {modeName} {level}");
        // A level with no entry gets an empty array, so every rule it breaks counts as new. The
        // two set differences look opposite ways: broken but not listed fails as new, listed but
        // no longer broken fails as mended.
        var known = KnownBreakers.GetValueOrDefault((modeName, level), []);
        var newlyBroken = grade.BrokenRules.Except(known).ToList();
        Assert.True(newlyBroken.Count == 0, $"{modeName} level {level} breaks {string.Join(", ", newlyBroken)}: {grade.Describe()}");
        var mended = known.Except(grade.BrokenRules).ToList();
        Assert.True(mended.Count == 0, $"{modeName} level {level} now keeps {string.Join(", ", mended)}: take it off the known breakers in {nameof(LevelGradeTests)}");
    }

    [Fact]
    public void Every_grade_names_a_shipped_level()
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var shipped = ShippedLevels().Select(r => ((string)r[0], (int)r[1])).ToHashSet();
        // Read problems are dropped here because the theory above already requires that there are
        // none.
        var stale = Committed(new List<string>()).Keys.Where(k => !shipped.Contains(k)).ToList();
        Assert.True(stale.Count == 0, $"grades of levels that do not ship: {string.Join(", ", stale)}");
    }

    /// <summary>
    /// The rows stand on both sides of each threshold. Five wins in ten sequences breaks the
    /// half-win rule at level 4 while four do not, and level 3 may win nine in ten. A one-move win
    /// passes at level 19 and fails at level 20. The last row fixes the order in which broken rules
    /// are listed, since the arrays are compared in order.
    /// </summary>
    public static IEnumerable<object[]> RuleCases() =>
    [
        [Grade(level: 3, wins: 9, sequences: 10, shortest: 1), Array.Empty<string>()],
        [Grade(level: 4, wins: 5, sequences: 10, shortest: 1), new[] { GradeRules.UnderHalfWin }],
        [Grade(level: 4, wins: 4, sequences: 10, shortest: 1), Array.Empty<string>()],
        [Grade(level: 19, wins: 1, sequences: 10, shortest: 1), Array.Empty<string>()],
        [Grade(level: 20, wins: 1, sequences: 10, shortest: 1), new[] { GradeRules.TwoMoveWin }],
        [Grade(level: 20, wins: 1, sequences: 10, shortest: 2), Array.Empty<string>()],
        [Grade(level: 2, solutionWins: false, nothingOk: false, wrongLoses: false),
            new[] { GradeRules.SolutionWins, GradeRules.NothingDoesNotWin, GradeRules.WrongLoses }],
    ];

    [Theory]
    [MemberData(nameof(RuleCases))]
    public void Rules_apply_from_their_level_on(LevelGrade grade, string[] broken) => Assert.Equal(broken, grade.BrokenRules);

    [Fact]
    public void Table_reads_back_what_it_writes_and_reports_bad_rows()
    {
        var grades = new[] { Grade(level: 7, wins: 2, sequences: 30, shortest: 2), Grade(level: 1) with { Mode = "cutrescue", CutShort = true } };
        var problems = new List<string>();
        var read = GradeTable.Read(GradeTable.Write(grades), problems);
        Assert.Empty(problems);
        // Both sides are sorted by mode, which differs between the two grades, so the order of the
        // dictionary's values does not matter.
        Assert.Equal(grades.OrderBy(g => g.Mode), read.Values.OrderBy(g => g.Mode));

        // The number 30 is the sequence count of the level 7 grade. Once it is a word, that row
        // cannot be read, and the problem must give both the line and the offending text.
        var broken = GradeTable.Write(grades).Replace(",30,", ",thirty,");
        GradeTable.Read(broken, problems);
        Assert.Contains(problems, p => p.Contains("line 3") && p.Contains("thirty"));
    }

    /// <summary>
    /// The defaults describe a grade that breaks no rule at low levels: one win in four sequences,
    /// with all three proof checks passing. Each case changes only what it is about.
    /// </summary>
    private static LevelGrade Grade(int level, int wins = 1, int sequences = 4, int shortest = 1,
        bool solutionWins = true, bool nothingOk = true, bool wrongLoses = true) =>
        new("pinpull", level, "0123456789abcdef", 3, sequences, false, wins, shortest, true, solutionWins, nothingOk, wrongLoses);
}
