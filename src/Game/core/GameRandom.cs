using Toybox.Hosting;

namespace Fuzzo.Core;

/// <summary>The game's one random source, seeded, and re-seeded on every engine reset so headless replays repeat exactly.</summary>
public static class GameRandom
{
    public const int Seed = 20261223;

    private static readonly HostSlot<Random> PerHost = new(() => new Random(Seed));

    public static Random Shared => PerHost.Value;

    /// <summary>A float in [min, max).</summary>
    public static float Range(float min, float max) => min + (float)Shared.NextDouble() * (max - min);

    /// <summary>A whole number in [min, max).</summary>
    public static int Range(int min, int max) => Shared.Next(min, max);
}
