using Fuzzo.RopeRescue.Boss;
using Fuzzo.RopeRescue.Cage;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Items;

/// <summary>Watches a beam: a swinging Fuzzo it strikes dies, a boss whose rope it strikes is hurt once, a bomb it strikes goes off.</summary>
public sealed class LaserDetect : Component
{
    public LaserBeam2D? allLasersInScene;
    public bool bossDamaged;

    protected override void Start()
    {
        if (allLasersInScene is not { } lasers) return;
        WhileEnabled(() => lasers.Hit += OnHit, () => lasers.Hit -= OnHit);
        lasers.SetOn(true);
    }

    private void OnHit(RaycastHit2D hit)
    {
        var go = hit.Collider!.GameObject;
        if (go.CompareTag(RopeTags.Fuzzo)) go.GetComponentInParent<FuzzoMove>()?.Dead();
        else if (go.CompareTag(RopeTags.BossRope) && !bossDamaged && go.Transform.Parent?.GameObject.GetComponent<BossRopeRescueController>() is { } boss)
        {
            bossDamaged = true;
            boss.SetDisplayHealth(1);
        }
        else if (go.CompareTag(RopeTags.Boom)) go.GetComponent<BoomModeRope>()?.Explosion();
    }
}
