/*
 * Sends simulated pointer input through the engine to see whether the interface or the world
 * receives it, and how buttons and anchored rectangles respond. Pointer positions are in screen
 * pixels while interface sizes are in canvas units, two to a pixel at the screen size used here.
 * Each test runs a frame after building its interface and before checking or pressing it.
 */
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Input;
using Toybox.Scenes;
using Toybox.UI;

namespace Engine.Tests.UI;

public class InterfacePointerTests
{
    private static (Canvas canvas, Button button) BuildButton()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Button", canvas.Transform);
        // Centred on a 540 × 960 screen, 400 × 200 canvas units cover 200 × 100 pixels: x 170 to
        // 370, y 430 to 530.
        go.AddComponent<RectTransform>().At(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
        go.AddComponent<Image>();
        return (canvas, go.AddComponent<Button>());
    }

    [Fact]
    public void A_press_on_a_button_clicks_it_and_never_reaches_the_world()
    {
        using var host = new HeadlessHost();
        var (_, button) = BuildButton();
        var clicks = 0;
        button.AddListener(() => clicks++);
        host.Step();
        var worldSaw = false;
        host.PointerDown(new Vector2(270, 480));
        host.Step();
        // Sampled in the frame of the press: a press taken by the interface must be missing from
        // the pointers game code reads.
        worldSaw |= Input.Pointers.Count > 0;
        host.PointerUp(new Vector2(270, 480));
        host.Step();
        Assert.Equal(1, clicks);
        Assert.False(worldSaw);
    }

    [Fact]
    public void A_press_beside_the_button_goes_to_the_world_and_a_drag_off_the_button_does_not_click()
    {
        using var host = new HeadlessHost();
        var (_, button) = BuildButton();
        var clicks = 0;
        button.AddListener(() => clicks++);
        host.Step();
        host.PointerDown(new Vector2(20, 40));
        host.Step();
        Assert.Single(Input.Pointers);
        host.PointerUp(new Vector2(20, 40));
        host.Step();
        // The drag starts on the button but is released at y 900, far below its edge at 530, so
        // the press must not become a click.
        host.Drag(new Vector2(270, 480), new Vector2(270, 900));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Button_squashes_while_held_and_recovers_on_release()
    {
        using var host = new HeadlessHost();
        var (_, button) = BuildButton();
        host.Step();
        host.PointerDown(new Vector2(270, 480));
        host.RunSeconds(0.2f);
        // 0.2 seconds is enough for the squash to settle at 0.92 of full size, and again for the
        // return to 1.
        Assert.Equal(0.92f, button.Transform.LocalScale.X, 2);
        host.PointerUp(new Vector2(270, 480));
        host.RunSeconds(0.2f);
        Assert.Equal(1, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Anchored_rectangles_follow_the_canvas_size()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var bar = new GameObject("TopBar", canvas.Transform).AddComponent<RectTransform>();
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(-40, 200);
        host.Step();
        // The anchors span the full width, so SizeDelta adds to it: 1080 - 40 = 1040. Vertically
        // they coincide, so 200 is the height itself.
        Assert.Equal(new Vector2(1040, 200), bar.Size);
        // Local positions are measured from the canvas centre with y up, so a top-centre pivot
        // sits half of 1920 above it.
        Assert.Equal(new Vector2(0, 960), bar.Transform.LocalPosition);
    }
}
