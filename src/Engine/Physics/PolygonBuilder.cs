/*
 * Fills the caller's list with solver shapes: AddOutline checks and winds an outline, then hands
 * it whole or in pieces to AddConvex, which makes each PolygonShape with the owner's density.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Toybox.Physics;

/// <summary>Turns outlines into the convex pieces of at most eight points that the solver accepts.</summary>
internal static class PolygonBuilder
{
    /// <summary>
    /// In squared body units: a 0.001 by 0.0005 box has area 5e-7 and gets no shape.
    /// </summary>
    private const float MinArea = 1e-6f;

    public static void AddOutline(Collider2D owner, Vertices outline, List<Shape> into)
    {
        if (Math.Abs(outline.GetArea()) < MinArea)
        {
            Log.Warning($"{owner}: outline has no area; no shape");
            return;
        }
        // Reverses the caller's list in place; the Bayazit split needs counter-clockwise input,
        // and a mirrored collider flips its winding.
        if (!outline.IsCounterClockWise()) outline.Reverse();
        if (outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && outline.IsConvex())
        {
            AddConvex(owner, outline, into);
            return;
        }
        List<Vertices> pieces;
        try { pieces = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false); }
        catch (Exception e)
        {
            Log.Warning($"{owner}: outline could not be split into convex pieces ({e.Message}); no shape");
            return;
        }
        foreach (var piece in pieces) AddConvex(owner, piece, into);
    }

    /// <summary>
    /// Points must already be convex and within the solver's vertex limit; neither is checked here,
    /// and slivers are dropped without a warning.
    /// </summary>
    public static void AddConvex(Collider2D owner, Vertices points, List<Shape> into)
    {
        if (Math.Abs(points.GetArea()) < MinArea) return;
        if (!points.IsCounterClockWise()) points.Reverse();
        into.Add(new PolygonShape(points, owner.Density));
    }
}
