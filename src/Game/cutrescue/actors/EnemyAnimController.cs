using Fuzzo.Core.Actors;
using Toybox.Figures;

namespace Fuzzo.CutRescue.Actors;

/// <summary>The companion's facade in Cut Rescue: sorting layer on two sets of pieces, and no restart of its idle or first jump.</summary>
public sealed class EnemyAnimController : CharacterAnimationController
{
    public FigureRenderer?[] meshSkeletonBottom = [];
    public FigureRenderer?[] meshSkeletonTop = [];

    public override TrackEntry? SetAnimation(string name, bool loop, float timeScale = 1, Action? _callBack = null)
    {
        if (name == currentAnimationState && (name == FuzzoState.Idle || name == FuzzoState.Jump[0])) return null;
        return base.SetAnimation(name, loop, timeScale, _callBack);
    }

    public override void SetOrderLayer(int order) { }

    public override void SetSortingLayer(string layer)
    {
        foreach (var m in meshSkeletonBottom.Concat(meshSkeletonTop))
            if (m != null && !m.IsDestroyed) m.SortingLayerName = layer;
    }
}
