using Microsoft.Xna.Framework;

namespace Fuzzo.Core.Levels;

public enum LevelOutcome { Undecided, Win, Lose }

/// <summary>Where a pointer step aims: a world point, or the current position of a level object by id.</summary>
public readonly record struct StepTarget(Vector2 Point, string? ObjectId)
{
    public override string ToString() => ObjectId ?? $"[{Point.X}, {Point.Y}]";
}

/// <summary>One timed pointer action of a proof, in world units; <see cref="At"/> is seconds after the level starts.</summary>
public sealed record ProofStep(float At, string Action, IReadOnlyList<StepTarget> Path, float Seconds, float Hold);

/// <summary>A named input script and the outcome it must give.</summary>
public sealed record ProofCase(string Name, IReadOnlyList<ProofStep> Steps, LevelOutcome Expected);

/// <summary>What a level file claims about itself: its solution wins, doing nothing does not, each wrong order gives its outcome.</summary>
public sealed record LevelProof(IReadOnlyList<ProofCase> Cases)
{
    public static readonly LevelProof None = new(Array.Empty<ProofCase>());
    public ProofCase? Solution => Cases.FirstOrDefault(c => c.Name == "solution");
}
