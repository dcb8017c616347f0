/*
 * Feeds raw key presses and releases to WindowKeys and checks who receives them. Window keys
 * toggle the frame overlay or leave an ask that the matching Take method reports, while other keys
 * travel on to the game's input, which the tests read after stepping a headless host. Held-key
 * repeats, Alt+Enter and the order in which Alt and Enter go down are the cases that need care.
 */
using Fuzzo.Desktop;
using Fuzzo.Desktop.Input;
using Microsoft.Xna.Framework.Input;
using Toybox.Diagnostics;
using Toybox.Hosting;

namespace Desktop.Tests;

/// <summary>The window's keys as the window receives them: a press, its repeats while held, the release.</summary>
public class WindowKeysTests
{
    /// <summary>
    /// Each row is a description, the events, whether the overlay ends up visible and how many
    /// screenshots were asked for. A repeat is a second down with no up between: F12 down, down, up
    /// must give 1.
    /// </summary>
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
        // Asks are taken after every event, so a repeat that asked again would raise the count.
        foreach (var (key, down) in events)
        {
            keys.OnKey(key, down);
            // The window takes asks once per update; a test update after every event.
            if (keys.TakeScreenshotAsk()) asked++;
        }

        Assert.Equal(overlayShown, overlay.Visible);
        Assert.Equal(screenshots, asked);
    }

    /// <summary>
    /// The order here sets the order of the expected text: P, R and Escape tapped in that order are
    /// still listed as "Escape P R".
    /// </summary>
    private static readonly Keys[] GameKeys = [Keys.Escape, Keys.P, Keys.R, Keys.Enter];

    /// <summary>Key events ("+Key" down, "-Key" up) between two frames → what the window took, and the keys the game saw pressed.</summary>
    [Theory]
    [InlineData("+F11 -F11", "full screen", "")]
    [InlineData("+F11 +F11 +F11 -F11", "full screen", "")]
    [InlineData("+LeftAlt +Enter -Enter -LeftAlt", "full screen", "")]    // Alt+Enter is not the game's Enter
    [InlineData("+RightAlt +Enter -Enter -RightAlt", "full screen", "")]
    [InlineData("+Enter -Enter", "", "Enter")]
    [InlineData("+LeftAlt -LeftAlt +Enter -Enter", "", "Enter")]
    [InlineData("+P -P +R -R +Escape -Escape", "", "Escape P R")]
    [InlineData("+F12 -F12 +F5 -F5", "screenshot reload", "")]
    public void Keys_go_to_the_window_or_to_the_game(string events, string windowTook, string gameSaw)
    {
        using var host = new HeadlessHost();
        host.Step();
        var keys = new WindowKeys(new FrameOverlay(new FrameMeter()));

        // The sign gives the direction and the rest is the Keys name, so "+F11" is F11 going down.
        foreach (var e in events.Split(' '))
            keys.OnKey(Enum.Parse<Keys>(e[1..]), e[0] == '+');
        // All events come before this one step, so a key already released again must still show as
        // pressed in the frame.
        host.Step();

        // Expected names follow this order, so F12 and F5 together read "screenshot reload".
        var took = new[] { ("full screen", keys.TakeFullScreenAsk()), ("screenshot", keys.TakeScreenshotAsk()), ("reload", keys.TakeReloadAsk()) };
        Assert.Equal(windowTook, string.Join(' ', took.Where(t => t.Item2).Select(t => t.Item1)));
        Assert.Equal(gameSaw, string.Join(' ', GameKeys.Where(Toybox.Input.Input.KeyDown)));
        // Escape must also register as the back key, and no other row may trigger it.
        Assert.Equal(gameSaw.Contains("Escape"), Toybox.Input.Input.BackKeyDown);
    }

    [Fact]
    public void An_enter_pressed_before_alt_reaches_the_game_and_is_released_there()
    {
        using var host = new HeadlessHost();
        var keys = new WindowKeys(new FrameOverlay(new FrameMeter()));

        // Enter goes down without Alt and so belongs to the game. Its release comes while Alt is
        // held, and must still reach the game; otherwise Enter would stay held there and the next
        // press would not count as new.
        keys.OnKey(Keys.Enter, true);
        keys.OnKey(Keys.LeftAlt, true);
        keys.OnKey(Keys.Enter, false);
        keys.OnKey(Keys.LeftAlt, false);
        // These frames let the game take in the first press and its release before Enter is
        // pressed again.
        host.Step(2);
        keys.OnKey(Keys.Enter, true);
        host.Step();

        Assert.True(Toybox.Input.Input.KeyDown(Keys.Enter), "the second Enter was taken for a held key");
        // Neither Enter went down with Alt held, so no full-screen ask may be waiting.
        Assert.False(keys.TakeFullScreenAsk());
    }
}
