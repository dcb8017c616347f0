using Microsoft.Xna.Framework.Input;

namespace Toybox.Input;

/// <summary>
/// The keys the host reports, as presses per frame: a key that went down and up again between two frames still
/// counts as pressed in the next one, and a key held down (the platform repeats it) counts once.
/// </summary>
internal sealed class KeyPresses
{
    private readonly HashSet<Keys> _held = new();
    private readonly HashSet<Keys> _queued = new();
    private readonly HashSet<Keys> _thisFrame = new();

    public void Feed(Keys key, bool held)
    {
        if (held && _held.Add(key)) _queued.Add(key);
        if (!held) _held.Remove(key);
    }

    public bool WentDown(Keys key) => _thisFrame.Contains(key);

    public bool IsHeld(Keys key) => _held.Contains(key);

    public void BeginFrame()
    {
        _thisFrame.Clear();
        _thisFrame.UnionWith(_queued);
        _queued.Clear();
    }
}
