namespace Fuzzo.Core.Save;

/// <summary>Names and defaults of the flags kept in the persistent key-value settings rather than the save file.</summary>
public static class SettingsKeys
{
    public const string FirstOpen = "first_open";
    public const int FirstOpenDefault = 1;

    public const string FirstOpenMoreGame = "FirstOpenMoreGame";
    public const string CurrentPlayDay = "CurrentPlayDay";
    public const string CurrentCohortDay = "CurrentCohortDay";
    public const int DayCounterDefault = -1;
    public const string RateUs = "RateUs";
    public const string ShowedATT = "ShowedATT";

    /// <summary>1 once the tutorial of that Rope Rescue level has been shown.</summary>
    public static string LevelTutorials(int level) => "LevelTutorials" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
