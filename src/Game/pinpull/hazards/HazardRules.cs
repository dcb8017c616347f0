/*
 * Decides the outcome of a lethal contact from the tag of the collider's object. Strike picks one
 * of the three Kill methods, which other hazards also call directly when they already know the
 * victim. The hero and the companion come from the current level, an enemy from the collider
 * itself. Only the first two can lose the level, and only if it was in play before the death.
 */
using Fuzzo.PinPull.Actors;
using Fuzzo.PinPull.Flow;
using Toybox.Physics;

namespace Fuzzo.PinPull.Hazards;

/// <summary>The one rule of every lethal contact: who dies, how, and whether the level is lost.</summary>
public static class HazardRules
{
    private static GamePinPullManager? Game => GamePinPullManager.InstanceOrNull;
    private static LevelPinPullManager? Level => LevelPinPullManager.InstanceOrNull;
    public static bool Playing => Game?.CanCheck() == true;

    /// <summary>Applies the contact to the victim named by the collider's tag; true when it was a victim.</summary>
    public static bool Strike(Collider2D victim, TypeCharacterPinPullDie? characterDeath, TypeEnemyPinPullDie? enemyDeath, bool cry = true, bool loseOnHero = true)
    {
        switch (victim.GameObject.Tag)
        {
            case Tags.FuzzoPinPull: KillCompanion(characterDeath, cry); return true;
            case Tags.Player: KillHero(characterDeath, loseOnHero); return true;
            case Tags.Enemy: KillEnemy(victim, enemyDeath); return true;
            default: return false;
        }
    }

    public static void KillHero(TypeCharacterPinPullDie? death, bool lose = true)
    {
        var hero = Level?.charBase;
        if (!hero.IsAlive()) return;
        // Read before Dead(), so that nothing the death changes can affect whether the level is
        // lost.
        var playing = Playing;
        if (death != null && hero!.canAim) hero.SetTypeDie(death.Value);
        hero!.Dead();
        if (playing && lose) Game!.Lose();
    }

    public static void KillCompanion(TypeCharacterPinPullDie? death, bool cry)
    {
        var fuzzo = Level?.fuzzoControl;
        if (!fuzzo.IsAlive()) return;
        var playing = Playing;
        // The kind of death has to be set before Dead() runs; null leaves it as it was.
        if (death != null && fuzzo!.canAim) fuzzo.SetTypeDie(death.Value);
        fuzzo!.Dead();
        if (!playing) return;
        if (cry) Level?.charBase?.Lose();
        Game!.Lose();
    }

    public static void KillEnemy(Collider2D victim, TypeEnemyPinPullDie? death)
    {
        var enemy = victim.Owner<EnemyPinPullBase>();
        if (enemy != null)
        {
            // An enemy hit again after death keeps the kind it first died of.
            if (death != null && enemy.canAim && !enemy.isDead) enemy.SetTypeDie(death.Value);
            enemy.Dead();
            return;
        }
        victim.Owner<EnemyRedGreenLightController>()?.Dead();
    }
}
