/*
 * Turns a list of points into sprite commands, one stretched quad per segment and optionally one
 * joint sprite per point. Emit converts the points to screen pixels through the camera first, so
 * lengths, angles and widths are all worked out in pixels. Segments and joints share one layer and
 * order, which leaves submission order to put the joints on top.
 */
using Microsoft.Xna.Framework;

namespace Toybox.Rendering;

/// <summary>A polyline drawn as stretched quads of a texture (or solid), with optional round joints.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> Points { get; } = new();
    /// <summary>Points are in world space; otherwise relative to the object.</summary>
    public bool WorldSpace { get; set; } = true;
    /// <summary>
    /// In world units, so the line thickens on screen as the camera zooms in.
    /// </summary>
    public float Width { get; set; } = 0.1f;
    public Texture? Texture { get; set; }
    /// <summary>Drawn at each joint and end so thick lines bend without gaps.</summary>
    public Sprite? Joint { get; set; }
    public bool Loop { get; set; }

    public void SetPoints(IEnumerable<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    internal override void Emit(DrawList list, Camera camera)
    {
        if (!Visible || Points.Count < 2 || Color.A == 0) return;
        var layer = SortingLayers.IndexOf(SortingLayerName);
        var ppu = camera.PixelsPerUnit;
        var tex = Texture ?? Rendering.Texture.White;
        var color = Premultiply(Color);
        // A loop counts its first point again at the end: 4 points give count 5, and the last
        // segment runs from point 3 to point 4 % 4 = 0.
        var count = Loop ? Points.Count + 1 : Points.Count;
        Vector2 Screen(int i)
        {
            var p = Points[i % Points.Count];
            return camera.WorldToScreen(WorldSpace ? p : Transform.TransformPoint(p));
        }
        var widthPx = Width * ppu;
        for (var i = 1; i < count; i++)
        {
            var a = Screen(i - 1);
            var b = Screen(i);
            var d = b - a;
            var len = d.Length();
            // Points that fall on the same pixel position give no usable direction; their joints
            // are still drawn.
            if (len < 0.01f) continue;
            // The quad is centred on the segment's middle and stretched to fit: a 4 by 4 texture
            // on a segment 100 pixels long and 8 wide gets scale (25, 2).
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Texture = tex,
                Source = new Rectangle(0, 0, tex.Width, tex.Height),
                Position = (a + b) / 2,
                Rotation = MathF.Atan2(d.Y, d.X),
                Scale = new Vector2(len / tex.Width, widthPx / tex.Height),
                Origin = new Vector2(tex.Width / 2f, tex.Height / 2f),
                Color = color,
            }, layer, SortingOrder);
        }
        if (Joint == null) return;
        // Runs over Points.Count, not count, so a loop's first point does not get a second joint.
        for (var i = 0; i < Points.Count; i++)
        {
            var src = Joint.Source;
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Texture = Joint.Texture,
                Source = src,
                Position = Screen(i),
                Scale = new Vector2(widthPx / src.Width, widthPx / src.Height),
                Origin = new Vector2(src.Width / 2f, src.Height / 2f),
                Color = color,
            }, layer, SortingOrder);
        }
    }
}
