using Microsoft.Xna.Framework;
using Toybox.Tweens;

namespace Fuzzo.Screens.Kit;

/// <summary>
/// How the pieces of an <see cref="IconFlight"/> move: an optional first hop away from the start, then an arc bent
/// off the midpoint into the target, with the landing sound and the target's bump.
/// </summary>
public sealed record FlightStyle
{
    /// <summary>Side of a piece in reference pixels.</summary>
    public float Size { get; init; } = 96;

    /// <summary>Seconds between the launches of the pieces of one flight.</summary>
    public float Stagger { get; init; }

    /// <summary>Moves in real time, so a paused or slowed game does not hold the pieces.</summary>
    public bool RealTime { get; init; }

    public float StartScale { get; init; }

    /// <summary>When above zero, each piece pops up to full size over this long as it launches.</summary>
    public float GrowSeconds { get; init; }

    /// <summary>Where the first leg ends, from the start point; none flies straight into the arc.</summary>
    public Func<Vector2, Vector2>? Hop { get; init; }
    public float HopSeconds { get; init; }
    public Ease HopEase { get; init; } = Ease.InOutQuad;

    /// <summary>The piece grows from nothing to full size along its hop.</summary>
    public bool HopGrows { get; init; }

    /// <summary>Offset of the arc's bend from the midpoint of its ends, by piece index (taken at launch).</summary>
    public Func<int, Vector2> Bend { get; init; } = _ => Vector2.Zero;

    /// <summary>Wait after launch before an arc with no hop starts.</summary>
    public float ArcDelay { get; init; }
    public float ArcSeconds { get; init; } = 0.7f;
    public Ease ArcEase { get; init; } = Ease.InOutQuad;

    /// <summary>The piece's scale along the arc (eased progress in, scale out); none keeps it.</summary>
    public Func<float, float>? ArcScale { get; init; }

    public string LandSound { get; init; } = "CollectCoin";

    /// <summary>Length of each half of the target's bump when a piece lands.</summary>
    public float BumpSeconds { get; init; } = 0.05f;
}
