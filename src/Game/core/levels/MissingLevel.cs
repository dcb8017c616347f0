using Toybox;
using Toybox.Hosting;

namespace Fuzzo.Core.Levels;

/// <summary>
/// The one rule for a level number with no usable file, in every mode and in the mixed sequence: play a level of
/// the same kind from 21 to 29, picked from the number so that Replay gives the same level again; when none of
/// those exists, the kind's first level. Each stand-in is logged once per run.
/// </summary>
public static class MissingLevel
{
    public const int FirstStandIn = 21;
    public const int LastStandIn = 29;
    private static readonly HostSlot<HashSet<(string, int)>> LoggedSlot = new(() => new());
    private static HashSet<(string, int)> Logged => LoggedSlot.Value;

    /// <summary>
    /// <paramref name="number"/> when <paramref name="exists"/> says it has a level of the wanted kind, else its stand-in;
    /// null when not even <paramref name="first"/> exists. <paramref name="exists"/> answers only for levels of that kind.
    /// </summary>
    public static int? Choose(string mode, int number, Func<int, bool> exists, int first = 1)
    {
        if (exists(number)) return number;
        var standIns = Enumerable.Range(FirstStandIn, LastStandIn - FirstStandIn + 1).Where(exists).ToList();
        int? chosen = standIns.Count > 0 ? standIns[(int)((uint)number % (uint)standIns.Count)] : exists(first) ? first : null;
        if (Logged.Add((mode, number)))
        {
            if (chosen == null) Log.Error($"{mode} level {number} does not load (no file, or its file was rejected) and no level stands in for it");
            else Log.Warning($"{mode} level {number} does not load (no file, or its file was rejected); playing level {chosen} instead");
        }
        return chosen;
    }
}
