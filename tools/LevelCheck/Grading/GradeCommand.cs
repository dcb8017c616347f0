/*
 * Turns command-line options into a list of levels and folds their grades into one table shared
 * with other runs. `Run` first opens each level in this process to get its move space and proof,
 * then starts `Grade` for the whole list at once, with one `WorkerPool` doing the replays. `Grade`
 * answers null when a level does not open or its search fails, and `Run` counts that as a broken
 * rule. The lock is taken only after the replays are done, so a slow search does not hold up
 * another run's table update.
 */
using System.Diagnostics;
using System.Globalization;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;
using Toybox.Content;
using Toybox.Hosting;

namespace Fuzzo.Tools.LevelCheck.Grading;

/// <summary>
/// `grade [mode] [n…] [--cap N] [--jobs N]`: replays each level's recorded cases, searches its move space in worker
/// processes, prints one line per level with the rules it breaks, updates the committed grades and redraws the plots.
/// </summary>
public static class GradeCommand
{
    public const int DefaultCap = 300;

    /// <summary>
    /// Gives exit code 2 for an unknown mode, 1 when a level file is missing, a grade is null or a
    /// rule is broken, and 0 otherwise.
    /// </summary>
    public static async Task<int> Run(string[] args)
    {
        // Options come out of `args` before anything is read by position, so they may stand
        // anywhere: `m --cap 50 3` becomes `m 3`.
        var cap = Option(ref args, "--cap", DefaultCap);
        var jobs = Option(ref args, "--jobs", Math.Max(1, Environment.ProcessorCount / 2));
        var modes = Modes.Select(args.ElementAtOrDefault(0));
        if (modes == null) return 2;
        // Words that are not plain digits become 0 and are dropped, and an empty list means the
        // mode's shipped levels.
        var named = args.Skip(1).Select(a => int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0).Where(n => n > 0).ToList();
        var levels = modes.SelectMany(m => (named.Count > 0 ? named : m.ShippedLevels).Select(l => (Mode: m, Level: l))).ToList();
        var missing = levels.Where(l => !File.Exists(Resources.FilePath(l.Mode.LevelPath(l.Level)))).ToList();
        foreach (var (mode, level) in missing) Console.WriteLine($"{mode.Name} level {level}: no file {mode.LevelPath(level)}.json");
        // `Except` works on sets, so a level named twice is also graded just once.
        levels = levels.Except(missing).ToList();
        if (levels.Count == 0) return missing.Count > 0 ? 1 : 0;

        var clock = Stopwatch.StartNew();
        Console.WriteLine($"grading {levels.Count} level(s) with {jobs} worker processes, at most {cap} sequences each");
        // `ToList` opens the levels here one after another, since the engine keeps its state in
        // statics; `spaces[i]` belongs to `levels[i]`.
        var spaces = levels.Select(l => OpenSpace(l.Mode, l.Level)).ToList();
        // The pattern does not match a null space, so a level that did not open prints no moves.
        if (levels.Count == 1 && spaces[0] is var (oneSpace, _))
            for (var i = 0; i < oneSpace.Moves.Count; i++) Console.WriteLine($"  move {i}: {oneSpace.Moves[i].Name}  {string.Join(" ", oneSpace.Moves[i].Steps.Select(st => $"{st.Action} {string.Join(" ", st.Path)}"))}");
        await using var pool = new WorkerPool(jobs);
        var grades = await Task.WhenAll(levels.Select((l, i) => Grade(pool, l.Mode, l.Level, spaces[i], cap)));

        // Authors may grade levels side by side: the read-merge-write of the table is one at a time.
        using var gate = ExclusiveFile.Wait(RepoPaths.Grades + ".lock");
        var problems = new List<string>();
        // Reading under the lock picks up rows that another run wrote while this one was
        // searching.
        var table = File.Exists(RepoPaths.Grades) ? GradeTable.Read(File.ReadAllText(RepoPaths.Grades), problems) : new();
        foreach (var p in problems) Console.WriteLine($"ignored: {p}");
        // Nulls are filtered out, so a level that failed keeps its earlier row, as do levels not
        // graded in this run.
        foreach (var g in grades.OfType<LevelGrade>()) table[(g.Mode, g.Level)] = g;
        File.WriteAllText(RepoPaths.Grades, GradeTable.Write(table.Values));
        foreach (var file in GradePlot.DrawAll(table.Values, Path.GetDirectoryName(RepoPaths.Grades)!)) Console.WriteLine($"plot {file}");
        var breaking = grades.Count(g => g == null || g.BrokenRules.Count > 0);
        Console.WriteLine($"{grades.Length} graded in {clock.Elapsed.TotalSeconds:0} s, {breaking} break a rule; grades written to {RepoPaths.Grades}");
        return breaking == 0 && missing.Count == 0 ? 0 : 1;
    }

    /// <summary>The level's move space and proof (its recorded cases and its paced solutions), read once in this process.</summary>
    private static (MoveSpace Space, LevelProof Proof)? OpenSpace(IProofMode mode, int level)
    {
        using var host = new HeadlessHost();
        var info = mode.Open(host, level);
        return info == null ? null : (mode.Moves(info), LevelProofRun.Proof(mode, info));
    }

    /// <summary>
    /// Queues the recorded cases first, then searches while they are being answered; the prepared
    /// space is needed to build sequences and to name moves.
    /// </summary>
    private static async Task<LevelGrade?> Grade(WorkerPool pool, IProofMode mode, int level, (MoveSpace Space, LevelProof Proof)? opened, int cap)
    {
        if (opened is not var (space, proof))
        {
            Console.WriteLine($"{mode.Name} level {level}: did not open");
            return null;
        }
        // The solution, its timing cases and its replays at a person's paces must all win; each wrong case must not.
        var winning = proof.Cases.Where(c => c.Expected == LevelOutcome.Win).Select(c => pool.Run(GradeWorker.CaseJob(mode.Name, level, c.Name))).ToList();
        // The replay without input serves twice: it is the root from which the search extends, and
        // its outcome shows whether the level wins by itself. It is left out of `wrong` so that it
        // does not run again.
        var nothing = pool.Run(GradeWorker.CaseJob(mode.Name, level, "nothing"));
        var wrong = proof.Cases.Where(c => c.Expected != LevelOutcome.Win && c.Name != "nothing").Select(c => pool.Run(GradeWorker.CaseJob(mode.Name, level, c.Name))).ToList();
        try
        {
            var search = await new LevelSearch(pool, mode.Name, level, space, cap).Run(await nothing);
            var wrongResults = await Task.WhenAll(wrong);
            var grade = new LevelGrade(mode.Name, level, GradeTable.HashFile(Resources.FilePath(mode.LevelPath(level))),
                search.Moves, search.Sequences, search.CutShort, search.Wins, search.ShortestWin, search.NaiveLoses,
                (await Task.WhenAll(winning)).All(r => r.Error == null && r.Outcome == LevelOutcome.Win), (await nothing).Outcome != LevelOutcome.Win,
                wrongResults.Any(r => r.Error == null && r.Outcome != LevelOutcome.Win));
            Console.WriteLine(grade.Describe());
            if (search.FirstShortestWin != null)
                Console.WriteLine($"    a shortest win: {string.Join(", ", search.FirstShortestWin.Select(m => $"{space.Moves[m.Move].Name} at {m.At:0.##} s"))}");
            // Returning normally is the only way a level gets a row in the table.
            return grade;
        }
        catch (InvalidOperationException e)
        {
            // `LevelSearch` throws this when a replay answers with an error; catching it here lets
            // the other levels finish.
            Console.WriteLine($"{mode.Name} level {level}: FAILED {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Removes the name and its value from `args` only when the value is a whole number of at least
    /// 1; otherwise it returns the fallback and leaves `args` untouched.
    /// </summary>
    private static int Option(ref string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        if (i < 0 || i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 1) return fallback;
        args = args.Take(i).Concat(args.Skip(i + 2)).ToArray();
        return value;
    }
}
