using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Toybox.Hosting;

namespace Toybox.Input;

/// <summary>
/// One pointer stream (mouse button = pointer 0, touches by id), the keys (Escape is the back key) and the cursor.
/// The interface sees each press first; a press it takes never reaches <see cref="Pointers"/> as a world press.
/// </summary>
public static class Input
{
    private static InputState S => Engine.Current.Input;

    /// <summary>Interface hit test: returns true when the interface takes the event.</summary>
    public static Func<PointerEvent, bool>? InterfaceHandler { get => S.InterfaceHandler; set => S.InterfaceHandler = value; }

    /// <summary>Pointers this frame (including those that ended this frame), not taken by the interface.</summary>
    public static IReadOnlyList<Pointer> Pointers => S.Pointers;

    /// <summary>The back key went down since the last frame, a tap too short to be seen held included.</summary>
    public static bool BackKeyDown => S.BackKeyDown;
    public static bool BackKeyHeld => S.BackKeyHeld;

    /// <summary>Called by the host for every pointer change the platform reports, in the order it reported them.</summary>
    public static void Feed(PointerEvent e) => S.Feed(e);

    /// <summary>
    /// Called by the host on every press and release of the back key (Escape on the desktop). A press counts
    /// for the next frame even when the key was released again before it.
    /// </summary>
    public static void FeedBackKey(bool held) => S.FeedBackKey(held);

    /// <summary>Called by the host on every press and release of a key.</summary>
    public static void FeedKey(Keys key, bool held) => S.FeedKey(key, held);

    /// <summary>The key went down since the last frame, a tap too short to be seen held included.</summary>
    public static bool KeyDown(Keys key) => S.KeyDown(key);

    /// <summary>Where the mouse is over the game view, in screen pixels, pressed or not; null before the host saw it.</summary>
    public static Vector2? HoverPosition { get => S.HoverPosition; set => S.HoverPosition = value; }

    /// <summary>The cursor shape the game asks for, shown by the window while the mouse is over the game.</summary>
    public static CursorShape Cursor { get => S.Cursor; set => S.Cursor = value; }

    public static Pointer? GetPointer(int id) => S.GetPointer(id);

    /// <summary>The first world pointer that went down this frame.</summary>
    public static Pointer? PressedThisFrame => S.PressedThisFrame;
}
