using Microsoft.Xna.Framework;

namespace Fuzzo.Core.Levels;

public enum LevelOutcome { Undecided, Win, Lose }

/// <summary>
/// Where a pointer step aims: a world point, or the current position of a level object by id (<see cref="Point"/>
/// is then where it was, for when the object is gone), moved by <see cref="Offset"/>.
/// </summary>
public readonly record struct StepTarget(Vector2 Point, string? ObjectId, Vector2 Offset = default)
{
    /// <summary>Where this aims in <paramref name="level"/> now: the object's position while it is alive, else the recorded point.</summary>
    public Vector2 Resolve(LevelInfo level) => ObjectId == null ? Point : (level.Find(ObjectId)?.Transform.Position ?? Point) + Offset;

    public override string ToString() => ObjectId == null ? $"[{Point.X}, {Point.Y}]" : Offset == Vector2.Zero ? ObjectId : $"{ObjectId}+[{Offset.X:0.##}, {Offset.Y:0.##}]";
}

/// <summary>
/// One timed pointer action of a proof, in world units; <see cref="At"/> is seconds after the level starts. A drag or
/// swipe with a <see cref="Speed"/> (world units per second) takes as long as its path is long at that speed, measured
/// where its points are when it starts, instead of <see cref="Seconds"/>.
/// </summary>
public sealed record ProofStep(float At, string Action, IReadOnlyList<StepTarget> Path, float Seconds, float Hold, float Speed = 0);

/// <summary>A named input script and the outcome it must give.</summary>
public sealed record ProofCase(string Name, IReadOnlyList<ProofStep> Steps, LevelOutcome Expected);

/// <summary>What a level file claims about itself: its solution wins, doing nothing does not, each wrong order gives its outcome.</summary>
public sealed record LevelProof(IReadOnlyList<ProofCase> Cases)
{
    public static readonly LevelProof None = new(Array.Empty<ProofCase>());
    public ProofCase? Solution => Cases.FirstOrDefault(c => c.Name == "solution");

    /// <summary>How long a person's swipe across the screen takes, quickest and slowest.</summary>
    public static readonly IReadOnlyList<float> HumanSwipeSeconds = [0.3f, 0.8f];

    /// <summary>
    /// This proof plus the solution once per pace, replayed as a person at that pace would: the outcome must not hang
    /// on how fast a person happens to move.
    /// </summary>
    public LevelProof WithPaces(IReadOnlyList<ProofPace> paces)
    {
        if (paces.Count == 0 || Solution is not { } solution) return this;
        var paced = paces.Select(pace => solution with { Name = pace.Name, Steps = solution.Steps.Select(pace.Retime).ToList() });
        return new LevelProof(Cases.Concat(paced).ToList());
    }
}
