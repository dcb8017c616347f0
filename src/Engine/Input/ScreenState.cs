namespace Toybox.Input;

/// <summary>One engine's view size and focus, read through <see cref="Screen"/>.</summary>
internal sealed class ScreenState
{
    public int Width = 540;
    public int Height = 960;
    public bool HasFocus = true;
    public Action<bool>? FocusChanged;
}
