/*
 * Keeps a price array and a currency array per furnishing, where the same index in both describes
 * one variant. ArraysOf maps a type to its pair, and Validate walks the enum through it, so a type
 * added there is checked without further code.
 */
using Fuzzo.Core.Save;

namespace Fuzzo.Services.Config;

/// <summary>Prices of the room's furnishing variants, indexed by variant id, with their currency (0 coins, 1 tapes).</summary>
public sealed class DecoConfig : IRemoteRecord
{
    public int[] PirceDecoWall = [];
    public int[] TypeUnlockDecoWall = [];
    public int[] PirceDecoShelf = [];
    public int[] TypeUnlockDecoShelf = [];
    public int[] PirceDecoChair = [];
    public int[] TypeUnlockDecoChair = [];
    public int[] PirceDecoTV = [];
    public int[] TypeUnlockDecoTV = [];
    public int[] PirceDecoPicture = [];
    public int[] TypeUnlockDecoPicture = [];
    public int[] PirceDecoLight = [];
    public int[] TypeUnlockDecoLight = [];

    /// <summary>The price and currency arrays of a furnishing; null for a type without variants.</summary>
    public (int[] Prices, int[] Currencies)? ArraysOf(DecoType type) => type switch
    {
        DecoType.Wall => (PirceDecoWall, TypeUnlockDecoWall),
        DecoType.Shelf => (PirceDecoShelf, TypeUnlockDecoShelf),
        DecoType.Chair => (PirceDecoChair, TypeUnlockDecoChair),
        DecoType.TV => (PirceDecoTV, TypeUnlockDecoTV),
        DecoType.Picture => (PirceDecoPicture, TypeUnlockDecoPicture),
        DecoType.Light => (PirceDecoLight, TypeUnlockDecoLight),
        _ => null,
    };

    public void Validate(ConfigProblems p)
    {
        foreach (var type in Enum.GetValues<DecoType>())
        {
            // Types for which ArraysOf gives null have nothing to check and are skipped.
            if (ArraysOf(type) is not var (prices, currencies)) continue;
            // The reason names are put together from the enum name, so they match the fields only
            // while both are spelled alike. A null price array is reported here and again by the
            // range check.
            p.MinLength("PirceDeco" + type, prices, GameData.totalDecor);
            p.SameLength(("PirceDeco" + type, prices), ("TypeUnlockDeco" + type, currencies));
            p.AllInRange("PirceDeco" + type, prices, 0);
            // Currencies [0, 1, 2] for TV give "TypeUnlockDecoTV[2] = 2 is outside 0..1".
            p.AllInRange("TypeUnlockDeco" + type, currencies, 0, 1);
        }
    }
}
