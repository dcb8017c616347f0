/*
 * Draws the sprites of a Pin Pull level in code, from vector shapes, instead of loading image
 * files. The constants are the lookup keys, and each one is paired with a recipe that holds a
 * canvas size and a paint lambda. The recipes are registered in a private cache when the class
 * initialises, and callers then ask for a sprite by key. Names that the cache doesn't hold go on
 * to the shared art library, so callers need one lookup for both sets.
 */
using Fuzzo.Core.Art;
using SkiaSharp;
using Toybox.Art;
using Toybox.Rendering;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.PinPull;

/// <summary>The pieces of the Pin Pull cast and the level's walls, baked once on first use.</summary>
public static class PinPullArt
{
    public const string Wall = "pp/wall";
    public const string Glass = "pp/glass";
    public const string Holder = "pp/holder";
    public const string Bindings = "pp/bindings";
    public const string StoneBlob = "pp/stone_blob";
    public const string Shadow = "pp/shadow";
    public const string Trap = "pp/trap";
    public const string TrapClosed = "pp/trap_closed";
    public const string Lever = "pp/lever";
    public const string Track = "pp/track";
    public const string Crate = "pp/crate";
    public const string IronBox = "pp/iron_box";

    /// <summary>
    /// Filled by the static initialiser, so all recipes are registered before the first lookup can
    /// read the cache.
    /// </summary>
    private static readonly ArtCache Cache = Build();

    /// <summary>
    /// The local cache is asked first, so a recipe registered here wins over a shared sprite with
    /// the same name.
    /// </summary>
    public static Sprite Sprite(string name) => Cache.Contains(name) ? Cache.Sprite(name) : ArtLibrary.Sprite(name);

    private static ArtCache Build()
    {
        var cache = new ArtCache();
        foreach (var r in Recipes()) cache.Register(r);
        return cache;
    }

    /// <summary>
    /// Within a recipe the draw order is the layer order: later shapes paint over earlier ones.
    /// </summary>
    private static IEnumerable<ArtRecipe> Recipes() =>
    [
        Recipe(Wall, 128, 128, c =>
        {
            Draw(c, Paths.RoundRect(Box(2, 2, 98, 98), 10), Body(Fill.Vertical(new SKColor(0xB9, 0x8A, 0x6B), new SKColor(0x8A, 0x5E, 0x48)), 4, 0.25f, 0));
            // Alpha 50 of 255 leaves a pale sheen that the wall colour shows through; drawn before
            // the body it would be covered.
            Draw(c, Paths.RoundRect(Box(8, 8, 92, 22), 6), Bare(new SKColor(0xFF, 0xFF, 0xFF, 50)));
        }),
        Recipe(Glass, 64, 64, c => Draw(c, Paths.RoundRect(Box(3, 3, 97, 97), 8), Flat(new SKColor(0xE6, 0xF4, 0xFF, 90), 3))),
        Recipe(Holder, 128, 160, c =>
        {
            Draw(c, Paths.RoundRect(Box(6, 100, 94, 122), 8), Body(Fill.Vertical(Palette.Wood, Palette.WoodDark), 4, 0.3f));
            // The post reaches to 104 while the bar starts at 100, and this overlap joins the two
            // without a gap.
            Draw(c, Paths.RoundRect(Box(44, 4, 56, 104), 5), Body(Fill.Vertical(Palette.Wood, Palette.WoodDark), 4, 0.3f));
        }),
        Recipe(Bindings, 100, 100, c =>
        {
            Stroke(c, Paths.Curve(P(10, 40), P(50, 52), P(90, 40)), Palette.Rope, 9, 3);
            Stroke(c, Paths.Curve(P(12, 64), P(50, 76), P(88, 64)), Palette.Rope, 9, 3);
        }),
        Recipe(StoneBlob, 64, 64, c => Draw(c, Paths.Blob(P(50, 50), 44, 5, 0.12f), Body(Fill.Radial(Palette.Stone, Palette.StoneDark), 5, 0.3f, 0))),
        Recipe(Shadow, 128, 32, c => Draw(c, Paths.Ellipse(Box(4, 6, 96, 22)), Bare(Palette.Shadow))),
        Recipe(Trap, 200, 100, c =>
        {
            Draw(c, Paths.RoundRect(Box(4, 70, 96, 94), 8), Body(Fill.Vertical(Palette.Metal, Palette.MetalDark), 4, 0.3f));
            // Teeth are 14 wide and start at 8, 22, 36, 50, 64 and 78; the last ends at 92, where
            // the loop stops. Their bases at 72 lie inside the plate, which starts at 70.
            for (var x = 8f; x < 92; x += 14)
            {
                Draw(c, Paths.RoundedPolygon([P(x, 72), P(x + 7, 36), P(x + 14, 72)], 2), Flat(Fill.Vertical(Palette.White, Palette.MetalDark), 3));
            }
        }),
        Recipe(TrapClosed, 200, 100, c =>
        {
            Draw(c, Paths.RoundedPolygon([P(6, 90), P(50, 20), P(94, 90)], 8), Body(Fill.Vertical(Palette.Metal, Palette.MetalDark), 4, 0.3f));
        }),
        Recipe(Lever, 64, 256, c =>
        {
            Draw(c, Paths.RoundRect(Box(40, 10, 60, 240), 10), Body(Fill.Vertical(Palette.Metal, Palette.MetalDark), 4, 0.3f));
            // Painted after the shaft so the knob, spanning 2 to 42, hides the shaft's end at 10.
            Draw(c, Paths.Circle(P(50, 22), 20), Body(Fill.Radial(Palette.Red, Palette.RedDark), 4, 0.4f));
        }, 100),
        Recipe(Track, 256, 32, c => Draw(c, Paths.RoundRect(Box(2, 30, 98, 70), 18), Flat(new SKColor(0x5A, 0x44, 0x3C, 170), 2))),
        Recipe(Crate, 128, 128, c =>
        {
            Draw(c, Paths.RoundRect(Box(4, 4, 96, 96), 8), Body(Fill.Vertical(Palette.Wood, Palette.WoodDark), 4, 0.25f, 0));
            Stroke(c, Paths.Line(P(12, 12), P(88, 88)), Palette.WoodDark, 8, 3);
            Stroke(c, Paths.Line(P(88, 12), P(12, 88)), Palette.WoodDark, 8, 3);
        }),
        Recipe(IronBox, 128, 128, c =>
        {
            Draw(c, Paths.RoundRect(Box(4, 4, 96, 96), 8), Body(Fill.Vertical(Palette.Metal, Palette.MetalDark), 4, 0.35f, 0));
            foreach (var (x, y) in new[] { (16f, 16f), (84f, 16f), (16f, 84f), (84f, 84f) })
                Draw(c, Paths.Circle(P(x, y), 5), Flat(Palette.MetalDark, 2));
        }),
    ];
}
