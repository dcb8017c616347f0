using Fuzzo.Core.Levels;

namespace Fuzzo.Economy.Skins;

/// <summary>Shows or hides the loaded level's objects (the skin shop stands in their place over the win screen).</summary>
public static class LevelObjects
{
    /// <summary>Applies to the level host of the loaded scene; false in a scene without one (home).</summary>
    public static bool SetShown(bool shown)
    {
        if (LevelHosts.InScene is not { } host) return false;
        host.SetShown(shown);
        return true;
    }
}
