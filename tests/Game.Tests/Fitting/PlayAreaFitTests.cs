/*
 * Checks that PlayArea.Fit aims and sizes an orthographic camera so that the design rectangle lies
 * inside the area left for play. Each test opens a headless host, builds a camera through Scene,
 * calls Fit and compares the resulting world rectangle with the design one. Screen's static size
 * drives everything, so it has to be set, and a frame stepped, before a fit is measured.
 */
using Fuzzo.Core.Fitting;
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Input;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.UI;

namespace Game.Tests.Fitting;

/// <summary>The camera fit keeps a level's design rectangle inside the play area, whatever the screen's shape.</summary>
public sealed class PlayAreaFitTests
{
    private static readonly PlayArea Area = PlayArea.UnderHud(7.5f, new Vector2(0, 0.23f));

    /// <summary>A scene with a camera and, when asked, the interface root's fitter, on a screen of the given shape.</summary>
    private static (Camera Cam, Canvas? Canvas, CanvasFollowDevice? Fitter) Scene(HeadlessHost host, int width, int height, bool withFitter = true)
    {
        Screen.Width = width;
        Screen.Height = height;
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        // Without the fitter there is no canvas either, and ScaleOf then falls back to the scale
        // computed from the current screen and the default match.
        if (!withFitter) return (cam, null, null);
        var go = new GameObject("UIRoot");
        var canvas = go.AddComponent<Canvas>();
        var fitter = go.AddComponent<CanvasFollowDevice>();
        fitter.changeCamSize = false;
        // One frame runs here so that the new components have had their first update before a test
        // reads the canvas.
        host.Step();
        return (cam, canvas, fitter);
    }

    private static float ScaleOf(Canvas? canvas) => canvas?.ScaleFactor ?? PlayArea.CanvasScaleNow(PlayArea.DefaultMatch);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void On_the_design_screen_the_camera_is_the_design_camera(int width, int height)
    {
        using var host = new HeadlessHost();
        var (cam, _, _) = Scene(host, width, height);
        Area.Fit(cam);
        Assert.Equal(7.5f, cam.OrthographicSize, 3);
        Assert.Equal(0.23f, cam.Transform.Position.Y, 3);
        var (min, max) = Area.WorldRect(cam, PlayAreaCheckScale());
        var (dMin, dMax) = Area.DesignWorldRect(Area.DesignCameraPosition);
        Assert.Equal(dMin.Y, min.Y, 2);
        Assert.Equal(dMax.Y, max.Y, 2);
    }

    private static float PlayAreaCheckScale() => Fuzzo.Core.Levels.PlayAreaCheck.CanvasScale();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_every_screen_shape_the_level_stays_inside_the_play_area(bool withFitter)
    {
        using var host = new HeadlessHost();
        var (cam, canvas, _) = Scene(host, 540, 960, withFitter);
        var level = new Vector2(1, -2);
        var (dMin, dMax) = Area.DesignWorldRect(level);
        // Covers 45 shapes, from 0.3 to 1.4 wide per unit of height; the design screen, 540 by
        // 960, is about 0.56, so both narrower and wider screens are met.
        for (var width = 300; width <= 1400; width += 25)
        {
            Screen.Width = width;
            Screen.Height = 1000;
            // The step must come between the resize and the fit, or the canvas scale read below
            // could still belong to the previous width.
            host.Step();
            Area.Fit(cam, level);
            var (min, max) = Area.WorldRect(cam, ScaleOf(canvas));
            const float Slack = 0.02f;
            Assert.True(min.X <= dMin.X + Slack && min.Y <= dMin.Y + Slack && max.X >= dMax.X - Slack && max.Y >= dMax.Y - Slack,
                $"{width}x1000: play area {min}..{max} cuts the level {dMin}..{dMax}");
            // Nor does it waste the screen: the level fills the play area's width or its height.
            var fill = Math.Max((dMax.X - dMin.X) / (max.X - min.X), (dMax.Y - dMin.Y) / (max.Y - min.Y));
            // The larger of the two ratios counts: a level 4 by 8 in an area 4 by 10 gives max(1,
            // 0.8) = 1 and passes, though its height leaves room.
            Assert.True(fill >= 0.97f, $"{width}x1000: the level fills only {fill:P0} of the play area");
        }
    }

    [Fact]
    public void A_disabled_fitter_leaves_the_camera_size_alone()
    {
        using var host = new HeadlessHost();
        var (cam, _, fitter) = Scene(host, 700, 1000);
        // A size well away from the design's 7.5, so a fit that still wrote the size would be
        // noticed.
        cam.OrthographicSize = 3;
        fitter!.Enabled = false;
        Area.Fit(cam);
        Assert.Equal(3, cam.OrthographicSize);
    }
}
