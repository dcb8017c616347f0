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

    /// <summary>Called by the host whenever the platform reports a pointer change.</summary>
    public static void Feed(PointerEvent e) => Queued.Enqueue(e);

    /// <summary>Called by the host with the back key's state (Escape on the desktop).</summary>
    public static void FeedBackKey(bool held)
    {
        if (held && !_backHeld) _backQueuedDown = true;
        _backHeld = held;
    }

    public static Pointer? GetPointer(int id) => FramePointers.FirstOrDefault(p => p.Id == id);

    /// <summary>The first world pointer that went down this frame.</summary>
    public static Pointer? PressedThisFrame => FramePointers.FirstOrDefault(p => p.Phase == TouchPhase.Began && !p.OverUI);

    internal static void BeginFrame()
    {
        BackKeyDown = _backQueuedDown;
        _backQueuedDown = false;
        foreach (var id in Live.Where(kv => kv.Value.Phase == TouchPhase.Ended).Select(kv => kv.Key).ToList()) Live.Remove(id);
        foreach (var p in Live.Values) { p.Phase = TouchPhase.Stationary; p.Delta = Vector2.Zero; }
        var nextFrame = new List<PointerEvent>();
        while (Queued.Count > 0)
        {
            var e = Queued.Dequeue();
            // A press and release inside one frame still gives the world one frame of Began.
            if (e.Phase == PointerPhase.Up && Live.TryGetValue(e.Id, out var fresh) && fresh.Phase == TouchPhase.Began)
            {
                nextFrame.Add(e);
                continue;
            }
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
        foreach (var e in nextFrame) Queued.Enqueue(e);
        FramePointers.Clear();
        foreach (var p in Live.Values) if (!p.OverUI) FramePointers.Add(p);
    }
}
