using Fuzzo.Services.Config;
using Toybox;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// The prize table as the fixed wheel and the gacha read it: per entry a prize code, an amount and a weight in
/// percent. A record that cannot be drawn from (no entries, arrays of different lengths, no positive weight) is
/// replaced by the shipped default, and that, if broken too, by one entry of coins.
/// </summary>
public sealed class FixedPrizeTable
{
    private static readonly FixedPrizeTable LastResort = new([0], [100], [100]);

    public FixedPrizeTable(int[] types, int[] values, float[] weights)
    {
        listType = types;
        listValue = values;
        listPercentage = weights;
    }

    public readonly int[] listType;
    public readonly int[] listValue;
    public readonly float[] listPercentage;

    public int Count => listType.Length;

    public SpinPrize Prize(int index) => index >= 0 && index < Count ? SpinPrize.FromFixedCode(listType[index], listValue[index]) : SpinPrize.Nothing;

    /// <summary>The first <paramref name="count"/> entries, for a picture with that many sectors (the rest logged and left out).</summary>
    public FixedPrizeTable Take(int count)
    {
        if (Count <= count) return this;
        Log.Warning($"SpinConfig: {Count} prizes, the wheel has {count} sectors; the last {Count - count} are left out");
        return new FixedPrizeTable(listType[..count], listValue[..count], listPercentage[..count]);
    }

    /// <summary>Draws one entry by its weights.</summary>
    public int Draw() => PercentPick.Draw(listPercentage);

    /// <summary>The table of <paramref name="active"/>, else of <paramref name="fallback"/>, else one entry of 100 coins.</summary>
    public static FixedPrizeTable From(SpinConfig? active, SpinConfig? fallback)
    {
        if (Usable(active, out var problem)) return Of(active!);
        Log.Warning($"SpinConfig: {problem}; the default prize table is used");
        if (Usable(fallback, out problem)) return Of(fallback!);
        Log.Error($"SpinConfig default: {problem}; one prize of 100 coins is used");
        return LastResort;
    }

    private static FixedPrizeTable Of(SpinConfig c) => new(c.ListTypeSpin.ToArray(), c.ListValueSpin.ToArray(), c.ListPercentageSpin.ToArray());

    /// <summary>Whether a record can be drawn from; <paramref name="problem"/> says why not.</summary>
    public static bool Usable(SpinConfig? c, out string problem)
    {
        problem = "";
        if (c == null) problem = "no record";
        else if (c.ListTypeSpin == null || c.ListValueSpin == null || c.ListPercentageSpin == null) problem = "a prize list is missing";
        else if (c.ListTypeSpin.Length == 0) problem = "the prize list is empty";
        else if (c.ListTypeSpin.Length != c.ListValueSpin.Length || c.ListTypeSpin.Length != c.ListPercentageSpin.Length) problem = "the prize lists differ in length";
        else if (!c.ListPercentageSpin.Any(PercentPick.IsPositive)) problem = "no prize has a weight above 0";
        return problem.Length == 0;
    }
}
