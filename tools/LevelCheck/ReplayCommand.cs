/*
 * Checks recorded proofs by splitting the arguments into level numbers and mode names, running the
 * selected levels in this process and turning the tally into an exit code.
 */
using Fuzzo.Core.Levels;

namespace Fuzzo.Tools.LevelCheck;

/// <summary>Replays every recorded proof case of the named modes (of the numbered levels only, when numbers follow) and prints one line per case.</summary>
public static class ReplayCommand
{
    public static int Run(string[] args)
    {
        // Numbers and names may mix in any order, and the numbers apply to each named mode: `a 3 b
        // 5` selects levels 3 and 5 of both.
        var numbers = args.Select(a => int.TryParse(a, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0).Where(n => n > 0).ToHashSet();
        var modeNames = args.Where(a => !int.TryParse(a, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _)).ToArray();
        var names = modeNames.Length > 0 ? modeNames : ProofCatalog.All().Select(m => m.Name).ToArray();
        var passed = 0;
        var failed = 0;
        foreach (var name in names)
        {
            var mode = ProofCatalog.Find(name);
            if (mode == null)
            {
                Console.WriteLine($"unknown mode '{name}'; known: {Modes.Known}");
                // An unknown mode counts as a failure, so the exit code is 1 even though the
                // remaining modes still run.
                failed++;
                continue;
            }
            // An empty set means no filter; a number the mode does not ship selects nothing.
            var levels = mode.ShippedLevels.Where(n => numbers.Count == 0 || numbers.Contains(n));
            foreach (var result in levels.SelectMany(n => LevelProofRun.RunLevel(mode, n)))
            {
                Console.WriteLine(result.Describe());
                if (result.Passed) passed++;
                else failed++;
            }
        }
        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
