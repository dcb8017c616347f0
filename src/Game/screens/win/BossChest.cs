using Fuzzo.Core.Save;

namespace Fuzzo.Screens.Win;

/// <summary>The boss chest is earned once per boss level: by its first win.</summary>
public static class BossChest
{
    /// <summary>
    /// For the boss level when its boss is beaten: a level not won before (its number is past the unlocked one)
    /// earns the chest on the win screen. True when it did.
    /// </summary>
    public static bool OnBossBeaten()
    {
        var d = GameData.I!;
        if (d.LevelRopeUnlocked >= d.CurrentLevelRope) return false;
        WinPopup.canShowChest = true;
        return true;
    }
}
