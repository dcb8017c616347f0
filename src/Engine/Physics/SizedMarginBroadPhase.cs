using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Toybox.Physics;

/// <summary>
/// The solver's broad phase with a box margin that scales with the shape. The stock one pads every box by a fixed
/// tenth of a unit, which suits shapes a unit across; a pile of fluid particles a tenth of that size then keeps ten
/// times as many idle contacts as touching ones, and the solver pays for each of them every step. Here a box is padded
/// by half its smaller half-size, within the stock pad, and moving boxes still stretch ahead along their motion.
/// </summary>
internal sealed class SizedMarginBroadPhase : IBroadPhase
{
    private const float MarginShare = 0.5f;
    private const float MinMargin = 0.01f;
    private const int Removed = -1;

    private readonly AabbTree<FixtureProxy> _tree = new();
    private readonly List<int> _moved = new();
    private readonly BroadPhaseQueryCallback _collect;
    private long[] _pairs = new long[64];
    private int[] _movedAt = new int[64];
    private int _pass = 1;
    private int _pairCount;
    private int _queryId;

    public SizedMarginBroadPhase() => _collect = CollectPair;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var id = _tree.Add(Padded(aabb, Vector2.Zero));
        ProxyCount++;
        _moved.Add(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        // The id may be handed out again before the next pair update.
        for (var i = 0; i < _moved.Count; i++) if (_moved[i] == proxyId) _moved[i] = Removed;
        ProxyCount--;
        _tree.Remove(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, Vector2 displacement)
    {
        if (_tree.Box(proxyId).Contains(ref aabb)) return;
        _tree.Move(proxyId, Padded(aabb, displacement));
        _moved.Add(proxyId);
    }

    public void TouchProxy(int proxyId) => _moved.Add(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => aabb = _tree.Box(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => _tree.Data(proxyId) = proxy;

    public FixtureProxy GetProxy(int proxyId) => _tree.Data(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => AABB.TestOverlap(ref _tree.Box(proxyIdA), ref _tree.Box(proxyIdB));

    /// <summary>Reports each pair that a moved box now overlaps, once, lower id first.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        _pairCount = 0;
        _pass++;
        foreach (var id in _moved)
        {
            if (id == Removed) continue;
            if (id >= _movedAt.Length) Array.Resize(ref _movedAt, Math.Max(id + 1, _movedAt.Length * 2));
            _movedAt[id] = _pass;
        }
        foreach (var id in _moved)
        {
            if (id == Removed) continue;
            _queryId = id;
            _tree.Query(_collect, _tree.Box(id));
        }
        _moved.Clear();
        Array.Sort(_pairs, 0, _pairCount);
        for (var i = 0; i < _pairCount; i++)
        {
            if (i > 0 && _pairs[i] == _pairs[i - 1]) continue;
            callback((int)(_pairs[i] >> 32), (int)(_pairs[i] & 0xffffffff));
        }
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);

    public void ShiftOrigin(Vector2 newOrigin) => _tree.ShiftOrigin(newOrigin);

    private bool CollectPair(int other)
    {
        if (other == _queryId) return true;
        // Two moved boxes find each other twice: keep the finding from the lower id.
        if (other < _queryId && other < _movedAt.Length && _movedAt[other] == _pass) return true;
        if (!MayCollide(_tree.Data(_queryId).Fixture, _tree.Data(other).Fixture)) return true;
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        var (low, high) = other < _queryId ? (other, _queryId) : (_queryId, other);
        _pairs[_pairCount++] = ((long)low << 32) | (uint)high;
        return true;
    }

    /// <summary>The solver's own category test, done here so pairs that can never touch cost nothing later.</summary>
    private static bool MayCollide(Fixture? a, Fixture? b) =>
        a == null || b == null || ((a.CollidesWith & b.CollisionCategories) != 0 && (a.CollisionCategories & b.CollidesWith) != 0);

    private static AABB Padded(in AABB box, Vector2 displacement)
    {
        var half = box.Extents;
        var margin = Math.Clamp(MarginShare * Math.Min(half.X, half.Y), MinMargin, Settings.AABBExtension);
        var lower = box.LowerBound - new Vector2(margin);
        var upper = box.UpperBound + new Vector2(margin);
        // Stretch ahead of the motion so a moving box is not re-inserted every step.
        var ahead = Settings.AABBMultiplier * displacement;
        if (ahead.X < 0) lower.X += ahead.X; else upper.X += ahead.X;
        if (ahead.Y < 0) lower.Y += ahead.Y; else upper.Y += ahead.Y;
        return new AABB(lower, upper);
    }
}
