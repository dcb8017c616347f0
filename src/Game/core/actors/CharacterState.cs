/*
 * Keeps animation names as plain strings, so each must match the name in the animation data
 * exactly. The mode constants end in a slash so that a hero name can be appended directly: Mode1 +
 * Idle gives "Mode1/idle".
 */
namespace Fuzzo.Core.Actors;

/// <summary>Animation names of the hero (inside the "Mode1/" or "Mode2/" folder) and of the enemies (no folder).</summary>
public static class CharacterState
{
    public const string Idle = "idle", Sit = "sit", Run = "run";
    public static readonly string[] Lose = ["lose1", "lose2"];
    /// <summary>
    /// Lines up with Lose by index: entry 1 is "lose2_loop", the partner of "lose2", so both arrays
    /// must keep the same order.
    /// </summary>
    public static readonly string[] Lose1Loop = ["lose1_loop", "lose2_loop"];
    public static readonly string[] Win = ["win1", "win2", "win3", "win4", "win5", "win6", "win7", "win8"];
    public const string Mode1 = "Mode1/", Mode2 = "Mode2/";
    public const string CollectCoin = "coin";
    public const string Die = "die", DieAcid = "die_acid", DieMagma = "die_magma", Freeze = "freeze";
    public const string Hug = "hug", Treasure = "treasure", Untie = "untie", Walk = "walk";
    public const string EnemyIdle = "idle", EnemyRun = "run", EnemyAttack = "attack";
    public const string EnemyDie = "die", EnemyDieAcid = "die_acid", EnemyDieBomb = "die_bomb", EnemyDieMagma = "die_magma", EnemyDieFreeze = "freeze";
}
