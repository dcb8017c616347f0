/*
 * Follows the splash scene to the scene it chooses, depending on saved progress, the start-up ad
 * and the network, and then checks the rules for loading scenes. Each test swaps in its own
 * platform services before loading the first scene, because the boot consults them while time
 * runs. RunSeconds brings the game to a moment that must still be waiting or already loading, and
 * RunUntil allows a limited time for the change after it.
 */
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Services.Platform;
using Game.Tests.Support;
using Toybox.Scenes;
using Toybox.Storage;

namespace Game.Tests.Core;

public class SplashRoutingTests
{
    /// <summary>
    /// Reports a fixed answer about the start-up ad, chosen by the test.
    /// </summary>
    private sealed class FakeAppOpen(bool shown) : IAppOpenAds
    {
        public bool SplashAdShown => shown;
    }

    private sealed class CountingPromotion : ICrossPromotion
    {
        public int Requests;
        /// <summary>
        /// Only counts and never calls onClosed, so the first test also shows that the boot goes on
        /// without that callback.
        /// </summary>
        public void ShowMoreGameFull(Action onClosed, bool forceFirstTime) => Requests++;
    }

    [Fact]
    public void A_new_player_boots_into_rope_rescue_after_five_seconds_and_first_open_becomes_zero()
    {
        using var game = new GameTestHost();
        var promo = new CountingPromotion();
        PlatformServices.Network = new ScriptedNetwork();
        PlatformServices.CrossPromotion = promo;
        game.Load(GameScenes.Splash);
        game.Host.RunSeconds(4.9f);
        Assert.Equal(GameScenes.Splash, SceneManager.ActiveScene.Name);
        var reached = game.RunUntil(() => SceneManager.ActiveScene.Name == GameScenes.RopeRescue, 2);
        Assert.True(reached, SceneManager.ActiveScene.Name + " at " + Toybox.Timing.Time.unscaledTime);
        Assert.Equal(1, promo.Requests);
        Assert.Equal(0, GameData.I!.GameMode);
        // The fallback is 1, so a key that was never written would fail here; the zero must have
        // been stored.
        Assert.Equal(0, KeyValueSettings.GetInt("first_open", 1));
        // The scene becomes active before the load counts as finished, hence the separate wait.
        Assert.True(game.RunUntil(() => !SceneLoadManager.Instance.isLoading, 2));
    }

    [Fact]
    public void A_player_who_finished_the_story_boots_home_and_the_start_up_ad_skips_the_extra_wait_and_promotion()
    {
        using var game = new GameTestHost();
        var promo = new CountingPromotion();
        PlatformServices.Network = new ScriptedNetwork();
        PlatformServices.AppOpen = new FakeAppOpen(true);
        PlatformServices.CrossPromotion = promo;
        game.Load(GameScenes.Splash);
        // Set once the splash scene is loaded but before its time runs, so it is in place when the
        // destination is chosen.
        GameData.I!.ShowCompletedStory = true;
        // A load under way at 4.1 s shows that the extra wait was skipped; the new player above is
        // still on the splash scene at 4.9 s.
        game.Host.RunSeconds(4.1f);
        Assert.True(SceneLoadManager.Instance.isLoading);
        Assert.True(game.RunUntil(() => SceneManager.ActiveScene.Name == GameScenes.Home, 2));
        Assert.Equal(0, promo.Requests);
    }

    [Fact]
    public void Without_network_the_panel_blocks_and_retry_shows_it_again_until_the_network_returns()
    {
        using var game = new GameTestHost();
        // Kept in a variable so that the connection can be restored later in the test.
        var network = new ScriptedNetwork { IsReachable = false };
        PlatformServices.Network = network;
        game.Load(GameScenes.Splash);
        game.Host.RunSeconds(5.1f);
        var panel = NetworkManager.Instance.panel!;
        Assert.True(panel.ActiveSelf);

        NetworkManager.Instance.RetryButtonClick();
        NetworkManager.Instance.RetryButtonClick();
        // Retry first hides the panel and then brings it back, so the two waits must stay in this
        // order. Waiting only for a visible panel would pass at once.
        Assert.True(game.RunUntil(() => !panel.ActiveSelf, 1));
        Assert.True(game.RunUntil(() => panel.ActiveSelf, 0.3f));
        Assert.Equal(GameScenes.Splash, SceneManager.ActiveScene.Name);

        network.IsReachable = true;
        NetworkManager.Instance.RetryButtonClick();
        Assert.True(game.RunUntil(() => SceneManager.ActiveScene.Name == GameScenes.RopeRescue, 3));
    }

    [Fact]
    public void A_second_load_request_during_a_load_is_ignored_and_listeners_and_screens_are_cleared()
    {
        using var game = new GameTestHost();
        PlatformServices.Network = new ScriptedNetwork();
        game.Load(GameScenes.Home);
        Assert.NotNull(Fuzzo.Core.UI.CanvasManager.GetCurrentMenu());
        // Gives the later count something to clear; it must be zero as soon as the load is
        // requested, before the new scene arrives.
        Fuzzo.Core.Events.EventDispatcher.RegisterListener(Fuzzo.Core.Events.EventID.Victory, (_, _) => { });
        SceneLoadManager.Instance.LoadScenePinPull();
        // Arrives while the first load is running, so Pin Pull must win.
        SceneLoadManager.Instance.LoadSceneCutRescue();
        Assert.Equal(0, Fuzzo.Core.Events.EventDispatcher.ListenerCount(Fuzzo.Core.Events.EventID.Victory));
        Assert.True(game.RunUntil(() => !SceneLoadManager.Instance.isLoading, 3));
        Assert.Equal(GameScenes.PinPull, SceneManager.ActiveScene.Name);
        Assert.Equal(1, GameData.I!.GameMode);
        Assert.Equal("MainUI/PinPullMenu", Fuzzo.Core.UI.CanvasManager.GetCurrentMenu()!.UIIdentifier);
        // The save object must neither vanish nor be doubled by the change of scene.
        Assert.Single(Objects.FindObjectsOfType<GameData>());
    }
}
