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
        SceneManager.Register(RopeRescue, _ => Fuzzo.RopeRescue.RopeRescueScene.Build());
        SceneManager.Register(PinPull, _ => Fuzzo.PinPull.PinPullScene.Build());
        SceneManager.Register(CutRescue, _ => Fuzzo.CutRescue.CutRescueScene.Build());
        SceneManager.Register(GamePlay, _ => ModeScenes.BuildMode("MainUI/GameMenu"));
        // Every screen template by its identifier: the three mode menus, then the shared screens.
        Fuzzo.RopeRescue.RopeRescueMenuTemplate.Register();
        Fuzzo.PinPull.PinPullMenu.Register();
        Fuzzo.CutRescue.UI.CutRescueMenuTemplate.Register();
        Fuzzo.Screens.ScreenTemplates.Register();
    }
}
