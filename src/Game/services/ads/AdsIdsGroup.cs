using Fuzzo.Services.AppOpen;

namespace Fuzzo.Services.Ads;

/// <summary>The ad unit ids of one app-open placement, tried in order.</summary>
public sealed class AdsIdsGroup
{
    public AppOpenAdManager.AppOpenPlacement placement;
    public string[] adsIds = [];
}
