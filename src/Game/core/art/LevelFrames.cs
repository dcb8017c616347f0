/*
 * Produces one square tile per level state, keyed by the name that Of builds from the enum value.
 * Every state starts from DrawTile in its own colours, and some add a mark: a lock, a glow with a
 * halo, or a tick badge. Drawing uses 100 units across a 200-pixel bitmap. Marks borrowed from a
 * full-size grid are shrunk with a canvas transform, which Save and Restore keep from leaking into
 * later drawing.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>The level marker tiles in their four states; the level number is a label laid on top.</summary>
public static class LevelFrames
{
    /// <summary>
    /// The enum member's name becomes part of the key, so Done gives "ui/level_done" and renaming a
    /// member renames its art.
    /// </summary>
    public static string Of(LevelFrameState state) => "ui/level_" + state.ToString().ToLowerInvariant();

    private const int Size = 200;

    internal static IEnumerable<ArtRecipe> Recipes() =>
    [
        Recipe(Of(LevelFrameState.Locked), Size, Size, c =>
        {
            DrawTile(c, Palette.Grey, Palette.GreyDark);
            c.Save();
            // A lock point p lands at 25 + p/2 across and 22 + p/2 down, so the lock's 18 to 82
            // width becomes 34 to 66.
            c.Translate(25, 22);
            c.Scale(0.5f);
            ItemIcons.DrawLock(c);
            c.Restore();
        }),
        Recipe(Of(LevelFrameState.Open), Size, Size, c => DrawTile(c, Palette.Sky, Palette.Blue)),
        Recipe(Of(LevelFrameState.Current), Size, Size, c =>
        {
            // Glow and halo precede the tile, which covers all but their outer margin.
            Painter.Glow(c, P(50, 50), 50, Palette.YellowLight.WithAlpha(230));
            using (var halo = Paths.RoundRect(Box(5, 5, 95, 95), 22)) Painter.Outline(c, halo, Palette.YellowLight, 4);
            DrawTile(c, Palette.Orange, Palette.OrangeDark);
        }),
        Recipe(Of(LevelFrameState.Done), Size, Size, c =>
        {
            DrawTile(c, Palette.Leaf, Palette.LeafDark);
            Draw(c, Paths.Circle(P(76, 76), 14), Body(Palette.White, 3.5f, 0, 3));
            c.Save();
            // The grid's centre (50, 50) maps to 64 + 12 = 76, the badge's centre. The stroke
            // width shrinks too, from 18 to about 4.3.
            c.Translate(64, 64);
            c.Scale(0.24f);
            Stroke(c, Paths.Line(P(20, 52), P(41, 73), P(80, 30)), Palette.LeafDark, 18, 0);
            c.Restore();
        }),
    ];

    private static void DrawTile(SKCanvas c, SKColor light, SKColor dark)
    {
        Draw(c, Paths.RoundRect(Box(10, 12, 90, 90), 18), Body(dark, gloss: 0, shadow: 5));
        // Ends at 84 while the body runs to 90, leaving a dark lip; the frame follows to cover the
        // face's edges.
        Draw(c, Paths.RoundRect(Box(12.5f, 12, 87.5f, 84), 16), new ShapeStyle { Fill = Fill.Vertical(Palette.Lighten(light), light), Gloss = 0.45f });
        using var frame = Paths.RoundRect(Box(10, 10, 90, 90), 18);
        Painter.Outline(c, frame, Palette.Outline, Line);
    }
}

/// <summary>How a level marker shows a level: not reachable yet, playable, the next one to play, or won.</summary>
public enum LevelFrameState { Locked, Open, Current, Done }
