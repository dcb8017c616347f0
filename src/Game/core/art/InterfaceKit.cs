/*
 * Defines the art names and recipes for interface pieces, from panels and bars to buttons, toggles
 * and the header ribbon. Recipes is an iterator: fixed pieces come out one by one, and a loop adds
 * three pieces for each ButtonColor. Callers find coloured pieces through the same name methods
 * the recipes use, so both sides agree on the key. UiBody supplies the common outline and shadow,
 * while the drawing methods stack a light face on a dark body for depth.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>Panels, buttons, bars and toggles of the interface, mostly nine-sliced so one bake serves every size.</summary>
public static class InterfaceKit
{
    public const string PopupPanel = "ui/panel_popup";
    public const string InnerPanel = "ui/panel_inner";
    public const string HeaderRibbon = "ui/ribbon_header";
    public const string DimOverlay = "ui/dim";
    public const string BarBack = "ui/bar_back";
    public const string ToggleOn = "ui/toggle_on";
    public const string ToggleOff = "ui/toggle_off";

    /// <summary>Name of the nine-sliced wide button in a colour.</summary>
    public static string Button(ButtonColor color) => "ui/button_" + color.ToString().ToLowerInvariant();
    /// <summary>Name of the round icon button in a colour.</summary>
    public static string RoundButton(ButtonColor color) => "ui/round_" + color.ToString().ToLowerInvariant();
    /// <summary>Name of the nine-sliced bar fill in a colour.</summary>
    public static string BarFill(ButtonColor color) => "ui/bar_fill_" + color.ToString().ToLowerInvariant();

    /// <summary>
    /// Shared by UiBody's outline and by LippedButton, which insets its face by half of it and
    /// redraws the frame at this width.
    /// </summary>
    private const float Rim = 6;

    internal static IEnumerable<ArtRecipe> Recipes()
    {
        yield return NineSlice.RoundedPanel(PopupPanel, 52, UiBody(Fill.Vertical(Palette.Yellow, Palette.Orange), 14), (c, r) =>
        {
            // The cream sheet is inset 16 on three sides but 20 at the bottom, so the orange
            // border looks heavier below.
            var inner = new SKRect(r.Left + 16, r.Top + 16, r.Right - 16, r.Bottom - 20);
            Draw(c, Paths.RoundRect(inner, 38), new ShapeStyle { Fill = Fill.Vertical(Palette.White, Palette.Cream), Outline = Palette.CreamDark, OutlineWidth = 4 });
        });
        yield return NineSlice.RoundedPanel(InnerPanel, 28, new ShapeStyle { Fill = Palette.CreamDark, Outline = Palette.Outline.WithAlpha(60), OutlineWidth = 3 });
        yield return new ArtRecipe(HeaderRibbon, 800, 200, DrawRibbon);
        // One flat translucent colour, so four pixels a side are enough to stretch over any area.
        yield return new ArtRecipe(DimOverlay, 4, 4, c => c.Clear(Palette.Outline.WithAlpha(170)));
        yield return NineSlice.RoundedPanel(BarBack, 26, UiBody(Fill.Vertical(Palette.Outline.WithAlpha(230), Palette.PlumSoft), 6, 0));
        foreach (var color in Enum.GetValues<ButtonColor>())
        {
            // The pair is declared inside the loop, so each round-button callback keeps its own
            // colours even though it runs later. A new ButtonColor value gets its three recipes
            // here automatically, but ButtonColors.Of must know it.
            var (light, dark) = ButtonColors.Of(color);
            yield return LippedButton(Button(color), light, dark);
            yield return Recipe(RoundButton(color), 168, 168, c => DrawRoundButton(c, light, dark));
            yield return NineSlice.RoundedPanel(BarFill(color), 22, new ShapeStyle { Fill = Fill.Vertical(light, dark), Gloss = 0.5f, Outline = Palette.Outline, OutlineWidth = 4 });
        }
        // The last argument sets how many drawing units span the width. With 180 units on 180
        // pixels, DrawToggle works in pixels, whereas the round button above uses the default 100
        // units.
        yield return Recipe(ToggleOn, 180, 100, c => DrawToggle(c, on: true), 180);
        yield return Recipe(ToggleOff, 180, 100, c => DrawToggle(c, on: false), 180);
    }

    /// <summary>
    /// The second argument is the shadow, which sets both blur and drop: the default 10 gives a
    /// blur of 10 and an offset of 6 downwards.
    /// </summary>
    private static ShapeStyle UiBody(Fill fill, float shadow = 10, float gloss = 0.3f) => new()
    {
        Fill = fill, Outline = Palette.Outline, OutlineWidth = Rim, Gloss = gloss,
        ShadowBlur = shadow, ShadowColor = Palette.Shadow, ShadowOffset = new SKPoint(0, shadow * 0.6f),
    };

    // A chunky button: a darker lip along the bottom under a glossy face.
    private static ArtRecipe LippedButton(string name, SKColor light, SKColor dark) =>
        NineSlice.RoundedPanel(name, 40, UiBody(dark, 10, 0), (c, r) =>
        {
            // Stopping 12 short of the bottom leaves a strip of the dark body visible as the lip.
            // The face overlaps the body's own outline, which is why the frame is stroked again
            // afterwards.
            var face = new SKRect(r.Left + Rim / 2, r.Top + Rim / 2, r.Right - Rim / 2, r.Bottom - 12);
            Draw(c, Paths.RoundRect(face, 36), new ShapeStyle { Fill = Fill.Vertical(Palette.Lighten(light), light), Gloss = 0.45f });
            using var frame = Paths.RoundRect(r, 40);
            Painter.Outline(c, frame, Palette.Outline, Rim);
        });

    private static void DrawRoundButton(SKCanvas c, SKColor light, SKColor dark)
    {
        Draw(c, Paths.Circle(P(50, 52), 42), Body(dark, gloss: 0, shadow: 6));
        // The face is smaller and sits 5 units higher than the body: its bottom is at 86 against
        // 94, leaving an 8-unit lip. The rim is then redrawn over the face's edge.
        Draw(c, Paths.Circle(P(50, 47), 39), new ShapeStyle { Fill = Fill.Vertical(Palette.Lighten(light), light), Gloss = 0.45f });
        using var rim = Paths.Circle(P(50, 52), 42);
        Painter.Outline(c, rim, Palette.Outline, 4);
    }

    private static void DrawToggle(SKCanvas c, bool on)
    {
        var (light, dark) = ButtonColors.Of(on ? ButtonColor.Green : ButtonColor.Grey);
        Draw(c, Paths.RoundRect(Box(8, 10, 172, 86), 38), UiBody(Fill.Vertical(dark, light), 8, 0));
        // The knob rests on the centre of either rounded end: 8 + 38 = 46 when off, 172 - 38 = 134
        // when on. Changing the track's box or radius means changing these too.
        var x = on ? 134f : 46f;
        Draw(c, Paths.Circle(P(x, 46), 30), new ShapeStyle { Fill = Fill.Vertical(Palette.White, Palette.Cream), Outline = Palette.Outline, OutlineWidth = 5, Gloss = 0.5f });
    }

    private static void DrawRibbon(SKCanvas c)
    {
        Fill tail = Palette.BerryDark;
        // The tails mirror each other about x = 400, so 20 pairs with 780 and 150 with 650. They
        // go first because the band, from 110 to 690, must cover their inner ends.
        Draw(c, Paths.RoundedPolygon([P(20, 70), P(150, 70), P(150, 170), P(20, 170), P(70, 120)], 6), UiBody(tail, 8, 0));
        Draw(c, Paths.RoundedPolygon([P(780, 70), P(650, 70), P(650, 170), P(780, 170), P(730, 120)], 6), UiBody(tail, 8, 0));
        // Small dark triangles join the band's lower corners to the tails and read as folded
        // cloth. Their top edge at 150 is hidden by the band, which reaches 152.
        Draw(c, Paths.Polygon(P(110, 150), P(150, 170), P(150, 150)), Flat(Palette.BerryDeep, 4));
        Draw(c, Paths.Polygon(P(690, 150), P(650, 170), P(650, 150)), Flat(Palette.BerryDeep, 4));
        Draw(c, Paths.RoundRect(Box(110, 30, 690, 152), 22), UiBody(Fill.Vertical(Palette.BerryLight, Palette.Berry), 10, 0.4f));
    }
}
