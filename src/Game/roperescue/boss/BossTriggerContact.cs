using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Boss;

/// <summary>Passes the boss's trigger contacts to <see cref="BossRopeRescueController.SetTriggerDameBoss"/>.</summary>
public sealed class BossTriggerContact : Component, ITriggerHandler
{
    public BossRopeRescueController? boss;

    public void OnTriggerEnter2D(Collider2D other) => boss?.SetTriggerDameBoss(other);
}
