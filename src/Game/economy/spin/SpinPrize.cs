namespace Fuzzo.Economy.Spin;

/// <summary>The kinds of prize a wheel or the gacha can give.</summary>
public enum PrizeKind
{
    Nothing,
    Coins,
    Tapes,
    Skin,
}

/// <summary>One prize: coins or tapes with an amount, or a hero skin by id.</summary>
public readonly record struct SpinPrize(PrizeKind Kind, int Amount, int SkinId = 0)
{
    /// <summary>The hero skins of the fixed wheel's and the gacha's skin codes 2 and 3.</summary>
    public const int FirstFixedSkin = 12, SecondFixedSkin = 16;

    public static SpinPrize Nothing => new(PrizeKind.Nothing, 0);

    /// <summary>
    /// The fixed wheel's and the gacha's reading of a prize code: 0 coins, 1 tapes, 2 and 3 the two fixed skins (the
    /// table's value for them is only shown); any other code gives nothing.
    /// </summary>
    public static SpinPrize FromFixedCode(int code, int value) => code switch
    {
        0 => new(PrizeKind.Coins, value),
        1 => new(PrizeKind.Tapes, value),
        2 => new(PrizeKind.Skin, 0, FirstFixedSkin),
        3 => new(PrizeKind.Skin, 0, SecondFixedSkin),
        _ => Nothing,
    };

    /// <summary>The weighted wheel's reading: tapes, coins, or the skin whose id is the value; code 3 gives nothing.</summary>
    public static SpinPrize FromItem(ItemSpinInfo item) => item.itemType switch
    {
        ItemResourceType.Diamond => new(PrizeKind.Tapes, item.rewardValue),
        ItemResourceType.Coin => new(PrizeKind.Coins, item.rewardValue),
        ItemResourceType.Skin => new(PrizeKind.Skin, 0, item.rewardValue),
        _ => Nothing,
    };
}
