/*
 * Keeps the tree of objects and converts between local and world space. Only local values are
 * stored; world position, rotation and scale are worked out on each read by recursing through
 * Parent, so moving a parent moves its descendants without an update pass. SetParent keeps three
 * things in step: the Parent link, the parent's child list and, for objects without a parent, the
 * scene's root list.
 */
using Microsoft.Xna.Framework;

namespace Toybox.Scenes;

/// <summary>Position, z-rotation (degrees) and scale of an object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public ChildList Children => new(_children);
    public int ChildCount => _children.Count;

    public Vector2 LocalPosition { get => _localPosition; set => _localPosition = value; }
    /// <summary>Degrees, counter-clockwise; not wrapped, so tweens can turn past 360.</summary>
    public float LocalRotation { get => _localRotation; set => _localRotation = value; }
    public Vector2 LocalScale { get => _localScale; set => _localScale = value; }

    public Vector2 Position
    {
        get => Parent == null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => _localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation + _localRotation;
        set => _localRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale, ignoring the skew that rotated non-uniform parents would add.</summary>
    public Vector2 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    public Vector2 Right
    {
        get { var r = MathHelper.ToRadians(Rotation); return new Vector2(MathF.Cos(r), MathF.Sin(r)); }
    }

    public Vector2 Up
    {
        get { var r = MathHelper.ToRadians(Rotation); return new Vector2(-MathF.Sin(r), MathF.Cos(r)); }
    }

    /// <summary>
    /// Scales, rotates, then translates, and hands the result up to the parent. With scale 2,
    /// rotation 90 and position (5, 0), local (1, 0) becomes (2, 0), then (0, 2), then (5, 2).
    /// </summary>
    public Vector2 TransformPoint(Vector2 local)
    {
        var p = Rotate(local * _localScale, _localRotation) + _localPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse order, outermost parent first. An axis with zero scale
    /// cannot be inverted and gives 0 instead of infinity or NaN.
    /// </summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        p = Rotate(p - _localPosition, -_localRotation);
        return new Vector2(_localScale.X == 0 ? 0 : p.X / _localScale.X, _localScale.Y == 0 ? 0 : p.Y / _localScale.Y);
    }

    public Vector2 TransformDirection(Vector2 local) => Rotate(local, Rotation);

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Starting at the new parent also rejects parenting an object to itself; a cycle would
        // make the recursive world getters never end.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant");
        // Read before relinking, since these getters go through the old Parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        if (Parent != null) Parent._children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene?.AddRoot(GameObject);
        }
        if (worldPositionStays)
        {
            // The setters convert through the new Parent, so it must already be assigned. Scale is
            // divided per axis: world scale 2 under a parent of scale 4 is stored as 0.5.
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector2.One;
            _localScale = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
        }
        GameObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>
    /// Index among the parent's children, or among the scene's roots when there is no parent; 0 if
    /// there is no scene either.
    /// </summary>
    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0;

    public void SetAsLastSibling()
    {
        if (Parent != null) { Parent._children.Remove(this); Parent._children.Add(this); }
        else GameObject.Scene?.MoveRootToEnd(GameObject);
    }

    public void SetAsFirstSibling()
    {
        // Roots keep their place: only children are reordered here.
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>Direct child by name, or a '/'-separated path of names.</summary>
    public Transform? Find(string path)
    {
        // Takes the first live match at each level and does not backtrack: with two children 'a',
        // the path 'a/b' gives null if only the second holds 'b'.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current._children)
                if (!c.GameObject.IsDestroyed && c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    internal void DetachChild(Transform child) => _children.Remove(child);

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        var r = MathHelper.ToRadians(degrees);
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
