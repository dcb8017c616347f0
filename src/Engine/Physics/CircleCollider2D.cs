using nkast.Aether.Physics2D.Collision.Shapes;

namespace Toybox.Physics;

/// <summary>A circle of <see cref="Radius"/> around the offset; scaled by the larger axis of the object's scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    internal override void BuildShapes(ShapePlacement placement, List<Shape> into)
    {
        var radius = _radius * placement.MaxAbsScale;
        if (!(radius > 0) || !float.IsFinite(radius))
        {
            Log.Warning($"{this}: radius {_radius} is not positive; no shape");
            return;
        }
        into.Add(new CircleShape(radius, Density) { Position = placement.Map(Offset) });
    }
}
