/*
 * Makes the game's screens available by calling Register on each template class in turn; how a
 * screen is built stays in those classes. It keeps no state and catches nothing, so an exception
 * in one call leaves the later screens unregistered. RopeRescueMenuTemplate has its own Register
 * and is not called directly here.
 */
using Fuzzo.Economy.Daily;
using Fuzzo.Economy.Deco;
using Fuzzo.Economy.Lottery;
using Fuzzo.Economy.Offers;
using Fuzzo.Economy.Skins;
using Fuzzo.Economy.Spin;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Hud;
using Fuzzo.Screens.Levels;
using Fuzzo.Screens.Lose;
using Fuzzo.Screens.Settings;
using Fuzzo.Screens.Win;

namespace Fuzzo.Screens;

/// <summary>Registers the templates of every screen of the game under "Prefabs/UI/" + identifier.</summary>
public static class ScreenTemplates
{
    public static void Register()
    {
        HomeTemplates.Register();
        SelectModeTemplate.Register();
        SelectLevelTemplate.Register();
        GameMenuTemplate.Register();
        WinTemplate.Register();
        LoseTemplate.Register();
        SettingTemplate.Register();
        Fuzzo.Economy.Lottery.LotteryTemplate.Register();
        Fuzzo.Economy.Daily.DailyRewardTemplate.Register();
        Fuzzo.Economy.Deco.DecoTemplates.Register();
        Fuzzo.Economy.Offers.OfferTemplates.Register();
        Fuzzo.Economy.Spin.LuckyScreens.Register();
        Fuzzo.Economy.Skins.SkinShopTemplate.Register();
    }
}
