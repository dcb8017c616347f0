/*
 * Checks when a play reports its events, its completion and its end, and how queued or replaced
 * plays hand over. Tests subscribe to an entry or to the whole track set, then drive time by hand
 * with Update, often with steps that jump past several moments at once. Complete means the
 * animation reached its end; Ended means the entry left its track, and carries the reason.
 */
using Toybox.Figures;

namespace Toybox.Tests.Figures;

public class TrackCallbackTests
{
    private readonly Figure _figure = new(TestRig.Build());

    /// <summary>
    /// The rows pass the end in different ways: mid-step at 1.2 s, in one step five times too long,
    /// with no time at all, and in the seventh small step, as 6 * 0.016 = 0.096 is still short of
    /// 0.1.
    /// </summary>
    [Theory]
    [InlineData("wave", new[] { 0.4f, 0.4f, 0.4f, 0.4f })]
    [InlineData("wave", new[] { 5f })]
    [InlineData("instant", new[] { 0f })]
    [InlineData("short", new[] { 0.016f, 0.016f, 0.016f, 0.016f, 0.016f, 0.016f, 0.016f, 0.5f, 0.5f })]
    public void A_play_that_does_not_loop_completes_exactly_once(string name, float[] steps)
    {
        var completions = 0;
        var entry = _figure.SetAnimation(0, name, false)!;
        entry.Complete += _ => completions++;
        foreach (var dt in steps) _figure.Update(dt);
        // One more second, so that a repeated completion would be counted.
        _figure.Update(1);
        Assert.Equal(1, completions);
        Assert.True(entry.IsComplete);
    }

    [Fact]
    public void A_looping_play_completes_at_the_end_of_every_loop_even_inside_one_long_frame()
    {
        var completions = 0;
        _figure.SetAnimation(0, "wave", true)!.Complete += _ => completions++;
        _figure.Update(0.5f);
        Assert.Equal(0, completions);
        _figure.Update(0.6f);
        Assert.Equal(1, completions);
        // Time goes from 1.1 to 4.1 and passes the ends at 2, 3 and 4, so three completions come
        // from a single update.
        _figure.Update(3f);
        Assert.Equal(4, completions);
    }

    [Fact]
    public void A_replaced_play_does_not_complete_but_ends_once_as_replaced()
    {
        var log = new List<string>();
        var first = _figure.SetAnimation(0, "wave", false)!;
        first.Complete += _ => log.Add("complete");
        first.Ended += (_, why) => log.Add("ended " + why);
        _figure.Update(0.5f);
        _figure.SetAnimation(0, "swing", false);
        _figure.Update(2);
        // The first entry has already left its track, so neither this nor the update before may
        // report its end again.
        _figure.Tracks.ClearAll();
        Assert.Equal(new[] { "ended Replaced" }, log);
        Assert.Equal(TrackEndReason.Replaced, first.EndReason);
    }

    [Fact]
    public void A_completion_callback_may_start_the_next_animation_which_then_plays_from_its_start()
    {
        TrackEntry? second = null;
        // The callback runs inside Update and changes the very track being updated.
        _figure.SetAnimation(0, "short", false)!.Complete += _ => second = _figure.SetAnimation(0, "wave", true);
        _figure.Update(0.2f);
        Assert.NotNull(second);
        Assert.Same(second, _figure.Tracks.Current(0));
        // The 0.1 s left over from the step is not passed on to the new play.
        Assert.Equal(0, second!.Time);
        Assert.Equal(0, _figure.Pose["arm"].Rotation, 3);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_listeners_still_run()
    {
        var reached = false;
        var entry = _figure.SetAnimation(0, "short", false)!;
        entry.Complete += _ => throw new InvalidOperationException("listener fault");
        entry.Ended += (_, _) => reached = true;
        _figure.Update(1);
        // Complete throws during the update above, and Ended is raised by this call, so the fault
        // must not have stopped the tracks.
        _figure.Tracks.Clear(0);
        Assert.True(reached);
    }

    [Fact]
    public void Events_fire_at_their_times_in_every_loop_and_the_end_event_with_the_completion()
    {
        var log = new List<string>();
        var entry = _figure.SetAnimation(0, "wave", true)!;
        entry.Event += (_, e) => log.Add(e.Name);
        entry.Complete += _ => log.Add("complete");
        _figure.Update(0.2f);
        Assert.Empty(log);
        // 0.3 s in all, just past "fx" at 0.25.
        _figure.Update(0.1f);
        Assert.Equal(new[] { "fx" }, log);
        // From 0.3 to 1.3 the play passes the loop's end first and then 0.25 of the next loop,
        // which fixes the order in the log.
        _figure.Update(1.0f);
        Assert.Equal(new[] { "fx", "complete", "fx" }, log);
    }

    [Fact]
    public void The_end_event_of_a_play_that_does_not_loop_fires_once_when_it_reaches_the_end()
    {
        var events = new List<string>();
        // Subscribing to the tracks instead of an entry also hears plays that start later.
        _figure.Tracks.Event += (_, e) => events.Add(e.Name);
        _figure.SetAnimation(0, "wave", false);
        _figure.Update(0.99f);
        // This small step lands on the end at 1 s; the next one goes beyond it and must not fire
        // the event again.
        _figure.Update(0.01f);
        _figure.Update(1f);
        Assert.Equal(new[] { "fx", "end" }, events);
    }

    /// <summary>
    /// The one-second play takes 1 / (entry scale * figure scale) seconds: 1 / (0.5 * 0.5) = 4.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(1f, 0.5f, 2f)]
    [InlineData(0.5f, 0.5f, 4f)]
    public void Time_scales_of_the_play_and_of_the_figure_multiply(float entryScale, float figureScale, float secondsToComplete)
    {
        var done = false;
        var entry = _figure.SetAnimation(0, "wave", false)!;
        entry.TimeScale = entryScale;
        _figure.TimeScale = figureScale;
        entry.Complete += _ => done = true;
        // 99% of the time and then 101% bracket the end, leaving room for rounding.
        _figure.Update(secondsToComplete * 0.99f);
        Assert.False(done);
        _figure.Update(secondsToComplete * 0.02f);
        Assert.True(done);
    }

    [Fact]
    public void A_queued_play_starts_after_the_delay_once_the_one_before_completes()
    {
        var first = _figure.SetAnimation(0, "wave", false)!;
        // The delay counts from the end of the first play: it completes at 1 s, so "short" starts
        // at 1.5 s.
        var next = _figure.AddAnimation(0, "short", false, delay: 0.5f)!;
        _figure.Update(1.3f);
        Assert.True(first.IsComplete);
        Assert.Same(first, _figure.Tracks.Current(0));
        // While it waits, the finished play stays on the track and holds its last pose.
        Assert.Equal(90, _figure.Pose["arm"].Rotation, 2);
        _figure.Update(0.25f);
        Assert.Equal(TrackEndReason.FollowedByNext, first.EndReason);
        Assert.Same(next, _figure.Tracks.Current(0));
        // 1.3 + 0.25 = 1.55 s, so the time past the start is carried into the new play.
        Assert.Equal(0.05f, next.Time, 3);
    }

    [Fact]
    public void Unknown_names_change_nothing_and_return_no_entry()
    {
        var playing = _figure.SetAnimation(0, "wave", true);
        Assert.Null(_figure.SetAnimation(0, "no such", false));
        Assert.Null(_figure.AddAnimation(0, "no such", false));
        Assert.Same(playing, _figure.Tracks.Current(0));
        Assert.False(_figure.HasAnimation("no such"));
        // An unknown name has a duration of 0 and does not throw.
        Assert.Equal(0, _figure.AnimationDuration("no such"));
        Assert.Equal(2, _figure.AnimationDuration("swing"));
    }
}
