/*
 * Follows events from the tracking manager through its backends to the sinks, and checks names,
 * parameter types, failure handling and the attribution of lost focus. Most tests use
 * AnalyticsFixture and read its memory sink; those about the written format read the JSON lines
 * file instead. The focus tests depend on order: report the ad, let time pass, change
 * Screen.HasFocus, then step the host so the change is noticed. Two private classes at the end
 * throw on purpose, one as a backend and one as a sink.
 */
using System.Text.Json;
using Fuzzo.Services.Analytics;
using Toybox.Input;
using Toybox.Scenes;
using Toybox.Storage;

namespace Fuzzo.Tests.Analytics;

public sealed class TrackingManagerTests
{
    [Fact]
    public void File_line_keeps_each_parameter_type()
    {
        using var run = new AnalyticsFixture();
        run.Manager.TrackEvent("typed", new Dictionary<string, object>
        {
            ["int"] = 5,
            ["long"] = 9_000_000_000L,
            ["float"] = 0.1f,
            ["double"] = 2.5,
            ["text"] = "7",
            ["flag"] = true,
            ["location"] = AnalyticID.LocationTracking.SpinAds,
        });

        // Takes the last line because the event just sent is the newest one in the file.
        var line = File.ReadAllLines(DataFolder.File(JsonLinesAnalyticsSink.FileName)).Last();
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        Assert.Equal("typed", root.GetProperty("name").GetString());
        Assert.Equal("cloud", root.GetProperty("service").GetString());
        Assert.True(DateTime.TryParse(root.GetProperty("timestamp").GetString(), out _));
        var p = root.GetProperty("params");
        Assert.Equal(5, p.GetProperty("int").GetInt64());
        Assert.Equal(9_000_000_000L, p.GetProperty("long").GetInt64());
        // A float must be written by its own short form. Widened to double first, 0.1f would
        // become 0.10000000149 and this exact comparison would fail.
        Assert.Equal(0.1, p.GetProperty("float").GetDouble());
        Assert.Equal(2.5, p.GetProperty("double").GetDouble());
        Assert.Equal(JsonValueKind.String, p.GetProperty("text").ValueKind);
        Assert.Equal("7", p.GetProperty("text").GetString());
        // Values that are neither numbers nor strings, here a bool and an enum, are written as
        // their text.
        Assert.Equal("True", p.GetProperty("flag").GetString());
        Assert.Equal("SpinAds", p.GetProperty("location").GetString());
    }

    [Fact]
    public void Non_finite_number_is_written_as_text_and_the_file_stays_valid()
    {
        using var run = new AnalyticsFixture();
        // JSON has no literal for NaN, so the value has to go out as a string or the line could
        // not be parsed.
        run.Manager.TrackEvent("odd", new Dictionary<string, object> { ["value"] = double.NaN });
        run.Manager.TrackEvent("next");

        var lines = File.ReadAllLines(DataFolder.File(JsonLinesAnalyticsSink.FileName));
        // The two events were sent one after the other, so the odd one is second from the end; the
        // line after it must parse too.
        using var odd = JsonDocument.Parse(lines[^2]);
        Assert.Equal("NaN", odd.RootElement.GetProperty("params").GetProperty("value").GetString());
        using var next = JsonDocument.Parse(lines[^1]);
        Assert.Equal("next", next.RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void Spaces_are_removed_only_from_events_without_parameters()
    {
        using var run = new AnalyticsFixture();
        run.Manager.TrackEvent("Lv Win 5");
        run.Manager.TrackEvent("Lv Win 5", new Dictionary<string, object> { ["a"] = 1 });

        // The first call has no parameters and loses its spaces; the second has one and keeps its
        // name unchanged.
        Assert.Equal(["LvWin5", "Lv Win 5"], run.Memory.Names);
    }

    [Fact]
    public void A_throwing_backend_or_sink_does_not_stop_the_event()
    {
        using var run = new AnalyticsFixture();
        // Both are put at the front so that they fail before the working backend and sink are
        // reached; at the end of the lists they would prove nothing.
        run.Manager.Analytics.Insert(0, new ThrowingBackend());
        run.Manager.Service.Sinks.Insert(0, new ThrowingSink());

        run.Manager.TrackEvent("Lv_Play_1");
        run.Manager.TrackEvent("ads", new Dictionary<string, object> { ["type"] = "banner" });

        Assert.Equal(["Lv_Play_1", "ads"], run.Memory.Names);
    }

    [Fact]
    public void Backend_drops_events_until_it_is_ready()
    {
        // Built by hand because the test needs a backend on which Init has not yet been called.
        var service = new AnalyticsService();
        var memory = new MemoryAnalyticsSink();
        service.Sinks.Add(memory);
        var cloud = new CloudAnalytics(service);

        cloud.TrackEvent("early");
        cloud.Init([]);
        cloud.TrackEvent("late");

        Assert.True(cloud.InitSuccess);
        // The early event is dropped for good: it is not queued and sent once Init has run.
        Assert.Equal(["late"], memory.Names);
    }

    [Fact]
    public void Ads_event_carries_type_state_location_and_extras_without_overriding_them()
    {
        using var run = new AnalyticsFixture();
        run.Manager.TrackAds(AnalyticID.AdsType.rewarded, AnalyticID.MonetizationState.show_request, AnalyticID.LocationTracking.SpinAds,
            new Dictionary<string, object> { ["level"] = "3", ["type"] = "bogus" });

        var ads = run.Single("ads");
        // The extra "type" clashes with a fixed parameter and is ignored, while "level" is new and
        // follows the three fixed ones.
        Assert.Equal(["type", "state", "location", "level"], ads.Parameters.Select(p => p.Key));
        Assert.Equal("rewarded", ads["type"]!.Value.Text);
        Assert.Equal("show_request", ads["state"]!.Value.Text);
        Assert.Equal("SpinAds", ads["location"]!.Value.Text);
        Assert.Equal("3", ads["level"]!.Value.Text);
    }

    [Fact]
    public void Limited_events_reach_no_backend()
    {
        using var run = new AnalyticsFixture();
        // Covers both overloads, with and without parameters; neither may leave an event in the
        // sink.
        run.Manager.TrackLimitedEvent("Inter_Ready");
        run.Manager.TrackLimitedEvent("Inter Failed", new Dictionary<string, object> { ["a"] = 1 });

        Assert.Empty(run.Memory.Events);
    }

    /// <summary>
    /// The window is two seconds from the latest show or close. A loss 1.5 seconds after closing
    /// kind 2 still counts as "inter", but after 3 seconds it is "spl". The rows with closed set to
    /// false measure from the show: 1.9 seconds is inside for kind 3 and 2.5 is outside.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1.5f, "inter")]
    [InlineData(2, true, 3f, "spl")]
    [InlineData(1, false, 1f, "appopen")]
    [InlineData(3, false, 1.9f, "reward")]
    [InlineData(3, false, 2.5f, "spl")]
    public void Focus_loss_is_attributed_to_an_ad_for_two_seconds(int adKind, bool closed, float secondsLater, string expectedScreen)
    {
        using var run = new AnalyticsFixture();
        run.Manager.ShowAdsEvent(adKind);
        if (closed) run.Manager.CloseAdsEvent();
        run.Host.RunSeconds(secondsLater);

        // Changing the flag sends nothing by itself; the step lets the manager see it.
        Screen.HasFocus = false;
        run.Host.Step();

        Assert.Equal(expectedScreen, run.Single("app_ignore")["screen"]!.Value.Text);
    }

    [Fact]
    public void A_newer_ad_keeps_the_attribution_past_an_older_one()
    {
        using var run = new AnalyticsFixture();
        run.Manager.ShowAdsEvent(2);
        run.Host.RunSeconds(1.5f);
        // The show at 0 would expire at 2 seconds, but this close at 1.5 extends the window to
        // 3.5. Focus is lost at 3, so an older timer that still cleared the attribution would make
        // this fail.
        run.Manager.CloseAdsEvent();
        run.Host.RunSeconds(1.5f);

        Screen.HasFocus = false;
        run.Host.Step();

        Assert.Equal("inter", run.Single("app_ignore")["screen"]!.Value.Text);
    }

    [Fact]
    public void Focus_regained_sends_app_back_with_the_current_screen()
    {
        using var run = new AnalyticsFixture();
        // Reporting a button also makes its screen the current one, which is where app_back gets
        // "WinPopup".
        run.Manager.TrackButtonGameScreen(AnalyticID.ScreenID.WinPopup, AnalyticID.ButtonID.Close);
        Screen.HasFocus = false;
        run.Host.Step();
        Screen.HasFocus = true;
        run.Host.Step();

        Assert.Equal(["game_screen", "app_ignore", "app_back"], run.Memory.Names);
        Assert.Equal("WinPopup", run.Single("app_back")["screen"]!.Value.Text);
        Assert.Equal("Close", run.Single("game_screen")["button"]!.Value.Text);
    }

    [Fact]
    public void Economy_skin_and_gameplay_events_send_numbers_as_text()
    {
        using var run = new AnalyticsFixture();
        run.Manager.TrackGameEconomy("coin", 250, AnalyticID.GameEconomyState.earn, AnalyticID.LocationTracking.victory_popup);
        run.Manager.TrackGameSkin("hero", 7, AnalyticID.GameSkinState.unlock, AnalyticID.LocationTracking.skin_popup);
        run.Manager.TrackGamePlay(AnalyticID.GamePlayEvent.game_start, 12);

        // The amount is passed as a number but compared with text, since AnalyticValue.Of("250")
        // holds a string.
        Assert.Equal(AnalyticValue.Of("250"), run.Single("game_economy")["value"]);
        Assert.Equal(AnalyticValue.Of("earn"), run.Single("game_economy")["state"]);
        Assert.Equal(AnalyticValue.Of("7"), run.Single("game_skin")["id"]);
        // The enum's name becomes the event name, and the level is sent as given, without adding
        // one.
        Assert.Equal(AnalyticValue.Of("12"), run.Single("game_start")["level"]);
    }

    [Fact]
    public void The_manager_is_kept_across_scene_loads_and_a_second_one_removes_itself()
    {
        using var run = new AnalyticsFixture();
        // The scene creates a second manager when it loads, so for a moment two of them compete to
        // be the instance.
        SceneManager.Register("Next", _ => new GameObject("extra").AddComponent<TrackingManager>());
        run.Host.LoadScene("Next");
        run.Host.Step();

        // The first manager must survive both the scene change and the newcomer, and after one
        // step it must be the only one left.
        Assert.Same(run.Manager, TrackingManager.Instance);
        Assert.False(run.Manager.IsDestroyed);
        Assert.Single(Objects.FindObjectsOfType<TrackingManager>());
    }

    private sealed class ThrowingBackend : IAnalytic
    {
        /// <summary>
        /// Starts as ready, so a readiness check would not skip this backend before it can throw.
        /// </summary>
        public bool InitSuccess { get; set; } = true;
        public void Init(string[] args) { }
        public void TrackEvent(string eventName) => throw new InvalidOperationException("backend down");
        public void TrackEvent(string eventName, IReadOnlyDictionary<string, object> parameters) => throw new InvalidOperationException("backend down");
        public void ApplicationOnPause(bool Paused) { }
    }

    /// <summary>
    /// Fails one layer below the backend, where an event is written out, so the two failures are
    /// caught separately.
    /// </summary>
    private sealed class ThrowingSink : IAnalyticsSink
    {
        public void Write(AnalyticsEvent analyticsEvent) => throw new IOException("disk full");
    }
}
