using Microsoft.Xna.Framework;

namespace Toybox.Rendering;

/// <summary>A line of text placed in the world (floating texts, labels on objects).</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";
    public string Font { get; set; } = "body";
    /// <summary>Height of the text in world units.</summary>
    public float Size { get; set; } = 0.5f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color OutlineColor { get; set; } = Color.Transparent;
    /// <summary>Outline thickness in world units.</summary>
    public float OutlineWidth { get; set; }

    internal override void Emit(DrawList list, Camera camera)
    {
        if (!Visible || string.IsNullOrEmpty(Text) || Color.A == 0) return;
        var ppu = camera.PixelsPerUnit;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = Text,
            Font = Font,
            FontSize = Size * ppu * MathF.Abs(Transform.LossyScale.Y),
            Position = camera.WorldToScreen(Transform.Position),
            Rotation = -MathHelper.ToRadians(Transform.Rotation),
            Align = Align,
            Color = Premultiply(Color),
            OutlineColor = Premultiply(OutlineColor),
            OutlineWidth = OutlineWidth * ppu,
        }, SortingLayers.IndexOf(SortingLayerName), SortingOrder);
    }
}
