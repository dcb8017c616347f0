using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Toybox.Input;

/// <summary>One engine's pointer stream, keys and cursor, read through <see cref="Input"/>.</summary>
internal sealed class InputState
{
    private readonly Queue<PointerEvent> _queued = new();
    private readonly Dictionary<int, Pointer> _live = new();
    private readonly List<Pointer> _framePointers = new();
    private readonly KeyPresses _keys = new();

    /// <summary>The key that is the back key (a phone's back button).</summary>
    public const Keys BackKey = Keys.Escape;

    /// <summary>Interface hit test: returns true when the interface takes the event.</summary>
    public Func<PointerEvent, bool>? InterfaceHandler { get; set; }

    /// <summary>Pointers this frame (including those that ended this frame), not taken by the interface.</summary>
    public IReadOnlyList<Pointer> Pointers => _framePointers;

    /// <summary>The back key went down since the last frame, a tap too short to be seen held included.</summary>
    public bool BackKeyDown => _keys.WentDown(BackKey);
    public bool BackKeyHeld => _keys.IsHeld(BackKey);

    /// <summary>Where the mouse is over the game view, pressed or not; null before it was first seen.</summary>
    public Vector2? HoverPosition { get; set; }

    /// <summary>The cursor shape the game asks for; the host shows it.</summary>
    public CursorShape Cursor { get; set; }

    public void FeedKey(Keys key, bool held) => _keys.Feed(key, held);

    public bool KeyDown(Keys key) => _keys.WentDown(key);

    /// <summary>Called by the host for every pointer change the platform reports, in the order it reported them.</summary>
    public void Feed(PointerEvent e) => _queued.Enqueue(e);

    /// <summary>
    /// Called by the host on every press and release of the back key (Escape on the desktop). A press counts
    /// for the next frame even when the key was released again before it.
    /// </summary>
    public void FeedBackKey(bool held) => _keys.Feed(BackKey, held);

    /// <summary>A release of a pointer that went down this frame, or a press of one that ended this frame.</summary>
    private bool WouldChangeTwice(PointerEvent e) =>
        _live.TryGetValue(e.Id, out var p)
        && (e.Phase == PointerPhase.Up && p.Phase == TouchPhase.Began || e.Phase == PointerPhase.Down && p.Phase == TouchPhase.Ended);

    public Pointer? GetPointer(int id) => _framePointers.FirstOrDefault(p => p.Id == id);

    /// <summary>The first world pointer that went down this frame.</summary>
    public Pointer? PressedThisFrame => _framePointers.FirstOrDefault(p => p.Phase == TouchPhase.Began && !p.OverUI);

    public void BeginFrame()
    {
        _keys.BeginFrame();
        // Removing while walking a dictionary is allowed, and spares a list every frame.
        foreach (var (id, pointer) in _live)
            if (pointer.Phase == TouchPhase.Ended) _live.Remove(id);
        foreach (var p in _live.Values) { p.Phase = TouchPhase.Stationary; p.Delta = Vector2.Zero; }
        while (_queued.Count > 0)
        {
            var e = _queued.Peek();
            // A pointer changes phase once a frame at most, so the world sees every press and every release even
            // when the window delivered both inside one frame; the rest of the queue waits for the next frame, in order.
            if (WouldChangeTwice(e)) break;
            _queued.Dequeue();
            var overUi = false;
            try { overUi = InterfaceHandler?.Invoke(e) ?? false; }
            catch (Exception ex) { Log.Error($"Interface pointer handling failed: {ex}"); }
            switch (e.Phase)
            {
                case PointerPhase.Down:
                    if (_live.TryGetValue(e.Id, out var stale) && stale.Phase != TouchPhase.Ended) break;
                    _live[e.Id] = new Pointer(e.Id, e.Position) { OverUI = overUi };
                    break;
                case PointerPhase.Move when _live.TryGetValue(e.Id, out var moving) && moving.Phase != TouchPhase.Ended:
                    moving.Delta += e.Position - moving.Position;
                    moving.Position = e.Position;
                    if (moving.Phase != TouchPhase.Began) moving.Phase = TouchPhase.Moved;
                    break;
                case PointerPhase.Up when _live.TryGetValue(e.Id, out var up):
                    up.Delta += e.Position - up.Position;
                    up.Position = e.Position;
                    up.Phase = TouchPhase.Ended;
                    break;
            }
        }
        _framePointers.Clear();
        foreach (var p in _live.Values) if (!p.OverUI) _framePointers.Add(p);
    }
}
