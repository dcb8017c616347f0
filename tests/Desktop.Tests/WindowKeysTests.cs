using Fuzzo.Desktop;
using Fuzzo.Desktop.Input;
using Microsoft.Xna.Framework.Input;
using Toybox.Diagnostics;

namespace Desktop.Tests;

/// <summary>The window's keys as the window receives them: a press, its repeats while held, the release.</summary>
public class WindowKeysTests
{
    public static TheoryData<string, (Keys Key, bool Down)[], bool, int> Presses => new()
    {
        { "one tap of F3 shows the overlay", [(Keys.F3, true), (Keys.F3, false)], true, 0 },
        { "a second tap hides it", [(Keys.F3, true), (Keys.F3, false), (Keys.F3, true), (Keys.F3, false)], false, 0 },
        { "a held key's repeats are one press", [(Keys.F3, true), (Keys.F3, true), (Keys.F3, true), (Keys.F3, false)], true, 0 },
        { "F12 asks for one screenshot however long it is held", [(Keys.F12, true), (Keys.F12, true), (Keys.F12, false)], false, 1 },
        { "F3 held while F12 is tapped twice", [(Keys.F3, true), (Keys.F12, true), (Keys.F12, false), (Keys.F12, true), (Keys.F12, false), (Keys.F3, false)], true, 2 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Keys_toggle_the_frame_overlay_and_ask_for_screenshots_once_per_press(string _, (Keys Key, bool Down)[] events, bool overlayShown, int screenshots)
    {
        var overlay = new FrameOverlay(new FrameMeter());
        var keys = new WindowKeys(overlay);
        var asked = 0;
        foreach (var (key, down) in events)
        {
            keys.OnKey(key, down);
            // The window takes asks once per update; a test update after every event.
            if (keys.TakeScreenshotAsk()) asked++;
        }

        Assert.Equal(overlayShown, overlay.Visible);
        Assert.Equal(screenshots, asked);
    }
}
