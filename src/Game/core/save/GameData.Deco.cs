/*
 * Tracks which variants of the home room's furnishings the player owns and has selected, and looks
 * up what a variant costs. OwnedDeco maps a type to its saved list, which the unlock methods
 * share, while a selection is one id per type, written through the IdSelectDeco properties. Paying
 * is left to the caller: TypeBuyDeco only reports a price and UnlockDeco deducts nothing.
 */
using Fuzzo.Services.Config;
using Toybox;

namespace Fuzzo.Core.Save;

// Owned and selected variants of the home room's furnishings, and their prices.
public sealed partial class GameData
{
    private const int UnknownDecoPrice = 1000;
    /// <summary>
    /// Collections is left out because OwnedDeco returns null for it, and IsUnlockAllDeco uses the
    /// result without a null check.
    /// </summary>
    private static readonly DecoType[] Furnishings = [DecoType.Wall, DecoType.Shelf, DecoType.Chair, DecoType.TV, DecoType.Picture, DecoType.Light];

    public void UnlockDeco(DecoType type, int id)
    {
        var owned = OwnedDeco(type);
        // Skipping an id already owned keeps the list free of duplicates, which IsUnlockAllDeco
        // needs because it compares the number of entries with totalDecor, not the ids.
        if (owned != null && !owned.Contains(id)) owned.Add(id);
        Save();
    }

    public bool IsUnlockDeco(DecoType type, int id) => OwnedDeco(type)?.Contains(id) ?? false;

    public bool IsUnlockAllDeco() => Furnishings.All(type => OwnedDeco(type)!.Count >= totalDecor);

    /// <summary>The price and currency of a variant from the remote <see cref="DecoConfig"/>; 1000 tapes for anything it does not price.</summary>
    public TypeBuy TypeBuyDeco(DecoType type, int id, out int price)
    {
        var arrays = RemoteConfig.Instance.decoConfig.ArraysOf(type);
        if (arrays is not var (prices, currencies))
        {
            price = UnknownDecoPrice;
            return TypeBuy.Tape;
        }
        // Both arrays must reach the id: with 5 prices and 4 currencies, id 4 costs the fallback
        // 1000 tapes.
        if (id < 0 || id >= prices.Length || id >= currencies.Length)
        {
            Log.Warning($"DecoConfig has no price for {type} {id}; asking {UnknownDecoPrice} tapes");
            price = UnknownDecoPrice;
            return TypeBuy.Tape;
        }
        price = prices[id];
        return (TypeBuy)currencies[id];
    }

    public bool IsSelectDeco(DecoType type, int id) => type switch
    {
        DecoType.Wall => id == Data.idSelectDecoWall,
        DecoType.Shelf => id == Data.idSelectDecoShelf,
        DecoType.Chair => id == Data.idSelectDecoChair,
        DecoType.TV => id == Data.idSelectDecoTV,
        DecoType.Picture => id == Data.idSelectDecoPicture,
        DecoType.Light => id == Data.idSelectDecoLight,
        _ => false,
    };

    /// <summary>Stores the selected variant and saves; the result is always false.</summary>
    public bool SetSelectDeco(DecoType type, int id)
    {
        // A type without a case, such as Collections, stores nothing and so triggers no save.
        switch (type)
        {
            case DecoType.Wall: IdSelectDecoWall = id; break;
            case DecoType.Shelf: IdSelectDecoShelf = id; break;
            case DecoType.Chair: IdSelectDecoChair = id; break;
            case DecoType.TV: IdSelectDecoTV = id; break;
            case DecoType.Picture: IdSelectDecoPicture = id; break;
            case DecoType.Light: IdSelectDecoLight = id; break;
        }
        return false;
    }

    private List<int>? OwnedDeco(DecoType type) => type switch
    {
        DecoType.Wall => Data.listIdDecoWallUnlock,
        DecoType.Shelf => Data.listIdDecoShelfUnlock,
        DecoType.Chair => Data.listIdDecoChairUnlock,
        DecoType.TV => Data.listIdDecoTVUnlock,
        DecoType.Picture => Data.listIdDecoPictureUnlock,
        DecoType.Light => Data.listIdDecoLightUnlock,
        _ => null,
    };
}
