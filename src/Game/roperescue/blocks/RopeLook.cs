using Fuzzo.Core.Art;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Blocks;

/// <summary>Puts pictures on level objects: a sprite child stretched to a world size, on a sorting layer.</summary>
public static class RopeLook
{
    public static SpriteRenderer Add(Transform parent, string name, Sprite sprite, Vector2 size, string layer = "Default", int order = 0, Vector2 offset = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = offset;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    public static SpriteRenderer Art(Transform parent, string artName, Vector2 size, string layer = "Default", int order = 0, Vector2 offset = default) =>
        Add(parent, artName, ArtLibrary.Sprite(artName), size, layer, order, offset);

    /// <summary>A long piece of art laid along the longer side of a box, turned upright for tall boxes.</summary>
    public static SpriteRenderer Plank(Transform parent, string artName, Vector2 size, string layer = "Ground", int order = 0)
    {
        var tall = size.Y > size.X;
        var renderer = Art(parent, artName, tall ? new Vector2(size.Y, size.X) : size, layer, order);
        if (tall) renderer.Transform.LocalRotation = 90;
        return renderer;
    }
}
