using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;
using Fuzzo.Core.Rope;
using Microsoft.Xna.Framework;

namespace Fuzzo.CutRescue.Flow;

/// <summary>
/// A Cut Rescue level's moves for the grader: a short swipe across each rope (at a spot where it crosses no other
/// rope, aimed from its hook so it follows a rope slid along its rail), one stroke through the middles of each two
/// ropes where it crosses no third, and each rope anchor dragged to a few stops along its rail and to where the
/// solution drags it; each move starts on a 0.25 s grid over the
/// level's first seconds. The naive try cuts every rope, left to right, as soon as it can.
/// </summary>
public static class CutRescueMoveSpace
{
    public const float Grid = 0.25f;
    public const float MinHorizon = 4;
    public const float SwipeHalfLength = 0.6f;
    public const float SwipeSeconds = 0.15f;
    public const float DragSeconds = 0.8f;
    private static readonly float[] RailStops = [-0.45f, -0.2f, 0.2f, 0.45f];

    public static MoveSpace Build(LevelInfo level)
    {
        var objects = LevelObjects.Of(level);
        var ropes = objects.Where(o => o.Type == "rope").Select(o => (o, Line: RopeLine(level, o))).Where(r => r.Line.Count >= 2).ToList();
        var moves = new List<LevelMove>();
        var naive = new List<int>();
        foreach (var (rope, line) in ropes.OrderBy(r => r.Line[0].X))
        {
            var others = ropes.Where(r => r.o != rope).Select(r => r.Line).ToList();
            var (a, b) = CutSwipe(line, others);
            naive.Add(moves.Count);
            // Aimed from the hook, so the swipe still meets a rope that was slid along its rail.
            var hook = line[0];
            moves.Add(new LevelMove("cut " + rope.Id,
                [new ProofStep(0, "swipe", [new StepTarget(hook, rope.Id, a - hook), new StepTarget(hook, rope.Id, b - hook)], SwipeSeconds, 0)]));
        }
        // One stroke through two ropes is one move too.
        for (var i = 0; i < ropes.Count; i++)
            for (var j = i + 1; j < ropes.Count; j++)
            {
                var p = (ropes[i].Line[0] + ropes[i].Line[^1]) / 2;
                var q = (ropes[j].Line[0] + ropes[j].Line[^1]) / 2;
                if (Vector2.Distance(p, q) < 0.01f) continue;
                var reach = Vector2.Normalize(q - p) * SwipeHalfLength;
                var (a, b) = (p - reach, q + reach);
                if (ropes.Count(r => Crosses(a, b, r.Line)) == 2 && Crosses(a, b, ropes[i].Line) && Crosses(a, b, ropes[j].Line))
                    moves.Add(Swipe($"cut {ropes[i].o.Id} and {ropes[j].o.Id}", a, b));
            }
        foreach (var rope in objects.Where(o => o.Type == "rope" && o.Props.String("drag") is "x" or "y"))
        {
            var anchor = rope.Props.Vector("position");
            var alongX = rope.Props.String("drag") == "x";
            var rail = objects.Where(o => o.Type == "dragRail").OrderBy(o => Vector2.Distance(o.Props.Vector("position"), anchor)).FirstOrDefault();
            if (rail == null) continue;
            var center = rail.Props.Vector("position");
            var size = rail.Props.Vector("size", new Vector2(3, 0.3f));
            var stops = RailStops.Select(stop => alongX ? new Vector2(center.X + stop * size.X, anchor.Y) : new Vector2(anchor.X, center.Y + stop * size.X)).ToList();
            // Where the solution slides this anchor is a stop too: a rail's fixed stops may all miss the spot that counts.
            stops.AddRange(SolutionSlides(level, rope.Id).Where(to => stops.All(s => Vector2.Distance(s, to) >= 0.15f)));
            foreach (var to in stops)
            {
                if (Vector2.Distance(to, anchor) < 0.3f) continue;
                moves.Add(new LevelMove(FormattableString.Invariant($"slide {rope.Id} to {to.X:0.##},{to.Y:0.##}"),
                    [new ProofStep(0, "drag", [new StepTarget(anchor, rope.Id), new StepTarget(to, null)], DragSeconds, 0)]));
            }
        }
        var steps = level.Proof.Solution?.Steps ?? [];
        var first = MathF.Min(0.5f, steps.Count > 0 ? MathF.Floor(steps[0].At / Grid) * Grid : 0.5f);
        var horizon = MathF.Max(MinHorizon, steps.Count > 0 ? steps[^1].At + 0.5f : 0);
        return new MoveSpace(moves, new MoveTiming(first, 0, Grid, horizon), naive) { SampleDeeper = true };
    }

    private static IEnumerable<Vector2> SolutionSlides(LevelInfo level, string ropeId) =>
        (level.Proof.Solution?.Steps ?? []).Where(s => s.Action == "drag" && s.Path.Count >= 2 && s.Path[0].ObjectId == ropeId && s.Path[^1].ObjectId == null)
            .Select(s => s.Path[^1].Point);

    private static LevelMove Swipe(string name, Vector2 from, Vector2 to) =>
        new(name, [new ProofStep(0, "swipe", [new StepTarget(from, null), new StepTarget(to, null)], SwipeSeconds, 0)]);

    /// <summary>The rope as it hangs now: its hook, then its links.</summary>
    private static List<Vector2> RopeLine(LevelInfo level, LevelObject rope)
    {
        var component = level.Find(rope.Id)?.GetComponent<RopePinPull>();
        var line = new List<Vector2>();
        if (component == null) return line;
        line.Add(component.Transform.Position);
        line.AddRange(component.made.Where(l => !l.IsDestroyed).Select(l => l.Transform.Position));
        return line;
    }

    /// <summary>A swipe across the rope, a third of the way down if that crosses no other rope, else the first spot that does not.</summary>
    private static (Vector2 From, Vector2 To) CutSwipe(List<Vector2> line, List<List<Vector2>> others)
    {
        (Vector2, Vector2) At(float share)
        {
            var index = Math.Clamp((int)MathF.Round(share * (line.Count - 1)), 1, line.Count - 1);
            var p = line[index];
            var along = line[index] - line[index - 1];
            var across = along == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(new Vector2(-along.Y, along.X));
            return (p - across * SwipeHalfLength, p + across * SwipeHalfLength);
        }
        foreach (var share in new[] { 0.33f, 0.2f, 0.5f, 0.66f, 0.8f, 0.1f })
        {
            var (a, b) = At(share);
            if (!others.Any(o => Crosses(a, b, o))) return (a, b);
        }
        return At(0.33f);
    }

    private static bool Crosses(Vector2 a, Vector2 b, List<Vector2> line)
    {
        for (var i = 1; i < line.Count; i++)
            if (SegmentsCross(a, b, line[i - 1], line[i])) return true;
        return false;
    }

    private static bool SegmentsCross(Vector2 p, Vector2 p2, Vector2 q, Vector2 q2)
    {
        static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
        var r = p2 - p;
        var s = q2 - q;
        var d = Cross(r, s);
        if (MathF.Abs(d) < 1e-6f) return false;
        var t = Cross(q - p, s) / d;
        var u = Cross(q - p, r) / d;
        return t is >= 0 and <= 1 && u is >= 0 and <= 1;
    }
}
