using Microsoft.Xna.Framework;
using Toybox.Input;

namespace Fuzzo.Core.UI;

/// <summary>A part of a level that knows what the mouse may do at a world point: drag a hand, pull a pin, cut a rope.</summary>
public interface ICursorHint
{
    /// <summary>The cursor for a pointer at that world point, or null when this part has nothing there.</summary>
    CursorShape? ShapeAt(Vector2 world);
}
