/*
 * Exercises pooling from the plain reuse rules up to the blood and death effects built on it.
 * PoolWith makes a ContentMgr whose factories count every object they build, which tells a reused
 * instance from a new one. The tests then take, despawn and retake items while a HeadlessHost
 * advances game time or changes scenes. Each test creates its host before any game object.
 */
using Fuzzo.Core.Effects;
using Fuzzo.Core.Pools;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Physics;
using Toybox.Scenes;

namespace Game.Tests.Core;

public class PoolTests
{
    /// <summary>
    /// Static because the factories made in the static helper increment it. xUnit runs the tests of
    /// one class one after another, so setting it to zero at the start of a test is enough.
    /// </summary>
    private static int _built;

    private static ContentMgr PoolWith(params string[] names)
    {
        var pool = new GameObject("Pool").AddComponent<ContentMgr>();
        foreach (var name in names)
            pool.contents.Add(new ContentType { itemType = name, go = new FactoryTemplate(name, parent => { _built++; return new GameObject(name, parent); }) });
        return pool;
    }

    [Fact]
    public void Despawned_items_are_reused_and_unknown_names_give_nothing()
    {
        using var host = new HeadlessHost();
        _built = 0;
        var pool = PoolWith("Smoke");
        var first = pool.GetItem("Smoke", new Vector2(2, 3))!;
        Assert.Equal(new Vector2(2, 3), first.Transform.Position);
        pool.Despawn(first);
        Assert.False(first.ActiveSelf);
        var again = pool.GetItem("Smoke")!;
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        // The first instance is in use again here, so the pool has to build another, which takes
        // the count from 1 to 2.
        Assert.NotSame(first, pool.GetItem("Smoke"));
        Assert.Equal(2, _built);
        Assert.Null(pool.GetItem("Nothing"));
    }

    [Fact]
    public void A_delayed_despawn_waits_game_time_and_a_second_despawn_does_not_duplicate_the_instance()
    {
        using var host = new HeadlessHost();
        _built = 0;
        var pool = PoolWith("Coin");
        var coin = pool.GetItem("Coin")!;
        pool.Despawn(coin, 1);
        // The delay is 1 s: at 0.9 s the coin must still be out, and at 1.1 s it must be gone.
        host.RunSeconds(0.9f);
        Assert.True(coin.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(coin.ActiveSelf);
        // The coin is already back in the pool. Were it stored a second time, both of the
        // following requests would return it and two users would share one object.
        pool.Despawn(coin);
        Assert.Same(coin, pool.GetItem("Coin"));
        Assert.NotSame(coin, pool.GetItem("Coin"));
    }

    [Fact]
    public void Pooled_instances_of_a_gone_scene_are_forgotten()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("A", _ => { });
        SceneManager.Register("B", _ => { });
        host.LoadScene("A");
        _built = 0;
        var pool = PoolWith("Smoke");
        // Kept so that ObjectPool can be asked directly for the same template once scene B has
        // replaced scene A.
        var template = pool.contents[0].go!;
        var smoke = pool.GetItem("Smoke")!;
        pool.Despawn(smoke);
        host.LoadScene("B");
        var fresh = ObjectPool.Spawn(template);
        // Handing out the old instance would give the caller an object that went away with its
        // scene.
        Assert.NotSame(smoke, fresh);
        Assert.False(fresh.IsDestroyed);
    }

    [Fact]
    public void The_death_effect_always_flies_upward_and_leans_left_right_or_straight()
    {
        using var host = new HeadlessHost();
        var pool = PoolWith();
        pool.contents.Add(new ContentType
        {
            itemType = "EffDeath",
            go = new FactoryTemplate("EffDeath", parent =>
            {
                var go = new GameObject("EffDeath", parent);
                // Without gravity, the velocity read after two steps comes from the push alone and
                // not from falling.
                go.AddComponent<Rigidbody2D>().GravityScale = 0;
                go.AddComponent<CircleCollider2D>().Radius = 0.2f;
                go.AddComponent<EffDeath>();
                return go;
            }),
        });
        var leans = new HashSet<int>();
        // Thirty tries make it very unlikely to miss a direction: if the three leans were equally
        // likely, one would be absent in about 1 run of 60,000.
        for (var i = 0; i < 30; i++)
        {
            var effect = pool.GetItem<EffDeath>("EffDeath")!;
            effect.ChangeForce(false, 3, false);
            host.Step(2);
            var v = effect.GetComponent<Rigidbody2D>()!.Velocity;
            Assert.True(v.Y > 0, $"velocity {v} does not go up");
            // Rounding to three decimals turns a leftover such as 0.0004 into 0, so a straight
            // flight is not counted as a lean.
            leans.Add(Math.Sign(MathF.Round(v.X, 3)));
            Assert.InRange(effect.GetComponent<Rigidbody2D>()!.AngularVelocity, -100.01f, 100.01f);
            pool.Despawn(effect.GameObject);
        }
        Assert.Equal(new HashSet<int> { -1, 0, 1 }, leans);
    }

    /// <summary>
    /// Id 3 puts its number in the name, while 7 and 12 both end at player2, so a player's id is
    /// not simply appended. Bots have their own name pattern.
    /// </summary>
    [Theory]
    [InlineData(1, false, "skin/player")]
    [InlineData(3, false, "skin/player3")]
    [InlineData(7, false, "skin/player2")]
    [InlineData(12, false, "skin/player2")]
    [InlineData(4, true, "skin/Bot_skin4")]
    public void Death_effect_skins_follow_the_skin_id(int id, bool bot, string skin) => Assert.Equal(skin, EffDeath.SkinFor(id, bot));

    [Fact]
    public void A_blood_effect_in_a_mode_scene_despawns_after_its_delay_and_the_death_effect_wears_its_skin()
    {
        using var host = new HeadlessHost();
        var pool = Fuzzo.Core.Scenes.ModeScenes.BuildEffects();
        host.Step();
        EffectManager.Instance.CreateBloodEffect(new Vector2(1, 2), false, 3, false);
        host.Step(2);
        var blood = Objects.FindObjectOfType<DespawnVFXBlood>()!;
        var death = Objects.FindObjectOfType<EffDeath>()!;
        Assert.Equal(new Vector2(1, 2), blood.Transform.Position);
        Assert.Equal("skin/player3", death.AppliedSkin);
        // Blood and death effect run on different delays: after about 1.6 s only the blood is
        // back, and after about 4.2 s in all the death effect is back too.
        host.RunSeconds(1.6f);
        Assert.False(blood.GameObject.ActiveSelf);
        Assert.True(death.GameObject.ActiveSelf);
        host.RunSeconds(2.6f);
        Assert.False(death.GameObject.ActiveSelf);
        Assert.NotNull(pool.GetItem("Blood"));
    }
}
