using Microsoft.Xna.Framework;

namespace Toybox.UI;

/// <summary>A pointer as an interface element sees it, in canvas units.</summary>
public sealed class UiPointer
{
    public int Id { get; init; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; init; }
    public Vector2 Delta { get; internal set; }
    /// <summary>The press moved far enough to count as a drag, not a tap.</summary>
    public bool Dragged { get; internal set; }
}

/// <summary>Receives presses that land on a graphic of its object or of its children.</summary>
public interface IPointerTarget
{
    void OnPointerDown(UiPointer p) { }
    void OnPointerUp(UiPointer p) { }
    /// <summary>Released over the element without dragging.</summary>
    void OnPointerClick(UiPointer p) { }
}

/// <summary>Takes over a press that turns into a drag (scroll views), from a child that does not drag.</summary>
public interface IDragTarget
{
    void OnBeginDrag(UiPointer p);
    void OnDrag(UiPointer p);
    void OnEndDrag(UiPointer p);
}
