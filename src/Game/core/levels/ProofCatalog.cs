namespace Fuzzo.Core.Levels;

/// <summary>Every mode whose levels carry proofs, for the level check and the proof tests.</summary>
public static class ProofCatalog
{
    private static readonly List<Func<IProofMode>> Makers = new();

    /// <summary>Modes add themselves here from their own folder.</summary>
    public static void Add(Func<IProofMode> make) => Makers.Add(make);

    public static IEnumerable<IProofMode> All() => Makers.Select(m => m());

    public static IProofMode? Find(string name) => All().FirstOrDefault(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase));
}
