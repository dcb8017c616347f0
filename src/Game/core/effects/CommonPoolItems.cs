/*
 * Registers the shared effects in a content pool, each as a name with a factory that builds its
 * object. AddTo is the entry point: Blood and EffDeath have their own builders, while the others
 * go through AddBurst, which turns a list of drawn pieces into an EffectBurst of a given length.
 * The blood effects also carry DespawnVFXBlood, which returns them to the pool by timer. The death
 * object is wired here but launched later by EffDeath.ChangeForce.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Pools;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Figures;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.Core.Effects;

/// <summary>
/// The pooled effects every mode scene offers under the names the modes ask for: the blood splash and the flung
/// body of a death, and the drawn bursts of boiling, smoke, blasts, cuts, landings and breaking props.
/// </summary>
public static class CommonPoolItems
{
    /// <summary>Layer of dead actors: they fly through everything.</summary>
    public const int DeadLayer = 14;

    public static void AddTo(ContentMgr pool)
    {
        Add(pool, EffectNames.Blood, BuildBlood);
        Add(pool, EffectNames.EffDeath, BuildDeath);
        // Registers one splash per digit from 0 to BloodVariants - 1, under the name NumberedBlood
        // gives that digit, so names and looks stay paired.
        for (var digit = 0; digit < EffectNames.BloodVariants; digit++) AddBurst(pool, EffectNames.NumberedBlood(digit), 0.9f, EffectLooks.Splash(digit), blood: true);
        AddBurst(pool, EffectNames.WaterBoiling, 1.6f, EffectLooks.Boiling());
        AddBurst(pool, EffectNames.Smoke, 1.4f, EffectLooks.Smoke());
        AddBurst(pool, EffectNames.Explosion, 1.2f, EffectLooks.Blast(1, seed: 5));
        AddBurst(pool, EffectNames.VFXBomb, 1.3f, EffectLooks.Blast(1.3f, seed: 7));
        AddBurst(pool, EffectNames.CutEffect, 0.35f, EffectLooks.Spark(0.8f, seed: 3));
        AddBurst(pool, EffectNames.ItemCollisionEffect, 0.35f, EffectLooks.Spark(0.6f, seed: 9));
        AddBurst(pool, EffectNames.GroundedEffect, 0.6f, EffectLooks.Landing());
        AddBurst(pool, EffectNames.BarBreakVFX, 1, EffectLooks.Debris(stone: false, count: 7, seed: 13));
        AddBurst(pool, EffectNames.WheelBreakVFX, 1, EffectLooks.Debris(stone: false, count: 8, seed: 17));
        AddBurst(pool, EffectNames.BoxBreakVFX, 1, EffectLooks.Debris(stone: false, count: 10, seed: 19));
        AddBurst(pool, EffectNames.BoxWoodBreakVFX, 1, EffectLooks.Debris(stone: false, count: 10, seed: 29));
        AddBurst(pool, EffectNames.CircleStoneBreakVFX, 1, EffectLooks.Debris(stone: true, count: 9, seed: 31));
    }

    private static void Add(ContentMgr pool, string name, Func<Transform?, GameObject> build) =>
        pool.contents.Add(new ContentType { itemType = name, go = new FactoryTemplate(name, build) });

    private static void AddBurst(ContentMgr pool, string name, float seconds, IEnumerable<BurstPiece> look, bool blood = false)
    {
        // Enumerates the look once, so the objects this factory builds share one fixed set of
        // pieces instead of running the sequence again for each.
        var pieces = look.ToArray();
        Add(pool, name, parent =>
        {
            var go = EffectBurst.Build(name, parent, seconds, pieces);
            if (blood) go.AddComponent<DespawnVFXBlood>();
            return go;
        });
    }

    private static GameObject BuildBlood(Transform? parent)
    {
        var go = new GameObject(EffectNames.Blood, parent);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = ArtLibrary.Sprite("fx/glow");
        sprite.Color = new Color(214, 40, 60, 230);
        sprite.Size = new Vector2(1.6f);
        sprite.SortingLayerName = "Character";
        // Places the glow just behind Character sprites of order 0.
        sprite.SortingOrder = -1;
        go.AddComponent<DespawnVFXBlood>();
        return go;
    }

    private static GameObject BuildDeath(Transform? parent)
    {
        var go = new GameObject(EffectNames.EffDeath, parent) { Layer = DeadLayer };
        var body = go.AddComponent<Rigidbody2D>();
        var figure = go.AddComponent<FigureRenderer>();
        figure.SortingLayerName = "Character";
        figure.SortingOrder = 20;
        var effect = go.AddComponent<EffDeath>();
        // Handing over the body and figure here spares ChangeForce the component lookup, as it
        // searches only for those still null.
        effect.rigidbody2 = body;
        effect.skeleton = figure;
        var shown = figure.Show(PeopleFigure.Data);
        var track = shown.SetAnimation(0, PeopleFigure.Fly, true);
        // The looping Fly animation drives the resize: when it raises ScaleEvent, ScaleEff starts
        // a tween to a new random size. With a null track nothing is subscribed, so no resize
        // comes from the animation.
        if (track != null) track.Event += (_, e) => { if (e.Name == PeopleFigure.ScaleEvent) effect.ScaleEff(); };
        return go;
    }
}
