using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue;

/// <summary>The entry point of the mode's scene: opens the menu, marks the story as seen and loads the first level.</summary>
public sealed class RopeCommonUI : Component
{
    protected override void Start()
    {
        // The game's HUD sits over the level under the mode's own menu, as in every mode scene.
        CanvasManager.Push(GlobalUIInfo.GameMenu);
        CanvasManager.Init(GlobalUIInfo.UIDefaultPath, GlobalUIInfo.RopeRescueMenu);
        if (GameData.IsInstanceValid())
        {
            GameData.I!.FirstPlayLevel = true;
            GameData.I!.ShowCompletedStory = true;
        }
        LoadLevelRopeManager.Instance.SpawLevelStart();
    }
}
