/*
 * Checks the pooled effects from two sides. The first test opens each mode's real scene and
 * requests every effect name listed for it; the second builds the effects alone and follows one
 * burst through playing, fading, return and reuse. The second test relies on each burst lasting
 * less than its two second despawn delay, so that fading and returning can be told apart.
 */
using Fuzzo.Core.Effects;
using Fuzzo.Core.Pools;
using Fuzzo.Core.Scenes;
using Game.Tests.Support;
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Rendering;

namespace Game.Tests.Core;

/// <summary>The effects each mode takes from its scene's pool: present once the scene is open, drawn, animated and given back.</summary>
public sealed class PooledEffectTests
{
    /// <summary>
    /// Gives Blood0 to Blood5.
    /// </summary>
    private static readonly string[] NumberedBlood = Enumerable.Range(0, 6).Select(d => "Blood" + d).ToArray();

    public static TheoryData<string, string[]> RequestedByMode() => new()
    {
        { GameScenes.PinPull, ["WaterBoiling", "Smoke", "Explosion", "VFXBomb", "CutEffect", .. NumberedBlood] },
        { GameScenes.CutRescue, ["CutEffect", "GroundedEffect", "Explosion", "Smoke", "ItemCollisionEffect", "BarBreakVFX", "WheelBreakVFX", "BoxBreakVFX"] },
        { GameScenes.RopeRescue, ["VFXBomb", "CirleStoneBreakVFX", "BoxWoodBreakVFX", "Blood", "EffDeath"] },
    };

    [Theory]
    [MemberData(nameof(RequestedByMode))]
    public void Every_effect_a_mode_asks_for_is_in_its_scene_pool_once_the_scene_is_open(string scene, string[] names)
    {
        using var game = new GameTestHost();
        game.Load(scene);
        var pool = ContentMgr.Instance;
        // Gathers the failing names instead of stopping at the first, so one run reports them all.
        // A name fails when nothing comes back or when the effect is not at the requested
        // position.
        var missing = names.Where(n => pool.GetItem(n, new Vector2(1, 2)) is not { } fx || fx.Transform.Position != new Vector2(1, 2)).ToList();
        Assert.Empty(missing);
    }

    public static TheoryData<string> Bursts() => new(
        ["WaterBoiling", "Smoke", "Explosion", "VFXBomb", "CutEffect", "ItemCollisionEffect", "GroundedEffect",
         "BarBreakVFX", "WheelBreakVFX", "BoxBreakVFX", "CirleStoneBreakVFX", "BoxWoodBreakVFX", .. NumberedBlood]);

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_taken_effect_plays_fades_out_and_goes_back_to_the_pool_after_its_delay(string name)
    {
        using var host = new HeadlessHost();
        var pool = ModeScenes.BuildEffects();
        host.Step();
        var fx = pool.GetItem(name, new Vector2(1, 2))!;
        var burst = fx.GetComponent<EffectBurst>()!;
        pool.Despawn(fx, 2);

        // For a burst of 1 s the samples fall at 0.4 s, 0.6 s and 1.05 s: visible, changed since
        // the first sample, and fully transparent.
        host.RunSeconds(burst.seconds * 0.4f);
        var early = Pose();
        Assert.Contains(early, p => p.alpha > 0);
        host.RunSeconds(burst.seconds * 0.2f);
        Assert.NotEqual(early, Pose());
        host.RunSeconds(burst.seconds * 0.4f + 0.05f);
        Assert.True(fx.ActiveSelf, "given back before its delay");
        Assert.All(Pose(), p => Assert.Equal(0, p.alpha));

        // The steps so far add up to the burst length plus 0.05 s, so this runs the remainder up
        // to 2.05 s, just past the delay.
        host.RunSeconds(2.05f - (burst.seconds + 0.05f));
        Assert.False(fx.ActiveSelf);
        Assert.Same(fx, pool.GetItem(name));
        host.Step();
        // A reused burst must start over; one that kept its old play time would appear already
        // faded.
        Assert.InRange(burst.Played, 0, 0.1f);

        // ToList takes the values at once, so an earlier pose stays as it was while the sprites
        // move on.
        List<(Vector2 at, float alpha)> Pose() =>
            fx.GetComponentsInChildren<SpriteRenderer>().Select(s => (s.Transform.Position, s.Alpha)).ToList();
    }
}
