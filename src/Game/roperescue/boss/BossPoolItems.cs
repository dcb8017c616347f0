/*
 * Adds templates for three hazard effects to a content pool, each able to build its object on
 * demand. A builder creates the sprites once and lists them in a BurstEffect with an end offset
 * and a final turn. BurstEffect resets and replays those pieces whenever its object is enabled, so
 * a reused effect needs no rebuilding.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Pools;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue;

/// <summary>The pooled effects of Rope Rescue's hazards: the bomb's blast and the breaking of a box or a stone on the boss.</summary>
public static class BossPoolItems
{
    public static void AddTo(ContentMgr pool)
    {
        pool.contents.Add(new ContentType { itemType = "VFXBomb", go = new FactoryTemplate("VFXBomb", BuildBomb) });
        pool.contents.Add(new ContentType { itemType = "BoxWoodBreakVFX", go = new FactoryTemplate("BoxWoodBreakVFX", p => BuildBreak(p, "BoxWoodBreakVFX", RopeArt.Crate, new Color(255, 235, 200))) });
        pool.contents.Add(new ContentType { itemType = "CirleStoneBreakVFX", go = new FactoryTemplate("CirleStoneBreakVFX", p => BuildBreak(p, "CirleStoneBreakVFX", ArtLibrary.Sprite("prop/stone"), Color.White)) });
    }

    /// <summary>A flash, then puffs of smoke and sparks thrown out in a ring.</summary>
    private static GameObject BuildBomb(Transform? parent)
    {
        var go = new GameObject("VFXBomb", parent);
        var burst = go.AddComponent<BurstEffect>();
        burst.seconds = 0.8f;
        var flash = RopeLook.Art(go.Transform, "fx/glow", new Vector2(3.2f), "UI", 6);
        flash.Color = new Color(255, 200, 90);
        // With no offset and no turn, the flash stays at the centre and only fades.
        burst.pieces.Add((flash, Vector2.Zero, 0));
        for (var i = 0; i < 10; i++)
        {
            // Ten pieces stand 36 degrees apart, shifted by 0.3 radians. Even ones are smoke
            // flying 1.8 units, odd ones sparks flying 1.2, so piece 0 ends near (1.72, 0.53).
            var angle = i * MathF.Tau / 10 + 0.3f;
            var far = i % 2 == 0 ? 1.8f : 1.2f;
            var puff = RopeLook.Art(go.Transform, i % 2 == 0 ? "fx/gas" : "fx/sparkle", new Vector2(i % 2 == 0 ? 0.9f : 0.5f), "UI", 7);
            puff.Color = i % 2 == 0 ? new Color(120, 110, 130) : new Color(255, 230, 120);
            burst.pieces.Add((puff, far * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), i % 2 == 0 ? 90 : -180));
        }
        return go;
    }

    /// <summary>Chips of the item's own picture flung apart.</summary>
    private static GameObject BuildBreak(Transform? parent, string name, Sprite chip, Color tint)
    {
        var go = new GameObject(name, parent);
        var burst = go.AddComponent<BurstEffect>();
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6 + 0.5f;
            // The remainder cycles the chip sizes through 0.28, 0.32 and 0.36.
            var piece = RopeLook.Add(go.Transform, "Chip" + i, chip, new Vector2(0.28f + 0.04f * (i % 3)), "Character", 8);
            piece.Color = tint;
            // The added 0.3 lifts the whole ring, so chips fly more up than down; chip 0 ends near
            // (0.79, 0.73).
            burst.pieces.Add((piece, new Vector2(MathF.Cos(angle) * 0.9f, MathF.Sin(angle) * 0.9f + 0.3f), i % 2 == 0 ? 200 : -160));
        }
        return go;
    }
}
