using Fuzzo.CutRescue.Level;
using Fuzzo.PinPull;
using Fuzzo.RopeRescue;

namespace Fuzzo.Economy;

/// <summary>Shows or hides the loaded level's objects (the skin shop stands in their place over the win screen).</summary>
public static class LevelObjects
{
    /// <summary>Applies to whichever mode's level manager the scene has; false in a scene without one (home).</summary>
    public static bool SetShown(bool shown)
    {
        if (LoadLevelRopeManager.InstanceOrNull is { } rope) rope.ActiveChild(shown);
        else if (LevelPinPullManager.InstanceOrNull is { } pinPull) pinPull.ActiveChild(shown);
        else if (LevelCutRopeManager.InstanceOrNull is { } cut) cut.ActiveChild(shown);
        else return false;
        return true;
    }
}
