using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.UI;

namespace Engine.Tests.UI;

/// <summary>Interface text drawn larger for players who need it: it grows no taller than its box and asks to be narrowed back to its box's width.</summary>
public class LargerTextTests
{
    private static DrawCommand DrawnText(HeadlessHost host, float fontSize, Vector2 box, bool wrap)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rect = new GameObject("Text", canvas.Transform).AddComponent<RectTransform>();
        rect.At(new Vector2(0.5f), Vector2.Zero, box);
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = "RESUME";
        label.FontSize = fontSize;
        label.Wrap = wrap;
        host.Step();
        return host.Render().Commands.Single(c => c.Kind == DrawKind.Text);
    }

    /// <summary>Text scale, font size, box (width × height), wrapping → drawn size, narrowing width, smallest size, in reference pixels (the canvas draws 1 : 2 here).</summary>
    [Theory]
    [InlineData(1f, 60, 400, 100, false, 60, 0, 60)]      // as laid out: nothing to narrow back
    [InlineData(1.25f, 60, 400, 100, false, 75, 400, 60)]
    [InlineData(1.25f, 60, 400, 66, false, 66, 400, 60)]  // a box only a little taller than its text
    [InlineData(1.25f, 60, 400, 50, false, 60, 0, 60)]    // text already taller than its box does not grow
    [InlineData(1.25f, 60, 400, 100, true, 75, 0, 60)]    // wrapping text wraps inside its box instead
    public void Larger_text_stays_inside_its_box(float scale, float fontSize, float width, float height, bool wrap, float drawn, float fitWidth, float smallest)
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        Label.InterfaceTextScale = scale;

        var text = DrawnText(host, fontSize, new Vector2(width, height), wrap);

        const float canvasToScreen = 0.5f;
        Assert.Equal(drawn * canvasToScreen, text.FontSize, 2);
        Assert.Equal(fitWidth * canvasToScreen, text.FitWidth, 2);
        Assert.Equal(smallest * canvasToScreen, text.MinFontSize, 2);
    }

    [Fact]
    public void Each_host_keeps_its_own_text_scale()
    {
        using var larger = new HeadlessHost();
        Label.InterfaceTextScale = 1.25f;
        using var other = new HeadlessHost();

        Assert.Equal(1, Label.InterfaceTextScale);
        larger.Engine.MakeCurrent();
        Assert.Equal(1.25f, Label.InterfaceTextScale);
    }
}
