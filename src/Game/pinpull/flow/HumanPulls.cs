using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;
using Fuzzo.PinPull.Blocks;
using Microsoft.Xna.Framework;

namespace Fuzzo.PinPull.Flow;

/// <summary>
/// A level's solution as a person plays it: every tap on a pin becomes a swipe out along the pin's way, once quick
/// and once slow, and a tap on anything else a press held as long. A win must not hang on a pull landing in the very
/// frame the proof taps it, and a finger that sweeps across a rope on its way cuts it, as it would in the window.
/// </summary>
public static class HumanPulls
{
    /// <summary>How far a finger travels to pull a pin out, in world units.</summary>
    public const float SwipeLength = 1.2f;

    public static string Name(float seconds) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"solution, pulls as swipes of {seconds:0.0#} s");

    /// <summary>
    /// <paramref name="proof"/> plus its solution once per pace of <paramref name="paces"/>; swipes end inside
    /// <paramref name="area"/>, the part of the screen a finger reaches.
    /// </summary>
    public static LevelProof With(LevelProof proof, IReadOnlyList<LevelObject> objects, (Vector2 Min, Vector2 Max) area, IReadOnlyList<float> paces)
    {
        if (proof.Solution is not { } solution) return proof;
        var pins = objects.Where(o => o.Type == "pp.pin").ToDictionary(o => o.Id);
        var paced = paces.Select(seconds => solution with
        {
            Name = Name(seconds),
            Steps = solution.Steps.Select(s => s.Action == "tap" ? Swipe(s, pins, area, seconds) : s).ToList(),
        });
        return new LevelProof(proof.Cases.Concat(paced).ToList());
    }

    private static ProofStep Swipe(ProofStep tap, Dictionary<string, LevelObject> pins, (Vector2 Min, Vector2 Max) area, float seconds)
    {
        var target = tap.Path[0];
        if (target.ObjectId == null || !pins.TryGetValue(target.ObjectId, out var pin))
            return tap with { Action = "swipe", Path = [target, target], Seconds = seconds };
        var from = pin.Props.Vector("position");
        var way = PinPullBlocks.PinMove(pin.Props);
        var end = from + Reach(from, way == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(way), area);
        return tap with { Action = "swipe", Path = [target, new StepTarget(end, null)], Seconds = seconds };
    }

    /// <summary>The swipe from <paramref name="from"/> along <paramref name="direction"/>, shortened where it would leave the area.</summary>
    private static Vector2 Reach(Vector2 from, Vector2 direction, (Vector2 Min, Vector2 Max) area)
    {
        var length = SwipeLength;
        for (var axis = 0; axis < 2; axis++)
        {
            var d = axis == 0 ? direction.X : direction.Y;
            var p = axis == 0 ? from.X : from.Y;
            var edge = d > 0 ? (axis == 0 ? area.Max.X : area.Max.Y) : (axis == 0 ? area.Min.X : area.Min.Y);
            if (MathF.Abs(d) > 1e-6f) length = MathF.Min(length, MathF.Max(0, (edge - p) / d));
        }
        return direction * length;
    }
}
