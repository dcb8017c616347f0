using Fuzzo.Core.Levels;

namespace Fuzzo.Tools.LevelCheck;

/// <summary>Replays every recorded proof case of the named modes and prints one line per case.</summary>
public static class ReplayCommand
{
    public static int Run(string[] modeNames)
    {
        var names = modeNames.Length > 0 ? modeNames : ProofCatalog.All().Select(m => m.Name).ToArray();
        var passed = 0;
        var failed = 0;
        foreach (var name in names)
        {
            var mode = ProofCatalog.Find(name);
            if (mode == null)
            {
                Console.WriteLine($"unknown mode '{name}'; known: {Modes.Known}");
                failed++;
                continue;
            }
            foreach (var result in LevelProofRun.RunAll(mode))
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
