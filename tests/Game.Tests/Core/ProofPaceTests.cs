/*
 * Tests pacing in two stages: how a pace rewrites the steps of a solution, and how long a step
 * with a speed takes when replayed. The first theory only compares the data that
 * LevelProof.WithPaces returns. The second plays a drag in a real rope level through LevelReplayer
 * and measures its length.
 */
using Fuzzo.Core.Levels;
using Game.Tests.RopeRescue;
using Microsoft.Xna.Framework;

namespace Game.Tests.Core;

/// <summary>The solution replayed at a person's paces: only its moving steps change, and only the solution is paced.</summary>
public class ProofPaceTests
{
    /// <summary>
    /// Both ends of a moving step may share this point because the steps built from it are compared
    /// and never played.
    /// </summary>
    private static readonly StepTarget Point = new(Vector2.Zero, null);

    /// <summary>
    /// One step of each kind, so a pace that touches the wrong kind shows up in the expected
    /// arrays.
    /// </summary>
    private static readonly ProofCase Solution = new("solution",
    [
        new ProofStep(0.5f, "swipe", [Point, Point], 0.25f, 0),
        new ProofStep(2, "drag", [Point, Point], 1.2f, 0.3f),
        new ProofStep(4, "tap", [Point], 0, 0),
    ], LevelOutcome.Win);

    /// <summary>
    /// A swipe pace replaces only the swipe's 0.25 s. A drag pace keeps all recorded seconds and
    /// sets a speed on both the swipe and the drag; the tap keeps 0 because it does not move.
    /// </summary>
    public static TheoryData<bool, float, string, float[], float[]> Paces() => new()
    {
        // swipes (else drags), the pace's number, its case name, then per step of the solution its seconds and speed
        { true, 0.3f, "solution, swipes of 0.3 s", [0.3f, 1.2f, 0], [0, 0, 0] },
        { true, 0.8f, "solution, swipes of 0.8 s", [0.8f, 1.2f, 0], [0, 0, 0] },
        { false, 2.5f, "solution, drags at 2.5 units/s", [0.25f, 1.2f, 0], [2.5f, 2.5f, 0] },
        { false, 5, "solution, drags at 5 units/s", [0.25f, 1.2f, 0], [5, 5, 0] },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void A_pace_adds_the_solution_with_only_its_moving_steps_retimed(bool swipes, float value, string name, float[] seconds, float[] speeds)
    {
        var wrong = new ProofCase("too early", [new ProofStep(0, "swipe", [Point, Point], 0.1f, 0)], LevelOutcome.Lose);
        var proof = new LevelProof([Solution, wrong]).WithPaces([swipes ? ProofPace.Swipes(value) : ProofPace.Drags(value)]);

        Assert.Equal(["solution", "too early", name], proof.Cases.Select(c => c.Name));
        // Paced cases follow the given ones, so the new case is third.
        var paced = proof.Cases[2];
        Assert.Equal(LevelOutcome.Win, paced.Expected);
        Assert.Equal(seconds, paced.Steps.Select(s => s.Seconds));
        Assert.Equal(speeds, paced.Steps.Select(s => s.Speed));
        Assert.Equal(Solution.Steps.Select(s => (s.At, s.Action, s.Hold)), paced.Steps.Select(s => (s.At, s.Action, s.Hold)));
        // The losing case also holds a swipe, and its unchanged 0.1 s shows that it was not
        // retimed.
        Assert.Equal(0.1f, proof.Cases[1].Steps[0].Seconds);
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(5f)]
    [InlineData(0f)]
    public void A_drag_with_a_speed_lasts_as_long_as_its_path_at_that_speed(float speed)
    {
        using var run = new RopeLevelRun(1);
        var from = run.Hand(Fuzzo.RopeRescue.Hands.TypeHand.BlueHand).Transform.Position;
        // Two legs of 2 units each, one up and one to the right, make a path of 4 units.
        var path = new List<StepTarget> { new(from, null), new(from + new Vector2(0, 2), null), new(from + new Vector2(2, 2), null) };
        const float recorded = 0.6f, hold = 0.2f;
        var drag = new ProofStep(0, "drag", path, recorded, hold, speed);

        var replay = LevelReplayer.Play(run.Host, run.Level, () => LevelOutcome.Undecided, new ProofCase("drag", [drag], LevelOutcome.Undecided), 0);

        // Speed 2.5 gives 1.6 s and speed 5 gives 0.8 s; speed 0 means none was set, so the
        // recorded 0.6 s applies. The hold of 0.2 s comes on top, with 0.1 s allowed for whole
        // frames.
        var moving = speed > 0 ? 4 / speed : recorded;
        Assert.InRange(replay.Seconds, moving + hold, moving + hold + 0.1f);
    }
}
