/*
 * Answers ray, line and overlap queries against the current engine's physics world. A single ray
 * goes to the world's closest-ray caster, while an all-hits ray collects, sorts and thins its hits
 * here. Overlaps first gather fixtures by bounding box and then test the exact shapes. A collider
 * may own several fixtures, so the list-building queries report each collider once. The trigger
 * and start-inside switches live in the engine's physics state and therefore affect all its
 * callers.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Toybox.Physics;

/// <summary>
/// Queries of the physics world by layer mask: rays, lines and overlaps. They see the poses of the last step.
/// By default they skip layer 2 ("Ignore Raycast"); rays skip triggers, overlaps include them. A ray that starts
/// inside a collider hits it at distance zero, so a ray of no length is a point pick.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;
    public const int IgnoreRaycastLayer = 1 << PhysicsLayers.IgnoreRaycast;
    /// <summary>
    /// Clears bit 2 from the full mask: -1 &amp; ~4 = -5, so the other 31 layers stay set.
    /// </summary>
    public const int DefaultRaycastLayers = AllLayers & ~IgnoreRaycastLayer;

    /// <summary>Rays longer than this are cut here, so an endless ray still has an end point.</summary>
    public const float MaxRayLength = 10000;

    /// <summary>
    /// Looked up on each use, so the switches follow whichever engine is current. Code that flips
    /// one for a single query must put it back, as LaserBeam2D does in a finally block.
    /// </summary>
    private static PhysicsState S => Hosting.Engine.Current.Physics;

    public static bool RaycastsHitTriggers { get => S.RaycastsHitTriggers; set => S.RaycastsHitTriggers = value; }
    public static bool OverlapsHitTriggers { get => S.OverlapsHitTriggers; set => S.OverlapsHitTriggers = value; }
    public static bool QueriesStartInColliders { get => S.QueriesStartInColliders; set => S.QueriesStartInColliders = value; }

    public static Vector2 Gravity { get => PhysicsWorld.Current.Gravity; set => PhysicsWorld.Current.Gravity = value; }

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        // One NaN or infinite component makes the sum non-finite, so a single test covers all
        // four. NaN distance needs its own check because NaN < 0 is false; infinite distance
        // passes and is cut to MaxRayLength below.
        if (!float.IsFinite(origin.X + origin.Y + direction.X + direction.Y) || float.IsNaN(distance) || distance < 0) return default;
        // Normalizing a near-zero vector would give NaN or noise, so a direction shorter than
        // 0.000001 becomes zero.
        if (direction.LengthSquared() > 1e-12f) direction.Normalize();
        else direction = Vector2.Zero;
        return PhysicsWorld.Current.ClosestRay.Cast(origin, direction, Math.Min(distance, MaxRayLength), layerMask, RaycastsHitTriggers, QueriesStartInColliders);
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        CastAll(origin, direction, distance, layerMask).ToArray();

    /// <summary>
    /// Equal end points give zero direction and zero distance, which makes the line a point pick.
    /// </summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) =>
        Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    /// <summary>
    /// Takes the first collider the world query happened to report, which is not necessarily the
    /// nearest or topmost.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        OverlapPointAll(point, layerMask).FirstOrDefault();

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        PointHits(point, layerMask, OverlapsHitTriggers).ToArray();

    private static List<Collider2D> PointHits(Vector2 point, int layerMask, bool hitTriggers)
    {
        var found = new List<Collider2D>();
        // The box, 0.002 units wide, only gathers candidates; TestPoint decides on the exact
        // point.
        var box = new AABB(point - new Vector2(0.001f), point + new Vector2(0.001f));
        PhysicsWorld.Current.World.QueryAABB(f =>
        {
            if (Accepts(f, layerMask, hitTriggers) && f.TestPoint(ref point)) AddOnce(found, (Collider2D)f.Tag);
            return true;
        }, ref box);
        return found;
    }

    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = DefaultRaycastLayers) =>
        OverlapCircleAll(center, radius, layerMask).FirstOrDefault();

    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = DefaultRaycastLayers)
    {
        // Written as a negation so that a NaN radius also falls back to the point query.
        if (!(radius > 0)) return OverlapPointAll(center, layerMask);
        var shape = new CircleShape(radius, 0);
        var at = new SolverTransform(center, 0);
        return OverlapShape(shape, at, layerMask, null);
    }

    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angleDegrees = 0, int layerMask = DefaultRaycastLayers) =>
        OverlapBoxAll(center, size, angleDegrees, layerMask).FirstOrDefault();

    public static Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees = 0, int layerMask = DefaultRaycastLayers)
    {
        // Negative sizes count as positive: (2, -4) gives half extents (1, 2). A zero side has no
        // area for a polygon, so it becomes a point query.
        var half = new Vector2(Math.Abs(size.X), Math.Abs(size.Y)) / 2;
        if (half.X <= 0 || half.Y <= 0) return OverlapPointAll(center, layerMask);
        var shape = new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y), 0);
        var at = new SolverTransform(center, MathHelper.ToRadians(angleDegrees));
        return OverlapShape(shape, at, layerMask, null);
    }

    /// <summary>Every other collider overlapping this one (colliders of its own body excluded).</summary>
    public static Collider2D[] OverlapCollider(Collider2D collider, int layerMask = AllLayers)
    {
        var found = new List<Collider2D>();
        foreach (var fixture in collider.Fixtures)
        {
            // The fixture's shape is stored in its body's frame, so it must be tested at the
            // body's pose, not the collider's transform.
            fixture.Body.GetTransform(out SolverTransform at);
            foreach (var c in OverlapShape(fixture.Shape, at, layerMask, fixture.Body)) AddOnce(found, c);
        }
        return found.ToArray();
    }

    private static Collider2D[] OverlapShape(Shape shape, SolverTransform at, int layerMask, Body? exclude)
    {
        var found = new List<Collider2D>();
        // A chain has one child per segment, each with its own bounding box, so each child is
        // queried separately into the same list.
        for (var child = 0; child < shape.ChildCount; child++)
        {
            shape.ComputeAABB(out var box, ref at, child);
            var shapeChild = child;
            PhysicsWorld.Current.World.QueryAABB(f =>
            {
                // Returning true moves on to the next candidate; false would end the query early.
                if (f.Body == exclude || !Accepts(f, layerMask, OverlapsHitTriggers)) return true;
                f.Body.GetTransform(out SolverTransform other);
                for (var j = 0; j < f.Shape.ChildCount; j++)
                    if (Collision.TestOverlap(shape, shapeChild, f.Shape, j, ref at, ref other)) { AddOnce(found, (Collider2D)f.Tag); break; }
                return true;
            }, ref box);
        }
        return found.ToArray();
    }

    private static List<RaycastHit2D> CastAll(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var hits = new List<RaycastHit2D>();
        if (!float.IsFinite(origin.X + origin.Y + direction.X + direction.Y) || float.IsNaN(distance) || distance < 0) return hits;
        var hasDirection = direction.LengthSquared() > 1e-12f;
        if (hasDirection) direction.Normalize();
        // The solver's ray does not report a shape it starts inside, so those colliders are found
        // by a point test and added at distance zero, with the normal facing back along the ray.
        if (QueriesStartInColliders)
            foreach (var inside in PointHits(origin, layerMask, RaycastsHitTriggers))
                hits.Add(new RaycastHit2D(inside, origin, -direction, 0, 0));
        var length = Math.Min(distance, MaxRayLength);
        if (!hasDirection || length <= 0) return hits;
        var end = origin + direction * length;
        PhysicsWorld.Current.World.RayCast((fixture, point, normal, fraction) =>
        {
            // -1 makes the solver ignore this fixture and carry on. The 1 returned below leaves
            // the ray at full length, so farther fixtures are still reported.
            if (!Accepts(fixture, layerMask, RaycastsHitTriggers)) return -1;
            hits.Add(new RaycastHit2D((Collider2D)fixture.Tag, point, normal, fraction * length, fraction));
            return 1;
        }, origin, end);
        // The solver reports hits in no set order. Sorting must come before the duplicates are
        // removed, because RemoveAll walks from the front and so keeps each collider's nearest
        // hit.
        hits.Sort((a, b) => a.Fraction.CompareTo(b.Fraction));
        var seen = new HashSet<Collider2D>();
        hits.RemoveAll(h => !seen.Add(h.Collider!));
        return hits;
    }

    /// <summary>
    /// The layer is clamped just as the body does for its collision filter. Layer 4 tests bit 16;
    /// comparing with != 0 rather than &gt; 0 lets layer 31, the sign bit, match too.
    /// </summary>
    internal static bool Accepts(Fixture fixture, int layerMask, bool hitTriggers) =>
        fixture.Tag is Collider2D c && (hitTriggers || !c.IsTrigger) && (layerMask & (1 << PhysicsLayers.Clamp(c.GameObject.Layer))) != 0;

    private static void AddOnce(List<Collider2D> list, Collider2D collider)
    {
        if (!list.Contains(collider)) list.Add(collider);
    }
}
