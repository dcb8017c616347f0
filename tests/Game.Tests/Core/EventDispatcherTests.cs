/*
 * Checks the delivery rules of EventDispatcher when its listener list changes in the middle of a
 * post. Listeners append to a list or raise a counter, and the exact sequence or total shows who
 * was called. Together the tests cover adding, removing, throwing, double registration and
 * subscriptions that outlive a clear. The bus is static, so each test opens its own HeadlessHost
 * first and keeps its records in locals.
 */
using Fuzzo.Core.Events;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Game.Tests.Core;

public class EventDispatcherTests
{
    [Fact]
    public void Listeners_run_in_order_and_a_listener_added_during_a_post_waits_for_the_next()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        void Late(Component? s, object? p) => calls.Add("late");
        EventDispatcher.RegisterListener(EventID.Victory, (_, p) => calls.Add($"a:{p}"));
        // Registers Late on every call, in the middle of the post. The first post records only
        // "a:7" and "b"; the second records "a:", "b" and "late", and the Late added during it
        // waits again.
        EventDispatcher.RegisterListener(EventID.Victory, (_, _) => { calls.Add("b"); EventDispatcher.RegisterListener(EventID.Victory, Late); });
        EventDispatcher.PostEvent(EventID.Victory, null, 7);
        Assert.Equal(new[] { "a:7", "b" }, calls);
        calls.Clear();
        EventDispatcher.PostEvent(EventID.Victory);
        Assert.Equal("late", calls[2]);
    }

    [Fact]
    public void Removing_or_dropping_listeners_during_a_post_never_skips_or_repeats_another()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        // Declared before registration so that the lambda can capture it. It is assigned by the
        // time a post runs the lambda.
        IDisposable? first = null;
        void Thrower(Component? s, object? p) { calls.Add("throw"); throw new InvalidOperationException("bad"); }
        first = EventDispatcher.RegisterListener(EventID.Lose, (_, _) => { calls.Add("1"); first!.Dispose(); });
        EventDispatcher.RegisterListener(EventID.Lose, Thrower);
        EventDispatcher.RegisterListener(EventID.Lose, (_, _) => calls.Add("2"));
        EventDispatcher.RegisterListener(EventID.Lose, (_, _) => calls.Add("3"));

        EventDispatcher.PostEvent(EventID.Lose);
        // The first listener has removed itself and the second has thrown, yet "2" and "3" are
        // still called once each and in order.
        Assert.Equal(new[] { "1", "throw", "2", "3" }, calls);

        calls.Clear();
        EventDispatcher.PostEvent(EventID.Lose);
        // A listener that throws is dropped, so neither it nor the self-removed one is called by
        // the second post.
        Assert.Equal(new[] { "2", "3" }, calls);
    }

    [Fact]
    public void A_listener_removed_by_an_earlier_one_in_the_same_post_is_not_called()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        IDisposable? victim = null;
        // Registered ahead of the victim so that it runs first. Removal therefore has to take
        // effect within the running post, not just from the next one.
        EventDispatcher.RegisterListener(EventID.UpdateData, (_, _) => { calls.Add("killer"); victim!.Dispose(); });
        victim = EventDispatcher.RegisterListener(EventID.UpdateData, (_, _) => calls.Add("victim"));
        EventDispatcher.RegisterListener(EventID.UpdateData, (_, _) => calls.Add("last"));
        EventDispatcher.PostEvent(EventID.UpdateData);
        Assert.Equal(new[] { "killer", "last" }, calls);
    }

    [Fact]
    public void The_same_listener_registered_twice_is_called_twice_and_each_subscription_removes_only_itself()
    {
        using var host = new HeadlessHost();
        var n = 0;
        void Count(Component? s, object? p) => n++;
        var a = EventDispatcher.RegisterListener(EventID.UpdateCoin, Count);
        EventDispatcher.RegisterListener(EventID.UpdateCoin, Count);
        EventDispatcher.PostEvent(EventID.UpdateCoin);
        a.Dispose();
        // A repeated Dispose must do nothing. The first post counts 2 and the second 1, making 3;
        // if this call removed the other registration, the total would stay at 2.
        a.Dispose();
        EventDispatcher.PostEvent(EventID.UpdateCoin);
        Assert.Equal(3, n);
    }

    [Fact]
    public void A_subscription_left_over_from_before_the_bus_was_cleared_never_removes_a_newer_one()
    {
        using var host = new HeadlessHost();
        var n = 0;
        void Count(Component? s, object? p) => n++;
        var stale = EventDispatcher.RegisterListener(EventID.UpdateCoin, Count);
        EventDispatcher.ClearAllListener();
        EventDispatcher.RegisterListener(EventID.UpdateCoin, Count);
        // Both registrations use the same method, so removal by comparing delegates would take out
        // the newer one and leave the count at 0. A subscription has to remember its own entry.
        stale.Dispose();
        EventDispatcher.PostEvent(EventID.UpdateCoin);
        Assert.Equal(1, n);
    }

    [Fact]
    public void Posting_without_listeners_is_normal_and_logged_at_debug_level_and_a_throwing_listener_is_a_warning()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        void Capture(string level, string text) => lines.Add($"{level}:{text}");
        void Throw(Component? s, object? p) => throw new InvalidOperationException("broken");
        Toybox.Log.Written += Capture;
        try
        {
            EventDispatcher.PostEvent(EventID.QuitGame);
            EventDispatcher.RegisterListener(EventID.QuitGame, Throw);
            EventDispatcher.PostEvent(EventID.QuitGame);
            // The listener was dropped after throwing in the post before, so this one finds none
            // and logs the debug line again.
            EventDispatcher.PostEvent(EventID.QuitGame);
        }
        finally { Toybox.Log.Written -= Capture; }
        Assert.Equal(
        [
            "debug:PostEvent, event : QuitGame, no listener for this event",
            "warning:Error when PostEvent : QuitGame, message : broken",
            "debug:PostEvent, event : QuitGame, no listener for this event",
        ], lines);
    }
}
