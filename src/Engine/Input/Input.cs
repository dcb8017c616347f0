using Microsoft.Xna.Framework;

namespace Toybox.Input;

/// <summary>
/// One pointer stream (mouse button = pointer 0, touches by id) and the back key.
/// The interface sees each press first; a press it takes never reaches <see cref="Pointers"/> as a world press.
/// </summary>
public static class Input
{
    private static readonly Queue<PointerEvent> Queued = new();
    private static readonly Dictionary<int, Pointer> Live = new();
    private static readonly List<Pointer> FramePointers = new();
    private static bool _backHeld;
    private static bool _backQueuedDown;

    /// <summary>Interface hit test: returns true when the interface takes the event.</summary>
    public static Func<PointerEvent, bool>? InterfaceHandler { get; set; }

    /// <summary>Pointers this frame (including those that ended this frame), not taken by the interface.</summary>
    public static IReadOnlyList<Pointer> Pointers => FramePointers;

    /// <summary>The back key went down since the last frame, a tap too short to be seen held included.</summary>
    public static bool BackKeyDown { get; private set; }
    public static bool BackKeyHeld => _backHeld;

    internal static void Reset()
    {
        Queued.Clear();
        Live.Clear();
        FramePointers.Clear();
        _backHeld = _backQueuedDown = false;
        BackKeyDown = false;
        InterfaceHandler = null;
    }

    /// <summary>Called by the host for every pointer change the platform reports, in the order it reported them.</summary>
    public static void Feed(PointerEvent e) => Queued.Enqueue(e);

    /// <summary>
    /// Called by the host on every press and release of the back key (Escape on the desktop). A press counts
    /// for the next frame even when the key was released again before it.
    /// </summary>
    public static void FeedBackKey(bool held)
    {
        if (held && !_backHeld) _backQueuedDown = true;
        _backHeld = held;
    }

    /// <summary>A release of a pointer that went down this frame, or a press of one that ended this frame.</summary>
    private static bool WouldChangeTwice(PointerEvent e) =>
        Live.TryGetValue(e.Id, out var p)
        && (e.Phase == PointerPhase.Up && p.Phase == TouchPhase.Began || e.Phase == PointerPhase.Down && p.Phase == TouchPhase.Ended);

    public static Pointer? GetPointer(int id) => FramePointers.FirstOrDefault(p => p.Id == id);

    /// <summary>The first world pointer that went down this frame.</summary>
    public static Pointer? PressedThisFrame => FramePointers.FirstOrDefault(p => p.Phase == TouchPhase.Began && !p.OverUI);

    internal static void BeginFrame()
    {
        BackKeyDown = _backQueuedDown;
        _backQueuedDown = false;
        foreach (var id in Live.Where(kv => kv.Value.Phase == TouchPhase.Ended).Select(kv => kv.Key).ToList()) Live.Remove(id);
        foreach (var p in Live.Values) { p.Phase = TouchPhase.Stationary; p.Delta = Vector2.Zero; }
        while (Queued.Count > 0)
        {
            var e = Queued.Peek();
            // A pointer changes phase once a frame at most, so the world sees every press and every release even
            // when the window delivered both inside one frame; the rest of the queue waits for the next frame, in order.
            if (WouldChangeTwice(e)) break;
            Queued.Dequeue();
            var overUi = false;
            try { overUi = InterfaceHandler?.Invoke(e) ?? false; }
            catch (Exception ex) { Log.Error($"Interface pointer handling failed: {ex}"); }
            switch (e.Phase)
            {
                case PointerPhase.Down:
                    if (Live.TryGetValue(e.Id, out var stale) && stale.Phase != TouchPhase.Ended) break;
                    Live[e.Id] = new Pointer(e.Id, e.Position) { OverUI = overUi };
                    break;
                case PointerPhase.Move when Live.TryGetValue(e.Id, out var moving) && moving.Phase != TouchPhase.Ended:
                    moving.Delta += e.Position - moving.Position;
                    moving.Position = e.Position;
                    if (moving.Phase != TouchPhase.Began) moving.Phase = TouchPhase.Moved;
                    break;
                case PointerPhase.Up when Live.TryGetValue(e.Id, out var up):
                    up.Delta += e.Position - up.Position;
                    up.Position = e.Position;
                    up.Phase = TouchPhase.Ended;
                    break;
            }
        }
        FramePointers.Clear();
        foreach (var p in Live.Values) if (!p.OverUI) FramePointers.Add(p);
    }
}
