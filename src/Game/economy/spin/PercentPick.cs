using Fuzzo.Core;
using Toybox;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// The fixed wheel's and the gacha's draw: a whole number 0…99 walks the weights (percent) in order, entries of
/// weight 0 skipped. A draw past the weights' sum goes to entry 0, or, when that entry has no weight, to the first
/// entry that has one, so an entry of weight 0 is never given.
/// </summary>
public static class PercentPick
{
    public const int Range = 100;

    public static int Draw(IReadOnlyList<float> weights) => Pick(weights, GameRandom.Range(0, Range));

    public static int Pick(IReadOnlyList<float> weights, int r)
    {
        var lower = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            var weight = weights[i];
            if (!IsPositive(weight)) continue;
            var upper = lower + weight;
            if (lower <= r && r < upper) return i;
            lower = upper;
        }
        if (weights.Count > 0 && IsPositive(weights[0])) return 0;
        for (var i = 1; i < weights.Count; i++)
            if (IsPositive(weights[i])) return i;
        Log.Error("Spin prizes: no entry has a weight above 0; entry 0 is given");
        return 0;
    }

    public static bool IsPositive(float weight) => float.IsFinite(weight) && weight > 0;
}
