/*
 * Holds the price of opening each mode; zero is accepted, and a negative price makes the record
 * invalid.
 */
namespace Fuzzo.Services.Config;

/// <summary>Tapes that open each mode on the mode-selection screen.</summary>
public sealed class SelectModeConfig : IRemoteRecord
{
    public int DiamondUnlockPinPull;
    public int DiamondUnlockRopeRescue;
    public int DiamondUnlockCutRescue;

    public void Validate(ConfigProblems p)
    {
        // One failed check rejects the whole record, so the three prices are replaced together.
        p.InRange(nameof(DiamondUnlockPinPull), DiamondUnlockPinPull, 0);
        p.InRange(nameof(DiamondUnlockRopeRescue), DiamondUnlockRopeRescue, 0);
        p.InRange(nameof(DiamondUnlockCutRescue), DiamondUnlockCutRescue, 0);
    }
}
