/*
 * Puts dynamite, blades, crates, coins and bows near enemies, Fuzzo and the hero, and checks who
 * dies and whether the level is lost. Most tests place the things so that physics brings them
 * together, then run until the expected death or for a set time. The blade tests share one table
 * of types, and Hazard places each type so that it reaches a body standing at x 0. The death of
 * Fuzzo or the hero loses an undecided level, while a decided level keeps its outcome.
 */
using Fuzzo.Core.Hazards;
using Fuzzo.CutRescue.Actors;
using Fuzzo.CutRescue.Hazards;
using Fuzzo.PinPull;
using Toybox.Physics;
using static Game.Tests.CutRescue.CutRescueWorld;

namespace Game.Tests.CutRescue;

public class HazardTests
{
    [Fact]
    public void Dynamite_sets_off_its_neighbours_and_each_goes_off_once()
    {
        using var world = new CutRescueWorld();
        // The sticks are static so they keep their spacing: a, b and c are one unit apart, and far
        // is three units beyond c. The enemy stands one unit from c.
        var level = world.Open(
            Thing("a", "dynamite", -2, -3.6, new { @static = true }),
            Thing("b", "dynamite", -1, -3.6, new { @static = true }),
            Thing("c", "dynamite", 0, -3.6, new { @static = true }),
            Thing("far", "dynamite", 3, -3.6, new { @static = true }),
            Thing("enemy", "enemy", 1.0, -4, new { facingLeft = true }));
        var sticks = new[] { "a", "b", "c", "far" }.Select(id => world.Find(level, id).GetComponent<DynamiteCutRope>()!).ToArray();
        sticks[0].Detonate();
        // The chain from the first call has already set off b, so repeating the call on a and
        // calling b directly must add nothing. The counts stay at 1, 1, 1, and far stays at 0.
        sticks[0].Detonate();
        sticks[1].Detonate();
        Assert.Equal([1, 1, 1, 0], sticks.Select(s => s.Detonations));
        Assert.All(sticks.Take(3), s => Assert.False(s.GameObject.ActiveSelf));
        var enemy = world.Find(level, "enemy").GetComponent<EnemyCutRopeController>()!;
        Assert.True(enemy.isDead);
        Assert.Equal("die_bomb", enemy.animationController!.currentAnimationState);
        Assert.True(world.Level.allEnemyDead);
    }

    public static TheoryData<string, object> Blades() => new()
    {
        { "saw", new { points = new[] { new[] { 0.0, -3.5 } } } },
        { "spikes", new { size = new[] { 1.5, 0.4 } } },
        { "laser", new { length = 3.2 } },
    };

    /// <summary>
    /// The laser starts at x -3.3 and is 3.2 long, so it ends near -0.1: close enough to touch a
    /// body at x 0 and far from the bystanders at x 3. Spikes ignore y and sit at -3.8, while the
    /// saw takes y as given.
    /// </summary>
    private static object Hazard(string type, object extra, double y) =>
        type == "laser" ? Thing("hazard", type, -3.3, y + 0.1, extra) : Thing("hazard", type, 0, type == "spikes" ? -3.8 : y, extra);

    [Theory]
    [MemberData(nameof(Blades))]
    public void Blades_kill_enemies_and_fuzzo_and_lose_the_level(string type, object extra)
    {
        using (var world = new CutRescueWorld())
        {
            var level = world.Open(Hazard(type, extra, -3.6), Thing("enemy", "enemy", 0, -4), Thing("hero", "hero", 3, -4));
            Assert.True(world.RunUntil(() => world.Find(level, "enemy").GetComponent<EnemyCutRopeController>()!.isDead, 2), type);
        }
        // The first world is disposed at its closing brace, before this one opens, so two worlds
        // never run at once.
        using (var world = new CutRescueWorld())
        {
            world.Open(Hazard(type, extra, -3.6), Thing("fuzzo", "fuzzo", 0, -3.6), Thing("hero", "hero", 3, -4));
            Assert.True(world.RunUntil(() => world.Game.IsLose, 2), type);
            Assert.True(world.Fuzzo!.isDead);
        }
    }

    [Theory]
    [MemberData(nameof(Blades))]
    public void Blades_kill_the_hero_by_its_tag_and_lose_the_level(string type, object extra)
    {
        using var world = new CutRescueWorld();
        // Fuzzo is placed three units to the side and higher up, so the loss can come from nothing
        // but the hero's death.
        world.Open(Hazard(type, extra, -3.6), Thing("hero", "hero", 0, -4), Thing("fuzzo", "fuzzo", 3, 1));
        Assert.True(world.RunUntil(() => world.Game.IsLose, 2), type);
        Assert.True(world.Level.mistressControl!.isDead);
        Assert.False(world.Fuzzo!.isDead);
    }

    [Theory]
    [MemberData(nameof(Blades))]
    public void After_the_level_ends_blades_still_kill_but_decide_nothing(string type, object extra)
    {
        using var world = new CutRescueWorld();
        world.Open(Thing("hero", "hero", 3, -4), Thing("fuzzo", "fuzzo", 0, 1), Hazard(type, extra, -3.6));
        // The win is declared while Fuzzo is still in the air above the blade, so its death comes
        // after the level has been decided.
        world.Game.Win(2);
        var game = world.Game;
        Assert.True(world.RunUntil(() => world.Fuzzo!.isDead, 3), type);
        world.Run(0.5f);
        // The same game object must still be there, which rules out a reload that would have
        // hidden a changed outcome.
        Assert.Same(game, world.Game);
        Assert.True(world.Game.IsWin, type);
        Assert.False(world.Game.IsLose);
    }

    [Fact]
    public void A_crate_resting_on_an_enemy_does_not_kill_it_but_one_falling_does()
    {
        using var world = new CutRescueWorld();
        var level = world.Open(
            Thing("resting", "crate", -2, -2.35, new { @static = true }),
            Thing("low", "enemy", -2, -4, new { facingLeft = true }),
            Thing("falling", "crate", 2, 2),
            Thing("high", "enemy", 2, -4));
        // Both enemies have a crate above them, but the static one has no speed when it touches.
        // The other starts at height 2 and has time to fall onto its enemy.
        world.Run(1.5f);
        Assert.False(world.Find(level, "low").GetComponent<EnemyCutRopeController>()!.isDead);
        Assert.True(world.Find(level, "high").GetComponent<EnemyCutRopeController>()!.isDead);
    }

    /// <summary>A crate slides right at 2.5 u/s: Fuzzo dropped onto its top from 0.4 above, or standing in its way.</summary>
    [Theory]
    [InlineData("drops onto it", -1.8, -2.6, false)]
    [InlineData("stands in its way", -0.8, -3.6, true)]
    public void A_moving_crate_crushes_only_what_it_drives_into(string fuzzoCase, double fuzzoX, double fuzzoY, bool dies)
    {
        using var world = new CutRescueWorld();
        var level = world.Open(
            Thing("box", "crate", -2.5, -3.7, new { size = new[] { 1.6, 0.6 } }),
            Thing("fuzzo", "fuzzo", fuzzoX, fuzzoY),
            Thing("hero", "hero", 3, -4, new { facingLeft = true }));
        var box = world.Find(level, "box");
        // Without friction the floor does not slow the crate, so it covers about 2.5 x 0.8 = 2
        // units. Its right edge goes from -1.7 to about 0.3 and passes the place at -0.8 where
        // Fuzzo stands in the second case.
        foreach (var collider in box.GetComponents<Collider2D>()) collider.Friction = 0;
        box.GetComponent<Rigidbody2D>()!.Velocity = V(2.5, 0);
        world.Run(0.8f);
        Assert.Equal(dies, world.Fuzzo!.isDead);
        Assert.Equal(dies, world.Game.IsLose);
        // The crate is 0.6 high with its centre at -3.7, so its top is at -3.4. Fuzzo above that
        // height is riding on it and has not slipped to the floor.
        if (!dies) Assert.True(world.Fuzzo.Transform.Position.Y > -3.4, fuzzoCase + ": Fuzzo rides on the crate");
    }

    [Fact]
    public void A_coin_pays_only_when_fuzzo_touches_it()
    {
        using var world = new CutRescueWorld();
        var level = world.Open(Thing("coin", "coin", 2, -3.5), Thing("enemy", "enemy", 2, -4));
        world.Run(1);
        Assert.False(world.Find(level, "coin").GetComponent<CoinInRope>()!.Collected);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(-1.0)]
    public void A_bow_shoots_once_at_the_enemy_on_the_side_it_faces(double facing)
    {
        using var world = new CutRescueWorld();
        // The sign of the x scale turns the bow, and the enemies are mirrored with it: for facing
        // -1, ahead stands at -2 and behind at 2. The hero is high up, out of the line of fire.
        var level = world.Open(
            Thing("bow", "bow", 0, -3.3, new { scale = new[] { facing, 1.0 } }),
            Thing("ahead", "enemy", facing * 2, -4),
            Thing("behind", "enemy", -facing * 2, -4),
            Thing("hero", "hero", 3.5, 4));
        var ahead = world.Find(level, "ahead").GetComponent<EnemyCutRopeController>()!;
        var behind = world.Find(level, "behind").GetComponent<EnemyCutRopeController>()!;
        Assert.True(world.RunUntil(() => ahead.isDead, 2));
        // This extra second gives a second arrow time to show itself. The enemy behind must live
        // through it.
        world.Run(1);
        Assert.False(behind.isDead);
        Assert.False(world.Find(level, "bow").GetComponent<ArrowMovementController>()!.isRaycast);
    }

    [Theory]
    [InlineData(-1.5)]
    [InlineData(-0.4)]
    [InlineData(0.0)]
    [InlineData(1.2)]
    [InlineData(2.6)]
    public void The_arrow_hits_fuzzo_wherever_it_stands_in_the_line(double x)
    {
        using var world = new CutRescueWorld();
        // The distance from bow to Fuzzo runs from about 1.95 to 6.05 units, so a hit must not
        // depend on where the arrow happens to be at the end of a frame.
        world.Open(Thing("bow", "bow", -3.45, -3.5), Thing("fuzzo", "fuzzo", x, -3.55), Thing("hero", "hero", 3.3, 3));
        Assert.True(world.RunUntil(() => world.Fuzzo!.isDead, 2), $"fuzzo at {x}");
        Assert.True(world.RunUntil(() => world.Game.IsLose, 2));
    }
}
