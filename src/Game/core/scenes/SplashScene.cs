/*
 * Builds the splash scene in code: persistent objects, camera, UI root, artwork, loading bar and a
 * hidden connectivity panel. SplashSceneManager then runs the boot wait and either loads the next
 * scene or asks NetworkManager to show the panel, whose buttons lead back to SplashSceneManager.
 * LoadingFill and LogoBob are pure animation in real time; the bar follows a fixed duration, not
 * actual loading progress.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Core.Scenes;

/// <summary>The first scene: the persistent object, the logo, and the connectivity panel.</summary>
public static class SplashScene
{
    public static void Build()
    {
        // Comes first because SplashSceneManager reads the save data and audio volumes when it
        // starts.
        PersistentObjects.EnsureBuilt();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = new Color(255, 206, 120);
        var manager = UiRoot.Create();
        var splash = new GameObject("Splash").AddComponent<SplashSceneManager>();
        var layer = manager.LayerRoots[(int)eUILayer.Menu]!;
        UiFactory.Art(UiFactory.FullScreen("Background", layer), "bg/splash").RaycastTarget = false;
        var logo = UiFactory.Rect("Logo", layer, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(820, 820));
        var logoImage = UiFactory.Art(logo, "logo/title");
        logoImage.PreserveAspect = true;
        logoImage.RaycastTarget = false;
        logo.GameObject.AddComponent<LogoBob>();
        splash.logo = logo.GameObject;
        var bar = UiFactory.Rect("LoadingBar", layer, new Vector2(0.5f, 0.18f), Vector2.Zero, new Vector2(640, 56));
        UiFactory.Art(bar, "ui/bar_back");
        var fill = UiFactory.Rect("Fill", bar.Transform);
        fill.Fill(8);
        var fillImage = UiFactory.Art(fill, "ui/bar_fill_green");
        fill.GameObject.AddComponent<LoadingFill>().image = fillImage;
        var text = UiFactory.Rect("Loading", layer, new Vector2(0.5f, 0.13f), Vector2.Zero, new Vector2(900, 90));
        UiFactory.Label(text, "Loading...", 52, Color.White, 4);
        // The panel goes on the Popup layer, apart from the logo and bar on the Menu layer.
        BuildNetworkPanel(manager.LayerRoots[(int)eUILayer.Popup]!);
    }

    private static void BuildNetworkPanel(Transform parent)
    {
        // NetworkManager sits on its own active object, not on the panel, so hiding the panel does
        // not disable the component that has to show it again.
        var network = new GameObject("Network").AddComponent<NetworkManager>();
        var panel = UiFactory.FullScreen("NoInternetPanel", parent);
        UiFactory.Art(panel, "ui/dim");
        var box = UiFactory.Rect("Box", panel.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(860, 760));
        UiFactory.Art(box, "ui/panel_popup");
        UiFactory.Label(UiFactory.Rect("Title", box.Transform, new Vector2(0.5f, 0.84f), Vector2.Zero, new Vector2(800, 120)), "No Internet", 80, UiFactory.Ink);
        UiFactory.Label(UiFactory.Rect("Body", box.Transform, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(760, 160)), "Please check your connection and try again.", 46, UiFactory.Ink).Wrap = true;
        var retry = UiFactory.Rect("Retry", box.Transform, new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(420, 140));
        // The empty click action is deliberate: NetworkManager.Start adds the real retry and
        // offline listeners to these two buttons.
        network.retryButton = UiFactory.Button(retry, "Retry", ButtonColor.Green, () => { });
        var offline = UiFactory.Rect("PlayOffline", box.Transform, new Vector2(0.5f, 0.14f), Vector2.Zero, new Vector2(520, 120));
        network.offlineButton = UiFactory.Button(offline, "Play offline", ButtonColor.Blue, () => { }, 52);
        var anim = panel.GameObject.AddComponent<AnimUIManager>();
        // Just the box is listed for animation, not the dimmed backdrop. NetworkManager waits for
        // this animator's OnClose before it hides the panel and continues the boot.
        anim.animObj.Add(new AnimUI { parentObj = box.GameObject, timeScale = 0.3f });
        network.animManager = anim;
        network.panel = panel.GameObject;
        // Stays hidden until ShowPanel activates it after a failed connectivity check.
        panel.GameObject.SetActive(false);
    }
}

/// <summary>Fills the splash's loading bar over the boot wait (real time), easing out near the end.</summary>
public sealed class LoadingFill : Component
{
    /// <summary>
    /// Equals the 4 s boot wait plus the extra 1 s taken when no splash ad was shown.
    /// </summary>
    private const float Seconds = 5;
    public Image? image;

    protected override void OnEnable()
    {
        if (image == null) return;
        image.Type = ImageType.Filled;
        image.FillAmount = 0.02f;
        // OutQuad runs fast first and slows at the end. At 4 s, 80% of the time, the eased part is
        // 1 - 0.2 * 0.2 = 0.96, so the bar stands at 0.02 + 0.98 * 0.96, about 96%; a boot that
        // skips the extra second leaves from there.
        Tweens.Float(0.02f, 1, Seconds, f => image.FillAmount = f, this).SetEase(Ease.OutQuad).SetUpdate(true);
    }
}

/// <summary>A gentle bob of the logo while the splash waits.</summary>
public sealed class LogoBob : Component
{
    protected override void Start()
    {
        // Grows to 1.06 in 0.9 s and back in another 0.9 s, a 1.8 s cycle; -1 repeats it without
        // end, so it needs no knowledge of how long the splash lasts.
        Transform.TweenScale(1.06f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }
}
