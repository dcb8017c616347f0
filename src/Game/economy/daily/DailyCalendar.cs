using System.Globalization;
using Fuzzo.Core.Save;
using Fuzzo.Services.Config;

namespace Fuzzo.Economy.Daily;

/// <summary>The rules of the seven-day calendar: each day's reward and name, and whether a claim is allowed today.</summary>
public static class DailyCalendar
{
    public const int DayCount = 7;

    /// <summary>Day <paramref name="index"/> (0-based) of the table; outside 0..6 skin 1, no coins, no tapes.</summary>
    public static (int skin, int coin, int diamond) Reward(DailyRewardConfig config, int index)
    {
        var days = config.Days;
        return index >= 0 && index < days.Length ? days[index] : (1, 0, 0);
    }

    public static string DayName(int index) =>
        index >= 0 && index < DayCount ? "Day " + (index + 1).ToString(CultureInfo.InvariantCulture) : "Day XXX";

    /// <summary>
    /// A claim is allowed while days are left and the last claim was on another day of the year. Comparing days of the
    /// year lets 31 December and 1 January both claim; a claim exactly a year on waits one day, no more.
    /// </summary>
    public static bool CanClaim(GameData data, int todayOfYear) => data.IndexOfDayDaily < DayCount && data.DayClamReward != todayOfYear;

    /// <summary>No skin to win on that day: the day has none, or the player owns it.</summary>
    public static bool SkinWon(GameData data, int skin) => skin == 0 || data.CheckSkinUnlock(skin);
}
