using SkiaSharp;

namespace Toybox.Art;

/// <summary>How a shape is filled: one colour, a top-to-bottom gradient, or a centre-to-edge gradient.</summary>
public readonly record struct Fill(FillKind Kind, SKColor From, SKColor To)
{
    public static Fill Solid(SKColor color) => new(FillKind.Solid, color, color);
    public static Fill Vertical(SKColor top, SKColor bottom) => new(FillKind.Vertical, top, bottom);
    public static Fill Radial(SKColor center, SKColor edge) => new(FillKind.Radial, center, edge);

    public static implicit operator Fill(SKColor color) => Solid(color);

    /// <summary>The shader spanning <paramref name="bounds"/>, or null for a solid colour.</summary>
    public SKShader? CreateShader(SKRect bounds) => Kind switch
    {
        FillKind.Vertical => SKShader.CreateLinearGradient(new SKPoint(bounds.MidX, bounds.Top), new SKPoint(bounds.MidX, bounds.Bottom),
            [From, To], SKShaderTileMode.Clamp),
        // The light sits up and left of centre so round things read as lit from above.
        FillKind.Radial => SKShader.CreateRadialGradient(new SKPoint(bounds.MidX - bounds.Width * 0.15f, bounds.MidY - bounds.Height * 0.2f),
            Math.Max(bounds.Width, bounds.Height) * 0.75f, [From, To], SKShaderTileMode.Clamp),
        _ => null,
    };
}

/// <summary>The kinds of <see cref="Fill"/>.</summary>
public enum FillKind { Solid, Vertical, Radial }
