using SkiaSharp;

namespace Toybox.Art;

/// <summary>Builders for the simple outlines the art is made of.</summary>
public static class Paths
{
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var b = new SKPathBuilder();
        var r = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        b.AddRoundRect(rect, r, r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Box(SKRect rect)
    {
        using var b = new SKPathBuilder();
        b.AddRect(rect, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Circle(SKPoint center, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(center.X, center.Y, radius, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Ellipse(SKRect rect)
    {
        using var b = new SKPathBuilder();
        b.AddOval(rect, SKPathDirection.Clockwise);
        return b.Detach();
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up; corners softened by <paramref name="rounding"/> pixels.</summary>
    public static SKPath Star(SKPoint center, float outer, float inner, int points = 5, float rounding = 0)
    {
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new SKPoint(center.X + r * MathF.Cos(angle), center.Y + r * MathF.Sin(angle));
        }
        return rounding > 0 ? RoundedPolygon(corners, rounding) : Polygon(corners);
    }

    /// <summary>A wobbly round shape: a circle whose radius swells <paramref name="lobes"/> times around.</summary>
    public static SKPath Blob(SKPoint center, float radius, int lobes, float wobble, float phase = 0)
    {
        const int steps = 96;
        var corners = new SKPoint[steps];
        for (var i = 0; i < steps; i++)
        {
            var angle = i * MathF.Tau / steps;
            var r = radius * (1 + wobble * MathF.Sin(lobes * angle + phase));
            corners[i] = new SKPoint(center.X + r * MathF.Cos(angle), center.Y + r * MathF.Sin(angle));
        }
        return Polygon(corners);
    }

    /// <summary>A closed polygon through the given corners.</summary>
    public static SKPath Polygon(params SKPoint[] corners) => Poly(corners, close: true);

    /// <summary>An open line through the points, for strokes.</summary>
    public static SKPath Line(params SKPoint[] points) => Poly(points, close: false);

    /// <summary>A closed polygon whose corners are rounded by arcs of <paramref name="radius"/>.</summary>
    public static SKPath RoundedPolygon(SKPoint[] corners, float radius)
    {
        if (corners.Length < 3) return Polygon(corners);
        using var b = new SKPathBuilder();
        var last = corners[^1];
        b.MoveTo((last.X + corners[0].X) / 2, (last.Y + corners[0].Y) / 2);
        for (var i = 0; i < corners.Length; i++)
        {
            var next = corners[(i + 1) % corners.Length];
            b.ArcTo(corners[i], new SKPoint((corners[i].X + next.X) / 2, (corners[i].Y + next.Y) / 2), radius);
        }
        b.Close();
        return b.Detach();
    }

    /// <summary>A circular arc from <paramref name="startDegrees"/> sweeping <paramref name="sweepDegrees"/> (clockwise, 0 = right).</summary>
    public static SKPath Arc(SKPoint center, float radius, float startDegrees, float sweepDegrees)
    {
        using var b = new SKPathBuilder();
        b.AddArc(new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius), startDegrees, sweepDegrees);
        return b.Detach();
    }

    /// <summary>A pie wedge from the centre, for wheels.</summary>
    public static SKPath Wedge(SKPoint center, float radius, float startDegrees, float sweepDegrees)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(center);
        b.ArcTo(new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius), startDegrees, sweepDegrees, false);
        b.Close();
        return b.Detach();
    }

    /// <summary>A smooth open curve from <paramref name="from"/> to <paramref name="to"/> bending through <paramref name="control"/>.</summary>
    public static SKPath Curve(SKPoint from, SKPoint control, SKPoint to)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(from);
        b.QuadTo(control, to);
        return b.Detach();
    }

    /// <summary>A shape with holes cut out (even-odd fill), such as a ring or a gear. Takes ownership of all paths.</summary>
    public static SKPath WithHoles(SKPath outer, params SKPath[] holes)
    {
        using var b = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        b.AddPath(outer, SKPathAddMode.Append);
        foreach (var hole in holes) b.AddPath(hole, SKPathAddMode.Append);
        outer.Dispose();
        foreach (var hole in holes) hole.Dispose();
        return b.Detach();
    }

    /// <summary>The shape minus the cuts (true geometry, so outlines follow the cut edge). Takes ownership of all paths.</summary>
    public static SKPath Cut(SKPath shape, params SKPath[] cuts)
    {
        var result = shape;
        foreach (var cut in cuts)
        {
            using (cut)
            {
                var next = result.Op(cut, SKPathOp.Difference);
                if (next == null) continue;
                result.Dispose();
                result = next;
            }
        }
        return result;
    }

    private static SKPath Poly(SKPoint[] points, bool close)
    {
        using var b = new SKPathBuilder();
        if (points.Length > 0) b.AddPoly(points, close);
        return b.Detach();
    }
}
