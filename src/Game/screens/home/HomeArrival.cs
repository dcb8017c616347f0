using Fuzzo.Screens.Win;
using Toybox.Hosting;

namespace Fuzzo.Screens.Home;

/// <summary>The offers that wins have earned for the player's next arrival at home, each taken once.</summary>
public static class HomeArrival
{
    private static readonly HostSlot<bool> Lottery = new();
    private static readonly HostSlot<bool> Event = new();

    public static void Earned(WinResult win)
    {
        if (win.ShowLottery) Lottery.Value = true;
        if (win.ShowEvent) Event.Value = true;
    }

    public static bool LotteryPending => Lottery.Value;
    public static bool EventPending => Event.Value;

    /// <summary>True once if a lottery is waiting; it is then no longer pending.</summary>
    public static bool TakeLottery() => Take(Lottery);

    public static bool TakeEvent() => Take(Event);

    private static bool Take(HostSlot<bool> slot)
    {
        if (!slot.Value) return false;
        slot.Value = false;
        return true;
    }
}
