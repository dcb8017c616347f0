using Fuzzo.Core.Hints;
using Fuzzo.Core.Levels;
using Microsoft.Xna.Framework;

namespace Fuzzo.RopeRescue.Hands;

/// <summary>
/// A move of one hand the ghost shows: made when the finger holding that hand is lifted with the hand within
/// <see cref="Reach"/> of where the ghost's hand ends (an item rides beside the hand, so it may stop a little off),
/// or once the level has taken the hand back while it was held (a boss map won by the move withdraws the hands).
/// </summary>
public sealed class HandJudge : IHintJudge
{
    /// <summary>How far from the ghost's end the hand may be let go, in world units.</summary>
    public const float Reach = 1.2f;

    private readonly HandTarget? _hand;
    private bool _held, _takenBack;

    public HandJudge(ProofStep step, LevelInfo level)
    {
        var id = step.Path.Count > 0 ? step.Path[0].ObjectId : null;
        _hand = id == null ? null : level.Find(id)?.GetComponent<HandTarget>();
    }

    public bool Made(in HintView view)
    {
        var lifted = PointerReleases.ThisFrame();
        if (_hand is not { IsDestroyed: false } hand) return lifted;
        if (hand.pressing) _held = true;
        else if (_held && !lifted) _takenBack = true;
        return lifted && (_takenBack || Vector2.Distance(hand.Transform.Position, view.End) <= Reach);
    }
}
