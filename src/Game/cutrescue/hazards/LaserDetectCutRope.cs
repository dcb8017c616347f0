using Fuzzo.CutRescue.Actors;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>
/// Watches a laser beam and burns what it strikes: Fuzzo and the hero die, enemies die, dynamite goes off.
/// Crates only block it.
/// </summary>
public sealed class LaserDetectCutRope : Component
{
    public LaserBeam2D? allLasersInScene;

    protected override void Start()
    {
        if (allLasersInScene is not { } lasers) return;
        WhileEnabled(() => lasers.Hit += OnHit, () => lasers.Hit -= OnHit);
        lasers.SetOn(true);
    }

    private static void OnHit(RaycastHit2D hit)
    {
        var other = hit.Collider;
        if (other == null) return;
        switch (other.Tag)
        {
            case CutRescueTags.Fuzzo:
                Kill.HeroAndFuzzo(heroToo: true, fuzzoToo: true, loses: Kill.InPlay);
                break;
            case CutRescueTags.Player:
                Kill.HeroAndFuzzo(heroToo: true, fuzzoToo: false, loses: Kill.InPlay);
                break;
            case CutRescueTags.Enemy when Kill.EnemyOf(other) is { isDead: false } enemy:
                enemy.Dead(EnemyDeadBy.Laser);
                break;
            case CutRescueTags.Boom:
                other.GetComponentInParent<DynamiteCutRope>()?.Detonate();
                break;
        }
    }
}
