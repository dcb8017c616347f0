using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Boss;

/// <summary>Marks the boss's own object in a level; it has no behaviour.</summary>
public sealed class ItemBossCheck : Component
{
}
