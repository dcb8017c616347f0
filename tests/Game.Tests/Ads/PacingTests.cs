/*
 * Tests the minimum interval between interstitials, counted in game time from the last ad that was
 * shown. The first test interprets small scripts, in which steps run one after another against the
 * same AdsRun, and each request must be shown or refused as the script says. The second test uses
 * a scripted network to find the moment at which the interval begins.
 */
using Fuzzo.Services.Analytics;
using Toybox.Timing;

namespace Game.Tests.Ads;

public class PacingTests
{
    /// <summary>
    /// A script of steps: "run N" runs N seconds of game time, "frozen N" runs N seconds with the game stopped,
    /// "full yes|no" requests an interstitial and expects it shown or refused (a shown one is watched and closed).
    /// </summary>
    [Theory]
    [InlineData(30, "run 1; full yes")]
    [InlineData(30, "run 1; full yes; run 20; full no; run 11; full yes")]
    [InlineData(30, "full yes; run 29.5; full no; run 1; full yes")]
    [InlineData(30, "run 20; full yes; run 15; full no; run 16; full yes")]
    [InlineData(30, "run 1; full yes; frozen 40; full no; run 31; full yes")]
    [InlineData(0, "full yes; full yes; run 1; full yes")]
    public void Interstitials_are_paced_by_game_time_since_the_last_impression(float interval, string script)
    {
        // With an interval of 30, the first request is shown at once because no ad came before it.
        // After "run 20" a request is refused, and "run 11" brings the total to 31, so the next is
        // shown. An interval of 0 refuses nothing.
        using var run = new AdsRun(interstitialInterval: interval);
        foreach (var step in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // A step is a verb and one argument parted by a space, so "run 29.5" gives "run" and
            // "29.5". A step without an argument would throw.
            var (verb, arg) = (step.Split(' ')[0], step.Split(' ')[1]);
            switch (verb)
            {
                case "run":
                    run.Host.RunSeconds(float.Parse(arg, System.Globalization.CultureInfo.InvariantCulture));
                    break;
                case "frozen":
                    // Both the game's own pause and the time scale stop the clock, and both are
                    // restored afterwards. The 40 frozen seconds do not count towards 30, so the
                    // request after them is refused.
                    run.Time.SetPause(true);
                    Time.timeScale = 0;
                    run.Host.RunSeconds(float.Parse(arg, System.Globalization.CultureInfo.InvariantCulture));
                    run.Time.SetPause(false);
                    Time.timeScale = 1;
                    break;
                case "full":
                    var answers = new Answers();
                    run.Api.ShowFull(answers.Record, AnalyticID.LocationTracking.NextLevel);
                    if (arg == "no")
                    {
                        Assert.Equal([false], answers.Values);
                        break;
                    }
                    // A shown ad gives no answer until its overlay is closed, whereas a refusal
                    // answers at once.
                    Assert.Empty(answers.Values);
                    run.WaitAndCloseOverlay();
                    Assert.Equal([true], answers.Values);
                    break;
            }
        }
    }

    [Fact]
    public void A_network_interstitial_starts_the_interval_when_it_opens()
    {
        using var run = new AdsRun(scriptedNetwork: true, interstitialInterval: 30);
        var first = new Answers();
        run.Api.ShowFull(first.Record, AnalyticID.LocationTracking.NextLevel);
        run.Host.RunSeconds(0.2f);
        // Delays the opening to 5.2 seconds after the request, so that the two moments can be told
        // apart.
        run.Host.RunSeconds(5);
        run.Manager.OnInterstitialOpened();
        run.Manager.OnInterstitialClosed();
        Assert.Equal([true], first.Values);

        // This is 25 seconds after the opening but 30.2 after the request. The refusal shows that
        // the interval runs from the opening, and six more seconds make 31, which is enough.
        run.Host.RunSeconds(25);
        var early = new Answers();
        run.Api.ShowFull(early.Record, AnalyticID.LocationTracking.Home);
        Assert.Equal([false], early.Values);
        run.Host.RunSeconds(6);
        var later = new Answers();
        run.Api.ShowFull(later.Record, AnalyticID.LocationTracking.Home);
        run.Host.RunSeconds(0.2f);
        Assert.Equal(2, run.Network.InterstitialShows);
    }
}
