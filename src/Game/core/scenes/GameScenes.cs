using Fuzzo.Core.Levels;
using Toybox.Scenes;

namespace Fuzzo.Core.Scenes;

/// <summary>The scenes of the game in build order: the shared ones here, each mode's from the mode once it has plugged in.</summary>
public static class GameScenes
{
    public const string Splash = "SplashScene";
    public const string Home = "HomeScene";
    public const string RopeRescue = "GameRopeRescue";
    public const string PinPull = "PinPullMode";
    public const string CutRescue = "GameCutRescue";
    public const string GamePlay = "GamePlayScene";

    private static readonly List<IGameMode> Modes = new();
    private static readonly List<Action> SharedScreens = new();

    /// <summary>Adds a mode; its scenes follow the home scene in the order the modes were added.</summary>
    public static void AddMode(IGameMode mode) => Modes.Add(mode);

    /// <summary>Adds the registration of screen templates that every mode shares.</summary>
    public static void AddScreens(Action register) => SharedScreens.Add(register);

    public static void RegisterAll()
    {
        LevelTemplate.Install();
        SceneManager.Register(Splash, _ => SplashScene.Build());
        SceneManager.Register(Home, _ => ModeScenes.BuildHome());
        foreach (var mode in Modes) mode.RegisterScenes();
        SceneManager.Register(GamePlay, _ => ModeScenes.BuildMode("MainUI/GameMenu"));
        // Every screen template by its identifier: the mode menus, then the shared screens.
        foreach (var mode in Modes) mode.RegisterScreens();
        foreach (var register in SharedScreens) register();
    }
}
