using Fuzzo.Core.Scenes;
using Toybox.Scenes;

namespace Fuzzo.Screens;

/// <summary>
/// The seam to the mode level loaders (Rope Rescue <c>LoadLevelRopeManager.SpawLevel</c>, Pin Pull
/// <c>GamePinPullManager.SpawnNextLevel</c>, Cut Rescue <c>CutTheRopeManager.SpawnNextLevel</c>), each of which spawns the
/// level whose number is in the save data. No loader is on this branch yet, so a respawn loads the mode's scene again,
/// which opens the same level; wire each loader here as it lands.
/// </summary>
public static class ModeLevelSpawner
{
    /// <summary>True when the mode's loader is present, i.e. its scene is the active one.</summary>
    public static bool HasLoader(int mode) => SceneManager.ActiveScene?.Name == SceneOf(mode);

    public static void SpawnCurrent(int mode) => Routes.LoadModeScene(mode);

    /// <summary>
    /// Whether the level may be replayed or skipped now: Rope Rescue <c>isPlaying</c> and not a boss camera move, Pin Pull
    /// not <c>WaitingSpawnLevel</c> / <c>IsWin</c> / <c>IsLose</c>, Cut Rescue <c>CanLoadLevel()</c>. Until the loaders are wired,
    /// a level counts as in play whenever its scene is loaded.
    /// </summary>
    public static bool IsLevelInPlay(int mode) => HasLoader(mode);

    private static string? SceneOf(int mode) => mode switch
    {
        ModeCounters.RopeRescue => GameScenes.RopeRescue,
        ModeCounters.PinPull => GameScenes.PinPull,
        ModeCounters.CutRescue => GameScenes.CutRescue,
        _ => null,
    };
}
