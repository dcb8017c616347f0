using SkiaSharp;
using Toybox.Art;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Art;

/// <summary>Soft round particles for the fluids; drawn many at once they melt into one body of water, lava, gas or frost.</summary>
public static class FluidBlobs
{
    public const string Water = "fx/water";
    public const string Lava = "fx/lava";
    public const string Gas = "fx/gas";
    public const string Frost = "fx/frost";

    internal static IEnumerable<ArtRecipe> Recipes() =>
    [
        Blob(Water, Palette.WaterLight, Palette.Water),
        Blob(Lava, Palette.LavaGlow, Palette.Lava),
        Blob(Gas, Palette.Gas.WithAlpha(200), Palette.GasDark.WithAlpha(150)),
        Blob(Frost, Palette.FrostLight, Palette.Frost),
    ];

    // A flat body with only a hint of a lighter centre and a feathered rim: neighbours overlap in the rim and read as one surface.
    private static ArtRecipe Blob(string name, SKColor light, SKColor body) => Recipe(name, 64, 64, c =>
    {
        var core = Palette.Mix(body, light, 0.35f);
        using var shader = SKShader.CreateRadialGradient(P(50, 50), 50, [core, body, body, body.WithAlpha(0)], [0, 0.35f, 0.6f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(50, 50, 50, paint);
    });

}
