using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Toybox.UI;

/// <summary>
/// Layout of an interface element inside its parent's rectangle: anchors (0..1 of the parent),
/// pivot (0..1 of itself), the pivot's offset from the anchors, and the size beyond the anchors' span.
/// The layout pass writes the object's local position; the rectangle is then around the pivot.
/// Units are the canvas's reference pixels, y up.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100);

    /// <summary>Size after the last layout.</summary>
    public Vector2 Size { get; private set; } = new(100);

    /// <summary>Rectangle in the object's own space (pivot at the origin).</summary>
    public (Vector2 min, Vector2 max) LocalRect => (-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>Stretches to fill the parent, with an optional inset on every side.</summary>
    public RectTransform Fill(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors at one point of the parent with a fixed size.</summary>
    public RectTransform At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f);
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    internal void Layout((Vector2 min, Vector2 max) parentRect)
    {
        var pSize = parentRect.max - parentRect.min;
        var aMin = parentRect.min + AnchorMin * pSize;
        var aMax = parentRect.min + AnchorMax * pSize;
        Size = aMax - aMin + SizeDelta;
        Transform.LocalPosition = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
    }

    /// <summary>True when a canvas-space point lies inside the rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var local = Transform.InverseTransformPoint(canvasPoint);
        var (min, max) = LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>The rectangle's centre in canvas space.</summary>
    public Vector2 CanvasCenter
    {
        get { var (min, max) = LocalRect; return Transform.TransformPoint((min + max) / 2); }
    }
}
