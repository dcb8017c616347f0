using Fuzzo.Economy.Gacha;

namespace Fuzzo.Economy.Spin;

/// <summary>Registers the lucky wheel and the gacha machine screens.</summary>
public static class LuckyScreens
{
    /// <summary>
    /// The spin screen is the fixed eight-sector wheel: the shipped prize table uses its codes (and the gacha's).
    /// <see cref="SpinPopupTemplate"/> is the weighted wheel for tables written in its codes.
    /// </summary>
    public static void Register()
    {
        SpinManagerTemplate.Register();
        GachaTemplate.Register();
    }
}
