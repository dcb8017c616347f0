/*
 * Checks easing curves as plain functions, then tweens and sequences as the engine runs them. Each
 * engine test creates a HeadlessHost, starts tweens on a transform, advances time with Step or
 * RunSeconds, and compares the transform and the completion callbacks. Tweens need no explicit
 * start: creating one is enough for later frames to move it.
 */
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// InQuad squares its input, so 0.5 gives 0.25. The two Back eases are checked at the end where
    /// they must land exactly, despite leaving the 0 to 1 range in between.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.InBack, 0f, 0f)]
    public void Eases_hit_their_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    [Fact]
    public void OutBack_overshoots_and_InBack_undershoots()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0);
    }

    [Fact]
    public void Position_tween_arrives_and_calls_back_once()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("g");
        var completions = 0;
        go.Transform.TweenPosition(new Vector2(10, 0), 1).SetEase(Ease.Linear).OnComplete(() => completions++);
        host.RunSeconds(0.5f);
        // Halfway through a linear second the value is about 5; the half unit either way allows
        // 0.05 seconds of frame rounding.
        Assert.InRange(go.Transform.Position.X, 4.5f, 5.5f);
        // Runs well past the end, so a callback repeated on later frames would show in the count.
        host.RunSeconds(1);
        Assert.Equal(10, go.Transform.Position.X, 3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Zero_length_tween_completes_on_the_next_tick_not_inside_its_creation()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("g");
        var done = false;
        go.Transform.TweenScale(3, 0).OnComplete(() => done = true);
        // Callers attach OnComplete after creation, so completing inside TweenScale would come too
        // early for the callback to be heard.
        Assert.False(done);
        host.Step();
        Assert.True(done);
        Assert.Equal(3, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Real_time_tweens_run_at_time_scale_zero_and_game_time_tweens_wait()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        // The true argument puts this tween on real time; its twin below keeps the default game
        // time.
        a.Transform.TweenScale(2, 0.2f).SetUpdate(true);
        b.Transform.TweenScale(2, 0.2f);
        Time.timeScale = 0;
        host.RunSeconds(0.5f);
        Assert.Equal(2, a.Transform.LocalScale.X, 3);
        Assert.Equal(1, b.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Kill_by_target_with_and_without_completion()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("g");
        var completed = 0;
        go.Transform.TweenPosition(new Vector2(4, 0), 1).OnComplete(() => completed++);
        host.Step();
        // Killing with completion jumps to the end value and runs the callback immediately, with
        // no frame in between.
        Toybox.Tweens.Tweens.Kill(go.Transform, complete: true);
        Assert.Equal(4, go.Transform.Position.X, 3);
        Assert.Equal(1, completed);
        go.Transform.TweenPosition(new Vector2(8, 0), 1).OnComplete(() => completed++);
        host.Step();
        // The return value counts the tweens ended. It is 1 because the first tween, already
        // killed, is no longer registered for this target.
        Assert.Equal(1, Toybox.Tweens.Tweens.Kill(go.Transform));
        host.RunSeconds(2);
        Assert.Equal(1, completed);
        Assert.True(go.Transform.Position.X < 8);
    }

    [Fact]
    public void Yoyo_loops_return_to_start_and_rotation_passes_360()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("g");
        // Two loops of half a second: out to 2 by 0.5 s and back to 0 by 1 s.
        go.Transform.TweenLocalPosition(new Vector2(2, 0), 0.5f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear);
        go.Transform.TweenRotation(720, 1).SetEase(Ease.Linear);
        host.RunSeconds(0.5f);
        // The position moves 4 units a second, so 1.8 allows 0.05 seconds either side of the turn.
        Assert.InRange(go.Transform.LocalPosition.X, 1.8f, 2f);
        host.RunSeconds(0.6f);
        Assert.Equal(0, go.Transform.LocalPosition.X, 3);
        // The angle stays 720 and is not wrapped to 0, so full turns can be tweened.
        Assert.Equal(720, go.Transform.LocalRotation, 3);
    }

    [Fact]
    public void Sequence_runs_steps_in_order_with_callbacks()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("g");
        var log = new List<string>();
        // Timeline: move until 0.2 s, callback, pause until 0.4 s, scale until 0.6 s.
        new Sequence()
            .Append(go.Transform.TweenPosition(new Vector2(1, 0), 0.2f))
            .AppendCallback(() => log.Add($"moved {go.Transform.Position.X:0.0}"))
            .AppendInterval(0.2f)
            .Append(go.Transform.TweenScale(2, 0.2f))
            .OnComplete(() => log.Add("done"));
        host.RunSeconds(0.3f);
        Assert.Equal(new[] { "moved 1.0" }, log);
        // At 0.3 s the sequence is still in its pause. An appended tween that also ran on its own
        // would have finished scaling by now, so this shows the sequence controls its timing.
        Assert.Equal(1, go.Transform.LocalScale.X, 3);
        host.RunSeconds(0.4f);
        Assert.Equal(new[] { "moved 1.0", "done" }, log);
        Assert.Equal(2, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Tweens_of_destroyed_objects_end_silently()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("g");
        var done = false;
        go.Transform.TweenPosition(new Vector2(5, 5), 1).OnComplete(() => done = true);
        GameObject.Destroy(go);
        host.RunSeconds(2);
        // Destroying the target drops the tween without completing it, so callbacks cannot act on
        // a dead object.
        Assert.False(done);
        Assert.False(Toybox.Tweens.Tweens.IsTweening(go.Transform));
    }
}
