namespace Fuzzo.Desktop.Input;

public enum MouseChangeKind { Down, Move, Up }

/// <summary>One change of the left mouse button or of its position, in window pixels.</summary>
public readonly record struct MouseChange(MouseChangeKind Kind, int X, int Y);

/// <summary>Where the window's mouse changes come from; drained once per update, oldest first.</summary>
public interface IMouseSource : IDisposable
{
    void Drain(List<MouseChange> into);
}
