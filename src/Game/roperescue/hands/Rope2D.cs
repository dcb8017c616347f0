using Microsoft.Xna.Framework;
using Toybox.Input;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Hands;

/// <summary>The drawn rope from the hero to one hand: the wrapping rope's shape as way points, drawn as a textured line.</summary>
public sealed class Rope2D : Component
{
    /// <summary>Reference pixels of a 1080-wide screen.</summary>
    public float capLineWidth = 20;
    public LineRenderer? line;
    public Sprite? lineTex;
    public Color lineColor = Color.White;
    public WrappingRope2D? rope;
    public bool rending;
    public bool oneFrame = true;
    public float distanceRope;
    public List<Vector2> wayPoints = new();
    public List<Vector2> wayPointsToMove = new();

    /// <summary>The line object at the scene root, named so the level loader can remove it with the level.</summary>
    public void CreateLine(string name)
    {
        var go = new GameObject(name);
        line = go.AddComponent<LineRenderer>();
        line.Texture = (lineTex ?? RopeArt.Rope).Texture;
        line.Joint = RopeArt.Knot;
        line.SortingLayerName = "Default";
        line.SortingOrder = 2;
        var cam = Camera.Main;
        var worldWidth = 2 * (cam?.OrthographicSize ?? 6.4f) * Screen.Aspect;
        line.Width = capLineWidth / 1080f * worldWidth;
        Calculate();
    }

    public void Calculate()
    {
        wayPoints.Clear();
        if (rope != null) wayPoints.AddRange(rope.Points);
        wayPointsToMove = new List<Vector2>(wayPoints);
        if (wayPointsToMove.Count >= 2 && wayPointsToMove[0].Y - wayPointsToMove[1].Y > 1)
            wayPointsToMove[0] -= new Vector2(0, 0.3f);
        distanceRope = 0;
        for (var i = 1; i < wayPoints.Count; i++) distanceRope += Vector2.Distance(wayPoints[i - 1], wayPoints[i]);
    }

    public void RenderLine()
    {
        if (rope is { Tracking: true }) rope.Refresh();
        Calculate();
        if (line == null || line.IsDestroyed) return;
        line.Color = lineColor;
        line.SetPoints(wayPoints);
    }

    /// <summary>Drawing on also makes the rope follow the hand; off freezes both.</summary>
    public void SetRendering(bool on)
    {
        rending = on;
        if (rope != null) rope.Tracking = on;
    }

    protected override void LateUpdate()
    {
        if (oneFrame)
        {
            oneFrame = false;
            if (!rending && rope != null) rope.Tracking = false;
        }
        if (rending) RenderLine();
    }
}
