using Fuzzo.Core.Levels;
using Fuzzo.Core.Scenes;
using Toybox.Scenes;

namespace Fuzzo.Screens.Routing;

/// <summary>
/// Spawns and checks the level of a mode through its level host. While a mode has none (its scene is still a
/// placeholder) a respawn loads the mode's scene again, which opens the same level.
/// </summary>
public static class ModeLevelSpawner
{
    /// <summary>True when the mode's host is present: registered, or else the mode's scene is the active one.</summary>
    public static bool HasLoader(int mode) => LevelHosts.For(mode) != null || SceneManager.ActiveScene?.Name == SceneOf(mode);

    public static void SpawnCurrent(int mode)
    {
        if (LevelHosts.For(mode) is { } host) host.SpawnCurrent();
        else Routes.LoadModeScene(mode);
    }

    /// <summary>Whether the level may be replayed or skipped now; without a registered host, whenever its scene is loaded.</summary>
    public static bool IsLevelInPlay(int mode) => LevelHosts.For(mode) is { } host ? host.InPlay : HasLoader(mode);

    private static string? SceneOf(int mode) => mode switch
    {
        ModeCounters.RopeRescue => GameScenes.RopeRescue,
        ModeCounters.PinPull => GameScenes.PinPull,
        ModeCounters.CutRescue => GameScenes.CutRescue,
        _ => null,
    };
}
