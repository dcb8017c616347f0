/*
 * Names the animations BossRopeRescueController plays through SetAnimBoss; Loser serves both its
 * taunts and its win on time.
 */
namespace Fuzzo.RopeRescue.Boss;

/// <summary>The boss figure's animation names.</summary>
public static class BossState
{
    public const string Die = "die";
    public const string Hit = "hit";
    public const string Idle = "idle";
    public const string Loser = "loser";
    public const string Run = "run";
    public const string Start = "start";
}
