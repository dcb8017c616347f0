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
        Economy.LotteryTemplate.Register();
        Economy.DailyRewardTemplate.Register();
        Economy.DecoTemplates.Register();
        Economy.OfferTemplates.Register();
        Economy.LuckyScreens.Register();
        Economy.SkinShopTemplate.Register();
    }
}
