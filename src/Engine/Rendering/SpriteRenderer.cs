/*
 * Turns a sprite into a single draw command per Emit call, converting its world placement to
 * screen pixels for the given camera and filing it under the renderer's sorting layer and order.
 */
using Microsoft.Xna.Framework;

namespace Toybox.Rendering;

/// <summary>Draws a sprite at its object's transform, optionally stretched to a world size.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>World size to stretch to; null keeps the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    internal override void Emit(DrawList list, Camera camera)
    {
        if (Sprite == null || !Visible || Color.A == 0) return;
        var ppu = camera.PixelsPerUnit;
        var lossy = Transform.LossyScale;
        // World units per texture pixel: a source 200 pixels wide gives 0.02 when stretched to
        // Size.X 4, or 0.01 at 100 pixels per unit.
        var baseScale = Size is { } s
            ? new Vector2(s.X / Sprite.Source.Width, s.Y / Sprite.Source.Height)
            : new Vector2(1 / Sprite.PixelsPerUnit);
        var scale = lossy * baseScale * ppu;
        // A negative scale mirrors the sprite, so it toggles the flag while the command gets the
        // absolute scale; FlipX with a negative X scale cancels out.
        var flipX = FlipX ^ scale.X < 0;
        var flipY = FlipY ^ scale.Y < 0;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Texture = Sprite.Texture,
            Source = Sprite.Source,
            Position = camera.WorldToScreen(Transform.Position),
            Rotation = -MathHelper.ToRadians(Transform.Rotation),
            Scale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
            Origin = new Vector2(Sprite.Pivot.X * Sprite.Source.Width, (1 - Sprite.Pivot.Y) * Sprite.Source.Height),
            Color = Premultiply(Color),
            FlipX = flipX,
            FlipY = flipY,
        }, SortingLayers.IndexOf(SortingLayerName), SortingOrder);
    }
}
