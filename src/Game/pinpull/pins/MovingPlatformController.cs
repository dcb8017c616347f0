using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.PinPull.Pins;

/// <summary>A bar that shuttles between two markers, or spins in place when it has none.</summary>
public sealed class MovingPlatformController : Component
{
    public bool canMove = true;
    public int z;
    public GameObject? pos1, pos2, pos;
    public float speed = 1;

    protected override void Start()
    {
        if (pos1 == null) return;
        // Detached from the bar so they stay put, but kept under the level so they go with it.
        var level = GetComponentInParent<Fuzzo.Core.Levels.LevelInfo>()?.Transform;
        pos1.Transform.SetParent(level, true);
        pos2?.Transform.SetParent(level, true);
        pos = pos1;
    }

    protected override void Update()
    {
        if (!canMove) return;
        if (pos == null) { Transform.LocalRotation += z; return; }
        var target = pos.Transform.Position;
        var step = speed * Time.deltaTime;
        var to = target - Transform.Position;
        Transform.Position = to.Length() <= step ? target : Transform.Position + Vector2.Normalize(to) * step;
        if (Transform.Position != target) return;
        if (pos == pos1) pos = pos2 ?? pos1;
        else if (pos == pos2) pos = pos1;
    }

    public void ResetPos()
    {
        if (pos2 != null) Transform.Position = pos2.Transform.Position;
    }
}
