/*
 * Checks how HumanPulls.With turns the recorded solution of a level into extra proof cases played
 * at human speed. Paced builds a proof with a winning solution and a losing case, and passes it on
 * with four fixture pins, the visible area and the swipe durations. The tests then find the added
 * cases by the name HumanPulls.Name gives each duration and look at their steps.
 */
using System.Text.Json;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;
using Fuzzo.PinPull;
using Fuzzo.PinPull.Flow;
using Microsoft.Xna.Framework;

namespace Game.Tests.PinPull;

/// <summary>The solution pulled as a person would: taps on pins become swipes out along each pin's way, at each pace.</summary>
public sealed class HumanPullsTests
{
    /// <summary>
    /// Swipe ends are cut off at these bounds, which is what the pin named edge relies on.
    /// </summary>
    private static readonly (Vector2 Min, Vector2 Max) Area = (new Vector2(-3, -4), new Vector2(3, 4));

    private static LevelObject Object(string json)
    {
        var element = JsonDocument.Parse(json).RootElement.Clone();
        return new LevelObject(element.GetProperty("id").GetString()!, element.GetProperty("type").GetString()!, new LevelProps(element, "fixture", new List<string>()));
    }

    private static readonly List<LevelObject> Objects =
    [
        Object("""{"id": "down", "type": "pp.pin", "position": [0, 1], "size": [0.2, 1.5], "move": [0, -3]}"""),
        Object("""{"id": "edge", "type": "pp.pin", "position": [2.5, 0], "size": [1.5, 0.2], "move": [2.8, 0]}"""),
        Object("""{"id": "plain", "type": "pp.pin", "position": [-1, -2], "size": [1.0, 0.2]}"""),
        Object("""{"id": "track", "type": "pp.trackpin", "position": [1, 2], "points": [[0, 0], [0, 1.6]]}"""),
    ];

    /// <summary>
    /// The point is left at zero, so a swipe that starts at the right place must have found the pin
    /// by its id.
    /// </summary>
    private static ProofStep Tap(float at, string id) => new(at, "tap", [new StepTarget(Vector2.Zero, id)], 0, 0);

    private static LevelProof Paced(params ProofStep[] solution) =>
        HumanPulls.With(new LevelProof([new ProofCase("solution", solution, LevelOutcome.Win),
            new ProofCase("lava first", [Tap(1, "down")], LevelOutcome.Lose)]), Objects, Area, LevelProof.HumanSwipeSeconds);

    /// <summary>
    /// The swipe has its own fixed length, and the pin's move gives only the direction. The first
    /// pin stands at y 1 and moves down, so its swipe ends SwipeLength below 1, not 3 below.
    /// </summary>
    public static TheoryData<string, Vector2> SwipeEnds => new()
    {
        { "down", new Vector2(0, 1 - HumanPulls.SwipeLength) },
        // Half a unit from the screen's edge: the finger stops there.
        { "edge", new Vector2(3, 0) },
        // No "move": out past its own length, to the right.
        { "plain", new Vector2(-1 + HumanPulls.SwipeLength, -2) },
    };

    [Theory]
    [MemberData(nameof(SwipeEnds))]
    public void A_tap_on_a_pin_becomes_a_swipe_from_the_pin_along_its_way(string pin, Vector2 end)
    {
        var proof = Paced(Tap(1.5f, pin));
        foreach (var seconds in LevelProof.HumanSwipeSeconds)
        {
            var step = Assert.Single(proof.Cases.Single(c => c.Name == HumanPulls.Name(seconds)).Steps);
            Assert.Equal(("swipe", 1.5f, seconds), (step.Action, step.At, step.Seconds));
            // The start is tied to the pin by id, while the end is a free point with no object.
            Assert.Equal(pin, step.Path[0].ObjectId);
            Assert.Null(step.Path[1].ObjectId);
            Assert.True(Vector2.Distance(end, step.Path[1].Point) < 1e-4f, $"{pin} ends at {step.Path[1].Point}, not {end}");
        }
    }

    [Fact]
    public void A_track_pin_is_pressed_as_long_and_a_held_link_stays_as_recorded()
    {
        var hold = new ProofStep(4, "hold", [new StepTarget(new Vector2(0, 3), null)], 0, 0.3f);
        var proof = Paced(Tap(1.5f, "track"), hold);
        var steps = proof.Cases.Single(c => c.Name == HumanPulls.Name(0.8f)).Steps;
        Assert.Equal(("swipe", 0.8f), (steps[0].Action, steps[0].Seconds));
        // Both ends of the path name the pin itself, so the finger stays on it for the whole 0.8
        // seconds and does not swipe away.
        Assert.All(steps[0].Path, t => Assert.Equal("track", t.ObjectId));
        Assert.Equal(hold, steps[1]);
    }

    [Fact]
    public void Only_the_solution_is_paced_and_every_recorded_case_stays()
    {
        var proof = Paced(Tap(1.5f, "down"));
        // The recorded cases come first and in their old order, then one case per duration. The
        // checks below by index and by Skip(2) rest on that.
        Assert.Equal(["solution", "lava first", HumanPulls.Name(0.3f), HumanPulls.Name(0.8f)], proof.Cases.Select(c => c.Name));
        // This case taps a pin too, yet it must stay a tap, because only the solution is
        // converted.
        Assert.Equal("tap", proof.Cases[1].Steps[0].Action);
        Assert.All(proof.Cases.Skip(2), c => Assert.Equal(LevelOutcome.Win, c.Expected));
    }
}
