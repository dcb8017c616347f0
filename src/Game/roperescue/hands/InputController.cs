using Microsoft.Xna.Framework;
using Toybox.Rendering;

namespace Fuzzo.RopeRescue.Hands;

/// <summary>Turns pointers into world points on the level's plane.</summary>
public sealed class InputController : Toybox.Scenes.Component
{
    /// <summary>What a pointer that is not down reads as.</summary>
    public static readonly Vector2 NoTouch = new(-100, 100);

    public Camera? mainCamera;

    /// <summary>World position of the pointer with this id, or <see cref="NoTouch"/>.</summary>
    public Vector2 GetMousePosition(int index)
    {
        var pointer = Toybox.Input.Input.GetPointer(index);
        var cam = mainCamera is { IsDestroyed: false } ? mainCamera : Camera.Main;
        if (pointer == null || cam == null) return NoTouch;
        return cam.ScreenToWorld(pointer.Position);
    }
}
