using System.Diagnostics;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;

// Cost of one physics step for a box of small balls: through our component layer, then the same bodies in a bare
// solver world. Other work on the machine makes single runs noisy, so each is run several times and the best kept.
const int Balls = 600;
const float Radius = 0.1f;
const float StepSeconds = 0.02f;
const int Warmup = 150;
const int Measured = 500;
const int Rounds = 4;

var ours = new List<Run>();
var bare = new List<Run>();
for (var round = 0; round < Rounds; round++)
{
    bare.Add(MeasureBare());
    ours.Add(MeasureOurs());
}
// The first round only compiles the code.
var bestOurs = ours.Skip(1).MinBy(r => r.MsPerStep)!;
var bestBare = bare.Skip(1).MinBy(r => r.MsPerStep)!;
Console.WriteLine($"{Balls} dynamic circles (r = {Radius}) in a box, {Measured} steps of {StepSeconds} s after {Warmup} to settle; best of {Rounds - 1} runs");
Console.WriteLine($"our layer:   {bestOurs.MsPerStep:F3} ms/step  (mean height {bestOurs.MeanHeight:F4})");
Console.WriteLine($"bare solver: {bestBare.MsPerStep:F3} ms/step  (mean height {bestBare.MeanHeight:F4})");
Console.WriteLine($"ratio:       {bestOurs.MsPerStep / bestBare.MsPerStep:F2}");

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

static Run MeasureBare()
{
    var world = new World(PhysicsWorld.DefaultGravity);
    foreach (var (center, size) in Walls())
    {
        var wall = world.CreateBody(center, 0, BodyType.Static);
        wall.CreateRectangle(size.X, size.Y, 1, Vector2.Zero).Friction = 0.4f;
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

/// <summary>One timed run: its cost per step and where the balls ended, to show both worlds did the same.</summary>
internal sealed record Run(double MsPerStep, double MeanHeight);
