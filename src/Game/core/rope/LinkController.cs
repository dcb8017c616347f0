using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.Core.Rope;

/// <summary>One link of a rope; knows its rope so a cut can be reported to it.</summary>
public sealed class LinkController : Component
{
    public const float DefaultLength = 0.3f;

    public RopePinPull? rope;
    public float length = DefaultLength;

    /// <summary>Makes the link <paramref name="newLength"/> long, its collider and look along with it.</summary>
    public void Stretch(float newLength)
    {
        var ratio = newLength / length;
        foreach (var box in GameObject.GetComponents<BoxCollider2D>()) box.Size = new Vector2(box.Size.X, box.Size.Y * ratio);
        foreach (var sprite in GameObject.GetComponents<SpriteRenderer>())
            if (sprite.Size is { } size) sprite.Size = new Vector2(size.X, size.Y * ratio);
        length = newLength;
    }

    /// <summary>Removes this link alone; the links below and the weight fall free.</summary>
    public void Cut()
    {
        rope?.CutLink(Transform.Position);
        GameObject.Destroy(GameObject);
    }
}
