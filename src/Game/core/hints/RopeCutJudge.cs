using Fuzzo.Core.Levels;
using Fuzzo.Core.Rope;

namespace Fuzzo.Core.Hints;

/// <summary>
/// A move that cuts a rope: made when a rope the ghost aims at has lost a link. Which ropes it aims at is the mode's
/// to say, asked every frame (ropes swing through a stroke); while it aims at none, any rope cut makes it.
/// </summary>
public sealed class RopeCutJudge : IHintJudge
{
    private readonly List<RopePinPull> _intact;
    private readonly HashSet<RopePinPull> _aimed = new();
    private readonly Func<HintView, IEnumerable<RopePinPull>> _aimedNow;

    public RopeCutJudge(LevelInfo level, Func<HintView, IEnumerable<RopePinPull>> aimedNow)
    {
        _intact = level.GameObject.GetComponentsInChildren<RopePinPull>().Where(r => !r.IsSevered).ToList();
        _aimedNow = aimedNow;
    }

    public bool Made(in HintView view)
    {
        foreach (var rope in _aimedNow(view)) _aimed.Add(rope);
        foreach (var rope in _intact)
            if (!rope.IsDestroyed && rope.IsSevered && (_aimed.Count == 0 || _aimed.Contains(rope))) return true;
        return false;
    }
}
