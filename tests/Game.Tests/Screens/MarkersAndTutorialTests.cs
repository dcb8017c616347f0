/*
 * Checks how level markers pick their badge and animation state from saved progress, and how a
 * tutorial moves from step to step. Every test starts from a fresh ScreenWorld, loads Home and
 * hangs the widget under test on a full-screen root. Progress is written to the save data before
 * the widget is built or updated, because the widget derives its look from it.
 */
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Levels;
using Fuzzo.Screens.Settings;
using Microsoft.Xna.Framework;

namespace Game.Tests.Screens;

/// <summary>The mixed strip, the mode markers and the tutorial steps.</summary>
public class MarkersAndTutorialTests : IDisposable
{
    private readonly ScreenWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static Toybox.UI.RectTransform Root() => UiFactory.FullScreen("Root", CanvasManager.Instance.Transform);

    [Fact]
    public void The_mixed_strip_shows_the_five_entries_around_the_current_one()
    {
        // With CurrentLevel 7 the five nodes stand for indexes 5 to 9 of this sequence, codes 3,
        // 2, 1, 3, 0, which read as cut, pin, rope, cut, boss.
        _w.PlayMixed(1, 1, 2, 1, 2, 3, 2, 1, 3, 0, 2);
        _w.Load(Fuzzo.Core.Scenes.GameScenes.Home);
        _w.Data.CurrentLevel = 7;
        var root = Root();
        var strip = root.GameObject.AddComponent<LevelMixProgress>();
        for (var i = 0; i < LevelMixProgress.Nodes; i++) strip.levelNode.Add(LevelMarkers.Node(root.Transform, "Node" + i, new Vector2(0.5f), Vector2.Zero, 100));

        strip.Build();

        var states = strip.levelNode.Select(n => n.animator!.State).ToArray();
        Assert.Equal([MarkerAnimator.Check, MarkerAnimator.Check, MarkerAnimator.Plain, MarkerAnimator.Plain, MarkerAnimator.Plain], states);
        static string Badge(LevelNode n) => n.boss!.ActiveSelf ? "boss" : n.mode1!.ActiveSelf ? "rope" : n.mode2!.ActiveSelf ? "pin" : n.mode3!.ActiveSelf ? "cut" : "none";
        Assert.Equal(["cut", "pin", "rope", "cut", "boss"], strip.levelNode.Select(Badge));

        // Build leaves the current node, index 2, plain; its check animation starts only on a
        // tick.
        strip.Tick();
        Assert.Equal(MarkerAnimator.ShowCheck, strip.levelNode[2].animator!.State);
    }

    [Fact]
    public void A_rope_marker_on_a_lottery_level_shows_the_ticket_until_the_current_level_is_won()
    {
        _w.Load(Fuzzo.Core.Scenes.GameScenes.Home);
        _w.Config.lotteryConfig.LevelShowLotteryRopeRescue = [12];
        _w.Data.CurrentLevelRope = 11;
        // Unlocked 10 against current 11 means the current level is not won yet; raising it to 11
        // below marks the win.
        _w.Data.LevelRopeUnlocked = 10;
        var note = LevelMarkers.Note(Root().Transform, "Note", new Vector2(0.5f), Vector2.Zero, 100);

        note.UpdateRopeImage(LevelRopeType.Normal, 0, 12);
        Assert.True(note.isLevelLottery && note.showIconLotteryImage!.GameObject.ActiveSelf);
        // On a lottery marker the check request ends in the Lottery state.
        note.ShowAnimCheck();
        Assert.Equal(MarkerAnimator.Lottery, note.animator!.State);

        _w.Data.LevelRopeUnlocked = 11;
        note.UpdateRopeImage(LevelRopeType.Normal, 1, 12);
        Assert.False(note.isLevelLottery);
        Assert.Equal(MarkerAnimator.Check, note.animator.State);
    }

    [Fact]
    public void Tutorial_steps_show_one_at_a_time_and_completing_the_last_hides_them_all()
    {
        _w.Load(Fuzzo.Core.Scenes.GameScenes.Home);
        _w.Data.CurrentLevelRope = 1;
        var tutorial = TutorialOverlay.Build(Root().Transform,
            [new("Drag the hand!", new Vector2(0, -300), new Vector2(0, 200)), new("Free Fuzzo!", new Vector2(200, 0), new Vector2(200, 0))]);
        _w.Host.Step(2);
        bool[] Shown() => tutorial.stepTutorial.Select(s => s.ActiveSelf).ToArray();

        Assert.Equal([true, false], Shown());
        tutorial.SetCompletPart(0);
        Assert.Equal([false, true], Shown());
        // Asking for the finished step 0 again must not bring it back.
        tutorial.CheckStepTutorial(0);
        Assert.Equal([false, true], Shown());
        tutorial.SetCompletPart(1);
        Assert.Equal([false, false], Shown());
    }
}
