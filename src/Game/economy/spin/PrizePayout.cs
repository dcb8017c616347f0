using Fuzzo.Core.Events;
using Fuzzo.Core.Save;

namespace Fuzzo.Economy.Spin;

/// <summary>Turns a landed prize into what is paid, and pays it into the save data.</summary>
public static class PrizePayout
{
    /// <summary>
    /// What the prize pays with <paramref name="multiplier"/>: coins or tapes multiplied; a skin already owned pays
    /// <paramref name="coinOnUnlockedSkin"/> coins (multiplied); a skin not owned stays the skin.
    /// </summary>
    public static SpinPrize Resolve(SpinPrize prize, int coinOnUnlockedSkin, int multiplier = 1)
    {
        var d = GameData.I!;
        return prize.Kind switch
        {
            PrizeKind.Coins or PrizeKind.Tapes => prize with { Amount = prize.Amount * multiplier },
            PrizeKind.Skin when d.CheckSkinUnlock(prize.SkinId) => new SpinPrize(PrizeKind.Coins, coinOnUnlockedSkin * multiplier),
            _ => prize,
        };
    }

    /// <summary>True when the prize is a skin the player does not own yet.</summary>
    public static bool IsNewSkin(SpinPrize prize) => prize.Kind == PrizeKind.Skin && !GameData.I!.CheckSkinUnlock(prize.SkinId);

    /// <summary>Unlocks the hero skin and makes it the one worn.</summary>
    public static void GiveSkin(int id)
    {
        var d = GameData.I!;
        d.UnlockSkin(id);
        d.SkinSelectedID = id;
    }

    /// <summary>Adds <paramref name="amount"/> coins or tapes, saved at once, and refreshes the bound balances.</summary>
    public static void Add(PrizeKind kind, int amount)
    {
        var d = GameData.I!;
        if (kind == PrizeKind.Coins) d.Coin += amount;
        else if (kind == PrizeKind.Tapes) d.Diamond += amount;
        else return;
        EventDispatcher.PostEvent(EventID.UpdateData);
    }
}
