using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Desktop;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Fuzzo.Services.Config;
using Toybox.Scenes;

// Plays the game in its real window (run it under a display or xvfb-run) and saves a screenshot of each main screen:
// the HUD in a level, the win screen while its coins fly, the lose screen, home, the level grid and the mode selection.
// Result screens are opened the way a mode reports its outcome, by pushing them.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ScreenTour <output folder>");
    return 2;
}
var output = Directory.CreateDirectory(args[0]).FullName;
using var window = new GameWindowHost();

void Frames(float seconds)
{
    for (var i = 0; i < (int)(seconds * 60); i++) window.RunOneFrame();
}

bool Until(Func<bool> condition, float seconds)
{
    for (var i = 0; i < (int)(seconds * 60); i++)
    {
        if (condition()) return true;
        window.RunOneFrame();
    }
    return condition();
}

void InScene(string scene)
{
    if (!Until(() => SceneManager.ActiveScene?.Name == scene && !SceneLoadManager.Instance.isLoading, 20))
        throw new TimeoutException("scene " + scene + " did not open");
    Frames(1.2f);
}

void Shot(string name)
{
    var path = Path.Combine(output, name + ".png");
    window.SaveScreenshot(path);
    Console.WriteLine(path);
}

window.RunOneFrame();
InScene(GameScenes.RopeRescue);
Shot("hud-level");

CanvasManager.Push(GlobalUIInfo.WinPopup);
var coinsBefore = GameData.I!.Coin;
Until(() => GameData.I!.Coin >= coinsBefore + 30, 5);
Shot("win-coins-flying");
Frames(3);
Shot("win-buttons");

CanvasManager.Pop(GlobalUIInfo.WinPopup);
CanvasManager.Push(GlobalUIInfo.LosePopup);
Frames(1);
Shot("lose");

SceneLoadManager.Instance.LoadSceneHome();
InScene(GameScenes.Home);
Shot("home");

(CanvasManager.IsSpecificUIShown(GlobalUIInfo.HomePopup) as HomePopupController)?.selectLevelBtn?.Click();
Frames(1);
Shot("level-grid");

RemoteConfig.Instance.levelConfig2.Mixlevel = false;
CanvasManager.PopAllLayer(eUILayer.Popup);
CanvasManager.Push(GlobalUIInfo.SelectModePopup);
Frames(1);
Shot("mode-selection");

CanvasManager.Push(GlobalUIInfo.SettingPopup);
Frames(1);
Shot("settings");
return 0;
