using Fuzzo.Core.Scenes;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Screens;

/// <summary>
/// The seam to the mode level loaders (Rope Rescue <c>LoadLevelRopeManager.SpawnLevel</c>, Pin Pull
/// <c>GamePinPullManager.SpawnNextLevel</c>, Cut Rescue <c>CutTheRopeManager.SpawnNextLevel</c>), each of which spawns the
/// level whose number is in the save data. A loader registers itself when it wakes; while a mode has none (its
/// scene is still a placeholder) a respawn loads the mode's scene again, which opens the same level.
/// </summary>
public static class ModeLevelSpawner
{
    private sealed record Loader(Component Owner, Action Spawn, Func<bool> InPlay);

    private static readonly HostSlot<Dictionary<int, Loader>> LoaderTable = new(() => new());
    private static Dictionary<int, Loader> Loaders => LoaderTable.Value;

    /// <summary>
    /// Called by a mode's level loader: <paramref name="spawn"/> respawns the current level in place; <paramref name="inPlay"/>
    /// tells whether the level may be replayed or skipped now (Rope Rescue <c>isPlaying</c> and no boss camera move,
    /// Pin Pull not <c>WaitingSpawnLevel</c> / <c>IsWin</c> / <c>IsLose</c>, Cut Rescue <c>CanLoadLevel()</c>).
    /// </summary>
    public static void Register(int mode, Component owner, Action spawn, Func<bool> inPlay) => Loaders[mode] = new Loader(owner, spawn, inPlay);

    private static Loader? Registered(int mode) => Loaders.TryGetValue(mode, out var l) && !l.Owner.IsDestroyed ? l : null;

    /// <summary>True when the mode's loader is present: registered, or else the mode's scene is the active one.</summary>
    public static bool HasLoader(int mode) => Registered(mode) != null || SceneManager.ActiveScene?.Name == SceneOf(mode);

    public static void SpawnCurrent(int mode)
    {
        if (Registered(mode) is { } loader) loader.Spawn();
        else Routes.LoadModeScene(mode);
    }

    /// <summary>Whether the level may be replayed or skipped now; without a registered loader, whenever its scene is loaded.</summary>
    public static bool IsLevelInPlay(int mode) => Registered(mode) is { } loader ? loader.InPlay() : HasLoader(mode);

    private static string? SceneOf(int mode) => mode switch
    {
        ModeCounters.RopeRescue => GameScenes.RopeRescue,
        ModeCounters.PinPull => GameScenes.PinPull,
        ModeCounters.CutRescue => GameScenes.CutRescue,
        _ => null,
    };
}
