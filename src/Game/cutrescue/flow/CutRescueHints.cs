using Fuzzo.Core.Hints;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Rope;
using Fuzzo.CutRescue.Blade;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Flow;

/// <summary>
/// The hint's side of Cut Rescue: a swipe is made once a rope that the ghost's stroke crosses while it is drawn
/// has lost a link, wherever the player's own stroke went; sliding an anchor is made once it is let go near where
/// the ghost slid it along its rail.
/// </summary>
public sealed class CutRescueHints : IHintRig
{
    /// <summary>How far along its rail an anchor may stop from the ghost's, in world units.</summary>
    public const float SlideReach = 0.4f;

    public LevelInfo? Playing =>
        CutTheRopeManager.InstanceOrNull is { WaitingSpawnLevel: false } game && game.CanCheck()
            ? LevelCutRopeManager.InstanceOrNull?.levelSpawn?.GetComponent<LevelInfo>()
            : null;

    public IHintJudge JudgeFor(ProofStep step, LevelInfo level) => step.Action switch
    {
        "drag" => new DragJudge(step, level, SlideReach, AlongRail),
        _ => new RopeCutJudge(level, RopesCrossed),
    };

    private static float AlongRail(GameObject anchor, Vector2 end)
    {
        var slide = anchor.GetComponentInChildren<DragRope>();
        var at = (slide?.rope ?? anchor.Transform).Position;
        return slide == null ? Vector2.Distance(at, end) : slide.Movex ? MathF.Abs(at.X - end.X) : MathF.Abs(at.Y - end.Y);
    }

    /// <summary>The ropes the stroke crosses now, while the ghost draws it; none before its moment.</summary>
    private static IEnumerable<RopePinPull> RopesCrossed(HintView view)
    {
        if (!view.Due || !view.Pressed) yield break;
        for (var i = 1; i < view.Path.Count; i++)
        {
            var delta = view.Path[i] - view.Path[i - 1];
            if (delta.LengthSquared() < 1e-8f) continue;
            foreach (var hit in Physics2D.RaycastAll(view.Path[i - 1], delta, delta.Length(), CutRescueLayers.LinkMask))
                if (hit.Collider?.GameObject.GetComponent<LinkController>()?.rope is { } rope) yield return rope;
        }
    }
}
