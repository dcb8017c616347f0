using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Toybox.Physics;

/// <summary>A closed outline of points (local space, either winding); concave outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>A copy of the outline; assign a new array to change it.</summary>
    public Vector2[] Points { get => (Vector2[])_points.Clone(); set { _points = value?.ToArray() ?? Array.Empty<Vector2>(); ShapeChanged(); } }

    /// <summary>The outline in world space (for code that looks for the vertex nearest a hit).</summary>
    public Vector2[] WorldPoints => _points.Select(p => Transform.TransformPoint(p + Offset)).ToArray();

    internal override void BuildShapes(ShapePlacement placement, List<Shape> into)
    {
        if (_points.Length < 3)
        {
            Log.Warning($"{this}: an outline needs 3 points, has {_points.Length}; no shape");
            return;
        }
        var outline = new Vertices(_points.Select(p => placement.Map(p + Offset)));
        PolygonBuilder.AddOutline(this, outline, into);
    }
}
