using Fuzzo.Core.Loot;
using Toybox.Physics;

namespace Fuzzo.RopeRescue.Items;

/// <summary>Coins or a tape in a Rope Rescue level: a hand the player steers through them, or Fuzzo swinging home, picks them up.</summary>
public sealed class RopeBonusPickup : BonusPickup
{
    protected override bool Collects(Collider2D other) =>
        (RopeLayers.IsHand(other) && other.GameObject.CompareTag(RopeTags.Player)) || other.GameObject.CompareTag(RopeTags.Fuzzo);

    protected override void PlayCollectSound() => RopeSounds.Shot("CollectCoin");
}
