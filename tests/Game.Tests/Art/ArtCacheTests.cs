/*
 * Checks a cache that turns named drawing recipes into textures on demand. Each test registers
 * recipes, asks for them through Texture or Sliced, and then compares object identity, pixels or
 * log lines. A baked asset is kept for good, while a placeholder gives way to a recipe registered
 * later. Tests that listen to the static Log.Written event remove their handler in a finally
 * block, because the event outlives the test.
 */
using SkiaSharp;
using Toybox;
using Toybox.Art;
using Toybox.UI;

namespace Fuzzo.Tests.Art;

public class ArtCacheTests
{
    /// <summary>
    /// Builds an 8 by 8 recipe filled with opaque red; onDraw runs inside the drawing callback, so
    /// a counter passed there counts real draws and not requests.
    /// </summary>
    private static ArtRecipe Square(string name, Action? onDraw = null) => new(name, 8, 8, c =>
    {
        onDraw?.Invoke();
        c.Clear(SKColors.Red);
    });

    [Fact]
    public void A_recipe_is_drawn_only_on_first_request_and_only_once()
    {
        var draws = 0;
        var cache = new ArtCache();
        cache.Register(Square("a", () => draws++));

        // This has to come before the first Texture call, since that request is what starts the
        // baking.
        Assert.False(cache.IsBaked("a"));
        Assert.Equal(0, draws);
        var first = cache.Texture("a");
        Assert.Same(first, cache.Texture("a"));
        // The drawing happens off the frame; reading the pixels waits for it.
        _ = first.Pixels;
        Assert.Equal(1, draws);
    }

    [Fact]
    public void Replacing_a_recipe_after_baking_keeps_the_baked_asset()
    {
        var cache = new ArtCache();
        cache.Register(Square("a"));
        var baked = cache.Texture("a");
        // The second recipe has another size and draws nothing, so using it would need a different
        // texture object.
        cache.Register(new ArtRecipe("a", 16, 16, _ => { }));

        Assert.Same(baked, cache.Texture("a"));
    }

    [Fact]
    public void A_recipe_registered_after_its_name_was_asked_for_replaces_the_placeholder()
    {
        var cache = new ArtCache();
        var placeholder = cache.Texture("late");
        cache.Register(Square("late"));

        // Asking again is what picks up the late recipe; the placeholder handed out earlier stays
        // a separate object.
        var real = cache.Texture("late");
        Assert.NotSame(placeholder, real);
        Assert.Equal("late", real.Name);
    }

    [Fact]
    public void Unknown_and_failing_recipes_give_a_visible_placeholder_and_a_log_line()
    {
        var lines = new List<string>();
        void Capture(string level, string message) => lines.Add($"{level}: {message}");
        Log.Written += Capture;
        try
        {
            var cache = new ArtCache();
            cache.Register(new ArtRecipe("broken", 8, 8, _ => throw new InvalidOperationException("bad path")));

            var missing = cache.Texture("nope");
            var broken = cache.Texture("broken");

            // VisibleShare reads the pixels and so waits for the drawing, which means the error
            // from the broken recipe is logged before the lines are searched.
            Assert.True(TexturePixels.VisibleShare(missing) > 0.25);
            Assert.True(TexturePixels.VisibleShare(broken) > 0.25);
            Assert.Contains(lines, l => l.StartsWith("warning") && l.Contains("'nope'"));
            Assert.Contains(lines, l => l.StartsWith("error") && l.Contains("'broken'") && l.Contains("bad path"));
            // A repeated request for the unknown name must add no second warning.
            cache.Texture("nope");
            Assert.Single(lines, l => l.Contains("'nope'"));
        }
        finally
        {
            Log.Written -= Capture;
        }
    }

    [Fact]
    public void A_rounded_panel_slices_at_its_corners_and_configures_an_image()
    {
        var style = new ShapeStyle { Fill = SKColors.White, Outline = SKColors.Black, OutlineWidth = 4, ShadowBlur = 8 };
        var cache = new ArtCache();
        cache.Register(NineSlice.RoundedPanel("panel", 20, style));
        var sliced = cache.Sliced("panel");
        var image = new Image();

        sliced.ApplyTo(image, 0.5f);

        // Border.X is the left side and Border.W the top; a corner radius of 20 plus an outline of
        // 4 needs at least 24 on each.
        Assert.True(sliced.Border.X >= 20 + 4 && sliced.Border.W >= 20 + 4, "the corner rounding must sit inside the border");
        Assert.True(sliced.Border.Y > sliced.Border.W, "the drop shadow below belongs to the bottom border");
        Assert.Equal(ImageType.Sliced, image.Type);
        Assert.Equal(sliced.Border, image.Border);
        Assert.Equal(0.5f, image.BorderScale);
    }

    [Fact]
    public void A_missing_font_file_falls_back_to_the_default_face_with_a_warning()
    {
        var lines = new List<string>();
        void Capture(string level, string message) => lines.Add(level);
        Log.Written += Capture;
        try
        {
            // The fresh Guid makes the path one that no existing file will have.
            var face = ArtFonts.FromFile(Path.Combine(Path.GetTempPath(), "no-such-font-" + Guid.NewGuid() + ".ttf"));
            Assert.NotNull(face);
            Assert.Contains("warning", lines);
        }
        finally
        {
            Log.Written -= Capture;
        }
    }
}
