/*
 * Follows the boss from a hit, through the journey to its next map, to the final win. Tests hurt
 * it either by dropping an item or by calling SetDisplayHealth directly, then wait for the stages
 * in order: the NextBoss event, camMoving turning true, camMoving turning false. That order
 * matters, because camMoving is also false before the journey, and waiting for false first would
 * pass at once. Expected places come from infoMaps, where index 0 is the starting map.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Actors;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.RopeRescue.Hands;
using Fuzzo.RopeRescue.Items;
using Fuzzo.Screens;
using Fuzzo.Screens.Hud;
using Fuzzo.Screens.Routing;
using Fuzzo.Screens.Win;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Timing;

namespace Game.Tests.RopeRescue;

/// <summary>After a hit the boss runs to the next map, the hero walks after it and the camera follows; the last hit wins once.</summary>
public sealed class BossMapTests
{
    [Fact]
    public void After_a_hit_the_boss_runs_on_the_hero_walks_with_his_hands_and_replay_is_refused_while_the_camera_travels()
    {
        using var run = new BossLevelRun(10);
        var boss = run.Boss;
        var maps = run.Maps;
        var cam = Camera.Main!;
        Assert.Equal(maps.infoMaps[0].transCamera!.Position, cam.Transform.Position);
        run.DropOnBoss("box");
        Assert.True(run.RunUntil(() => boss.heathBoss == 1, 3));
        var hitAt = Time.time;
        Assert.True(run.RunUntil(() => run.Count(EventID.NextBoss) == 1, 3));
        // the bar empties over 0.5 s, then 1 s, then 1 s more before the move
        Assert.InRange(Time.time - hitAt, 2.45f, 2.6f);
        Assert.True(boss.IsRunning, "the boss turns round to run");
        Assert.True(run.RunUntil(() => maps.camMoving, 2));
        // By the time the camera sets off the run is over and the boss already stands on the new
        // map, so the camera travels towards it.
        Assert.False(boss.IsRunning);
        Assert.Equal(maps.infoMaps[1].transBossMove[0].Position, boss.Transform.Position);
        Assert.False(ModeLevelSpawner.IsLevelInPlay(ModeCounters.RopeRescue), "replay is refused while the camera travels");
        // Kept so that Assert.Same can compare references later: a replay that went through would
        // put another level object here, even if it looked identical.
        var level = LoadLevelRopeManager.Instance.ObjLevel;
        GameData.I!.FirstPlayLevel = true;
        GameMenu.Instance?.ReplayButtonClick();
        run.RunSeconds(0.5f);
        Assert.Same(level, LoadLevelRopeManager.Instance.ObjLevel);
        // Strict bounds at both ends, so a camera that never left x = 0 fails as well as one that
        // jumped too far.
        Assert.True(cam.Transform.Position.X > 0 && cam.Transform.Position.X < 8, "the camera is on its way");

        Assert.True(run.RunUntil(() => !maps.camMoving, 4));
        Assert.Equal(maps.infoMaps[1].transCamera!.Position, cam.Transform.Position);
        var hero = PlayerController.Instance;
        Assert.Equal(maps.infoMaps[1].transCharMove[0].Position, hero.Transform.Position);
        foreach (var hand in new[] { run.Run.Hand(TypeHand.RedHand), run.Run.Hand(TypeHand.BlueHand) })
        {
            Assert.False(hand.stopAll);
            Assert.True(Vector2.Distance(hand.Transform.Position, hero.Transform.Position) < 1.5f, "the hands walked with the hero");
        }
        Assert.True(ModeLevelSpawner.IsLevelInPlay(ModeCounters.RopeRescue));
        Assert.True(run.Object("stone").GetComponent<HandHoldItem>()!.canHold, "items are grabbable again on the new map");
    }

    /// <summary>
    /// The first value says whether this is a first win, the second whether the chest should show.
    /// </summary>
    public static TheoryData<bool, bool> FirstWins() => new() { { true, true }, { false, false } };

    [Theory]
    [MemberData(nameof(FirstWins))]
    public void The_last_hit_kills_the_boss_and_wins_once_showing_the_chest_only_on_a_first_win(bool firstWin, bool chest)
    {
        using var run = new BossLevelRun(10);
        // Clearing the flag first makes the chest check depend on this fight alone; a true left by
        // an earlier test could upset the case that expects no chest.
        WinPopup.canShowChest = false;
        try
        {
            FightToTheEnd(run, firstWin, chest);
        }
        finally
        {
            // The flag is the win screen's, shared by every test that opens it.
            WinPopup.canShowChest = false;
        }
    }

    private static void FightToTheEnd(BossLevelRun run, bool firstWin, bool chest)
    {
        // The fight is on level 10, so 9 unlocked makes it a first win and 10 makes it a repeat.
        GameData.I!.LevelRopeUnlocked = firstWin ? 9 : 10;
        var boss = run.Boss;
        run.DropOnBoss("box");
        Assert.True(run.RunUntil(() => boss.heathBoss == 1, 3));
        Assert.True(run.RunUntil(() => run.Maps.camMoving, 6));
        // Hits during the journey are ignored, so the stone must wait until the camera has
        // arrived.
        Assert.True(run.RunUntil(() => !run.Maps.camMoving, 4));
        run.RunSeconds(0.5f);
        run.DropOnBoss("stone");
        Assert.True(run.RunUntil(() => boss.heathBoss == 0, 3));
        var diedAt = Time.time;
        Assert.True(run.RunUntil(() => run.Count(EventID.Victory) == 1, 3));
        Assert.InRange(Time.time - diedAt, 1.45f, 1.6f);
        Assert.False(boss.Transform.GetChild(1).GameObject.ActiveSelf, "the rope goes with the beaten boss");
        Assert.True(GameRopeManager.Instance.IsWin);
        Assert.Equal(chest, WinPopup.canShowChest);
        Assert.Equal(chest, boss.chestWin!.ActiveSelf);

        // Tries both a further hit and a losing countdown on the beaten boss. The 3 s that follow
        // outlast the 0.5 s countdown, so a late loss or a second win would be counted below.
        boss.SetDisplayHealth(1);
        boss.DelayShowLosePlayer(0.5f);
        run.RunSeconds(3);
        Assert.Equal(1, run.Count(EventID.Victory));
        Assert.Equal(0, run.Count(EventID.Lose));
        // One for each of the two hits that counted; the hit after death adds none.
        Assert.Equal(2, run.Count(EventID.WithdrawHand));
        Assert.Equal(0, boss.heathBoss);
    }

    [Fact]
    public void A_level_of_three_maps_needs_three_hits_and_visits_maps_one_and_two()
    {
        using var run = new BossLevelRun(20);
        var boss = run.Boss;
        Assert.Equal(3, run.Maps.TotalHeathBoss);
        Assert.Equal(3, boss.heathBoss);
        // Each hit sends one NextBoss, so the event count equals the map number: 3 to 2 points
        // leads to map 1, 2 to 1 leads to map 2, and the hit after the loop wins.
        for (var map = 1; map <= 2; map++)
        {
            boss.SetDisplayHealth(1);
            Assert.True(run.RunUntil(() => run.Count(EventID.NextBoss) == map, 4));
            // The position is checked too because camMoving is still false right after NextBoss;
            // on its own it would end the wait before the camera had left.
            Assert.True(run.RunUntil(() => !run.Maps.camMoving && Camera.Main!.Transform.Position == run.Maps.infoMaps[map].transCamera!.Position, 5));
            Assert.Equal(run.Maps.infoMaps[map].transBossMove[0].Position, boss.Transform.Position);
        }
        Assert.Equal(0, run.Count(EventID.Victory));
        boss.SetDisplayHealth(1);
        Assert.True(run.RunUntil(() => run.Count(EventID.Victory) == 1, 3));
    }

    /// <summary>Boss level and seconds after the first hit when a second hazard lands: on the bar, waiting, running, on the camera's way.</summary>
    public static TheoryData<int, float> HitsBetweenMaps() => new() { { 20, 0.2f }, { 20, 1.2f }, { 20, 2.7f }, { 20, 4.5f }, { 10, 0.2f }, { 10, 4.5f } };

    [Theory]
    [MemberData(nameof(HitsBetweenMaps))]
    public void A_hit_while_the_boss_runs_to_its_next_map_is_ignored_so_no_map_is_skipped_and_nothing_wins(int level, float secondHitAfter)
    {
        using var run = new BossLevelRun(level);
        var boss = run.Boss;
        var total = run.Maps.TotalHeathBoss;
        // The argument is the damage, not the health to show: on level 20 this takes the boss from
        // 3 to 2.
        boss.SetDisplayHealth(1);
        // NextBoss comes about 2.5 s after a hit, so delays of 0.2 and 1.2 fall before it, 2.7
        // just after it and 4.5 during the camera's journey.
        run.RunSeconds(secondHitAfter);
        boss.SetDisplayHealth(1);
        Assert.True(run.RunUntil(() => run.Maps.camMoving, 6));
        Assert.True(run.RunUntil(() => !run.Maps.camMoving, 4));
        run.RunSeconds(1.5f);
        // On level 10, with two points, a counted second hit would leave 0 and win; on level 20 it
        // would leave 1 and could skip a map.
        Assert.Equal(total - 1, boss.heathBoss);
        Assert.Equal(1, run.Count(EventID.NextBoss));
        Assert.Equal(0, run.Count(EventID.Victory));
        Assert.Equal(run.Maps.infoMaps[1].transBossMove[0].Position, boss.Transform.Position);
        Assert.Equal(run.Maps.infoMaps[1].transCamera!.Position, Camera.Main!.Transform.Position);

        // Shows that the boss can be hurt again once it has arrived. No time is stepped before the
        // check, so the point must go within the call itself.
        boss.SetDisplayHealth(1);
        Assert.Equal(total - 2, boss.heathBoss);
    }
}
