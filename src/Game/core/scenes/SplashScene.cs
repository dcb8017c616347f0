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
        PersistentObjects.Build();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = new Color(255, 206, 120);
        var manager = UiRoot.Create();
        var splash = new GameObject("Splash").AddComponent<SplashSceneManager>();
        var layer = manager.LayerRoots[(int)eUILayer.Menu]!;
        var logo = UiFactory.Rect("Logo", layer, new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(900, 320));
        UiFactory.Label(logo, "Fuzzo Rescue", 150, Color.White, 10);
        logo.GameObject.AddComponent<LogoBob>();
        splash.logo = logo.GameObject;
        var tagline = UiFactory.Rect("Loading", layer, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(900, 100));
        UiFactory.Label(tagline, "Loading...", 56, UiFactory.Ink);
        BuildNetworkPanel(manager.LayerRoots[(int)eUILayer.Popup]!);
    }

    private static void BuildNetworkPanel(Transform parent)
    {
        var network = new GameObject("Network").AddComponent<NetworkManager>();
        var panel = UiFactory.FullScreen("NoInternetPanel", parent);
        UiFactory.Image(panel, new Color(20, 10, 30, 170));
        var box = UiFactory.Rect("Box", panel.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(860, 620));
        UiFactory.Image(box, new Color(255, 248, 235));
        UiFactory.Label(UiFactory.Rect("Title", box.Transform, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(800, 120)), "No Internet", 80, UiFactory.Ink);
        UiFactory.Label(UiFactory.Rect("Body", box.Transform, new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(760, 160)), "Please check your connection and try again.", 46, UiFactory.Ink).Wrap = true;
        var retry = UiFactory.Rect("Retry", box.Transform, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(420, 150));
        network.retryButton = UiFactory.Button(retry, "Retry", new Color(92, 196, 92), () => { });
        var anim = panel.GameObject.AddComponent<AnimUIManager>();
        anim.animObj.Add(new AnimUI { parentObj = box.GameObject, timeScale = 0.3f });
        network.animManager = anim;
        network.panel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }
}

/// <summary>A gentle bob of the logo while the splash waits.</summary>
public sealed class LogoBob : Component
{
    protected override void Start()
    {
        Transform.TweenScale(1.06f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }
}
