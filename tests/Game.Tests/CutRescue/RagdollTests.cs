/*
 * Kills an enemy in different ways and checks which figure is left to show the death. A crush
 * hides the living figure and turns on a ragdoll driven by physics, and the other causes keep the
 * figure and play a named animation. Dead is called directly and followed by one step before the
 * result is read.
 */
using Fuzzo.CutRescue;
using Fuzzo.CutRescue.Actors;
using Toybox.Figures;
using Toybox.Physics;
using static Game.Tests.CutRescue.CutRescueWorld;

namespace Game.Tests.CutRescue;

/// <summary>A crushed Cut Rescue enemy falls apart as its knocked-out double; other deaths play their animation.</summary>
public sealed class RagdollTests
{
    [Fact]
    public void A_crushed_enemy_swaps_to_its_knocked_out_double_which_falls_limp_onto_the_floor()
    {
        using var world = new CutRescueWorld();
        var level = world.Open(Thing("enemy", "enemy", 1, -4, new { facingLeft = true }));
        var enemy = world.Find(level, "enemy").GetComponent<EnemyCutRopeController>()!;
        world.Run(0.5f);
        // Kept from before the death, because the double must wear this same skin afterwards.
        var alive = enemy.mainSkeletonObject!.GetComponent<FigureRenderer>()!.Figure!;
        var standingAt = enemy.Transform.Position;

        enemy.Dead(EnemyDeadBy.Normal);
        world.Host.Step();

        Assert.False(enemy.mainSkeletonObject.ActiveSelf);
        // The enemy's own body is gone, so the ragdoll's trunk and limbs are what the physics
        // moves from here on.
        Assert.Null(enemy.GetComponent<Rigidbody2D>());
        var ragdoll = enemy.ragdoll!.GetComponent<FigureRagdoll>()!;
        Assert.True(ragdoll.GameObject.ActiveSelf);
        var limp = ragdoll.figure!.Figure!;
        Assert.Same(Fuzzo.Core.Figures.EnemyFigure.DeadData, limp.Data);
        Assert.Same(alive.Skin, limp.Skin);
        Assert.Equal(5, ragdoll.Limbs.Count);
        Assert.Equal(Fuzzo.Core.Layers.LevelLayers.Dead, ragdoll.Trunk!.GameObject.Layer);

        var head = limp.Pose.FindBone("head")!;
        // Read just after the swap, so that a different angle 2.5 s later proves that the falling
        // limbs also turn the bones of the drawn figure.
        var headAtDeath = head.Rotation;
        world.Run(2.5f);
        var trunk = ragdoll.Trunk.Transform;
        Assert.True(float.IsFinite(trunk.Position.X) && float.IsFinite(trunk.Position.Y));
        Assert.InRange(trunk.Position.Y, -4.6f, standingAt.Y + 0.5f);
        Assert.InRange(trunk.Position.X, standingAt.X - 2.5f, standingAt.X + 2.5f);
        Assert.True(MathF.Abs(Normalise(trunk.Rotation)) > 30, "the trunk has toppled");
        Assert.NotEqual(headAtDeath, head.Rotation);
        foreach (var limb in ragdoll.Limbs) Assert.InRange(limb.Transform.Position.Y, -4.8f, standingAt.Y + 2.5f);
    }

    /// <summary>
    /// Boom and Laser share one animation, and Spikes has its own. In these cases the ragdoll must
    /// stay switched off.
    /// </summary>
    [Theory]
    [InlineData(EnemyDeadBy.Spikes, "die")]
    [InlineData(EnemyDeadBy.Boom, "die_bomb")]
    [InlineData(EnemyDeadBy.Laser, "die_bomb")]
    public void Other_deaths_keep_the_living_figure_and_play_their_animation(EnemyDeadBy by, string animation)
    {
        using var world = new CutRescueWorld();
        var level = world.Open(Thing("enemy", "enemy", 1, -4));
        var enemy = world.Find(level, "enemy").GetComponent<EnemyCutRopeController>()!;
        world.Run(0.3f);

        enemy.Dead(by);
        world.Host.Step();

        Assert.True(enemy.mainSkeletonObject!.ActiveSelf);
        Assert.False(enemy.ragdoll!.ActiveSelf);
        Assert.Equal(animation, enemy.animationController!.currentAnimationState);
    }

    /// <summary>
    /// Folds an angle into the range from -180 up to but not including 180, so a trunk at 350
    /// degrees counts as leaning by 10 and not as toppled: (350 + 540) % 360 - 180 = -10.
    /// </summary>
    private static float Normalise(float degrees) => ((degrees % 360) + 540) % 360 - 180;
}
