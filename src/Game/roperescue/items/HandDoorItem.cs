using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Items;

/// <summary>A sliding door: opens to its target and closes back; <see cref="moveSpeed"/> is the time each move takes.</summary>
public sealed class HandDoorItem : Component
{
    public Transform doorTransform = null!;
    public Transform? targetTransform;
    public Vector2 startTransform;
    public float moveSpeed = 0.5f;

    protected override void Start() => startTransform = doorTransform.Position;

    public void OpenDoor()
    {
        if (targetTransform == null) return;
        Move(targetTransform.Position);
    }

    public void CloseDoor() => Move(startTransform);

    private void Move(Vector2 to)
    {
        Tweens.Kill(doorTransform);
        doorTransform.TweenPosition(to, moveSpeed).SetEase(Ease.InOutQuad);
        RopeSounds.Shot("OpenDoor");
    }
}
