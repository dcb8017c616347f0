using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Fuzzo.Desktop.Platform;

namespace Fuzzo.Desktop.Input;

/// <summary>
/// Every left-button press, release and mouse move as SDL receives it, caught by an event watch while the framework
/// pumps the window's events. Polling the button once per frame loses a press and release that fall between two
/// frames (a quick click, a touchpad tap); the watch sees each of them, in order. The game has one window, so every
/// mouse event is its own (the framework replaces its first window once the graphics device exists).
/// </summary>
public sealed unsafe class SdlMouseEvents : IMouseSource
{
    /// <summary>The size of SDL's event union.</summary>
    public const int EventSize = 56;

    private readonly object _lock = new();
    private readonly List<MouseChange> _pending = new();
    private GCHandle _self;

    private SdlMouseEvents() => _self = GCHandle.Alloc(this);

    /// <summary>
    /// Starts watching; null when SDL cannot be reached, or when the library found is not the framework's copy
    /// (which would not know the framework's window).
    /// </summary>
    public static SdlMouseEvents? TryWatch(IntPtr windowHandle)
    {
        if (Sdl.WindowId(windowHandle) == 0) return null;
        var events = new SdlMouseEvents();
        if (Sdl.AddEventWatch(&OnEvent, GCHandle.ToIntPtr(events._self))) return events;
        events._self.Free();
        return null;
    }

    public void Drain(List<MouseChange> into)
    {
        lock (_lock)
        {
            into.AddRange(_pending);
            _pending.Clear();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // Nothing may throw back into SDL.
        try
        {
            if (GCHandle.FromIntPtr(userData).Target is SdlMouseEvents self
                && Decode(new ReadOnlySpan<byte>((void*)sdlEvent, EventSize)) is { } change)
                lock (self._lock) self._pending.Add(change);
        }
        catch (Exception e) { Toybox.Log.Error($"Mouse event not read: {e.Message}"); }
        return 0;
    }

    /// <summary>
    /// Reads a mouse event of SDL's event union: type at 0, mouse id at 12; a button event has the button at 16
    /// and x, y at 20 and 24, where a motion event has them too. Mouse events made up from touches are left to the
    /// touch panel.
    /// </summary>
    public static MouseChange? Decode(ReadOnlySpan<byte> e)
    {
        var kind = MemoryMarshal.Read<uint>(e) switch
        {
            Sdl.MouseButtonDown => MouseChangeKind.Down,
            Sdl.MouseButtonUp => MouseChangeKind.Up,
            Sdl.MouseMotion => MouseChangeKind.Move,
            _ => (MouseChangeKind?)null,
        };
        if (kind == null || MemoryMarshal.Read<uint>(e[12..]) == Sdl.TouchMouseId) return null;
        if (kind != MouseChangeKind.Move && e[16] != Sdl.LeftButton) return null;
        return new MouseChange(kind.Value, MemoryMarshal.Read<int>(e[20..]), MemoryMarshal.Read<int>(e[24..]));
    }

    public void Dispose()
    {
        if (!_self.IsAllocated) return;
        Sdl.DelEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
        _self.Free();
    }
}
