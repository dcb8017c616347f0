using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Boss;

/// <summary>Keeps one object riding with another at the offset they had when the level started.</summary>
public sealed class ItemDrag : Component
{
    public Transform? controllItem;
    public Transform? targetItem;
    public Vector2 dir;

    protected override void Start()
    {
        // The offset is the target's from the controller, so the target keeps its place beside it.
        if (controllItem != null && targetItem != null) dir = targetItem.Position - controllItem.Position;
    }

    // After the movers of the frame, so the rider never trails a frame behind.
    protected override void LateUpdate()
    {
        if (dir == Vector2.Zero || controllItem == null || targetItem == null) return;
        if (controllItem.GameObject.IsDestroyed || targetItem.GameObject.IsDestroyed) return;
        targetItem.Position = controllItem.Position + dir;
    }
}
