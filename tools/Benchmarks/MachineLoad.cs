namespace Fuzzo.Benchmarks;

/// <summary>The machine's load averages, printed beside figures taken on a shared machine.</summary>
internal static class MachineLoad
{
    public static string Describe()
    {
        try { return "machine load average " + string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) + $" on {Environment.ProcessorCount} cores"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"machine load unknown, {Environment.ProcessorCount} cores"; }
    }
}
