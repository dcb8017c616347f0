using Fuzzo.Core.Art;
using Fuzzo.Core.Figures;
using Toybox;
using Toybox.Figures;

namespace Fuzzo.Economy.Skins;

/// <summary>
/// Skin icons: a slot's icon is a small portrait figure dressed in the skin (the art is drawn by the figures, not as
/// pictures), and the two currency icons that the shop and the gacha show.
/// </summary>
public static class LoadIconSkinById
{
    public const string spriteCoin = ItemIcons.Coin;
    public const string spriteTape = ItemIcons.Tape;

    public static string CurrencyIcon(bool tapes) => tapes ? spriteTape : spriteCoin;

    /// <summary>Dresses a hero portrait in skin <paramref name="id"/>; an id without a look is logged and left undressed.</summary>
    public static void LoadIcon(FigureGraphic icon, int id)
    {
        if (!InRange("hero", id, HeroFigure.SkinCount)) return;
        if (icon.Figure?.Data != HeroFigure.Data) icon.Show(HeroFigure.Data);
        MixSkinManager.SetSkinSkeletonGraphic(icon, MixSkinManager.HeroSkinName(id));
    }

    /// <summary>Dresses a companion portrait in skin <paramref name="id"/> (the rainbow rig for the rainbow id).</summary>
    public static void LoadFuzzo(FigureGraphic icon, int id)
    {
        if (id != MixSkinManager.RainbowFuzzoID && !InRange("companion", id, FuzzoFigure.SkinCount)) return;
        if (icon.Figure == null) icon.Show(FuzzoFigure.Data);
        MixSkinManager.SetSkinFuzzo(icon, id);
    }

    private static bool InRange(string kind, int id, int count)
    {
        if (id >= 1 && id <= count) return true;
        Log.Error($"No {kind} skin icon for id {id} (1..{count})");
        return false;
    }
}
