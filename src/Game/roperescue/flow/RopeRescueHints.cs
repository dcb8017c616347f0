using Fuzzo.Core.Hints;
using Fuzzo.Core.Levels;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>
/// The hint's side of Rope Rescue: every move steers a hand, made when the player lets go of that hand near where
/// the ghost's hand ends (an item rides beside the hand, so the hand may stop a little off the path's end).
/// </summary>
public sealed class RopeRescueHints : IHintRig
{
    /// <summary>How far from the ghost's end the hand may be let go, in world units.</summary>
    public const float Reach = 1.2f;

    public LevelInfo? Playing =>
        LoadLevelRopeManager.IsPlayingNow && GameRopeManager.InstanceOrNull is { IsWin: false, IsLose: false }
            ? LoadLevelRopeManager.Instance.ObjLevel?.GetComponent<LevelInfo>()
            : null;

    public IHintJudge JudgeFor(ProofStep step, LevelInfo level) => new DragJudge(step, level, Reach);
}
