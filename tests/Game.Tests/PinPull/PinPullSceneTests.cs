/*
 * Plays small hand-written levels on a PinPullStage and checks what follows from pins, walls,
 * fluids, enemies and explosives. Each test passes the stage a few JSON objects, runs game time or
 * taps, then reads component fields and the times at which events were posted. The stage adds a
 * floor whose top is at y -4.0 (centre -4.25, height 0.5), and the positions in the JSON are
 * chosen against that height. The game and level managers are reached as singletons through the
 * stage, so a test reads them while its stage is open.
 */
using System.Globalization;
using Fuzzo.Core.Actors;
using Fuzzo.Core.Events;
using Fuzzo.PinPull;
using Fuzzo.PinPull.Actors;
using Fuzzo.PinPull.Fluid;
using Fuzzo.PinPull.Hazards;
using Fuzzo.PinPull.Pins;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Game.Tests.PinPull;

/// <summary>What a player sees in a Pin Pull level: pins, the walk gate, the wins and their popups, fluids and deaths.</summary>
public sealed class PinPullSceneTests
{
    /// <summary>
    /// At y -4.0 the hero's position is exactly the top of the stage's floor, so the level starts
    /// with him standing rather than falling.
    /// </summary>
    private const string Hero = """{"id":"hero","type":"pp.hero","position":[-1.5,-4.0]}""";
    private const string Walk = """{"id":"walk","type":"pp.walk","position":[-1.5,-3.4]}""";

    /// <summary>
    /// Each row holds the story for failure messages, the objects, the expected result and the
    /// popup delay in game seconds. The coin win waits 3 seconds where the two walking wins and the
    /// lava death wait 2.
    /// </summary>
    public static TheoryData<string, string[], EventID, float> Results() => new()
    {
        { "coins fall on the hero", [Hero, """{"id":"coins","type":"pp.coin","position":[-1.5,-2.6],"size":[0.6,0.4]}"""], EventID.Victory, 3 },
        { "the hero walks to the companion", [Hero, Walk, """{"id":"fuzzo","type":"pp.fuzzo","position":[0.5,-4.0],"facingLeft":true}"""], EventID.Victory, 2 },
        { "the hero walks to the chest", [Hero, Walk, """{"id":"chest","type":"pp.chest","position":[0.3,-3.7]}"""], EventID.Victory, 2 },
        { "lava falls on the hero", [Hero, """{"id":"lava","type":"pp.lava","position":[-1.5,-2.8],"size":[0.5,0.4]}"""], EventID.Lose, 2 },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_result_is_posted_at_once_and_its_popup_follows_after_its_delay(string story, string[] objects, EventID result, float popupDelay)
    {
        using var stage = new PinPullStage(objects);
        Assert.True(stage.RunUntil(() => stage.Posted(result) != null, 15), story);
        // ShowPopupWin is awaited for the loss as well as for the wins. The extra second lets a
        // late popup still arrive, so it is the range check below that reports the wrong delay.
        Assert.True(stage.RunUntil(() => stage.Posted(EventID.ShowPopupWin) != null, popupDelay + 1), story);
        // Both times are first postings on the game clock. With a delay of 2, the gap must lie
        // between 1.95 and 2.05 seconds.
        Assert.InRange(stage.Posted(EventID.ShowPopupWin)!.Value - stage.Posted(result)!.Value, popupDelay - 0.05f, popupDelay + 0.05f);
        Assert.Equal(result == EventID.Victory, stage.Game.IsWin);
    }

    /// <summary>A pin at (1, -2), 1.5 long, pulled along its path: on past the path's end until it is out of view.</summary>
    [Theory]
    [InlineData(2.5, 0)]
    [InlineData(-2.5, 0)]
    [InlineData(0, 1.5)]
    public void A_pulled_pin_slides_out_of_view_and_is_gone_counting_once(float moveX, float moveY)
    {
        var move = new Vector2(moveX, moveY);
        // The invariant culture keeps 2.5 from being written as "2,5" on a machine with a decimal
        // comma, which would turn the two-number move into three numbers.
        using var stage = new PinPullStage(Hero, string.Create(CultureInfo.InvariantCulture,
            $$"""{"id":"pin","type":"pp.pin","position":[1,-2],"size":[1.5,0.2],"move":[{{moveX}},{{moveY}}]}"""));
        var pin = stage.One<StickBarrier>();
        // Taken before the tap, because the pin's own position changes as soon as it slides.
        var pathEnd = pin.Transform.Position + move;
        stage.Tap("pin");
        Assert.True(stage.RunUntil(() => !pin.GameObject.ActiveSelf, 4), $"pin still shown at {pin.Transform.Position}");
        var (min, max) = Camera.Main!.VisibleWorld();
        var at = pin.Transform.Position;
        // The dot product measures how far the pin lies beyond the path's end along the pull
        // direction, so one check serves right, left and up. A pin that stopped exactly at the end
        // would give 0 and fail.
        Assert.True(Vector2.Dot(at - pathEnd, Vector2.Normalize(move)) > 0, $"it went on past its path's end to {at}");
        // The margins 0.75 and 0.1 are half the pin's 1.5 by 0.2 size. One full edge of the view
        // must lie between the pin and the visible area, so a pin that still peeks in does not
        // pass.
        Assert.True(at.X - 0.75f > max.X || at.X + 0.75f < min.X || at.Y - 0.1f > max.Y || at.Y + 0.1f < min.Y, $"it left the view: {at}");
        // A press and release where the pin was heading must not count it a second time: the total
        // stays 1, the remaining count 0, and the level still reports its pins as moved.
        stage.Press(pathEnd);
        stage.Release(pathEnd);
        stage.Run(0.5f);
        Assert.True(pin.isMove);
        Assert.Equal((1, 0, true), (stage.Level.totalStickBarrie, stage.Level.currentStickBarrie, stage.Level.allStickBarrieMove));
    }

    [Fact]
    public void The_hero_waits_at_the_gate_until_the_last_enemy_is_dead()
    {
        // The enemy stands on a walled ledge: it cannot reach the hero, only hold the gate shut.
        using var stage = new PinPullStage(Hero, Walk,
            """{"id":"ledge","type":"pp.wall","position":[1.8,1.0],"size":[2.0,0.25]}""",
            """{"id":"ledgeWall","type":"pp.wall","position":[0.7,1.6],"size":[0.2,1.2]}""",
            """{"id":"doctor","type":"pp.doctor","position":[1.8,1.13],"facingLeft":true}""");
        var hero = stage.One<CharacterPinPullBase>();
        stage.Run(2);
        Assert.False(hero.canMove);
        // The enemy is killed by a direct call, since nothing in this level can reach it. The gate
        // then has 0.1 seconds to notice and open.
        stage.One<DoctorEnemy>().Dead();
        stage.Run(0.1f);
        Assert.True(stage.Level.allEnemyDead);
        Assert.True(hero.canMove);
    }

    [Fact]
    public void Water_poured_on_lava_turns_both_to_stone()
    {
        // The tank's inner faces are at x 0.15 and 1.85, so both pools, spanning 0.2 to 1.8, fit
        // between them. The water's lower edge starts at -2.85 and the lava's upper edge at -3.45,
        // which leaves a drop of 0.6 before they meet.
        using var stage = new PinPullStage("""{"id":"hero","type":"pp.hero","position":[-2.5,-4.0]}""",
            """{"id":"tankL","type":"pp.wall","position":[0.05,-3],"size":[0.2,2]}""",
            """{"id":"tankR","type":"pp.wall","position":[1.95,-3],"size":[0.2,2]}""",
            """{"id":"lava","type":"pp.lava","position":[1,-3.7],"size":[1.6,0.5]}""",
            """{"id":"water","type":"pp.water","position":[1,-2.6],"size":[1.6,0.5]}""");
        stage.Run(2);
        var lava = stage.All<LavaController>();
        var water = stage.All<WaterController>();
        // The explicit Unit type argument lets the two lists of different controllers be joined
        // and checked through their shared base.
        Assert.All(lava.Concat<Unit>(water), u => Assert.True(u.isStone));
        Assert.All(lava.Concat<Unit>(water), u => Assert.Equal(Tags.Stone, u.GameObject.Tag));
    }

    /// <summary>
    /// Each hazard is centred on the enemy's x of 1.5. The enemy is placed at y -3.4, inside the
    /// lava and frost areas (-3.8 to -3.2) and above the gas (top -3.45) and the spikes (top
    /// -3.775), so it drops into those two.
    /// </summary>
    public static TheoryData<string, string> Hazards() => new()
    {
        { """{"id":"h","type":"pp.lava","position":[1.5,-3.5],"size":[0.6,0.6]}""", CharacterState.EnemyDieMagma },
        { """{"id":"h","type":"pp.gas","position":[1.5,-3.7],"size":[0.6,0.5]}""", CharacterState.EnemyDieAcid },
        { """{"id":"h","type":"pp.frost","position":[1.5,-3.5],"size":[0.6,0.6]}""", CharacterState.EnemyDieFreeze },
        { """{"id":"h","type":"pp.spikes","position":[1.5,-3.9],"size":[1.0,0.25]}""", CharacterState.EnemyDie },
    };

    [Theory]
    [MemberData(nameof(Hazards))]
    public void An_enemy_dies_with_the_animation_of_its_hazard(string hazard, string animation)
    {
        // A wall keeps the enemy from the hero, so only the hazard reaches it.
        using var stage = new PinPullStage("""{"id":"hero","type":"pp.hero","position":[-2.5,-4.0]}""",
            """{"id":"wall","type":"pp.wall","position":[-0.5,-3],"size":[0.2,2.5]}""",
            """{"id":"doctor","type":"pp.doctor","position":[1.5,-3.4],"facingLeft":true}""", hazard);
        var doctor = stage.One<DoctorEnemy>();
        Assert.True(stage.RunUntil(() => doctor.isDead, 5));
        Assert.Equal(animation, doctor.animationController.currentAnimationState);
        Assert.Equal(0, stage.Level.currentEnemy);
    }

    [Fact]
    public void A_tnt_set_off_beside_another_sets_it_off_and_each_explodes_once()
    {
        // The boxes are 0.45 wide with centres 0.5 apart, so they stand side by side with a gap of
        // 0.05.
        using var stage = new PinPullStage("""{"id":"hero","type":"pp.hero","position":[-2.5,-4.0]}""",
            """{"id":"tntA","type":"pp.tnt","position":[1.0,-3.75],"size":[0.45,0.45]}""",
            """{"id":"tntB","type":"pp.tnt","position":[1.5,-3.75],"size":[0.45,0.45]}""");
        var tnts = stage.All<TNTObstacleController>();
        tnts[0].Detonate(0);
        // Repeats the call on both before any time passes, and again once they are switched off.
        // The flash count must stay at 2, one for each TNT.
        foreach (var tnt in tnts) tnt.Detonate(0);
        stage.Run(0.1f);
        Assert.All(tnts, t => Assert.False(t.GameObject.ActiveSelf));
        Assert.Equal(2, Flashes());
        foreach (var tnt in tnts) tnt.Detonate(0);
        Assert.Equal(2, Flashes());

        // Counts by object name, so bursts from other effects do not disturb the number.
        static int Flashes() => Objects.FindObjectsOfType<Fuzzo.Core.Effects.EffectBurst>().Count(b => b.GameObject.Name == "VFXBomb");
    }

    /// <summary>
    /// The pin's top is at -1.9 and the TNT's half height is 0.225. At y -1.675 its bottom is
    /// exactly -1.9, already resting; at y -1.3 the bottom is -1.525, so it falls 0.375 and lands
    /// while moving.
    /// </summary>
    [Theory]
    [InlineData("set down at rest on its pin", -1.675f, true)]
    [InlineData("landing on its pin while moving", -1.3f, false)]
    public void A_tnt_goes_off_only_when_it_lands_while_moving(string story, float y, bool armed)
    {
        using var stage = new PinPullStage("""{"id":"hero","type":"pp.hero","position":[-2.5,-4.0]}""",
            """{"id":"pin","type":"pp.pin","position":[1,-2],"size":[1.5,0.2],"move":[2.5,0]}""",
            $$"""{"id":"tnt","type":"pp.tnt","position":[1,{{y.ToString(System.Globalization.CultureInfo.InvariantCulture)}}],"size":[0.45,0.45]}""");
        stage.Run(1.5f);
        // Comparing with the expected flag covers both rows in one assertion. Inactive objects are
        // included because Single would otherwise throw in the row where the TNT has gone off.
        Assert.True(armed == Objects.FindObjectsOfType<TNTObstacleController>(includeInactive: true).Single().GameObject.ActiveSelf, story);
    }
}
