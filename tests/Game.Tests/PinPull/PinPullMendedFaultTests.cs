/*
 * Plays small Pin Pull levels, written as JSON blocks, through edge cases of ropes, enemies, pins,
 * explosives, arrows, speeds and level changes. Nearly all tests follow one path: build a
 * PinPullStage from the blocks, act through touches or direct calls, run the simulation for a set
 * time, then read the state of the components. Times and positions in the fixtures are chosen
 * together, so changing a coordinate can also change which objects meet and when.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Rope;
using Fuzzo.PinPull;
using Fuzzo.PinPull.Actors;
using Fuzzo.PinPull.Flow;
using Fuzzo.PinPull.Hazards;
using Fuzzo.PinPull.Pins;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Scenes;

namespace Game.Tests.PinPull;

/// <summary>The places where Pin Pull does the sound thing instead of what a careless reading would do.</summary>
public sealed class PinPullMendedFaultTests
{
    private const string Hero = """{"id":"hero","type":"pp.hero","position":[-2.5,-4.0]}""";

    [Fact]
    public void A_held_press_on_a_rope_removes_links_and_never_the_rope_itself()
    {
        using var stage = new PinPullStage(Hero,
            """{"id":"rock","type":"pp.stone","position":[1.5,2.4],"radius":0.3}""",
            """{"id":"rope","type":"pp.rope","position":[1.5,4.6],"links":6,"weight":"rock"}""");
        stage.Run(1);
        var rope = stage.One<RopePinPull>();
        var rock = stage.All<FallObstaclePinPullController>().Single().Transform;
        var before = rock.Position.Y;
        // The press lies between the rope's anchor at y 4.6 and the rock at y 2.4, so it lands on
        // links and not on the weight.
        stage.Hold(new Vector2(1.5f, 3.85f), 0.3f);
        stage.Run(0.5f);
        Assert.False(rope.IsDestroyed);
        // The rope starts with six links. At least one must be gone and at least one must be left,
        // so the cut neither misses nor takes the whole rope.
        Assert.InRange(stage.All<LinkController>().Count, 1, 5);
        Assert.True(rock.Position.Y < before - 0.5f, "the rock falls once its rope is cut");
    }

    [Theory]
    [InlineData("the level ends")]
    [InlineData("the enemy dies")]
    public void An_enemy_gives_back_its_hold_on_the_hero_whenever_it_drops_the_hero(string when)
    {
        using var stage = new PinPullStage("""{"id":"hero","type":"pp.hero","position":[-1.5,-4.0]}""",
            """{"id":"doctor","type":"pp.doctor","position":[1.5,-4.0],"facingLeft":true}""");
        var hero = stage.One<CharacterPinPullBase>();
        // The enemy must first have taken its hold on the hero. Without this wait, the zero at the
        // end would prove nothing.
        Assert.True(stage.RunUntil(() => hero.countEnemyTargetPlayer == 1, 5));
        if (when == "the level ends") stage.Game.Lose();
        else stage.One<DoctorEnemy>().Dead();
        stage.Run(0.1f);
        Assert.Equal(0, hero.countEnemyTargetPlayer);
    }

    /// <summary>
    /// The enemy's body is solid, so a chest dropped on it meets it as a collision, not a trigger. (A chest that
    /// settles against an enemy's side does not crush it: level 9's "door first" case stands on that.)
    /// </summary>
    [Fact]
    public void A_chest_that_falls_on_an_enemy_crushes_it()
    {
        // The wall at x 0 stands between the hero and the doctor, and the chest starts three units
        // straight above the doctor, so the chest's fall is what decides the outcome.
        using var stage = new PinPullStage(Hero,
            """{"id":"screen","type":"pp.wall","position":[0,-2.5],"size":[0.3,3]}""",
            """{"id":"doctor","type":"pp.doctor","position":[2.1,-4.0],"facingLeft":true}""",
            """{"id":"chest","type":"pp.chest","position":[2.1,-1.0]}""");
        stage.Run(3);
        Assert.True(stage.One<DoctorEnemy>().isDead);
    }

    /// <summary>An upright pin's solid bar is 0.2 wide; its drawing is wider, and a press on the drawing takes it.</summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.45f, false)]
    public void An_upright_pin_is_pulled_by_a_press_on_its_drawing(float offCentre, bool pulled)
    {
        using var stage = new PinPullStage(Hero, """{"id":"gate","type":"pp.pin","position":[1,-3.3],"size":[0.2,1.4],"move":[0,2]}""");
        // The pin is centred on x 1, so its solid bar ends at 1.1. A press at 1.2 is off the bar
        // but on the drawing and pulls the pin, while one at 1.45 misses both. The height of -3
        // lies within the pin's span from -4 to -2.6.
        var at = new Vector2(1 + offCentre, -3.0f);
        stage.Press(at);
        stage.Release(at);
        stage.Run(0.5f);
        Assert.Equal(pulled, stage.One<StickBarrier>().isMove);
    }

    [Fact]
    public void A_pin_pressed_when_the_level_is_replaced_is_forgotten()
    {
        using var stage = new PinPullStage(Hero, """{"id":"pin","type":"pp.pin","position":[1,-2],"size":[1.5,0.2],"move":[2.5,0]}""");
        stage.Press(new Vector2(1, -2));
        Assert.NotNull(stage.One<TouchManager>().barrier);
        // The level is replaced between press and release, so the pin that was pressed belongs to
        // a level that is gone by the time the finger lifts.
        stage.Game.SpawnNextLevel();
        stage.Run(0.6f);
        stage.Release(new Vector2(1, -2));
        Assert.Null(stage.One<TouchManager>().barrier);
        // This is the pin of the new level. It lies under the same point, and the leftover release
        // must not pull it.
        Assert.False(stage.One<StickBarrier>().isMove);
    }

    [Fact]
    public void Dynamite_falling_on_two_enemies_at_once_goes_off_once_and_kills_both()
    {
        // Its own fall and both enemies touch it in the same step, and a late request follows: one blast.
        using var stage = new PinPullStage(Hero,
            """{"id":"wall","type":"pp.wall","position":[-0.5,-3],"size":[0.2,2.5]}""",
            """{"id":"doctorA","type":"pp.doctor","position":[1.3,-3.4],"facingLeft":true}""",
            """{"id":"doctorB","type":"pp.doctor","position":[1.7,-3.4],"facingLeft":true}""",
            """{"id":"tnt","type":"pp.dynamite","position":[1.5,-0.5]}""");
        var dynamite = stage.One<DynamitePinPullController>();
        // The dynamite switches its object off when it goes off, which marks the moment of the
        // first blast.
        Assert.True(stage.RunUntil(() => !dynamite.GameObject.ActiveSelf, 3));
        // A second request after the blast must do nothing, so the count below stays at one
        // explosion.
        dynamite.Detonate();
        stage.Run(0.1f);
        Assert.Single(stage.All<Fuzzo.Core.Effects.EffectBurst>(), b => b.GameObject.Name == "Explosion");
        Assert.All(stage.All<DoctorEnemy>(), d => Assert.True(d.isDead));
        // Exactly zero shows that each enemy was counted off once. A death counted twice would
        // take the number below it.
        Assert.Equal(0, stage.Level.currentEnemy);
    }

    /// <summary>
    /// The hero's and Fuzzo's bodies are trigger boxes (only their feet are solid), so an arrow that passed every
    /// trigger flew through them at chest height and on into the wall.
    /// </summary>
    [Theory]
    [InlineData("hero")]
    [InlineData("fuzzo")]
    public void A_shooters_arrow_at_chest_height_fells_the_hero_and_fuzzo(string target)
    {
        var victim = target == "hero"
            ? """{"id":"hero","type":"pp.hero","position":[1.0,-4.0]}"""
            : """{"id":"fuzzo","type":"pp.fuzzo","position":[1.0,-4.0]}""";
        // The shooter stands three units from its victim, inside its find distance of 6, and 0.75
        // above the victim's own position.
        using var stage = new PinPullStage(victim,
            """{"id":"shooter","type":"pp.shooter","position":[-2.0,-3.25],"rotation":-90,"findDistance":6}""");
        // The two victims have different component types, so each gets its own check. The
        // component is looked up on each call, while the stage runs.
        Func<bool> dead = target == "hero"
            ? () => stage.One<CharacterPinPullBase>().isDead
            : () => stage.One<FuzzoPinPullController>().isDead;
        Assert.True(stage.RunUntil(dead, 3), $"the arrow passed through {target}");
    }

    /// <summary>
    /// The box is centred on (1, 0) and is one unit wide, so its left side is at x 0.5. From (-1,
    /// 0) the nearest point is (0.5, 0), which gives a push to the right. From (1.2, 0.1), inside
    /// the box, the way to its centre is (-0.2, -0.1), scaled to length one. At (1, 0) that
    /// difference is zero and cannot be normalised, so the push goes up.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> Pushes() => new()
    {
        { "centre outside: toward the nearest point", new Vector2(-1, 0), Vector2.UnitX },
        { "centre inside: centre to centre", new Vector2(1.2f, 0.1f), Vector2.Normalize(new Vector2(-0.2f, -0.1f)) },
        { "centres coincide: straight up", new Vector2(1, 0), Vector2.UnitY },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_blast_pushes_along_a_unit_direction_wherever_its_centre_lies(string story, Vector2 centre, Vector2 expected)
    {
        using var stage = new PinPullStage(Hero, """{"id":"box","type":"pp.wall","position":[1,0],"size":[1,1]}""");
        stage.Run(0.1f);
        var box = stage.All<BoxCollider2D>().Single(b => b.GameObject.Name == "box");
        var d = Blast.Direction(centre, box);
        Assert.True(float.IsFinite(d.X) && float.IsFinite(d.Y), story);
        Assert.True(Vector2.Distance(expected, d) < 1e-3f, $"{story}: {d}");
    }

    [Fact]
    public void A_speed_of_zero_is_refused_at_load_and_the_pin_still_slides()
    {
        using var stage = new PinPullStage(Hero, """{"id":"pin","type":"pp.pin","position":[1,-2],"size":[1.5,0.2],"move":[2.5,0],"speed":0}""");
        Assert.Contains(stage.Info.BuildErrors, e => e.Contains("speed"));
        var pin = stage.One<StickBarrier>();
        stage.Tap("pin");
        stage.Run(1.5f);
        // The pin starts at x 1 and moves 2.5, so its full way ends at 3.5. Passing 3.4 shows that
        // it slid nearly all the way on the speed it was left with.
        Assert.True(pin.Transform.Position.X > 3.4f);
    }

    /// <summary>
    /// The last column is the speed the mover must be left with once the zero is refused. In the
    /// second row only the way back is zero, so the error must name speedBack and not the valid
    /// speed.
    /// </summary>
    public static TheoryData<string, string, float> ZeroSpeeds() => new()
    {
        { """{"id":"mover","type":"pp.platform","position":[1,-1],"size":[1,0.2],"points":[[0,0],[1,0]],"speed":0}""", "speed", 6 },
        { """{"id":"mover","type":"pp.platform","position":[1,-1],"size":[1,0.2],"points":[[0,0],[1,0]],"speed":2,"speedBack":0}""", "speedBack", 2 },
        { """{"id":"mover","type":"pp.movingbar","position":[1,-1],"size":[1,0.2],"from":[0,0],"to":[1,0],"speed":0}""", "speed", 1 },
        { """{"id":"mover","type":"pp.doctor","position":[1.5,-3.4],"speed":0}""", "speed", 1.5f },
    };

    [Theory]
    [MemberData(nameof(ZeroSpeeds))]
    public void A_speed_of_zero_on_a_mover_is_refused_at_load_and_its_default_kept(string block, string field, float kept)
    {
        using var stage = new PinPullStage("""{"id":"hero","type":"pp.hero","position":[-2.5,-4.0]}""", block);
        Assert.Contains(stage.Info.BuildErrors, e => e.Contains(field));
        var mover = Objects.Find("mover")!;
        // The block decides which component the mover carries. A component that is absent gives
        // null and the chain moves on to the next type, ending with the enemy's base class.
        var speed = field == "speedBack" ? mover.GetComponent<PlatformMoveController>()!.speedMoveBack
            : mover.GetComponent<PlatformMoveController>()?.speedMoveNext
              ?? mover.GetComponent<MovingPlatformController>()?.speed
              ?? mover.GetComponent<EnemyPinPullBase>()!.moveSpeed;
        Assert.Equal(kept, speed);
    }

    [Fact]
    public void A_move_of_no_length_finishes_without_calling_itself()
    {
        // Both points are the same, so each leg is over as soon as it starts. If the end of one
        // leg directly began the next, the calls would nest without end and overflow the stack.
        using var stage = new PinPullStage(Hero, """{"id":"platform","type":"pp.platform","position":[1,-1],"size":[1,0.2],"points":[[0,0],[0,0]]}""");
        var platform = stage.All<PlatformMoveController>().Single(p => p.GameObject.Name == "platform");
        platform.MoveByScriptActivated();
        stage.Run(1);
        Assert.Equal(new Vector2(1, -1), platform.Transform.Position);
    }

    [Fact]
    public void A_missing_level_number_loads_a_shipped_level_instead()
    {
        using var stage = new PinPullStage(Hero);
        stage.Level.SpawnLevel(999);
        stage.Run(0.2f);
        // Both a level and its character must be there, so the fallback has to be a playable level
        // and not an empty shell.
        Assert.NotNull(stage.Level.levelSpawn);
        Assert.NotNull(stage.Level.charBase);
    }

    /// <summary>
    /// Level 500 lies past the end of the list and must give the normal type instead of failing on
    /// the lookup.
    /// </summary>
    [Theory]
    [InlineData(0, LevelPinPullType.Normal)]
    [InlineData(4, LevelPinPullType.Rescue)]
    [InlineData(5, LevelPinPullType.Normal)]
    [InlineData(500, LevelPinPullType.Normal)]
    public void The_level_list_names_rescue_levels_and_calls_any_level_past_its_end_normal(int level, LevelPinPullType expected)
    {
        using var stage = new PinPullStage(Hero);
        Assert.Equal(expected, LevelPinPullData.Load().TypeOf(level));
    }

    [Fact]
    public void A_walk_trigger_that_opens_before_the_level_plays_still_starts_the_hero_it_holds()
    {
        using var stage = new PinPullStage("""{"id":"hero","type":"pp.hero","position":[-1.5,-4.0]}""",
            """{"id":"walk","type":"pp.walk","position":[-1.5,-3.4]}""",
            """{"id":"fuzzo","type":"pp.fuzzo","position":[0.5,-4.0],"facingLeft":true}""");
        stage.Game.SpawnNextLevel();
        // Two steps bring in the new level but leave it short of the moment it begins to play.
        stage.Host.Step(2);
        // The gate opens while the replaced level is still waiting to play: its first contact is refused.
        stage.One<TriggerCharacterMove>().myCollider!.Enabled = true;
        stage.Run(0.2f);
        var hero = stage.One<CharacterPinPullBase>();
        // These two checks confirm the setup: the level is not playing yet and the contact has not
        // started the hero.
        Assert.False(stage.Game.CanCheck());
        Assert.False(hero.canMove);
        // The hero never leaves the gate, so no second entry will come. The trigger has to act on
        // a hero that is already standing in it.
        Assert.True(stage.RunUntil(() => hero.canMove, 0.6f), "the hero walks as soon as the level plays, still standing in the gate");
    }

    [Fact]
    public void Replacing_a_level_without_a_screen_fade_still_tells_the_menus()
    {
        using var stage = new PinPullStage(Hero);
        stage.Game.SpawnNextLevel();
        // No step has run since the call, so both events must be posted within SpawnNextLevel
        // itself.
        Assert.NotNull(stage.Posted(EventID.ResetGameMenu));
        Assert.NotNull(stage.Posted(EventID.UpdatePinPullProgress));
        stage.Run(0.6f);
        // After 0.6 seconds the wait before play is over and the level accepts checks again.
        Assert.True(stage.Game.CanCheck());
    }
}
