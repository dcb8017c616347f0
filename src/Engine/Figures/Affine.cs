using Microsoft.Xna.Framework;

namespace Toybox.Figures;

/// <summary>A 2D affine transform: x-axis column (A, C), y-axis column (B, D) and a translation.</summary>
public readonly record struct Affine(float A, float B, float C, float D, float X, float Y)
{
    public static Affine Identity { get; } = new(1, 0, 0, 1, 0, 0);

    /// <summary>Scale, then rotate (degrees, counter-clockwise), then translate.</summary>
    public static Affine FromParts(Vector2 position, float rotationDegrees, Vector2 scale)
    {
        var r = MathHelper.ToRadians(rotationDegrees);
        var cos = MathF.Cos(r);
        var sin = MathF.Sin(r);
        return new Affine(cos * scale.X, -sin * scale.Y, sin * scale.X, cos * scale.Y, position.X, position.Y);
    }

    /// <summary>This transform applied after <paramref name="inner"/>.</summary>
    public Affine Then(Affine inner) => new(
        A * inner.A + B * inner.C, A * inner.B + B * inner.D,
        C * inner.A + D * inner.C, C * inner.B + D * inner.D,
        A * inner.X + B * inner.Y + X, C * inner.X + D * inner.Y + Y);

    public Vector2 Apply(Vector2 p) => new(A * p.X + B * p.Y + X, C * p.X + D * p.Y + Y);
}
