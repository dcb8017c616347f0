/*
 * These tests check that the figures can do what the game asks of them. RequiredNames supplies the
 * animation and skin names, and the theories look each one up in the figure data and check its
 * length or its look. The remaining tests work on live figures: one renders every animation of six
 * data sets in a headless host while listening for log warnings, one counts an event over repeated
 * loops, and one compares a hand's position before and after a flip.
 */
using Fuzzo.Core.Figures;
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Figures;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.Tests.Figures;

public class GameFigureTests
{
    /// <summary>
    /// Only the two names go into a case. The test finds the figure data again from them, so each
    /// pair of figure and animation has to lead to the right data set.
    /// </summary>
    public static TheoryData<string, string> AnimationCases()
    {
        var data = new TheoryData<string, string>();
        foreach (var (figure, _, animation) in RequiredNames.Animations()) data.Add(figure, animation);
        return data;
    }

    public static TheoryData<string> SkinSetCases()
    {
        // One case per set rather than per skin, because the test has to compare all skins of a
        // set with each other.
        var data = new TheoryData<string>();
        foreach (var (set, _, _) in RequiredNames.SkinSets()) data.Add(set);
        return data;
    }

    [Theory]
    [MemberData(nameof(AnimationCases))]
    public void Every_animation_the_game_plays_exists_on_its_figure_with_a_length(string figure, string animation)
    {
        var data = RequiredNames.Animations().First(a => a.figure == figure && a.animation == animation).data;
        var found = data.FindAnimation(animation);
        Assert.NotNull(found);
        Assert.True(found!.Duration > 0, $"{figure} '{animation}' lasts {found.Duration}");
    }

    [Theory]
    [MemberData(nameof(SkinSetCases))]
    public void Every_skin_name_exists_and_each_looks_different_from_the_rest_of_its_set(string set)
    {
        var (_, data, skins) = RequiredNames.SkinSets().First(s => s.set == set);
        // Maps each look to the first skin that had it, so a failure can name both skins that
        // match.
        var looks = new Dictionary<string, string>();
        foreach (var name in skins)
        {
            Assert.True(data.FindSkin(name) != null, $"{data.Name} has no skin '{name}'");
            var figure = new Figure(data, name);
            // The look joins every slot's attachment hash and colour, with an empty hash where a
            // slot shows nothing. Two skins therefore count as different as soon as one slot
            // differs in piece or tint.
            var look = string.Join(";", figure.Pose.Slots.Select(s => $"{figure.Pose.ResolveAttachment(s)?.GetHashCode()}:{s.Color.PackedValue}"));
            Assert.False(looks.ContainsKey(look), $"{data.Name} skin '{name}' looks exactly like '{looks.GetValueOrDefault(look)}'");
            looks[look] = name;
        }
    }

    [Fact]
    public void Every_figure_poses_every_animation_without_naming_missing_bones_and_draws_solid_pieces()
    {
        var warnings = new List<string>();
        // Only the figures' own complaints count: other tests may log in parallel.
        void Listen(string level, string message) { if (level != "info" && message.StartsWith("Figure", StringComparison.Ordinal)) warnings.Add(message); }
        // The log event outlives this test, so the handler is removed in the finally block even
        // when an assertion fails.
        Log.Written += Listen;
        try
        {
            using var host = new HeadlessHost();
            new GameObject("camera").AddComponent<Camera>();
            var renderer = new GameObject("figure").AddComponent<FigureRenderer>();
            foreach (var data in new[] { HeroFigure.Data, FuzzoFigure.Data, FuzzoFigure.RainbowData, EnemyFigure.Data, BossFigure.Data, PeopleFigure.Data })
            {
                var figure = renderer.Show(data);
                foreach (var animation in data.Animations)
                foreach (var at in new[] { 0f, 0.5f, 0.999f })
                {
                    // Setting the animation again before each sample makes the update count from
                    // its start instead of from the previous sample.
                    figure.SetAnimation(0, animation.Name, false);
                    figure.Update(animation.Duration * at);
                    var pieces = host.Render().Commands.Where(c => c.Kind == DrawKind.Sprite).ToList();
                    Assert.True(pieces.Count >= 8, $"{data.Name} '{animation.Name}' at {at:P0} draws only {pieces.Count} pieces");
                    Assert.All(pieces, p => Assert.True(float.IsFinite(p.Position.X) && float.IsFinite(p.Position.Y) && float.IsFinite(p.Rotation)));
                }
                // This renders the pose left by the last animation, and Distinct has each shared
                // texture scanned once.
                foreach (var texture in host.Render().Commands.Select(c => c.Texture!).Distinct())
                    Assert.True(HasInk(texture), $"{texture} is blank");
            }
        }
        finally { Log.Written -= Listen; }
        Assert.Empty(warnings);
    }

    [Fact]
    public void The_death_effect_figure_raises_its_scale_event_once_per_flight_loop()
    {
        var figure = new Figure(PeopleFigure.Data, CharacterSkinPath.Bot1To6DeadPath);
        var events = 0;
        figure.SetAnimation(0, PeopleFigure.Fly, true)!.Event += (_, e) => { if (e.Name == PeopleFigure.ScaleEvent) events++; };
        var duration = figure.AnimationDuration(PeopleFigure.Fly);
        // Each update advances by exactly one loop length, so a lost event at the loop boundary
        // would give fewer than 3 and a repeated one more.
        for (var i = 0; i < 3; i++) figure.Update(duration);
        Assert.Equal(3, events);
    }

    [Fact]
    public void A_flipped_figure_mirrors_around_its_feet()
    {
        var figure = new Figure(HeroFigure.Data, "1");
        // Applying the bone's world transform to the zero vector gives the bone's own origin,
        // which is the hand's position.
        var hand = figure.Pose["handFront"].World.Apply(Vector2.Zero);
        figure.FlipX = true;
        // The pose has to be refreshed after the flip before it is read. X then changes sign
        // around zero while Y stays, so a hand at 30 moves to -30.
        figure.Refresh();
        var mirrored = figure.Pose["handFront"].World.Apply(Vector2.Zero);
        Assert.Equal(-hand.X, mirrored.X, 3);
        Assert.Equal(hand.Y, mirrored.Y, 3);
    }

    /// <summary>
    /// Looks at the fourth value of each group of four and stops at the first above 40. Fainter
    /// pixels do not count, and an empty texture gives false.
    /// </summary>
    private static bool HasInk(Texture texture)
    {
        for (var i = 3; i < texture.Pixels.Length; i += 4)
            if (texture.Pixels[i] > 40) return true;
        return false;
    }
}
