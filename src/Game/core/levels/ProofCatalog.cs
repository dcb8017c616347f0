namespace Fuzzo.Core.Levels;

/// <summary>Every mode whose levels carry proofs, for the level check and the proof tests.</summary>
public static class ProofCatalog
{
    private static readonly List<Func<IProofMode>> Makers = new();

    /// <summary>Modes add themselves here from their own folder.</summary>
    public static void Add(Func<IProofMode> make) => Makers.Add(make);

    public static IEnumerable<IProofMode> All()
    {
        ProofRegistrations.EnsureRegistered();
        return Makers.Select(m => m());
    }

    public static IProofMode? Find(string name) => All().FirstOrDefault(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase));
}

/// <summary>One line per mode that ships proven levels.</summary>
internal static class ProofRegistrations
{
    // Once per process, whichever thread asks first; the others wait for it.
    private static readonly Lazy<bool> Registered = new(() =>
    {
        ProofCatalog.Add(() => new Fuzzo.RopeRescue.RopeRescueProofMode());
        ProofCatalog.Add(() => new Fuzzo.CutRescue.CutRescueProofMode());
        ProofCatalog.Add(() => new Fuzzo.PinPull.PinPullProofMode());
        return true;
    });

    public static void EnsureRegistered() => _ = Registered.Value;
}
