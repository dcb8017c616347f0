namespace Toybox.Input;

/// <summary>Size of the game view in pixels (the letterboxed area of the window) and its focus.</summary>
public static class Screen
{
    private static bool _hasFocus = true;

    public static int Width { get; set; } = 540;
    public static int Height { get; set; } = 960;
    public static float Aspect => Height == 0 ? 1 : (float)Width / Height;

    /// <summary>Whether the window has the focus; the host sets it, and each change raises <see cref="FocusChanged"/>.</summary>
    public static bool HasFocus
    {
        get => _hasFocus;
        set
        {
            if (_hasFocus == value) return;
            _hasFocus = value;
            FocusChanged?.Invoke(value);
        }
    }

    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    public static event Action<bool>? FocusChanged;

    internal static void Reset()
    {
        Width = 540;
        Height = 960;
        _hasFocus = true;
        FocusChanged = null;
    }
}
