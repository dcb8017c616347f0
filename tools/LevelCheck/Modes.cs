using Fuzzo.Core.Levels;

namespace Fuzzo.Tools.LevelCheck;

/// <summary>The modes named on a command line: one mode, or every mode when none is named.</summary>
public static class Modes
{
    public static string Known => string.Join(", ", ProofCatalog.All().Select(m => m.Name));

    /// <summary>The modes an optional first argument selects; null (after a message) when it names none.</summary>
    public static List<IProofMode>? Select(string? name)
    {
        if (name == null) return ProofCatalog.All().ToList();
        var mode = ProofCatalog.Find(name);
        if (mode != null) return [mode];
        Console.Error.WriteLine($"unknown mode '{name}'; known: {Known}");
        return null;
    }
}
