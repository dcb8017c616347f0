/*
 * Checks how TimeManager moves the global time scale: recovery towards 1, holding while paused,
 * and slow motion with its physics step. Each test sets a scale or posts an event, lets the host
 * run where time matters, then reads the static Time values.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Timing;
using Toybox.Hosting;
using Toybox.Timing;

namespace Fuzzo.Tests.Text;

public sealed class TimeManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TimeManager _time;

    public TimeManagerTests()
    {
        // Clearing comes before the manager is fetched, because clearing afterwards could drop the
        // listeners it needs for pause and continue.
        EventDispatcher.ClearAllListener();
        _time = TimeManager.Instance;
    }

    public void Dispose()
    {
        EventDispatcher.ClearAllListener();
        _host.Dispose();
    }

    /// <summary>
    /// The scale climbs by 1 / slowdownLength per real second: with a length of 2, one second
    /// brings it from 0 to 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(0.25f, 0.25f, 1f)]
    public void A_stopped_game_climbs_back_to_normal_speed_in_real_time(float slowdownLength, float seconds, float expected)
    {
        _time.slowdownLength = slowdownLength;
        _time.SetTimeScale(0);
        _host.RunSeconds(seconds);

        Assert.Equal(expected, Time.timeScale, 3);
    }

    [Fact]
    public void A_scale_above_one_is_pulled_down()
    {
        _time.SetTimeScale(3);
        _host.Step();

        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Pause_holds_the_scale_until_continued()
    {
        _time.SetTimeScale(0);
        EventDispatcher.PostEvent(EventID.PauseGame);
        // Two seconds would be enough for a full recovery, so a scale still at 0 shows that the
        // pause holds it.
        _host.RunSeconds(2);
        Assert.True(_time.isPause);
        Assert.Equal(0f, Time.timeScale);

        EventDispatcher.PostEvent(EventID.ContinueGame);
        _host.RunSeconds(1);
        Assert.Equal(1f, Time.timeScale, 3);

        _time.SetPause(true);
        _time.SetTimeScale(0.2f);
        _host.RunSeconds(1);
        Assert.Equal(0.2f, Time.timeScale);
    }

    [Fact]
    public void Slow_motion_shrinks_the_physics_step_and_normal_speed_keeps_it()
    {
        _time.SetPause(true);
        _time.DoSlowMotion();
        Assert.Equal(0.5f, Time.timeScale);
        // The step is 0.02 times the scale: 0.5 gives 0.01, and 0.25 below gives 0.005. DoNormal
        // then restores the scale but leaves the step at 0.005.
        Assert.Equal(0.01f, Time.fixedDeltaTime, 5);

        _time.DoSlowMotion(0.25f);
        Assert.Equal(0.005f, Time.fixedDeltaTime, 5);

        _time.DoNormal();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.005f, Time.fixedDeltaTime, 5);
    }

    [Fact]
    public void Listeners_are_removed_when_disabled()
    {
        _time.Enabled = false;
        EventDispatcher.PostEvent(EventID.PauseGame);

        Assert.False(_time.isPause);
    }
}
