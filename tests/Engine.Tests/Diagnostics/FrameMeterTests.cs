using Microsoft.Xna.Framework;
using Toybox.Diagnostics;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Engine.Tests.Diagnostics;

/// <summary>The frame figures: the last second of frames, their work, the time in the fixed-step systems.</summary>
public class FrameMeterTests
{
    /// <summary>A meter on a clock in milliseconds that the test moves.</summary>
    private sealed class Clocked
    {
        public long Now;
        public FrameMeter Meter { get; }
        public Clocked() => Meter = new FrameMeter(() => Now, ticksPerSecond: 1000);

        /// <summary>A frame that begins at <paramref name="start"/>, spends <paramref name="physics"/> in the systems and is drawn after <paramref name="work"/>.</summary>
        public void Frame(long start, long work, long physics = 0, bool ended = true)
        {
            Now = start;
            Meter.BeginFrame();
            Meter.AddPhysics(physics);
            Now = start + work;
            if (ended) Meter.EndFrame();
        }
    }

    [Fact]
    public void Only_the_frames_of_the_last_second_count_and_the_worst_is_their_longest()
    {
        var clock = new Clocked();
        // A slow frame long ago must not show as the worst now.
        clock.Frame(0, work: 90, physics: 40);
        for (var start = 100L; start <= 1500; start += 100) clock.Frame(start, work: start == 1200 ? 50 : 20, physics: 5);
        clock.Now = 1520;

        var f = clock.Meter.Figures();

        Assert.Equal(10, f.FramesPerSecond);
        Assert.Equal((9 * 20 + 50) / 10.0, f.MeanFrameMs, 6);
        Assert.Equal(50, f.WorstFrameMs, 6);
        Assert.Equal(5, f.MeanPhysicsMs, 6);
    }

    [Fact]
    public void A_frame_its_host_did_not_end_ends_where_the_next_one_begins()
    {
        var clock = new Clocked();
        clock.Frame(0, work: 5, ended: false);
        clock.Frame(30, work: 10);
        clock.Now = 50;

        var f = clock.Meter.Figures();

        Assert.Equal(2, f.FramesPerSecond);
        Assert.Equal(30, f.WorstFrameMs, 6);
        Assert.Equal(20, f.MeanFrameMs, 6);
    }

    [Fact]
    public void Nothing_measured_yet_gives_zeros()
    {
        var f = new Clocked().Meter.Figures();
        Assert.Equal((0, 0.0, 0.0, 0), (f.FramesPerSecond, f.MeanFrameMs, f.WorstFrameMs, f.CollectionsLastSecond));
    }

    private sealed class SlowSystem : IFixedStepSystem
    {
        public int Steps;
        public void Step(float dt)
        {
            Steps++;
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void The_engine_loop_times_its_fixed_step_systems_and_the_draw_list_build_counts_its_commands()
    {
        using var host = new HeadlessHost { BuildsDrawList = true };
        new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 5;
        for (var i = 0; i < 3; i++)
        {
            var sprite = new GameObject("box " + i).AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprite.WhitePixel;
            sprite.Size = new Vector2(1);
        }
        var system = new SlowSystem();
        EngineLoop.AddSystem(system);

        host.Step(12);
        var f = host.Engine.Meter.Figures();

        Assert.Equal(12, f.FramesPerSecond);
        Assert.Equal(3, f.DrawCommands);
        // Every step slept at least 2 ms inside the systems.
        Assert.True(f.MeanPhysicsMs >= 2.0 * system.Steps / 12, $"physics {f.MeanPhysicsMs} ms a frame over {system.Steps} steps");
        Assert.True(f.MeanFrameMs >= f.MeanPhysicsMs);
    }
}
