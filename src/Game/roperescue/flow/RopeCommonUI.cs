using Fuzzo.Core.Levels;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Routing;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>The entry point of the mode's scene: opens the menu, marks the story as seen and loads the first level.</summary>
public sealed class RopeCommonUI : Component
{
    protected override void Start()
    {
        ModeScenes.OpenMenus(GlobalUIInfo.RopeRescueMenu);
        var loader = LoadLevelRopeManager.Instance;
        LevelHosts.Register(ModeCounters.RopeRescue, loader, loader);
        if (GameData.IsInstanceValid())
        {
            GameData.I!.FirstPlayLevel = true;
            GameData.I!.ShowCompletedStory = true;
        }
        LoadLevelRopeManager.Instance.SpawnLevelStart();
    }
}
