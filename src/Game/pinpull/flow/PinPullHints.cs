using Fuzzo.Core.Hints;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Rope;
using Fuzzo.PinPull.Pins;
using Microsoft.Xna.Framework;

namespace Fuzzo.PinPull.Flow;

/// <summary>
/// The hint's side of Pin Pull: a tap on a pin is made once that pin starts out, by a tap or by any swipe that pulls
/// it; a hold on a rope is made once that rope loses a link.
/// </summary>
public sealed class PinPullHints : IHintRig
{
    /// <summary>How near the held point a link must be for the hold to aim at its rope, in world units.</summary>
    public const float HoldReach = 0.6f;

    public LevelInfo? Playing => GamePinPullManager.InstanceOrNull?.CanCheck() == true ? LevelPinPullManager.InstanceOrNull?.Info : null;

    public IHintJudge JudgeFor(ProofStep step, LevelInfo level) => step.Action switch
    {
        "hold" => new RopeCutJudge(level, view => RopesNear(level, view.Start)),
        _ => new PinJudge(step, level),
    };

    private static IEnumerable<RopePinPull> RopesNear(LevelInfo level, Vector2 point) =>
        level.GameObject.GetComponentsInChildren<LinkController>()
            .Where(l => l.rope != null && Vector2.Distance(l.Transform.Position, point) <= HoldReach)
            .Select(l => l.rope!);
}
