using Microsoft.Xna.Framework;

namespace Fuzzo.Core.Effects;

/// <summary>
/// One drawn bit of a pooled burst and how it moves over its share of the burst: from <see cref="From"/> toward
/// <see cref="To"/> (offsets from the burst's centre) while it grows, turns, falls and fades.
/// </summary>
public sealed record BurstPiece(string Art, Color Color)
{
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
    public float SizeFrom { get; init; } = 0.3f;
    public float SizeTo { get; init; } = 0.6f;
    /// <summary>Degrees turned over the piece's life.</summary>
    public float Spin { get; init; }
    /// <summary>How far gravity has pulled the piece down by the end of its life, in world units.</summary>
    public float Drop { get; init; }
    /// <summary>When the piece appears and disappears, as fractions of the burst's length.</summary>
    public float Start { get; init; }
    public float End { get; init; } = 1;
    /// <summary>Share of the piece's life spent fading in; 0 for flashes that start at full strength.</summary>
    public float FadeIn { get; init; } = 0.15f;
    /// <summary>Point of the piece's life from which it fades out.</summary>
    public float FadeOutFrom { get; init; } = 0.35f;
    public int Order { get; init; }
}
