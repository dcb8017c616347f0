using System.Globalization;
using Fuzzo.Core;
using Fuzzo.Core.Figures;
using Toybox.Figures;
using Toybox.Scenes;

namespace Fuzzo.Economy.Skins;

/// <summary>
/// Two decorative kids in different random bodies, new ones on every showing. The pool of bodies is used up one
/// showing at a time and refilled when it can no longer give two different ones.
/// </summary>
public sealed class RanDomSkin : Component
{
    private const int Bodies = 24;

    public FigureGraphic? ske1, ske2;
    public readonly List<int> listId = new(Enumerable.Range(0, Bodies));

    protected override void OnEnable()
    {
        if (listId.Count < 2)
        {
            listId.Clear();
            listId.AddRange(Enumerable.Range(0, Bodies));
        }
        var first = Draw();
        var second = listId[GameRandom.Range(0, listId.Count)];
        Dress(ske1, first, "UI_2");
        Dress(ske2, second, "UI_1");
    }

    /// <summary>A random body id, taken out of the pool.</summary>
    private int Draw()
    {
        var index = GameRandom.Range(0, listId.Count);
        var id = listId[index];
        listId.RemoveAt(index);
        return id;
    }

    private static void Dress(FigureGraphic? figure, int id, string animation)
    {
        MixSkinManager.SetSkinSkeletonGraphic(figure, CharacterSkinPath.CharacterPath + id.ToString(CultureInfo.InvariantCulture));
        MixSkinManager.SetAnimation(figure, animation, true, 1);
    }
}
