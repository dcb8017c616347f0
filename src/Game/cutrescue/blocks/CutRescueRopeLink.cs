using Fuzzo.Core.Art;
using Fuzzo.Core.Rope;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Blocks;

/// <summary>The template of a Cut Rescue rope link: light and loose, built one unit long for a taut rope to stretch.</summary>
internal static class CutRescueRopeLink
{
    public const float Width = 0.14f;

    public static readonly Template Template = new FactoryTemplate("CutRescue/Link", parent =>
    {
        var link = new GameObject("Link", parent) { Tag = CutRescueTags.Link, Layer = CutRescueLayers.EndRope };
        var body = link.AddComponent<Rigidbody2D>();
        body.Mass = 0.05f;
        body.AngularDrag = 2;
        body.Drag = 0.4f;
        body.SleepingAllowed = false;
        // Links touch end to end, so a swipe between two link centres still meets one.
        link.AddComponent<BoxCollider2D>().Size = new Vector2(Width * 1.6f, 1.05f);
        var sprite = link.AddComponent<SpriteRenderer>();
        sprite.Sprite = ArtLibrary.Sprite(MechanismProps.RopeLink);
        sprite.Size = new Vector2(Width, 1.2f);
        sprite.SortingOrder = -2;
        link.AddComponent<LinkController>().length = 1;
        return link;
    });
}
