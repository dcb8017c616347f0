/*
 * Runs the game's boot from the splash scene on a test host and checks which services and ad views
 * are alive before and after the change to the rope rescue scene. Each test installs a scripted
 * network before it loads the scene, advances simulated time and then reads the live singletons.
 * The second test runs on an altered copy of the content folder, built by ContentWith, in which
 * app-open ads are switched on.
 */
using Fuzzo.Core.Scenes;
using Fuzzo.Services.Ads;
using Fuzzo.Services.AppOpen;
using Fuzzo.Services.Api;
using Fuzzo.Services.Notifications;
using Fuzzo.Services.Platform;
using Game.Tests.Support;
using Toybox.Content;
using Toybox.Scenes;
using Toybox.Timing;

namespace Game.Tests.Ads;

public class BootServicesTests
{
    [Fact]
    public void The_boot_brings_up_the_services_and_the_splash_banner_stays_across_the_scene_change()
    {
        using var game = new GameTestHost();
        PlatformServices.Network = new ScriptedNetwork();
        game.Load(GameScenes.Splash);
        Assert.True(API.Exists());
        Assert.True(AppOpenAdManager.Exists());
        Assert.Single(LocalNotificationStore.Read().Pending);

        game.Host.RunSeconds(4.1f);
        // The reference is kept across the scene change, so the later checks concern this same
        // banner and not one built anew.
        var banner = API.Instance.bannerAdsFake!;
        Assert.True(banner.GameObject.ActiveInHierarchy);

        Assert.True(game.RunUntil(() => SceneManager.ActiveScene.Name == GameScenes.RopeRescue, 3));
        game.Host.RunSeconds(1);
        Assert.True(AppOpenAdManager.Instance.splAdsShowed);
        Assert.True(Fuzzo.Core.Fitting.CanvasFollowDevice.Exists());
        Assert.True(banner.GameObject.ActiveInHierarchy);
        Assert.False(banner.IsDestroyed);
    }

    [Fact]
    public void With_app_open_ads_on_the_splash_ad_opens_at_start_and_the_boot_goes_on_beneath_it()
    {
        using var game = new GameTestHost();
        // The content root has to change before the splash scene loads, so that the boot reads the
        // altered settings.
        Resources.ContentRoot = ContentWith(game.Host.DataFolder, "\"useAppOpenAds\": false", "\"useAppOpenAds\": true");
        PlatformServices.Network = new ScriptedNetwork();
        game.Load(GameScenes.Splash);
        game.Host.RunSeconds(0.2f);
        var overlay = API.Instance.fullScreenAdsFake!;
        Assert.True(overlay.GameObject.ActiveInHierarchy);
        Assert.Equal("Appopen Ads", overlay.titleAds!.Text);
        Assert.Equal(0, Time.timeScale);

        // The scene must change while the time scale is still zero, so no step of the boot may
        // wait on scaled time.
        Assert.True(game.RunUntil(() => SceneManager.ActiveScene.Name == GameScenes.RopeRescue, 6));
        Assert.True(overlay.GameObject.ActiveInHierarchy);
        Assert.Equal(0, Time.timeScale);
        overlay.closeButton!.Click();
        game.Host.RunSeconds(0.5f);
        Assert.True(Time.timeScale > 0);
    }

    /// <summary>A copy of the shipped content with one text of the settings replaced.</summary>
    private static string ContentWith(string folder, string find, string replace)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "content");
        var target = Path.Combine(folder, "content");
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var settings = Path.Combine(target, KorvexSettingsLoader.SettingsFile);
        var text = File.ReadAllText(settings);
        // Replace returns the text unchanged when nothing matches, so without this check the test
        // could run on with the setting unaltered.
        Assert.Contains(find, text);
        File.WriteAllText(settings, text.Replace(find, replace));
        return target;
    }
}
