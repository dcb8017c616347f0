using Fuzzo.Core.Levels;
using Toybox.Scenes;

namespace Fuzzo.Core.Scenes;

/// <summary>The scenes of the game in build order, and what each is built from.</summary>
public static class GameScenes
{
    public const string Splash = "SplashScene";
    public const string Home = "HomeScene";
    public const string RopeRescue = "GameRopeRescue";
    public const string PinPull = "PinPullMode";
    public const string CutRescue = "GameCutRescue";
    public const string GamePlay = "GamePlayScene";

    public static void RegisterAll()
    {
        LevelTemplate.Install();
        SceneManager.Register(Splash, _ => SplashScene.Build());
        SceneManager.Register(Home, _ => ModeScenes.BuildHome());
        SceneManager.Register(RopeRescue, _ => ModeScenes.BuildMode("MainUI/RopeRescueMenu"));
        SceneManager.Register(PinPull, _ => Fuzzo.PinPull.PinPullScene.Build());
        Fuzzo.PinPull.PinPullMenu.Register();
        SceneManager.Register(CutRescue, _ => ModeScenes.BuildMode("MainUI/CutRescueMenu"));
        SceneManager.Register(GamePlay, _ => ModeScenes.BuildMode("MainUI/GameMenu"));
        PlaceholderScreens.Register();
    }
}
