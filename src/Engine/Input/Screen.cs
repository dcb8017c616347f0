namespace Toybox.Input;

/// <summary>Size of the game view in pixels (the letterboxed area of the window) and its focus.</summary>
public static class Screen
{
    public static int Width { get; set; } = 540;
    public static int Height { get; set; } = 960;
    public static bool HasFocus { get; set; } = true;
    public static float Aspect => Height == 0 ? 1 : (float)Width / Height;

    internal static void Reset()
    {
        Width = 540;
        Height = 960;
        HasFocus = true;
    }
}
