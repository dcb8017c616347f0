using Microsoft.Xna.Framework.Input;

namespace Fuzzo.Desktop.Input;

/// <summary>
/// The window's keys, as they arrive: Escape goes to the engine as the back key; F3 shows or hides the frame overlay;
/// F5 (reload the level) and F12 (screenshot) are asked for once per press and taken by the next update. A held key's
/// repeats count as one press.
/// </summary>
public sealed class WindowKeys(FrameOverlay overlay)
{
    private readonly HashSet<Keys> _held = new();
    private bool _screenshotAsked;
    private bool _reloadAsked;

    public void OnKey(Keys key, bool down)
    {
        if (key == Keys.Escape) Toybox.Input.Input.FeedBackKey(down);
        if (!down)
        {
            _held.Remove(key);
            return;
        }
        if (!_held.Add(key)) return;
        switch (key)
        {
            case Keys.F3: overlay.Toggle(); break;
            case Keys.F5: _reloadAsked = true; break;
            case Keys.F12: _screenshotAsked = true; break;
        }
    }

    /// <summary>True once after each press of F12.</summary>
    public bool TakeScreenshotAsk() => Take(ref _screenshotAsked);

    /// <summary>True once after each press of F5.</summary>
    public bool TakeReloadAsk() => Take(ref _reloadAsked);

    private static bool Take(ref bool asked)
    {
        var was = asked;
        asked = false;
        return was;
    }
}
