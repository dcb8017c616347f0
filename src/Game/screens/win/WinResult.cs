namespace Fuzzo.Screens.Win;

/// <summary>What a win decided: its coin reward, and whether the next home visit opens the lottery or the event offer.</summary>
public readonly record struct WinResult(int Coins, bool ShowLottery, bool ShowEvent)
{
    /// <summary>A win that earned an offer sends the player home to take it.</summary>
    public bool OpensHomeOffer => ShowLottery || ShowEvent;
}
