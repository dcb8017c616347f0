using Fuzzo.Core;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Tweens;

namespace Fuzzo.Economy;

/// <summary>How prizes fly on the economy screens: a prize already paid shown flying, a paying prize, a burst of icons.</summary>
public static class FlightStyles
{
    public const int ShownPieces = 5;

    /// <summary>Five pieces pop up one after another and swing into the balance in a fan (game time).</summary>
    public static readonly FlightStyle Shown = new()
    {
        Size = 90,
        Stagger = 0.08f,
        GrowSeconds = 0.15f,
        ArcDelay = 0.1f,
        ArcSeconds = 0.7f,
        Bend = i => new Vector2((i - ShownPieces / 2) * 50 - 160, 220 + 30 * (i % 2)),
    };

    /// <summary>Pieces grow out of the prize and shrink a little as they arc in on loose random bends (real time).</summary>
    public static readonly FlightStyle Paying = new()
    {
        Stagger = 0.07f,
        ArcSeconds = 0.75f,
        RealTime = true,
        Bend = _ => new Vector2(GameRandom.Range(-160f, 160f), GameRandom.Range(60f, 220f)),
        ArcScale = t => Math.Min(1, t * 5) * (1 - 0.35f * t),
        BumpSeconds = 0.04f,
    };

    /// <summary>Icons burst out around the start, then arc into the target with a light clink (real time).</summary>
    public static readonly FlightStyle Burst = new()
    {
        Stagger = 0.06f,
        RealTime = true,
        Hop = start => start + new Vector2(GameRandom.Range(-120f, 120f), GameRandom.Range(-60f, 120f)),
        HopSeconds = 0.25f,
        HopEase = Ease.OutBack,
        HopGrows = true,
        ArcSeconds = 0.55f,
        Bend = _ => new Vector2(-140, 90),
        ArcScale = t => 1 - 0.3f * t,
        LandSound = "LittleCollectCoin",
    };
}
