namespace Fuzzo.Economy.Lottery;

/// <summary>What a lottery box holds; the numbers are the prize table's codes.</summary>
public enum TypeItemLottery
{
    COIN = 0,
    TAPE = 1,
    SKIN = 2,
}
