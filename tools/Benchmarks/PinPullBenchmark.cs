using System.Diagnostics;
using Fuzzo.Benchmarks.Fluid;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.PinPull;
using Fuzzo.PinPull.Flow;
using Fuzzo.PinPull.Fluid;
using Fuzzo.PinPull.Pins;
using Fuzzo.Screens;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using nkast.Aether.Physics2D.Dynamics;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Benchmarks;

/// <summary>
/// The headless cost of a fluid level in the real game scene (HUD open, the draw list built every frame), every
/// 60 Hz frame timed: played as its proof plays it, with every pin pulled at once (the worst burst of flow), and the
/// bare solver stepping the same world from that pull with its pins driven along the path they took in the game, so
/// the fluid leaves the tank as it does in play, only with no game rule on top. Rounds of the three runs are
/// interleaved and medians reported, as other work on the machine makes single runs noisy.
/// </summary>
internal static class PinPullBenchmark
{
    public const int FluidLevel = 11;
    private const int Frames = 600;
    private const int Rounds = 5;

    internal enum Kind { AsPlayed, AllAtOnce, Bare }

    public static int Run(string[] args)
    {
        var level = args.Length > 0 && int.TryParse(args[0], out var n) ? n : FluidLevel;
        Toybox.Log.Enabled = false;
        // One untimed pass first, so no timed run pays for the JIT or the art bake.
        var warm = Measure(level, Kind.AllAtOnce, frames: 60, path: null);
        if (warm == null) { Console.Error.WriteLine($"level {level} did not open"); return 1; }
        var played = new List<Figures>();
        var burst = new List<Figures>();
        var bare = new List<Figures>();
        for (var round = 0; round < Rounds; round++)
        {
            played.Add(Measure(level, Kind.AsPlayed, Frames, null)!);
            var path = new PinPath();
            burst.Add(Measure(level, Kind.AllAtOnce, Frames, path)!);
            bare.Add(Measure(level, Kind.Bare, Frames, path)!);
        }
        Console.WriteLine($"pinpull level {level}: {warm.Particles} particles, {Frames} frames of 60 Hz each; a 60 Hz frame is 16.7 ms");
        Console.WriteLine($"median of {Rounds} interleaved rounds (lowest to highest round)");
        Print("played as its solution", played);
        Print("all pins pulled at once", burst);
        Print("bare solver from that pull, pins driven along their game path", bare);
        Ratio("game / solver inside the game, played", played.Select(f => f.Mean / f.Solver));
        Ratio("game / solver inside the game, all at once", burst.Select(f => f.Mean / f.Solver));
        Ratio("all at once / bare solver", burst.Zip(bare, (g, b) => g.Mean / b.Mean));
        return 0;
    }

    private static void Print(string name, List<Figures> runs)
    {
        var means = runs.Select(f => f.Mean).ToList();
        Console.WriteLine($"  {name}: mean {Stats.Median(means):0.00} ms ({means.Min():0.00} to {means.Max():0.00}), " +
                          $"95th percentile {Stats.Median(runs.Select(f => f.P95).ToList()):0.00} ms, worst {Stats.Median(runs.Select(f => f.Worst).ToList()):0.00} ms, " +
                          $"solver's own step {Stats.Median(runs.Select(f => f.Solver).ToList()):0.00} ms a frame, " +
                          $"dynamic bodies' mean height at the end {Stats.Median(runs.Select(f => f.EndHeight).ToList()):0.00}");
    }

    private static void Ratio(string name, IEnumerable<double> perRound)
    {
        var ratios = perRound.ToList();
        Console.WriteLine($"  ratio {name} (means): {Stats.Median(ratios):0.00} ({ratios.Min():0.00} to {ratios.Max():0.00})");
    }

    /// <param name="Solver">The solver's own step, ms a frame.</param>
    /// <param name="Physics">The game's whole physics step (our layer and particle pass around the solver), ms a frame; 0 where not timed.</param>
    internal sealed record Figures(int Particles, double Mean, double P95, double Worst, double Solver, double Physics, double EndHeight);

    /// <summary>One timed run of a level; <paramref name="contentRoot"/> names a content folder other than the shipped one.</summary>
    internal static Figures? Measure(int level, Kind run, int frames, PinPath? path, string? contentRoot = null)
    {
        using var host = new HeadlessHost { BuildsDrawList = run != Kind.Bare };
        var info = OpenInGame(host, level, contentRoot);
        if (info == null) return null;
        var particles = Objects.FindObjectsOfType<Unit>().Count;
        var solution = info.Proof.Solution?.Steps ?? [];
        var physics = PhysicsWorld.Current;
        var world = physics.World;
        BareWorld? bare = null;
        if (run != Kind.AsPlayed)
        {
            foreach (var pin in Objects.FindObjectsOfType<StickBarrier>()) pin.MoveActivated();
            // The pins start sliding in the game's own step; the bare run then takes a copy of the world from there.
            host.Step();
            if (run == Kind.Bare)
            {
                bare = new BareWorld(physics);
                world = bare.World;
            }
            path?.Track(world);
        }
        RecordingStep? recording = null;
        if (run == Kind.AllAtOnce && path != null)
        {
            EngineLoop.RemoveSystem(physics);
            EngineLoop.AddSystem(recording = new RecordingStep(physics, path));
        }
        var stepsPerFrame = HeadlessHost.FrameSeconds / Time.fixedDeltaTime;
        var times = new List<double>(frames);
        var owed = 0f;
        var solverTicks = 0L;
        var next = 0;
        var start = Time.time;
        while (times.Count < frames)
        {
            var stepsBefore = physics.StepIndex;
            var bareSteps = 0;
            var framesBefore = Time.frameCount;
            var clock = Stopwatch.StartNew();
            if (run == Kind.Bare)
            {
                // The same fixed steps the engine loop would take in this frame.
                for (owed += stepsPerFrame; owed >= 1; owed--, bareSteps++)
                {
                    path!.Drive(Time.fixedDeltaTime);
                    bare!.Step(Time.fixedDeltaTime);
                }
            }
            else if (run == Kind.AsPlayed && next < solution.Count && Time.time - start >= solution[next].At)
            {
                // One step of the proof, performed by the replayer in the frames it needs.
                var step = solution[next++] with { At = 0 };
                LevelReplayer.Play(host, info, () => LevelOutcome.Undecided, new ProofCase("step", [step], LevelOutcome.Undecided), 0);
            }
            else host.Step();
            var elapsed = clock.Elapsed.TotalMilliseconds;
            var took = run == Kind.Bare ? 1 : Math.Max(1, Time.frameCount - framesBefore);
            for (var i = 0; i < took; i++) times.Add(elapsed / took);
            // The solver times its last step with a stopwatch and hands the raw ticks over as a TimeSpan;
            // a frame's steps are taken as costing alike.
            solverTicks += world.UpdateTime.Ticks * (bareSteps + physics.StepIndex - stepsBefore);
        }
        var sorted = times.ToArray();
        Array.Sort(sorted);
        var solverMs = solverTicks * 1000.0 / Stopwatch.Frequency / sorted.Length;
        // Where the moving bodies ended, to show the bare world's fluid left the tank as the game's did.
        var moving = world.BodyList.Where(b => b.BodyType == BodyType.Dynamic).ToList();
        var endHeight = moving.Count > 0 ? moving.Average(b => b.Position.Y) : 0;
        var physicsMs = (recording?.Elapsed.TotalMilliseconds ?? 0) / sorted.Length;
        return new Figures(particles, sorted.Average(), sorted[(int)(sorted.Length * 0.95)], sorted[^1], solverMs, physicsMs, endHeight);
    }

    private static LevelInfo? OpenInGame(HeadlessHost host, int level, string? contentRoot)
    {
        if (!GameLevel.Open(host, ModeCounters.PinPull, GameScenes.PinPull, level, contentRoot)) return null;
        var info = LevelPinPullManager.InstanceOrNull?.Info;
        return info != null && info.Path == "PinPullLevels/Level " + level ? info : null;
    }

    /// <summary>Runs the physics step, times it and records where the pins went.</summary>
    private sealed class RecordingStep(IFixedStepSystem inner, PinPath path) : IFixedStepSystem
    {
        private readonly Stopwatch _clock = new();
        public TimeSpan Elapsed => _clock.Elapsed;

        public void Step(float dt)
        {
            _clock.Start();
            inner.Step(dt);
            _clock.Stop();
            path.Record();
        }
    }
}
