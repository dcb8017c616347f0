using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Toybox.Physics;

/// <summary>
/// A taut rope between two anchors that bends around the colliders of <see cref="LayerMask"/>: when the last
/// straight piece is blocked it gains a bend at the nearest free corner of what blocks it, and a bend goes away
/// as soon as the rope can run straight past it. <see cref="Points"/> is start, bends, end.
/// </summary>
public sealed class WrappingRope2D : Component
{
    /// <summary>No rope needs more bends than this; the cap keeps a rope trapped in a corner from growing.</summary>
    public const int MaxBends = 32;
    private const int MaxWrapsPerRefresh = 4;
    private readonly List<Vector2> _bends = new();
    private readonly List<Vector2> _points = new();

    public Transform? StartAnchor { get; set; }
    public Transform? EndAnchor { get; set; }
    public int LayerMask { get; set; } = Physics2D.DefaultRaycastLayers;
    /// <summary>How far outside a collider's corner a bend sits, so the next cast starts clear of it.</summary>
    public float Margin { get; set; } = 0.06f;
    /// <summary>Off: the shape is frozen as it is.</summary>
    public bool Tracking { get; set; } = true;

    public IReadOnlyList<Vector2> Points => _points;
    public IReadOnlyList<Vector2> Bends => _bends;

    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < _points.Count; i++) total += Vector2.Distance(_points[i - 1], _points[i]);
            return total;
        }
    }

    protected override void LateUpdate()
    {
        if (Tracking) Refresh();
    }

    /// <summary>Forgets every bend: the rope runs straight from start to end.</summary>
    public void Straighten()
    {
        _bends.Clear();
        Rebuild();
    }

    /// <summary>Recomputes the shape from the anchors' current positions.</summary>
    public void Refresh()
    {
        if (StartAnchor == null || EndAnchor == null) return;
        var start = StartAnchor.Position;
        var end = EndAnchor.Position;
        while (_bends.Count > 0 && IsClear(_bends.Count > 1 ? _bends[^2] : start, end)) _bends.RemoveAt(_bends.Count - 1);
        for (var i = 0; i < MaxWrapsPerRefresh && _bends.Count < MaxBends; i++)
        {
            var from = _bends.Count > 0 ? _bends[^1] : start;
            var hit = Physics2D.Linecast(from, end, LayerMask);
            if (!hit) break;
            var corner = BestCorner(hit.Collider!, from, end);
            if (corner == null || Vector2.DistanceSquared(corner.Value, from) < 1e-4f) break;
            _bends.Add(corner.Value);
        }
        Rebuild();
    }

    private void Rebuild()
    {
        _points.Clear();
        if (StartAnchor != null) _points.Add(StartAnchor.Position);
        _points.AddRange(_bends);
        if (EndAnchor != null) _points.Add(EndAnchor.Position);
    }

    /// <summary>
    /// The corner of the blocker's box that the rope can reach straight from <paramref name="from"/>, preferring one
    /// from which the end is in sight, then the shortest way round.
    /// </summary>
    private Vector2? BestCorner(Collider2D blocker, Vector2 from, Vector2 end)
    {
        var (min, max) = blocker.Bounds;
        min -= new Vector2(Margin);
        max += new Vector2(Margin);
        Vector2[] corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        Vector2? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in corners)
        {
            if (Vector2.DistanceSquared(c, from) < 1e-4f || !IsClear(from, c)) continue;
            var score = Vector2.Distance(from, c) + Vector2.Distance(c, end) + (IsClear(c, end) ? 0 : BlockedPenalty);
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    private const float BlockedPenalty = 1000;

    private bool IsClear(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-6f || !Physics2D.Linecast(a, b, LayerMask);
}
