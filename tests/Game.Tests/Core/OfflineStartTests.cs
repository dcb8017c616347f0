/*
 * Starts the game, or just its clock, with a scripted network that reports itself unreachable, and
 * checks what still works. One test goes from the splash scene through the offline button into the
 * first rope level and asks for ads there; the other steps a clock component and counts its
 * fetches. Both replace the network after creating the test host and before the code that consults
 * it runs.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Spin;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.Services.Analytics;
using Fuzzo.Services.Api;
using Fuzzo.Services.Platform;
using Game.Tests.Support;
using Toybox.Scenes;

namespace Game.Tests.Core;

/// <summary>A desktop without a network: the start offers to go on offline, and ads and the network clock keep quiet.</summary>
public class OfflineStartTests
{
    [Fact]
    public void Without_network_the_player_goes_on_offline_into_the_first_level_where_no_ad_is_given()
    {
        using var game = new GameTestHost();
        PlatformServices.Network = new ScriptedNetwork { IsReachable = false };
        game.Load(GameScenes.Splash);
        game.Host.RunSeconds(5.1f);
        var network = NetworkManager.Instance;
        Assert.True(network.panel!.ActiveSelf);
        Assert.True(network.offlineButton!.GameObject.ActiveInHierarchy);

        network.offlineButton.Click();
        // The repeated click checks that a double press still ends in one loaded level.
        network.offlineButton.Click();
        Assert.True(game.RunUntil(() => SceneManager.ActiveScene.Name == GameScenes.RopeRescue, 3));
        // The scene can be active before its level exists, so the level is awaited separately, and
        // InstanceOrNull lets the polling begin before there is a manager.
        Assert.True(game.RunUntil(() => LoadLevelRopeManager.InstanceOrNull?.ObjLevel != null, 3));
        Assert.Equal(RopeLevelLinks.CommonLinkLevel + 1, LoadLevelRopeManager.Instance.linkLevel);

        var answers = new List<(string, bool)>();
        API.Instance.ShowReward(earned => answers.Add(("reward", earned)), AnalyticID.LocationTracking.none);
        API.Instance.ShowFull(shown => answers.Add(("inter", shown)), AnalyticID.LocationTracking.none);
        game.Host.RunSeconds(0.5f);
        // Comparing the whole list proves that each request was answered exactly once, with false,
        // and in the order asked.
        Assert.Equal([("reward", false), ("inter", false)], answers);
        Assert.False(API.Instance.IsFullScreenBusy);
        Assert.Equal(API.NoVideoMessage, ToastMgr.Instance.toastText!.Text);
    }

    [Fact]
    public void Offline_the_network_clock_sends_no_request_and_the_wheel_counts_on_the_local_clock()
    {
        using var game = new GameTestHost();
        PlatformServices.Network = new ScriptedNetwork { IsReachable = false };
        var requests = 0;
        // The replacement fetch counts calls and yields no data, so a count of zero shows that the
        // clock gave up before fetching.
        WorldTimeAPI.Fetch = _ => { requests++; return Task.FromResult<byte[]?>(null); };
        var local = new DateTime(2026, 3, 1, 12, 0, 0);
        SpinClock.LocalNow = () => local;
        var clock = new GameObject("Clock").AddComponent<WorldTimeAPI>();
        game.Host.Step(3);
        Assert.Equal(0, requests);
        Assert.False(clock.IsTimeLoaded);
        Assert.Equal(local, SpinClock.Now());
    }
}
