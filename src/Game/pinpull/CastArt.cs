/*
 * Describes the drawings from which the cast's figures are assembled, as named recipes with a size
 * and a drawing function. Recipes lists them all; Person supplies the four pieces that the hero,
 * doctor and guard have in common, with colours and a head painter passed in. The head painters
 * start with Face and lay hair, caps and features over it, so later calls cover earlier ones.
 * CastFigures looks the pieces up through the same Piece key, so who and part names must agree in
 * both classes.
 */
using Fuzzo.Core.Art;
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.PinPull;

/// <summary>Body pieces of the hero, the doctor, the guard and Fuzzo, each drawn upright around its joint.</summary>
internal static class CastArt
{
    /// <summary>
    /// Builds the shared lookup key, for example "cast/guard/gun". A rig part whose name has no
    /// recipe here finds no drawing.
    /// </summary>
    public static string Piece(string who, string part) => $"cast/{who}/{part}";

    /// <summary>
    /// Used for the hero's and guard's faces and for the hands of every person. The doctor's face
    /// has its own greenish pair in DoctorHead, so a change here leaves that face alone.
    /// </summary>
    private static readonly SKColor Skin = new(0xFF, 0xD1, 0xA8);
    private static readonly SKColor SkinDark = new(0xE8, 0xA8, 0x7A);

    /// <summary>
    /// An iterator: recipes are created as the caller walks through them, and the drawing functions
    /// run later still. It yields 3 * 4 pieces for the people, three for Fuzzo and the gun, 16 in
    /// all.
    /// </summary>
    public static IEnumerable<ArtRecipe> Recipes()
    {
        foreach (var r in Person("hero", Palette.Sky, Palette.BlueDark, new SKColor(0x4A, 0x3A, 0x6A), HeroHead)) yield return r;
        foreach (var r in Person("doctor", Palette.White, Palette.Grey, new SKColor(0x3E, 0x44, 0x5A), DoctorHead)) yield return r;
        foreach (var r in Person("guard", new SKColor(0x4E, 0x5B, 0x8A), new SKColor(0x33, 0x3C, 0x66), new SKColor(0x2A, 0x2A, 0x3A), GuardHead)) yield return r;
        yield return Recipe(Piece("fuzzo", "body"), 220, 220, FuzzoBody);
        // One foot and one ear are enough, because the rig attaches each drawing to two bones.
        yield return Recipe(Piece("fuzzo", "foot"), 80, 60, c => Draw(c, Paths.Ellipse(Box(8, 10, 92, 90)), Body(Fill.Vertical(Palette.Blue, Palette.BlueDark), 7, 0.3f, 0)));
        yield return Recipe(Piece("fuzzo", "ear"), 80, 100, c => Draw(c, Paths.RoundedPolygon([P(20, 96), P(50, 6), P(80, 96)], 14), Body(Fill.Vertical(Palette.Sky, Palette.Blue), 7, 0.3f, 0)));
        yield return Recipe(Piece("guard", "gun"), 160, 60, c =>
        {
            Draw(c, Paths.RoundRect(Box(4, 6, 96, 20), 6), Body(Fill.Vertical(new SKColor(0x55, 0x55, 0x66), new SKColor(0x2A, 0x2A, 0x3A)), 3, 0.3f, 0));
            // The grip starts at y 16 while the barrel ends at 20, so the two overlap and leave no
            // gap.
            Draw(c, Paths.RoundRect(Box(12, 16, 28, 34), 4), Flat(new SKColor(0x2A, 0x2A, 0x3A), 3));
        });
    }

    /// <summary>
    /// Yields one arm and one leg per person, which the rig uses on both sides, so neither drawing
    /// may carry a mark that belongs to one side.
    /// </summary>
    private static IEnumerable<ArtRecipe> Person(string who, SKColor shirt, SKColor shirtDark, SKColor pants, Action<SKCanvas> head)
    {
        yield return Recipe(Piece(who, "head"), 200, 200, head);
        yield return Recipe(Piece(who, "torso"), 130, 160, c =>
            Draw(c, Paths.RoundRect(Box(8, 6, 92, 118), 30), Body(Fill.Vertical(shirt, shirtDark), 6, 0.3f, 0)), 100);
        yield return Recipe(Piece(who, "arm"), 50, 120, c =>
        {
            Draw(c, Paths.Capsule(P(50, 20), P(50, 170), 32), Body(Fill.Vertical(shirt, shirtDark), 10, 0.2f, 0));
            // The hand covers y 166 to 226 and the sleeve's line ends at 170, so drawing the hand
            // second hides the joint. Tall pieces run well past 100 downwards while x stays within
            // 0 to 100.
            Draw(c, Paths.Circle(P(50, 196), 30), Body(Fill.Radial(Skin, SkinDark), 10, 0.3f, 0));
        });
        yield return Recipe(Piece(who, "leg"), 56, 110, c =>
        {
            Draw(c, Paths.Capsule(P(50, 16), P(50, 140), 34), Body(pants, 10, 0.2f, 0));
            Draw(c, Paths.RoundRect(Box(14, 140, 96, 190), 22), Body(Fill.Vertical(new SKColor(0x55, 0x40, 0x40), Palette.Outline), 10, 0.3f, 0));
        });
    }

    /// <summary>
    /// Draws white, pupil and glint in that order for two eyes at 50 - gap and 50 + gap. For the
    /// hero (54, 13, 7) the centres are x 37 and 63, each white is 14 wide and 16.8 high, and the
    /// pupil of radius 3.85 sits 1.75 to the right. That shift isn't mirrored, so both eyes look
    /// the same way.
    /// </summary>
    private static void Eyes(SKCanvas c, float y, float gap, float size)
    {
        foreach (var x in new[] { 50 - gap, 50 + gap })
        {
            Draw(c, Paths.Ellipse(Box(x - size, y - size * 1.2f, x + size, y + size * 1.2f)), Flat(Palette.White, 3));
            Draw(c, Paths.Circle(P(x + size * 0.25f, y + size * 0.1f), size * 0.55f), Bare(Palette.Outline));
            Draw(c, Paths.Circle(P(x + size * 0.45f, y - size * 0.3f), size * 0.2f), Bare(Palette.White));
        }
    }

    /// <summary>
    /// The base of each person's head, to be drawn first because it would cover everything else. It
    /// spans x 12 to 88 and y 16 to 92, which the features are placed against.
    /// </summary>
    private static void Face(SKCanvas c, SKColor skin, SKColor dark)
    {
        Draw(c, Paths.Circle(P(50, 54), 38), Body(Fill.Radial(skin, dark), 4, 0.25f, 0));
        Draw(c, Paths.Circle(P(30, 66), 6), Bare(Palette.BerryLight.WithAlpha(150)));
        Draw(c, Paths.Circle(P(70, 66), 6), Bare(Palette.BerryLight.WithAlpha(150)));
    }

    private static void HeroHead(SKCanvas c)
    {
        Face(c, Skin, SkinDark);
        // The fringe comes down to y 38 at its lowest inner point, and the eyes begin at 54 - 8.4
        // = 45.6, so the hair stays clear of them.
        Draw(c, Paths.Polygon(P(12, 50), P(20, 22), P(42, 10), P(70, 12), P(88, 30), P(90, 50), P(70, 34), P(46, 38), P(26, 32)), Body(Fill.Vertical(new SKColor(0x8A, 0x4B, 0x2A), new SKColor(0x5E, 0x30, 0x1A)), 4, 0.3f, 0));
        Eyes(c, 54, 13, 7);
        Stroke(c, Paths.Curve(P(40, 72), P(50, 80), P(60, 72)), Palette.Outline, 3, 0);
    }

    private static void DoctorHead(SKCanvas c)
    {
        Face(c, new SKColor(0xC8, 0xE6, 0xA0), new SKColor(0x94, 0xBE, 0x6E));
        Draw(c, Paths.RoundRect(Box(14, 12, 86, 32), 8), Body(Fill.Vertical(Palette.White, Palette.Grey), 4, 0.3f, 0));
        // Two bars, 8 by 16 and 16 by 8, cross at (50, 22), the middle of the cap.
        Draw(c, Paths.Box(Box(46, 14, 54, 30)), Bare(Palette.Red));
        Draw(c, Paths.Box(Box(42, 18, 58, 26)), Bare(Palette.Red));
        // This dark band with two red discs takes the place of Eyes. The discs span y 46 to 58,
        // inside the band's 42 to 62.
        Draw(c, Paths.RoundRect(Box(18, 42, 82, 62), 10), Flat(new SKColor(0x33, 0x33, 0x44), 3));
        Draw(c, Paths.Circle(P(36, 52), 6), Bare(Palette.Red));
        Draw(c, Paths.Circle(P(64, 52), 6), Bare(Palette.Red));
        Stroke(c, Paths.Line(P(36, 76), P(44, 72), P(50, 77), P(56, 72), P(64, 76)), Palette.Outline, 3, 0);
    }

    private static void GuardHead(SKCanvas c)
    {
        Face(c, Skin, SkinDark);
        Draw(c, Paths.Polygon(P(10, 46), P(16, 20), P(50, 8), P(84, 20), P(90, 46)), Body(Fill.Vertical(new SKColor(0x4E, 0x5B, 0x8A), new SKColor(0x2A, 0x2F, 0x4A)), 4, 0.35f, 0));
        // A dark bar across the eye line replaces Eyes for the guard as well.
        Draw(c, Paths.RoundRect(Box(20, 48, 80, 62), 6), Flat(new SKColor(0x22, 0x22, 0x2A), 3));
        Stroke(c, Paths.Line(P(38, 76), P(62, 74)), Palette.Outline, 4, 0);
    }

    private static void FuzzoBody(SKCanvas c)
    {
        Draw(c, Paths.Blob(P(50, 54), 42, 18, 0.06f), Body(Fill.Radial(Palette.Sky, Palette.BlueDark), 4, 0.35f, 0));
        Draw(c, Paths.Ellipse(Box(26, 58, 74, 90)), Bare(Palette.SkyLight.WithAlpha(160)));
        // Fuzzo's eyes are round and larger than those Eyes would draw, so they are made here:
        // radius 14, with the pupil and glint shifted right by 2 and 5 on both sides.
        foreach (var x in new[] { 34f, 66f })
        {
            Draw(c, Paths.Circle(P(x, 44), 14), Flat(Palette.White, 3));
            Draw(c, Paths.Circle(P(x + 2, 46), 8), Bare(Palette.Outline));
            Draw(c, Paths.Circle(P(x + 5, 41), 3), Bare(Palette.White));
        }
        Draw(c, Paths.Wedge(P(50, 66), 10, 0, 180), Flat(Palette.BerryDark, 3));
        Draw(c, Paths.Circle(P(24, 62), 6), Bare(Palette.BerryLight.WithAlpha(170)));
        Draw(c, Paths.Circle(P(76, 62), 6), Bare(Palette.BerryLight.WithAlpha(170)));
    }
}
