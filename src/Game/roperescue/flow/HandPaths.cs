using Microsoft.Xna.Framework;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>
/// Routes a dragged hand around the walls of a level the way a player would: a shortest path on a fine grid
/// that keeps the hand's radius off every wall, pulled tight into a few straight legs.
/// </summary>
public sealed class HandPaths
{
    public const float Cell = 0.15f;

    /// <summary>How far a bare hand keeps off a wall.</summary>
    public static readonly Vector2 HandClearance = new(0.35f);

    /// <summary>How far the middle of a hand and the item it holds beside it keeps off a wall, across and up or down.</summary>
    public static readonly Vector2 CarryClearance = new(0.7f, 0.6f);

    private readonly Vector2 _clearance;
    /// <summary>How near its start and goal a route may pass through a wall's clearance.</summary>
    private readonly float _leeway;
    /// <summary>How far off a wall a hand keeps even where it leaves or reaches one.</summary>
    private const float Core = 0.1f;

    private readonly List<(Vector2 Min, Vector2 Max)> _walls, _cores;
    private readonly Vector2 _origin, _viewMin, _viewMax;
    private readonly int _width, _height;
    private readonly bool[] _blocked, _inCore;

    public HandPaths(IEnumerable<(Vector2 Center, Vector2 Size)> walls, Vector2 viewMin, Vector2 viewMax, Vector2 clearance)
    {
        _clearance = clearance;
        _leeway = MathF.Max(clearance.X, clearance.Y) * 1.5f;
        var list = walls.ToList();
        _walls = list.Select(w => (w.Center - w.Size / 2 - _clearance, w.Center + w.Size / 2 + _clearance)).ToList();
        _cores = list.Select(w => (w.Center - w.Size / 2 - new Vector2(Core), w.Center + w.Size / 2 + new Vector2(Core))).ToList();
        _origin = viewMin;
        _viewMin = viewMin;
        _viewMax = viewMax;
        _width = (int)MathF.Ceiling((viewMax.X - viewMin.X) / Cell) + 1;
        _height = (int)MathF.Ceiling((viewMax.Y - viewMin.Y) / Cell) + 1;
        _blocked = new bool[_width * _height];
        _inCore = new bool[_width * _height];
        for (var y = 0; y < _height; y++)
            for (var x = 0; x < _width; x++)
            {
                _blocked[y * _width + x] = InWall(Point(x, y));
                _inCore[y * _width + x] = InCore(Point(x, y));
            }
    }

    /// <summary>Waypoints from <paramref name="from"/> to <paramref name="to"/> (both included); a straight line when no route exists.</summary>
    public List<Vector2> Route(Vector2 from, Vector2 to) => TryRoute(from, to) ?? [from, to];

    /// <summary>Waypoints from <paramref name="from"/> to <paramref name="to"/> (both included), or null when the walls leave no way.</summary>
    public List<Vector2>? TryRoute(Vector2 from, Vector2 to)
    {
        var start = CellOf(from);
        var goal = CellOf(to);
        var cells = Search(start, goal);
        if (cells == null) return null;
        var points = new List<Vector2> { from };
        var anchor = from;
        for (var i = 1; i < cells.Count - 1; i++)
        {
            var next = Point(cells[i + 1] % _width, cells[i + 1] / _width);
            if (Clear(anchor, next)) continue;
            anchor = Point(cells[i] % _width, cells[i] / _width);
            points.Add(anchor);
        }
        points.Add(to);
        return points;
    }

    /// <summary>In a wall's clearance, or as close to the screen's edge: a player cannot drag a hand off the screen.</summary>
    private bool InWall(Vector2 p) =>
        _walls.Any(w => p.X > w.Min.X && p.X < w.Max.X && p.Y > w.Min.Y && p.Y < w.Max.Y)
        || p.X < _viewMin.X + _clearance.X || p.X > _viewMax.X - _clearance.X || p.Y < _viewMin.Y + _clearance.Y || p.Y > _viewMax.Y - _clearance.Y;

    private bool InCore(Vector2 p) => _cores.Any(w => p.X > w.Min.X && p.X < w.Max.X && p.Y > w.Min.Y && p.Y < w.Max.Y);

    /// <summary>True when the straight leg keeps its clearance off every wall, except near its own ends (targets sit on walls), and never crosses one.</summary>
    private bool Clear(Vector2 a, Vector2 b)
    {
        var steps = Math.Max(1, (int)(Vector2.Distance(a, b) / (Cell / 2)));
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)steps);
            if (InCore(p) || (Vector2.Distance(p, a) > _leeway && Vector2.Distance(p, b) > _leeway && InWall(p))) return false;
        }
        return true;
    }

    private Vector2 Point(int x, int y) => _origin + new Vector2(x * Cell, y * Cell);

    private int CellOf(Vector2 p) =>
        Math.Clamp((int)MathF.Round((p.Y - _origin.Y) / Cell), 0, _height - 1) * _width + Math.Clamp((int)MathF.Round((p.X - _origin.X) / Cell), 0, _width - 1);

    /// <summary>A* over the grid; cells near the start and the goal count as free (outside the walls themselves) so a hand can leave or reach a wall.</summary>
    private List<int>? Search(int start, int goal)
    {
        var startPoint = Point(start % _width, start / _width);
        var goalPoint = Point(goal % _width, goal / _width);
        bool Free(int c)
        {
            var p = Point(c % _width, c / _width);
            return c == start || c == goal || !_blocked[c] || (!_inCore[c] && (Vector2.Distance(p, startPoint) < _leeway || Vector2.Distance(p, goalPoint) < _leeway));
        }
        var cost = new Dictionary<int, float> { [start] = 0 };
        var came = new Dictionary<int, int>();
        var open = new PriorityQueue<int, float>();
        open.Enqueue(start, 0);
        while (open.TryDequeue(out var c, out _))
        {
            if (c == goal)
            {
                var path = new List<int> { c };
                while (came.TryGetValue(c, out var p)) path.Add(c = p);
                path.Reverse();
                return path;
            }
            int cx = c % _width, cy = c / _width;
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dy == 0) continue;
                    int nx = cx + dx, ny = cy + dy;
                    if (nx < 0 || ny < 0 || nx >= _width || ny >= _height) continue;
                    var n = ny * _width + nx;
                    if (!Free(n)) continue;
                    var g = cost[c] + (dx != 0 && dy != 0 ? 1.414f : 1);
                    if (cost.TryGetValue(n, out var old) && old <= g) continue;
                    cost[n] = g;
                    came[n] = c;
                    open.Enqueue(n, g + Vector2.Distance(Point(nx, ny), goalPoint) / Cell);
                }
        }
        return null;
    }
}
