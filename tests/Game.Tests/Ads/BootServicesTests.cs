using Fuzzo.Core.Scenes;
using Fuzzo.Services.AppOpen;
using Fuzzo.Services.Api;
using Fuzzo.Services.Notifications;
using Fuzzo.Services.Platform;
using Game.Tests.Support;
using Toybox.Scenes;

namespace Game.Tests.Ads;

[Collection("Engine")]
public class BootServicesTests
{
    private sealed class Online : INetworkReachability
    {
        public bool IsReachable => true;
    }

    [Fact]
    public void The_boot_brings_up_the_services_and_the_splash_banner_stays_across_the_scene_change()
    {
        using var game = new GameTestHost();
        PlatformServices.Network = new Online();
        game.Load(GameScenes.Splash);
        Assert.True(API.Exists());
        Assert.True(AppOpenAdManager.Exists());
        Assert.Single(LocalNotificationStore.Read().Pending);

        game.Host.RunSeconds(4.1f);
        var banner = API.Instance.bannerAdsFake!;
        Assert.True(banner.GameObject.ActiveInHierarchy);

        Assert.True(game.RunUntil(() => SceneManager.ActiveScene.Name == GameScenes.RopeRescue, 3));
        game.Host.RunSeconds(1);
        Assert.True(AppOpenAdManager.Instance.splAdsShowed);
        Assert.True(Fuzzo.Core.Fitting.CanvasFollowDevice.Exists());
        Assert.True(banner.GameObject.ActiveInHierarchy);
        Assert.False(banner.IsDestroyed);
    }
}
