using Fuzzo.Core.Hints;
using Fuzzo.Core.Levels;
using Fuzzo.RopeRescue.Hands;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>The hint's side of Rope Rescue: every move steers a hand (see <see cref="HandJudge"/>).</summary>
public sealed class RopeRescueHints : IHintRig
{
    public LevelInfo? Playing =>
        LoadLevelRopeManager.IsPlayingNow && GameRopeManager.InstanceOrNull is { IsWin: false, IsLose: false }
            ? LoadLevelRopeManager.Instance.ObjLevel?.GetComponent<LevelInfo>()
            : null;

    public IHintJudge JudgeFor(ProofStep step, LevelInfo level) => new HandJudge(step, level);
}
