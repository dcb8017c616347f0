using System.Diagnostics;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;

// Cost of one physics step for a box of small balls: through our component layer, then the same bodies in bare
// solver worlds. Our layer makes two choices of its own (a broad phase that pads each box by its size, and no
// continuous collision against static walls); the bare world is timed with each, so the layer's own cost is read
// against the bare world with both, and each choice's gain against the stock world. Other work on the machine
// makes single runs noisy: every variant runs once per round, rounds interleaved, and medians are reported.
const int Balls = 600;
const float Radius = 0.1f;
const float StepSeconds = 0.02f;
const int Warmup = 150;
const int Measured = 500;
const int Rounds = 6;

var variants = new (string Name, Func<Run> Measure)[]
{
    ("our layer", MeasureOurs),
    ("bare, our broad phase, no sweeps on walls", () => MeasureBare(ourBroadPhase: true, sweepsOnWalls: false)),
    ("bare, our broad phase only", () => MeasureBare(ourBroadPhase: true, sweepsOnWalls: true)),
    ("bare, no sweeps on walls only", () => MeasureBare(ourBroadPhase: false, sweepsOnWalls: false)),
    ("bare, stock settings", () => MeasureBare(ourBroadPhase: false, sweepsOnWalls: true)),
};
var runs = variants.Select(_ => new List<Run>()).ToArray();
for (var round = 0; round < Rounds; round++)
{
    for (var v = 0; v < variants.Length; v++)
    {
        var run = variants[v].Measure();
        // The first round only compiles the code.
        if (round > 0) runs[v].Add(run);
    }
}

Console.WriteLine($"{Balls} dynamic circles (r = {Radius}) in a box, {Measured} steps of {StepSeconds} s after {Warmup} to settle;");
Console.WriteLine($"median of {Rounds - 1} interleaved rounds, spread is the lowest and highest round");
for (var v = 0; v < variants.Length; v++)
{
    var ms = runs[v].Select(r => r.MsPerStep).ToList();
    Console.WriteLine($"  {variants[v].Name,-44} {Median(ms):F3} ms/step  ({ms.Min():F3} to {ms.Max():F3})  mean height {Median(runs[v].Select(r => r.MeanHeight).ToList()):F4}");
}
const int Ours = 0, Like = 1, BroadOnly = 2, WallsOnly = 3, Stock = 4;
Ratio("our layer / bare with the same settings (what the layer costs)", Ours, Like);
Ratio("bare, our broad phase / stock (what the broad phase buys)", BroadOnly, Stock);
Ratio("bare, no sweeps on walls / stock (what dropping wall sweeps buys)", WallsOnly, Stock);
Ratio("bare with both / stock (both choices together)", Like, Stock);
Ratio("our layer / stock bare world", Ours, Stock);

void Ratio(string name, int a, int b)
{
    var ratios = Enumerable.Range(0, Rounds - 1).Select(i => runs[a][i].MsPerStep / runs[b][i].MsPerStep).ToList();
    Console.WriteLine($"ratio {name}: {Median(ratios):F2} ({ratios.Min():F2} to {ratios.Max():F2})");
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    var mid = sorted.Count / 2;
    return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
}

static Vector2 BallPosition(int i) => new(-2.4f + (i % 24) * 0.21f, 0.5f + (i / 24) * 0.21f);

static (Vector2 center, Vector2 size)[] Walls() => new[]
{
    (new Vector2(0, -0.25f), new Vector2(6, 0.5f)),
    (new Vector2(-2.75f, 4), new Vector2(0.5f, 9)),
    (new Vector2(2.75f, 4), new Vector2(0.5f, 9)),
};

static Run MeasureOurs()
{
    using var host = new HeadlessHost();
    foreach (var (center, size) in Walls())
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = center;
        wall.AddComponent<BoxCollider2D>().Size = size;
    }
    var balls = new List<Rigidbody2D>();
    for (var i = 0; i < Balls; i++)
    {
        var ball = new GameObject("Ball" + i);
        ball.Transform.Position = BallPosition(i);
        ball.AddComponent<CircleCollider2D>().Radius = Radius;
        // Mass from density, as in the bare world, so that both simulate the same thing.
        var body = ball.AddComponent<Rigidbody2D>();
        body.UseAutoMass = true;
        balls.Add(body);
    }
    var ms = Time(PhysicsWorld.Current.Step);
    return new Run(ms, balls.Average(b => b.Transform.Position.Y));
}

static Run MeasureBare(bool ourBroadPhase, bool sweepsOnWalls)
{
    var world = ourBroadPhase ? new World(new SizedMarginBroadPhase()) { Gravity = PhysicsWorld.DefaultGravity } : new World(PhysicsWorld.DefaultGravity);
    foreach (var (center, size) in Walls())
    {
        var wall = world.CreateBody(center, 0, BodyType.Static);
        wall.CreateRectangle(size.X, size.Y, 1, Vector2.Zero).Friction = 0.4f;
        wall.IgnoreCCD = !sweepsOnWalls;
    }
    var balls = new List<Body>();
    for (var i = 0; i < Balls; i++)
    {
        var ball = world.CreateBody(BallPosition(i), 0, BodyType.Dynamic);
        ball.CreateCircle(Radius, 1).Friction = 0.4f;
        ball.AngularDamping = 0.05f;
        balls.Add(ball);
    }
    var ms = Time(world.Step);
    return new Run(ms, balls.Average(b => b.Position.Y));
}

static double Time(Action<float> step)
{
    for (var i = 0; i < Warmup; i++) step(StepSeconds);
    var clock = Stopwatch.StartNew();
    for (var i = 0; i < Measured; i++) step(StepSeconds);
    return clock.Elapsed.TotalMilliseconds / Measured;
}

/// <summary>One timed run: its cost per step and where the balls ended, to show the worlds did the same.</summary>
internal sealed record Run(double MsPerStep, double MeanHeight);
