using System.Runtime.InteropServices;

namespace Fuzzo.Desktop;

/// <summary>
/// Whether the window can be seen at all. MonoGame does not say when a window is minimised or hidden, and a
/// window nobody sees still drew every frame (a few cores under the software renderer); SDL knows.
/// </summary>
internal static class WindowVisibility
{
    private const uint Hidden = 0x8, Minimized = 0x40;
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    private static readonly GetWindowFlags? Flags = Load();

    public static bool IsUnseen(IntPtr sdlWindow) => Flags != null && sdlWindow != IntPtr.Zero && (Flags(sdlWindow) & (Hidden | Minimized)) != 0;

    private static GetWindowFlags? Load()
    {
        foreach (var name in LibraryNames)
            if (NativeLibrary.TryLoad(name, typeof(WindowVisibility).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_GetWindowFlags", out var address))
                return Marshal.GetDelegateForFunctionPointer<GetWindowFlags>(address);
        Toybox.Log.Warning("SDL_GetWindowFlags not found: the window draws even while minimised");
        return null;
    }
}
