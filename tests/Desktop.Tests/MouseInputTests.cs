/*
 * Tests mouse input in its two steps. SdlMouseEvents.Decode turns raw SDL event bytes into a
 * MouseChange in window pixels, or null for events that do not count. MousePointer.Translate then
 * turns a series of changes into pointer events relative to the view rectangle, remembering
 * between calls whether a press is under way.
 */
using Fuzzo.Desktop.Input;
using Microsoft.Xna.Framework;
using Toybox.Input;

namespace Desktop.Tests;

/// <summary>The window's mouse events: read from SDL's event layout, then made pointer 0 of the letterboxed view.</summary>
public class MouseInputTests
{
    /// <summary>
    /// Builds an event by hand at fixed byte offsets: type at 0, mouse id at 12, button at 16, x at
    /// 20 and y at 24. Bytes not written stay zero.
    /// </summary>
    private static byte[] SdlEvent(uint type, uint mouseId, byte button, int x, int y)
    {
        var e = new byte[SdlMouseEvents.EventSize];
        BitConverter.TryWriteBytes(e.AsSpan(0), type);
        BitConverter.TryWriteBytes(e.AsSpan(8), 2u);
        BitConverter.TryWriteBytes(e.AsSpan(12), mouseId);
        e[16] = button;
        BitConverter.TryWriteBytes(e.AsSpan(20), x);
        BitConverter.TryWriteBytes(e.AsSpan(24), y);
        return e;
    }

    /// <summary>
    /// Each row is type, mouse id, button and the expected change; null means Decode must ignore
    /// the event. All rows share the position 485, 51.
    /// </summary>
    public static TheoryData<uint, uint, byte, MouseChange?> Events => new()
    {
        { 0x401, 0, 1, new MouseChange(MouseChangeKind.Down, 485, 51) },
        { 0x402, 0, 1, new MouseChange(MouseChangeKind.Up, 485, 51) },
        { 0x400, 0, 0, new MouseChange(MouseChangeKind.Move, 485, 51) },
        { 0x401, 0, 3, null },              // right button
        { 0x401, uint.MaxValue, 1, null },  // made up from a touch, which the touch panel reports
        { 0x300, 0, 1, null },              // a key
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Sdl_events_are_read_as_left_button_changes_in_window_pixels(uint type, uint mouseId, byte button, MouseChange? expected) =>
        Assert.Equal(expected, SdlMouseEvents.Decode(SdlEvent(type, mouseId, button, 485, 51)));

    [Fact]
    public void A_quick_click_becomes_a_press_and_a_release_in_view_pixels_and_one_begun_on_the_bars_is_ignored()
    {
        // The view begins at window x 100, so window x 300 becomes 200 in the view, and x 50 lies
        // on the left bar.
        var view = new Rectangle(100, 0, 540, 960);
        var pointer = new MousePointer();
        // Three strokes. The first is a plain click, whose leading move gives no event because
        // nothing is pressed. The second begins on the bar, so its move and release inside the
        // view are dropped too. The third begins inside and leaves: x 90 becomes -10 and is still
        // reported, so the press gets its release.
        var changes = new[]
        {
            new MouseChange(MouseChangeKind.Move, 300, 300),
            new MouseChange(MouseChangeKind.Down, 300, 300),
            new MouseChange(MouseChangeKind.Up, 300, 300),
            new MouseChange(MouseChangeKind.Down, 50, 300),
            new MouseChange(MouseChangeKind.Move, 300, 300),
            new MouseChange(MouseChangeKind.Up, 300, 300),
            new MouseChange(MouseChangeKind.Down, 120, 10),
            new MouseChange(MouseChangeKind.Move, 90, 10),
            new MouseChange(MouseChangeKind.Up, 90, 10),
        };

        // The query is lazy and the pointer has state, so changes are translated in order while
        // the assertion enumerates; OfType drops the nulls.
        var events = changes.Select(c => pointer.Translate(c, view)).OfType<PointerEvent>().Select(e => (e.Phase, e.Position));

        Assert.Equal(
        [
            (PointerPhase.Down, new Vector2(200, 300)), (PointerPhase.Up, new Vector2(200, 300)),
            (PointerPhase.Down, new Vector2(20, 10)), (PointerPhase.Move, new Vector2(-10, 10)), (PointerPhase.Up, new Vector2(-10, 10)),
        ], events);
    }
}
