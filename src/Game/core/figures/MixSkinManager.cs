using System.Globalization;
using Fuzzo.Core.Save;
using Toybox;
using Toybox.Figures;

namespace Fuzzo.Core.Figures;

/// <summary>
/// How every mode and screen dresses figures and plays their animations. World figures (<see cref="FigureRenderer"/>)
/// and interface figures (<see cref="FigureGraphic"/>) take the same operations; a figure that does not exist yet is logged and skipped.
/// </summary>
public static class MixSkinManager
{
    /// <summary>The companion skin drawn by the rainbow data set instead of a skin name.</summary>
    public const int RainbowFuzzoID = 12;
    private const string RainbowSkinName = "1";

    public static string HeroSkinName(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The skin name that a companion figure uses for <paramref name="id"/>; the rainbow id uses "1".</summary>
    public static string FuzzoSkinName(int id) => id == RainbowFuzzoID ? RainbowSkinName : id.ToString(CultureInfo.InvariantCulture);

    public static void SetSkinSkeleton(IFigureOwner? ske, string nameSkin) => Dress(ske?.Figure, nameSkin, [nameSkin]);

    public static void SetSkinSkeletonGraphic(FigureGraphic? ske, string nameSkin) => Dress(ske?.Figure, nameSkin, [nameSkin]);

    /// <summary>One new skin named after the first name, holding every listed skin in list order.</summary>
    public static void SetSkinMixSkeleton(IFigureOwner? ske, IReadOnlyList<string> nameSkins)
    {
        if (nameSkins.Count == 0)
        {
            Log.Warning("SetSkinMixSkeleton: no skin names given");
            return;
        }
        Dress(ske?.Figure, nameSkins[0], nameSkins);
    }

    public static void SetTimeScaleCurrentAnim(IFigureOwner? ske, float value)
    {
        var entry = ske?.Figure?.Tracks.Current(0);
        if (entry != null) entry.TimeScale = value;
    }

    /// <summary>Gives the figure another data set and initial skin, clearing its animation state.</summary>
    public static void SetSkeletonDataAsset(IFigureOwner? ske, FigureData asset, string skinName)
    {
        if (Missing(ske?.Figure, "SetSkeletonDataAsset")) return;
        ske!.Figure!.ChangeData(asset, skinName);
    }

    /// <summary>
    /// Plays <paramref name="name"/> on track 0 at <paramref name="timeScale"/> and calls <paramref name="_callBack"/> when
    /// it completes (each loop, for a looping play). A name the figure lacks changes nothing and the callback never runs.
    /// </summary>
    public static TrackEntry? SetAnimation(IFigureOwner? ske, string name, bool loop, float timeScale = 1, Action? _callBack = null)
    {
        var figure = ske?.Figure;
        if (figure == null || !figure.HasAnimation(name)) return null;
        var entry = figure.SetAnimation(0, name, loop)!;
        entry.TimeScale = timeScale;
        if (_callBack != null) entry.Complete += _ => _callBack();
        return entry;
    }

    /// <summary>Dresses a hero figure in the equipped hero skin.</summary>
    public static void SetSkinHeroSelected(IFigureOwner? ske) => SetSkinSkeleton(ske, HeroSkinName(GameData.I?.SkinSelectedID ?? 1));

    /// <summary>Dresses a companion figure in the equipped companion skin (the rainbow data set for the rainbow id).</summary>
    public static void SetSkinFuzzoSelected(IFigureOwner? ske) => SetSkinFuzzo(ske, GameData.I?.SkinFuzzoSelectedID ?? 1);

    /// <summary>Dresses a companion figure for skin <paramref name="id"/>, switching it to or from the rainbow data set.</summary>
    public static void SetSkinFuzzo(IFigureOwner? ske, int id)
    {
        var figure = ske?.Figure;
        if (Missing(figure, "SetSkinFuzzo")) return;
        var data = id == RainbowFuzzoID ? FuzzoFigure.RainbowData : FuzzoFigure.Data;
        if (figure!.Data != data) figure.ChangeData(data);
        SetSkinSkeleton(ske, FuzzoSkinName(id));
    }

    private static void Dress(Figure? figure, string name, IEnumerable<string> parts)
    {
        if (Missing(figure, "SetSkin " + name)) return;
        figure!.SetSkin(figure.CombineSkins(name, parts));
        figure.Refresh();
    }

    private static bool Missing(Figure? figure, string what)
    {
        if (figure != null) return false;
        Log.Warning($"{what}: the figure does not exist");
        return true;
    }
}
