using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Input;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Core.UI;

/// <summary>
/// Says which cursor the window shows: a pointing hand over what can be pressed, and over a level whatever its parts
/// offer (<see cref="ICursorHint"/>). Looked at again when the mouse moves and a few times a second while it rests,
/// as what lies under it moves too.
/// </summary>
public sealed class PointerCursor : Component
{
    private const int RestingRecheckFrames = 6;
    private static readonly HostSlot<List<ICursorHint>> HintsSlot = new(() => new());
    private Vector2? _lastAt;
    private int _framesSinceCheck;

    /// <summary>Offers a part's hints while the component is enabled.</summary>
    public static void OfferWhileEnabled<T>(T part) where T : Component, ICursorHint =>
        part.WhileEnabled(() => HintsSlot.Value.Add(part), () => HintsSlot.Value.Remove(part));

    protected override void Update()
    {
        var at = Input.HoverPosition;
        if (at == _lastAt && ++_framesSinceCheck < RestingRecheckFrames) return;
        _lastAt = at;
        _framesSinceCheck = 0;
        Input.Cursor = at is { } screen ? ShapeAt(screen) : CursorShape.Arrow;
    }

    /// <summary>The cursor for a mouse at a screen point.</summary>
    public static CursorShape ShapeAt(Vector2 screen)
    {
        if (InterfaceHits.Under(screen, out var target))
            return target is Button { Interactable: true } or Toggle { Interactable: true } ? CursorShape.Hand : CursorShape.Arrow;
        if (Camera.Main is not { } camera) return CursorShape.Arrow;
        var world = camera.ScreenToWorld(screen);
        foreach (var hint in HintsSlot.Value)
            if (hint.ShapeAt(world) is { } shape) return shape;
        return CursorShape.Arrow;
    }
}
