namespace Toybox.Diagnostics;

/// <summary>
/// Where the frame figures learn how many particles are alive: the engine has no particles of its own, so whatever
/// owns them registers a counter once (each counter reads the current engine's state when asked).
/// </summary>
public static class ParticleCounters
{
    private static Func<int>[] _counters = [];
    private static readonly Lock Adding = new();

    public static void Add(Func<int> counter)
    {
        lock (Adding) _counters = [.. _counters, counter];
    }

    /// <summary>The sum of every counter; one that throws counts nothing.</summary>
    public static int Count()
    {
        var total = 0;
        foreach (var counter in _counters)
        {
            try { total += counter(); }
            catch (Exception) { }
        }
        return total;
    }
}
