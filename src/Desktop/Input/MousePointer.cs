using Microsoft.Xna.Framework;
using Toybox.Input;

namespace Fuzzo.Desktop.Input;

/// <summary>
/// The mouse as pointer 0 of the game view: window pixels become view pixels, and a press that starts on the
/// letterbox bars is ignored until its release.
/// </summary>
public sealed class MousePointer
{
    private bool _pressed;

    public PointerEvent? Translate(MouseChange change, Rectangle view)
    {
        var at = new Vector2(change.X - view.X, change.Y - view.Y);
        switch (change.Kind)
        {
            case MouseChangeKind.Down when !_pressed && view.Contains(change.X, change.Y):
                _pressed = true;
                return new PointerEvent(0, PointerPhase.Down, at);
            case MouseChangeKind.Move when _pressed:
                return new PointerEvent(0, PointerPhase.Move, at);
            case MouseChangeKind.Up when _pressed:
                _pressed = false;
                return new PointerEvent(0, PointerPhase.Up, at);
            default:
                return null;
        }
    }
}
