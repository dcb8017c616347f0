/*
 * Checks how ad revenue is turned into analytics events and how start dates become a cohort day.
 * The revenue tests send one payment through the tracking manager and read the resulting events
 * from the fixture's memory sink. The cohort tests use the static CohortDays, either registering
 * dates or setting the day directly, and then look at the count or at the event names it leads to.
 */
using Fuzzo.Core.Save;
using Fuzzo.Services.Analytics;

namespace Fuzzo.Tests.Analytics;

public sealed class AdRevenueAndCohortTests
{
    [Fact]
    public void Impression_revenue_goes_to_analytics_and_attribution()
    {
        using var run = new AnalyticsFixture();
        // Levels are stored from zero and reported from one as text, so 4 is sent as "5".
        new Toybox.Scenes.GameObject("data").AddComponent<GameData>().CurrentLevel = 4;
        run.Manager.TrackAdImpressionRevenue(new AdImpressionRevenue("Mediator", "mediator_sdk", "fakenet", "REWARDED", "unit-1", "SpinAds", 0.0125));

        // One impression yields three events in this order, the last of them addressed to the
        // attribution service.
        Assert.Equal(["ad_impression", "mediation_ad_revenue_sdk", "ad_revenue"], run.Memory.Names);
        var impression = run.Single("ad_impression");
        // The platform name is sent in lower case, while the placement below keeps its case.
        Assert.Equal(AnalyticValue.Of("mediator"), impression["ad_platform"]);
        Assert.Equal(AnalyticValue.Of("USD"), impression["currency"]);
        Assert.Equal(AnalyticValue.Of(0.0125), impression["value"]);
        Assert.Equal(AnalyticValue.Of("5"), run.Single("mediation_ad_revenue_sdk")["level"]);
        var attribution = run.Single("ad_revenue");
        Assert.Equal(AnalyticsService.Attribution, attribution.Service);
        Assert.Equal(AnalyticValue.Of("SpinAds"), attribution["placement"]);
    }

    [Fact]
    public void App_open_paid_event_converts_micro_units()
    {
        using var run = new AnalyticsFixture();
        new Toybox.Scenes.GameObject("data").AddComponent<GameData>().CurrentLevel = 0;
        run.Manager.TrackAppOpenPaidEvent(new AppOpenPaidEvent("FakeNet", "unit-9", 1500, "EUR"));

        var revenue = run.Single("ad_revenue_sdk");
        // 1500 micro-units divided by 1,000,000 give 0.0015.
        Assert.Equal(AnalyticValue.Of(0.0015), revenue["value"]);
        Assert.Equal(AnalyticValue.Of("AppOpenAd"), revenue["ad_format"]);
        Assert.Equal(AnalyticValue.Of("fakenet"), revenue["ad_platform"]);
        Assert.Equal(AnalyticValue.Of("1"), revenue["level"]);
        Assert.Equal(AnalyticValue.Of("EUR"), run.Single("ad_revenue")["currency"]);
    }

    [Fact]
    public void Cohort_day_counts_distinct_start_days_across_new_year()
    {
        using var run = new AnalyticsFixture();
        // Before any start is registered the day is -1, which keeps it apart from day 0, the first
        // day.
        Assert.Equal(-1, CohortDays.CurrentCohortDay);

        // Two starts on one date count as a single day, so the second leaves the count at 0.
        CohortDays.RegisterStart(new DateTime(2026, 12, 30, 9, 0, 0));
        CohortDays.RegisterStart(new DateTime(2026, 12, 30, 23, 0, 0));
        Assert.Equal(0, CohortDays.CurrentCohortDay);

        // 31 December makes day 1 and 1 January day 2. Comparing only the day of the year would
        // fail here, as it drops from 365 to 1.
        CohortDays.RegisterStart(new DateTime(2026, 12, 31, 8, 0, 0));
        CohortDays.RegisterStart(new DateTime(2027, 1, 1, 8, 0, 0));
        Assert.Equal(2, CohortDays.CurrentCohortDay);

        // A clock set back never takes a day away.
        CohortDays.RegisterStart(new DateTime(2026, 6, 1));
        Assert.Equal(2, CohortDays.CurrentCohortDay);
    }

    /// <summary>
    /// Days 0 to 7 inclusive add a second event with the day as suffix; 8 is past the range and -1
    /// means no start has been registered.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "app_open_resume", "app_open_resume_d0" })]
    [InlineData(7, new[] { "app_open_resume", "app_open_resume_d7" })]
    [InlineData(8, new[] { "app_open_resume" })]
    [InlineData(-1, new[] { "app_open_resume" })]
    public void App_open_show_adds_the_cohort_day_only_in_the_first_week(int cohortDay, string[] expected)
    {
        using var run = new AnalyticsFixture();
        CohortDays.CurrentCohortDay = cohortDay;
        run.Manager.TrackAppOpenShown("app_open_resume");

        Assert.Equal(expected, run.Memory.Names);
    }
}
