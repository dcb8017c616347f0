/*
 * Plays a real level in a headless host and drives it only by shortcut keys sent through
 * WindowKeys. Tap sends a press and release and then steps one frame; the test then runs the host
 * until the expected screen or level appears. The steps build on each other: the level must be
 * open before P, and the pause popup closed again before R.
 */
using Fuzzo.Core.Levels;
using Fuzzo.Core.UI;
using Fuzzo.Desktop;
using Fuzzo.Desktop.Input;
using Fuzzo.Screens;
using Fuzzo.Screens.Routing;
using Microsoft.Xna.Framework.Input;
using Toybox.Content;
using Toybox.Diagnostics;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Desktop.Tests;

/// <summary>The game's shortcut keys as the window receives them, into the game started in a level the way the window starts it.</summary>
public sealed class WindowShortcutTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly WindowKeys _keys = new(new FrameOverlay(new FrameMeter()));

    /// <summary>
    /// Content is loaded from the copy beside the test assembly, whatever the working directory is.
    /// </summary>
    public WindowShortcutTests() => Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    public void Dispose() => _host.Dispose();

    /// <summary>A key tapped quicker than a frame.</summary>
    private void Tap(Keys key)
    {
        // Both events precede the step, so the game has to notice a key that is already up when
        // the frame runs.
        _keys.OnKey(key, true);
        _keys.OnKey(key, false);
        _host.Step();
    }

    private static bool Shown(string screen) => CanvasManager.IsSpecificUIShown(screen) != null;

    [Fact]
    public void P_pauses_Enter_resumes_and_R_replays_a_level_in_play()
    {
        DirectLevel.Boot(ModeCounters.RopeRescue, 2, useDefaultDataFolder: false);
        Assert.True(_host.RunUntil(() => ModeLevelSpawner.IsLevelInPlay(ModeCounters.RopeRescue) && Shown(GlobalUIInfo.GameMenu), 15), "the level did not open");

        Tap(Keys.P);
        Assert.True(Shown(GlobalUIInfo.SettingPopup), "P did not pause");
        // Lets the popup stay open for a while before Enter is sent to it.
        _host.RunSeconds(0.4f);
        Tap(Keys.Enter);
        Assert.True(_host.RunUntil(() => !Shown(GlobalUIInfo.SettingPopup), 1), "Enter did not resume");

        // Remembered because the old level may still be in play just after R; only a different
        // LevelInfo proves that the level was replaced.
        var level = Objects.FindObjectOfType<LevelInfo>();
        Tap(Keys.R);
        Assert.True(_host.RunUntil(() => Objects.FindObjectOfType<LevelInfo>() is { } now && now != level && ModeLevelSpawner.IsLevelInPlay(ModeCounters.RopeRescue), 10),
            "R did not replay the level");
    }
}
