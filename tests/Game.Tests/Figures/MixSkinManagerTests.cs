/*
 * These tests cover MixSkinManager, the helper that dresses figures and plays their animations.
 * Most build a renderer through Make, call the helper and then read the result from the figure's
 * skin, pose or track 0. Expected looks come from a second figure built directly with the wanted
 * skin, so pieces can be compared by reference. Where timing matters, the headless host runs for a
 * set number of seconds. The last test covers renderers that are missing or have no figure yet.
 */
using Fuzzo.Core.Figures;
using Fuzzo.Economy;
using Toybox.Figures;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Tests.Figures;

public sealed class MixSkinManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own host and Dispose ends
    /// it afterwards.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Show must run before the renderer is returned, because it creates the figure that the helper
    /// works on. A renderer without one is skipped, as the last test checks.
    /// </summary>
    private static FigureRenderer Make(FigureData data)
    {
        var renderer = new GameObject(data.Name).AddComponent<FigureRenderer>();
        renderer.Show(data);
        return renderer;
    }

    /// <summary>
    /// The slot itself must exist, but the result is null when the current skin puts nothing in it.
    /// The weapon checks rely on that.
    /// </summary>
    private static Attachment? Piece(Figure figure, string slot) => figure.Pose.ResolveAttachment(figure.Pose.FindSlot(slot)!);

    [Fact]
    public void A_hero_dressed_with_id_7_wears_the_skin_named_7_at_once()
    {
        var hero = Make(HeroFigure.Data);
        MixSkinManager.SetSkinSkeleton(hero, MixSkinManager.HeroSkinName(7));
        Assert.Equal("7", hero.Figure!.Skin.Name);
        // A figure built straight from the data with skin 7 serves as the reference for both the
        // body colour and the hat.
        var expected = new Figure(HeroFigure.Data, "7");
        Assert.Equal(expected.Pose.FindSlot("body")!.Color, hero.Figure.Pose.FindSlot("body")!.Color);
        Assert.Same(Piece(expected, "hat"), Piece(hero.Figure, "hat"));
    }

    [Fact]
    public void An_enemy_body_mixed_with_the_sword_is_one_skin_named_after_the_body_holding_both()
    {
        var enemy = Make(EnemyFigure.Data);
        var body = CharacterSkinPath.EnemyPath + CharacterSkinPath.EnemySkinID[0];
        // The merged skin takes its name from the body, which comes first in the list, and still
        // holds the sword's piece.
        MixSkinManager.SetSkinMixSkeleton(enemy, [body, EnemyFigure.Weapon]);
        Assert.Equal(body, enemy.Figure!.Skin.Name);
        Assert.NotNull(Piece(enemy.Figure, "weapon"));
        Assert.Same(Piece(new Figure(EnemyFigure.Data, body), "hat"), Piece(enemy.Figure, "hat"));

        // Dressing in the body alone replaces the mixed skin instead of adding to it, so the
        // weapon slot is empty again.
        MixSkinManager.SetSkinSkeleton(enemy, body);
        Assert.Null(Piece(enemy.Figure, "weapon"));
    }

    [Fact]
    public void Companion_skin_12_switches_to_the_rainbow_set_with_skin_1_and_back()
    {
        var fuzzo = Make(FuzzoFigure.Data);
        // Id 12 changes the figure data as well as the skin: it becomes the rainbow set, whose
        // skin is named 1. Going back to 5 must restore the ordinary data set too.
        MixSkinManager.SetSkinFuzzo(fuzzo, MixSkinManager.RainbowFuzzoID);
        Assert.Same(FuzzoFigure.RainbowData, fuzzo.Figure!.Data);
        Assert.Equal("1", fuzzo.Figure.Skin.Name);
        Assert.Equal("1", MixSkinManager.FuzzoSkinName(12));

        MixSkinManager.SetSkinFuzzo(fuzzo, 5);
        Assert.Same(FuzzoFigure.Data, fuzzo.Figure.Data);
        Assert.Equal("5", fuzzo.Figure.Skin.Name);
    }

    [Fact]
    public void An_unknown_animation_changes_nothing_and_never_calls_back()
    {
        var hero = Make(HeroFigure.Data);
        var playing = MixSkinManager.SetAnimation(hero, "Mode2/idle", true);
        var called = false;
        Assert.Null(MixSkinManager.SetAnimation(hero, "Mode2/no_such", false, 1, () => called = true));
        // Three seconds give a wrongly registered callback time to fire before the checks.
        _host.RunSeconds(3);
        Assert.Same(playing, hero.Figure!.Tracks.Current(0));
        Assert.False(called);
    }

    [Fact]
    public void A_known_animation_plays_on_track_0_at_its_time_scale_and_calls_back_when_it_completes()
    {
        var hero = Make(HeroFigure.Data);
        var calls = 0;
        var entry = MixSkinManager.SetAnimation(hero, "Mode2/win1", false, 2, () => calls++)!;
        Assert.Same(entry, hero.Figure!.Tracks.Current(0));
        // At time scale 2 the animation takes half its length, so a 2 second one ends after 1
        // second. The first run stops at 90 percent of that, and the second passes the end by 10
        // percent plus a second.
        var half = hero.Figure.AnimationDuration("Mode2/win1") / 2;
        _host.RunSeconds(half * 0.9f);
        Assert.Equal(0, calls);
        _host.RunSeconds(half * 0.2f + 1);
        Assert.Equal(1, calls);

        // The entry has completed but is still the current one on the track, so the new time scale
        // reaches it.
        MixSkinManager.SetTimeScaleCurrentAnim(hero, 0.5f);
        Assert.Equal(0.5f, entry.TimeScale);
    }

    [Fact]
    public void Changing_the_data_set_clears_the_animation_state_and_sets_the_initial_skin()
    {
        var fuzzo = Make(FuzzoFigure.Data);
        // The entry is kept because the track is empty after the data change, and the reason it
        // ended can only be read from the entry itself.
        var entry = MixSkinManager.SetAnimation(fuzzo, "idle", true)!;
        MixSkinManager.SetSkeletonDataAsset(fuzzo, FuzzoFigure.RainbowData, "1");
        Assert.Equal(TrackEndReason.Cleared, entry.EndReason);
        Assert.Null(fuzzo.Figure!.Tracks.Current(0));
        Assert.Same(FuzzoFigure.RainbowData, fuzzo.Figure.Data);
        Assert.Equal("1", fuzzo.Figure.Skin.Name);
    }

    [Fact]
    public void An_interface_figure_is_dressed_and_animated_the_same_way()
    {
        var preview = new GameObject("preview").AddComponent<FigureGraphic>();
        preview.Show(HeroFigure.Data);
        MixSkinManager.SetSkinSkeletonGraphic(preview, CharacterSkinPath.CharacterPath + 4);
        Assert.Equal("Char/B4", preview.Figure!.Skin.Name);
        var completions = 0;
        MixSkinManager.SetAnimation(preview, "UI_2", true, 1, () => completions++);
        Toybox.Timing.Time.timeScale = 0;
        // Completions are expected although the game's time scale is zero, so an interface figure
        // must keep moving while the game is paused. Two and a half lengths of a looping animation
        // pass its end twice.
        _host.RunSeconds(preview.Figure.AnimationDuration("UI_2") * 2.5f);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Operations_on_a_figure_that_does_not_exist_yet_are_skipped()
    {
        // Show is not called here, so the renderer has no figure. Each call must return quietly,
        // and none may create one.
        var empty = new GameObject("empty").AddComponent<FigureRenderer>();
        MixSkinManager.SetSkinSkeleton(empty, "1");
        MixSkinManager.SetSkinMixSkeleton(null, ["1"]);
        Assert.Null(MixSkinManager.SetAnimation(empty, "idle", true));
        MixSkinManager.SetTimeScaleCurrentAnim(null, 2);
        Assert.Null(empty.Figure);
    }
}
