using Toybox.Hosting;

namespace Toybox.Input;

/// <summary>Size of the game view in pixels (the letterboxed area of the window) and its focus.</summary>
public static class Screen
{
    private static ScreenState S => Engine.Current.Screen;

    public static int Width { get => S.Width; set => S.Width = value; }
    public static int Height { get => S.Height; set => S.Height = value; }
    public static float Aspect => Height == 0 ? 1 : (float)Width / Height;

    /// <summary>Whether the window has the focus; the host sets it, and each change raises <see cref="FocusChanged"/>.</summary>
    public static bool HasFocus
    {
        get => S.HasFocus;
        set
        {
            var s = S;
            if (s.HasFocus == value) return;
            s.HasFocus = value;
            s.FocusChanged?.Invoke(value);
        }
    }

    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    public static event Action<bool>? FocusChanged
    {
        add => S.FocusChanged += value;
        remove => S.FocusChanged -= value;
    }
}
