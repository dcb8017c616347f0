using Fuzzo.Core.Levels;
using Microsoft.Xna.Framework;

namespace Fuzzo.Core.Hints;

/// <summary>
/// What the ghost shows this frame: the next move of the solution (<paramref name="Index"/> of
/// <paramref name="Count"/>) along its points as they are now, whether its moment has come (before it, the move is
/// shown still, counting down), and the ghost finger: down or not, where, how far along the path.
/// </summary>
public readonly record struct HintView(
    ProofStep Step,
    int Index,
    int Count,
    IReadOnlyList<Vector2> Path,
    bool Due,
    float SecondsToDue,
    bool Pressed,
    Vector2 Finger,
    float Along)
{
    public Vector2 Start => Path.Count > 0 ? Path[0] : Finger;
    public Vector2 End => Path.Count > 0 ? Path[^1] : Finger;
}
