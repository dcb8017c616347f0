using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Toybox.Physics;

/// <summary>
/// The nearest hit of a ray, asked of the solver through callbacks made once per world, so the sight checks that
/// actors make every frame allocate nothing. A ray that starts inside a collider hits it at its start.
/// </summary>
internal sealed class ClosestRayQuery
{
    private readonly World _world;
    private readonly QueryReportFixtureDelegate _inside;
    private readonly RayCastReportFixtureDelegate _along;
    private int _layerMask;
    private bool _hitTriggers;
    private Vector2 _origin;
    private float _length;
    private RaycastHit2D _hit;
    private Collider2D? _start;

    public ClosestRayQuery(World world)
    {
        _world = world;
        _inside = Inside;
        _along = Along;
    }

    /// <param name="direction">of unit length, or zero for a query of the start point only</param>
    public RaycastHit2D Cast(Vector2 origin, Vector2 direction, float length, int layerMask, bool hitTriggers, bool startInColliders)
    {
        (_origin, _length, _layerMask, _hitTriggers, _hit, _start) = (origin, length, layerMask, hitTriggers, default, null);
        if (startInColliders)
        {
            var box = new AABB(origin - new Vector2(0.001f), origin + new Vector2(0.001f));
            _world.QueryAABB(_inside, ref box);
            if (_start != null) return new RaycastHit2D(_start, origin, -direction, 0, 0);
        }
        if (direction == Vector2.Zero || length <= 0) return default;
        _world.RayCast(_along, origin, origin + direction * length);
        return _hit;
    }

    private bool Inside(Fixture fixture)
    {
        if (!Physics2D.Accepts(fixture, _layerMask, _hitTriggers) || !fixture.TestPoint(ref _origin)) return true;
        _start = (Collider2D)fixture.Tag;
        return false;
    }

    private float Along(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
    {
        if (!Physics2D.Accepts(fixture, _layerMask, _hitTriggers)) return -1;
        _hit = new RaycastHit2D((Collider2D)fixture.Tag, point, normal, fraction * _length, fraction);
        return fraction;
    }
}
