namespace Fuzzo.Services.Config;

/// <summary>The event offer: whether it shows, wins between showings, and the bundle its rewarded ad pays.</summary>
public sealed class EventConfig : IRemoteRecord
{
    public bool ShowEvent;
    public int CountShowEvent;
    public int CoinAdsValue;
    public int TapeAdsValue;

    public void Validate(ConfigProblems p)
    {
        p.InRange(nameof(CountShowEvent), CountShowEvent, 1);
        p.InRange(nameof(CoinAdsValue), CoinAdsValue, 0);
        p.InRange(nameof(TapeAdsValue), TapeAdsValue, 0);
    }
}
