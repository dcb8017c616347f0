using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>A row of spikes: the same contact rules as the saw; enemies die by spikes.</summary>
public sealed class SpikeCutRopeController : Component, ITriggerHandler
{
    public void OnTriggerEnter2D(Collider2D other) => Kill.ByBlade(other, EnemyDeadBy.Spikes);
}
