/*
 * Plays a made-up level in the slot of level 1 and checks which objects collect the coins and the
 * tape. Open starts a normal run, swaps in the test level and loads it again; the tests then drag
 * a hand or drop a box and read the pickup's Collected flag and the reward totals in GameData. The
 * loader is a singleton, so Pickup and the tests look up objects in whatever level it holds at
 * that moment.
 */
using System.Text.Json;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Save;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.RopeRescue.Hands;
using Fuzzo.RopeRescue.Items;
using Microsoft.Xna.Framework;
using Toybox.Content;

namespace Game.Tests.RopeRescue;

/// <summary>Coins and tapes lying in a Rope Rescue level: who picks them up and what the win screen is owed.</summary>
public sealed class BonusPickupTests
{
    // A level of its own in place of level 1 (for this host only): the coin at (2, -2), the tape at (-2, -2),
    // a box on a shelf right above a second coin.
    private static readonly object[] Objects =
    [
        new { id = "manager", type = "rope.manager" },
        new { id = "floor", type = "rope.wall", position = new[] { 0, -5.8 }, size = new[] { 7.6, 0.4 } },
        new { id = "hero", type = "rope.hero", position = new[] { 0, -5.6 } },
        new { id = "blue", type = "rope.hand", hand = "BlueHand", hero = "hero", position = new[] { -0.62, -4.6 } },
        new { id = "red", type = "rope.hand", hand = "RedHand", hero = "hero", position = new[] { 0.62, -4.6 } },
        new { id = "shelf", type = "rope.wall", position = new[] { -2.3, 2.6 }, size = new[] { 2.4, 0.3 } },
        new { id = "cage", type = "rope.cage", position = new[] { -2.3, 3.03 } },
        new { id = "scanner", type = "rope.scanner", cage = "cage", position = new[] { 2.4, 2.6 } },
        new { id = "coin", type = "rope.coin", position = new[] { 2.0, -2.0 } },
        new { id = "tape", type = "rope.coin", tape = true, position = new[] { -2.0, -2.0 } },
        new { id = "boxShelf", type = "rope.wall", position = new[] { 2.8, 0.4 }, size = new[] { 1.0, 0.2 } },
        new { id = "box", type = "rope.box", position = new[] { 2.8, 0.85 } },
        new { id = "underBox", type = "rope.coin", position = new[] { 2.8, -1.0 } },
    ];

    /// <summary>
    /// The order matters: the run provides the host, the registration replaces level 1's resource,
    /// and only the second LoadLevel builds from the replacement. The caller owns the returned run
    /// and must dispose it.
    /// </summary>
    private static RopeLevelRun Open()
    {
        var run = new RopeLevelRun(1);
        var json = JsonSerializer.Serialize(new { kind = "level", objects = Objects, solution = new[] { new { at = 0, tap = new[] { 0, 0 } } }, nothing = "none" });
        using var doc = JsonDocument.Parse(json);
        // The document is disposed when this method returns, while the registered factory may be
        // called later, so the template is read from a cloned element. A null template means the
        // objects do not form a level, and that is thrown here rather than showing up as a
        // confusing timeout.
        var template = LevelTemplate.Read(RopeLevelLinks.PerMode(1), doc.RootElement.Clone()) ?? throw new InvalidOperationException("test level does not build");
        Resources.Register(RopeLevelLinks.PerMode(1), parent => template.Instantiate(parent));
        var loader = LoadLevelRopeManager.Instance;
        loader.LoadLevel(1);
        // Waits for an object that belongs to the test level as well as for play to start, so a
        // level still being replaced does not end the wait. ObjLevel may be null meanwhile, hence
        // the conditional calls.
        Assert.True(run.RunUntil(() => loader.ObjLevel?.GetComponent<LevelInfo>()?.Find("coin") != null && loader.isPlaying, 5));
        return run;
    }

    private static RopeBonusPickup Pickup(string id) =>
        LoadLevelRopeManager.Instance.ObjLevel!.GetComponent<LevelInfo>()!.Find(id)!.GetComponent<RopeBonusPickup>()!;

    /// <summary>
    /// The x value is that of the pickup, so the hand can be steered straight through it. A coin is
    /// worth 10 in the coin total and a tape 1 in the tape total, and the other total must stay 0.
    /// </summary>
    [Theory]
    [InlineData(TypeHand.RedHand, "coin", 2.0f, 10, 0)]
    [InlineData(TypeHand.BlueHand, "coin", 2.0f, 10, 0)]
    [InlineData(TypeHand.BlueHand, "tape", -2.0f, 0, 1)]
    public void A_hand_steered_through_a_pickup_banks_it_once(TypeHand hand, string id, float x, int coins, int tapes)
    {
        using var run = Open();
        var start = run.Hand(hand).Transform.Position;
        // Through it, back out and through it again: it counts only the first time.
        run.Drag(start, new Vector2(x, -1.0f), 1.0f, 0.1f);
        // Moves straight down from y -1 to y -3, crossing the pickup's centre at y -2.
        run.Drag(new Vector2(x, -1.0f), new Vector2(x, -3.0f), 0.6f, 0.1f);
        Assert.True(Pickup(id).Collected);
        // Leaves time for a second, mistaken collection to show before the totals are read; two
        // coin pickups would give 20.
        run.Host.RunSeconds(1);
        Assert.Equal(coins, GameData.I!.RopeCoinBonusReward);
        Assert.Equal(tapes, GameData.I!.RopeTapeBonusReward);
    }

    [Fact]
    public void A_box_falling_through_a_coin_leaves_it()
    {
        using var run = Open();
        var level = LoadLevelRopeManager.Instance.ObjLevel!.GetComponent<LevelInfo>()!;
        var box = level.Find("box")!;
        // With its shelf switched off, the box falls from (2.8, 0.85) straight through the coin at
        // (2.8, -1.0) towards the floor, whose top is at -5.6.
        level.Find("boxShelf")!.SetActive(false);
        run.Host.RunSeconds(2);
        // Proves that the box really went past the coin. Without it, a box that stayed stuck above
        // would also leave the coin uncollected and the test would pass for the wrong reason.
        Assert.True(box.Transform.Position.Y < -4.5f, "the box should have fallen past the coin");
        Assert.False(Pickup("underBox").Collected);
        Assert.Equal(0, GameData.I!.RopeCoinBonusReward);
    }
}
