using System.Runtime.InteropServices;

namespace Fuzzo.Desktop.Platform;

/// <summary>
/// The few calls into SDL, the window library under the framework, that the framework does not expose. They are
/// looked up in the copy the framework already loaded (by its library name), so they act on the same window state;
/// before the framework has made its window they are not to be used.
/// </summary>
internal static unsafe class Sdl
{
    public const uint MouseMotion = 0x400;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const byte LeftButton = 1;
    /// <summary>The mouse id SDL gives mouse events it makes up from touches.</summary>
    public const uint TouchMouseId = uint.MaxValue;

    private static readonly IntPtr Library = Load();

    private static IntPtr Load()
    {
        var name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        return NativeLibrary.TryLoad(name, out var handle) ? handle : IntPtr.Zero;
    }

    private static IntPtr Export(string name) =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var f) ? f : IntPtr.Zero;

    /// <summary>SDL's event callback: (user data, event) → 1 to keep the event, which a watch ignores.</summary>
    public static bool AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> watch, IntPtr userData)
    {
        var f = Export("SDL_AddEventWatch");
        if (f == IntPtr.Zero) return false;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)f)(watch, userData);
        return true;
    }

    public static void DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> watch, IntPtr userData)
    {
        var f = Export("SDL_DelEventWatch");
        if (f != IntPtr.Zero) ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)f)(watch, userData);
    }

    /// <summary>The window's id in events; 0 when SDL does not know the window (a different copy of the library).</summary>
    public static uint WindowId(IntPtr window)
    {
        var f = Export("SDL_GetWindowID");
        return f == IntPtr.Zero || window == IntPtr.Zero ? 0 : ((delegate* unmanaged[Cdecl]<IntPtr, uint>)f)(window);
    }

    /// <summary>The name of the video driver SDL started with ("x11", "wayland", "offscreen", …), or null.</summary>
    public static string? VideoDriver()
    {
        var f = Export("SDL_GetCurrentVideoDriver");
        return f == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<IntPtr>)f)());
    }
}
