using Fuzzo.Core.Levels;
using Microsoft.Xna.Framework;

namespace Fuzzo.Core.Hints;

/// <summary>
/// How the ghost's finger makes one move of a solution, as the proof's replay makes it: where the finger is and
/// whether it is down some seconds into one showing of the move. A showing repeats after a short rest.
/// </summary>
public static class GhostMotion
{
    /// <summary>A tap is a click, down and up at once as the proof makes it; its look shows it for longer.</summary>
    public const float TapSeconds = 0;

    /// <summary>The pause between two showings of the same move.</summary>
    public const float RestSeconds = 1.1f;

    /// <summary>A little past its time the finger is still down, so that at any frame rate it is seen at the path's end before it lifts.</summary>
    private const float EndGrace = 0.01f;

    /// <summary>Seconds the finger travels along a drag's or a swipe's path (the hold at its end not counted).</summary>
    public static float TravelSeconds(ProofStep step, IReadOnlyList<Vector2> path) =>
        step.Action is not ("drag" or "swipe") ? 0 : step.Speed > 0 ? Toybox.Tweens.Tweens.Length(path) / step.Speed : step.Seconds;

    /// <summary>Seconds the finger is down in one showing.</summary>
    public static float PressedSeconds(ProofStep step, IReadOnlyList<Vector2> path) => step.Action switch
    {
        "drag" or "swipe" => TravelSeconds(step, path) + step.Hold,
        "hold" => MathF.Max(TapSeconds, step.Hold),
        _ => TapSeconds,
    };

    public static float Period(ProofStep step, IReadOnlyList<Vector2> path) => PressedSeconds(step, path) + RestSeconds;

    /// <summary>The finger <paramref name="seconds"/> into a showing: down or not, where, and how far along its path (0 to 1).</summary>
    public static (bool Pressed, Vector2 Point, float Along) At(ProofStep step, IReadOnlyList<Vector2> path, float seconds)
    {
        if (path.Count == 0) return (false, Vector2.Zero, 0);
        var travel = TravelSeconds(step, path);
        var along = travel > 0 ? Math.Clamp(seconds / travel, 0, 1) : seconds > 0 ? 1 : 0;
        var point = path.Count > 1 ? Toybox.Tweens.Tweens.PointAlong(path, along) : path[0];
        return (seconds < PressedSeconds(step, path) + EndGrace, point, along);
    }
}
