/*
 * Checks that colliders turn their own data (size, radius, points, offset) and the object's scale
 * and rotation into the right shape in the physics world. Most tests probe the result from outside
 * with a point query or a ray, just inside and just outside an expected edge; one rolls a ball
 * along a line. The last one feeds in data that cannot form a shape and reads the log instead.
 */
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;

namespace Engine.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// A square of side 2 without its upper right quarter. The shape is concave, so (1.5, 1.5) lies
    /// within its bounds but outside the shape.
    /// </summary>
    private static readonly Vector2[] LShape = { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };

    /// <summary>
    /// Box and circle are offset by 1 along X and the polygon starts at the origin, so scaling,
    /// mirroring or turning the object moves the shape and does not just resize it in place.
    /// </summary>
    private static GameObject Shape(string kind, Vector2 scale, float rotation)
    {
        var go = new GameObject(kind);
        go.Transform.LocalScale = scale;
        go.Transform.Rotation = rotation;
        switch (kind)
        {
            case "box":
                var box = go.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(2, 1);
                box.Offset = new Vector2(1, 0);
                break;
            case "circle":
                var circle = go.AddComponent<CircleCollider2D>();
                circle.Radius = 0.5f;
                circle.Offset = new Vector2(1, 0);
                break;
            default:
                go.AddComponent<PolygonCollider2D>().Points = LShape;
                break;
        }
        return go;
    }

    /// <summary>
    /// The box covers x from 0 to 2, so 1.9 hits and 2.1 misses. Scale 2 stretches it to 4, scale
    /// -1 mirrors it to -2..0, and 90 degrees turns its length along Y. The circle at scale (2, 1)
    /// has its centre at x = 2, and a hit at 2.9 needs the radius to grow with the larger axis, to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("box", 1f, 1f, 0f, 1.9f, 0.4f, true)]
    [InlineData("box", 1f, 1f, 0f, 2.1f, 0f, false)]
    [InlineData("box", 1f, 1f, 90f, 0f, 1.9f, true)]
    [InlineData("box", 2f, 1f, 0f, 3.9f, 0f, true)]
    [InlineData("box", -1f, 1f, 0f, -1.9f, 0f, true)]
    [InlineData("circle", 1f, 1f, 0f, 1.45f, 0f, true)]
    [InlineData("circle", 2f, 1f, 0f, 2.9f, 0f, true)]
    [InlineData("circle", 1f, 1f, 180f, -1f, 0f, true)]
    [InlineData("polygon", 1f, 1f, 0f, 0.5f, 1.5f, true)]
    [InlineData("polygon", 1f, 1f, 0f, 1.5f, 0.5f, true)]
    [InlineData("polygon", 1f, 1f, 0f, 1.5f, 1.5f, false)]
    [InlineData("polygon", -1f, 1f, 0f, -1.5f, 0.5f, true)]
    public void Shapes_follow_offset_scale_and_rotation(string kind, float scaleX, float scaleY, float rotation, float x, float y, bool inside)
    {
        using var host = new HeadlessHost();
        Shape(kind, new Vector2(scaleX, scaleY), rotation);
        host.Step();

        Assert.Equal(inside, Physics2D.OverlapPoint(new Vector2(x, y)) != null);
    }

    [Fact]
    public void Ball_rolls_down_an_edge_line()
    {
        using var host = new HeadlessHost();
        var slope = new GameObject("Slope");
        // The line falls from (-5, 3) to the origin and then runs flat. Once past x = 0, a ball of
        // radius 0.25 must have its centre at about 0.25, neither sunk in nor bouncing.
        slope.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-5, 3), new Vector2(0, 0), new Vector2(50, 0) };
        var ball = PhysicsScene.Ball(new Vector2(-4, 4), 0.25f);

        host.RunSeconds(3);

        Assert.True(ball.Transform.Position.X > 0, $"ball at {ball.Transform.Position}");
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void Changing_size_or_trigger_rebuilds_the_shape()
    {
        using var host = new HeadlessHost();
        var go = PhysicsScene.Box(Vector2.Zero, Vector2.One, null);
        var box = go.GetComponent<BoxCollider2D>()!;
        host.Step();
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0)));

        // Width 4 moves the right edge from 0.5 to 2, past the probe at 1.5. No step follows, so
        // the query itself must already see the new shape.
        box.Size = new Vector2(4, 1);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(1.5f, 0)));
        Assert.Equal(4, box.Bounds.Size.X, 1);
        Assert.Equal(0, box.Bounds.Center.X, 3);
        box.IsTrigger = true;
        // The ray would cross the box, but rays pass through triggers by default.
        Assert.False(Physics2D.Raycast(new Vector2(-5, 0), Vector2.UnitX));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("polygon")]
    [InlineData("edge")]
    [InlineData("circle")]
    public void Bad_shape_data_is_logged_and_makes_no_shape(string kind)
    {
        using var host = new HeadlessHost();
        var warnings = new List<string>();
        Action<string, string> onLog = (level, message) => { if (level == "warning") warnings.Add(message); };
        Log.Written += onLog;
        try
        {
            var go = new GameObject("Bad");
            Collider2D collider = kind switch
            {
                "box" => go.AddComponent<BoxCollider2D>(),
                "polygon" => go.AddComponent<PolygonCollider2D>(),
                "edge" => go.AddComponent<EdgeCollider2D>(),
                _ => go.AddComponent<CircleCollider2D>(),
            };
            // Each case is bad in its own way: no width, three points on one line, a line of a
            // single point, a radius that is not a number.
            switch (collider)
            {
                case BoxCollider2D b: b.Size = new Vector2(0, 1); break;
                case PolygonCollider2D p: p.Points = new[] { Vector2.Zero, Vector2.One, new Vector2(2, 2) }; break;
                case EdgeCollider2D e: e.Points = new[] { Vector2.One }; break;
                case CircleCollider2D c: c.Radius = float.NaN; break;
            }
            // Several steps give a repeated attempt the chance to log again; one warning in total
            // is allowed.
            host.Step(3);

            Assert.Empty(collider.Fixtures);
            Assert.Single(warnings);
            Assert.Contains("no shape", warnings[0]);
        }
        finally { Log.Written -= onLog; }
    }
}
