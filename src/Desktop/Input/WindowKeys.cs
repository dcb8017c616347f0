using Microsoft.Xna.Framework.Input;

namespace Fuzzo.Desktop.Input;

/// <summary>
/// The window's keys, as they arrive: F3 shows or hides the frame overlay; F11 or Alt+Enter (full screen), F5 (reload
/// the level) and F12 (screenshot) are asked for once per press and taken by the next update; every other key goes to
/// the engine (Escape is the back key; P, R and Enter the game's shortcuts). A held key's repeats count as one press.
/// </summary>
public sealed class WindowKeys(FrameOverlay overlay)
{
    private readonly HashSet<Keys> _held = new();
    private bool _screenshotAsked;
    private bool _reloadAsked;
    private bool _fullScreenAsked;

    public void OnKey(Keys key, bool down)
    {
        if (!down)
        {
            _held.Remove(key);
            // The engine ignores the release of a key it never saw go down.
            Toybox.Input.Input.FeedKey(key, false);
            return;
        }
        if (!_held.Add(key)) return;
        if (key == Keys.F11 || key == Keys.Enter && AltHeld)
        {
            _fullScreenAsked = true;
            return;
        }
        switch (key)
        {
            case Keys.F3: overlay.Toggle(); break;
            case Keys.F5: _reloadAsked = true; break;
            case Keys.F12: _screenshotAsked = true; break;
            default: Toybox.Input.Input.FeedKey(key, true); break;
        }
    }

    /// <summary>True once after each press of F12.</summary>
    public bool TakeScreenshotAsk() => Take(ref _screenshotAsked);

    /// <summary>True once after each press of F5.</summary>
    public bool TakeReloadAsk() => Take(ref _reloadAsked);

    /// <summary>True once after each press of F11 or Alt+Enter.</summary>
    public bool TakeFullScreenAsk() => Take(ref _fullScreenAsked);

    private bool AltHeld => _held.Contains(Keys.LeftAlt) || _held.Contains(Keys.RightAlt);

    private static bool Take(ref bool asked)
    {
        var was = asked;
        asked = false;
        return was;
    }
}
