using System.Globalization;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using static Fuzzo.Core.Figures.HumanoidMotion;
using static Fuzzo.Core.Figures.HumanoidRig;
using static Fuzzo.Core.Figures.Motion;

namespace Fuzzo.Core.Figures;

/// <summary>
/// The townsfolk as the death effect shows them: a limp kid figure tumbling through the air ("die", looping,
/// with the event "ScaleEff" early in each loop), in the dead-figure looks of <see cref="CharacterSkinPath"/>
/// (the skinned look for every hero skin id).
/// </summary>
public static class PeopleFigure
{
    public const string Fly = "die";
    public const string Idle = "idle";
    public const string ScaleEvent = "ScaleEff";

    private static readonly Lazy<FigureData> Lazy = new(Build);

    public static FigureData Data => Lazy.Value;

    private static FigureData Build()
    {
        var (data, wardrobe) = KidFigure.Build("people");
        data.AddSkin(wardrobe.Dress(CharacterSkinPath.Bot1To6DeadPath, KidLooks.Townsperson));
        data.AddSkin(wardrobe.Dress(CharacterSkinPath.Bot7To10DeadPath, KidLooks.TownspersonTall));
        data.AddSkin(wardrobe.Dress(CharacterSkinPath.CharacterDeadPath, KidLooks.Worker));
        for (var id = 1; id <= HeroFigure.SkinCount; id++)
            data.AddSkin(wardrobe.Dress(CharacterSkinPath.BotDeadPathSkin + id.ToString(CultureInfo.InvariantCulture), KidLooks.Hero[id - 1]));

        data.AddAnimation(new ProceduralAnimation(Idle, 2f, (p, t) => Breathe(p, t, 2f)));
        data.AddAnimation(new ProceduralAnimation(Fly, 0.8f, (p, t) =>
        {
            p.Show(ShadowSlot, null);
            var flail = Wave(t, 0.4f);
            Arms(p, 0.75f + 0.2f * flail, 0.75f - 0.2f * flail);
            Legs(p, 30 * flail, -30 * flail);
            p[Head].Rotation += 15 * Wave(t, 0.8f);
            Squash(p[Body], 0.05f * Wave(t, 0.2f));
            BlendAll(p, new Color(200, 190, 215), 0.15f);
            Expression(p, Face.EyesDead, Face.MouthO);
        })).AddEvent(ScaleEvent, 0.05f);
        return data;
    }
}
