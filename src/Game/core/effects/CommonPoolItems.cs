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

/// <summary>The pooled effects every mode scene offers: the blood splash and the flung body of a death.</summary>
public static class CommonPoolItems
{
    /// <summary>Layer of dead actors: they fly through everything.</summary>
    public const int DeadLayer = 14;

    public static void AddTo(ContentMgr pool)
    {
        pool.contents.Add(new ContentType { itemType = "Blood", go = new FactoryTemplate("Blood", BuildBlood) });
        pool.contents.Add(new ContentType { itemType = "EffDeath", go = new FactoryTemplate("EffDeath", BuildDeath) });
    }

    private static GameObject BuildBlood(Transform? parent)
    {
        var go = new GameObject("Blood", parent);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = ArtLibrary.Sprite("fx/glow");
        sprite.Color = new Color(214, 40, 60, 230);
        sprite.Size = new Vector2(1.6f);
        sprite.SortingLayerName = "Character";
        sprite.SortingOrder = -1;
        go.AddComponent<DespawVFXBlood>();
        return go;
    }

    private static GameObject BuildDeath(Transform? parent)
    {
        var go = new GameObject("EffDeath", parent) { Layer = DeadLayer };
        var body = go.AddComponent<Rigidbody2D>();
        var figure = go.AddComponent<FigureRenderer>();
        figure.SortingLayerName = "Character";
        figure.SortingOrder = 20;
        var effect = go.AddComponent<EffDeath>();
        effect.rigidbody2 = body;
        effect.skeleton = figure;
        var shown = figure.Show(PeopleFigure.Data);
        var track = shown.SetAnimation(0, PeopleFigure.Fly, true);
        if (track != null) track.Event += (_, e) => { if (e.Name == PeopleFigure.ScaleEvent) effect.ScaleEff(); };
        return go;
    }
}
