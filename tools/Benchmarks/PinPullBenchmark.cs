using System.Diagnostics;
using Fuzzo.Core.Levels;
using Fuzzo.PinPull;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Benchmarks;

/// <summary>
/// The headless cost of a fluid level, every 60 Hz frame timed: played as its proof plays it, with every pin pulled
/// at once (the worst burst of flow), and the bare solver stepping the same world from that pull with no game rule
/// on top. Within the game runs the solver's own step time is taken apart, so the ratio is what our layers add.
/// </summary>
internal static class PinPullBenchmark
{
    public const int FluidLevel = 11;
    private const int Frames = 600;

    private enum Kind { AsPlayed, AllAtOnce, Bare }

    public static int Run(string[] args)
    {
        var level = args.Length > 0 && int.TryParse(args[0], out var n) ? n : FluidLevel;
        Toybox.Log.Enabled = false;
        // One untimed pass first, so no timed run pays for the JIT or the art bake.
        if (Measure(level, Kind.AllAtOnce, frames: 60) == null) { Console.Error.WriteLine($"level {level} did not open"); return 1; }
        var played = Measure(level, Kind.AsPlayed, Frames)!;
        var burst = Measure(level, Kind.AllAtOnce, Frames)!;
        var bare = Measure(level, Kind.Bare, Frames)!;
        Console.WriteLine($"pinpull level {level}: {played.Particles} particles, {Frames} frames of 60 Hz each; a 60 Hz frame is 16.7 ms");
        Print("played as its solution", played);
        Print("all pins pulled at once", burst);
        Print("bare solver from that pull (no game rule, so no stone forms)", bare);
        Console.WriteLine($"  ratio game / solver inside the game (means): played {played.Mean / played.Solver:0.00}, all at once {burst.Mean / burst.Solver:0.00}");
        Console.WriteLine($"  ratio all at once / bare solver (means): {burst.Mean / bare.Mean:0.00}");
        return 0;
    }

    private static void Print(string name, Figures f) =>
        Console.WriteLine($"  {name}: mean {f.Mean:0.00} ms, 95th percentile {f.P95:0.00} ms, worst {f.Worst:0.00} ms, solver's own step {f.Solver:0.00} ms a frame");

    private sealed record Figures(int Particles, double Mean, double P95, double Worst, double Solver);

    private static Figures? Measure(int level, Kind run, int frames)
    {
        using var host = new HeadlessHost();
        var info = new PinPullProofMode().Open(host, level);
        if (info == null) return null;
        var particles = Objects.FindObjectsOfType<Unit>().Count;
        var solution = info.Proof.Solution?.Steps ?? [];
        if (run != Kind.AsPlayed)
        {
            foreach (var pin in Objects.FindObjectsOfType<StickBarrier>()) pin.MoveActivated();
            // The pins start sliding in the game's own step; the bare run then takes the world over from there.
            host.Step();
        }
        var world = PhysicsWorld.Current.World;
        var stepsPerFrame = HeadlessHost.FrameSeconds / Time.fixedDeltaTime;
        var times = new List<double>(frames);
        var owed = 0f;
        var solverTicks = 0L;
        var next = 0;
        var start = Time.time;
        while (times.Count < frames)
        {
            var stepsBefore = PhysicsWorld.Current.StepIndex;
            var bareSteps = 0;
            var framesBefore = Time.frameCount;
            var clock = Stopwatch.StartNew();
            if (run == Kind.Bare)
            {
                // The same fixed steps the engine loop would take in this frame.
                for (owed += stepsPerFrame; owed >= 1; owed--, bareSteps++) world.Step(Time.fixedDeltaTime);
            }
            else if (run == Kind.AsPlayed && next < solution.Count && Time.time - start >= solution[next].At)
            {
                // One step of the proof, performed by the replayer in the frames it needs.
                var step = solution[next++] with { At = 0 };
                LevelReplayer.Play(host, info, () => LevelOutcome.Undecided, new ProofCase("step", [step], LevelOutcome.Undecided), 0);
            }
            else host.Step();
            var elapsed = clock.Elapsed.TotalMilliseconds;
            var took = Math.Max(1, Time.frameCount - framesBefore);
            for (var i = 0; i < took; i++) times.Add(elapsed / took);
            // The solver times its last step with a stopwatch and hands the raw ticks over as a TimeSpan;
            // a frame's steps are taken as costing alike.
            solverTicks += world.UpdateTime.Ticks * (bareSteps + PhysicsWorld.Current.StepIndex - stepsBefore);
        }
        var sorted = times.ToArray();
        Array.Sort(sorted);
        var solverMs = solverTicks * 1000.0 / Stopwatch.Frequency / sorted.Length;
        return new Figures(particles, sorted.Average(), sorted[(int)(sorted.Length * 0.95)], sorted[^1], solverMs);
    }
}
