using Microsoft.Xna.Framework;
using Toybox.Input;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Toybox.UI;

/// <summary>
/// Root of an interface tree, in reference pixels (1080 × 1920 by default) scaled to the screen.
/// <see cref="MatchWidthOrHeight"/> balances fitting the width (0) against the height (1).
/// Its children are laid out and drawn in hierarchy order (later siblings on top) above the world: its sorting layer,
/// "Overlay", comes after every world layer.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);
    public float MatchWidthOrHeight { get; set; }
    public string SortingLayerName { get; set; } = "Overlay";
    public int SortingOrder { get; set; }


    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor
    {
        get
        {
            var w = Math.Max(1, Screen.Width) / ReferenceResolution.X;
            var h = Math.Max(1, Screen.Height) / ReferenceResolution.Y;
            var m = Math.Clamp(MatchWidthOrHeight, 0, 1);
            return MathF.Pow(2, MathHelper.Lerp(MathF.Log2(w), MathF.Log2(h), m));
        }
    }

    /// <summary>The canvas's own size in reference pixels (the whole screen).</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 p)
    {
        var s = ScaleFactor;
        return new Vector2(Screen.Width / 2f + p.X * s, Screen.Height / 2f - p.Y * s);
    }

    public Vector2 ScreenToCanvas(Vector2 p)
    {
        var s = ScaleFactor;
        return new Vector2((p.X - Screen.Width / 2f) / s, (Screen.Height / 2f - p.Y) / s);
    }

    protected override void Awake()
    {
        Transform.LocalPosition = Vector2.Zero;
        if (GetComponent<RectTransform>() == null) AddComponent<RectTransform>();
    }

    protected override void OnEnable()
    {
        var canvases = GameObject.Engine.Interface.Canvases;
        canvases.Add(this);
        canvases.Sort((a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
    }

    protected override void OnDisable() => GameObject.Engine.Interface.Canvases.Remove(this);

    /// <summary>Lays out every element under this canvas.</summary>
    internal void LayoutTree()
    {
        var size = Size;
        var rect = GetComponent<RectTransform>();
        var root = (-size / 2, size / 2);
        rect?.Layout((-size / 2, size / 2));
        Transform.LocalPosition = Vector2.Zero;
        LayoutChildren(GameObject, root);
    }

    private static void LayoutChildren(GameObject go, (Vector2 min, Vector2 max) rect)
    {
        foreach (var child in go.Transform.Children)
        {
            var cg = child.GameObject;
            if (!cg.ActiveInHierarchy) continue;
            var rt = cg.GetComponent<RectTransform>();
            if (rt != null)
            {
                rt.Layout(rect);
                LayoutChildren(cg, rt.LocalRect);
            }
            else
            {
                LayoutChildren(cg, (rect.min - child.LocalPosition, rect.max - child.LocalPosition));
            }
        }
    }

    /// <summary>The graphics under this canvas in draw order (bottom first).</summary>
    internal void CollectGraphics(List<Graphic> into) => Collect(GameObject, into);

    private static void Collect(GameObject go, List<Graphic> into)
    {
        if (!go.ActiveInHierarchy) return;
        foreach (var c in go.Components)
            if (c is Graphic g && g.IsActiveAndEnabled) into.Add(g);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, into);
    }
}
