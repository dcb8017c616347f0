using Fuzzo.Core;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Toybox;
using Toybox.Content;
using Toybox.Scenes;

namespace Fuzzo.Screens.Routing;

/// <summary>
/// A designer's shortcuts: start the game straight in one level of one mode (its normal scene, HUD and all), and
/// reload the level on screen from its file after an edit.
/// </summary>
public static class DirectLevel
{
    public const string SceneName = "DirectLevelScene";

    private static readonly Dictionary<string, int> ModesByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["roperescue"] = ModeCounters.RopeRescue,
        ["pinpull"] = ModeCounters.PinPull,
        ["cutrescue"] = ModeCounters.CutRescue,
    };

    public static IEnumerable<string> ModeNames => ModesByName.Keys;

    public static int? ModeNamed(string name) => ModesByName.TryGetValue(name, out var mode) ? mode : null;

    /// <summary>Boots the game into level <paramref name="number"/> of <paramref name="mode"/>, past the splash.</summary>
    public static void Boot(int mode, int number, bool useDefaultDataFolder = true)
    {
        SceneManager.Register(SceneName, _ =>
        {
            PersistentObjects.EnsureBuilt();
            var start = new GameObject("DirectLevel").AddComponent<DirectLevelStart>();
            start.mode = mode;
            start.number = number;
        });
        GameBoot.Start(useDefaultDataFolder, SceneName);
    }

    /// <summary>Reads the open level's file again and plays it from the start; a file that no longer loads leaves the level as it is.</summary>
    public static bool ReloadCurrent()
    {
        var level = Objects.FindObjectOfType<LevelInfo>();
        if (level == null || !GameData.IsInstanceValid())
        {
            Log.Warning("Reload: no level is open");
            return false;
        }
        Resources.Forget(level.Path);
        if (Resources.Load(level.Path) == null)
        {
            // Forget the failure too, so the next reload after a fix reads the file again.
            Resources.Forget(level.Path);
            Log.Error($"Reload: {level.Path} does not load; the level on screen stays");
            return false;
        }
        ModeLevelSpawner.SpawnCurrent(GameData.I!.GameMode);
        Log.Info($"Reload: {level.Path} read again from {Resources.FilePath(level.Path)}");
        return true;
    }
}
