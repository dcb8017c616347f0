/*
 * Supplies the level's collectables and the cage. Coin and chests reuse the ItemIcons drawings at
 * other bitmap sizes, so they match the icons, while the cage is drawn here in its own pixel
 * coordinates.
 */
using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>World pieces the player goes for: coins, the chest closed and open, and the cage that holds the companion.</summary>
public static class LootProps
{
    public const string Coin = "prop/coin";
    public const string ChestClosed = "prop/chest_closed";
    public const string ChestOpen = "prop/chest_open";
    public const string Cage = "prop/cage";

    internal static IEnumerable<ArtRecipe> Recipes() =>
    [
        Recipe(Coin, 96, 96, ItemIcons.DrawCoin),
        Recipe(ChestClosed, 220, 220, c => ItemIcons.DrawChest(c, open: false)),
        Recipe(ChestOpen, 220, 220, c => ItemIcons.DrawChest(c, open: true)),
        PixelRecipe(Cage, 300, 364, DrawCage),
    ];

    private static void DrawCage(SKCanvas c)
    {
        Stroke(c, Paths.Arc(P(150, 34), 16, 180, 180), Palette.Metal, 8, 4);
        // Six bars stand at x = 40, 84, 128, 172, 216 and 260. The outermost line up with the
        // dome's ends, 150 minus and plus 110.
        for (var x = 40f; x <= 260; x += 44)
            Stroke(c, Paths.Line(P(x, 150), P(x, 324)), Palette.Metal, 9, 4);
        Stroke(c, Paths.Arc(P(150, 150), 110, 180, 180), Palette.Metal, 14, 4);
        foreach (var x in new[] { 106f, 194f }) Stroke(c, Paths.Curve(P(150, 42), P(x, 60), P(x, 150)), Palette.Metal, 7, 4);
        // Base and collar come after the bars and dome because they cover the loose ends at y 324
        // and 150.
        Draw(c, Paths.RoundRect(Box(14, 316, 286, 350), 12), Body(Steel, shadow: 5));
        Draw(c, Paths.RoundRect(Box(30, 140, 270, 162), 10), Flat(Steel, 4));
        Draw(c, Paths.RoundRect(Box(126, 214, 174, 260), 8), Body(Fill.Vertical(Palette.Yellow, Palette.Gold), shadow: 3));
        Draw(c, Paths.Circle(P(150, 232), 5), Bare(Palette.Outline));
    }
}
