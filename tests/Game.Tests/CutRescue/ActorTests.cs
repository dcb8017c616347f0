/*
 * Plays small levels written in the test to check how Fuzzo, the hero and enemies affect each
 * other and the result of the level. Each test opens a CutRescueWorld, brings an actor into the
 * state it needs by direct calls or a swipe, and lets the physics run until the outcome shows.
 * Fuzzo's countEnemyTargetPlayer links several of them: it is the number of enemies holding him,
 * and he stands still while it is above zero.
 */
using Fuzzo.CutRescue;
using Fuzzo.CutRescue.Actors;
using Fuzzo.CutRescue.Flow;
using static Game.Tests.CutRescue.CutRescueWorld;

namespace Game.Tests.CutRescue;

public class ActorTests
{
    /// <summary>
    /// Puts Fuzzo into the walking state without a rope to cut. The level must already be open and
    /// contain a Fuzzo.
    /// </summary>
    private static FuzzoCutRopeBase Walking(CutRescueWorld world)
    {
        var fuzzo = world.Fuzzo!;
        fuzzo.untied = true;
        fuzzo.SetMove(true);
        return fuzzo;
    }

    [Fact]
    public void A_fuzzo_held_by_an_enemy_waits_and_is_not_judged_stuck()
    {
        using var world = new CutRescueWorld();
        world.Open(Thing("fuzzo", "fuzzo", -2, -3.6), Thing("hero", "hero", 3, -4));
        var fuzzo = Walking(world);
        world.Run(0.5f);
        Assert.True(fuzzo.isRunning);
        // Set by hand in place of a real enemy, so that nothing else can harm him during the wait.
        fuzzo.countEnemyTargetPlayer = 1;
        world.Run(1);
        // Standing still for a second would look like being stuck, which kills a walking Fuzzo in
        // the wall test below; a hold must suspend that check.
        Assert.Equal(0, fuzzo.myRigidbody!.Velocity.X, 2);
        Assert.False(fuzzo.isDead);
        fuzzo.countEnemyTargetPlayer = 0;
        world.Run(0.5f);
        Assert.False(fuzzo.isDead);
        Assert.True(fuzzo.isRunning);
        Assert.False(world.Game.IsLose);
    }

    [Fact]
    public void A_walking_fuzzo_that_runs_into_a_wall_dies()
    {
        using var world = new CutRescueWorld();
        // The wall stands between Fuzzo at x -1 and the hero at x 3, so he cannot reach her first.
        world.Open(Thing("fuzzo", "fuzzo", -1, -3.6), Thing("wall", "ground", 0, -3, new { size = new[] { 0.4, 2 } }), Thing("hero", "hero", 3, -4));
        Walking(world);
        Assert.True(world.RunUntil(() => world.Game.IsLose, 3));
        Assert.True(world.Fuzzo!.isDead);
    }

    [Fact]
    public void Fuzzo_reaching_the_hero_wins_once()
    {
        using var world = new CutRescueWorld();
        world.Open(Thing("fuzzo", "fuzzo", 0, -3.6), Thing("hero", "hero", 2, -4, new { facingLeft = true }));
        Walking(world);
        Assert.True(world.RunUntil(() => world.Game.IsWin, 3));
        Assert.False(world.Level.mistressControl!.canAim);
        // A death after the win must not turn the result into a loss.
        world.Fuzzo!.Dead(FuzzoDeadType.Normal);
        Assert.False(world.Game.IsLose);
    }

    [Fact]
    public void An_enemy_gives_back_its_hold_on_fuzzo_when_its_strike_ends()
    {
        using var world = new CutRescueWorld();
        var level = world.Open(Thing("fuzzo", "fuzzo", -2, -3.6), Thing("enemy", "enemy", 1, -4, new { facingLeft = true }));
        var enemy = world.Find(level, "enemy").GetComponent<EnemyCutRopeController>()!;
        Assert.True(world.RunUntil(() => world.Fuzzo!.countEnemyTargetPlayer == 1, 1));
        enemy.Attack();
        // The hold is given back when the strike ends, so an enemy that then sees Fuzzo again
        // brings the count to 1 and not 2.
        Assert.True(world.RunUntil(() => !enemy.isAttacking, 3));
        // It looks again and sees Fuzzo again: one hold, never two.
        world.Run(0.2f);
        Assert.Equal(1, world.Fuzzo!.countEnemyTargetPlayer);
    }

    [Fact]
    public void A_dead_enemy_lets_go_of_fuzzo_and_counts_down()
    {
        using var world = new CutRescueWorld();
        var level = world.Open(Thing("fuzzo", "fuzzo", -2, -3.6), Thing("enemy", "enemy", 2, -4, new { facingLeft = true }));
        var enemy = world.Find(level, "enemy").GetComponent<EnemyCutRopeController>()!;
        Assert.True(world.RunUntil(() => world.Fuzzo!.countEnemyTargetPlayer == 1, 1));
        enemy.Dead(EnemyDeadBy.Spikes);
        // The second call must change nothing: counted twice, the enemies left or the holds on
        // Fuzzo would drop to -1.
        enemy.Dead(EnemyDeadBy.Spikes);
        Assert.Equal(0, world.Fuzzo!.countEnemyTargetPlayer);
        Assert.Equal(0, world.Level.currentEnemy);
        Assert.True(world.Level.allEnemyDead);
        Assert.Equal("die", enemy.animationController!.currentAnimationState);
    }

    [Fact]
    public void A_dead_hero_stays_inside_the_level()
    {
        using var world = new CutRescueWorld();
        var level = world.Open(
            Thing("shelf", "ground", 2, -2, new { size = new[] { 1.5, 0.3 } }),
            Thing("hero", "hero", 0, 0.15, new { parent = "shelf" }));
        var hero = world.Level.mistressControl!;
        Assert.NotSame(level.Transform, hero.Transform.Parent);
        hero.Dead();
        // Dying moves the hero back under the level, so she is destroyed with it when the next one
        // spawns and does not linger in the scene.
        Assert.Same(level.Transform, hero.Transform.Parent);
        world.Level.SpawnLevel(1);
        Assert.True(hero.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_blast_frees_a_hanging_fuzzo_and_the_level_is_lost_once_it_rests()
    {
        using var world = new CutRescueWorld();
        world.Open(Thing("fuzzo", "fuzzo", 0, 0), Rope("a", 0, 3, "fuzzo"), Thing("hero", "hero", 3, -4));
        world.Run(0.3f);
        world.Fuzzo!.Dead(FuzzoDeadType.Boom);
        // The blast frees him at once, but the loss waits until he has dropped and come to rest.
        Assert.False(world.Fuzzo.weight!.IsHanging);
        Assert.False(world.Game.IsLose);
        Assert.True(world.RunUntil(() => world.Game.IsLose, 4));
        Assert.True(world.Fuzzo!.Transform.Position.Y < -3);
    }

    [Fact]
    public void A_blast_on_a_fuzzo_that_lies_tied_on_the_floor_loses_the_level()
    {
        using var world = new CutRescueWorld();
        var level = world.Open(Thing("fuzzo", "fuzzo", -1, 0), Rope("a", -1, 3, "fuzzo"), Thing("hero", "hero", 3, -4),
            Thing("tnt", "dynamite", 0.4, -3.6, new { @static = true }));
        world.Run(0.3f);
        // Crosses the rope at x -1 halfway between Fuzzo at y 0 and the anchor at y 3.
        world.Swipe(V(-1.6, 1.5), V(-1, 1.5), V(-0.4, 1.5));
        // All three conditions are needed: a Fuzzo still in the air would only repeat the case of
        // the test above.
        Assert.True(world.RunUntil(() => world.Fuzzo!.isFallen && world.Fuzzo.Transform.Position.Y < -3.4 && !world.Fuzzo.isFalling, 3));
        world.Find(level, "tnt").GetComponent<Fuzzo.CutRescue.Hazards.DynamiteCutRope>()!.Detonate();
        Assert.True(world.Fuzzo!.isDead);
        Assert.True(world.RunUntil(() => world.Game.IsLose, 2));
    }
}
