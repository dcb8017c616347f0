using Fuzzo.Core.Effects;
using Fuzzo.Core.Events;
using Fuzzo.Core.Pools;
using Fuzzo.RopeRescue;
using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Game.Tests.RopeRescue;

/// <summary>The bomb goes off once, not for a hand; the track saw kills by its tag and waits for its button.</summary>
[Collection("Engine")]
public sealed class BossHazardTests
{
    [Fact]
    public void A_hand_on_the_bomb_leaves_it_but_a_dropped_stone_sets_it_off_once()
    {
        using var run = new BossLevelRun(10);
        var bombObject = run.Object("bomb");
        var bomb = bombObject.GetComponent<BoomModeRope>()!;
        var booms = 0;
        bomb.eventBoom.AddListener(() => booms++);
        var red = run.Run.Hand(TypeHand.RedHand);
        red.Transform.Position = bombObject.Transform.Position;
        run.RunSeconds(1);
        Assert.False(bomb.hasTarget);
        red.Transform.Position = PlayerController.Instance.Transform.Position + new Vector2(0.6f, 1);

        run.Object("stone").Transform.Position = bombObject.Transform.Position + new Vector2(0, 2);
        Assert.True(run.RunUntil(() => bomb.hasTarget, 2));
        Assert.False(bomb.img!.Visible);
        Assert.False(bomb.collTriggerPlayer!.Enabled);
        Assert.True(bomb.attackDame!.ActiveSelf);
        Assert.Equal(RopeTags.Enemy, bomb.attackDame.Tag);
        run.RunSeconds(0.25f);
        Assert.False(bomb.attackDame.ActiveSelf, "the blast shows for 0.2 s");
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
        Assert.Contains(pool.contents, c => c.itemType == "VFXBomb");
        bomb.Explosion();
        var fx = Objects.FindObjectsOfType<EffectBurst>().Select(b => b.GameObject).SingleOrDefault(g => g.Name.StartsWith("VFXBomb"));
        Assert.NotNull(fx);
        Assert.Equal(bomb.Transform.Position, fx!.Transform.Position);
        run.RunSeconds(1.6f);
        Assert.False(fx.ActiveSelf);
    }

    [Theory]
    [InlineData(RopeTags.Enemy, true)]
    [InlineData("Untagged", false)]
    public void The_track_saw_kills_a_parked_hand_by_its_tag(string tag, bool kills)
    {
        using var run = new BossLevelRun(20);
        run.Object("saw").Tag = tag;
        var red = run.Run.Hand(TypeHand.RedHand);
        run.Run.Drag(red.Transform.Position, new Vector2(-0.5f, 0), 1, 0.1f);
        run.RunSeconds(3.5f);
        Assert.Equal(kills, red.destroyLine);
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
        var offset = laser.Position - carriage.Transform.Position;
        run.RunSeconds(1);
        Assert.Equal(start, carriage.Transform.Position);
        track.Move();
        run.RunSeconds(1);
        var moved = carriage.Transform.Position;
        Assert.InRange(Vector2.Distance(start, moved), 1.4f, 1.6f);
        Assert.True(Vector2.Distance(offset, laser.Position - moved) < 0.05f, "the laser rides along at its offset");
        track.Stop();
        run.RunSeconds(1);
        Assert.Equal(moved, carriage.Transform.Position);
        track.Move();
        run.RunSeconds(3);
        Assert.True(carriage.Transform.Position.Y > track.movePoints[1].Position.Y + 0.5f, "ping-pong: it heads back up after the last point");
    }

    [Fact]
    public void A_running_saw_goes_to_its_first_point_then_loops_through_the_rest()
    {
        using var run = new BossLevelRun(20);
        var saw = run.Object("saw");
        var track = saw.GetComponent<SawModeRope>()!;
        var xs = new List<float>();
        run.RunUntil(() => { xs.Add(saw.Transform.Position.X); return false; }, 4);
        Assert.InRange(xs.Max(), track.movePoints[1].Position.X - 0.05f, track.movePoints[1].Position.X + 0.01f);
        Assert.True(xs[^1] < xs.Max() - 0.5f, "it turns back");
        Assert.True(Tweens_spin(saw), "the saw spins");
    }

    private static bool Tweens_spin(GameObject saw) => saw.GetComponent<SawModeRope>()!.spinner is { } s && Toybox.Tweens.Tweens.IsTweening(s);
}
