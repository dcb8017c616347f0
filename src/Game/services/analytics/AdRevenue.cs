namespace Fuzzo.Services.Analytics;

/// <summary>An impression-revenue report of the ad mediation network, in US dollars.</summary>
public sealed record AdImpressionRevenue(
    string MediationPlatform,
    string SdkSource,
    string AdNetwork,
    string AdFormat,
    string AdUnit,
    string Placement,
    double Revenue);

/// <summary>A paid event of an app-open ad: the value in millionths of the currency unit.</summary>
public sealed record AppOpenPaidEvent(string AdNetwork, string AdUnit, long ValueMicros, string CurrencyCode);
