/*
 * Feeds fixed times, clock answers and prize tables straight into the economy code, without a game
 * world. The first tests cover how a stored stamp becomes seconds left and then clock text, and
 * the last covers what is drawn when the configured prizes cannot be used.
 */
using System.Globalization;
using System.Text;
using Fuzzo.Economy;
using Fuzzo.Economy.Spin;
using Fuzzo.Services.Config;

namespace Game.Tests.Economy;

/// <summary>The shared cooldown stamp: time left, its clock text, the network clock's answer, broken tables.</summary>
public class CooldownTests
{
    private static readonly DateTime Now = new(2026, 12, 23, 12, 0, 0);

    /// <summary>
    /// A row holds a stamp, the cooldown in hours and the seconds left. A stamp aged 24 h less 2 s
    /// under a 24 h cooldown leaves 2. Empty or unreadable stamps leave 0, so the player is not
    /// locked out. A stamp 30 days ahead is capped at the full cooldown, 6 x 3600 = 21600.
    /// </summary>
    public static TheoryData<string, double, float> Stamps => new()
    {
        { "", 0, 0 },
        { SpinCooldown.WriteStamp(Now.AddHours(-24).AddSeconds(2)), 24, 2 },
        { SpinCooldown.WriteStamp(Now), 6, 6 * 3600 },
        { SpinCooldown.WriteStamp(Now.AddHours(-7)), 6, 0 },
        { SpinCooldown.WriteStamp(Now.AddDays(30)), 6, 6 * 3600 },
        { "not a date", 6, 0 },
        { Now.AddHours(-1).ToString("dd-MM-yyyy HH:mm:ss", CultureInfo.InvariantCulture), 6, 5 * 3600 },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void Time_left_is_the_cooldown_less_the_age_of_the_stamp(string stamp, double hours, float expected) =>
        Assert.Equal(expected, SpinCooldown.Remaining(stamp, Now, (int)hours), 0.01f);

    /// <summary>
    /// 3661 seconds are one hour, one minute and one second. Negative time is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(2, "00:00:02")]
    [InlineData(3661, "01:01:01")]
    [InlineData(6 * 3600, "06:00:00")]
    [InlineData(-5, "00:00:00")]
    public void The_countdown_reads_hours_minutes_seconds(float seconds, string text) =>
        Assert.Equal(text, SpinCooldown.Format(seconds));

    [Theory]
    [InlineData("{\"abbreviation\":\"CET\",\"datetime\":\"2026-12-23T13:45:07.123+01:00\",\"utc_datetime\":\"2026-12-23T12:45:07+00:00\"}", true)]
    [InlineData("datetime: 2026-12-23T13:45:07.123+01:00", true)]
    [InlineData("<html>busy</html>", false)]
    [InlineData("", false)]
    public void The_network_clock_takes_the_first_date_and_time_of_its_answer(string answer, bool readable)
    {
        Assert.Equal(readable, WorldTimeAPI.TryParse(answer, out var time));
        // The first date in the answer wins: 13:45:07 local time, not the 12:45:07 of
        // utc_datetime. The fraction and the +01:00 offset are left out of the result.
        if (readable) Assert.Equal(new DateTime(2026, 12, 23, 13, 45, 7), time);
    }

    /// <summary>
    /// Each row breaks one rule of a usable table: it has entries, its three lists are equally
    /// long, its weights do not add up to zero, and no list is null.
    /// </summary>
    public static TheoryData<string, SpinConfig> BrokenTables => new()
    {
        { "no prizes", new SpinConfig() },
        { "lengths differ", new SpinConfig { ListTypeSpin = [0, 1], ListValueSpin = [5], ListPercentageSpin = [50, 50] } },
        { "no weight", new SpinConfig { ListTypeSpin = [0, 1], ListValueSpin = [5, 6], ListPercentageSpin = [0, 0] } },
        { "missing list", new SpinConfig { ListTypeSpin = [0], ListValueSpin = null!, ListPercentageSpin = [100] } },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_table_that_cannot_be_drawn_from_gives_way_to_the_default_then_to_plain_coins(string why, SpinConfig broken)
    {
        var fallback = new SpinConfig { ListTypeSpin = [1], ListValueSpin = [7], ListPercentageSpin = [100] };

        Assert.False(FixedPrizeTable.Usable(broken, out var problem), why);
        Assert.NotEmpty(problem);
        // Type 1 in the fallback stands for tapes, so its single row gives 7 tapes. When the
        // fallback is broken too, as in the next check, the answer is 100 coins and not an
        // exception.
        Assert.Equal(new SpinPrize(PrizeKind.Tapes, 7), FixedPrizeTable.From(broken, fallback).Prize(0));
        Assert.Equal(new SpinPrize(PrizeKind.Coins, 100), FixedPrizeTable.From(broken, broken).Prize(0));
    }
}
