namespace Fuzzo.Screens;

/// <summary>Registers the templates of every screen of this folder under "Prefabs/UI/" + identifier.</summary>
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
        Fuzzo.Economy.LotteryTemplate.Register(); Fuzzo.Economy.DailyRewardTemplate.Register();
    }
}
