/*
 * Holds the animation names under which PersonMotions registers its recipes, each put after the
 * prefix its caller passes. Several hero and enemy constants share one string, such as DieAxit and
 * EnemyDieAcid, so a single registration serves both. Changing one of such a pair alone would
 * leave it naming no registered recipe.
 */
namespace Fuzzo.PinPull;

/// <summary>Animation names of the hero (with the <see cref="Mode2"/> prefix) and of the enemies (without).</summary>
public static class CharacterState
{
    public const string Idle = "idle";
    public const string Sit = "sit";
    public const string Run = "run";
    public static readonly string[] Lose = ["lose1", "lose2"];
    /// <summary>
    /// Entry for entry the loop of Lose; its recipe begins in the pose where the Lose recipe ends.
    /// </summary>
    public static readonly string[] Lose1Loop = ["lose1_loop", "lose2_loop"];
    /// <summary>
    /// PersonMotions passes the index to Cheer as the variant, so reordering changes which cheer a
    /// name plays.
    /// </summary>
    public static readonly string[] Win = ["win1", "win2", "win3", "win4", "win5", "win6", "win7", "win8"];
    public const string Mode1 = "Mode1/";
    public const string Mode2 = "Mode2/";
    public const string CollectCoin = "coin";
    public const string Die = "die";
    public const string DieAxit = "die_acid";
    public const string DieMagma = "die_magma";
    public const string Freeze = "freeze";
    public const string Hug = "hug";
    public const string Treasure = "treasure";
    public const string Untie = "untie";
    public const string Walk = "walk";
    public const string EnemyIdle = "idle";
    public const string EnemyRun = "run";
    public const string EnemyAttack = "attack";
    public const string EnemyDie = "die";
    public const string EnemyDieAcid = "die_acid";
    public const string EnemyDieBomb = "die_bomb";
    public const string EnemyDieMagma = "die_magma";
    public const string EnemyDieFreeze = "freeze";
}
