using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Toybox.Rendering;

/// <summary>Base of everything drawn in the world: a sorting layer, an order inside it and a tint.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Active = new();

    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Visible { get; set; } = true;

    internal static IReadOnlyList<Renderer> All => Active;
    internal static void Reset() => Active.Clear();

    public float Alpha
    {
        get => Color.A / 255f;
        set { var c = Color; c.A = (byte)Math.Clamp(MathF.Round(value * 255), 0, 255); Color = c; }
    }

    protected override void OnEnable() => Active.Add(this);
    protected override void OnDisable() => Active.Remove(this);

    /// <summary>Adds this renderer's commands to the frame.</summary>
    internal abstract void Emit(DrawList list, Camera camera);

    /// <summary>Premultiplied tint, as the host's blend state expects.</summary>
    protected static Color Premultiply(Color c) => new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
}
