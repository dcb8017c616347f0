/*
 * Checks that ScreenAnalytics reports a screen when it appears and a button when it is clicked.
 * Each test sets the tracker's fields right after adding it, steps the host so the component can
 * run, then reads the events from the memory sink.
 */
using Fuzzo.Services.Analytics;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Tests.Analytics;

public sealed class ScreenAnalyticsTests
{
    [Fact]
    public void Screen_reports_its_appearance_once()
    {
        using var run = new AnalyticsFixture();
        var tracker = new GameObject("home").AddComponent<ScreenAnalytics>();
        tracker.trackingType = ScreenAnalytics.TrackingType.Screen;
        tracker.screenID = AnalyticID.ScreenID.Home;
        // Three steps and a single event show that the report is not repeated on each frame.
        run.Host.Step(3);

        var follow = run.Single("screen_follow");
        Assert.Equal(AnalyticValue.Of("screen_appear"), follow["Home"]);
    }

    [Fact]
    public void Button_reports_each_click_with_its_name()
    {
        using var run = new AnalyticsFixture();
        var go = new GameObject("close");
        var button = go.AddComponent<Button>();
        var tracker = go.AddComponent<ScreenAnalytics>();
        tracker.screenID = AnalyticID.ScreenID.WinPopup;
        tracker.buttonID = AnalyticID.ButtonID.Close;
        run.Host.Step();

        button.Click();
        button.Click();

        // Exactly two events for two clicks also shows that this tracker sends no screen
        // appearance of its own.
        Assert.Equal(2, run.Memory.Events.Count);
        Assert.All(run.Memory.Events, e => Assert.Equal(AnalyticValue.Of("Close"), e["WinPopup"]));
    }
}
