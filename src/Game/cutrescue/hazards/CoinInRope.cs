using Fuzzo.Core.Loot;
using Toybox.Physics;

namespace Fuzzo.CutRescue.Hazards;

/// <summary>Coins or a tape in the level: Fuzzo picks them up; the win screen pays what was picked up.</summary>
public sealed class CoinInRope : BonusPickup
{
    protected override bool Collects(Collider2D other) => other.Tag == CutRescueTags.Fuzzo;

    protected override void PlayCollectSound() => CutRescueSounds.Shot("CollectCoin");
}
