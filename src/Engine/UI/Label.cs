using Microsoft.Xna.Framework;
using Toybox.Rendering;

namespace Toybox.UI;

/// <summary>Text inside its rectangle, centred vertically, aligned left, centre or right.</summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public string Font { get; set; } = "body";
    /// <summary>Text height in reference pixels.</summary>
    public float FontSize { get; set; } = 48;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color OutlineColor { get; set; } = Color.Transparent;
    public float OutlineWidth { get; set; }
    public bool Wrap { get; set; }

    internal override void Emit(DrawList list, Canvas canvas, int layer)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var color = FinalColor(Color);
        if (color.A == 0) return;
        var (min, max) = Rect.LocalRect;
        var x = Align switch { TextAlign.Left => min.X, TextAlign.Right => max.X, _ => (min.X + max.X) / 2 };
        var scale = MathF.Abs(Transform.LossyScale.Y) * canvas.ScaleFactor;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = Text,
            Font = Font,
            FontSize = FontSize * scale,
            Position = ToScreen(canvas, Transform, new Vector2(x, (min.Y + max.Y) / 2)),
            Rotation = -MathHelper.ToRadians(Transform.Rotation),
            Align = Align,
            Color = color,
            OutlineColor = FinalColor(OutlineColor),
            OutlineWidth = OutlineWidth * scale,
            WrapWidth = Wrap ? (max.X - min.X) * MathF.Abs(Transform.LossyScale.X) * canvas.ScaleFactor : 0,
        }, layer, canvas.SortingOrder);
    }
}
