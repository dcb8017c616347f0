using System.Globalization;
using Toybox.Storage;

namespace Fuzzo.Core.Save;

/// <summary>The flags kept in the persistent key-value settings rather than the save file, with their defaults.</summary>
public static class SettingsKeys
{
    public const string FirstOpen = "first_open";
    public const string FirstOpenMoreGame = "FirstOpenMoreGame";
    public const string CurrentPlayDay = "CurrentPlayDay";
    public const string CurrentCohortDay = "CurrentCohortDay";
    public const string RateUs = "RateUs";
    public const string ShowedATT = "ShowedATT";
    /// <summary>Accessibility switches, 1 when on.</summary>
    public const string ReducedMotion = "ReducedMotion", LargerText = "LargerText", HazardShapes = "HazardShapes";
    private const string LevelTutorialsPrefix = "LevelTutorials";

    /// <summary>1 once the tutorial of that Rope Rescue level has been shown.</summary>
    public static string LevelTutorials(int level) => LevelTutorialsPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The value of a key, or its default when it was never written.</summary>
    public static int Read(string key) => KeyValueSettings.GetInt(key, DefaultOf(key));

    public static void Write(string key, int value) => KeyValueSettings.SetInt(key, value);

    /// <summary>Flags that count as set only when their value is exactly 1 ("RateUs", "ShowedATT", tutorials).</summary>
    public static bool IsOne(string key) => Read(key) == 1;

    private static int DefaultOf(string key) => key switch
    {
        FirstOpen => 1,
        CurrentPlayDay or CurrentCohortDay => -1,
        _ => 0,
    };
}
