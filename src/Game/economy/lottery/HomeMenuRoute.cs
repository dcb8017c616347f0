using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;

namespace Fuzzo.Economy.Lottery;

/// <summary>Where the lottery (and the daily reward at home) hands over when it closes: the home menu of the player's progression.</summary>
public static class HomeMenuRoute
{
    /// <summary>At home the mode selection in per-mode play and the home popup in mixed play; elsewhere the home popup.</summary>
    public static string NextMenu(string sceneName, bool mixed) =>
        sceneName == GameScenes.Home && !mixed ? GlobalUIInfo.SelectModePopup : GlobalUIInfo.HomePopup;
}
