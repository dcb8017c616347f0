using Toybox.Hosting;

namespace Fuzzo.Core.Hints;

/// <summary>
/// Which levels may show the hint for free (lost once in this session) and which level the player asked it for. A
/// level is named by its content path, the same in every mode.
/// </summary>
public static class HintOffer
{
    private sealed class State
    {
        public readonly HashSet<string> Lost = new();
        public string? Asked;
    }

    private static readonly HostSlot<State> Slot = new(() => new State());

    public static void RecordLoss(string levelPath) => Slot.Value.Lost.Add(levelPath);

    /// <summary>A level lost once shows its hint without an ad.</summary>
    public static bool IsFree(string levelPath) => Slot.Value.Lost.Contains(levelPath);

    /// <summary>The ghost shows on this level each time it is played, until it is won.</summary>
    public static void Ask(string levelPath) => Slot.Value.Asked = levelPath;

    public static bool IsAsked(string levelPath) => Slot.Value.Asked == levelPath;

    public static void Won(string levelPath)
    {
        if (IsAsked(levelPath)) Slot.Value.Asked = null;
    }
}
