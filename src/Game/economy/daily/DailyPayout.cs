using System.Globalization;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Services.Config;

namespace Fuzzo.Economy.Daily;

/// <summary>Pays the reward of the day to claim, once or doubled, and says what was received.</summary>
public static class DailyPayout
{
    public const string NewSkinAndItems = "Unlock New Skin And Get Some Item";
    public const string NewSkin = "Unlock New Skin";

    /// <summary>Pays day <see cref="GameData.IndexOfDayDaily"/> times <paramref name="x2"/> (1 or 2); returns the toasts in order.</summary>
    public static IReadOnlyList<string> Pay(GameData d, DailyRewardConfig config, int x2)
    {
        var (skin, coin, diamond) = DailyCalendar.Reward(config, d.IndexOfDayDaily);
        var c = coin * x2;
        var t = diamond * x2;
        var toasts = new List<string>();
        var newSkin = !DailyCalendar.SkinWon(d, skin);
        if (newSkin)
        {
            d.UnlockSkin(skin);
            d.SkinSelectedID = skin;
        }
        if (c > 0)
        {
            d.Coin += c;
            toasts.Add("You got " + c.ToString(CultureInfo.InvariantCulture) + " coins");
        }
        if (t > 0)
        {
            d.Diamond += t;
            toasts.Add("You got " + t.ToString(CultureInfo.InvariantCulture) + " Tapes");
        }
        if (newSkin) toasts.Add(c > 0 || t > 0 ? NewSkinAndItems : NewSkin);
        EventDispatcher.PostEvent(EventID.UpdateSkin, null);
        EventDispatcher.PostEvent(EventID.UpdateData, null);
        return toasts;
    }
}
