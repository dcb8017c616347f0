/*
 * Checks how LevelProof.WithSwipePaces extends a proof: for each number of seconds it appends a
 * copy of the solution whose swipes last that long. Nothing is replayed; the test compares names,
 * outcomes and step values.
 */
using Fuzzo.Core.Levels;
using Microsoft.Xna.Framework;

namespace Game.Tests.Core;

/// <summary>The solution replayed at a person's swipe paces: only its swipes change speed, and only the solution is paced.</summary>
public class SwipePaceTests
{
    private static readonly StepTarget Point = new(Vector2.Zero, null);

    [Fact]
    public void Each_pace_adds_the_solution_with_its_swipes_at_that_pace_and_its_other_steps_untouched()
    {
        var solution = new ProofCase("solution",
        [
            new ProofStep(0.5f, "swipe", [Point, Point], 0.25f, 0),
            new ProofStep(2, "drag", [Point, Point], 1.2f, 0.3f),
            new ProofStep(4, "tap", [Point], 0, 0),
        ], LevelOutcome.Win);
        // A losing case with a swipe of its own; the list of names shows that it gets no paced
        // copies.
        var wrong = new ProofCase("too early", [new ProofStep(0, "swipe", [Point, Point], 0.1f, 0)], LevelOutcome.Lose);
        var proof = new LevelProof([solution, wrong]).WithSwipePaces(LevelProof.HumanSwipeSeconds);

        Assert.Equal(["solution", "too early", "solution, swipes of 0.3 s", "solution, swipes of 0.8 s"], proof.Cases.Select(c => c.Name));
        // Skips the two given cases and pairs each added one with its pace. The name check above
        // has already fixed the count at four, so Zip cannot silently drop a case.
        foreach (var (paced, seconds) in proof.Cases.Skip(2).Zip(LevelProof.HumanSwipeSeconds))
        {
            Assert.Equal(LevelOutcome.Win, paced.Expected);
            Assert.Equal([seconds, 1.2f, 0], paced.Steps.Select(s => s.Seconds));
            Assert.Equal(solution.Steps.Select(s => (s.At, s.Action, s.Hold)), paced.Steps.Select(s => (s.At, s.Action, s.Hold)));
        }
    }
}
