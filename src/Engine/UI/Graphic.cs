using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Toybox.UI;

/// <summary>Something drawn on a canvas inside its object's rectangle; it can catch pointer presses.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Catches presses (and hides them from the world) when set.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    public float Alpha
    {
        get => Color.A / 255f;
        set { var c = Color; c.A = (byte)Math.Clamp(MathF.Round(value * 255), 0, 255); Color = c; }
    }

    /// <summary>Product of the alpha of every <see cref="CanvasGroup"/> above this graphic.</summary>
    protected float GroupAlpha()
    {
        var a = 1f;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { } g) a *= g.Alpha;
        return a;
    }

    internal bool BlocksPointer()
    {
        if (!RaycastTarget) return false;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }) return false;
        return true;
    }

    protected Color FinalColor(Color tint)
    {
        var a = tint.A / 255f * GroupAlpha();
        return new Color((byte)(tint.R * a), (byte)(tint.G * a), (byte)(tint.B * a), (byte)(255 * a));
    }

    internal abstract void Emit(DrawList list, Canvas canvas, int layer);

    /// <summary>Screen placement of a point of this graphic's local space.</summary>
    protected static Vector2 ToScreen(Canvas canvas, Transform t, Vector2 local) => canvas.CanvasToScreen(t.TransformPoint(local));
}
