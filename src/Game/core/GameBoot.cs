using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Storage;

namespace Fuzzo.Core;

/// <summary>Starts the game on whatever host runs the engine loop: data folder, log file, scenes, first scene.</summary>
public static class GameBoot
{
    public const string AppName = "FuzzoRescue";

    /// <summary>Prepares the process-wide state and loads the first scene (the splash unless told otherwise); the host then runs frames.</summary>
    public static void Start(bool useDefaultDataFolder = true, string firstScene = Scenes.GameScenes.Splash)
    {
        if (useDefaultDataFolder && !DataFolder.IsConfigured) DataFolder.Configure(AppName);
        Toybox.Log.OpenFile(DataFolder.File("game.log"));
        Scenes.GameScenes.RegisterAll();
        SceneManager.LoadSceneAsync(firstScene);
    }
}
