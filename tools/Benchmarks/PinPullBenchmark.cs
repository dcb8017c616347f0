using System.Diagnostics;
using Fuzzo.PinPull;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Benchmarks;

/// <summary>
/// The headless cost of a fluid level from the moment its pins are pulled: the game's whole frame (components,
/// fluid reactions, triggers, contact reports, solver) against the bare solver stepping the same world from the
/// same state. Both runs start from the same deterministic level, so the ratio is what our layers add.
/// </summary>
internal static class PinPullBenchmark
{
    public const int FluidLevel = 11;
    private const int Frames = 600;

    public static int Run(string[] args)
    {
        var level = args.Length > 0 && int.TryParse(args[0], out var n) ? n : FluidLevel;
        Toybox.Log.Enabled = false;
        // One untimed pass first, so neither timed run pays for the JIT or the art bake.
        if (Measure(level, bare: false, frames: 60) == null) { Console.Error.WriteLine($"level {level} did not open"); return 1; }
        var game = Measure(level, bare: false, Frames)!;
        var bare = Measure(level, bare: true, Frames)!;
        var stepsPerFrame = HeadlessHost.FrameSeconds / Time.fixedDeltaTime;
        Console.WriteLine($"pinpull level {level}: {game.Particles} particles, all pins pulled at once, {Frames} frames of 60 Hz timed from the pull");
        Console.WriteLine($"  game frame:  mean {game.Mean:0.00} ms, 95th percentile {game.P95:0.00} ms, worst {game.Worst:0.00} ms ({game.Mean / stepsPerFrame:0.00} ms per physics step)");
        Console.WriteLine($"  of which the solver's own step: mean {game.Solver:0.00} ms; ratio game / solver {game.Mean / game.Solver:0.00}");
        Console.WriteLine($"  bare solver on the same world from the pull (no game rules, so no stone forms): mean {bare.Mean:0.00} ms, 95th percentile {bare.P95:0.00} ms, worst {bare.Worst:0.00} ms");
        Console.WriteLine($"  ratio game / bare (means): {game.Mean / bare.Mean:0.00}; a 60 Hz frame is 16.7 ms");
        return 0;
    }

    private sealed record Figures(int Particles, double Mean, double P95, double Worst, double Solver);

    private static Figures? Measure(int level, bool bare, int frames)
    {
        using var host = new HeadlessHost();
        var info = new PinPullProofMode().Open(host, level);
        if (info == null) return null;
        var particles = Objects.FindObjectsOfType<Unit>().Count;
        foreach (var pin in Objects.FindObjectsOfType<StickBarrier>()) pin.MoveActivated();
        // The pins start sliding in the game's own step; the bare run then takes the world over from there.
        host.Step();
        var world = PhysicsWorld.Current.World;
        var stepsPerFrame = HeadlessHost.FrameSeconds / Time.fixedDeltaTime;
        var times = new double[frames];
        var owed = 0f;
        var solverTicks = 0L;
        for (var f = 0; f < frames; f++)
        {
            var stepsBefore = PhysicsWorld.Current.StepIndex;
            var clock = Stopwatch.StartNew();
            if (bare)
            {
                // The same fixed steps the engine loop would take in this frame.
                for (owed += stepsPerFrame; owed >= 1; owed--) world.Step(Time.fixedDeltaTime);
            }
            else host.Step();
            times[f] = clock.Elapsed.TotalMilliseconds;
            // The solver times its last step with a stopwatch and hands the raw ticks over as a TimeSpan;
            // a frame takes at most one 0.02 s step at 60 Hz, and the bare run does not count steps.
            if (bare || PhysicsWorld.Current.StepIndex != stepsBefore) solverTicks += world.UpdateTime.Ticks;
        }
        Array.Sort(times);
        var solverMs = solverTicks * 1000.0 / Stopwatch.Frequency / frames;
        return new Figures(particles, times.Average(), times[(int)(frames * 0.95)], times[^1], solverMs);
    }
}
