namespace Fuzzo.Services.Config;

/// <summary>Service switches: log output, consent before ads, interstitial spacing, app-open ads after other ads.</summary>
public sealed class ApiInfo : IRemoteRecord
{
    public bool IsEnableDebug;
    public bool UseGDPR;
    public float InterstitialInterval;
    public float NetworkInterstitialInterval;
    public float TimeLoading;
    public bool AppOpenAfterAds;

    public void Validate(ConfigProblems p)
    {
        p.InRange(nameof(InterstitialInterval), InterstitialInterval, 0);
        p.InRange(nameof(NetworkInterstitialInterval), NetworkInterstitialInterval, 0);
        p.InRange(nameof(TimeLoading), TimeLoading, 0);
    }
}
