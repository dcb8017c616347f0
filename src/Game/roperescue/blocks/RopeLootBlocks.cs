/*
 * Builds a bonus pick-up from level data: Register ties "rope.coin" to Coin, which gives the
 * object a trigger circle, a picture and a value label and hands them to its RopeBonusPickup.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Loot;
using Fuzzo.RopeRescue.Items;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Blocks;

/// <summary>The pick-ups of a bonus level: "rope.coin" (ten coins, or a tape with "tape": true).</summary>
internal static class RopeLootBlocks
{
    public static void Register() => LevelBlocks.Register("rope.coin", Coin);

    private static void Coin(BlockContext ctx)
    {
        var go = ctx.Object;
        var pickup = go.AddComponent<RopeBonusPickup>();
        pickup.isTape = ctx.Props.Bool("tape");
        var zone = go.AddComponent<CircleCollider2D>();
        zone.IsTrigger = true;
        zone.Radius = 0.35f;
        pickup.myCollider = zone;
        // Reads isTape, so that must be set first. The circle's radius of 0.35 reaches slightly
        // past the picture's half width of 0.3.
        pickup.spriteRender = RopeLook.Art(go.Transform, pickup.isTape ? ItemIcons.Tape : LootProps.Coin, new Vector2(0.6f), "Default", 6);
        pickup.valueText = BonusPickup.AddValueLabel(go.Transform);
    }
}
