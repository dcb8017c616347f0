using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;

namespace Toybox.Physics;

/// <summary>
/// A balanced tree of boxes for the broad phase: leaves hold the callers' boxes and data, inner nodes the union of
/// their children. Insertion picks the branch that grows the least; rotations keep the heights within one.
/// </summary>
internal sealed class AabbTree<T> where T : struct
{
    private const int Null = -1;

    private struct Node
    {
        public AABB Box;
        public T Data;
        /// <summary>The parent, or the next free node while the node is unused.</summary>
        public int Parent;
        public int Child1;
        public int Child2;
        /// <summary>0 for a leaf, −1 while the node is unused.</summary>
        public int Height;
        public readonly bool IsLeaf => Child1 == Null;
    }

    private Node[] _nodes = [];
    private int _root = Null;
    private int _free = Null;
    private readonly Stack<int> _stack = new(64);

    public ref AABB Box(int id) => ref _nodes[id].Box;

    public ref T Data(int id) => ref _nodes[id].Data;

    public int Add(in AABB box)
    {
        var id = Allocate();
        _nodes[id].Box = box;
        _nodes[id].Height = 0;
        InsertLeaf(id);
        return id;
    }

    public void Remove(int id)
    {
        RemoveLeaf(id);
        Release(id);
    }

    public void Move(int id, in AABB box)
    {
        RemoveLeaf(id);
        _nodes[id].Box = box;
        InsertLeaf(id);
    }

    /// <summary>Calls back every leaf whose box overlaps <paramref name="box"/> until the callback answers false.</summary>
    public void Query(BroadPhaseQueryCallback callback, in AABB box)
    {
        _stack.Clear();
        _stack.Push(_root);
        while (_stack.Count > 0)
        {
            var id = _stack.Pop();
            if (id == Null) continue;
            ref var node = ref _nodes[id];
            if (!Overlap(node.Box, box)) continue;
            if (node.IsLeaf)
            {
                if (!callback(id)) return;
            }
            else
            {
                _stack.Push(node.Child1);
                _stack.Push(node.Child2);
            }
        }
    }

    /// <summary>
    /// Calls back every leaf whose box the segment crosses. The callback's answer clips the segment (a positive
    /// fraction), ends the cast (zero) or leaves it as it is (negative).
    /// </summary>
    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        var p1 = input.Point1;
        var delta = input.Point2 - p1;
        if (delta.LengthSquared() <= 0) return;
        var r = Vector2.Normalize(delta);
        var v = new Vector2(-r.Y, r.X);
        var absV = new Vector2(MathF.Abs(v.X), MathF.Abs(v.Y));
        var maxFraction = input.MaxFraction;
        var segment = SegmentBox(p1, p1 + maxFraction * delta);
        _stack.Clear();
        _stack.Push(_root);
        while (_stack.Count > 0)
        {
            var id = _stack.Pop();
            if (id == Null) continue;
            ref var node = ref _nodes[id];
            if (!Overlap(node.Box, segment)) continue;
            // The segment's line must pass within the box's half extents.
            var center = node.Box.Center;
            var half = node.Box.Extents;
            if (MathF.Abs(Vector2.Dot(v, p1 - center)) - Vector2.Dot(absV, half) > 0) continue;
            if (node.IsLeaf)
            {
                var sub = new RayCastInput { Point1 = input.Point1, Point2 = input.Point2, MaxFraction = maxFraction };
                var value = callback(ref sub, id);
                if (value == 0) return;
                if (value > 0)
                {
                    maxFraction = value;
                    segment = SegmentBox(p1, p1 + maxFraction * delta);
                }
            }
            else
            {
                _stack.Push(node.Child1);
                _stack.Push(node.Child2);
            }
        }
    }

    public void ShiftOrigin(Vector2 newOrigin)
    {
        for (var i = 0; i < _nodes.Length; i++)
        {
            if (_nodes[i].Height < 0) continue;
            _nodes[i].Box.LowerBound -= newOrigin;
            _nodes[i].Box.UpperBound -= newOrigin;
        }
    }

    private static bool Overlap(in AABB a, in AABB b) =>
        !(b.LowerBound.X > a.UpperBound.X || b.LowerBound.Y > a.UpperBound.Y || a.LowerBound.X > b.UpperBound.X || a.LowerBound.Y > b.UpperBound.Y);

    private static AABB SegmentBox(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    private static AABB Union(in AABB a, in AABB b) => new(Vector2.Min(a.LowerBound, b.LowerBound), Vector2.Max(a.UpperBound, b.UpperBound));

    private static float Perimeter(in AABB a) => 2 * (a.UpperBound.X - a.LowerBound.X + a.UpperBound.Y - a.LowerBound.Y);

    private int Allocate()
    {
        if (_free == Null)
        {
            var old = _nodes.Length;
            Array.Resize(ref _nodes, Math.Max(16, old * 2));
            for (var i = old; i < _nodes.Length; i++) { _nodes[i].Parent = i + 1 < _nodes.Length ? i + 1 : Null; _nodes[i].Height = -1; }
            _free = old;
        }
        var id = _free;
        _free = _nodes[id].Parent;
        _nodes[id].Parent = Null;
        _nodes[id].Child1 = Null;
        _nodes[id].Child2 = Null;
        _nodes[id].Height = 0;
        _nodes[id].Data = default;
        return id;
    }

    private void Release(int id)
    {
        _nodes[id].Parent = _free;
        _nodes[id].Height = -1;
        _free = id;
    }

    private void InsertLeaf(int leaf)
    {
        if (_root == Null)
        {
            _root = leaf;
            _nodes[leaf].Parent = Null;
            return;
        }
        var box = _nodes[leaf].Box;
        var index = _root;
        while (!_nodes[index].IsLeaf)
        {
            var c1 = _nodes[index].Child1;
            var c2 = _nodes[index].Child2;
            var area = Perimeter(_nodes[index].Box);
            var combinedArea = Perimeter(Union(_nodes[index].Box, box));
            // Making a new parent here costs the combined box; going down costs what each ancestor grows.
            var cost = 2 * combinedArea;
            var inheritance = 2 * (combinedArea - area);
            var cost1 = DescendCost(c1, box) + inheritance;
            var cost2 = DescendCost(c2, box) + inheritance;
            if (cost < cost1 && cost < cost2) break;
            index = cost1 < cost2 ? c1 : c2;
        }

        var sibling = index;
        var oldParent = _nodes[sibling].Parent;
        var newParent = Allocate();
        _nodes[newParent].Parent = oldParent;
        _nodes[newParent].Box = Union(box, _nodes[sibling].Box);
        _nodes[newParent].Height = _nodes[sibling].Height + 1;
        _nodes[newParent].Child1 = sibling;
        _nodes[newParent].Child2 = leaf;
        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;
        if (oldParent == Null) _root = newParent;
        else if (_nodes[oldParent].Child1 == sibling) _nodes[oldParent].Child1 = newParent;
        else _nodes[oldParent].Child2 = newParent;
        Refit(_nodes[leaf].Parent);
    }

    private float DescendCost(int child, in AABB box)
    {
        var grown = Perimeter(Union(box, _nodes[child].Box));
        return _nodes[child].IsLeaf ? grown : grown - Perimeter(_nodes[child].Box);
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = Null;
            return;
        }
        var parent = _nodes[leaf].Parent;
        var grandParent = _nodes[parent].Parent;
        var sibling = _nodes[parent].Child1 == leaf ? _nodes[parent].Child2 : _nodes[parent].Child1;
        Release(parent);
        _nodes[sibling].Parent = grandParent;
        if (grandParent == Null)
        {
            _root = sibling;
            return;
        }
        if (_nodes[grandParent].Child1 == parent) _nodes[grandParent].Child1 = sibling;
        else _nodes[grandParent].Child2 = sibling;
        Refit(grandParent);
    }

    /// <summary>Walks up from a changed node, balancing and refitting boxes and heights.</summary>
    private void Refit(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            ref var node = ref _nodes[index];
            node.Height = 1 + Math.Max(_nodes[node.Child1].Height, _nodes[node.Child2].Height);
            node.Box = Union(_nodes[node.Child1].Box, _nodes[node.Child2].Box);
            index = node.Parent;
        }
    }

    /// <summary>Rotates the taller child up when the heights differ by more than one; returns the subtree's new root.</summary>
    private int Balance(int a)
    {
        if (_nodes[a].IsLeaf || _nodes[a].Height < 2) return a;
        var b = _nodes[a].Child1;
        var c = _nodes[a].Child2;
        var balance = _nodes[c].Height - _nodes[b].Height;
        if (balance > 1) return RotateUp(a, c, b, childIsSecond: true);
        if (balance < -1) return RotateUp(a, b, c, childIsSecond: false);
        return a;
    }

    /// <summary>Lifts <paramref name="up"/> (a child of <paramref name="a"/>) above it; <paramref name="stay"/> is a's other child.</summary>
    private int RotateUp(int a, int up, int stay, bool childIsSecond)
    {
        var f = _nodes[up].Child1;
        var g = _nodes[up].Child2;
        _nodes[up].Child1 = a;
        _nodes[up].Parent = _nodes[a].Parent;
        _nodes[a].Parent = up;
        var parent = _nodes[up].Parent;
        if (parent == Null) _root = up;
        else if (_nodes[parent].Child1 == a) _nodes[parent].Child1 = up;
        else _nodes[parent].Child2 = up;

        // The taller grandchild stays with the lifted node; the shorter one moves down to a.
        var (keep, give) = _nodes[f].Height > _nodes[g].Height ? (f, g) : (g, f);
        _nodes[up].Child2 = keep;
        if (childIsSecond) _nodes[a].Child2 = give;
        else _nodes[a].Child1 = give;
        _nodes[give].Parent = a;
        _nodes[a].Box = Union(_nodes[stay].Box, _nodes[give].Box);
        _nodes[a].Height = 1 + Math.Max(_nodes[stay].Height, _nodes[give].Height);
        _nodes[up].Box = Union(_nodes[a].Box, _nodes[keep].Box);
        _nodes[up].Height = 1 + Math.Max(_nodes[a].Height, _nodes[keep].Height);
        return up;
    }
}
