using Microsoft.Xna.Framework.Input;

namespace Fuzzo.Core.UI;

/// <summary>What a key means to the screen on top: pause (P), replay (R), press the default button (Enter).</summary>
public enum Shortcut { Pause, Replay, Confirm }

/// <summary>The keys of the shortcuts.</summary>
public static class ShortcutKeys
{
    public static readonly (Keys Key, Shortcut Shortcut)[] All =
    [
        (Keys.P, Shortcut.Pause),
        (Keys.R, Shortcut.Replay),
        (Keys.Enter, Shortcut.Confirm),
    ];
}
