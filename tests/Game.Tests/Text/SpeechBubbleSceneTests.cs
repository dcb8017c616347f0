/*
 * Opens shipped levels headlessly and checks when the speech bubbles appear, which animation they
 * play and where they are drawn. Most tests open a level through a proof mode, which also reports
 * the outcome, and win it by replaying the level's stored solution. The caged Fuzzo has a
 * different bubble, a plain object switched on and off, so its test uses a rope run and drags by
 * hand. A shared helper compares the bubble's sorting with the other renderers in the scene.
 */
using Fuzzo.Core.Figures;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Text;
using Fuzzo.CutRescue;
using Fuzzo.CutRescue.Flow;
using Fuzzo.PinPull;
using Fuzzo.PinPull.Actors;
using Fuzzo.PinPull.Flow;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Cage;
using Fuzzo.RopeRescue.Flow;
using Toybox.Figures;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Game.Tests.Text;

/// <summary>
/// The speech bubbles of the shipped first levels, as a player sees them: the cries for help while Fuzzo waits, the
/// hero's celebration word at the win, each drawn over the level and under the interface.
/// </summary>
public sealed class SpeechBubbleSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Names of the sounds shot by text effects, in order, filled through the hook that Open
    /// installs.
    /// </summary>
    private readonly List<string> _sounds = new();

    public SpeechBubbleSceneTests() => Toybox.Content.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    public void Dispose() => _host.Dispose();

    /// <summary>The first Pin Pull level where the hero walks to a tied-up Fuzzo.</summary>
    private const int CompanionLevel = 4;

    public static TheoryData<string> Modes => new() { "roperescue", "pinpull", "cutrescue" };

    private static IProofMode Mode(string name) => name switch
    {
        "roperescue" => new RopeRescueProofMode(),
        "pinpull" => new PinPullProofMode(),
        _ => new CutRescueProofMode(),
    };

    /// <summary>
    /// Throws when the level does not open, so a missing level fails here and not later as a null.
    /// The sound hook is set after opening, so sounds made during opening are not recorded.
    /// </summary>
    private LevelInfo Open(IProofMode mode, int number = 1)
    {
        var level = mode.Open(_host, number) ?? throw new InvalidOperationException($"level {number} did not open");
        TextEffect.ShotSound = _sounds.Add;
        return level;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Winning_the_first_level_pops_a_celebration_word_over_the_hero(string name)
    {
        var mode = Mode(name);
        var level = Open(mode);
        // showOnStartGame separates the cry for help from the hero's word. Single also fails the
        // test if the level has no such effect or several.
        var hero = Objects.FindObjectsOfType<TextEffect>().Single(e => !e.showOnStartGame);
        var bubble = (FigureBubble)hero.animation!;
        _host.Step(2);
        Assert.False(bubble.GameObject.ActiveSelf);

        var result = LevelReplayer.Play(_host, level, () => mode.Outcome, level.Proof.Solution!);
        Assert.Equal(LevelOutcome.Win, result.Outcome);
        // Waits for the bubble and its sound together, since the win is decided before the word
        // has to be visible.
        Assert.True(_host.RunUntil(() => bubble.GameObject.ActiveInHierarchy && _sounds.Contains("TextSFX"), 5));

        // Which of the win words appears is left open; it just has to be one of them.
        Assert.Contains(Playing(bubble.figure!), BubbleFigure.WinNames);
        Assert.Contains("SavedMonster", _sounds);
        Assert.True(hero.winFX!.ActiveSelf);
        DrawnOverTheLevelUnderTheInterface(bubble.figure!);
    }

    public static TheoryData<string, int> ModesAndSides => new()
    {
        { "roperescue", 1 }, { "roperescue", -1 }, { "pinpull", 1 }, { "pinpull", -1 }, { "cutrescue", 1 }, { "cutrescue", -1 },
    };

    [Theory]
    [MemberData(nameof(ModesAndSides))]
    public void A_celebration_word_over_a_hero_at_the_side_of_the_view_is_drawn_whole(string name, int side)
    {
        Open(Mode(name));
        var hero = Objects.FindObjectsOfType<TextEffect>().Single(e => !e.showOnStartGame);
        var camera = Camera.Main!;
        var (min, max) = camera.VisibleWorld();
        // Puts the hero 0.1 units inside the right or left edge, where a word centred over him
        // would run out of view.
        hero.Transform.Position = new Microsoft.Xna.Framework.Vector2(side > 0 ? max.X - 0.1f : min.X + 0.1f, hero.Transform.Position.Y);
        var bubble = (FigureBubble)hero.animation!;

        // Shows the word directly, because winning the level would need the hero where the
        // solution expects him.
        hero.ShowEffect();
        _host.RunSeconds(1);

        var word = bubble.figure!.ScreenBounds(camera) ?? throw new InvalidOperationException("the word draws nothing");
        // The visible width in screen units, as the distance between the projected right and left
        // edges; both ends of the word must lie between 0 and this.
        var width = camera.WorldToScreen(max).X - camera.WorldToScreen(min).X;
        Assert.InRange(word.Min.X, 0, width);
        Assert.InRange(word.Max.X, 0, width);
    }

    [Fact]
    public void The_pin_pull_companion_cries_for_help_until_the_hero_frees_it()
    {
        var mode = new PinPullProofMode();
        var level = Open(mode, CompanionLevel);
        var help = Objects.FindObjectsOfType<TextEffect>().Single(e => e.showOnStartGame);
        var bubble = (FigureBubble)help.animation!;
        // Ties the effect found in the scene to the one the companion's controller holds, so the
        // checks below concern its own bubble.
        Assert.Same(Objects.FindObjectOfType<BaseFuzzoController>()!.textEffect, help);

        Assert.True(_host.RunUntil(() => bubble.GameObject.ActiveSelf, 3.2f));
        Assert.Equal(["Help"], _sounds);
        Assert.Equal(BubbleFigure.Spawn, Playing(bubble.figure!));
        // The spawn animation has to hand over to the idle one within a second; the drawing order
        // is checked after that.
        Assert.True(_host.RunUntil(() => Playing(bubble.figure!) == BubbleFigure.Idle, 1));
        DrawnOverTheLevelUnderTheInterface(bubble.figure!);

        LevelReplayer.Play(_host, level, () => mode.Outcome, level.Proof.Solution!);
        // Leaves time after the win for a late cry, so the hidden bubble shows that the cries have
        // stopped.
        _host.RunSeconds(3);
        Assert.True(help.isWin);
        Assert.False(bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_caged_fuzzo_asks_for_help_now_and_then_and_stops_once_the_cage_opens()
    {
        using var run = new Game.Tests.RopeRescue.RopeLevelRun(1);
        var cage = FuzzoController.Instance;
        var bubble = cage.objectText!;
        Assert.False(bubble.ActiveSelf);

        // On, off and on again proves that the cry repeats; a single appearance would pass the
        // first wait alone.
        Assert.True(run.RunUntil(() => bubble.ActiveSelf, 6));
        Assert.True(run.RunUntil(() => !bubble.ActiveSelf, 4));
        Assert.True(run.RunUntil(() => bubble.ActiveSelf, 6));
        DrawnOverTheLevelUnderTheInterface(bubble.GetComponent<FigureRenderer>()!);

        run.DragBlueToScanner();
        Assert.True(run.RunUntil(() => cage.saveCompleted, 3));
        Assert.False(bubble.ActiveSelf);
        // Longer than the six seconds allowed above for the next cry, so one still scheduled would
        // show up here.
        run.Host.RunSeconds(8);
        Assert.False(bubble.ActiveSelf);
    }

    /// <summary>
    /// The animation on track 0, or null when there is no figure or nothing is playing.
    /// </summary>
    private static string? Playing(FigureRenderer figure) => figure.Figure?.Tracks.Current(0)?.Animation.Name;

    /// <summary>Above every renderer of the level below the interface's sorting layer, where the canvases (HUD, popups) draw.</summary>
    private static void DrawnOverTheLevelUnderTheInterface(Renderer bubble)
    {
        var ui = SortingLayers.IndexOf("UI");
        // Tuples compare the sorting layer first and the order second, so (2, 9) lies below (3,
        // 0).
        var own = (SortingLayers.IndexOf(bubble.SortingLayerName), bubble.SortingOrder);
        Assert.True(own.Item1 < ui);
        foreach (var r in Objects.FindObjectsOfType<Renderer>())
        {
            var key = (SortingLayers.IndexOf(r.SortingLayerName), r.SortingOrder);
            // Skips the bubble itself, whatever is on the interface's layer or above, and objects
            // named "Bubble". For the rest an equal key fails too, since it would not place the
            // bubble on top.
            if (r == bubble || key.Item1 >= ui || r.GameObject.Name == "Bubble") continue;
            Assert.True(key.CompareTo(own) < 0, $"{r.GameObject.Name} ({r.SortingLayerName} {r.SortingOrder}) draws over the bubble");
        }
    }
}
