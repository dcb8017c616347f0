namespace Fuzzo.Core.Save;

/// <summary>The currency an item is bought with.</summary>
public enum TypeBuy
{
    Coin = 0,
    Tape = 1,
}
