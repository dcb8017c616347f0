/*
 * Assembles the hero's figure data once, on first use, and shares that one instance through Data.
 * Build takes the bare figure and its wardrobe from KidFigure, dresses the numbered and decorative
 * skins, then adds both motion folders and the two UI animations.
 */
using System.Globalization;
using Toybox.Figures;
using static Fuzzo.Core.Figures.HumanoidMotion;
using static Fuzzo.Core.Figures.Motion;

namespace Fuzzo.Core.Figures;

/// <summary>
/// The hero: a cheerful round-headed kid. Skins "1".."18" are the hero skins; "Char/B0".."Char/B23" are the
/// decorative bodies of the random-skin pair, which play "UI_1" and "UI_2".
/// </summary>
public static class HeroFigure
{
    public const int SkinCount = 18;
    public const int DecorativeBodies = 24;
    /// <summary>
    /// These must match the names registered in Build, which are written out there again.
    /// </summary>
    public static readonly string[] DecorativeAnimations = ["UI_1", "UI_2"];

    /// <summary>
    /// Build runs on the first read of Data, once even with several threads; if it throws, the same
    /// exception is thrown on later reads.
    /// </summary>
    private static readonly Lazy<FigureData> Lazy = new(Build);

    public static FigureData Data => Lazy.Value;

    private static FigureData Build()
    {
        var (data, wardrobe) = KidFigure.Build("hero");
        // Ids start at 1 but looks at index 0, so KidLooks.Hero needs at least SkinCount entries.
        for (var id = 1; id <= SkinCount; id++) data.AddSkin(wardrobe.Dress(id.ToString(CultureInfo.InvariantCulture), KidLooks.Hero[id - 1]));
        for (var id = 0; id < DecorativeBodies; id++) data.AddSkin(wardrobe.Dress(CharacterSkinPath.CharacterPath + id.ToString(CultureInfo.InvariantCulture), KidLooks.Body(id)));
        HeroAnimations.AddFolder(data, "Mode1/", grabStance: true);
        HeroAnimations.AddFolder(data, "Mode2/", grabStance: false);
        data.AddAnimation(new ProceduralAnimation("UI_1", 2f, (p, t) =>
        {
            Breathe(p, t, 2f);
            Arms(p, 0.78f, 0.08f);
            p[HumanoidRig.ArmFront].Rotation += 20 * Wave(t, 0.5f);
            Expression(p, Face.Eyes, Face.Mouth);
        }));
        data.AddAnimation(new ProceduralAnimation("UI_2", 1.2f, (p, t) =>
        {
            Jump(p, t, 0.2f, 0.8f, 0.45f);
            Arms(p, 0.35f + 0.3f * Hop(t, 0.2f, 0.8f), 0.35f + 0.3f * Hop(t, 0.2f, 0.8f));
            Expression(p, Face.EyesHappy, Face.MouthOpen);
        }));
        return data;
    }
}
