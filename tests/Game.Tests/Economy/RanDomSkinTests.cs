/*
 * Shows and hides a pair of figures thirty times and checks the bodies RanDomSkin gives them. Each
 * activation of the parent object counts as one showing, which dresses both figures and starts
 * their animations.
 */
using Fuzzo.Core.Figures;
using Fuzzo.Economy;
using Fuzzo.Economy.Skins;
using Toybox.Figures;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Game.Tests.Economy;

/// <summary>The decorative pair of kids: two different bodies on every showing, the pool refilled when it runs low.</summary>
public class RanDomSkinTests
{
    [Fact]
    public void Every_showing_dresses_two_different_bodies_and_the_pool_refills_when_it_runs_low()
    {
        using var host = new HeadlessHost();
        var pair = new GameObject("Pair");
        // The parent stays inactive until both figures are assigned, so the component is not
        // activated while its fields are still null.
        pair.SetActive(false);
        var random = pair.AddComponent<RanDomSkin>();
        random.ske1 = Kid(pair, "Left");
        random.ske2 = Kid(pair, "Right");

        for (var showing = 1; showing <= 30; showing++)
        {
            pair.SetActive(true);
            var (left, right) = (random.ske1.Figure!.Skin.Name, random.ske2.Figure!.Skin.Name);
            Assert.StartsWith(CharacterSkinPath.CharacterPath, left);
            Assert.StartsWith(CharacterSkinPath.CharacterPath, right);
            Assert.NotEqual(left, right);
            Assert.Equal(("UI_2", "UI_1"), (random.ske1.Figure.Tracks.Current(0)!.Animation.Name, random.ske2.Figure.Tracks.Current(0)!.Animation.Name));
            // Thirty showings dress sixty bodies, far more than the 23 ids the pool may hold here,
            // so it has to refill along the way without running empty.
            Assert.InRange(random.listId.Count, 1, 23);
            pair.SetActive(false);
        }
    }

    private static FigureGraphic Kid(GameObject parent, string name)
    {
        var figure = new GameObject(name, parent.Transform).AddComponent<FigureGraphic>();
        figure.Show(HeroFigure.Data, "1");
        return figure;
    }
}
