using Toybox.Hosting;

namespace Fuzzo.Economy.Daily;

/// <summary>The device's local clock as the daily reward reads it; tests set another date.</summary>
public static class DailyClock
{
    private static readonly HostSlot<Func<DateTime>> Clock = new(() => () => DateTime.Now);

    public static Func<DateTime> Now { get => Clock.Value; set => Clock.Value = value; }

    /// <summary>Today's day of the year, 1..366, of the local date.</summary>
    public static int TodayOfYear => Now().DayOfYear;
}
