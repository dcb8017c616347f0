/*
 * Tests the API facade together with the settings loader and the remote configuration it depends
 * on. Some tests use AdsRun, which supplies a facade with its surroundings, while others build
 * GameData, RemoteConfig and API by hand on a headless host to control the values present before
 * the facade starts. The content root, the frame rate and the log switch are static state, so each
 * test sets what it needs after its host is created and before the facade runs.
 */
using Fuzzo.Core.Save;
using Fuzzo.Services.Ads;
using Fuzzo.Services.Api;
using Fuzzo.Services.Config;
using Fuzzo.Services.Platform;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Timing;
using Game.Tests.Support;

namespace Game.Tests.Ads;

public class FacadeServiceTests
{
    [Fact]
    public void The_shipped_settings_run_without_a_network_and_carry_the_app_open_ids()
    {
        using var run = new AdsRun();
        var settings = run.Api.GetKorvexSettings();
        Assert.True(run.Api.IsEditor());
        Assert.Equal(3, settings.appOpenIds.Count);
        Assert.All(settings.appOpenIds, g => Assert.Equal(3, g.adsIds.Length));
        Assert.False(string.IsNullOrEmpty(settings.GetBuildVersion()));
    }

    /// <summary>
    /// The first text is not valid JSON. The second parses, but its mediation type 9 has to be
    /// turned into none, and its banner list has to lose the empty id and may keep "b1".
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("{ \"mediationType\": 9, \"bannerIds\": [\"\", \"b1\"] }")]
    public void Bad_settings_fall_back_to_no_network(string text)
    {
        using var host = new HeadlessHost();
        var root = Path.Combine(host.DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(root, "config"));
        File.WriteAllText(Path.Combine(root, KorvexSettingsLoader.SettingsFile), text);
        Resources.ContentRoot = root;
        var settings = KorvexSettingsLoader.Load();
        Assert.Equal(KorvexSettings.MediationNone, settings.mediationType);
        Assert.DoesNotContain("", settings.bannerIds);
    }

    [Fact]
    public void The_facade_caps_the_frame_rate_sets_first_open_and_follows_the_debug_switch()
    {
        using var host = new HeadlessHost();
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var services = new GameObject("Services");
        var data = services.AddComponent<GameData>();
        services.AddComponent<RemoteConfig>();
        // Set once RemoteConfig exists and before the API is created, because the facade applies
        // the switch while it starts.
        RemoteConfig.Instance.apiInfo.IsEnableDebug = false;
        Time.targetFrameRate = 30;
        new GameObject("API").AddComponent<API>();
        host.Step(2);

        Assert.Equal(API.FrameRateCap, Time.targetFrameRate);
        Assert.True(data.FirstOpen);
        Assert.False(Toybox.Log.Enabled);
    }

    /// <summary>
    /// The log stays on only when the host and the remote switch both allow it. With the host's log
    /// off, a remote true must leave it off.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void The_debug_switch_can_silence_the_log_but_never_wakes_one_the_host_turned_off_and_it_ends_with_its_host(bool hostLog, bool remoteDebug, bool expected)
    {
        // The block disposes this host before the next one is created. The log switch is static,
        // so a value left behind by the first host would show up in the second.
        using (var host = new HeadlessHost())
        {
            Toybox.Log.Enabled = hostLog;
            Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
            var services = new GameObject("Services");
            services.AddComponent<GameData>();
            services.AddComponent<RemoteConfig>();
            RemoteConfig.Instance.apiInfo.IsEnableDebug = remoteDebug;
            new GameObject("API").AddComponent<API>();
            host.Step(2);
            Assert.Equal(expected, Toybox.Log.Enabled);
        }
        using var next = new HeadlessHost();
        Assert.True(Toybox.Log.Enabled);
    }

    [Fact]
    public void With_consent_required_and_not_given_ads_are_not_initialised()
    {
        // The script demands consent while the run is being set up. The handlers that stay null
        // show that the network has not been initialised.
        using var run = new AdsRun(scriptedNetwork: true, script: _ => RemoteConfig.Instance.apiInfo.UseGDPR = true);
        Assert.False(run.Api.finishSetData);
        Assert.Null(run.Network.Handlers);

        run.Data.GDPRShowed = true;
        // Nothing is called after consent is recorded: the facade has to notice the flag by itself
        // within 5.1 simulated seconds.
        run.Host.RunSeconds(5.1f);
        Assert.True(run.Api.finishSetData);
        Assert.NotNull(run.Network.Handlers);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_internet_check_asks_the_reachability_service(bool reachable, bool turnedOff)
    {
        // The service is replaced when the facade already exists, so the check must ask the
        // current one at the time of the call. Its answer is the opposite of IsReachable.
        using var run = new AdsRun();
        PlatformServices.Network = new ScriptedNetwork { IsReachable = reachable };
        Assert.Equal(turnedOff, run.Api.HasTurnOffInternet());
    }
}
