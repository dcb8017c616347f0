using Microsoft.Xna.Framework;

namespace Toybox.Input;

public enum PointerPhase { Down, Move, Up }

/// <summary>One raw pointer change from the host, in screen pixels (origin top-left, y down).</summary>
public readonly record struct PointerEvent(int Id, PointerPhase Phase, Vector2 Position);

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A pointer as the world sees it during one frame.</summary>
public sealed class Pointer
{
    internal Pointer(int id, Vector2 position)
    {
        Id = id;
        Position = StartPosition = position;
    }

    public int Id { get; }
    public Vector2 Position { get; internal set; }
    public Vector2 StartPosition { get; }
    public Vector2 Delta { get; internal set; }
    public TouchPhase Phase { get; internal set; } = TouchPhase.Began;
    /// <summary>The press started on an interface element, which keeps it until release.</summary>
    public bool OverUI { get; internal set; }
}
