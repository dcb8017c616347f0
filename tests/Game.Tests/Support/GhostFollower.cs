using Fuzzo.Core.Hints;
using Fuzzo.Core.Levels;
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Timing;

namespace Game.Tests.Support;

/// <summary>
/// A player who does only what the hint's ghost shows, as a person copying it would: puts a finger down where the
/// ghost's finger goes down, follows it, lifts it where it lifts. It never reads the level's solution.
/// </summary>
public static class GhostFollower
{
    /// <summary>Follows the ghost until the level is decided or <paramref name="maxSeconds"/> pass; the level's outcome.</summary>
    public static LevelOutcome Play(HeadlessHost host, Func<LevelOutcome> outcome, float maxSeconds)
    {
        var down = false;
        var last = Vector2.Zero;
        var start = Time.time;
        while (outcome() == LevelOutcome.Undecided && Time.time - start < maxSeconds)
        {
            var view = HintGuide.InScene?.View;
            if (view is { Due: true, Pressed: true } shown)
            {
                last = ToScreen(shown.Finger);
                if (down) host.PointerMove(last);
                else host.PointerDown(last);
                down = true;
            }
            else if (down)
            {
                host.PointerUp(last);
                down = false;
            }
            host.Step();
        }
        return outcome();
    }

    private static Vector2 ToScreen(Vector2 world) => Camera.Main?.WorldToScreen(world) ?? world;
}
