/*
 * These tests check how CanvasFollowDevice fits the camera size and the canvas match to the
 * screen's shape. Scene sets the screen, builds a camera, a canvas and the fitter, and steps the
 * host once so that the fit has happened before anything is read. Some tests use a small table of
 * two screens whose results are easy to work out, others the default table. Screen size is shared
 * state, so each test using Scene sets it first, and two of them change the width afterwards.
 */
using Fuzzo.Core.Fitting;
using Toybox.Hosting;
using Toybox.Input;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.UI;

namespace Game.Tests.Fitting;

public class CanvasFollowDeviceTests
{
    /// <summary>
    /// Each entry holds a name, an aspect, a camera size and a canvas match. At aspect 0.625,
    /// halfway from 0.5 to 0.75, the fit gives size 5.5 and match 0.5.
    /// </summary>
    private static List<ResolutionInfo> TwoScreens() => [new("narrow", 0.5f, 6, 1), new("wide", 0.75f, 5, 0)];

    /// <summary>A scene with a camera of size 7 and a canvas matched at 0.3, then the fitter with the given table.</summary>
    private static (Camera Cam, Canvas Canvas, CanvasFollowDevice Fitter) Scene(HeadlessHost host, float aspect, List<ResolutionInfo>? table = null, bool changeCam = true)
    {
        // With the height fixed at 1000, the width is the aspect times 1000, rounded to whole
        // pixels. An aspect of 0.5625 gives 562, because MathF.Round takes a half to the even
        // number.
        Screen.Height = 1000;
        Screen.Width = (int)MathF.Round(aspect * 1000);
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        // Size 7 and match 0.3 occur in neither entry of the small table, so finding them later
        // proves that the fitter changed nothing.
        cam.OrthographicSize = 7;
        var go = new GameObject("UIRoot");
        var canvas = go.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.3f;
        // The table and the camera switch are set within the building scope and before the step,
        // so the first fit already uses them.
        using (Objects.Building())
        {
            var fitter = go.AddComponent<CanvasFollowDevice>();
            fitter.Resolutions = table ?? TwoScreens();
            fitter.changeCamSize = changeCam;
        }
        host.Step();
        return (cam, canvas, go.GetComponent<CanvasFollowDevice>()!);
    }

    [Theory]
    [InlineData(0.625f, 5.5f, 0.5f)]   // halfway between the two
    [InlineData(0.5f, 6f, 1f)]         // equal to the first: its values exactly
    [InlineData(0.75f, 7f, 0.3f)]      // equal to the last: nothing changes
    [InlineData(0.45f, 7f, 0.3f)]      // narrower than the first: nothing changes
    [InlineData(0.9f, 7f, 0.3f)]       // beyond the last: nothing changes
    public void The_fit_interpolates_between_reference_screens(float aspect, float size, float match)
    {
        using var host = new HeadlessHost();
        var (cam, canvas, fitter) = Scene(host, aspect);
        Assert.Equal(size, cam.OrthographicSize, 3);
        Assert.Equal(match, canvas.MatchWidthOrHeight, 3);
        // The fitter reports the camera's actual size even when the fit leaves it alone, as in the
        // cases that stay at 7.
        Assert.Equal(size, fitter.CurCamSize, 3);
    }

    [Fact]
    public void With_the_camera_switch_off_only_the_canvas_changes()
    {
        using var host = new HeadlessHost();
        var (cam, canvas, _) = Scene(host, 0.625f, changeCam: false);
        Assert.Equal(7, cam.OrthographicSize);
        Assert.Equal(0.5f, canvas.MatchWidthOrHeight, 3);
    }

    [Fact]
    public void A_disabled_fitter_never_changes_the_camera_even_when_asked()
    {
        using var host = new HeadlessHost();
        var (cam, _, fitter) = Scene(host, 0.75f);
        fitter.Enabled = false;
        // Width 625 would give size 5.5 if the fitter were enabled. Neither the direct call nor
        // the next step may move the camera from 7.
        Screen.Width = 625;
        fitter.FixCamSizeFollowScreen();
        host.Step();
        Assert.Equal(7, cam.OrthographicSize);
    }

    /// <summary>
    /// Shapes outside the default table still get a fit: 1.5 has the same values as 0.75, where the
    /// small table would leave the scene unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 6.2f, 0f)]
    [InlineData(0.5f, 5.8f, 0f)]
    [InlineData(0.5625f, 5.4f, 0.5f)]
    [InlineData(0.59375f, 5.3f, 0.75f)]
    [InlineData(0.75f, 5f, 1f)]
    [InlineData(1.5f, 5f, 1f)]
    public void Our_table_gives_each_window_shape_its_camera_and_canvas(float aspect, float size, float match)
    {
        using var host = new HeadlessHost();
        var (cam, canvas, _) = Scene(host, aspect, CanvasFollowDevice.DefaultResolutions());
        Assert.Equal(size, cam.OrthographicSize, 2);
        Assert.Equal(match, canvas.MatchWidthOrHeight, 2);
    }

    [Fact]
    public void Our_table_keeps_a_portrait_level_width_in_view_and_the_interface_uncut_at_every_shape()
    {
        const float LevelHalfWidth = 2.75f;
        using var host = new HeadlessHost();
        var (cam, canvas, fitter) = Scene(host, 0.5625f, CanvasFollowDevice.DefaultResolutions());
        // The height stays at 1000, so the widths sweep aspects from 0.32 to 1.6 in steps of 0.02.
        for (var width = 320; width <= 1600; width += 20)
        {
            Screen.Width = width;
            // Changing the width and stepping is enough for a new fit; the test never calls the
            // fitter itself.
            host.Step();
            var (min, max) = cam.VisibleWorld();
            Assert.True((max.X - min.X) / 2 >= LevelHalfWidth, $"width {width}: half width {(max.X - min.X) / 2}");
            // Allows 2 percent below the 1080 by 1920 layout, so the canvas must measure at least
            // 1058.4 by 1881.6.
            Assert.True(canvas.Size.X >= 1080 * 0.98f && canvas.Size.Y >= 1920 * 0.98f, $"width {width}: canvas {canvas.Size}");
        }
        Assert.Equal(cam.OrthographicSize, fitter.CurCamSize);
    }

    [Fact]
    public void Ordering_sorts_the_table_by_aspect()
    {
        using var host = new HeadlessHost();
        var fitter = new GameObject("f").AddComponent<CanvasFollowDevice>();
        // The entries start as c, a, b with aspects 0.75, 0.45 and 0.5, so only a real sort by
        // aspect gives a, b, c.
        fitter.Resolutions = [new("c", 0.75f, 5, 0), new("a", 0.45f, 6, 1), new("b", 0.5f, 5.5f, 0.5f)];
        fitter.OrderResolutions();
        Assert.Equal(["a", "b", "c"], fitter.Resolutions.Select(r => r.Name));
    }
}
