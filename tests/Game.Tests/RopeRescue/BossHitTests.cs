/*
 * Brings one hazard, or something harmless, to the boss of a headless level and checks what it
 * costs. Each test builds its own BossLevelRun, places the object relative to the boss, steps
 * simulated time, then reads the boss's hit points, the bus events the run has recorded and the
 * state of the hands. The theory takes its cases by name from Hazards, and the two laser scenes
 * share the Beam helper. Objects must be in place before time is stepped, since contacts show up
 * only as the simulation runs.
 */
using Fuzzo.Core.Events;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Boss;
using Fuzzo.RopeRescue.Hands;
using Fuzzo.RopeRescue.Items;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Game.Tests.RopeRescue;

/// <summary>Each hazard brought to the boss takes one hit point, pulls the hands back and starts the run to the next map.</summary>
public sealed class BossHitTests
{
    /// <summary>
    /// Each name must match a case label in the theory's switch exactly. A name without a case
    /// would stage nothing, and the test would fail at its wait for the hit, with that name as the
    /// message.
    /// </summary>
    public static TheoryData<string> Hazards() => new() { "box dropped on it", "box carried into it", "bomb going off beside it", "laser on its rope", "saw running into it" };

    [Theory]
    [MemberData(nameof(Hazards))]
    public void A_hazard_takes_one_hit_point_and_withdraws_the_hands_for_reuse(string hazard)
    {
        using var run = new BossLevelRun(10);
        var boss = run.Boss;
        Assert.Equal(2, boss.heathBoss);
        // Stays null for the bomb, the laser and the saw, so the breakage check near the end
        // applies to the box alone.
        GameObject? used = null;
        switch (hazard)
        {
            case "box dropped on it":
                run.DropOnBoss("box");
                used = run.Object("box");
                break;
            case "box carried into it":
                // One continuous drag: the red hand fetches the box from its shelf and flies it into the boss.
                run.Swipe(4.5f, "red", new Vector2(-0.3f, -1), new Vector2(-0.3f, 1.2f), new Vector2(-1.75f, 1.1f), new Vector2(-0.3f, 1.9f), new Vector2(1.4f, 1.9f), run.BossBody);
                used = run.Object("box");
                break;
            case "bomb going off beside it":
                var bomb = run.Object("bomb");
                bomb.Transform.Position = run.Boss.Transform.Position + new Vector2(-1.2f, 3.2f);
                run.RunSeconds(0.1f);
                // Called directly, so this case covers the blast and not whatever normally sets it
                // off.
                bomb.GetComponent<BoomModeRope>()!.Explosion();
                break;
            case "laser on its rope":
                // The rope is found by child index; the tag check on the next line catches a
                // changed child order before the beam is aimed at the wrong object.
                var rope = boss.Transform.GetChild(1);
                Assert.Equal(RopeTags.BossRope, rope.GameObject.Tag);
                // The beam starts 3 to the left of the rope and is 6 long, so it reaches 3 past
                // the rope's x.
                Beam(rope.Position + new Vector2(-3, 1));
                break;
            case "saw running into it":
                var saw = new GameObject("Saw") { Tag = RopeTags.Enemy };
                saw.Transform.Position = run.BossBody + new Vector2(-2.5f, 0);
                saw.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                saw.AddComponent<CircleCollider2D>().IsTrigger = true;
                var track = saw.AddComponent<SawModeRope>();
                // The first way point is the saw's own starting place and the second is the centre
                // of the body, so its path ends inside the boss.
                foreach (var x in new[] { -2.5f, 0f })
                {
                    var point = new GameObject("P");
                    point.Transform.Position = run.BossBody + new Vector2(x, 0);
                    track.movePoints.Add(point.Transform);
                }
                track.moveSpeed = 4;
                break;
        }
        Assert.True(run.RunUntil(() => boss.heathBoss == 1, 4), hazard);
        // The extra half second gives a lasting contact the chance to take a second point, which
        // the next check rules out.
        run.RunSeconds(0.5f);
        Assert.Equal(1, boss.heathBoss);
        // Demands exactly one event whose parameter is false. The cast throws if the parameter is
        // null or not a bool.
        Assert.Equal([false], run.Params(EventID.WithdrawHand).Cast<bool>());
        Assert.True(boss.canvasHealth!.ActiveSelf);
        if (used != null) Assert.False(used.ActiveSelf, "a carryable item breaks on the boss");
        Assert.True(run.RunUntil(() => run.Run.Hand(TypeHand.RedHand).firstTarget, 3), "the hands come back to the hero and stay usable");
        Assert.False(run.Run.Hand(TypeHand.RedHand).destroyLine);
        Assert.Equal(0, run.Count(EventID.Lose));
    }

    [Fact]
    public void Things_that_are_not_hazards_do_not_hurt_and_the_scanner_item_never_does()
    {
        using var run = new BossLevelRun(10);
        var boss = run.Boss;
        var scanItem = run.Object("box");
        // Only the name differs from the box hazard case, so the same drop shows that the name
        // alone spares the boss.
        scanItem.Name = BossRopeRescueController.ScanItemName;
        run.DropOnBoss("box");
        var plain = new GameObject("Plank");
        plain.Transform.Position = run.BossBody;
        plain.AddComponent<BoxCollider2D>().IsTrigger = true;
        run.RunSeconds(2);
        Assert.Equal(2, boss.heathBoss);
        Assert.True(scanItem.ActiveSelf);
        Assert.Equal(0, run.Count(EventID.WithdrawHand));
    }

    [Fact]
    public void A_laser_that_keeps_striking_the_rope_hurts_the_boss_once()
    {
        using var run = new BossLevelRun(10);
        var boss = run.Boss;
        var beam = Beam(boss.Transform.GetChild(1).Position + new Vector2(-3, 1));
        run.RunSeconds(1.5f);
        // Proves the beam is still hitting after 1.5 s, so the single lost point cannot be
        // explained by a beam that has slipped off the rope.
        Assert.True(beam.LastHit);
        Assert.Equal(1, boss.heathBoss);
    }

    /// <summary>A watched beam pointing right at the given height.</summary>
    private static LaserBeam2D Beam(Vector2 from)
    {
        var laser = new GameObject("TestLaser");
        laser.Transform.Position = from;
        var beam = new GameObject("Beam", laser.Transform).AddComponent<LaserBeam2D>();
        beam.LocalDirection = new Vector2(1, 0);
        beam.MaxLength = 6;
        // The mask holds one bit per layer, so the shift turns the layer index into its bit: index
        // 3, for example, would give 8.
        beam.LayerMask = 1 << RopeLayers.Character;
        laser.AddComponent<LaserDetect>().allLasersInScene = beam;
        return beam;
    }
}
