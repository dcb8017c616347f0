using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.UI;

namespace Toybox.Art;

/// <summary>A sprite with the nine-slice borders that keep its rounded corners crisp at any size.</summary>
public sealed record SlicedSprite(Sprite Sprite, Vector4 Border)
{
    /// <summary>Shows this on an interface image, sliced when it has borders.</summary>
    public void ApplyTo(Image image, float borderScale = 1)
    {
        image.Sprite = Sprite;
        image.Border = Border;
        image.BorderScale = borderScale;
        image.Type = Border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced;
    }
}
