/*
 * Checks three accessibility switches, calm motion, larger text and hazard shapes, by their effect
 * on a running game. Tests either tap the toggles in the settings popup or set the Accessibility
 * properties directly, then step the host and measure scales, cameras or sprites. Theories with a
 * calm flag run the same steps both ways, so they also prove that the normal animation happens.
 * ScreenWorld supplies the host, the scene loading and the taps.
 */
using System.Text.RegularExpressions;
using Fuzzo.Core.Art;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.CutRescue.Flow;
using Fuzzo.PinPull.Flow;
using Fuzzo.PinPull.Fluid;
using Fuzzo.Screens.Settings;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.UI;

namespace Game.Tests.Screens;

/// <summary>The accessibility switches of the settings: kept across restarts, and what each changes on screen.</summary>
public class AccessibilityTests : IDisposable
{
    /// <summary>
    /// Not readonly: the restart test disposes this world and puts a new one in its place, which
    /// Dispose then releases.
    /// </summary>
    private ScreenWorld _w = new();

    public AccessibilityTests() => _w.PlayPerMode();

    public void Dispose() => _w.Dispose();

    private SettingPopup OpenSettingsAtHome()
    {
        _w.Load(GameScenes.Home);
        CanvasManager.Push(GlobalUIInfo.SettingPopup);
        return _w.Screen<SettingPopup>(GlobalUIInfo.SettingPopup);
    }

    [Fact]
    public void The_switches_flipped_in_the_settings_are_on_after_a_restart()
    {
        var popup = OpenSettingsAtHome();
        _w.TapOn(popup.calmMotionToggle);
        _w.TapOn(popup.bigTextToggle);
        _w.TapOn(popup.hazardShapesToggle);
        Assert.True(Accessibility.ReducedMotion && Accessibility.LargerText && Accessibility.HazardShapes);
        // The text switch acts through one scale shared by labels, so it is checked there as well
        // as on the switch.
        Assert.Equal(Accessibility.LargerTextScale, Label.InterfaceTextScale);

        // The next start reads the data folder the game left behind.
        var next = Directory.CreateTempSubdirectory("fuzzo-restart-").FullName;
        // Only the settings file is carried over, and it is copied before the old world is
        // disposed, so the new world depends on nothing in the old folder.
        File.Copy(Path.Combine(_w.Host.DataFolder, "settings.json"), Path.Combine(next, "settings.json"));
        _w.Dispose();
        _w = new ScreenWorld(next);

        Assert.True(Accessibility.ReducedMotion && Accessibility.LargerText && Accessibility.HazardShapes);
        Assert.Equal(Accessibility.LargerTextScale, Label.InterfaceTextScale);
        popup = OpenSettingsAtHome();
        Assert.True(popup.calmMotionToggle!.IsOn && popup.bigTextToggle!.IsOn && popup.hazardShapesToggle!.IsOn);
        Assert.True(popup.soundToggle!.IsOn, "the sound switch took another switch's value");

        _w.TapOn(popup.bigTextToggle);
        Assert.Equal(1, Label.InterfaceTextScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Calm_motion_pops_a_popup_in_briefly_and_without_overshoot(bool calm)
    {
        // Set before the popup opens, because the pop-in starts with the push.
        Accessibility.ReducedMotion = calm;
        var popup = OpenSettingsAtHome();
        var panel = popup.content!.Transform;

        var scales = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            _w.Host.Step();
            scales.Add(panel.LocalScale.X);
        }

        // Gives the number of frames until the scale is exactly 1. FindIndex returns -1 when that
        // never happens, which becomes 0 and fails the next check; index 8 becomes 9, the last
        // count allowed for calm motion. An overshoot that passes through 1 between two frames is
        // not counted.
        var poppedIn = scales.FindIndex(s => s == 1) + 1;
        Assert.True(poppedIn > 0, "the panel never reached its size");
        if (calm) Assert.InRange(poppedIn, 1, 9);
        else Assert.InRange(poppedIn, 15, 20);
        // Normal motion must swell past 1.01 and calm motion must not; the margin ignores
        // rounding.
        Assert.Equal(!calm, scales.Max() > 1.01f);
    }

    [Theory]
    [InlineData(GameScenes.PinPull, 1, false)]
    [InlineData(GameScenes.PinPull, 1, true)]
    [InlineData(GameScenes.CutRescue, 2, false)]
    [InlineData(GameScenes.CutRescue, 2, true)]
    public void Calm_motion_keeps_the_camera_still_when_a_level_ends(string scene, int gameMode, bool calm)
    {
        Accessibility.ReducedMotion = calm;
        _w.EnterLevel(scene, gameMode, 2);
        var camera = Camera.Main!;
        // Copies the size and position as values, so the later comparison is with the framing
        // before the move.
        var framing = (camera.OrthographicSize, camera.Transform.Position);

        // Each mode has its own camera controller; gameMode 1 is Pin Pull and the other rows are
        // Cut Rescue.
        if (gameMode == 1) CameraPinPullController.Instance.MoveToCharacter(isWin: true);
        else CameraCutRopeController.Instance.MoveToCharacter(isWin: true);
        _w.Seconds(1.2f);

        // Calm motion needs identical framing, while the normal run needs a change, so a camera
        // that never moved would fail.
        Assert.Equal(calm, framing == (camera.OrthographicSize, camera.Transform.Position));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Calm_motion_keeps_the_rope_rescue_camera_still_and_the_result_still_comes_when_the_zoom_would_end(bool calm)
    {
        Accessibility.ReducedMotion = calm;
        _w.EnterLevel(GameScenes.RopeRescue, 0, 2);
        var camera = Camera.Main!;
        var size = camera.OrthographicSize;
        var resultShown = false;

        // The callback brings up the result, so calm motion may drop the movement but not the
        // wait. It must still be pending after 0.6 s and have run by 0.9 s, a window that contains
        // the 0.7 s the two durations add up to.
        Fuzzo.RopeRescue.Flow.LoadLevelRopeManager.Instance.ZoomCamera(camera.Transform.Position + new Vector2(1, 1), 0.5f, 0.2f, () => resultShown = true);
        _w.Seconds(0.6f);
        Assert.False(resultShown);
        _w.Seconds(0.3f);

        Assert.True(resultShown);
        Assert.Equal(calm, size == camera.OrthographicSize);
    }

    /// <summary>A shipped Pin Pull level holding that fluid, whichever numbers ship.</summary>
    private static int LevelWith(string block)
    {
        var folder = Path.Combine(Resources.ContentRoot, "PinPullLevels");
        // Searches for the name with its quotes, so a longer name that merely contains it does not
        // match. Numbers are parsed before taking the lowest, since as text 10 would sort before
        // 2. Min throws if no level holds the fluid.
        return Directory.GetFiles(folder, "Level *.json")
            .Where(f => File.ReadAllText(f).Contains('"' + block + '"'))
            .Select(f => int.Parse(Regex.Match(Path.GetFileName(f), @"\d+").Value))
            .Min();
    }

    [Theory]
    [InlineData("pp.lava", typeof(LavaController), FluidBlobs.LavaMark)]
    [InlineData("pp.water", typeof(WaterController), FluidBlobs.WaterMark)]
    [InlineData("pp.gas", typeof(GasController), FluidBlobs.GasMark)]
    [InlineData("pp.frost", typeof(FrostController), FluidBlobs.FrostMark)]
    public void Hazard_shapes_mark_a_third_of_a_fluid_in_play_and_in_every_level_spawned_after(string block, Type fluid, string mark)
    {
        _w.EnterLevel(GameScenes.PinPull, 1, LevelWith(block));
        Assert.Equal(0, MarkedShare(fluid, mark));

        Accessibility.HazardShapes = true;
        // The switch is flipped with the level already running, and one frame is enough for the
        // marks to appear.
        _w.Host.Step();
        Assert.InRange(MarkedShare(fluid, mark), 0.25, 0.42);

        // Spawns the level anew with the switch still on, so the new particles must get marks
        // without another flip.
        Fuzzo.Screens.Routing.ModeLevelSpawner.SpawnCurrent(1);
        _w.Until("the level is in play again", () => Fuzzo.Screens.Routing.ModeLevelSpawner.IsLevelInPlay(1), 5);
        Assert.InRange(MarkedShare(fluid, mark), 0.25, 0.42);

        Accessibility.HazardShapes = false;
        _w.Host.Step();
        Assert.Equal(0, MarkedShare(fluid, mark));
    }

    /// <summary>The share of that fluid's particles that show its mark.</summary>
    private static double MarkedShare(Type fluid, string mark)
    {
        // Matches the exact type, not subclasses, and leaves out particles that have turned to
        // stone.
        var particles = Objects.FindObjectsOfType<Unit>().Where(u => u.GetType() == fluid && !u.isStone).ToList();
        // With no particles the share would be 0/0, which is NaN, so the test stops here with a
        // clearer failure.
        Assert.NotEmpty(particles);
        // A particle counts once, however many renderers it has, and only if a mark is active and
        // enabled; a hidden one does not count.
        var marked = particles.Count(u => u.GameObject.GetComponentsInChildren<SpriteRenderer>().Any(r => r.Sprite?.Texture.Name == mark && r.IsActiveAndEnabled));
        // The cast avoids integer division: 10 marked of 30 gives 0.33, inside the accepted 0.25
        // to 0.42, where integers would give 0.
        return marked / (double)particles.Count;
    }
}
