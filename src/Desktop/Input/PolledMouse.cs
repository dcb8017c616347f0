using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Fuzzo.Desktop.Input;

/// <summary>The mouse read once per update, for when SDL's events cannot be watched: a click shorter than a frame is lost.</summary>
public sealed class PolledMouse(GameWindow window) : IMouseSource
{
    private bool _down;
    private Point _at;

    public void Drain(List<MouseChange> into)
    {
        var m = Mouse.GetState(window);
        var down = m.LeftButton == ButtonState.Pressed;
        var at = new Point(m.X, m.Y);
        if (down && !_down) into.Add(new MouseChange(MouseChangeKind.Down, at.X, at.Y));
        else if (at != _at) into.Add(new MouseChange(MouseChangeKind.Move, at.X, at.Y));
        else if (!down && _down) into.Add(new MouseChange(MouseChangeKind.Up, at.X, at.Y));
        _down = down;
        _at = at;
    }

    public void Dispose() { }
}
