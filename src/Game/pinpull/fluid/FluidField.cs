using Fuzzo.Core.Singletons;
using Fuzzo.PinPull.Flow;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Fluid;

/// <summary>
/// Where fluid particles react: a grid pass we run every few physics steps, instead of a sensor per particle.
/// Particle pairs react when their sense layers meet in the layer matrix; a particle touches a character or a
/// chest when its sense layer meets that collider's layer. Particles of one kind never meet, so they cost nothing here.
/// </summary>
public sealed class FluidField : SceneSingleton<FluidField>
{
    /// <summary>Physics steps between two passes: reactions land within 0.04 s, well under what the eye sees.</summary>
    public const int StepsPerPass = 2;
    /// <summary>How far past its solid circle a particle senses, as a share of its radius.</summary>
    public const float Reach = 1.2f;

    private readonly List<Unit> _units = new();
    private readonly List<Collider2D> _receivers = new();
    private readonly Dictionary<long, List<int>> _cells = new();
    private readonly Stack<List<int>> _spareCells = new();
    // Reused every pass, so a pass allocates nothing.
    private readonly List<Unit> _snapshot = new();
    private readonly List<List<int>> _block = new();
    private readonly List<ITriggerHandler> _handlers = new();
    private GameObject? _receiversOf;
    private float _cellSize = 0.25f;
    private int _step;

    public void Add(Unit unit)
    {
        _units.Add(unit);
        _cellSize = Math.Max(_cellSize, unit.myCollider.Radius * Reach * 2);
    }

    public void Remove(Unit unit) => _units.Remove(unit);

    /// <summary>Particles in the field now.</summary>
    public int Count => _units.Count;

    protected override void FixedUpdate()
    {
        // One loop over the particles instead of a component update each.
        for (var i = 0; i < _units.Count; i++) _units[i].BeforeStep();
        if (++_step % StepsPerPass != 0 || _units.Count == 0) return;
        Fill();
        ReactPairs();
        TouchReceivers();
    }

    private long Key(int x, int y) => ((long)x << 32) ^ (uint)y;

    private (int x, int y) Cell(Vector2 p) => ((int)MathF.Floor(p.X / _cellSize), (int)MathF.Floor(p.Y / _cellSize));

    private void Fill()
    {
        foreach (var list in _cells.Values) { list.Clear(); _spareCells.Push(list); }
        _cells.Clear();
        // A snapshot: a reaction may disable a particle, which leaves the live list at once.
        _snapshot.Clear();
        _snapshot.AddRange(_units);
        for (var i = 0; i < _snapshot.Count; i++)
        {
            var (x, y) = Cell(_snapshot[i].Transform.Position);
            var key = Key(x, y);
            if (!_cells.TryGetValue(key, out var list)) _cells[key] = list = _spareCells.Count > 0 ? _spareCells.Pop() : new List<int>();
            list.Add(i);
        }
    }

    private static bool Meet(int a, int b) => (PhysicsLayers.CollisionMask(a) & (1u << b)) != 0;

    private static bool Live(Unit u) => !u.IsDestroyed && u.GameObject.ActiveInHierarchy;

    private void ReactPairs()
    {
        var units = _snapshot;
        for (var i = 0; i < units.Count; i++)
        {
            var u = units[i];
            var (cx, cy) = Cell(u.Transform.Position);
            for (var dx = -1; dx <= 1; dx++)
                for (var dy = -1; dy <= 1; dy++)
                {
                    if (!_cells.TryGetValue(Key(cx + dx, cy + dy), out var list)) continue;
                    foreach (var j in list)
                    {
                        // Each pair once, from its lower index; both sides hear it, as with a trigger.
                        if (j <= i) continue;
                        var v = units[j];
                        if (!Meet(u.senseLayer, v.senseLayer) || !Live(u) || !Live(v)) continue;
                        // Two resting particles met, and reacted, before they came to rest.
                        if (u.myBody.IsSleeping() && v.myBody.IsSleeping()) continue;
                        var reach = (u.myCollider.Radius + v.myCollider.Radius) * Reach;
                        if (Vector2.DistanceSquared(u.Transform.Position, v.Transform.Position) > reach * reach) continue;
                        u.Sense(v.myCollider);
                        v.Sense(u.myCollider);
                    }
                }
        }
    }

    private void TouchReceivers()
    {
        CollectReceivers();
        foreach (var receiver in _receivers)
        {
            if (receiver.IsDestroyed || !receiver.Enabled || !receiver.GameObject.ActiveInHierarchy) continue;
            var bounds = receiver.Bounds;
            var margin = _cellSize / 2;
            var (x0, y0) = Cell(bounds.Min - new Vector2(margin));
            var (x1, y1) = Cell(bounds.Max + new Vector2(margin));
            FillBlock(x0, y0, x1, y1);
            foreach (var list in _block)
                foreach (var j in list)
                {
                    var u = _snapshot[j];
                    if (!Meet(u.senseLayer, receiver.GameObject.Layer) || !Live(u)) continue;
                    var reach = u.myCollider.Radius * Reach;
                    var p = u.Transform.Position;
                    var nearest = Vector2.Clamp(p, bounds.Min, bounds.Max);
                    if (Vector2.DistanceSquared(p, nearest) > reach * reach) continue;
                    u.Sense(receiver);
                    // The receiver hears the particle as a lasting overlap, as its trigger handlers expect.
                    receiver.GameObject.GetComponents(_handlers);
                    foreach (var handler in _handlers) handler.OnTriggerStay2D(u.myCollider);
                    if (receiver.IsDestroyed || !receiver.Enabled) break;
                }
        }
    }

    /// <summary>
    /// Gathers the filled cells of a block of the grid into the reused block list. A receiver far larger than the particles' spread (or far away, where
    /// cell numbers saturate) is matched against the filled cells instead of walking every empty one.
    /// </summary>
    private void FillBlock(int x0, int y0, int x1, int y1)
    {
        _block.Clear();
        var span = ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1);
        if (span <= _cells.Count)
        {
            for (long x = x0; x <= x1; x++)
                for (long y = y0; y <= y1; y++)
                    if (_cells.TryGetValue(Key((int)x, (int)y), out var list)) _block.Add(list);
            return;
        }
        foreach (var (key, list) in _cells)
        {
            var (x, y) = ((int)(key >> 32), (int)(uint)key);
            if (x >= x0 && x <= x1 && y >= y0 && y <= y1) _block.Add(list);
        }
    }

    /// <summary>The characters and chests of the current level, found once per level.</summary>
    private void CollectReceivers()
    {
        var level = LevelPinPullManager.InstanceOrNull?.levelSpawn;
        if (level == _receiversOf) return;
        _receiversOf = level;
        _receivers.Clear();
        if (level == null) return;
        foreach (var c in level.GetComponentsInChildren<Collider2D>(includeInactive: true))
            if (c.GameObject.Layer is PinPullLayers.Character or PinPullLayers.Loot) _receivers.Add(c);
    }
}
