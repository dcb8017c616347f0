/*
 * Checks what the boss does by the clock: the greeting after its intro, and the countdown that
 * ends in a loss. DelayShowLosePlayer starts a countdown, a hit through SetDisplayHealth cancels
 * it, and running out raises Lose once. Times are differences of the simulated Time.time, so the
 * tests step the level instead of waiting in real time.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Boss;
using Fuzzo.RopeRescue.Flow;
using Toybox.Timing;

namespace Game.Tests.RopeRescue;

/// <summary>The boss's own clock: its greeting and its timed win.</summary>
public sealed class BossTimingTests
{
    /// <summary>
    /// Levels 40 and 50 sit on either side of the change from growl to laugh; the levels between
    /// them are not covered.
    /// </summary>
    [Theory]
    [InlineData(10, BossCaption.Gruh)]
    [InlineData(40, BossCaption.Gruh)]
    [InlineData(50, BossCaption.Hahaha)]
    public void The_boss_greets_after_its_intro_with_a_growl_until_level_50_then_a_laugh(int level, string greeting)
    {
        using var run = new BossLevelRun(10);
        // The level that runs is 10 in each case; only the stored level number changes. It must be
        // set before the greeting is due, between 2.1 and 2.4 s, or the boss would choose by the
        // old number.
        GameData.I!.CurrentLevelRope = level;
        var speech = run.Boss.skeletonText!;
        run.RunSeconds(2.1f);
        Assert.Equal(BossCaption.Idle, speech.Current);
        Assert.True(run.RunUntil(() => speech.Current != BossCaption.Idle, 0.3f));
        Assert.Equal(greeting, speech.Current);
        Assert.True(run.RunUntil(() => speech.Current == BossCaption.Loser, 8), "the taunts follow");
    }

    /// <summary>Seconds of the timed win; a hit at <paramref name="hitAt"/> (or none); a second timer started at <paramref name="againAt"/>.</summary>
    [Theory]
    [InlineData(2f, -1f, -1f, 2f)]
    [InlineData(2f, 1f, -1f, -1f)]
    [InlineData(3f, 1f, 1.5f, 4.5f)]
    public void A_timed_win_runs_out_into_a_loss_unless_a_hit_lands_first(float seconds, float hitAt, float againAt, float lostAt)
    {
        using var run = new BossLevelRun(20);
        var boss = run.Boss;
        run.RunSeconds(0.5f);
        var start = Time.time;
        boss.DelayShowLosePlayer(seconds);
        // A second call during a countdown must be ignored. If it took over, the loss would come
        // at 0.2 s instead of the expected time.
        boss.DelayShowLosePlayer(0.2f);
        Assert.True(boss.showLose);
        var hit = false;
        var again = false;
        float? lost = null;
        // The condition returns false throughout, so RunUntil serves as a hook called while the
        // full 6 s run. The two flags make the hit and the restart happen once each, and lost
        // keeps the first time a loss is seen.
        run.RunUntil(() =>
        {
            var t = Time.time - start;
            if (!hit && hitAt >= 0 && t >= hitAt) { hit = true; boss.SetDisplayHealth(1); }
            // In the third row the hit at 1 s cancels the first countdown and this starts a new
            // one of 3 s at 1.5 s, giving a loss at 4.5 s.
            if (!again && againAt >= 0 && t >= againAt) { again = true; boss.DelayShowLosePlayer(seconds); }
            if (lost == null && run.Count(EventID.Lose) > 0) lost = t;
            return false;
        }, 6);
        if (lostAt < 0)
        {
            Assert.Null(lost);
            Assert.False(boss.losed);
            return;
        }
        Assert.NotNull(lost);
        Assert.InRange(lost!.Value, lostAt - 0.05f, lostAt + 0.05f);
        Assert.True(boss.losed);
        Assert.Equal(1, run.Count(EventID.Lose));
        Assert.True(GameRopeManager.Instance.IsLose);
        var health = boss.heathBoss;
        // Once the level is lost a hit must no longer cost the boss a point.
        boss.SetDisplayHealth(1);
        Assert.Equal(health, boss.heathBoss);
    }

    [Fact]
    public void The_level_clock_starts_when_its_map_is_reached_and_shows_the_seconds_left()
    {
        using var run = new BossLevelRun(20);
        var boss = run.Boss;
        run.RunSeconds(1);
        // On the starting map no countdown runs, so the one found after the loop was started by
        // the journey.
        Assert.False(boss.showLose);
        for (var map = 1; map <= 2; map++)
        {
            boss.SetDisplayHealth(1);
            Assert.True(run.RunUntil(() => run.Count(EventID.NextBoss) == map, 4));
            Assert.True(run.RunUntil(() => run.Maps.camMoving, 3));
            Assert.True(run.RunUntil(() => !run.Maps.camMoving, 5));
        }
        Assert.True(boss.showLose);
        run.RunSeconds(0.1f);
        Assert.True(boss.loseTimerText!.Visible);
        // Compared as text, so the label must show bare whole seconds with no unit or decimals.
        Assert.Equal("14", boss.loseTimerText.Text);
        Assert.True(run.RunUntil(() => run.Count(EventID.Lose) == 1, 15));
    }
}
