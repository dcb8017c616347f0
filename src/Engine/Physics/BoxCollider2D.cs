/*
 * Turns a size and an offset into four corners in the body's frame; setting the size has an
 * existing physics world rebuild the collider.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Toybox.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size { get => _size; set { _size = value; ShapeChanged(); } }

    internal override void BuildShapes(ShapePlacement placement, List<Shape> into)
    {
        var half = _size / 2;
        // The negated test also rejects NaN, which fails every comparison, along with zero and
        // negative sizes; the sum catches an infinite side.
        if (!(half.X > 0 && half.Y > 0) || !float.IsFinite(half.X + half.Y))
        {
            Log.Warning($"{this}: box size {_size} is not positive; no shape");
            return;
        }
        var corners = new Vertices(4)
        {
            placement.Map(Offset + new Vector2(-half.X, -half.Y)),
            placement.Map(Offset + new Vector2(half.X, -half.Y)),
            placement.Map(Offset + new Vector2(half.X, half.Y)),
            placement.Map(Offset + new Vector2(-half.X, half.Y)),
        };
        PolygonBuilder.AddConvex(this, corners, into);
    }
}
