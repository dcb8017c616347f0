using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Fuzzo.Benchmarks;

/// <summary>
/// The poses the kinematic bodies (the sliding pins) reach after each physics step of a game run, replayed in a bare
/// world of the same level by driving the same bodies there with velocities, as the game's own layer drives them.
/// Bodies are matched by their place in the solver's body list, which a level builds the same way every time.
/// </summary>
internal sealed class PinPath
{
    private readonly List<int> _indices = new();
    private readonly List<Pose[]> _steps = new();
    private List<Body> _bodies = new();
    private int _next;

    private readonly record struct Pose(bool InWorld, Vector2 Position, float Rotation);

    /// <summary>Picks the kinematic bodies of this world: recorded in a game run, driven in a bare one.</summary>
    public void Track(World world)
    {
        var all = world.BodyList;
        if (_indices.Count == 0)
        {
            for (var i = 0; i < all.Count; i++)
                if (all[i].BodyType == BodyType.Kinematic) _indices.Add(i);
        }
        _bodies = _indices.Where(i => i < all.Count).Select(i => all[i]).ToList();
        if (_bodies.Count != _indices.Count || _bodies.Any(b => b.BodyType != BodyType.Kinematic))
            throw new InvalidOperationException("the bare world was not built like the game's: its kinematic bodies differ");
        _next = 0;
    }

    public void Record() =>
        _steps.Add(_bodies.Select(b => new Pose(b.World != null && b.Enabled, b.Position, b.Rotation)).ToArray());

    /// <summary>Sets each body's velocity so this step carries it to where the game's step took it; still once the path ends.</summary>
    public void Drive(float dt)
    {
        var poses = _next < _steps.Count ? _steps[_next++] : null;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.World == null) continue;
            if (poses == null) { body.LinearVelocity = Vector2.Zero; body.AngularVelocity = 0; continue; }
            var pose = poses[i];
            if (!pose.InWorld) { body.Enabled = false; continue; }
            body.LinearVelocity = (pose.Position - body.Position) / dt;
            body.AngularVelocity = (pose.Rotation - body.Rotation) / dt;
            body.Awake = true;
        }
    }
}
