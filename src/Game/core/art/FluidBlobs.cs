using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>
/// Soft round particles for the fluids; drawn many at once they melt into one body of water, lava, gas or frost. Each
/// fluid also has a mark of its own shape (a flame, a wave, a bubble, a snowflake), for players who tell the fluids
/// apart by shape rather than by colour.
/// </summary>
public static class FluidBlobs
{
    public const string Water = "fx/water";
    public const string Lava = "fx/lava";
    public const string Gas = "fx/gas";
    public const string Frost = "fx/frost";
    public const string LavaMark = "fx/lava_mark";
    public const string WaterMark = "fx/water_mark";
    public const string GasMark = "fx/gas_mark";
    public const string FrostMark = "fx/frost_mark";

    private const int MarkSize = 64;
    private static readonly SKColor MarkInk = Palette.White;

    internal static IEnumerable<ArtRecipe> Recipes() =>
    [
        Blob(Water, Palette.WaterLight, Palette.Water),
        Blob(Lava, Palette.LavaGlow, Palette.Lava),
        Blob(Gas, Palette.Gas.WithAlpha(200), Palette.GasDark.WithAlpha(150)),
        Blob(Frost, Palette.FrostLight, Palette.Frost),
        Recipe(LavaMark, MarkSize, MarkSize, DrawFlame),
        Recipe(WaterMark, MarkSize, MarkSize, DrawWave),
        Recipe(GasMark, MarkSize, MarkSize, DrawBubbles),
        Recipe(FrostMark, MarkSize, MarkSize, DrawSnowflake),
    ];

    // The marks are white with the plum rim, as the glyphs are, so they read on every fluid and every wall.

    /// <summary>A flame: a tongue rising to a point, a smaller one beside it.</summary>
    private static void DrawFlame(SKCanvas c) => Draw(c, Paths.RoundedPolygon(
        [P(56, 6), P(70, 38), P(72, 62), P(63, 82), P(50, 88), P(37, 82), P(29, 64), P(30, 42), P(34, 24), P(44, 44)], 5), Flat(MarkInk));

    /// <summary>Two waves, one above the other.</summary>
    private static void DrawWave(SKCanvas c)
    {
        foreach (var y in new[] { 30f, 70f })
        {
            using var wave = new SKPathBuilder();
            wave.MoveTo(P(12, y));
            wave.QuadTo(P(24, y - 14), P(36, y));
            wave.QuadTo(P(48, y + 14), P(60, y));
            wave.QuadTo(P(72, y - 14), P(88, y));
            Stroke(c, wave.Detach(), MarkInk, 9, 3.5f);
        }
    }

    /// <summary>A bubble with its shine and a small one rising from it.</summary>
    private static void DrawBubbles(SKCanvas c)
    {
        Stroke(c, Paths.Circle(P(44, 58), 24), MarkInk, 9);
        Draw(c, Paths.Circle(P(36, 50), 6), Flat(MarkInk, 2.5f));
        Stroke(c, Paths.Circle(P(76, 22), 10), MarkInk, 7);
    }

    /// <summary>A six-armed snowflake with a fork on each arm.</summary>
    private static void DrawSnowflake(SKCanvas c)
    {
        var centre = P(50, 50);
        for (var arm = 0; arm < 3; arm++)
        {
            var a = arm * MathF.PI / 3 + MathF.PI / 2;
            var d = P(MathF.Cos(a), MathF.Sin(a));
            Stroke(c, Paths.Line(P(centre.X - d.X * 40, centre.Y - d.Y * 40), P(centre.X + d.X * 40, centre.Y + d.Y * 40)), MarkInk, 6, 3.5f);
        }
        for (var arm = 0; arm < 6; arm++)
        {
            var a = arm * MathF.PI / 3 + MathF.PI / 2;
            var at = P(centre.X + MathF.Cos(a) * 26, centre.Y + MathF.Sin(a) * 26);
            foreach (var side in new[] { -1f, 1f })
            {
                var b = a + side * 0.8f;
                Stroke(c, Paths.Line(at, P(at.X + MathF.Cos(b) * 13, at.Y + MathF.Sin(b) * 13)), MarkInk, 5, 3);
            }
        }
    }

    // A flat body with only a hint of a lighter centre and a feathered rim: neighbours overlap in the rim and read as one surface.
    private static ArtRecipe Blob(string name, SKColor light, SKColor body) => Recipe(name, 64, 64, c =>
    {
        var core = Palette.Mix(body, light, 0.35f);
        using var shader = SKShader.CreateRadialGradient(P(50, 50), 50, [core, body, body, body.WithAlpha(0)], [0, 0.35f, 0.6f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(50, 50, 50, paint);
    });

}
