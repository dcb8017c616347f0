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

    /// <summary>The scene's pool with the shared death effects, and the effect manager that uses it.</summary>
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

    protected override void Start() => CanvasManager.Init(GlobalUIInfo.UIDefaultPath, mainMenu);
}
