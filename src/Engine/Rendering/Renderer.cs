using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Toybox.Rendering;

/// <summary>Base of everything drawn in the world: a sorting layer, an order inside it and a tint.</summary>
public abstract class Renderer : Component
{
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Visible { get; set; } = true;

    internal static IReadOnlyList<Renderer> All => Hosting.Engine.Current.Drawing.Renderers;

    public float Alpha
    {
        get => Color.A / 255f;
        set { var c = Color; c.A = (byte)Math.Clamp(MathF.Round(value * 255), 0, 255); Color = c; }
    }

    protected override void OnEnable() => GameObject.Engine.Drawing.Renderers.Add(this);
    protected override void OnDisable() => GameObject.Engine.Drawing.Renderers.Remove(this);

    /// <summary>
    /// The screen rectangle (pixels, y down) that this renderer's sprites cover as <paramref name="camera"/> shows them
    /// now, transparent margins of the art included; null when it draws no sprite. Text is left out.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? ScreenBounds(Camera camera)
    {
        var list = new DrawList();
        Emit(list, camera);
        (Vector2 Min, Vector2 Max)? bounds = null;
        foreach (var c in list.Commands)
        {
            if (c.Kind != DrawKind.Sprite) continue;
            var (cos, sin) = (MathF.Cos(c.Rotation), MathF.Sin(c.Rotation));
            foreach (var corner in new[] { Vector2.Zero, new(c.Source.Width, 0), new(0, c.Source.Height), new(c.Source.Width, c.Source.Height) })
            {
                var local = (corner - c.Origin) * c.Scale;
                var p = c.Position + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
                bounds = bounds is { } b ? (Vector2.Min(b.Min, p), Vector2.Max(b.Max, p)) : (p, p);
            }
        }
        return bounds;
    }

    /// <summary>Adds this renderer's commands to the frame.</summary>
    internal abstract void Emit(DrawList list, Camera camera);

    /// <summary>Premultiplied tint, as the host's blend state expects.</summary>
    protected static Color Premultiply(Color c) => new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
}
