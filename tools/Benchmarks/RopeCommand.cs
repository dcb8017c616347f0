using System.Diagnostics;
using Fuzzo.Core.Levels;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Flow;
using Toybox.Hosting;
using Toybox.Physics;

namespace Fuzzo.Benchmarks;

/// <summary>
/// Rope Rescue: replays every shipped level's solution headless several times (after a warm-up pass, rounds over all
/// levels interleaved so a burst of load elsewhere spreads over them) and prints each level's median frame cost with
/// its spread and the physics step's share, then the median over the levels and the worst level.
/// </summary>
internal static class RopeCommand
{
    private const int DefaultReplays = 5;

    public static int Run(string[] args)
    {
        var replays = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : DefaultReplays;
        Toybox.Log.Enabled = false;
        var mode = new RopeRescueProofMode();
        var levels = mode.ShippedLevels;
        // One untimed pass first, so no level pays for compiling the code the others reuse.
        foreach (var level in levels) Measure(mode, level);
        var runs = levels.ToDictionary(level => level, _ => new List<Figures>());
        for (var round = 0; round < replays; round++)
            foreach (var level in levels) runs[level].Add(Measure(mode, level));

        Console.WriteLine($"rope rescue: {levels.Count} levels, each solution replayed {replays} times; median frame cost (lowest to highest replay)");
        var medians = new List<(int Level, double FrameMs, double PhysicsMs)>();
        foreach (var level in levels)
        {
            var frames = runs[level].Select(r => r.FrameMs).ToList();
            var frame = Stats.Median(frames);
            var physics = Stats.Median(runs[level].Select(r => r.PhysicsMs).ToList());
            medians.Add((level, frame, physics));
            Console.WriteLine($"level {level,2}: {frame:0.000} ms a frame ({frames.Min():0.000} to {frames.Max():0.000}) over {runs[level][0].Frames} frames, physics {(frame > 0 ? physics / frame : 0):P0}");
        }
        var worst = medians.MaxBy(m => m.FrameMs);
        Console.WriteLine($"median over the levels: {Stats.Median(medians.Select(m => m.FrameMs).ToList()):0.000} ms a frame");
        Console.WriteLine($"worst level {worst.Level}: {worst.FrameMs:0.000} ms a frame, physics step {worst.PhysicsMs:0.000} ms = {(worst.FrameMs > 0 ? worst.PhysicsMs / worst.FrameMs : 0):P0} of the frame");
        return 0;
    }

    private sealed record Figures(int Frames, double FrameMs, double PhysicsMs);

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
