using Toybox.Storage;

namespace Fuzzo.Services.Analytics;

/// <summary>
/// Day counters in the key-value settings: "CurrentPlayDay" (the last day the game started on) and
/// "CurrentCohortDay" (distinct start days minus one, so 0 on the first day; −1 before any start).
/// </summary>
public static class CohortDays
{
    public const string PlayDayKey = "CurrentPlayDay";
    public const string CohortDayKey = "CurrentCohortDay";
    private const int Unset = -1;

    public static int CurrentPlayDay
    {
        get => KeyValueSettings.GetInt(PlayDayKey, Unset);
        set => KeyValueSettings.SetInt(PlayDayKey, value);
    }

    public static int CurrentCohortDay
    {
        get => KeyValueSettings.GetInt(CohortDayKey, Unset);
        set => KeyValueSettings.SetInt(CohortDayKey, value);
    }

    /// <summary>Counts a start; a start on a later local day than the last one adds a cohort day.</summary>
    public static void RegisterStart(DateTime localNow)
    {
        // A day number that keeps growing across New Year, unlike day-of-year plus year.
        var day = DateOnly.FromDateTime(localNow).DayNumber;
        if (day <= CurrentPlayDay) return;
        CurrentCohortDay += 1;
        CurrentPlayDay = day;
    }
}
