/*
 * Gives the configuration records shared checks that write a readable reason for each failure
 * instead of throwing. A record's Validate passes its fields to these methods, which all report
 * through Add, and the result is then read from Any and Reasons. An empty list means that no check
 * failed.
 */
using System.Globalization;

namespace Fuzzo.Services.Config;

/// <summary>Collects the reasons why a configuration record cannot be used.</summary>
public sealed class ConfigProblems
{
    private readonly List<string> _reasons = new();

    public IReadOnlyList<string> Reasons => _reasons;

    public bool Any => _reasons.Count > 0;

    public void Add(string reason) => _reasons.Add(reason);

    public void InRange(string name, double value, double min, double max = double.MaxValue)
    {
        // NaN compares false with both bounds, so it needs its own test. Both bounds themselves
        // are accepted.
        if (value < min || value > max || double.IsNaN(value)) Add($"{name} = {Text(value)} is outside {Range(min, max)}");
    }

    public void AllInRange(string name, int[]? values, double min, double max = double.MaxValue)
    {
        if (NotNull(name, values)) CheckAll(name, values!.Select(v => (double)v), min, max);
    }

    public void AllInRange(string name, float[]? values, double min, double max = double.MaxValue)
    {
        if (NotNull(name, values)) CheckAll(name, values!.Select(v => (double)v), min, max);
    }

    public void MinLength(string name, Array? values, int min)
    {
        // A null array gets its reason from NotNull, and the length is then not read.
        if (NotNull(name, values) && values!.Length < min) Add($"{name} has {values.Length} entries, needs at least {min}");
    }

    /// <summary>Parallel arrays must be equally long; a null one is reported by the range checks.</summary>
    public void SameLength(params (string name, Array? values)[] arrays)
    {
        // Null arrays are left out: lengths 5, null and 5 pass, while 5 and 4 give one reason
        // naming both.
        var present = arrays.Where(a => a.values != null).ToArray();
        if (present.Select(a => a.values!.Length).Distinct().Count() > 1)
            Add("parallel arrays differ in length: " + string.Join(", ", present.Select(a => $"{a.name} {a.values!.Length}")));
    }

    private bool NotNull(string name, object? values)
    {
        if (values != null) return true;
        Add($"{name} is null");
        return false;
    }

    /// <summary>
    /// Stops at the first bad entry, so a long broken array adds one reason, not one per entry.
    /// </summary>
    private void CheckAll(string name, IEnumerable<double> values, double min, double max)
    {
        var index = 0;
        foreach (var v in values)
        {
            if (v < min || v > max || double.IsNaN(v))
            {
                Add($"{name}[{index}] = {Text(v)} is outside {Range(min, max)}");
                return;
            }
            index++;
        }
    }

    /// <summary>
    /// An untouched upper limit prints as an open end: "0.." against "0..1".
    /// </summary>
    private static string Range(double min, double max) => max == double.MaxValue ? $"{Text(min)}.." : $"{Text(min)}..{Text(max)}";

    private static string Text(double v) => v.ToString(CultureInfo.InvariantCulture);
}
