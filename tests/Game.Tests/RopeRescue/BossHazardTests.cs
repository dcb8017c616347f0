/*
 * Checks the bomb and the moving saw tracks of Rope Rescue, using level 10 for the bomb and level
 * 20 for the saw and the carriage with its laser. Some tests act on the objects those levels
 * already hold, moving them by setting their transforms; others build a saw by hand or instantiate
 * a small JSON template under the open level. Time passes only through the run, and the results
 * are read from component fields, event counts and running tweens. Several tests use RunUntil with
 * a condition that stays false, which samples a position throughout the given time instead of
 * waiting for something.
 */
using Fuzzo.Core.Effects;
using Fuzzo.Core.Events;
using Fuzzo.Core.Pools;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Actors;
using Fuzzo.RopeRescue.Boss;
using Fuzzo.RopeRescue.Hands;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Game.Tests.RopeRescue;

/// <summary>The bomb goes off once, not for a hand; the track saw kills by its tag and waits for its button.</summary>
public sealed class BossHazardTests
{
    [Fact]
    public void A_hand_on_the_bomb_leaves_it_but_a_dropped_stone_sets_it_off_once()
    {
        using var run = new BossLevelRun(10);
        var bombObject = run.Object("bomb");
        var bomb = bombObject.GetComponent<BoomModeRope>()!;
        var booms = 0;
        // Counts the blasts through the bomb's own event, so a repeated explosion shows even if
        // nothing else changes on screen.
        bomb.eventBoom.AddListener(() => booms++);
        var red = run.Run.Hand(TypeHand.RedHand);
        // The hand is put right on the bomb and left there for a second, so the bomb has ample
        // time to react to it if it were going to.
        red.Transform.Position = bombObject.Transform.Position;
        run.RunSeconds(1);
        Assert.False(bomb.hasTarget);
        // Takes the hand off the bomb before the stone falls, so that only the stone can be what
        // sets it off.
        red.Transform.Position = PlayerController.Instance.Transform.Position + new Vector2(0.6f, 1);

        run.Object("stone").Transform.Position = bombObject.Transform.Position + new Vector2(0, 2);
        Assert.True(run.RunUntil(() => bomb.hasTarget, 2));
        // Once triggered, the bomb hides its picture and switches off its trigger, while the blast
        // area comes on under the Enemy tag, the tag by which the saw kills in the test further
        // down.
        Assert.False(bomb.img!.Visible);
        Assert.False(bomb.collTriggerPlayer!.Enabled);
        Assert.True(bomb.attackDame!.ActiveSelf);
        Assert.Equal(RopeTags.Enemy, bomb.attackDame.Tag);
        run.RunSeconds(0.25f);
        Assert.False(bomb.attackDame.ActiveSelf, "the blast shows for 0.2 s");
        // A second explosion is asked for directly, past the trigger that is already off. The
        // count must stay at 1 and the blast area must not come back.
        bomb.Explosion();
        run.RunSeconds(0.3f);
        Assert.Equal(1, booms);
        Assert.False(bomb.attackDame.ActiveSelf);
    }

    [Fact]
    public void The_bomb_takes_its_effect_from_the_pool_and_gives_it_back()
    {
        using var run = new BossLevelRun(10);
        var bomb = run.Object("bomb").GetComponent<BoomModeRope>()!;
        var pool = ContentMgr.Instance;
        // The pool has to offer a VFXBomb entry, or the bomb would have nothing to take; checking
        // it first separates a missing entry from a fault in the explosion.
        Assert.Contains(pool.contents, c => c.itemType == "VFXBomb");
        bomb.Explosion();
        // Matches by prefix, so a suffix on the pooled object's name does no harm. SingleOrDefault
        // also throws if two such effects are showing.
        var fx = Objects.FindObjectsOfType<EffectBurst>().Select(b => b.GameObject).SingleOrDefault(g => g.Name.StartsWith("VFXBomb"));
        Assert.NotNull(fx);
        Assert.Equal(bomb.Transform.Position, fx!.Transform.Position);
        // The reference is kept from before, so the object can still be examined after the effect
        // ends: it is switched off, ready for reuse.
        run.RunSeconds(1.6f);
        Assert.False(fx.ActiveSelf);
    }

    [Theory]
    [InlineData(RopeTags.Enemy, true)]
    [InlineData("Untagged", false)]
    public void The_track_saw_kills_a_parked_hand_by_its_tag(string tag, bool kills)
    {
        using var run = new BossLevelRun(20);
        // The tag is the only thing that differs between the two rows, and it is set before the
        // hand moves, so a different ending can come only from the tag.
        run.Object("saw").Tag = tag;
        var red = run.Run.Hand(TypeHand.RedHand);
        // Drags the hand to (-0.5, 0) and leaves it there, then waits long enough for the saw to
        // come by on its track.
        run.Run.Drag(red.Transform.Position, new Vector2(-0.5f, 0), 1, 0.1f);
        run.RunSeconds(3.5f);
        Assert.Equal(kills, red.destroyLine);
        // A kill must post Lose exactly once, even though the saw keeps running afterwards.
        Assert.Equal(kills ? 1 : 0, run.Count(EventID.Lose));
    }

    [Fact]
    public void A_track_waiting_at_its_start_moves_on_Move_and_holds_on_Stop_carrying_its_rider()
    {
        using var run = new BossLevelRun(20);
        var carriage = run.Object("carriage");
        var track = carriage.GetComponent<SawModeRope>()!;
        var start = track.movePoints[0].Position;
        var laser = run.Object("laser").Transform;
        // Remembered before anything moves, so the laser can be compared with the carriage
        // wherever the two have got to.
        var offset = laser.Position - carriage.Transform.Position;
        run.RunSeconds(1);
        // An exact match: a waiting track must not have crept at all during the first second.
        Assert.Equal(start, carriage.Transform.Position);
        track.Move();
        run.RunSeconds(1);
        var moved = carriage.Transform.Position;
        // One second of travel covers about 1.5 units, with 0.1 allowed either way for starting
        // and stepping.
        Assert.InRange(Vector2.Distance(start, moved), 1.4f, 1.6f);
        Assert.True(Vector2.Distance(offset, laser.Position - moved) < 0.05f, "the laser rides along at its offset");
        track.Stop();
        run.RunSeconds(1);
        Assert.Equal(moved, carriage.Transform.Position);
        track.Move();
        run.RunSeconds(3);
        // The carriage travels downwards first. Being more than 0.5 above the second point after
        // the further 3 seconds means it has already turned round there.
        Assert.True(carriage.Transform.Position.Y > track.movePoints[1].Position.Y + 0.5f, "ping-pong: it heads back up after the last point");
    }

    [Fact]
    public void A_running_saw_goes_to_its_first_point_then_loops_through_the_rest()
    {
        using var run = new BossLevelRun(20);
        var saw = run.Object("saw");
        var track = saw.GetComponent<SawModeRope>()!;
        var xs = new List<float>();
        // The condition records x and returns false, so the run lasts the full 4 seconds and its
        // result is ignored.
        run.RunUntil(() => { xs.Add(saw.Transform.Position.X); return false; }, 4);
        // The furthest x must come within 0.05 of the second point and may pass it by no more than
        // 0.01, so the saw neither turns early nor overshoots.
        Assert.InRange(xs.Max(), track.movePoints[1].Position.X - 0.05f, track.movePoints[1].Position.X + 0.01f);
        Assert.True(xs[^1] < xs.Max() - 0.5f, "it turns back");
        Assert.True(Tweens_spin(saw), "the saw spins");
    }

    /// <summary>
    /// A saw without a spinner counts as not spinning instead of causing an error.
    /// </summary>
    private static bool Tweens_spin(GameObject saw) => saw.GetComponent<SawModeRope>()!.spinner is { } s && Toybox.Tweens.Tweens.IsTweening(s);

    /// <summary>A track's points as offsets from where the saw stands, and whether it waits for its button.</summary>
    public static TheoryData<string, float[], bool> StillTracks() => new()
    {
        { "one point away from it", [1.5f, 0], false },
        { "one point, waiting", [1.5f, 0], true },
        { "two points in one place", [1.5f, 0, 1.5f, 0], false },
    };

    /// <summary>
    /// The offsets are read as x, y pairs from the saw's place at (0, 2). The row [1.5, 0, 1.5, 0]
    /// makes two points that both lie at (1.5, 2), so there is no distance between them to travel.
    /// </summary>
    [Theory]
    [MemberData(nameof(StillTracks))]
    public void A_track_with_nowhere_to_go_puts_the_saw_on_its_point_to_stand_and_spin(string track, float[] offsets, bool startIdle)
    {
        using var run = new BossLevelRun(10);
        var saw = new GameObject("Saw " + track) { Tag = RopeTags.Enemy };
        var at = new Vector2(0, 2);
        saw.Transform.Position = at;
        var spinner = new GameObject("Blade", saw.Transform);
        // The component's fields and points are filled in before the first host step, so the track
        // starts with its complete setup.
        var mover = saw.AddComponent<SawModeRope>();
        mover.spinner = spinner.Transform;
        mover.startIdle = startIdle;
        for (var i = 0; i < offsets.Length; i += 2)
        {
            var point = new GameObject("P" + i);
            point.Transform.Position = at + new Vector2(offsets[i], offsets[i + 1]);
            mover.movePoints.Add(point.Transform);
        }
        run.Run.Host.Step();
        var point0 = mover.movePoints[0].Position;
        // Called in every row, also where the track does not wait for it, since pressing the
        // button must not set a track with no distance to cover in motion.
        mover.Move();
        var seen = new List<Vector2>();
        run.RunUntil(() => { seen.Add(saw.Transform.Position); return false; }, 2);
        // Compares each sample exactly, so even a brief twitch away from the point during the 2
        // seconds fails.
        Assert.All(seen, p => Assert.Equal(point0, p));
        Assert.False(Toybox.Tweens.Tweens.IsTweening(saw.Transform), "no move is left running");
        Assert.True(Toybox.Tweens.Tweens.IsTweening(spinner.Transform), "it still spins");
    }

    [Fact]
    public void A_bomb_the_level_starts_against_a_stone_waits_until_something_comes_at_it()
    {
        using var run = new BossLevelRun(10);
        // Four units to the left of the level's own bomb, so the new bomb and stone have a spot
        // apart from it.
        var bombAt = run.Object("bomb").Transform.Position + new Vector2(-4, 0);
        // The ledge's top is 0.375 below the bomb's centre. The stone starts 0.55 to the right and
        // 0.1 up, close enough to touch the bomb's trigger from the first moment.
        var fixture = Fuzzo.Core.Levels.LevelTemplate.Read("test/bomb-against-a-stone", System.Text.Json.JsonDocument.Parse($$"""
            { "kind": "level", "objects": [
              { "id": "ledge", "type": "rope.wall", "position": [{{bombAt.X}}, {{bombAt.Y - 0.5f}}], "size": [3, 0.25] },
              { "id": "leaning", "type": "rope.stone", "position": [{{bombAt.X + 0.55f}}, {{bombAt.Y + 0.1f}}] },
              { "id": "newBomb", "type": "rope.bomb", "position": [{{bombAt.X}}, {{bombAt.Y}}] } ],
              "solution": [ { "at": 0, "tap": "newBomb" } ], "nothing": "none" }
            """).RootElement)!;
        var placed = fixture.Instantiate(run.Run.Level.Transform);
        var bomb = placed.GetComponentInChildren<BoomModeRope>()!;
        var stone = placed.Transform.Find("leaning")!.GameObject;
        run.RunSeconds(1.5f);
        Assert.False(bomb.hasTarget, "nothing goes off before the player acts");
        Assert.True(Physics2D.OverlapCollider(bomb.collTriggerPlayer!).Any(c => c.GameObject == stone), "the fixture really starts them touching");

        // Reuses the stone that was ignored while leaning, so the difference lies in its coming at
        // the bomb and not in which object it is.
        stone.Transform.Position = bomb.Transform.Position + new Vector2(0, 2.5f);
        Assert.True(run.RunUntil(() => bomb.hasTarget, 2), "the same stone falling onto it sets it off");
    }

    [Fact]
    public void A_saw_sent_once_through_its_points_stays_at_the_last_one()
    {
        using var run = new BossLevelRun(10);
        // The route goes from (0, 3) down to (0, 1) and on to (2, 3). The last point differs from
        // the first, so ending there cannot be confused with having returned to the start.
        var fixture = Fuzzo.Core.Levels.LevelTemplate.Read("test/saw-sent-once", System.Text.Json.JsonDocument.Parse("""
            { "kind": "level", "objects": [
              { "id": "sent", "type": "rope.sawtrack", "position": [0, 3], "points": [[0, 3], [0, 1], [2, 3]], "speed": 4, "startIdle": true, "loop": "once" } ],
              "solution": [ { "at": 0, "tap": "sent" } ], "nothing": "none" }
            """).RootElement)!;
        var saw = fixture.Instantiate(run.Run.Level.Transform).GetComponentInChildren<SawModeRope>()!;
        run.RunSeconds(1);
        var last = saw.movePoints[^1].Position;
        // The track starts idle, so a second after loading the saw must still be on its first
        // point.
        Assert.Equal(saw.movePoints[0].Position, saw.Transform.Position);
        saw.Move();
        var lowest = float.MaxValue;
        // Only the middle point lies at y 1, so the lowest y seen tells whether the saw really
        // passed through it or cut straight across to the end.
        run.RunUntil(() => { lowest = MathF.Min(lowest, saw.Transform.Position.Y); return false; }, 3);
        Assert.InRange(lowest, saw.movePoints[1].Position.Y - 0.05f, saw.movePoints[1].Position.Y + 0.1f);
        Assert.True(Vector2.Distance(last, saw.Transform.Position) < 0.01f, "it ends at its last point");
        // Two more seconds would be enough to see the saw leave again if the track looped or
        // turned back.
        run.RunSeconds(2);
        Assert.True(Vector2.Distance(last, saw.Transform.Position) < 0.01f, "and stays there");
    }
}
