using Fuzzo.CutRescue.Actors;
using Fuzzo.CutRescue.Flow;
using Toybox.Physics;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>The kills hazards share: the level's hero and Fuzzo by name, an enemy by its collider, and the loss that follows.</summary>
public static class Kill
{
    /// <summary>Kills the named actors; with <paramref name="loses"/> the level is lost (a decided level ignores it).</summary>
    public static void HeroAndFuzzo(bool heroToo, bool fuzzoToo, bool loses, FuzzoDeadType fuzzoDeath = FuzzoDeadType.Normal)
    {
        var level = LevelCutRopeManager.InstanceOrNull;
        if (heroToo) level?.mistressControl?.Dead();
        if (fuzzoToo) level?.fuzzoBase?.Dead(fuzzoDeath);
        if (loses) CutTheRopeManager.InstanceOrNull?.Lose();
    }

    /// <summary>Whether hazards that only kill while the level runs should also end it now.</summary>
    public static bool InPlay => CutTheRopeManager.InstanceOrNull?.CanCheck() == true;

    public static EnemyCutRopeController? EnemyOf(Collider2D collider) => collider.GetComponentInParent<EnemyCutRopeController>();

    /// <summary>The contact rules saws and spikes share.</summary>
    public static void ByBlade(Collider2D other, EnemyDeadBy enemyDeath)
    {
        switch (other.Tag)
        {
            case CutRescueTags.Fuzzo:
                HeroAndFuzzo(heroToo: true, fuzzoToo: true, loses: InPlay);
                break;
            case CutRescueTags.Player:
                HeroAndFuzzo(heroToo: true, fuzzoToo: false, loses: InPlay);
                break;
            case CutRescueTags.Enemy when EnemyOf(other) is { isDead: false } enemy:
                enemy.Dead(enemyDeath);
                CutRescueSounds.Shot("BossHit");
                break;
        }
    }
}
