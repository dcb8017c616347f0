/*
 * Runs the placeholder ads in a headless game and checks the countdown, the pause and mute, the
 * answer given to the caller and the state restored afterwards. Each test builds its own AdsRun,
 * asks run.Api for an ad, moves time on with run.Host and closes the overlay by button or key.
 * Answers records each callback result, so comparing its list checks the value and the number of
 * calls together. Time.timeScale and the banner and overlay flags are static, so the tests read
 * them from their types and not from the run.
 */
using Fuzzo.Core.Audio;
using Fuzzo.Core.Events;
using Fuzzo.Services.Ads;
using Fuzzo.Services.Analytics;
using Toybox.Audio;
using Toybox.Timing;

namespace Game.Tests.Ads;

public class PlaceholderAdTests
{
    [Fact]
    public void A_rewarded_placeholder_counts_down_pauses_and_mutes_then_pays_and_restores_without_touching_saved_volumes()
    {
        using var run = new AdsRun();
        run.Data.MasterVolume = 0.7f;
        run.Mixer.ChangeMasterVolume(0.7f);
        // Taken after the volume is set and before the ad opens, so the comparison at the end
        // shows whether muting or restoring changed the save file.
        var savedBefore = SaveFileText();
        var answers = new Answers();

        run.Api.ShowReward(answers.Record, AnalyticID.LocationTracking.SpinAds);
        // Long enough for the overlay to open, yet short enough that the countdown still shows its
        // first number, 8.
        run.Host.RunSeconds(0.15f);
        Assert.True(run.OverlayShown);
        Assert.Equal("Reward Ads", run.Overlay!.titleAds!.Text);
        Assert.Equal(0, Time.timeScale);
        Assert.True(run.Time.isPause);
        // The mute acts on the mixer alone: its level falls to silence while the stored volume
        // stays at 0.7.
        Assert.Equal(Decibels.Silence, run.MasterDb);
        Assert.Equal(0.7f, run.Data.MasterVolume);

        var seen = new List<string>();
        // The limit of 540 steps ends the loop even if the completed text never comes; the checks
        // after it then fail instead of the test hanging.
        for (var i = 0; i < 9 * 60 && run.Overlay.timeText!.Text != AdsFake.CompletedText; i++)
        {
            // The same number stays up for many steps, so it is added only when it changes. On the
            // empty list LastOrDefault gives null, which lets the first text in and makes seen[^1]
            // valid below.
            if (seen.LastOrDefault() != run.Overlay.timeText!.Text) seen.Add(run.Overlay.timeText!.Text);
            Assert.False(run.Overlay.closeButton!.GameObject.ActiveSelf);
            // The panel says what it stands for, with the seconds left.
            if (int.TryParse(seen[^1], out var left)) Assert.Equal("Ad placeholder — closes in " + left + " s", run.Overlay.noticeText!.Text);
            run.Host.Step();
        }
        Assert.Equal(["8", "7", "6", "5", "4", "3", "2", "1"], seen);
        Assert.Equal(AdsFake.CompletedFontSize, run.Overlay.timeText!.FontSize);
        Assert.StartsWith("Ad placeholder", run.Overlay.noticeText!.Text);
        Assert.Equal(0, Time.timeScale);

        run.Overlay.closeButton!.Click();
        // A list of exactly one true shows that the reward was granted, and granted once.
        Assert.Equal([true], answers.Values);
        Assert.False(run.OverlayShown);
        Assert.Equal(1, Time.timeScale);
        Assert.False(run.Time.isPause);
        Assert.Equal(MixerAudioManager.ToDecibels(0.7f), run.MasterDb, 3);
        Assert.Equal(savedBefore, SaveFileText());
    }

    [Fact]
    public void Enter_closes_a_placeholder_once_its_countdown_is_over()
    {
        using var run = new AdsRun();
        var answers = new Answers();
        run.Api.ShowReward(answers.Record, AnalyticID.LocationTracking.SpinAds);
        run.Host.RunSeconds(0.15f);

        // At this point the countdown is still running, so the key must be ignored and the overlay
        // must go on claiming the keys.
        run.Host.TapKey(Microsoft.Xna.Framework.Input.Keys.Enter);
        Assert.True(run.OverlayShown, "closed before its countdown was over");
        Assert.True(Fuzzo.Core.UI.CanvasManager.OverlayTakesKeys);

        // Nine seconds outlast the countdown from 8, so the same key now closes the panel.
        run.Host.RunSeconds(9);
        run.Host.TapKey(Microsoft.Xna.Framework.Input.Keys.Enter);

        Assert.False(run.OverlayShown);
        Assert.Equal([true], answers.Values);
        Assert.False(Fuzzo.Core.UI.CanvasManager.OverlayTakesKeys);
    }

    /// <summary>
    /// Flushes pending background writes before reading; without that the file could still hold
    /// older text and the comparison would prove nothing.
    /// </summary>
    private static string SaveFileText()
    {
        Toybox.Storage.BackgroundWrites.Flush();
        return File.ReadAllText(Toybox.Storage.DataFolder.File(Fuzzo.Core.Save.SaveGameManager.MANDATORY_SAVE_NAME));
    }

    [Fact]
    public void A_skipped_rewarded_placeholder_answers_false_once_and_restores_the_slow_motion_it_interrupted()
    {
        using var run = new AdsRun();
        // Starts from a state that differs from the defaults, paused at half speed, so a close
        // that simply set the scale to 1 and cleared the pause would fail.
        run.Time.SetPause(true);
        Time.timeScale = 0.5f;
        var answers = new Answers();

        run.Api.ShowReward(answers.Record, AnalyticID.LocationTracking.SkipLevel);
        run.Host.RunSeconds(2);
        Assert.True(run.Overlay!.skipButton!.GameObject.ActiveInHierarchy);
        run.Overlay.skipButton.Click();
        // The second click lands on an ad that has already been answered and must not add another
        // false to the list.
        run.Overlay.skipButton.Click();

        Assert.Equal([false], answers.Values);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.True(run.Time.isPause);
    }

    [Fact]
    public void Requests_while_a_placeholder_is_up_or_opening_are_refused_at_once_and_leave_it_alone()
    {
        using var run = new AdsRun();
        var first = new Answers();
        run.Api.ShowFull(first.Record, AnalyticID.LocationTracking.NextLevel);

        var duringLoading = new Answers();
        // No step has run since the first request, so this one arrives while the first ad is still
        // opening.
        run.Api.ShowReward(duringLoading.Record, AnalyticID.LocationTracking.SpinAds);
        Assert.Equal([false], duringLoading.Values);

        run.Host.RunSeconds(1);
        var whileUp = new Answers();
        var rewardWhileUp = new Answers();
        run.Api.ShowFull(whileUp.Record, AnalyticID.LocationTracking.Home);
        run.Api.ShowReward(rewardWhileUp.Record, AnalyticID.LocationTracking.SpinAds);
        Assert.Equal([false], whileUp.Values);
        Assert.Equal([false], rewardWhileUp.Values);
        // The title is still that of the first ad and its caller has no answer yet, so the refused
        // requests neither replaced the panel nor completed it.
        Assert.Equal("Interstitial Ads", run.Overlay!.titleAds!.Text);
        Assert.Empty(first.Values);

        run.WaitAndCloseOverlay();
        Assert.Equal([true], first.Values);
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void A_callback_that_throws_still_leaves_the_game_running()
    {
        using var run = new AdsRun();
        // The exception must not escape while the overlay closes, nor keep the time scale and
        // pause from being restored.
        run.Api.ShowFull(_ => throw new InvalidOperationException("caller bug"), AnalyticID.LocationTracking.NextLevel);
        run.WaitAndCloseOverlay();
        Assert.Equal(1, Time.timeScale);
        Assert.False(run.Time.isPause);
    }

    [Fact]
    public void The_banner_placeholder_shows_at_the_bottom_moves_to_the_top_and_hides_posting_its_state()
    {
        using var run = new AdsRun();
        var states = new List<object?>();
        EventDispatcher.RegisterListener(EventID.BannerShowing, (_, p) => states.Add(p));

        run.Api.ShowBanner(BannerPosition.Bottom, AnalyticID.LocationTracking.none);
        run.Host.Step();
        var strip = run.Api.bannerAdsFake!;
        Assert.True(strip.GameObject.ActiveSelf);
        Assert.Equal("Banner Ads", strip.titleAds!.Text);
        // An anchor of 0 is the bottom edge and 1 the top. The time scale stays at 1 because a
        // banner, unlike the full-screen ads, does not stop play.
        Assert.Equal(0, strip.GetComponent<Toybox.UI.RectTransform>()!.AnchorMin.Y);
        Assert.Equal(1, Time.timeScale);

        run.Api.ShowBanner(BannerPosition.Top, AnalyticID.LocationTracking.none);
        Assert.Equal(1, strip.GetComponent<Toybox.UI.RectTransform>()!.AnchorMin.Y);
        Assert.True(CanvasDetachBanner.isShowBanner);

        run.Api.HideBanner();
        Assert.False(strip.GameObject.ActiveSelf);
        Assert.False(CanvasDetachBanner.isShowBanner);
        // Moving a banner that is already visible posts true again, so the two shows and one hide
        // give three entries.
        Assert.Equal([true, true, false], states);
    }

    [Fact]
    public void The_facade_shows_the_splash_banner_five_seconds_after_start()
    {
        using var run = new AdsRun();
        // The two waits bracket the delay: nothing exists at 4.8 seconds, and the strip is active
        // by 5.2.
        run.Host.RunSeconds(4.8f);
        Assert.Null(run.Api.bannerAdsFake);
        run.Host.RunSeconds(0.4f);
        Assert.True(run.Api.bannerAdsFake!.GameObject.ActiveSelf);
    }
}
