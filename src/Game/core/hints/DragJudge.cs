using Fuzzo.Core.Levels;
using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Fuzzo.Core.Hints;

/// <summary>
/// A move that carries a level object somewhere (a hand, a rope's anchor): made when a finger is lifted with that
/// object within <c>reach</c> of where the ghost's path ends, whatever way it took there.
/// </summary>
public sealed class DragJudge : IHintJudge
{
    private readonly GameObject? _carried;
    private readonly float _reach;
    private readonly Func<GameObject, Vector2, float> _distance;

    /// <param name="distance">How far the object is from the path's end; straight-line distance unless told.</param>
    public DragJudge(ProofStep step, LevelInfo level, float reach, Func<GameObject, Vector2, float>? distance = null)
    {
        _carried = step.Path.Count > 0 && step.Path[0].ObjectId is { } id ? level.Find(id) : null;
        _reach = reach;
        _distance = distance ?? ((o, end) => Vector2.Distance(o.Transform.Position, end));
    }

    public bool Made(in HintView view)
    {
        if (!PointerReleases.ThisFrame()) return false;
        return _carried is not { IsDestroyed: false } || _distance(_carried, view.End) <= _reach;
    }
}
