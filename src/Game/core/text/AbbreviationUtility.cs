using System.Globalization;
using Toybox;

namespace Fuzzo.Core.Text;

/// <summary>Number and duration formats for labels: "1M", "2B", "01:02:05"; always in the invariant culture.</summary>
public static class AbbreviationUtility
{
    /// <summary>Thresholds from the largest down, each with its suffix; below the smallest a number is written in full.</summary>
    public static readonly IReadOnlyList<KeyValuePair<long, string>> abbreviations =
    [
        new(1_000_000_000, "B"),
        new(1_000_000, "M"),
    ];

    private static readonly long SmallestThreshold = abbreviations[^1].Key;

    /// <summary>Whole balances: exact, so 999999999 stays below a thousand million ("999M").</summary>
    public static string AbbreviateNumber(long value)
    {
        foreach (var (threshold, suffix) in abbreviations)
        {
            // Compared on both sides instead of Math.Abs, which overflows for long.MinValue.
            if (value >= threshold || value <= -threshold)
                return (value / threshold).ToString(CultureInfo.InvariantCulture) + suffix;
        }
        return value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fractional values: written in full below a million, abbreviated from there on.</summary>
    public static string AbbreviateNumber(float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"AbbreviateNumber: {value} is not a number; shown as 0");
            return "0";
        }
        if (MathF.Abs(value) < SmallestThreshold) return value.ToString(CultureInfo.InvariantCulture);
        return AbbreviateNumber((long)Math.Clamp(value, long.MinValue, long.MaxValue));
    }

    /// <summary>Seconds as hours, minutes and whole seconds ("01:02:05"); a negative or invalid time shows as zero.</summary>
    public static string AbbreviationTimeHMS(float seconds)
    {
        var t = float.IsFinite(seconds) && seconds > 0 ? (double)seconds : 0;
        var h = Math.Floor(t / 3600);
        var m = Math.Floor((t - h * 3600) / 60);
        var s = Math.Floor((t - h * 3600) % 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", h, m, s);
    }
}
