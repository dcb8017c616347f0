/*
 * Runs delayed calls and iterator routines on a component in a headless engine, advancing time by
 * hand with RunSeconds. The tests cover which clock a wait follows, how nested iterators hand
 * control back, what ends a routine and how exactly a wait is timed.
 */
using System.Collections;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Timing;

namespace Engine.Tests.Timing;

public class RoutineTests
{
    private sealed class Owner : Component { }

    [Fact]
    public void Game_time_waits_stop_at_time_scale_zero_and_real_time_waits_do_not()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        bool game = false, real = false;
        owner.Invoke(() => game = true, 0.5f);
        owner.Invoke(() => real = true, 0.5f, realTime: true);
        // Both calls are already scheduled when the scale drops to zero, so the pause has to
        // affect waits in progress. One second is twice the delay.
        Time.timeScale = 0;
        host.RunSeconds(1);
        Assert.True(real);
        Assert.False(game);
        Time.timeScale = 1;
        host.RunSeconds(0.55f);
        Assert.True(game);
    }

    [Fact]
    public void Routines_run_nested_iterators_and_stop_with_their_owner()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return new WaitForSeconds(0.1f); log.Add("inner done"); }
        IEnumerator Outer() { yield return Inner(); log.Add("outer"); yield return new WaitForSeconds(10); log.Add("never"); }
        var routine = owner.StartRoutine(Outer());
        // Starting a routine runs it at once up to its first wait, here inside the nested Inner.
        Assert.Equal(new[] { "inner" }, log);
        host.RunSeconds(0.2f);
        Assert.Equal(new[] { "inner", "inner done", "outer" }, log);
        owner.Enabled = false;
        Assert.False(routine.IsRunning);
        // Eleven seconds outlast the ten-second wait, so a routine that was merely paused or still
        // running would have logged "never".
        host.RunSeconds(11);
        Assert.DoesNotContain("never", log);
    }

    [Fact]
    public void Wait_seconds_resumes_on_the_frame_its_time_is_reached()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        var resumedAt = -1f;
        IEnumerator Body() { yield return new WaitForSeconds(1); resumedAt = Time.time; }
        owner.StartRoutine(Body());
        host.RunSeconds(2);
        // Never early apart from float rounding, and at most a thirtieth of a second late. The
        // initial -1 fails the range if the body never resumes.
        Assert.InRange(resumedAt, 1f - 1e-4f, 1f + 1f / 30);
    }
}
