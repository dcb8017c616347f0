/*
 * Follows a Cut Rescue level from spawning to its end: the totals it starts with, the loot it
 * pays, the delays before camera and popup, and which level gets loaded. Tests set the outcome
 * through world.Game or load through world.Level, then let simulated time pass and look on both
 * sides of a delay. GameData.I and RemoteConfig.Instance are shared state that lives outside the
 * level, so tests set them before the call that reads them. The first outcome of a level stands,
 * and later calls to Win or Lose must not change it.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.CutRescue.Flow;
using Fuzzo.CutRescue.Hazards;
using Fuzzo.Screens;
using Fuzzo.Screens.Win;
using Fuzzo.Services.Config;
using Game.Tests.Support;
using Toybox.Rendering;
using static Game.Tests.CutRescue.CutRescueWorld;

namespace Game.Tests.CutRescue;

public class FlowTests
{
    [Fact]
    public void The_untie_zone_sleeps_its_first_second()
    {
        using var world = new CutRescueWorld();
        var level = world.Open(Thing("fuzzo", "fuzzo", 0, -3.6), Thing("untie", "untieZone", 0, -3.4));
        var zone = world.Find(level, "untie");
        world.Run(0.8f);
        // Fuzzo is in the zone from the start, so a zone still active at 0.8 s has not reacted
        // yet. By 1.2 s it has switched off, which places the reaction between those two times.
        Assert.True(zone.ActiveSelf);
        world.Run(0.4f);
        Assert.False(zone.ActiveSelf);
        Assert.True(world.RunUntil(() => world.Fuzzo!.untied, 5));
        // Being untied comes before being able to move, so canMove gets a further second after
        // untied has become true.
        Assert.True(world.RunUntil(() => world.Fuzzo!.canMove, 1));
    }

    [Fact]
    public void Win_moves_the_camera_after_one_second_and_opens_the_popup_after_two()
    {
        using var world = new CutRescueWorld();
        world.Open(Thing("fuzzo", "fuzzo", 2, -3.6), Thing("hero", "hero", -2, -4));
        var shown = 0;
        EventDispatcher.RegisterListener(EventID.ShowPopupWin, (_, _) => shown++);
        var victories = 0;
        EventDispatcher.RegisterListener(EventID.Victory, (_, _) => victories++);
        world.Game.Win(2);
        // A second win and a late loss follow the first win at once. Neither may count: the state
        // stays won and the Victory event is raised a single time.
        world.Game.Win(2);
        world.Game.Lose();
        Assert.True(world.Game.IsWin);
        Assert.False(world.Game.IsLose);
        Assert.Equal(1, victories);
        // The clock is read at 0.9 s, 1.2 s and 2.1 s. The view still has its full size at the
        // first, has begun to shrink at the second while no popup is asked for, and at the third
        // the popup has been asked for once.
        world.Run(0.9f);
        Assert.Equal(CutRescueSceneSize, Camera.Main!.OrthographicSize, 3);
        world.Run(0.3f);
        Assert.True(Camera.Main!.OrthographicSize < CutRescueSceneSize);
        Assert.Equal(0, shown);
        world.Run(0.9f);
        Assert.Equal(1, shown);
    }

    private const float CutRescueSceneSize = Fuzzo.CutRescue.Flow.CutRescueScene.CameraSize;

    [Fact]
    public void Lose_opens_its_popup_after_two_seconds_and_a_later_win_counts_for_nothing()
    {
        using var world = new CutRescueWorld();
        world.Open(Thing("fuzzo", "fuzzo", 2, -3.6), Thing("hero", "hero", -2, -4));
        var shown = 0;
        // A loss raises the same ShowPopupWin event as a win, so this counter sees the loss popup
        // too. One event at 2.1 s also shows that the ignored Win added none of its own.
        EventDispatcher.RegisterListener(EventID.ShowPopupWin, (_, _) => shown++);
        world.Game.Lose();
        world.Game.Win(2);
        Assert.True(world.Game.IsLose);
        Assert.False(world.Game.IsWin);
        world.Run(1.9f);
        Assert.Equal(0, shown);
        world.Run(0.2f);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void Totals_come_from_what_the_level_holds()
    {
        using var world = new CutRescueWorld();
        world.Open(
            Thing("fuzzo", "fuzzo", 0, 0), Rope("a", -1, 3, "fuzzo", order: 0), Rope("b", 1, 3, "fuzzo", order: 1),
            Thing("crate", "crate", 2.5, 0), Rope("c", 2.5, 3, "crate"), Rope("d", 2.4, 3, "crate", order: 1, counts: false),
            Thing("enemy", "enemy", -3, -4, new { facingLeft = true }));
        // Ropes a, b and c make 3, because d is placed with counts: false and is left out of the
        // total. Two of them hold Fuzzo, and there is one enemy.
        Assert.Equal((3, 2, 1), (world.Level.totalRope, world.Level.totalFuzzoRope, world.Level.totalEnemy));
        Assert.False(world.Level.allRopeCut || world.Level.allFuzzoRopeCut || world.Level.allEnemyDead);
    }

    [Fact]
    public void A_level_without_ropes_starts_with_everything_cut()
    {
        using var world = new CutRescueWorld();
        world.Open(Thing("hero", "hero", -2, -4));
        // A total of zero counts as done from the start, so a level with no ropes or enemies does
        // not leave these flags waiting for a cut or a death that cannot come.
        Assert.True(world.Level.allRopeCut && world.Level.allFuzzoRopeCut && world.Level.allEnemyDead);
    }

    [Fact]
    public void Loot_is_counted_for_the_win_screen_and_forgotten_when_a_level_spawns()
    {
        using var world = new CutRescueWorld();
        var level = world.Open(Thing("fuzzo", "fuzzo", 0, -3.6), Thing("coin", "coin", 0, -3.5), Thing("tape", "coin", 0, -3.4, new { tape = true }));
        Assert.True(world.RunUntil(() => world.Find(level, "coin").GetComponent<CoinInRope>()!.Collected, 2));
        // Waiting for Collected covers the coin, and the extra 0.7 s leaves time for the tape and
        // for both to be booked. The coin is worth 10 and the tape 1.
        world.Run(0.7f);
        Assert.Equal((10, 1), (GameData.I!.RopeCoinBonusReward, GameData.I!.RopeTapeBonusReward));
        // Spawning a level resets the loot counters in GameData, so what was picked up in one
        // level cannot be paid out in the next.
        world.Level.SpawnLevel(1);
        Assert.Equal((0, 0), (GameData.I!.RopeCoinBonusReward, GameData.I!.RopeTapeBonusReward));
    }

    [Fact]
    public void A_win_pays_the_picked_up_loot_as_the_win_screen_shows_it()
    {
        using var world = new CutRescueWorld();
        var data = GameData.I!;
        data.GameMode = 2;
        world.Open(
            Thing("fuzzo", "fuzzo", -2, -3.6), Thing("coin", "coin", -1, -3.5), Thing("tape", "coin", 0, -3.5, new { tape = true }),
            Thing("hero", "hero", 2, -4, new { facingLeft = true }));
        // The balances are noted first because the test compares what was gained, whatever the
        // player already owned.
        var (coins, tapes) = (data.Coin, data.Diamond);
        // Untied by hand, since this level has no untie zone. Fuzzo then walks from x -2 towards
        // the hero at 2 and passes the coin at -1 and the tape at 0 on the way.
        world.Fuzzo!.untied = true;
        world.Fuzzo.SetMove(true);
        Assert.True(world.RunUntil(() => world.Game.IsWin, 5));
        Assert.True(world.RunUntil(() => CanvasManager.IsSpecificUIShown(GlobalUIInfo.WinPopup) != null, 3));
        var win = Assert.IsType<WinPopup>(CanvasManager.IsSpecificUIShown(GlobalUIInfo.WinPopup));
        // The tape flies last, after the tenth coin.
        Assert.True(world.RunUntil(() => data.Diamond > tapes, 10));
        world.Run(2);
        // The text on the popup must equal what really reached the balance, so the amount shown
        // and the amount paid cannot drift apart.
        Assert.Equal(win.coinTxt!.Text, "+" + (data.Coin - coins));
        Assert.Equal(1, data.Diamond - tapes);
        Assert.Equal(1, data.Diamond - tapes);
    }

    [Fact]
    public void A_short_mixed_sequence_or_a_missing_level_never_stops_the_load()
    {
        using var world = new CutRescueWorld();
        using var only = new OnlyTheseLevels(("CutRopeLevels/Level ", [1, 2, 3]));
        var data = GameData.I!;
        data.IsOldUser = false;
        RemoteConfig.Instance.levelConfig2.Mixlevel = true;
        // Mixed order is on but its list of names is empty, so there is no entry for the current
        // level 5. The load must then use the requested number, 3, as it is.
        RemoteConfig.Instance.levelConfig2.NameLevel = [];
        data.CurrentLevel = 5;
        world.Level.SpawnLevel(3);
        Assert.Equal(3, world.Level.LoadedLevel);
        Assert.NotNull(world.Level.levelSpawn);

        data.IsOldUser = true;
        // Level 50 is not among the three that exist, and the load falls back to level 1.
        world.Level.SpawnLevel(50);
        Assert.Equal(1, world.Level.LoadedLevel);
        Assert.NotNull(world.Level.levelSpawn);

        world.Level.levelPrefabPath = "Nowhere/Level ";
        // With a path that holds no levels, even the fallback finds nothing. The call must return
        // without throwing and leave levelSpawn null.
        world.Level.SpawnLevel(1);
        Assert.Null(world.Level.levelSpawn);
    }

    [Theory]
    [InlineData("all ropes cut")]
    [InlineData("no enemy holds fuzzo")]
    public void A_new_level_inherits_no_wait_of_the_last(string wait)
    {
        using var world = new CutRescueWorld();
        world.Open(Thing("fuzzo", "fuzzo", 0, 0), Rope("a", 0, 3, "fuzzo"));
        if (wait == "all ropes cut") world.Level.WaitAllRopeCutDoneMoveFuzzo();
        else
        {
            // A count of one enemy aiming at Fuzzo keeps this wait from finishing before the level
            // is replaced.
            world.Fuzzo!.countEnemyTargetPlayer = 1;
            world.Level.WaitDoneMoveFuzzo();
        }
        world.Level.SpawnLevel(1);
        world.Run(0.3f);
        // What the old wait waited for now holds for the new level's Fuzzo.
        world.Level.allRopeCut = true;
        // Both conditions are now true for the new level: its ropes are marked cut and no enemy
        // aims at Fuzzo. A wait that had survived the spawn would finish here and set canMove.
        world.Run(0.3f);
        Assert.Equal(0, world.Fuzzo!.countEnemyTargetPlayer);
        Assert.False(world.Fuzzo!.canMove);
    }

    [Fact]
    public void Reloading_past_the_last_level_goes_home()
    {
        using var world = new CutRescueWorld();
        world.Open(Thing("hero", "hero", -2, -4));
        // One past the last level number, so there is no next level to spawn and the Home scene
        // must load instead.
        GameData.I!.CurrentLevelCutRope = GameData.I!.NumberCutRopeLevel + 1;
        world.Game.SpawnNextLevel();
        Assert.True(world.RunUntil(() => Toybox.Scenes.SceneManager.ActiveScene.Name == Fuzzo.Core.Scenes.GameScenes.Home, 5));
    }
}
