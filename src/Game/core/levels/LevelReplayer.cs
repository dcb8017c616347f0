using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Timing;

namespace Fuzzo.Core.Levels;

/// <summary>Result of replaying one proof case.</summary>
public sealed record ReplayResult(string Case, LevelOutcome Expected, LevelOutcome Outcome, float Seconds)
{
    public bool Passed => Outcome == Expected;
}

/// <summary>
/// Plays a proof's pointer steps into a running level at the fixed step, then waits for the level to decide.
/// World points become screen points through the main camera at the moment of each step; object ids aim at
/// the object's position then. Deterministic: the same build gives the same result.
/// </summary>
public static class LevelReplayer
{
    public const float DefaultMaxSeconds = 40;

    /// <summary>However long a level is, its replay waits this long after the last input (a long boss fight's last blow).</summary>
    public const float SecondsAfterLastInput = 10;

    /// <summary>Seconds a proof's replay may take: the default, or longer when its last input comes late.</summary>
    public static float MaxSecondsFor(ProofCase proof) =>
        proof.Steps.Count == 0 ? DefaultMaxSeconds : MathF.Max(DefaultMaxSeconds, proof.Steps.Max(s => s.At + s.Seconds + s.Hold) + SecondsAfterLastInput);

    public static ReplayResult Play(HeadlessHost host, LevelInfo level, Func<LevelOutcome> outcome, ProofCase proof, float? maxSecondsOrNull = null)
    {
        var maxSeconds = maxSecondsOrNull ?? MaxSecondsFor(proof);
        var start = Time.time;
        float Elapsed() => Time.time - start;
        bool Decided() => outcome() != LevelOutcome.Undecided;
        foreach (var step in proof.Steps)
        {
            while (Elapsed() < step.At && !Decided() && Elapsed() < maxSeconds) host.Step();
            if (Decided()) break;
            Perform(host, level, step);
        }
        while (!Decided() && Elapsed() < maxSeconds) host.Step();
        return new ReplayResult(proof.Name, proof.Expected, outcome(), Elapsed());
    }

    private static void Perform(HeadlessHost host, LevelInfo level, ProofStep step)
    {
        Vector2 Screen(int i) => ToScreen(step.Path[Math.Min(i, step.Path.Count - 1)].Resolve(level));
        switch (step.Action)
        {
            case "tap":
                host.PointerDown(Screen(0));
                host.Step();
                host.PointerUp(Screen(0));
                host.Step();
                break;
            case "press":
                host.PointerDown(Screen(0));
                host.Step();
                break;
            case "move":
                host.PointerMove(Screen(0));
                host.Step();
                break;
            case "release":
                host.PointerUp(Screen(0));
                host.Step();
                break;
            case "hold":
                host.PointerDown(Screen(0));
                host.RunSeconds(Math.Max(HeadlessHost.FrameSeconds, step.Hold));
                host.PointerUp(Screen(0));
                host.Step();
                break;
            case "drag":
            case "swipe":
                Trace(host, level, step);
                break;
        }
    }

    /// <summary>Presses at the first point, moves through the rest over the step's seconds (or at its speed), holds, releases.</summary>
    private static void Trace(HeadlessHost host, LevelInfo level, ProofStep step)
    {
        var world = step.Path.Select(t => t.Resolve(level)).ToList();
        if (world.Count == 0) return;
        host.PointerDown(ToScreen(world[0]));
        host.Step();
        var seconds = step.Speed > 0 ? Toybox.Tweens.Tweens.Length(world) / step.Speed : step.Seconds;
        var frames = Math.Max(1, (int)MathF.Round(seconds / HeadlessHost.FrameSeconds));
        for (var f = 1; f <= frames; f++)
        {
            host.PointerMove(ToScreen(Toybox.Tweens.Tweens.PointAlong(world, f / (float)frames)));
            host.Step();
        }
        if (step.Hold > 0) host.RunSeconds(step.Hold);
        host.PointerUp(ToScreen(world[^1]));
        host.Step();
    }

    private static Vector2 ToScreen(Vector2 world) => Camera.Main?.WorldToScreen(world) ?? world;
}
