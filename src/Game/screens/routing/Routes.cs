using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Toybox;

namespace Fuzzo.Screens.Routing;

/// <summary>Carries out routing decisions through the scene router, the mode loaders and the toast.</summary>
public static class Routes
{
    public const string ComingSoonText = "Coming Soon!!!";

    public static void Go(Route route)
    {
        switch (route.Kind)
        {
            case RouteKind.SpawnInScene:
                ModeLevelSpawner.SpawnCurrent(route.Mode);
                break;
            case RouteKind.LoadMode:
                LoadModeScene(route.Mode);
                break;
            case RouteKind.Home:
                SceneLoadManager.Instance.LoadSceneHome();
                break;
            case RouteKind.ComingSoon:
                ToastMgr.Instance.Show(ComingSoonText);
                break;
        }
    }

    /// <summary>Loads the scene of a mode (the router also records it as the current mode); an unknown mode goes home.</summary>
    public static void LoadModeScene(int mode)
    {
        var router = SceneLoadManager.Instance;
        switch (mode)
        {
            case ModeCounters.RopeRescue: router.LoadSceneRopeRescue(); break;
            case ModeCounters.PinPull: router.LoadScenePinPull(); break;
            case ModeCounters.CutRescue: router.LoadSceneCutRescue(); break;
            default:
                Log.Warning($"Unknown game mode {mode}; going home");
                router.LoadSceneHome();
                break;
        }
    }
}
