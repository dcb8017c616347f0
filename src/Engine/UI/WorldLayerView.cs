using Microsoft.Xna.Framework;
using Toybox.Rendering;

namespace Toybox.UI;

/// <summary>
/// Shows the world renderers of one sorting layer inside its rectangle, at its own place on the canvas (figures that
/// step onto a panel): above what the canvas draws before it, below what it draws after it. While it shows, those
/// renderers leave the world's own pass. Their box in the world, kept as the union of every frame's box and grown by
/// <see cref="Headroom"/> at the start for the moves still to come, is scaled to fit the rectangle, centred and
/// standing on its bottom edge, so that nothing they do reaches past it.
/// </summary>
public sealed class WorldLayerView : Graphic
{
    private readonly DrawList _scratch = new();
    private (Vector2 Min, Vector2 Max)? _worldBox;

    public WorldLayerView() => RaycastTarget = false;

    /// <summary>The world sorting layer this view takes over.</summary>
    public string SortingLayerName { get; set; } = "UI";

    /// <summary>Share of the first box's height added above it, and of its width shared out to both sides.</summary>
    public float Headroom { get; set; } = 0.25f;

    /// <summary>Largest size of one world unit, in reference pixels: a small figure is not blown up to fill the rectangle.</summary>
    public float MaxReferencePixelsPerUnit { get; set; } = float.MaxValue;

    /// <summary>True when a showing view draws <paramref name="renderer"/> in place of the world.</summary>
    internal static bool TakesOver(Renderer renderer)
    {
        foreach (var view in renderer.GameObject.Engine.Interface.LayerViews)
            if (view.IsActiveAndEnabled && view.SortingLayerName == renderer.SortingLayerName) return true;
        return false;
    }

    protected override void OnEnable()
    {
        _worldBox = null;
        GameObject.Engine.Interface.LayerViews.Add(this);
    }

    protected override void OnDisable() => GameObject.Engine.Interface.LayerViews.Remove(this);

    internal override void Emit(DrawList list, Canvas canvas, int layer)
    {
        var camera = Camera.Main;
        var alpha = GroupAlpha() * Color.A / 255f;
        if (camera == null || alpha <= 0 || !CollectFigures(camera)) return;
        var box = GrowWorldBox(camera);
        var (rectMin, rectMax) = ScreenRect(canvas);
        var boxSize = Vector2.Max(box.Max - box.Min, new Vector2(0.01f));
        var cap = MaxReferencePixelsPerUnit * canvas.ScaleFactor * MathF.Abs(Transform.LossyScale.Y);
        var pixelsPerUnit = MathF.Min(cap, MathF.Min((rectMax.X - rectMin.X) / boxSize.X, (rectMax.Y - rectMin.Y) / boxSize.Y));
        var f = pixelsPerUnit / camera.PixelsPerUnit;
        Vector2 ToView(Vector2 world) => new(
            (rectMin.X + rectMax.X) / 2 + (world.X - (box.Min.X + box.Max.X) / 2) * pixelsPerUnit,
            rectMax.Y - (world.Y - box.Min.Y) * pixelsPerUnit);
        var offset = ToView(camera.ScreenToWorld(Vector2.Zero));
        foreach (var c in _scratch.Commands)
        {
            var moved = c;
            moved.Position = c.Position * f + offset;
            moved.Scale = c.Scale * f;
            moved.FontSize = c.FontSize * f;
            moved.OutlineWidth = c.OutlineWidth * f;
            moved.WrapWidth = c.WrapWidth * f;
            moved.Color = c.Color * alpha;
            moved.OutlineColor = c.OutlineColor * alpha;
            list.Add(moved, layer, canvas.SortingOrder);
        }
    }

    /// <summary>This frame's commands of the layer's renderers, in their own order; false when there are none.</summary>
    private bool CollectFigures(Camera camera)
    {
        _scratch.Clear();
        foreach (var r in Renderer.All.ToArray())
        {
            if (!r.IsActiveAndEnabled || r.SortingLayerName != SortingLayerName) continue;
            _scratch.Drawing = r;
            try { r.Emit(_scratch, camera); }
            catch (Exception e) { Log.Error($"Drawing {r} failed: {e.Message}"); }
        }
        _scratch.Drawing = null;
        _scratch.Sort();
        return _scratch.Commands.Count > 0;
    }

    private (Vector2 Min, Vector2 Max) GrowWorldBox(Camera camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in _scratch.Commands)
        {
            var (top, bottom) = c.Bounds();
            min = Vector2.Min(min, top);
            max = Vector2.Max(max, bottom);
        }
        var topLeft = camera.ScreenToWorld(min);
        var bottomRight = camera.ScreenToWorld(max);
        var frame = (Min: new Vector2(topLeft.X, bottomRight.Y), Max: new Vector2(bottomRight.X, topLeft.Y));
        if (_worldBox is { } known)
        {
            _worldBox = (Vector2.Min(known.Min, frame.Min), Vector2.Max(known.Max, frame.Max));
        }
        else
        {
            var size = frame.Max - frame.Min;
            _worldBox = (frame.Min - new Vector2(size.X * Headroom / 2, 0), frame.Max + new Vector2(size.X * Headroom / 2, size.Y * Headroom));
        }
        return _worldBox.Value;
    }

    /// <summary>The rectangle on screen (y down), as laid out and scaled with its parents.</summary>
    private (Vector2 Min, Vector2 Max) ScreenRect(Canvas canvas)
    {
        var (min, max) = Rect.LocalRect;
        var a = ToScreen(canvas, Transform, min);
        var b = ToScreen(canvas, Transform, max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
