using System.Diagnostics;
using Fuzzo.PinPull;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.Benchmarks;

/// <summary>
/// The headless cost of a fluid level with its pins pulled, per physics step, against the bare solver stepping
/// circles at the same places: what our components, triggers and layers add on top of the physics.
/// </summary>
internal static class PinPullBenchmark
{
    public const int FluidLevel = 11;
    private const int Warmup = 60;
    private const int Steps = 600;

    public static int Run(string[] args)
    {
        var level = args.Length > 0 && int.TryParse(args[0], out var n) ? n : FluidLevel;
        Toybox.Log.Enabled = false;
        using var host = new HeadlessHost();
        var mode = new PinPullProofMode();
        var info = mode.Open(host, level);
        if (info == null) { Console.Error.WriteLine($"level {level} did not open"); return 1; }
        foreach (var pin in Objects.FindObjectsOfType<StickBarrier>()) pin.MoveActivated();
        var particles = Objects.FindObjectsOfType<Unit>();
        host.Step(Warmup);
        var stepsPerFrame = HeadlessHost.FrameSeconds / Toybox.Timing.Time.fixedDeltaTime;
        var clock = Stopwatch.StartNew();
        var frames = (int)(Steps / stepsPerFrame);
        host.Step(frames);
        var game = clock.Elapsed.TotalMilliseconds / (frames * stepsPerFrame);
        var bare = BareStep(particles, Steps);
        Console.WriteLine($"pinpull level {level}: {particles.Count} particles");
        Console.WriteLine($"  game step (components, triggers, figures, draw list off): {game:0.000} ms per physics step, {game * stepsPerFrame:0.000} ms per 60 Hz frame");
        Console.WriteLine($"  bare solver step on the same circles:                    {bare:0.000} ms per physics step");
        Console.WriteLine($"  ratio game / bare: {game / bare:0.00}; a 60 Hz frame is 16.7 ms");
        return 0;
    }

    private static double BareStep(List<Unit> particles, int steps)
    {
        var world = new World(new Vector2(0, -9.81f));
        var floor = world.CreateEdge(new Vector2(-3.2f, -4), new Vector2(3.2f, -4));
        world.CreateEdge(new Vector2(-3.2f, -4), new Vector2(-3.2f, 6));
        world.CreateEdge(new Vector2(3.2f, -4), new Vector2(3.2f, 6));
        foreach (var p in particles)
        {
            var body = world.CreateCircle(p.myCollider.Radius, 1, p.Transform.Position, BodyType.Dynamic);
            body.FixedRotation = true;
        }
        for (var i = 0; i < Warmup; i++) world.Step(Toybox.Timing.Time.fixedDeltaTime);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++) world.Step(Toybox.Timing.Time.fixedDeltaTime);
        GC.KeepAlive(floor);
        return clock.Elapsed.TotalMilliseconds / steps;
    }
}
