using Fuzzo.Core.Levels;

// Replays every shipped level of the named modes headless and prints one line per proof case.
var names = args.Length > 0 ? args : ProofCatalog.All().Select(m => m.Name).ToArray();
var passed = 0;
var failed = 0;
Toybox.Log.Enabled = Environment.GetEnvironmentVariable("LEVELCHECK_LOG") == "1";
foreach (var name in names)
{
    var mode = ProofCatalog.Find(name);
    if (mode == null)
    {
        Console.WriteLine($"unknown mode '{name}'; known: {string.Join(", ", ProofCatalog.All().Select(m => m.Name))}");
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
