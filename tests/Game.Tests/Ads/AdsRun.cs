using Fuzzo.Core.Audio;
using Fuzzo.Core.Save;
using Fuzzo.Core.Timing;
using Fuzzo.Services.Ads;
using Fuzzo.Services.Analytics;
using Fuzzo.Services.Api;
using Fuzzo.Services.Config;
using Toybox.Audio;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Game.Tests.Ads;

/// <summary>
/// A headless run with what the ad facade works with: save data, remote configuration, analytics into memory, a time
/// manager, the audio mixer, and the facade itself, either with its placeholders or over a scripted network.
/// </summary>
public sealed class AdsRun : IDisposable
{
    public AdsRun(bool scriptedNetwork = false, float interstitialInterval = 30, Action<ScriptedAdNetwork>? script = null)
    {
        Host = new HeadlessHost();
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var services = new GameObject("Services");
        Data = services.AddComponent<GameData>();
        services.AddComponent<RemoteConfig>();
        RemoteConfig.Instance.apiInfo.InterstitialInterval = interstitialInterval;
        TrackingManager.Instance.Service.Sinks.Add(Memory);
        Time = new GameObject("Time").AddComponent<TimeManager>();
        var audio = new GameObject("Audio");
        Mixer = audio.AddComponent<MixerAudioManager>();
        audio.AddComponent<AudioManager>().mixerAudioManager = Mixer;
        Api = new GameObject("API").AddComponent<API>();
        if (scriptedNetwork)
        {
            Api.GetKorvexSettings().mediationType = 2;
            ((MediationAdsManager)Api.adsManager!).Network = Network;
            script?.Invoke(Network);
        }
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public GameData Data { get; }
    public TimeManager Time { get; }
    public MixerAudioManager Mixer { get; }
    public API Api { get; }
    public ScriptedAdNetwork Network { get; } = new();
    public MemoryAnalyticsSink Memory { get; } = new();
    public AdsManager Manager => Api.adsManager!;

    /// <summary>The master level of the mixer in decibels.</summary>
    public float MasterDb => Mixer.Mixer.GetFloat(AudioMixer.MasterGroup, out var db) ? db : float.NaN;

    public AdsFake? Overlay => Api.fullScreenAdsFake;

    public bool OverlayShown => Overlay is { GameObject.ActiveSelf: true };

    /// <summary>Runs until the overlay's countdown ended, then presses its close button.</summary>
    public void WaitAndCloseOverlay()
    {
        Assert.True(Host.RunUntil(() => Overlay?.closeButton?.GameObject.ActiveInHierarchy == true, 12), "close button never appeared");
        Overlay!.closeButton!.Click();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Collects the answers of one ad request.</summary>
public sealed class Answers
{
    public readonly List<bool> Values = new();
    public void Record(bool value) => Values.Add(value);
}
