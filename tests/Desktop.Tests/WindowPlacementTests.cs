using Fuzzo.Desktop;
using Microsoft.Xna.Framework;
using Toybox.Hosting;

namespace Desktop.Tests;

/// <summary>The window's place and size, kept between runs and checked against the display they come back to.</summary>
public class WindowPlacementTests
{
    private static readonly Point Display = new(1920, 1080);

    [Fact]
    public void A_saved_placement_comes_back_in_the_next_run()
    {
        using var first = new HeadlessHost();
        new WindowPlacement(300, 40, 600, 1000, true).Save();
        first.Engine.Shutdown();

        using var next = new HeadlessHost(first.DataFolder);

        Assert.Equal(new WindowPlacement(300, 40, 600, 1000, true), WindowPlacement.Load(Display));
    }

    [Fact]
    public void The_first_run_is_centred_and_shrinks_to_a_short_display()
    {
        using var host = new HeadlessHost();

        Assert.Equal(new WindowPlacement(WindowPlacement.Centred, WindowPlacement.Centred, 540, 960, false), WindowPlacement.Load(Display));
        Assert.Equal(new WindowPlacement(WindowPlacement.Centred, WindowPlacement.Centred, 405, 720, false), WindowPlacement.Load(new Point(1024, 800)));
    }

    /// <summary>A saved placement on a 1920 × 1080 display → what the window opens at.</summary>
    [Theory]
    [InlineData(300, 40, 600, 1000, 300, 40, 600, 1000)]     // fits
    [InlineData(-500, 40, 600, 1000, -500, 40, 600, 1000)]   // mostly off to the left, its right edge still there to grab
    [InlineData(-590, 40, 600, 1000, int.MinValue, int.MinValue, 600, 1000)]
    [InlineData(1900, 40, 600, 1000, int.MinValue, int.MinValue, 600, 1000)]  // the monitor it was on is gone
    [InlineData(300, -20, 600, 1000, int.MinValue, int.MinValue, 600, 1000)]  // title bar above the display
    [InlineData(300, 40, 100, 1000, int.MinValue, int.MinValue, 540, 960)]    // too narrow to play
    [InlineData(300, 40, 600, 4000, int.MinValue, int.MinValue, 540, 960)]    // taller than the display
    [InlineData(300, 40, -1, 0, int.MinValue, int.MinValue, 540, 960)]
    public void A_placement_that_does_not_fit_the_display_falls_back(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, false), new WindowPlacement(x, y, w, h, false).FitTo(Display));

    [Fact]
    public void A_damaged_setting_gives_the_default_window()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.DataFolder, "settings.json"), """{"WindowWidth": "wide", "WindowHeight": 1e99, "WindowX": null}""");

        Assert.Equal(WindowPlacement.Default(Display), WindowPlacement.Load(Display));
    }
}
