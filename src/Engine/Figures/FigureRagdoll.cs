using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Toybox.Figures;

/// <summary>
/// One body of a ragdoll: the bone it moves, its box in that bone's frame (figure units), the part it hangs from
/// (null for the trunk) and how far it may turn against that part, in degrees.
/// </summary>
public sealed record RagdollPart(string Bone, Vector2 Center, Vector2 Size, string? Parent = null, float MinAngle = -60, float MaxAngle = 60);

/// <summary>
/// A figure gone limp. When first enabled, each part becomes a dynamic body on its bone in the figure's current pose,
/// hinged to its parent part at the bone's origin; from then on the bones follow their bodies. The first part is the
/// trunk: it is this object's own body and carries the figure's renderer, so bones no part names move with it.
/// Each limb is a body of its own beside this object, under the same parent.
/// </summary>
public sealed class FigureRagdoll : Component
{
    public FigureRenderer? figure;
    public List<RagdollPart> parts = new();
    /// <summary>Physics layer of every body.</summary>
    public int layer;
    public float massPerPart = 0.5f;

    private readonly List<(RagdollPart part, Rigidbody2D body, BonePose bone)> _limbs = new();
    private (Vector2 velocity, Vector2 impulse, Vector2 offset)? _throw;

    public Rigidbody2D? Trunk { get; private set; }
    public IReadOnlyList<Rigidbody2D> Limbs => _limbs.Select(l => l.body).ToList();

    protected override void OnEnable()
    {
        if (Trunk != null || figure?.Figure == null || parts.Count == 0) return;
        Build(figure.Figure.Pose);
    }

    private void Build(FigurePose pose)
    {
        var bodies = new Dictionary<string, Rigidbody2D>();
        var toWorld = Affine.FromParts(Transform.Position, Transform.Rotation, Transform.LossyScale);
        var size = new Vector2(MathF.Abs(Transform.LossyScale.X), MathF.Abs(Transform.LossyScale.Y));
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var bone = pose.FindBone(part.Bone);
            if (bone == null)
            {
                Log.Warning($"Ragdoll of '{Name}': no bone '{part.Bone}'");
                continue;
            }
            if (i == 0)
            {
                GameObject.Layer = layer;
                Trunk = Body(GameObject);
                TrunkBox(bone.World, part);
                bodies[part.Bone] = Trunk;
                continue;
            }
            if (part.Parent == null || !bodies.TryGetValue(part.Parent, out var parent))
            {
                Log.Warning($"Ragdoll of '{Name}': part '{part.Bone}' hangs from '{part.Parent}', which comes later or is missing");
                continue;
            }
            var world = toWorld.Then(bone.World);
            var limb = new GameObject("Limb " + part.Bone, Transform.Parent) { Layer = layer };
            limb.Transform.Position = new Vector2(world.X, world.Y);
            limb.Transform.Rotation = Angle(world);
            // The limb's frame is mirrored back to a plain one; its box keeps the figure's size.
            var mirrored = world.A * world.D - world.B * world.C < 0;
            var body = Body(limb);
            AddBox(limb, mirrored ? part with { Center = new Vector2(part.Center.X, -part.Center.Y) } : part, size);
            var hinge = limb.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = parent;
            hinge.Limits = mirrored ? new JointAngleLimits2D(-part.MaxAngle, -part.MinAngle) : new JointAngleLimits2D(part.MinAngle, part.MaxAngle);
            hinge.UseLimits = true;
            bodies[part.Bone] = body;
            _limbs.Add((part, body, bone));
        }
    }

    /// <summary>
    /// The trunk's box on this object, in figure units (it scales and mirrors with the figure): the bounds of the part's
    /// box on its bone, so exact for a trunk bone that stands upright or lies flat, as trunks do in a setup pose.
    /// </summary>
    private void TrunkBox(Affine bone, RagdollPart part)
    {
        var half = part.Size / 2;
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) }
            .Select(c => bone.Apply(part.Center + c * half)).ToArray();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        var box = AddComponent<BoxCollider2D>();
        box.Size = max - min;
        box.Offset = (min + max) / 2;
    }

    private void AddBox(GameObject holder, RagdollPart part, Vector2 scale)
    {
        var box = holder.AddComponent<BoxCollider2D>();
        box.Size = part.Size * scale;
        box.Offset = part.Center * scale;
    }

    private Rigidbody2D Body(GameObject holder)
    {
        var body = holder.GetComponent<Rigidbody2D>() ?? holder.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.Mass = massPerPart;
        return body;
    }

    /// <summary>
    /// Sets the whole ragdoll moving: every part at <paramref name="velocity"/>, and the trunk pushed by
    /// <paramref name="impulse"/> at <paramref name="offset"/> from its origin. It takes effect at the next physics step,
    /// once the bodies are in the world.
    /// </summary>
    public void Throw(Vector2 velocity, Vector2 impulse, Vector2 offset) => _throw = (velocity, impulse, offset);

    protected override void FixedUpdate()
    {
        if (_throw is not { } t || Trunk == null) return;
        _throw = null;
        Trunk.Velocity = t.velocity;
        foreach (var (_, body, _) in _limbs) body.Velocity = t.velocity;
        Trunk.AddForceAtPosition(t.impulse, Trunk.Transform.Position + t.offset, ForceMode2D.Impulse);
    }

    /// <summary>After the figure has posed itself this frame, each limb's bone turns to where its body lies.</summary>
    protected override void LateUpdate()
    {
        var pose = figure?.Figure?.Pose;
        if (pose == null || _limbs.Count == 0) return;
        var toWorld = Affine.FromParts(Transform.Position, Transform.Rotation, Transform.LossyScale);
        foreach (var (_, body, bone) in _limbs)
        {
            if (body.IsDestroyed) continue;
            var r = MathHelper.ToRadians(body.Transform.Rotation);
            var inFigure = Solve(toWorld, new Vector2(MathF.Cos(r), MathF.Sin(r)));
            var parent = bone.Data.Parent < 0 ? Affine.Identity : pose.Bones[bone.Data.Parent].World;
            var local = Solve(parent, inFigure);
            bone.Rotation = MathHelper.ToDegrees(MathF.Atan2(local.Y, local.X));
            pose.UpdateWorld();
        }
    }

    private static float Angle(Affine t) => MathHelper.ToDegrees(MathF.Atan2(t.C, t.A));

    /// <summary>The direction that <paramref name="t"/>'s linear part maps onto <paramref name="v"/>.</summary>
    private static Vector2 Solve(Affine t, Vector2 v)
    {
        var det = t.A * t.D - t.B * t.C;
        if (MathF.Abs(det) < 1e-9f) return v;
        return new Vector2((t.D * v.X - t.B * v.Y) / det, (-t.C * v.X + t.A * v.Y) / det);
    }
}
