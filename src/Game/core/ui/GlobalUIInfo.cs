/*
 * Gathers the paths of the game's screens as compile-time constants, sorted by the folder in front
 * of the slash: BG for a backdrop, MainUI for menus, Popups for popups.
 */
namespace Fuzzo.Core.UI;

/// <summary>Identifiers of every screen, relative to <see cref="UIDefaultPath"/>.</summary>
public static class GlobalUIInfo
{
    /// <summary>
    /// Ends in a slash while the names below start without one, so plain joining gives a whole
    /// path: with HomeMenu it becomes Prefabs/UI/MainUI/HomeMenu. Keep both sides that way, or the
    /// slash is doubled or lost.
    /// </summary>
    public const string UIDefaultPath = "Prefabs/UI/";
    public const string DecoHomeBG = "BG/DecoHomeBG";
    public const string HomeMenu = "MainUI/HomeMenu";
    public const string GameMenu = "MainUI/GameMenu";
    public const string RopeRescueMenu = "MainUI/RopeRescueMenu";
    public const string PinPullMenu = "MainUI/PinPullMenu";
    public const string CutRescueMenu = "MainUI/CutRescueMenu";
    public const string WinPopup = "Popups/WinPopup";
    public const string LosePopup = "Popups/LosePopup";
    public const string DecoHomePopup = "Popups/DecoHomePopup";
    public const string SettingPopup = "Popups/SettingPopup";
    public const string SelectModePopup = "Popups/SelectModePopup";
    public const string HomePopup = "Popups/HomePopup";
    public const string SelectLevelPopup = "Popups/SelectLevelPopup";
    public const string SpinPopup = "Popups/SpinPopup";
    public const string GachaPopup = "Popups/GachaPopup";
    public const string SkinPopup = "Popups/SkinPopup";
    public const string NotEnoughCoinPopup = "Popups/NotEnoughCoinPopup";
    public const string DailyRewardPopup = "Popups/DailyRewardPopup";
    public const string LotteryPopup = "Popups/LotteryPopup";
    public const string EventPopup = "Popups/EventPopup";
}
