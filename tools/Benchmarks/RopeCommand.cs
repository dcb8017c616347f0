using System.Diagnostics;
using Fuzzo.Core.Levels;
using Fuzzo.RopeRescue;
using Toybox.Hosting;
using Toybox.Physics;

namespace Fuzzo.Benchmarks;

/// <summary>
/// Rope Rescue: replays each shipped level's solution headless (after a warm-up pass), finds the level whose frames cost most, then
/// measures that one again and prints the cost of a frame and the share of it spent in the physics step.
/// </summary>
internal static class RopeCommand
{
    private const int Repeats = 5;

    public static int Run(string[] args)
    {
        Toybox.Log.Enabled = false;
        var mode = new RopeRescueProofMode();
        // One untimed pass first, so no level pays for compiling the code the others reuse.
        foreach (var n in mode.ShippedLevels) Measure(mode, n);
        var costs = mode.ShippedLevels.Select(n => (Level: n, Figures: Measure(mode, n))).ToList();
        foreach (var (level, f) in costs)
            Console.WriteLine($"level {level,2}: {f.FrameMs:0.000} ms a frame over {f.Frames} frames, physics {f.PhysicsShare:P0}");
        var heaviest = costs.OrderByDescending(c => c.Figures.FrameMs).First().Level;
        var runs = Enumerable.Range(0, Repeats).Select(_ => Measure(mode, heaviest)).ToList();
        var frame = runs.Average(r => r.FrameMs);
        var physics = runs.Average(r => r.PhysicsMs);
        Console.WriteLine($"heaviest level {heaviest}: {frame:0.000} ms a frame (mean of {Repeats} replays), physics step {physics:0.000} ms = {physics / frame:P0} of the frame");
        return 0;
    }

    private sealed record Figures(int Frames, double FrameMs, double PhysicsMs)
    {
        public double PhysicsShare => FrameMs > 0 ? PhysicsMs / FrameMs : 0;
    }

    private static Figures Measure(IProofMode mode, int level)
    {
        using var host = new HeadlessHost();
        var info = mode.Open(host, level) ?? throw new InvalidOperationException($"level {level} did not open");
        // The game's services switch the log on as they start; the figures stay readable without it.
        Toybox.Log.Enabled = false;
        var timed = new TimedStep(PhysicsWorld.Current);
        EngineLoop.RemoveSystem(PhysicsWorld.Current);
        EngineLoop.AddSystem(timed);
        var startFrames = host.Frames;
        var clock = Stopwatch.StartNew();
        LevelReplayer.Play(host, info, () => mode.Outcome, info.Proof.Solution!);
        clock.Stop();
        var frames = Math.Max(1, host.Frames - startFrames);
        return new Figures(frames, clock.Elapsed.TotalMilliseconds / frames, timed.Elapsed.TotalMilliseconds / frames);
    }

    /// <summary>Runs the physics step and adds up the time it takes.</summary>
    private sealed class TimedStep(IFixedStepSystem inner) : IFixedStepSystem
    {
        private readonly Stopwatch _clock = new();
        public TimeSpan Elapsed => _clock.Elapsed;

        public void Step(float dt)
        {
            _clock.Start();
            inner.Step(dt);
            _clock.Stop();
        }
    }
}
