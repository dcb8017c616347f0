/*
 * Tests how interstitials, rewarded ads and banners behave when a scripted network serves them. A
 * test requests an ad through run.Api, lets simulated time pass so that the request reaches the
 * network, and then plays the network's part by calling the report methods on run.Manager. The
 * Answers object collects what the caller is told, which must be one answer per request even when
 * the network reports failures, repeats itself or comes late. Frozen time and muted sound must be
 * undone by the end of an ad.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.UI;
using Fuzzo.Services.Ads;
using Fuzzo.Services.Analytics;
using Toybox.Audio;
using Toybox.Timing;

namespace Game.Tests.Ads;

public class NetworkAdTests
{
    /// <summary>What the network reports after an interstitial was handed to it.</summary>
    public enum InterOutcome { Closed, FailedToShow, FailedThenClosed, ClosedTwice }

    [Theory]
    [InlineData(InterOutcome.Closed)]
    [InlineData(InterOutcome.FailedToShow)]
    [InlineData(InterOutcome.FailedThenClosed)]
    [InlineData(InterOutcome.ClosedTwice)]
    public void A_shown_interstitial_answers_true_exactly_once_whatever_the_network_reports(InterOutcome outcome)
    {
        using var run = new AdsRun(scriptedNetwork: true);
        var answers = new Answers();
        run.Api.ShowFull(answers.Record, AnalyticID.LocationTracking.NextLevel);
        run.Host.RunSeconds(0.2f);
        Assert.Equal(1, run.Network.InterstitialShows);
        // Handing the ad to the network is not yet an answer. The caller hears nothing until the
        // ad has ended or failed.
        Assert.Empty(answers.Values);

        switch (outcome)
        {
            case InterOutcome.Closed:
                run.Manager.OnInterstitialOpened();
                // An open ad stops game time and silences the master volume. The checks after the
                // switch demand both back at normal.
                Assert.Equal(0, Time.timeScale);
                Assert.Equal(Decibels.Silence, run.MasterDb);
                run.Manager.OnInterstitialClosed();
                break;
            case InterOutcome.FailedToShow:
                // This ends in true as well, so a caller may go on after true but must not take it
                // as proof that an ad was seen.
                run.Manager.OnInterstitialShowFailed();
                break;
            // Two reports for one ad: the first gives the answer, and the close that follows must
            // find no caller left to tell.
            case InterOutcome.FailedThenClosed:
                run.Manager.OnInterstitialShowFailed();
                run.Manager.OnInterstitialClosed();
                break;
            case InterOutcome.ClosedTwice:
                run.Manager.OnInterstitialOpened();
                run.Manager.OnInterstitialClosed();
                run.Manager.OnInterstitialClosed();
                break;
        }
        // Leaves time for a delayed or second answer to arrive, so that "exactly once" is tested
        // and not only "at least once".
        run.Host.RunSeconds(1);
        Assert.Equal([true], answers.Values);
        Assert.Equal(1, Time.timeScale);
        Assert.Equal(0, run.MasterDb, 3);
    }

    [Fact]
    public void Without_a_loaded_interstitial_the_caller_hears_false_at_once_and_a_load_is_asked_for()
    {
        using var run = new AdsRun(scriptedNetwork: true, script: n => n.FillInterstitial = false);
        run.Host.RunSeconds(3);
        // Counted just before the request. No time runs between here and the checks, so the one
        // extra load comes from the refused request and not from a retry timer.
        var loadsBefore = run.Network.InterstitialLoadTimes.Count;
        var answers = new Answers();
        run.Api.ShowFull(answers.Record, AnalyticID.LocationTracking.NextLevel);
        Assert.Equal([false], answers.Values);
        Assert.Equal(0, run.Network.InterstitialShows);
        Assert.Equal(loadsBefore + 1, run.Network.InterstitialLoadTimes.Count);
        Assert.Contains(run.Memory.Events, e => e.Name == "ads" && e.Parameters.Any(p => p.Value.Equals(AnalyticValue.Of("show_request"))));
    }

    [Fact]
    public void Consecutive_interstitial_load_failures_retry_after_2_4_8_and_8_seconds()
    {
        using var run = new AdsRun(scriptedNetwork: true, script: n => n.FillInterstitial = false);
        // The four gaps add up to 22 seconds, so a first load near the start leaves room for five
        // loads in 23 seconds.
        run.Host.RunSeconds(23);
        var times = run.Network.InterstitialLoadTimes;
        Assert.True(times.Count >= 5, string.Join(", ", times));
        // Pairs each load time with the next and takes the difference. Loads at 0, 2, 6, 14 and 22
        // give 2, 4, 8 and 8: the wait doubles up to 8 and then stays there. Rounding to one
        // decimal absorbs the length of a frame.
        var gaps = times.Zip(times.Skip(1), (a, b) => MathF.Round(b - a, 1)).Take(4);
        Assert.Equal([2f, 4f, 8f, 8f], gaps);
    }

    /// <summary>What the network reports after a rewarded ad was handed to it.</summary>
    public enum RewardOutcome { EarnedThenClosed, ClosedThenEarnedSoon, ClosedThenEarnedLate, ClosedEarly, FailedToShow, FailedThenClosed }

    /// <summary>
    /// The reward may be reported shortly after the close. At 0.3 seconds it still pays, at 0.7 it
    /// no longer does, so the waiting time must end between the two.
    /// </summary>
    [Theory]
    [InlineData(RewardOutcome.EarnedThenClosed, true)]
    [InlineData(RewardOutcome.ClosedThenEarnedSoon, true)]
    [InlineData(RewardOutcome.ClosedThenEarnedLate, false)]
    [InlineData(RewardOutcome.ClosedEarly, false)]
    [InlineData(RewardOutcome.FailedToShow, false)]
    [InlineData(RewardOutcome.FailedThenClosed, false)]
    public void A_rewarded_ad_pays_only_when_earned_and_answers_exactly_once(RewardOutcome outcome, bool paid)
    {
        using var run = new AdsRun(scriptedNetwork: true);
        // The toast checked at the end needs this UI to exist before the ad is requested.
        UiRoot.Create();
        var updates = 0;
        // Counts the data updates, so a reward that is paid must raise the event once and an
        // unpaid one must not raise it.
        EventDispatcher.RegisterListener(EventID.UpdateData, (_, _) => updates++);
        var answers = new Answers();
        run.Api.ShowReward(answers.Record, AnalyticID.LocationTracking.SpinAds);
        run.Host.RunSeconds(0.2f);
        Assert.Equal(1, run.Network.RewardedShows);

        switch (outcome)
        {
            case RewardOutcome.EarnedThenClosed:
                run.Manager.OnRewardedOpened();
                run.Manager.OnRewardedEarned();
                run.Manager.OnRewardedClosed();
                break;
            case RewardOutcome.ClosedThenEarnedSoon:
                run.Manager.OnRewardedOpened();
                run.Manager.OnRewardedClosed();
                run.Host.RunSeconds(0.3f);
                run.Manager.OnRewardedEarned();
                break;
            case RewardOutcome.ClosedThenEarnedLate:
                run.Manager.OnRewardedOpened();
                run.Manager.OnRewardedClosed();
                run.Host.RunSeconds(0.7f);
                // By now the wait for the reward is over. This report must neither pay nor add a
                // second answer.
                run.Manager.OnRewardedEarned();
                break;
            case RewardOutcome.ClosedEarly:
                run.Manager.OnRewardedOpened();
                run.Manager.OnRewardedClosed();
                break;
            case RewardOutcome.FailedToShow:
                run.Manager.OnRewardedShowFailed();
                break;
            case RewardOutcome.FailedThenClosed:
                run.Manager.OnRewardedShowFailed();
                run.Manager.OnRewardedClosed();
                break;
        }
        run.Host.RunSeconds(1);
        // One flag drives the answer, the number of updates and the toast text, so all of them
        // have to agree about the payment.
        Assert.Equal([paid], answers.Values);
        Assert.Equal(paid ? 1 : 0, updates);
        Assert.Equal(paid ? "Success Reward" : "", ToastMgr.Instance.toastText!.Text);
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void Without_a_rewarded_ad_the_caller_hears_false_at_once()
    {
        using var run = new AdsRun(scriptedNetwork: true, script: n => n.FillRewarded = false);
        UiRoot.Create();
        run.Host.Step();
        var answers = new Answers();
        run.Api.ShowReward(answers.Record, AnalyticID.LocationTracking.SpinAds);
        // Read with no host step after the request, so the refusal has to come from within the
        // call.
        Assert.Equal([false], answers.Values);
        Assert.Equal(0, run.Network.RewardedShows);
        Assert.Equal("Video Ads are unavailable at the moment", ToastMgr.Instance.toastText!.Text);
    }

    [Fact]
    public void A_request_while_a_network_ad_is_in_progress_is_refused_at_once()
    {
        using var run = new AdsRun(scriptedNetwork: true);
        var reward = new Answers();
        run.Api.ShowReward(reward.Record, AnalyticID.LocationTracking.SpinAds);
        run.Host.RunSeconds(0.2f);
        // The rewarded ad stays open while the next requests arrive. Both kinds of ad must be
        // refused, not queued.
        run.Manager.OnRewardedOpened();

        var inter = new Answers();
        var second = new Answers();
        run.Api.ShowFull(inter.Record, AnalyticID.LocationTracking.Home);
        run.Api.ShowReward(second.Record, AnalyticID.LocationTracking.SpinAds);
        Assert.Equal([false], inter.Values);
        Assert.Equal([false], second.Values);

        run.Manager.OnRewardedEarned();
        run.Manager.OnRewardedClosed();
        run.Host.RunSeconds(1);
        // The first caller still gets its own reward, so the refused requests have not replaced
        // its callback.
        Assert.Equal([true], reward.Values);
    }

    [Fact]
    public void A_top_banner_after_a_bottom_one_replaces_the_banner_at_the_top()
    {
        using var run = new AdsRun(scriptedNetwork: true);
        run.Api.ShowBanner(BannerPosition.Bottom, AnalyticID.LocationTracking.none);
        run.Api.ShowBanner(BannerPosition.Top, AnalyticID.LocationTracking.none);
        // The bottom banner has to be destroyed before the top one takes its place, and the list
        // of loads shows both positions in the order of the requests.
        Assert.Equal(1, run.Network.BannerDestroys);
        Assert.Equal([BannerPosition.Bottom, BannerPosition.Top], run.Network.BannerLoads);
    }

    [Fact]
    public void A_banner_click_is_reported_at_the_banner_location_not_the_last_rewarded_one()
    {
        using var run = new AdsRun(scriptedNetwork: true);
        // Leaves a different location behind as the latest one. A click that used a location
        // shared by all ads would then report this one.
        run.Api.ShowReward(_ => { }, AnalyticID.LocationTracking.SpinAds);
        run.Api.ShowBanner(BannerPosition.Bottom, AnalyticID.LocationTracking.main_menu);
        run.Manager.OnBannerClicked();
        // Several reports share the name "ads", so the last of them is the one made by the click.
        var click = run.Memory.Events.Last(e => e.Name == "ads");
        Assert.Contains(click.Parameters, p => p.Key == "type" && p.Value.Equals(AnalyticValue.Of("banner")));
        Assert.Contains(click.Parameters, p => p.Key == "location" && p.Value.Equals(AnalyticValue.Of("main_menu")));
    }
}
