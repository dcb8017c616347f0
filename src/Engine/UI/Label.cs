using Microsoft.Xna.Framework;
using Toybox.Hosting;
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

    /// <summary>
    /// How much larger than laid out every label of this host draws its text, for players who need it larger: a label
    /// grows no taller than its box, and a line that would outgrow its box's width is narrowed back by the host.
    /// </summary>
    public static float InterfaceTextScale
    {
        get => Engine.Current.Interface.TextScale;
        set => Engine.Current.Interface.TextScale = Math.Clamp(value, 1, 2);
    }

    internal override void Emit(DrawList list, Canvas canvas, int layer)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var color = FinalColor(Color);
        if (color.A == 0) return;
        var (min, max) = Rect.LocalRect;
        var x = Align switch { TextAlign.Left => min.X, TextAlign.Right => max.X, _ => (min.X + max.X) / 2 };
        var scale = MathF.Abs(Transform.LossyScale.Y) * canvas.ScaleFactor;
        var grown = Math.Max(FontSize, Math.Min(FontSize * GameObject.Engine.Interface.TextScale, max.Y - min.Y));
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = Text,
            Font = Font,
            FontSize = grown * scale,
            MinFontSize = FontSize * scale,
            FitWidth = grown > FontSize && !Wrap ? (max.X - min.X) * MathF.Abs(Transform.LossyScale.X) * canvas.ScaleFactor : 0,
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
