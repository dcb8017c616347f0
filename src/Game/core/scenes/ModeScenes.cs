using Fuzzo.Core.Effects;
using Fuzzo.Core.Pools;
using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.Core.Scenes;

/// <summary>The home and mode scenes: camera, interface root and the starter that opens the scene's main menu.</summary>
public static class ModeScenes
{
    public static void BuildHome()
    {
        BuildCommon(new Color(255, 214, 150));
        new GameObject("Home").AddComponent<HomeManager>();
    }

    public static void BuildMode(string mainMenu)
    {
        BuildCommon(new Color(150, 210, 255));
        new GameObject("ModeStarter").AddComponent<ModeSceneStarter>().mainMenu = mainMenu;
    }

    private static void BuildCommon(Color background)
    {
        PersistentObjects.EnsureBuilt();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = background;
        cam.OrthographicSize = 8;
        UiRoot.Create();
        BuildEffects();
    }

    /// <summary>Opens a mode scene's screens: the in-game HUD over the level, under the mode's own menu.</summary>
    public static void OpenMenus(string mainMenu)
    {
        if (mainMenu != GlobalUIInfo.GameMenu) CanvasManager.Push(GlobalUIInfo.GameMenu);
        CanvasManager.Init(GlobalUIInfo.UIDefaultPath, mainMenu);
    }

    /// <summary>The scene's pool with every shared effect, and the effect manager that uses it.</summary>
    public static ContentMgr BuildEffects()
    {
        var go = new GameObject("Effects");
        var pool = go.AddComponent<ContentMgr>();
        CommonPoolItems.AddTo(pool);
        go.AddComponent<EffectManager>();
        return pool;
    }
}

/// <summary>Opens a mode scene's main menu when the scene starts.</summary>
public sealed class ModeSceneStarter : SceneSingleton<ModeSceneStarter>
{
    public string mainMenu = "";

    protected override void Start() => ModeScenes.OpenMenus(mainMenu);
}
