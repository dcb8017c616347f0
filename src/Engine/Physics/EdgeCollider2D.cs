/*
 * Turns a stored line of points into at most one solver shape whenever the collider's fixtures are
 * built: setting the points calls ShapeChanged, and BuildShapes maps each point through the
 * placement.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Toybox.Physics;

/// <summary>An open line of segments through its points (local space); it has no inside and no mass.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0), new(0.5f, 0) };

    public Vector2[] Points { get => (Vector2[])_points.Clone(); set { _points = value?.ToArray() ?? Array.Empty<Vector2>(); ShapeChanged(); } }

    internal override void BuildShapes(ShapePlacement placement, List<Shape> into)
    {
        var line = new Vertices();
        foreach (var p in _points)
        {
            var mapped = placement.Map(p + Offset);
            // Skips a point within 0.0001 units of the last one kept (1e-8 is squared), measured
            // after mapping, so points squashed together by scale give no zero-length segment.
            if (line.Count > 0 && Vector2.DistanceSquared(line[^1], mapped) < 1e-8f) continue;
            line.Add(mapped);
        }
        if (line.Count < 2)
        {
            Log.Warning($"{this}: an edge needs 2 distinct points; no shape");
            return;
        }
        into.Add(line.Count == 2 ? new EdgeShape(line[0], line[1]) : new ChainShape(line, false));
    }
}
