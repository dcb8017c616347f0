using Fuzzo.Core.Rope;
using Fuzzo.CutRescue.Actors;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Flow;

/// <summary>The summary on a level's root: its rope and enemy totals, its Fuzzo and its hero.</summary>
public sealed class LevelCutRopeController : Component
{
    public int totalRope;
    public int totalFuzzoRope;
    public int totalEnemy;
    public FuzzoCutRopeBase? fuzzoBase;
    public MistressCutRopeController? mistressControl;

    /// <summary>Counts what the level holds, so the totals always match its ropes and enemies.</summary>
    public void FindAll()
    {
        var ropes = GameObject.GetComponentsInChildren<RopePinPull>(includeInactive: true);
        totalRope = ropes.Count(r => r.canApartTotalRope);
        totalFuzzoRope = ropes.Count(r => r.canApartTotalRope && r.fuzzoRope);
        totalEnemy = GameObject.GetComponentsInChildren<EnemyCutRopeController>(includeInactive: true).Count;
        fuzzoBase = GameObject.GetComponentInChildren<FuzzoCutRopeBase>(includeInactive: true);
        mistressControl = GameObject.GetComponentInChildren<MistressCutRopeController>(includeInactive: true);
    }
}
