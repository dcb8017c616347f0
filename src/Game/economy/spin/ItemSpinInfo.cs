namespace Fuzzo.Economy.Spin;

/// <summary>What a piece of the weighted wheel gives.</summary>
public enum ItemResourceType
{
    Diamond = 0,
    Coin = 1,
    Skin = 2,
}

/// <summary>One prize of the weighted wheel: its kind, amount (or skin id) and weight.</summary>
public sealed class ItemSpinInfo
{
    public string name = "";
    public ItemResourceType itemType = ItemResourceType.Coin;
    public int rewardValue;
    public float probability;
}

/// <summary>The prizes of the weighted wheel, in wheel order.</summary>
public sealed class SpinInfo
{
    public ItemSpinInfo[] listItemSpin = [];
}
